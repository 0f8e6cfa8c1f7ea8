namespace Oddments.Locations.Bathroom;

/// <summary>A bathroom kept ready for a family that has been away for years, at sunset.</summary>
public sealed class BathroomTemplate : LocationTemplate<TextData_Bathroom>
{
    private const float ZoomTime = 0.8f;
    private const float StripWidth = 170 / View.PixelsPerUnit;

    public override LocName LocName => LocName.Bathroom;

    protected override Location Compose(Composer scene, TextData_Bathroom texts)
    {
        scene.Music("home");
        Scenery(scene);

        // In plain sight: a pipe and a star among stars.
        scene.Findable("snorkel");
        scene.Findable("starfish");
        scene.Findable("comb").After(scene.Door("drawer", opensTo: "drawer-open", "drawer"));
        scene.Findable("perfume").After(scene.Door("cabinet", opensTo: "cabinet-open"));
        scene.Remark("chest-drawers");
        // Its card leaves the drawer above in sight: that one is worth a tap.
        var featherDrawer = scene["feather-drawer"];
        scene["chest-drawers"].Get<Refusal>().keepsInSight = () => [featherDrawer];

        Duck(scene, texts);
        Flower(scene);
        Mirror(scene);
        Powder(scene);
        Cockroach(scene, texts);
        FeatherDrawer(scene);
        ViewOfTheCity(scene);
        return new LocBathroom { _sab = Sab(scene) };
    }

    private static void Scenery(Composer scene)
    {
        scene.Animate("life.yaml", looping: "idle");
        scene.Emitter("foam", ParticleStyle.Bubbles with { Rate = 2, Area = new(1.6f, 0) });
        scene.Wobbles("bubbles", "boat");
        scene.Wobbles("spring", "scales");
        scene.Wobbles("cloth", "basket");
    }

    private static SabControlBathroom Sab(Composer scene)
    {
        var rig = scene.Character("sab", "/characters/sab.svg", scale: 0.92f);
        var sab = scene.Room.Add(
            new SabControlBathroom
            {
                _sab = rig,
                _sabCloud = scene.Cloud("sab-cloud", rig),
                _move = new(rig.Node.LocalPosition.XY(), scene.LocalPoint("sab-post", forNode: "sab").XY()),

                // He walks back during the look through the window, and must not speak before that is over.
                _moveDuration = 2 * ZoomTime + Window.ViewTime + 0.1f,
                _moveSound = scene.Clip("sab-steps"),
            }
        );
        scene.WhenComposed(location => sab._location = location);
        return sab;
    }

    /// <summary>The chain lights the boiler; only then does the valve work the shower over the oily duck.</summary>
    private static void Duck(Composer scene, TextData_Bathroom texts)
    {
        var lit = scene.Nudge("chain", to: "chain-pulled", "flame").Shows(scene["fire"]).Hides(scene["needle-cold"]);
        // A chain is pulled, and the player's tug lights it as a tap does, however short or slow.
        lit.Item.takesDrags = true;
        var valve = scene.Make(
            "valve",
            new Vintil
            {
                rotateLapAmount = Vintil.Idle,
                spinSpeed = 80,
                blockCounterclockwiseSpin = true,
                spinSound = scene.Clip("metal-squeak"),
            }
        );
        // Cold, it turns idly: a tap or a turn says so, and the boiler's chain glows.
        valve.Refusal.Says(RefusalKind.Locked, texts.valveCold).comesFirst = () => lit.IsDone ? null : lit.Node;
        var duck = scene.Findable("duck", new() { disableInteractionAtStart = true }).Following(lit, valve);
        var control = scene.Room.Add(
            new DuckControl
            {
                _vintil = valve.Item,
                _dirtyDuck = scene.Renderer("oily-duck"),
                FF_Duck = duck.Item,
                _showerSound = scene.Clip("shower"),
            }
        );
        var water = new ParticleStyle
        {
            Colors = ParticleStyle.Palette("#ffffff", "#6cc4f0", "#3f9fd8"),
            Rate = 110,
            Duration = 1.6f,
            Direction = 270,
            Spread = 16,
            Speed = (3.5f, 4.5f),
            Lifetime = (0.4f, 0.5f),
            Size = (0.07f, 0.12f),
            Area = new(0.7f, 0),
        };
        var shower = scene.Emitter("shower", water);
        shower.PlaysOnEnable = false;
        lit.Always(() => control.EnableVintil(true));
        valve.Then(shower.Play).OnResume(() => scene["oily-duck"].SetActive(false));
    }

