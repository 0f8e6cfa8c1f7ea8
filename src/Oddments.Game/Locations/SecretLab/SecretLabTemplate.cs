/*
 * Builds the yard scene and returns its LocSecretLab. Compose passes one scene through the
 * helpers, which look up nodes of the drawing by name and join them into puzzles. Progress runs
 * along steps: a tap, swipe, drag or tool use yields a step, and a findable waits for it through
 * After or Following. Where a puzzle needs movement of its own, a control component is added to
 * the room; a finished step calls into it, and an event it raises can end a further step, as with
 * the ladybug's two nails.
 */
namespace Oddments.Locations.SecretLab;

/// <summary>The yard of the best-signposted secret in Larkfield.</summary>
public sealed class SecretLabTemplate : LocationTemplate<TextData_SecretLab>
{
    /// <summary>The big sign's turn in the drawing, which leans it 8 degrees clockwise.</summary>
    private const float SignLean = -8;

    /// <summary>
    /// A colour's index is also its socket number in Board: index 0 goes with sprite socket-0,
    /// index 3 with socket-3. Reordering the list re-pairs colours and sockets, and a fifth colour
    /// would ask for socket-4.
    /// </summary>
    private static readonly string[] WireColours = ["#f2705c", "#ffd24d", "#62c3f0", "#d59af2"];

    public override LocName LocName => LocName.SecretLab;

    protected override Location Compose(Composer scene, TextData_SecretLab texts)
    {
        scene.Music("sneaking");
        Scenery(scene);
        Signpost(scene, texts);

        // In plain sight: a dish aerial, a length of pipe and a traffic cone.
        scene.Findable("umbrella");
        scene.Findable("receiver");
        scene.Findable("carrot");

        SentryBox(scene);
        Compass(scene);
        Ladybug(scene, texts);
        DustyVan(scene, texts);
        SwitchBox(scene);
        Application(scene, texts);
        return new LocSecretLab();
    }

    private static void Scenery(Composer scene)
    {
        scene.Animate("yard.yaml", looping: "watching");
        var violet = ParticleStyle.Palette("#c9a0eaa0", "#ecd6faa0");
        // The with expression works on a copy, so the shared Steam style keeps its own rate and
        // colours.
        scene.Emitter("fumes", ParticleStyle.Steam with { Rate = 3, Colors = violet });
        // The sound's name comes first and the node's second, as the mole that makes a "dig" sound
        // shows.
        scene.Wobbles("crow", "crow");
        scene.Wobbles("dig", "mole");
        scene.Wobbles("metal-clang", "barrel");
        scene.Wobbles("boing", "cone");
        scene.Wobbles("door-locked", "door-wheel");
    }

    /// <summary>The sign by the gate is painted in the reader's own language, and leans as the board does.</summary>
    private static void Signpost(Composer scene, TextData_SecretLab texts)
    {
        var sign = scene["lab-sign"];
        var label = sign.AddLabel(texts.labSign, 46);
        (label.Bold, label.Wraps) = (true, false);
        // The turn is set on the board's node, to which the label was added, so one rotation tilts
        // wood and words together.
        sign.LocalRotation = SignLean;
    }

    /// <summary>The key is under the mat, of course. It opens the sentry box. A gnome keeps watch from the bin.</summary>
    private static void SentryBox(Composer scene)
    {
        // The step that moves the mat goes straight into After, so the key waits for it. The key
        // is kept in a variable because it is the tool for the door below.
        var key = scene.Findable("key").After(scene.Nudge("mat", to: "mat-aside", "cloth"));
        var unlocked = scene.Tool(key, on: "sentry-door", "unlock");
        unlocked.Hides(scene["sentry-door"]).Shows(scene["sentry-door-open"]);
        // Waits for two steps: holding the key is not enough until it has been used on the door.
        scene.Findable("binoculars").After(key, unlocked);
        // The whole bin takes the tap that lifts its lid.
        var lifted = scene.Click("bin", "metal-drop").Hides(scene["bin-lid"]).Shows(scene["bin-lid-off"]);
        scene.Findable("gnome").After(lifted);
    }

