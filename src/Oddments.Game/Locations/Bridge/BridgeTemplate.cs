namespace Oddments.Locations.Bridge;

/// <summary>
/// The red bridge in a storm at dusk, seen standing on its near end and looking along the deck to the mountain gate on
/// the far bank: one break in the violet clouds lights the gate from behind, and the rain slants across. The winch's
/// crane leans out over the river at the right; the agent comes running down the deck towards her.
/// </summary>
public sealed class BridgeTemplate : LocationTemplate<TextData_Bridge>
{
    /// <summary>Blows of the rock before the iron lid gives: odd, so that the last one sounds.</summary>
    public const int RockBlows = 5;

    /// <summary>How far each blow before the last lifts the iron lid on its hinge.</summary>
    private const float LidLiftDegrees = 3;

    private const float AgentFarSize = 0.22f;
    private const float AgentNearSize = 0.78f;
    private const float AgentWalk = 3.2f;
    private const float FighterSize = 1.2f;

    /// <summary>How near a peg the cloth must be let go: enough to take it anywhere on the post's cap.</summary>
    public const float ClothReach = 0.85f;

    /// <summary>
    /// Seconds from the start of a swing to its blow, which his swings in agent.yaml keep to: he is seen leaning to
    /// the side for well over a second first, time for a person to see it and swipe the stick there.
    /// </summary>
    public const float BlowDelay = 2.2f;

    public override LocName LocName => LocName.Bridge;

    protected override Location Compose(Composer scene, TextData_Bridge texts)
    {
        scene.Music("danger");
        var bridge = new LocBridge
        {
            rockHitSound = scene.Sound("stone-tap"),
            rockFinalHitSound = scene.Sound("metal-clang"),
            totalHitsCount = RockBlows,
        };

        // In plain sight among their look-alikes.
        scene.Findable("net-float");
        scene.Findable("omamori");
        scene.Findable("wish-plaque");
        Winch(scene, texts);
        Cloth(scene, texts);
        Plank(scene);
        Lid(scene, bridge);
        Badge(scene, texts);
        Life(scene);
        Clue(scene, texts);
        return bridge;
    }

    /// <summary>The hook goes on the rope; the winch brings up the bottle, or a bucket of water for the dry flower.</summary>
    private static void Winch(Composer scene, TextData_Bridge texts)
    {
        var hook = scene.Findable("iron-hook");
        var hooked = scene.Tool(hook, on: "rope-end", "metal-tap").Shows(scene["hook-on-rope"]);
        hooked.Refusal.Says(RefusalKind.WrongPlace, texts.hookWrongPlace);
        BottleFlowerControl control = null!;
        var winch = scene.Button("winch", () => control.OnWinchClicked(), "wood-creak");

        var bucket = scene.Drag("bucket", to: "rope-hook", "wood-tap").After(hooked);
        var hung = bucket.Hides(scene["bucket"]).Shows(scene["bucket-on-rope"]);
        var watered = scene
            .Drag("bucket-on-rope", to: "flower-dry")
            .Locked()
            .Hides(scene["bucket-on-rope"])
            .Then(() => control.OnBucketWithWaterDropped());

        var bottle = scene
            .Findable("glass-bottle", new ItemDefClick { disableInteractionAtStart = true })
            .Following(hooked);
        bottle.OnResume(() => scene["bottle-in-water"].SetActive(false));
        var flower = scene
            .Findable("bellflower", new ItemDefClick { disableInteractionAtStart = true })
            .Following(hung, watered);
        flower.OnResume(() => scene["flower-dry"].SetActive(false));

        // The bottle down in the river cannot be reached by hand: a tap on it is answered, and points to the winch.
        var floating = scene["bottle-in-water"];
        var outOfReach = floating
            .Add(new Refusal { comesFirst = () => scene["winch"] })
            .Says(RefusalKind.Locked, texts.bottleOutOfReach);
        floating.Add(new ClickCatcher()).OnClicked += () => outOfReach.Refuse(RefusalKind.Locked);

        // The dry flower answers a tap, and points to the bucket that brings water up on the crane's hook.
        var dry = scene["flower-dry"];
        var thirsty = dry.Add(new Refusal { comesFirst = () => scene[hung.IsDone ? "bucket-on-rope" : "bucket"] })
            .Says(RefusalKind.Locked, texts.flowerThirsty);
        dry.Add(new ClickCatcher()).OnClicked += () => thirsty.Refuse(RefusalKind.Locked);

        var rope = scene["rope"];
        FrameAnimObjects Frames(params string[] ids) =>
            scene["winch"]
                .Add(
                    new FrameAnimObjects
                    {
                        Items = [.. ids.Select(id => scene[id])],
                        timeInterval = 0.12f,
                        isPlayingOnStart = false,
                        isLooping = true,
                    }
                );
        control = scene.Root.Add(
            new BottleFlowerControl
            {
                ropeUp = rope.LocalPosition.Y,
                ropeDown = scene.LocalPoint("rope-low", forNode: "rope").Y,
                rope = rope,
                winchAnim = Frames("drum-a", "drum-b"),
                winchHandleAnim = Frames("handle-a", "handle-b", "handle-c"),
                winchClick = winch,
                ropeDur = 1.1f,
                hookOnRope = scene["hook-on-rope"],
                bucketOnRope = watered.Item,
                bucketOnBridge = bucket.Item,
                waterInBucket = scene["water-in-bucket"],
                bottleToPutOut = scene["bottle-in-water"],
                bottleCollect = bottle.Findable,
                bucketBridgeHandleOn = scene["handle-up"],
                bucketBridgeHandleOff = scene["handle-down"],
                bucketOnFlower = scene["bucket-pouring"],
                waterFromBucket = scene.Renderer("pour-water"),
                targetWaterPos = scene["pour-water"].LocalPosition.XY() + new Vector2(0, -0.3f),
                targetWaterScale = new(1, 1.6f),
                flowerDry = scene.Renderer("flower-dry"),
                flowerToShow = flower.Item,
                waterPourSound = scene.Sound("pour"),
                ropeDownSound = scene.Sound("rope"),
                ropeUpSound = scene.Sound("ratchet"),
                bottleSwipe = scene["bottle-swipe"],
                bottleTarget = scene["bottle-target"],
            }
        );
    }

