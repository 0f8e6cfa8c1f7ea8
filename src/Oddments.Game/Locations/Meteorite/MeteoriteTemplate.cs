/*
 * Builds the room from named nodes of the scene and wires its puzzles as steps that wait for one
 * another. Compose calls one method for each puzzle. Crow returns the key step that Shed needs,
 * and Shed the pick step that Boulder needs, so these three must keep their order, while Mole and
 * RoadSign stand alone. Where a step needs motion or state of its own, a component is added to the
 * room and the step's callbacks call it. Agent adds the closing clue.
 */
namespace Oddments.Locations.Meteorite;

/// <summary>A smoking crater by the road, where the stone's wrapping came down.</summary>
public sealed class MeteoriteTemplate : LocationTemplate<TextData_Meteorite>
{
    public override LocName LocName => LocName.Meteorite;

    protected override Location Compose(Composer scene, TextData_Meteorite texts)
    {
        scene.Music("curious");
        Scenery(scene);

        // In plain sight: a space rock, a sunflower and a daisy.
        scene.Findable("bowling-ball");
        scene.Findable("pinwheel");
        scene.Findable("shuttlecock");

        Mole(scene);
        RoadSign(scene);
        var key = Crow(scene);
        var pick = Shed(scene, key);
        Boulder(scene, pick);
        Agent(scene);
        return new LocMeteorite();
    }

    private static void Scenery(Composer scene)
    {
        var violet = ParticleStyle.Palette("#b9a0d870", "#d9c8f080", "#8d829460");
        scene.Animate("breeze.yaml", looping: "breeze");
        scene.Emitter("smoke", ParticleStyle.Smoke with { Rate = 6, Colors = violet });
        scene.Emitter("fire-smoke", ParticleStyle.Smoke with { Rate = 5 });
        scene.Emitter("embers", ParticleStyle.Fire with { Rate = 8, Size = (0.08f, 0.14f), Area = new(4, 0.2f) });
        scene.Emitter("pan", ParticleStyle.Steam with { Rate = 4, Speed = (0.5f, 0.8f), Area = new(0.5f, 0) });
        scene.Wobbles("hen", "hen");
        scene.Wobbles("crow", "crow");
        scene.Wobbles("leaves", "hive");
        scene.Remark("tag");
        scene.Wobbles("bounce", "toppled-cone");
        scene.Wobbles("door-locked", "shed-door");
    }

    /// <summary>The mole ducks away twice, and is caught at his third hill.</summary>
    private static void Mole(Composer scene)
    {
        // The steps hold the order: the second hill waits for the first click, and the mole can be
        // found only after both.
        var first = scene.Click("mole-first", "dig").Hides(scene["mole-first"]);
        var second = scene.Click("mole-again", "dig").After(first).Hides(scene["mole-again"]);
        scene.Findable("mole").After(first, second);

        var mole = scene.Animate("mole.yaml");
        // Bonk itself is called here, while the room is built, so its emitter and sounds are made
        // once for each hill; the action it returns is what runs on the click.
        first.Then(() => mole.Play("first-dive")).Then(Bonk("bonk-first"));
        second.Then(() => mole.Play("second-dive")).Then(Bonk("bonk-again"));

        // A hit is seen and heard as one: stars over the hill and a squeak, before he pops up at the next.
        Action Bonk(string at)
        {
            var stars = scene.Emitter(
                at,
                ParticleStyle.Glitter with
                {
                    Rate = 0,
                    Burst = 12,
                    Speed = (1.5f, 3),
                    Area = new(0.3f, 0.2f),
                    Colors = ParticleStyle.Palette("#fff3c4", "#ffd95e", "#f0a93c"),
                }
            );
            // With a rate of 0 the stars come only as a burst of 12, and this saves the burst for
            // the Play call below, not for the moment the emitter is enabled.
            stars.PlaysOnEnable = false;
            var squeak = scene.Sound("mouse");
            var boing = scene.Sound("boing");
            return () =>
            {
                stars.Play();
                SoundManager.PlaySound(boing);
                SoundManager.PlaySound(squeak);
            };
        }
    }

    /// <summary>Three rocks lie on the sign that warned of them.</summary>
    private static void RoadSign(Composer scene)
    {
        // A step with no click of its own: ReportIfCleared completes it, and the sign follows it.
        var cleared = scene.Step("cleared");
        var sign = scene.Findable("sign", new() { disableInteractionAtStart = true }).Following(cleared);
        // CommonControl enables the sign on exactly the third call, so the scene must hold three
        // rocks: with two the sign would stay off, and a fourth would switch it off again.
        var common = scene.Room.Add(new CommonControl { roadSign = sign.Item });
        // Rock i slides to the node aside-i, so each rock needs its match. Select is lazy: the
        // nudges are made as the loop below runs, and a second pass over rocks would make them
        // again.
        var rocks = scene.Series("rock").Select((rock, i) => scene.Nudge(rock.Name, to: $"aside-{i}", "stone-slide"));
        // The count must run before the report, which reads the state the count has just set:
        // after the first and second rocks the sign is still off and nothing happens, after the
        // third it is on and the step completes.
        foreach (var rock in rocks)
            cleared.Following(rock.Always(common.OnRockMoved).Then(ReportIfCleared));

        void ReportIfCleared()
        {
            if (sign.Item.IsInteractionEnabled())
                cleared.Complete();
        }
    }

