/*
 * Composes the police office: the agent, his cloud and the scenery first, then a helper for each
 * longer puzzle. The helpers chain steps by handing the handle of an earlier one, such as a door,
 * drag or tool, to the item that depends on it, and pass nodes and sounds to the control classes
 * that play out the result. The typewriter and the safe scene share the one agent rig, and the
 * cloud goes both to the clue and to the returned location.
 */
namespace Oddments.Locations.PoliceOffice;

/// <summary>A few questions in a very tidy office, whose tenant leaves a safe unguarded on purpose.</summary>
public sealed class PoliceOfficeTemplate : LocationTemplate<TextData_PoliceOffice>
{
    public override LocName LocName => LocName.PoliceOffice;

    protected override Location Compose(Composer scene, TextData_PoliceOffice texts)
    {
        scene.Music("sneaking");
        var agent = scene.Character("agent", "agent.svg", scale: -1);
        var cloud = scene.Cloud("agent-cloud", agent);
        Scenery(scene);

        // In plain sight: a suspect's spectacles, a trophy and an umbrella.
        scene.Findable("handcuffs");
        scene.Findable("badge");
        scene.Findable("truncheon");

        scene.Findable("whistle").After(scene.Door("desk-door", opensTo: "desk-open"));
        Cell(scene);
        Typewriter(scene, agent);
        Radio(scene);
        Fan(scene, texts);
        Safe(scene, agent, cloud);
        return new LocPoliceOffice { agentCloud = cloud };
    }

    /// <summary>
    /// Atmosphere only: nothing these calls return is kept, so no puzzle step waits on them.
    /// </summary>
    private static void Scenery(Composer scene)
    {
        scene.Remark("desk-open");
        scene.Remark("desk-drawers");
        scene.Remark("candle");
        scene.Remark("money-bag");
        scene.Creature("hound", "hound.yaml", "dog");
        scene.Emitter("mug", ParticleStyle.Steam with { Rate = 2, Speed = (0.3f, 0.5f) });
        scene.Wobbles("bell-shop", "desk-bell");
        scene.Wobbles("boing", "cone");
        scene.Wobbles("bird", "pigeon");
    }

    /// <summary>The keys under the cap open the cell, where the last guest left his harmonica.</summary>
    private static void Cell(Composer scene)
    {
        var keys = scene.Findable("keys").After(scene.Nudge("cap", to: "cap-peg", "cloth"));
        var unlocked = scene.Tool(keys, on: "cell-door", "door-metal");
        unlocked.Item.endDestTransformOn = false;
        unlocked.Hides(scene["cell-door"]).Shows(scene["cell-open"]);
        // Listed after both steps, finding the keys and using them on the door, since the
        // harmonica lies in the opened cell.
        scene.Findable("harmonica").After(keys, unlocked);
    }

    /// <summary>The agent cannot resist a typewriter with a fresh sheet in it and its carriage returned.</summary>
    private static void Typewriter(Composer scene, Rig agent)
    {
        var fed = scene.Drag("blank", to: "typewriter", "paper-rustle");
        var returned = scene.Swipe("carriage", to: "carriage-home", "bell");
        // Takes both steps, matching PaperControl, which accepts them in either order. The form's
        // node has two uses below: it is where the sheet flies to and what replaces it.
        var form = scene.Findable("form").Following(fed, returned);
        var (sheet, bar) = (scene["sheet"], scene["bar"]);
        // The sheet and bar positions are read here as the start points, so both nodes must be in
        // their starting places when this runs.
        var paper = scene.Room.Add(
            new PaperControl
            {
                agentAnim = agent,
                paperOnTypewriter = sheet,
                paperCollect = form.Item,
                paperDownPos = sheet.LocalPosition.XY(),
                paperTopPos = scene.LocalPoint("sheet-top", forNode: "sheet").XY(),
                paperTopRot = -12,
                collectTarget = form.Node,
                bar = bar,
                barStartPos = bar.LocalPosition.XY(),
                barEndPos = scene.LocalPoint("line-end", forNode: "bar").XY(),
                typingSound = scene.Sound("typing"),
            }
        );
        // The sheet is switched on before OnPaperPlaced, which starts the typing at once if the
        // carriage was returned earlier.
        fed.Then(() => sheet.SetActive(true)).Then(paper.OnPaperPlaced);
        returned.Then(paper.OnTypewriterSwiped);
    }