    /// <summary>The cloth snagged on the rail is worked along it, peg by peg, until it slips off the post's cap.</summary>
    private static void Cloth(Composer scene, TextData_Bridge texts)
    {
        var slots = new[] { "cloth-0", "cloth-1", "cloth-2" }
            .Select((id, i) => scene[id].Add(new DragSlot { slotID = i }))
            .ToArray();
        var drag = scene["cloth"]
            .Add(
                new ItemDragToSlots
                {
                    // The pegs' reaches overlap between them; there the one further along takes it, so that a cloth
                    // let go anywhere on the post's cap slips off rather than falling back a peg.
                    slots = [.. slots.Reverse()],
                    hideAfterInteraction = false,
                    disableInteractionAtFinish = false,
                    placingAreaRadius = ClothReach,
                    // Held under the pointer, not above it, so that letting go on the pegs hangs it there.
                    dragUpShift = 0,
                    dropSound = scene.Clip("cloth"),
                    isOverrideSounds = true,
                }
            );
        var refusal = scene["cloth"]
            .Add(new Refusal())
            .Says(RefusalKind.DragIt, texts.clothWantsDragging)
            .Says(RefusalKind.WrongPlace, texts.clothMissedPeg);
        scene.Renderer("cloth").Enabled = false;
        var cloth = scene.Findable("indigo-cloth");
        scene.Root.Add(
            new ClothControl
            {
                slots = slots,
                clothDrag = drag,
                clothCollect = cloth.Findable,
            }
        );
        var freed = scene.Step("cloth-freed");
        // A tap, or a drag too short to reach the next peg, leaves it hanging where it was: that is answered too.
        var hangsOn = 0;
        drag.OnItemDroppedOnSlot += item =>
        {
            var peg = item.curSlot?.slotID ?? 0;
            if (peg <= hangsOn)
                refusal.Refuse(peg == hangsOn ? RefusalKind.DragIt : RefusalKind.WrongPlace);
            hangsOn = peg;
            if (peg == slots.Length - 1)
                freed.Complete();
        };
        freed.OnResume(() =>
        {
            scene["cloth-0"].SetActive(false);
            scene["cloth"].SetActive(false);
        });
        cloth.Following(freed);
    }

