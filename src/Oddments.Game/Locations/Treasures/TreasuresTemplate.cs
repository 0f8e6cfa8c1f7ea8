namespace Oddments.Locations.Treasures;

/// <summary>
/// Professor Wilson's vault, seen from low down at one end of its long barrel vault: shelves run along the left wall,
/// a cabinet of curiosities runs along the right, and at the far end a lit stair climbs to the pupil's
/// room. Under a lantern, on a pedestal on a runner, a glass keeps the book and the stone. A strongbox of brass drums,
/// a little iron door in a pillar and a signed, nailed crate keep the rest.
/// </summary>
public sealed class TreasuresTemplate : LocationTemplate<TextData_Treasures>
{
    /// <summary>
    /// The strongbox's code: the gems in the jar whose shape stands over each wheel, the round, tall, square and
    /// flask-shaped jars of the left-hand shelf.
    /// </summary>
    public static readonly int[] Code = [3, 7, 1, 5];

    /// <summary>The door's signs, as it draws them; those of the lintel (moon, key, fish, crown) are right.</summary>
    public static readonly int[] RightSigns = [1, 3, 5, 7];

    public override LocName LocName => LocName.Treasures;

    protected override Location Compose(Composer scene, TextData_Treasures texts)
    {
        scene.Music("wonder");
        scene["basket-label"].AddLabel(texts.BasketLabel, 22).Color = Color.Hex("#43293a");
        scene.Animate("life.yaml", looping: "sway");
        // Dust turning in the light that comes down the stair.
        scene.Emitter("motes", ParticleStyle.Motes with { Area = new(2.2f, 1.8f) });

        // In plain sight: a fossil among the stones, a goblet among the vases.
        scene.Wobbles("wood-knock", "chest", "painting", "boat");
        scene.Wobbles("metal-tap", "helmet", "shield");
        scene.Wobbles("thud", "drum");
        scene.Wobbles("stone-tap", "vase-red", "vase-gold", "vase-brown");
        scene.Wobbles("bell", "bicycle");
        scene.Wobbles("paper-rustle", "scrolls");
        scene.Wobbles("metal-squeak", "birdcage");
        scene.Findable("trilobite");
        scene.Findable("goblet");
        scene.Findable("scarab").After(scene.Door("cabinet", opensTo: "cabinet-open", "wood-creak"));
        scene.Findable("rattle").After(scene.Nudge("blanket", to: "blanket-to", "cloth"));
        scene.Findable("abacus").After(scene.Swipe("folios", to: "folios-to", "wood-slide"));

        Strongbox(scene, texts);
        SignDoor(scene);
        Crate(scene, texts);
        Clue(scene);
        return new LocTreasures();
    }

    private static void Strongbox(Composer scene, TextData_Treasures texts)
    {
        var game = scene.MiniGame("wheels.svg", openedBy: "strongbox", intro: texts.WheelsMiniGame);
        var roll = scene.Clip("dial");
        var slots = Code.Select(
                (digit, i) =>
                {
                    var counter = scene.Counter($"wheel-{i}", 0, Color.Hex("#43293a"));
                    var swipe = scene
                        .Make(
                            $"wheel-{i}",
                            new ItemDefSwipe
                            {
                                swipeDirection = [SwipeDirection.up, SwipeDirection.down],
                                disableInteractionAtFinish = false,
                                swipeSound = roll,
                            }
                        )
                        .Item;
                    return new SlotData
                    {
                        TargetNumber = digit,
                        Slot = counter,
                        Swipe = swipe,
                    };
                }
            )
            .ToArray();
        var wheels = game.Board.Add(new CounterSlotCodeControl { slots = slots });

        // The code is matched at the swipe, the win comes when the roll ends: no skip may be bought between.
        foreach (var slot in slots)
            slot.Swipe.OnSwiped += _ =>
            {
                if (wheels.CheckForWin())
                    game.Frame.MarkSolved();
            };
        var unlock = scene.Clip("unlock");
        wheels.OnCodeMatched.Add(() =>
        {
            SoundManager.PlaySound(unlock);
            game.Frame.PlayMiniGameWinAnimation(null, true);
        });
        game.UI.OnSkipClicked += () =>
        {
            game.Frame.EnableMiniGameInteraction(false);
            wheels.Solve();
        };
        game.UI.OnRestartClicked += wheels.Restart;
        game.ClosesWhenWon().Hides(scene["strongbox"]).Shows(scene["strongbox-open"]);
        scene.Findable("astrolabe").After(game);
    }