    /// <summary>Behind the cardboard bush stands the rake, which clears the loose earth off the compass.</summary>
    private static void Compass(Composer scene)
    {
        var rake = scene.Findable("rake").After(scene.Swipe("bush", to: "bush-aside", "wood-slide"));
        var raked = scene.Tool(rake, on: "earth", "dig");
        var compass = scene.Findable("compass").Locked().Following(rake, raked);
        // Both ends of the rake's stroke must be in the same terms. The start is the raking node's
        // own local position, so the end marker is converted with LocalPoint for that node before
        // its XY is taken.
        var control = scene.Room.Add(
            new CompassControl
            {
                compass = compass.Item,
                rakeForAnim = scene["raking"],
                ground = scene.Renderer("earth"),
                rakeStartPos = scene["raking"].LocalPosition.XY(),
                rakeEndPos = scene.LocalPoint("raking-end", forNode: "raking").XY(),
                rakeMoveSound = scene.Sound("raking"),
            }
        );
        // Using the rake hands over to the control for the raking. A resumed visit does not replay
        // that, so the loose earth has to be named here to be gone.
        raked.Then(control.OnRakePlaced).ResumesWithout(scene["earth"]);
    }

    /// <summary>The hammer from the toolbox pulls the two nails of the sign that hides the ladybug.</summary>
    private static void Ladybug(Composer scene, TextData_SecretLab texts)
    {
        var toolbox = scene.Door("toolbox", opensTo: "toolbox-open", "chest-open");
        var firstNail = scene.Drag("hammer", to: "sign", "metal-tap").After(toolbox);
        firstNail.Refusal.Says(RefusalKind.DragIt, texts.hammerWantsDragging);
        // Starts locked and is handed to the control below as an item; its place in the order of
        // steps is set at the end, once the second nail's step exists.
        var ladybug = scene.Findable("ladybug").Locked();
        scene.Renderer("pulling").SortingOrder = 1;
        // The control works with two hammers: hammerDrag is the item the player drags to the sign,
        // and hammer is the separate "pulling" node, for which the three hammer positions are
        // worked out.
        var control = scene.Room.Add(
            new LadybugControl
            {
                ladybug = ladybug.Item,
                hammer = scene["pulling"],
                hammerDrag = firstNail.Item,
                nail_1 = scene["nail-0"],
                nail_2 = scene["nail-1"],
                title = scene["sign"],
                hammerNail_1_pos = ForHammer("nail-0"),
                hammerNail_2_pos = ForHammer("nail-1"),
                hammerEndPos = ForHammer("pulling-end"),
                nailPullSound = scene.Sound("nail-pull"),
            }
        );
        firstNail.Item.actionFinishedEvent += control.OnHammerPlaced;

        // No tap ends this step. The control's OnSignFreed event does, so the sign counts as freed
        // when the control says so, not when the hammer is dropped.
        var secondNail = scene.Step("second nail", control.OnSignFreed);
        // The spread joins the sign and the nail series into one list, so a visit resumed past
        // this step has neither the board nor its nails.
        secondNail.ResumesWithout([scene["sign"], .. scene.Series("nail")]);
        ladybug.Following(toolbox, firstNail, secondNail);

        // Gives a marker's place in the local terms of the "pulling" node, so the result can be
        // used as that node's local position wherever the marker sits in the drawing.
        Vector2 ForHammer(string id) => scene.LocalPoint(id, forNode: "pulling").XY();
    }