    /// <summary>A loose plank, swiped, flips off the deck into the river and leaves the kunai under it in view.</summary>
    private static void Plank(Composer scene)
    {
        // Lifted, pushed or pulled any way, the loose plank goes over the edge.
        var plank = scene.Flick("loose-plank", "wood-creak");
        var flip = scene.Root.Add(new KunaiController { plank = scene["loose-plank"], target = scene["plank-target"] });
        flip.OnPlankAnimFinished.Add(() =>
        {
            scene["kunai"].SetActive(true);
            SoundManager.PlayGameSound(scene.Sound("splash"));
        });
        plank.Then(flip.OnPlankSwiped);
        plank.OnResume(() =>
        {
            scene["loose-plank"].SetActive(false);
            scene["kunai"].SetActive(true);
        });
        scene.Findable("kunai").Following(plank);
    }

    /// <summary>
    /// The rock knocked on the iron lid in the deck until the lid jumps its seat. The lid is held by one bolt for
    /// each blow: every blow knocks one out with a chip of rust and a knock, and cracks the lid a little more, so
    /// that the bolts still in are the blows still to come.
    /// </summary>
    private static void Lid(Composer scene, LocBridge bridge)
    {
        var lid = scene.Step("lid-open").Hides(scene["iron-lid"], scene["rock"]).Shows(scene["lid-open"]);
        var rock = scene["rock"];
        var ironLid = scene["iron-lid"];
        // While they fade away, a tap goes through them to the purse that they lay over.
        lid.Then(() =>
        {
            foreach (var area in rock.FindAll<Collider>().Concat(ironLid.FindAll<Collider>()))
                area.TakesPress = false;
        });
        var bolts = scene.Series("lid-bolt");
        var cracks = scene.Series("lid-crack");
        var chips = scene.Emitter("lid-chips", Chips);
        var knock = scene.Sound("metal-tap");
        if (bolts.Length != RockBlows)
            throw new InvalidOperationException($"The iron lid wants {RockBlows} bolts, one for each blow.");
        var (blows, owed) = (0, 0);
        var held = false;
        void Strike()
        {
            rock.JumpLocal(rock.LocalPosition, 0.45f, 0.35f)
                .Then(() =>
                {
                    bridge.OnRockHitToMetalLid();
                    // The lid's own sounds ring on every other blow; the blows between are knocks.
                    if (blows % 2 == 1)
                        SoundManager.PlayGameSound(knock);
                    chips.Emit(ChipsABlow);
                    var bolt = bolts[blows];
                    bolt.JumpLocal(bolt.LocalPosition + new Vector3(-0.35f, -0.12f, 0), 0.4f, 0.4f)
                        .Then(() => bolt.SetActive(false));
                    if (blows < cracks.Length)
                        cracks[blows].SetActive(true);
                    ironLid.PunchPosition(new Vector3(0, -0.04f, 0), 0.25f);
                    if (++blows == RockBlows)
                    {
                        lid.Complete();
                        return;
                    }
                    // Each blow lifts the lid a little more on its hinge.
                    ironLid.RotateLocal(blows * LidLiftDegrees, 0.12f).Eased(Ease.OutBack);
                    // Taps made while it was in the air come one after another, and a hand held on it keeps
                    // knocking: a blow asked for is never lost.
                    held &= Pointer.IsDown;
                    if (owed > 0 || held)
                    {
                        owed = Math.Max(owed - 1, 0);
                        Strike();
                    }
                });
        }
        // A blow starts as the rock is pressed, so a quick tap and a press held down both knock at once.
        // A blow starts as the rock is pressed, so a quick tap and a press held down both knock at once. The rock
        // jumps from under the pointer: a press on the lid it lies on, where it was, knocks it too.
        void Press()
        {
            if (lid.IsDone)
                return;
            held = true;
            if (rock.Tweens().Count > 0)
                owed = Math.Min(owed + 1, RockBlows - blows - 1);
            else
                Strike();
        }
        foreach (var id in (string[])["rock", "iron-lid"])
            scene.Button(id, () => held = false).OnTouchedDown += Press;
        scene.Findable("leather-purse").After(lid);
    }

    private const int ChipsABlow = 10;

    /// <summary>Flecks of rust and stone that jump from the lid at a blow.</summary>
    private static readonly ParticleStyle Chips = new()
    {
        Shape = ParticleShape.Disc,
        Lifetime = (0.35f, 0.6f),
        Speed = (1.6f, 3.2f),
        Direction = 90,
        Spread = 140,
        Size = (0.035f, 0.06f),
        Gravity = new(0, -12),
        Area = new(0.4f, 0.08f),
        FadeFrom = 0.6f,
        Colors = ParticleStyle.Palette("#8a5a3a", "#a7a9b4", "#5d5f6b"),
    };