    /// <summary>The sponge, under the heap of suds in the bath, wipes the dust off the flower.</summary>
    private static void Flower(Composer scene)
    {
        var suds = scene.Door("suds", opensTo: "suds-low", "bubbles");
        // A hand sweeps suds aside as often as it pats them: a swipe across the heap clears it as a tap does.
        suds.Item.takesDrags = true;
        var sponge = scene.Findable("sponge").After(suds);
        var wiped = scene.Tool(sponge, on: "dust", "squelch");
        var flower = scene.Findable("flower", new() { disableInteractionAtStart = true }).Following(sponge, wiped);
        var scrubbing = scene.Room.Add(new SoundPlayActionUtility { clip = scene.Clip("scrubbing") });
        var control = scene.Room.Add(new FlowerControl { FF_Flower = flower.Item, _cleanSound = scrubbing });
        var wiping = scene.Animate("sponge.yaml").On("clean", control.SpongAnimEnded);
        wiped.Then(scrubbing.PlayClip).Then(() => wiping.Play("wipe"));
        wiped.OnResume(() => scene["dust"].SetActive(false));
    }

    /// <summary>The steamed mirror has a dry patch of the book's shape. It keeps the book and lets the seahorse out.</summary>
    private static void Mirror(Composer scene)
    {
        var book = new MirrorBook { _bookInMirror = scene.Renderer("reflection"), hideAfterInteraction = false };
        var shown = scene.Drag("book", book, to: "mirror", "magic").Hides(scene["steam"]).Then(book.Disappear);
        var seahorse = scene.Findable("seahorse", new() { disableInteractionAtStart = true }).Following(shown);
        shown.OnResume(() => book.Node.SetActive(false));
        shown.Then(() =>
            seahorse.Node.FadeActive(true, 0.4f).After(1.4f).Then(() => seahorse.Item.EnableInteraction(true))
        );
    }

    /// <summary>Under the basin: the curtain, then the box, then the powder.</summary>
    private static void Powder(Composer scene)
    {
        var drawn = scene.Step("curtain");
        var box = scene.Swipe("box", to: "box-aside", "wood-slide").After(drawn);
        var powder = scene.Findable("powder", new() { disableInteractionAtStart = true }).Following(drawn, box);
        var control = scene.Room.Add(
            new PowderControl
            {
                _leftCurtain = scene["curtain-left"],
                _rightCurtain = scene["curtain-right"],
                _powderClick = powder.Item,
                _boxSwiped = box.Item,
            }
        );
        var rail = scene.Animate("curtain.yaml");
        foreach (var side in new[] { "curtain-left", "curtain-right" })
        {
            var curtain = scene.Button(side, control.SlideCurtain, "curtain");
            curtain.actionFinishedEvent += () => rail.Play($"from-{side}");
            curtain.actionFinishedEvent += drawn.Complete;
        }
        drawn.OnResume(control.SlideCurtain);
        box.Then(control.DoorIsOpened);
    }

    /// <summary>It lives behind the laundry basket, and rides on its own shadow, which is what runs.</summary>
    private static void Cockroach(Composer scene, TextData_Bathroom texts)
    {
        var cockroach = scene.Findable("cockroach");
        var control = scene.Room.Add(
            new TarakanControl
            {
                _tarakan = scene.Renderer("runner"),
                FF_tarakan = cockroach.Item,
                _runSound = scene["runner"].Add(new SoundPlayActionUtility { clip = scene.Clip("scuttle") }),
                _startPos = scene["runner"].LocalPosition.XY(),
                _endPos = scene.LocalPoint("crumbs", forNode: "runner").XY(),
            }
        );
        cockroach.Then(() => cockroach.Node.SetParent(scene.Room)).OnResume(control.Stop);
        TheRunTakesTheTap(scene, texts, cockroach);
    }