    private static void SignDoor(Composer scene)
    {
        var game = scene.MiniGame("door.svg", openedBy: "alcove");
        var press = scene.Clip("button");
        var buttons = Enumerable
            .Range(0, 8)
            .Select(i => new DoorButton
            {
                Click = scene
                    .Make($"sign-{i}", new ItemDefClick { disableInteractionAtFinish = false, clickSound = press })
                    .Item,
            })
            .ToArray();
        game.Board.Add(
            new TreasuresDoorControl
            {
                _miniGame = game.Frame,
                _rightButtons = [.. RightSigns.Select(i => buttons[i])],
                _fakeButtons = [.. buttons.Where((_, i) => !RightSigns.Contains(i))],
            }
        );
        game.ClosesWhenWon().Hides(scene["alcove"]).Shows(scene["alcove-open"]).Sounds(scene.Sound("door-metal"));
        scene.Findable("tin-soldier").After(game);
    }

    private static void Crate(Composer scene, TextData_Treasures texts)
    {
        var game = scene.MiniGame("nails.svg", openedBy: "crate", intro: texts.NailsMiniGame);
        var slots = scene.Series("slot").Select((node, id) => node.Add(new DragSlot { slotID = id })).ToArray();
        var puller = scene
            .Make(
                "puller",
                new ItemDragToSlots
                {
                    slots = slots,
                    hideAfterInteraction = false,
                    disableInteractionAtFinish = false,
                    dragUpShift = 0,
                }
            )
            .Item;
        var creak = scene.Clip("metal-squeak");
        var animator = scene.Animate("nails.yaml");
        var nails = game.Board.Add(
            new SignatureControl
            {
                _miniGame = game.Frame,
                _nailPuller = puller,
                _animator = animator,
                _leftNail = scene["nail-left"],
                _rightNail = scene["nail-right"],
            }
        );
        animator
            .On("left-started", () => Pulling(nails.LeftNailAnimStarted))
            .On("right-started", () => Pulling(nails.RightNailAnimStarted))
            .On("left-out", () => Pulled(nails.LeftNailAnimCompleted))
            .On("right-out", () => Pulled(nails.RightNailAnimCompleted));

        // The skip pulls what is left, one nail after the other.
        game.UI.OnSkipClicked += () =>
        {
            game.Frame.EnableMiniGameInteraction(false);
            PullNext();
        };
        game.ClosesWhenWon().Hides(scene["crate"]).Shows(scene["crate-open"]).Sounds(scene.Sound("wood-creak"));
        scene.Findable("snow-globe").After(game);

        void Pulling(Action started)
        {
            puller.EnableInteraction(false);

            // The second pull solves the lid: from here a skip would buy nothing.
            if (nails._leftCompleted || nails._rightCompleted)
                game.Frame.MarkSolved();
            SoundManager.PlaySound(creak);
            started();
        }

        void Pulled(Action completed)
        {
            completed();
            puller.ResetAtSpawnPos();
            puller.EnableInteraction(true);
            if (game.Frame.IsSkipped)
                PullNext();
        }

        void PullNext()
        {
            if (!nails._leftCompleted)
                Play(SignatureControl.PullLeft);
            else if (!nails._rightCompleted)
                Play(SignatureControl.PullRight);
        }

        void Play(string pull)
        {
            animator.Enabled = true;
            animator.Play(pull);
        }
    }

    /// <summary>Once all else is found the glass lifts and the stone glows; she takes it and the book back.</summary>
    private static void Clue(Composer scene)
    {
        var clue = new LastItem_Treasures();
        var dome = scene["dome"];
        var glow = scene["stone-glow"];
        var halo = scene.Renderer("stone-glow");
        var stone = scene.Button("stone", () => { }, "magic");
        stone.EnableInteraction(false);
        stone.disableInteractionAtStart = true;
        var lift = scene.Clip("glass-clink");
        clue.OnActivate.Add(() =>
        {
            SoundManager.PlaySound(lift);
            dome.MoveY(dome.Position.Y + 1.5f, 1.2f).Eased(Ease.InOutSine);
            dome.FadeActive(false);
            glow.SetActive(true);
            halo.FadeTo(0.35f, 0.8f).Eased(Ease.InOutSine).Yoyo();
            stone.EnableInteraction(true);
        });
        stone.OnActionFinishedCallback += () =>
        {
            stone.EnableInteraction(false);
            glow.SetActive(false);
            scene["book"].SetActive(false);
            stone.Node.SetActive(false);
            clue.Complete();
        };
        scene.Clue(clue);
    }
}