    /// <summary>His badge, face up in a puddle, which she remarks on the first time she looks.</summary>
    private static void Badge(Composer scene, TextData_Bridge texts)
    {
        var badge = scene.CloseUp("badge.svg", openedBy: "badge");
        var remark = scene.Narration(texts.Zidoz_zooms_badge_first_time_dd);
        var said = false;
        badge.Opened.Add(() =>
        {
            if (said)
                return;
            said = true;
            remark.ShowMonolog();
        });
    }

    /// <summary>Long slanting streaks in front of everything, blown down from the right.</summary>
    private static readonly ParticleStyle NearRain = new()
    {
        Shape = ParticleShape.Streak,
        Rate = 45,
        Lifetime = (0.7f, 0.95f),
        Speed = (12, 14),
        Direction = 256,
        Spread = 3,
        Size = (0.024f, 0.04f),
        Area = new(22.4f, 1.6f),
        FadeFrom = 0.85f,
        Colors = ParticleStyle.Palette("#e4e6f2d8", "#c9cde3c8", "#f2e2ccb0"),
    };

    /// <summary>Finer, slower rain behind the bridge, over the river and the far bank.</summary>
    private static readonly ParticleStyle FarRain = NearRain with
    {
        Rate = 45,
        Lifetime = (0.6f, 1),
        Speed = (7, 8.5f),
        Size = (0.012f, 0.018f),
        Area = new(22.4f, 1.2f),
        Colors = ParticleStyle.Palette("#d8dcef70", "#b9bdd680"),
    };

    /// <summary>Drops leaping back up where the rain hits the planks and the river.</summary>
    private static readonly ParticleStyle Splash = new()
    {
        Shape = ParticleShape.Disc,
        Rate = 16,
        Lifetime = (0.2f, 0.35f),
        Speed = (0.8f, 1.6f),
        Spread = 110,
        Size = (0.03f, 0.05f),
        Gravity = new(0, -14),
        Area = new(4.4f, 3.8f),
        FadeFrom = 0.5f,
        Colors = ParticleStyle.Palette("#eef1f5d0", "#d8dcefc0"),
    };

    private static void Life(Composer scene)
    {
        scene.Emitter("rain-far", FarRain);
        scene.Emitter("rain", NearRain);
        scene.Emitter("splash-deck", Splash);
        scene.Emitter("splash-left", Splash with { Rate = 8, Area = new(4.2f, 4.6f) });
        scene.Emitter("splash-right", Splash with { Rate = 8, Area = new(4, 4.6f) });
        scene.Animate("rain.yaml", looping: "patter");
        scene.Wobbles("wood-creak", "crane-lantern", "boat");
        scene.Wobbles("cloth", "rice-sack");
        var flash = scene["lightning"];
        void Flash() =>
            Tween
                .Delay(flash, 7 + Rng.Range(0, 5f))
                .Then(() =>
                {
                    flash.SetActive(true);
                    Tween.Delay(flash, 0.18f).Then(() => flash.SetActive(false)).Then(Flash);
                });
        scene.WhenComposed(_ => Flash());
    }