    /// <summary>The spies' van has not sold an ice cream in years, but there is one behind the dust on its hatch.</summary>
    private static void DustyVan(Composer scene, TextData_SecretLab texts)
    {
        // The sample is a factory: each run of the lambda makes a fresh node with its own
        // renderer. The four corner nodes mark two areas, the dust's own and the one its pieces
        // are destined for.
        var dust = scene["dust"]
            .Add(
                new DustRemover
                {
                    cover = scene.Renderer("dust"),
                    dustPartSample = new(() => new Node("dust part").Add<SpriteRenderer>()),
                    mainBottomLeftPos = scene["dust-from"],
                    mainTopRightPos = scene["dust-to"],
                    destBottomLeftPos = scene["clean-from"],
                    destTopRightPos = scene["clean-to"],
                    dustSprites = [scene.Sprite("smudge-0"), scene.Sprite("smudge-1")],
                    verticalCount = 5,
                    horizontalCount = 8,
                    randShiftPos = 0.015f,
                    dustRemoveSound = scene.Sound("rubbing", loop: true),
                }
            );
        dust.Node.Add(new Refusal()).Says(RefusalKind.DragIt, texts.dustWantsRubbing);
        // The remover's event ends the step, which then hides the whole dust node and lets the ice
        // cream be found.
        var cleaned = scene.Step("cleaned", dust.OnDustRemoved).Hides(dust.Node).Sounds(scene.Sound("sparkle"));
        scene.Findable("ice-cream").After(cleaned);
    }

    /// <summary>Four wires, joined without crossing, light the lamp over the door.</summary>
    private static void SwitchBox(Composer scene)
    {
        // A later visit does not put back all that its script shows of the win: a kill before its prize is
        // taken plays it again.
        var wiring = scene.MiniGame("wiring.svg", closable: true).KeptWhenPlayed(false);
        // The lamplight belongs to two steps: winning the wiring game shows it, and taking the
        // lamp hides it again together with the dark lamp.
        var lamp = scene.Findable("lamp").Following(wiring).Hides(scene["dark-lamp"], scene["lamplight"]);
        var box = scene["switch-box"].Add(new ClickCatcher { clickSound = scene.Sound("latch") });
        var control = scene.Room.Add(
            new MiniGameControl
            {
                game = wiring.Frame.Node.Add(Board(scene, wiring)),
                switchPanel = box,
                lampSR = lamp.Item,
                greenLightOnGame = scene["green-light"],
                redLightOnGame = scene["red-light"],
                bipSound = scene.Sound("beep"),
            }
        );
        // One click on the box has two listeners: the step opens the game and the control gets its
        // own notice.
        box.OnClicked += wiring.Open;
        box.OnClicked += control.OnSwitcherPanelClicked;
        // On a resumed visit the game is already won, so the box is made deaf to clicks and cannot
        // open it again.
        wiring.Shows(scene["powered"], scene["lamplight"]).OnResume(() => box.EnableInteraction(false));
        // Tweens are killed before the alpha is set; in the other order a fade still running could
        // overwrite the 1 and leave the lamp half transparent.
        lamp.Then(() => lamp.Item.sr.KillTweens()).Then(() => lamp.Item.sr.Alpha = 1);
    }

    /// <summary>
    /// Makes the game component without attaching it; SwitchBox adds it to the mini-game's frame.
    /// </summary>
    private static LinesGame Board(Composer scene, MiniGameStep wiring) =>
        new()
        {
            cellSample = new(() =>
            {
                // The highlight is drawn by the cell's own node and the point by a child. The
                // point's sorting order of 2 puts it above the wires, which have 1, so a wire runs
                // beneath its sockets.
                var cell = new Node("cell");
                var highlight = cell.Add(new SpriteRenderer { Sprite = scene.Sprite("cell-highlight") });
                var point = cell.AddChild("point").Add(new SpriteRenderer { SortingOrder = 2 });
                return cell.Add(new BoardCell { bg = highlight, control = point });
            }),
            col = scene["grid"].EnsureCollider(),
            selectionHandler = scene["grid"]
                .Add(
                    new SelectLinesHandler
                    {
                        lineSample = new(() =>
                            new Node("wire").Add(new LineRenderer { Width = 0.26f, SortingOrder = 1 })
                        ),
                    }
                ),
            topLeftCellPos = scene["first-cell"],
            rightBottomCellPos = scene["last-cell"],
            configs =
            [
                .. WireColours
                    .Select(hex => Color.Hex(hex))
                    .Select(
                        (wire, id) => new LinesColorConfig(wire, wire.WithAlpha(0.25f), scene.Sprite($"socket-{id}"))
                    ),
            ],
            linesConnectedSound = scene.Sound("spark"),
            miniGameUI = wiring.UI,
            closerCollider = wiring.Frame.closeGameBlocker,
        };

