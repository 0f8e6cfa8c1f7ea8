namespace Oddments.Locations.InTheDungeon;

/// <summary>
/// The cell under Sato's house before dawn, seen low from where Odile sits in the straw: the cell's bars frame the
/// view, ink-blue light falls from the high window at the left, and the guard's lantern glows amber through the door's
/// grille at the right. The guard comes in at the end and stands on the straw mat by the door.
/// </summary>
public sealed class InTheDungeonTemplate : LocationTemplate<TextData_InTheDungeon>
{
    private const float GuardSize = -0.86f;
    private const float GuardWalk = 0.9f;

    /// <summary>The foxes that the shrine's plaque, seen from the window, shows pressed in: read as lines, from the top.</summary>
    public static readonly int[] PressedIn = [0, 4, 5, 7];

    /// <summary>The foxes that are pressed in when the box is first looked at.</summary>
    public static readonly int[] PressedAtFirst = [2, 4];

    public override LocName LocName => LocName.InTheDungeon;

    protected override Location Compose(Composer scene, TextData_InTheDungeon texts)
    {
        scene.Music("sneaking");
        var cell = new LocInTheDungeon { ClueBg = scene.Track("danger") };

        // In plain sight: a sandal in the straw, the beads among the ropes, the daruma among the pots.
        scene.Findable("straw-sandal");
        scene.Findable("prayer-beads");
        scene.Findable("daruma");
        scene.Findable("rice-ball").After(scene.Door("bowl-lid", opensTo: "bowl-open", "wood-tap"));
        scene.Findable("dice").After(scene.Nudge("loose-stone", to: "loose-stone-out", "stone-slide"));
        Bundle(scene);
        Window(scene, cell, texts);
        Box(scene, texts);
        Life(scene);
        Clue(scene, cell);
        return cell;
    }

    /// <summary>The rod pokes the bundle tied to the beam, and a paper charm flutters down from it.</summary>
    private static void Bundle(Composer scene)
    {
        var rod = scene.Findable("bamboo-rod");
        var poked = scene.Tool(rod, on: "bundle", "cloth").Hides(scene["bundle"]).Shows(scene["bundle-open"]);
        scene.Findable("paper-charm").After(poked);
    }

    /// <summary>The window looks over the yard to the fox shrine, whose plaque is the box's key.</summary>
    private static void Window(Composer scene, LocInTheDungeon cell, TextData_InTheDungeon texts)
    {
        var view = scene.CloseUp("window.svg", openedBy: "window");
        var remarked = false;
        view.Opened += () =>
        {
            if (remarked)
                return;
            remarked = true;
            cell.ShowCurrentNarrative(texts.WindowZoom.ConvertToNarrative(), null, isLeft: false);
        };
    }

    /// <summary>Nine carved foxes on a lacquered box; pressed in as the plaque shows, the lid springs open.</summary>
    private static void Box(Composer scene, TextData_InTheDungeon texts)
    {
        var game = scene.MiniGame("box.svg", openedBy: "kitsune-box", intro: texts.BoxMinigame);
        var knock = scene.Clip("wood-knock");
        var buttons = scene
            .Series("fox")
            .Select(
                (node, id) =>
                {
                    node.Add(new ItemDefClick { disableInteractionAtFinish = false, clickSound = knock });
                    node.Get<SpriteRenderer>().Enabled = !PressedAtFirst.Contains(id);
                    return node.Add(new KitsuneButton { _needToBeSelected = PressedIn.Contains(id) });
                }
            )
            .ToArray();
        game.Board.Add(new KitsuneControl { _minigame = game.Frame, _buttons = buttons });
        game.ClosesWhenWon().Hides(scene["kitsune-box"]).Shows(scene["box-open"]).Sounds(scene.Sound("chest-open"));
        game.OnResume(() =>
        {
            foreach (var button in buttons)
                button.SetFinalState();
        });
        scene.Findable("kanzashi").After(game);
    }

    private static void Life(Composer scene)
    {
        scene.Creature("rat", "rat.yaml", "mouse");
        scene.Emitter("moonbeam", ParticleStyle.Dust with { Rate = 5, Area = new(1.6f, 3.2f) });
        scene.Animate("lantern.yaml", looping: "flicker");
        scene.Wobbles("wood-tap", "pillow", "teapot");
        scene.Wobbles("metal-clang", "manacles");
    }

    /// <summary>
    /// With everything found the door swings open and the guard steps onto the mat. Once he has drawn his katana and
    /// Odile has had her thought, the mat can be pulled from under him; once he is down, the open door lets her out.
    /// </summary>
    private static void Clue(Composer scene, LocInTheDungeon cell)
    {
        var guardAt = scene["guard"];
        var guard = scene.Character("guard", "/characters/guard.svg", GuardSize, "guard.yaml");
        var cloud = scene.Cloud("guard-cloud", guard);
        guardAt.SetActive(false);

        var carpet = scene.Swipe("carpet", to: "carpet-pulled", "cloth");
        carpet.Item.disableInteractionAtStart = true;
        var door = scene.Click("doorway", "steps");
        door.Item.disableInteractionAtStart = true;

        var clue = scene.Clue(
            new LastItem_InTheDungeon
            {
                _loc = cell,
                _guardCloud = cloud,
                _katanaSound = guardAt.Add(new SoundPlayActionUtility { clip = scene.Clip("metal-slide") }),
                _withKatana = guardAt.Add(
                    new SkeletalAnimationUtility
                    {
                        AnimationData = new SkeletalAnimationUtilityData(guard, "draw"),
                        Then = "on-guard",
                    }
                ),
                _carpetSwipe = carpet.Item,
                _doorClick = door.Item,
            },
            carpet
        );

        var thud = scene.Clip("thud");
        var stand = guardAt.Position;
        var from = scene["guard-from"].Position;
        clue.OnClueActivatedEvent += () =>
        {
            cell.StopBackGroundMusic();
            cell.SetClueBg();
            SoundManager.PlaySound(scene.Clip("door-metal"));
            scene["door"].SetActive(false);
            scene["doorway"].SetActive(true);
            guardAt.Position = from;
            guardAt.SetActive(true);
            guard.Play("walk", loop: true);
            guardAt
                .MoveTo(stand, GuardWalk)
                .Eased(Ease.Linear)
                .Then(() =>
                {
                    guard.Play("idle", loop: true);
                    clue.ShowZidozGuardDialog();
                });
        };
        carpet.Then(() =>
        {
            var fall = guard.Play("fall");
            fall.EventRaised += name =>
            {
                if (name == "down")
                    SoundManager.PlaySound(thud);
            };
            fall.Completed += _ => clue.ShowAfterNeutralizingDialog();
            guard.Queue("knocked-out", loop: true);
        });
        door.Then(() => clue.CompleteClue(true));
    }
}