    /// <summary>He comes running down the bridge; they talk; the fight; he falls, and the stone rolls out.</summary>
    private static void Clue(Composer scene, TextData_Bridge texts)
    {
        var fight = scene.MiniGame("fight.svg", intro: texts.Zidoz_battle_minigame_start_dd).ClosesWhenWon();
        var agent = scene.Character("agent", "/locations/SakeHouse/agent.svg", AgentFarSize, "agent.yaml");
        agent.Node.SetActive(false);
        scene["bridge-pos"].LocalScale = new(AgentNearSize, AgentNearSize, 1);

        var fighter = scene.Character("fighter", "/locations/SakeHouse/agent.svg", FighterSize, "agent.yaml");
        fighter.Attach(scene["sword"], "heldF");
        var swordsman = scene["fighter"]
            .Add(
                new Agent
                {
                    agentAnim = fighter,
                    delayForEventLeft = BlowDelay,
                    delayForEventMiddle = BlowDelay,
                    delayForEventRight = BlowDelay,
                    swordSwingSound = scene.Sound("swish"),
                }
            );

        // Swiped by the hand itself, which holds the stick: its tap area follows it from side to side.
        var hand = scene.Rig("hand", "hand.yaml");
        var area = hand.Node;
        area.EnsureCollider();
        var swiper = area.Add(
            new ItemDefSwipe { swipeDirection = Enum.GetValues<SwipeDirection>(), disableInteractionAtFinish = false }
        );
        // The deck she stands on takes the same swipes, so that one begun anywhere on the boards counts.
        var deck = scene["deck"];
        deck.EnsureCollider();
        var deckSwiper = deck.Add(
            new ItemDefSwipe
            {
                swipeDirection = [SwipeDirection.left, SwipeDirection.right],
                disableInteractionAtFinish = false,
            }
        );
        Vector2 At(string id) => scene.LocalPoint(id, forNode: "hand").XY();
        var player = area.Add(
            new Player
            {
                agent = swordsman,
                handAnim = hand,
                handPositions = [At("hand-left"), At("hand-middle"), At("hand-right")],
                handSwiper = swiper,
                moveDur = 0.15f,
                blockSound = scene.Sound("wood-knock"),
            }
        );
        var hud = scene["hud"]
            .Add(
                new GameUI
                {
                    heartsState = scene.Series("hearts"),
                    player = player,
                    redScreen = scene.Renderer("red-screen"),
                    capillaries = scene.Renderer("capillaries"),
                    gameOverScreen = scene["game-over"],
                }
            );
        scene.Button("play-again", hud.OnPlayAgainClicked, "ui-click");
        var failed = scene.Narration(texts.Battle_failed_text_dd, delay: 1.7f);
        player.OnHitMissed += () =>
        {
            if (player.IsDied)
                failed.ShowMonolog();
        };

        var planks = scene.Series("plank");
        // A swipe with no plank in hand is answered, pointing to a plank on the deck; so is a plank that breaks.
        Node? NextPlank() => Array.Find(planks, plank => plank.IsActiveInHierarchy);
        bool IsEmptyHanded() =>
            area.IsActiveInHierarchy && !player.HasStick && !player.IsDied && NextPlank() is not null;
        area.Add(new Refusal { isWaiting = IsEmptyHanded, comesFirst = NextPlank })
            .Says(RefusalKind.Locked, texts.noPlankInHand)
            .Says(RefusalKind.SwipeIt, texts.swipeThePlank);
        // A tap on the boards, where a swipe was meant, says how the plank is moved.
        var emptyHanded = deck.Add(new Refusal { comesFirst = NextPlank })
            .Says(RefusalKind.Locked, texts.noPlankInHand)
            .Says(RefusalKind.SwipeIt, texts.swipeThePlank);
        deckSwiper.OnSwiped += way =>
        {
            if (player.HasStick)
                player.OnSwiped(way);
            else if (IsEmptyHanded())
                emptyHanded.Refuse(RefusalKind.Locked);
        };
        foreach (var plank in planks)
            plank.Add(new Refusal()).Says(RefusalKind.Locked, texts.plankBroke);
        player.OnHitBlocked += isBroken =>
        {
            if (isBroken && NextPlank() is { } next)
                next.Get<Refusal>().Refuse(RefusalKind.Locked);
        };
        foreach (var plank in planks)
            scene.Button(
                plank.Name,
                () =>
                {
                    plank.SetActive(false);
                    player.OnStickClicked();
                },
                "wood-drop"
            );

        var battle = fight.CloseUp!.Node.Add(
            new BattleMiniGame
            {
                agent = swordsman,
                player = player,
                stone = scene["stone"],
                miniGame = fight.Frame,
                gameUI = hud,
                miniGameUI = fight.UI,
                planks = planks,
                agentFell = scene.Sound("thud"),
                lifeLossSound = scene.Sound("ouch"),
                arrowsLeft = scene.Series("arrow-left"),
                arrowsRight = scene.Series("arrow-right"),
            }
        );

        // Its hints follow the fight: once he is down, won or paid for, they are about the stone he dropped.
        var clue = scene.Clue(
            new LastItem_Bridge
            {
                battleGame = battle,
                eyeOpened_1 = scene["eye-1"],
                eyeOpened_2 = scene["eye-2"],
                clueBgSound = scene.Track("tender"),
                battleGameSound = scene.Track("danger"),
                agentCloud = scene.Cloud("agent-cloud", agent),
                agentAnim = agent,
                agentMoveDur = AgentWalk,
                bridgePos = scene["bridge-pos"],
            },
            fight
        );
        var appearing = scene.Narration(texts.Zidoz_on_agent_appearing_dd);
        clue.OnClueActivatedEvent.Add(appearing.ShowMonolog);
        battle.OnGameFinished += () => agent.Play("lying", loop: true);
        scene.Click("stone", "sparkle").Hides(scene["stone"]).Then(clue.OnStoneCollected);
    }
}