    /// <summary>
    /// The floor that it runs over, from the basket to the crumbs, takes a tap as the cockroach's own while any of it
    /// is out, since it runs on while the player reaches for it. Tapped while it hides, the floor says where it is.
    /// Drawn just behind it, so that the cockroach and all in front take their own taps first.
    /// </summary>
    private static void TheRunTakesTheTap(Composer scene, TextData_Bathroom texts, FindableStep cockroach)
    {
        var runner = scene["runner"];
        var item = cockroach.Item;
        var basket = scene.Renderer("basket").Bounds;
        var body = item.attachedCollider.Bounds;
        var crumbs = scene["crumbs"].Position.XY();
        var run = new Rect(new(crumbs.X - body.Width / 2, body.Min.Y), new(basket.Min.X, body.Max.Y));

        var floor = runner.Parent!.AddChild("cockroach-run");
        floor.SiblingIndex = runner.SiblingIndex;
        floor.Position = run.Center.WithZ(runner.Position.Z);
        floor.Add(new BoxCollider { Size = Vector2.Abs(floor.ToLocal(run.Max) - floor.ToLocal(run.Min)) });
        var refusal = floor.Add(new Refusal()).Says(RefusalKind.TooSlow, texts.cockroachHides);
        floor.Add(new ClickCatcher()).OnClicked += () =>
        {
            if (item.IsPlaced)
                return;
            var shows = item.attachedCollider.Bounds.Min.X < basket.Min.X;
            if (shows && item.IsInteractionEnabled())
                item.clicked();
            else
                refusal.Refuse(RefusalKind.TooSlow);
        };
        cockroach.Always(() => floor.SetActive(false));
    }

    /// <summary>The strips of the picture close up when they are in order, which uncovers the real feather.</summary>
    private static void FeatherDrawer(Composer scene)
    {
        int[] leftOf = [3, 6, -1, 5, 2, 1, 4];
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var puzzle = scene.MiniGame("drawer.svg", openedBy: "feather-drawer").KeptWhenPlayed(false);
        var feather = scene.Findable("feather").After(puzzle).Then(puzzle.Close).Hides(scene["feather-tip"]);
        var strips = scene.Series("strip");
        var control = puzzle.Board.Add(
            new FeatherDrawerControl
            {
                _orderedItems = [.. strips.OrderBy(strip => strip.Position.X).Select(Strip)],
                FF_Feather = feather.Item,
                _miniGameUI = puzzle.UI,
                _miniGame = puzzle.Frame,
            }
        );
        puzzle.OnStart(control.ShowMinigameText).WinFades(scene["flap"], 0.6f);
        feather.Always(() => puzzle.Opener!.Item.EnableInteraction(false));

        FeatherDrawerItem Strip(Node node, int place)
        {
            var id = Array.IndexOf(strips, node);
            return node.Add(
                new FeatherDrawerItem
                {
                    ItemId = id,
                    CurrentIndex = place,
                    LeftCorrectItemId = leftOf[id],
                    FixedXOffsetInRightPos = StripWidth,
                    swipeDirection = [SwipeDirection.left, SwipeDirection.right],
                    swipeSound = scene.Clip("wood-slide"),
                    disableInteractionAtFinish = false,
                }
            );
        }
    }

    private static void ViewOfTheCity(Composer scene)
    {
        scene.Mount("view.svg", scene.Root).Add(new DrawGroup { SortingLayer = SortingLayers.VeryTop });
        var lightsOut = scene.Animate("view.yaml");
        var zoom = scene["zoom"];
        zoom.SetParent(scene.Root);
        var window = scene.Room.Add(
            new Window
            {
                _windowClosed = scene.Renderer("window"),
                _windowOpened = scene.Renderer("window-open"),
                _windowOpenSound = scene.Clip("window-swing"),
                _zoomData = zoom.Add(
                    new CamFocusData
                    {
                        camOrthoSize = zoom.Get<Drawn>().Bounds.Height / 2,
                        focusAnimDuration = ZoomTime,
                    }
                ),
                _clueWindowBig = scene.Renderer("view"),
            }
        );
        var look = scene.Click("window-open", "whoosh").Then(window.PlayWindowZoomAnimation);
        look.Then(() => lightsOut.Play("blackout"));
        scene.Clue(new LastItem_Bathroom { _window = window, _zoomedWindow = look.Item });
    }
}