    /// <summary>The screwdriver from the filing cabinet opens the back of the radio.</summary>
    private static void Radio(Composer scene)
    {
        // The close-up draws the screwdriver at 2, the room at 0.9.
        var closeUp = scene.CloseUp("radio.svg", openedBy: "wireless", zoom: 2 / 0.9f);
        var drawer = scene.Door("drawer", opensTo: "drawer-open", "drawer").Shows(scene["drawer-front"]);
        var screwdriver = scene.Findable("screwdriver").After(drawer);
        var brought = scene.Tool(screwdriver, on: "works", "metal-tap");
        var cover = scene.Make(
            "cab",
            new ItemDefSwipe
            {
                swipeDirection = [SwipeDirection.left, SwipeDirection.right],
                swipeSound = scene.Clip("wood-slide"),
                disableInteractionAtStart = true,
            }
        );
        // Follows the screwdriver, its use and the cover's swipe, and like the cover starts with
        // interaction off, so a tap cannot take it early.
        var speaker = scene
            .Findable("speaker", new() { disableInteractionAtStart = true })
            .Following(screwdriver, brought, cover);
        var radio = scene.Room.Add(
            new RadioControl
            {
                screws = scene.Series("screw"),
                speaker = speaker.Item,
                cab = cover.Item,
                cabLeftPos = scene.LocalPoint("cab-left", forNode: "cab").X,
                cabRightPos = scene.LocalPoint("cab-right", forNode: "cab").X,
                radioLarge = closeUp.Node,
                radioFront = scene["radio-front"],
                radioBack = scene["radio-back"],
            }
        );
        // Created after RadioControl because it holds a reference to it; its UndoScrews is tied to
        // the tool step further down.
        var driver = scene.Room.Add(
            new Screwdriver
            {
                picture = scene["driver"],
                radio = radio,
                turnSound = scene.Sound("screw"),
                shield = scene["cab-shield"].EnsureCollider(),
            }
        );
        scene.Button("turn", radio.TurnRound, "wood-slide");
        scene.Wobbles("radio-tune", "knob-0", "knob-1");
        brought.Then(driver.UndoScrews);
        // Loose at last, the back cover rattles along its rails, the way it slides.
        Tween? rattle = null;
        // Starts 1.1 s after the last screw and lasts 0.8 s, so it is over by 1.9 s. The tween is
        // kept for the swipe handler below.
        radio.OnAllScrewScrewedOut += () =>
            rattle = cover.Node.PunchPosition(new Vector3(0.12f, 0, 0), 0.8f, vibrato: 6, elasticity: 0.8f).After(1.1f);
        // A swipe during the rattle finishes it at once, so the two do not both move the cover;
        // before any rattle the variable is null and nothing happens.
        cover.Item.OnSwiped += _ => rattle?.Complete();
        speaker.Hides([cover.Node, .. radio.screws]);
    }

    /// <summary>The tape flaps out of reach until the fan is switched off, with half a pair of scissors for a handle.</summary>
    private static void Fan(Composer scene, TextData_PoliceOffice texts)
    {
        var opened = scene.Door("switch-box", opensTo: "switch-open", "metal-squeak");
        var switchedOff = scene.Drag("half-scissors", to: "socket", "power-off").Shows(scene["handle"]);
        switchedOff.Refusal.Says(RefusalKind.DragIt, texts.halfScissors);
        // The open box, tapped before its handle is in, says what it lacks.
        var noHandle = scene.Remark("switch-open");
        var flapping = scene.Remark("fan");
        // Once the handle is in and the fan is off, neither remark fits any longer, so both stop
        // taking taps.
        switchedOff.Always(() =>
        {
            noHandle.EnableInteraction(false);
            flapping.EnableInteraction(false);
        });
        var fan = scene.Room.Add(
            new ScissorsControl { fanAnim = scene.Rig("fan", "fan.yaml"), scissorsPartDrag = switchedOff.Item }
        );
        opened.Always(fan.OnBoxOpened);
        switchedOff.Always(fan.OnScissorsPlaced);
        // Waits on both steps, and its collection is the last of three events passed to the
        // control.
        scene.Findable("tape").After(opened, switchedOff).Always(fan.OnTapeCollected);
    }

    /// <summary>The note on the safe pictures the cell, the calendar and the road sign, whose numbers are the code.</summary>
    private static void Safe(Composer scene, Rig agent, NarrativeCloud cloud)
    {
        var game = scene.MiniGame("safe.svg", closable: true);
        // The door and book catchers come first because the clue takes both; their click handlers
        // are attached after it, since they call its methods.
        var door = scene["safe-door"].Add(new ClickCatcher());
        var book = scene["guide"].Add(new ClickCatcher { clickSound = scene.Sound("magic") });
        var clue = scene.Clue(
            new ItemClue_PoliceOffice
            {
                picture = scene["painting"],
                pictureBottomPos = scene.LocalPoint("painting-down", forNode: "painting").XY(),
                lockSpinner = scene.Dial("dial", 45, 20, 70),
                closeClicker = game.Frame.closeGameBlocker.Node.GetOrAdd<ClickCatcher>(),
                miniGameUI = game.UI,
                bookClicker = book,
                safeFull = game.CloseUp!.Node,
                safeDoorClosed = door,
                safeDoorOpened = scene["safe-open"],
                phoneHandle = scene["handset"],
                agentCloud = cloud,
                agentAnim = agent,
                moveSpeed = 3.7f,
                clueReadyFallSound = scene.Sound("wood-drop"),
                safeOpen = scene.Sound("door-metal"),
                phoneRingSound = scene.Sound("phone-ring"),
            },
            game
        );
        // Handlers run in the order added, so the close-up is opened before the narrative is asked
        // for.
        door.OnClicked += game.Open;
        door.OnClicked += clue.OnWallSafeClicked;
        // The book starts to fade before the clue is completed, again by order of subscription.
        book.OnClicked += () => book.Node.FadeActive(false);
        book.OnClicked += clue.OnBookClicked;
    }
}