    /// <summary>Corn pops in the pan on the hot rock, and for popcorn the crow lets go of the key.</summary>
    private static FindableStep Crow(Composer scene)
    {
        var kernels = ParticleStyle.Confetti with
        {
            Shape = ParticleShape.Disc,
            Burst = 24,
            Colors = ParticleStyle.Palette("#fff7e6", "#ffe9a0"),
        };
        var pops = scene.Emitter("pops", kernels);
        pops.PlaysOnEnable = false;

        var corn = scene.Findable("corn");
        var popped = scene.Tool(corn, on: "pan", "popping").Then(pops.Play);
        var popcorn = scene.Findable("popcorn").After(corn, popped);
        var fed = scene.Tool(popcorn, on: "perch", "crow").Hides(scene["held-key"], scene["wish"]);
        // Feeding the crow does not complete this step; the animation does, at its landed event,
        // so the key cannot be taken while it is still falling.
        var dropped = scene.Step("dropped").Following(fed).Sounds(scene.Sound("metal-drop"));
        // This is the crow's animation; the key to be picked up is the findable returned below.
        var key = scene.Animate("crow.yaml");
        fed.Shows(scene["beakful"]).Then(() => key.Play("drop"));
        key.On("landed", dropped.Complete);
        return scene.Findable("key").After(popcorn, dropped);
    }

    /// <summary>With the fire out the key opens the shed, and the dog drops his bone for the dinner inside.</summary>
    private static FindableStep Shed(Composer scene, FindableStep key)
    {
        var extinguisher = scene.Findable("extinguisher").After(scene.Door("locker", "locker-open", "door-metal"));
        var sprayed = scene.Tool(extinguisher, on: "blaze").Hides(scene["fire-smoke"]).Shows(scene["suds"]);
        var unlocked = scene.Tool(key, on: "padlock", "unlock").Following(sprayed).Sounds(scene.Sound("dog"));
        var bone = scene.Findable("bone").Following(sprayed, unlocked);
        // The key given here is the one dragged to the padlock, because DogControl adds its fire
        // condition to the placing. The bone's node is switched on by OnKeysPlaced.
        var dog = scene.Room.Add(
            new DogControl
            {
                key = unlocked.Item,
                smokeAnimation = scene.Rig("spray", "spray.yaml"),
                fireExtStatic = scene["sprayer"],
                fire = scene.Renderer("fire"),
                dogAnim = scene.Rig("dog", "dog.yaml"),
                dogFind = bone.Item,
                doorOpened = scene["shed-open"],
                doorClosed = scene["shed-door"],
                dogStartPos = scene["dog"].LocalPosition.XY(),
                dogEndPos = scene.LocalPoint("dog-stops", forNode: "dog").XY(),
                fireExtSound = scene.Sound("foam"),
                dur = 1.1f,
            }
        );
        // In play the spray runs its course; on resume the fire is hidden and the flag set at
        // once, without which the key would still be refused.
        sprayed.Then(dog.OnFireExtinguisherPlaced).OnResume(dog.RestoreExtinguished);
        // OnKeysPlaced sets the end state outright, with nothing to wait for, so one callback does
        // for play and resume alike.
        unlocked.Always(dog.OnKeysPlaced);
        return scene.Findable("pick").After(sprayed, unlocked);
    }

    /// <summary>The pick splits the boulder that a crystal peeps out of.</summary>
    private static void Boulder(Composer scene, FindableStep pick)
    {
        var struck = scene.Tool(pick, on: "geode");
        var crystal = scene.Findable("crystal", new() { disableInteractionAtStart = true }).Following(pick, struck);
        // Shards and rubble are paired by index, so both series must keep the same order. Five
        // swings of 0.28 s take 1.4 s, and the shards then need another half second to reach the
        // rubble.
        var boulder = scene.Room.Add(
            new StoneControl
            {
                stone = crystal.Item,
                pickToHit = scene["swinging-pick"],
                startPos = scene["swinging-pick"].LocalPosition.XY(),
                endPos = scene.LocalPoint("pick-lands", forNode: "swinging-pick").XY(),
                rocks = scene.Series("shard"),
                rocksTarget = scene.Series("rubble"),
                startRot = -10,
                endRot = 80,
                dur = 0.28f,
                rockSound = scene.Sound("pick-hit"),
            }
        );
        struck.Then(boulder.OnPickPlaced).OnResume(boulder.RestoreSplit);
    }

    private static void Agent(Composer scene)
    {
        var agent = scene.Character("agent-stands", "/characters/agent.svg", scale: 0.72f);
        // The car takes its first position and scale from this node, so it appears at 0.06 and
        // grows to its drawn size during the 2.6 s drive.
        scene["far-road"].LocalScale = new(0.06f, 0.06f, 1);
        var clue = scene.Clue(
            new LastItem_Meteorite
            {
                doorClosed = scene["car-shut"],
                doorOpened = scene["car-open"],
                car = scene["car"],
                carInitPos = scene["far-road"],
                carMoveDur = 2.6f,
                narrativeCloud = scene.Cloud("speech", agent),
                clueBgMusic = scene.Track("sneaking"),
                carSound = scene.Sound("sedan"),
            }
        );
        // The bubble over him, shown with the open door, says that he waits to talk; it goes once he is spoken to.
        var calls = scene["agent-calls"];
        // The click does not start the talk itself: it sets the flag that the clue's routine is
        // waiting for.
        scene
            .Click("agent")
            .Then(() =>
            {
                calls.SetActive(false);
                clue.OnAgentClicked();
            });
    }
}