    /// <summary>Private Dobbs holds out a form; with its pen she applies for the night shift.</summary>
    private static void Application(Composer scene, TextData_SecretLab texts)
    {
        var guard = scene.Character("guard", "guard.svg");
        var footstep = scene.Sound("footstep", volume: 0.5f);
        // The event's argument is ignored, so whatever event the guard's animation raises sounds
        // as a footstep. An event added for another purpose would need a check here.
        guard.EventRaised += _ => SoundManager.PlaySound(footstep);
        var offered = scene["offered-letter"].Add(new ClickCatcher { clickSound = scene.Sound("paper-rustle") });

        var letter = scene.Mount("letter.svg", scene.Root);
        letter.EnsureCollider();
        var (mover, lines) = (scene["pen-mover"], scene.Series("answer"));
        // Zip stops at the shorter list: with three lines and two texts the third line stays
        // blank, and a surplus text is dropped without an error.
        foreach (var (line, text) in lines.Zip(texts.applicationLines))
        {
            var label = line.AddLabel(text.LocalizedText, 44);
            (label.Color, label.Align, label.Wraps) = (Color.Hex("#2d4fa3"), TextAlign.Left, false);
        }
        // The first line's size stands for all of them, so the drawing needs at least one answer
        // line, and lines of about equal size.
        var size = lines[0].Get<Drawn>().Bounds.Size;
        var toEnd = new Vector2(size.X / 2, 0);
        // Middles are in the pen mover's local terms. Adding and taking away half a width gives
        // the pen's path: a middle of (1, 3) and a width of 4 give a start of (-1, 3) and an end
        // of (3, 3).
        var middles = Array.ConvertAll(lines, line => scene.LocalPoint(line.Name, forNode: mover.Name).XY());

        var pen = scene.Drag("pen", to: "form", "button");
        var taken = scene.Step("letter taken", offered.OnClicked);
        var clue = scene.Clue(
            new LastItem_SecretLab
            {
                skAnim = guard,
                penDrag = pen.Item,
                guardTalkPos = guard.Node.LocalPosition.XY(),
                penStartPos = Array.ConvertAll(middles, middle => middle - toEnd),
                penEndPos = Array.ConvertAll(middles, middle => middle + toEnd),
                letterMasks = Array.ConvertAll(lines, MaskFor),
                letter = letter,
                paperClicker = offered,
                penMover = mover,
                pen = scene["writing-pen"],
                penWritingSpeed = 1.4f,
                letterBottomPos = -9,
                soldierNarrative = scene.Cloud("guard-cloud", guard),
                writingSound = scene.Sound("scribbling"),
            },
            taken
        );
        // The order of play: a click on the offered paper ends "letter taken" and calls
        // OnLetterClicked, and the pen dropped on the form calls OnPenPlaced.
        taken.Then(clue.OnLetterClicked);
        pen.Then(clue.OnPenPlaced);

        // Hangs an inactive mask on the mover, centred half a width to its left, so its right edge
        // is at the mover's origin. For a width of 4 it spans -4 to 0: with the mover at the
        // line's left end it lies just outside the line, and at the right end it covers it.
        Node MaskFor(Node line) =>
            mover.AddChild("mask").SetActive(false).Add(SpriteMask.Box(Rect.Around(-toEnd, size))).Over(line).Node;
    }
}
