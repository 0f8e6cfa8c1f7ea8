namespace Oddments.Locations.Yumi;

/// <summary>
/// Sato's storehouse by night, seen from high up on the loft's edge and down its length: a round paper window at the
/// back lets the moon in behind Yumi's bamboo cage, whose bars lay their shadows forward across the floorboards towards
/// the player. Shelves run down the left wall, a lacquer chest of drawers stands at the back and a long chest at the
/// front right; the cage's latch hangs from a balance on its right post.
/// </summary>
public sealed class YumiTemplate : LocationTemplate<TextData_Yumi>
{
    private const float YumiSize = 0.72f;

    public override LocName LocName => LocName.Yumi;

    protected override Location Compose(Composer scene, TextData_Yumi texts)
    {
        scene.Music("lanterns");
        var yumi = scene.Character("yumi", "/characters/yumi.svg", YumiSize, "/characters/yumi.yaml");
        var storehouse = new LocYumi { YumiCloud = scene.Cloud("yumi-cloud", yumi), ClueBg = scene.Track("tender") };

        // In plain sight: the cup among the cups, the whisk among the brushes, the crane on the folded letters.
        scene.Findable("sake-cup");
        scene.Findable("tea-whisk");
        scene.Findable("origami-crane");
        scene.Findable("thread-spool").After(scene.Door("tansu-drawer", opensTo: "tansu-drawer-open", "drawer"));
        scene.Findable("inkstone").After(scene.Nudge("rice-bale", to: "rice-bale-moved", "cloth"));
        var mallet = scene
            .Findable("wooden-mallet")
            .After(scene.Door("chest-lid", opensTo: "chest-open", "chest-open"));
        scene
            .Findable("netsuke")
            .After(scene.Tool(mallet, on: "crate", "hammer").Hides(scene["crate"]).Shows(scene["crate-open"]));
        Balance(scene, texts);
        Life(scene);
        Clue(scene, storehouse, yumi);
        return storehouse;
    }

    /// <summary>Weights hung on the balance's right arm until it pulls as the lock box does; the box then opens.</summary>
    private static void Balance(Composer scene, TextData_Yumi texts)
    {
        var game = scene.MiniGame("balance.svg", openedBy: "balance", intro: texts.cageMiniGame);
        var hooks = scene.Series("hook").Select((node, id) => node.Add(new DragSlot { slotID = id })).ToArray();
        var clink = scene.Clip("metal-tap");
        var weights = scene
            .Series("weight")
            .Select(
                (node, id) =>
                    node.Add(
                        new ItemDragToSlots
                        {
                            itemID = id,
                            slots = hooks,
                            hideAfterInteraction = false,
                            disableInteractionAtFinish = false,
                            dragUpShift = 0,
                            placingAreaRadius = 0.7f,
                            dropSound = clink,
                            isOverrideSounds = true,
                        }
                    )
            )
            .ToArray();
        game.Board.Add(
            new BalanceControl
            {
                _miniGame = game.Frame,
                _weights = weights,
                _hooks = hooks,
                _needle = scene["needle"],
                _latch = scene["latch"],
            }
        );
        game.Shows(scene["box-open"]).Hides(scene["box-shut"]);
        game.ClosesWhenWon().Shows(scene["lockbox-open"]).Sounds(scene.Sound("unlock"));
        scene.Findable("coral-comb").After(game);
    }

    private static void Life(Composer scene)
    {
        scene.Emitter("moonbeam", ParticleStyle.Dust with { Rate = 4, Area = new(1.8f, 2.6f) });
        scene.Animate("garland.yaml", looping: "sway");
        scene.Wobbles("wood-tap", "cage-bars");
    }

    /// <summary>
    /// With everything found the music stops and the cage's door can be opened. Yumi bows in the doorway and thanks
    /// Odile; closing her cloud ends the visit.
    /// </summary>
    private static void Clue(Composer scene, LocYumi storehouse, Rig yumi)
    {
        var door = scene.Door("cage-door", opensTo: "cage-door-open", "wood-creak");
        door.Item.disableInteractionAtStart = true;
        var clue = scene.Clue(new LastItem_Yumi(), door);
        clue.OnClueActivatedEvent += () =>
        {
            storehouse.StopBackGroundMusic();
            door.Item.EnableInteraction(true);
        };
        door.Then(() =>
        {
            storehouse.SetClueBg();
            yumi.Play("bow").Completed += _ => storehouse.ShowYumiDialog();
            yumi.Queue("idle", loop: true);
        });
    }
}
