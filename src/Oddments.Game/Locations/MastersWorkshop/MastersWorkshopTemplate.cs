/*
 * Composes the workshop scene and links its puzzles. Compose sets up the master, the blocker and
 * the dull knife, then nests three helpers so that each hands its find to the next: Knife returns
 * the box key, Box uses it and returns the finial, and RingTower tops the tower with that. Abacus
 * takes nothing from this chain and gives nothing to it. Clue prepares the lord's visit, which
 * stays hidden until it is activated. Nodes are looked up by string id throughout, so the ids here
 * and in the drawings have to agree.
 */
using Oddments.Locations.MastersWorkshop.Soroban;
using Oddments.Locations.MastersWorkshop.Tower;

namespace Oddments.Locations.MastersWorkshop;

/// <summary>
/// The master's workshop in the morning, seen from low beside his bench and into the room's far corner, where the two
/// walls of cedar and clay meet: a column of white daylight falls from the smoke-hole in the roof onto the bench, and
/// the brazier glows red at the lower left. His puzzles stand everywhere: a dial box, a soroban, painted plates.
/// </summary>
public sealed class MastersWorkshopTemplate : LocationTemplate<TextData_MastersWorkshop>
{
    private const float MasterSize = 0.74f;
    private const float LordSize = 0.78f;

    public override LocName LocName => LocName.MastersWorkshop;

    protected override Location Compose(Composer scene, TextData_MastersWorkshop texts)
    {
        scene.Music("workshop");
        var master = scene.Character("master", "master.svg", MasterSize, "master.yaml");
        var blocker = scene["blocker"];
        // The collider lets the blocker catch input while it is active, and it starts inactive.
        // The master's entrance and the lord's visit both switch this same node.
        blocker.EnsureCollider();
        blocker.SetActive(false);

        // One step with two users: the workshop holds it as _1_FruitStepTracker and completes it,
        // while Knife receives it as sharpened and hangs the results on it.
        var fruitStep = scene.Step("knife sharpened");
        var knife = scene["dull-knife"];
        // These IDs are a contract with OnItemDroppedOnSlot in the workshop: 0 sends the knife
        // back, and any other value counts as the sharpener. A third slot would therefore be taken
        // for the whetstone's spot unless that method changed too.
        var slots = new[]
        {
            scene["fruit"].Add(new DragSlot { slotID = 0 }),
            scene["whetstone-spot"].Add(new DragSlot { slotID = 1, isSlotReusable = true }),
        };
        var dullKnife = knife.Add(
            new ItemDragToSlots
            {
                slots = slots,
                hideAfterInteraction = false,
                disableInteractionAtFinish = false,
                placingAreaRadius = 0.9f,
                dropSound = scene.Clip("metal-tap"),
                isOverrideSounds = true,
            }
        );
        var workshop = new LocMastersWorkshop
        {
            masterAnim = master,
            masterCloud = scene.Cloud("master-cloud", master),
            inPos = master.Node.LocalPosition.XY(),
            outPos = scene.LocalPoint("master-out", forNode: "master").XY(),
            interactionBlocker = blocker,
            dullKnife = dullKnife,
            _1_FruitStepTracker = fruitStep,
            characterSkinInLocation = CharacterSkin.ZidozDisguised,
        };
        // Must come after the initializer above, which reads inPos from where the master is drawn.
        // Moved any earlier, he would give outPos for both ends and the walk would cover no
        // distance.
        master.Node.LocalPosition = workshop.outPos.WithZ(master.Node.LocalPosition.Z);

        // In plain sight among their look-alikes.
        scene.Findable("chisel");
        scene.Findable("sumitsubo");
        scene.Findable("taketombo");
        scene.Findable("carpenter-square");
        scene.Findable("hand-plane").After(scene.Door("tool-chest", opensTo: "tool-chest-open", "drawer"));

        RingTower(scene, texts, Box(scene, texts, Knife(scene, texts, workshop, fruitStep)));
        Abacus(scene, texts);
        Life(scene);
        Clue(scene, texts);
        return workshop;
    }

    /// <summary>
    /// The dull knife springs back off the fruit. Once the whetstone is on the bench and the knife laid on it, in
    /// either order, it comes up sharp; the sharp knife opens the fruit, and the box's key is in it.
    /// </summary>
    private static FindableStep Knife(
        Composer scene,
        TextData_MastersWorkshop texts,
        LocMastersWorkshop workshop,
        Step sharpened
    )
    {
        var remark = scene.Narration(texts.tries_to_cut_fruit_with_dull_knife);
        workshop.OnDullKnifePlacedOnFruit.Add(remark.ShowMonolog);
        var firstLook = scene.Narration(texts.open_table_with_fruit_first_time);
        scene["fruit"]
            .Add(new ClickCatcher())
            .OnClicked.Add(() =>
            {
                // Asked at each tap, not while composing, because the answer can change during
                // play.
                if (firstLook.CanDisplayDialog())
                    firstLook.ShowMonolog();
            });
        // A drop on the whetstone's spot reports the knife's half of the step. The stone's half is
        // reported further down, when the whetstone itself is placed.
        workshop.OnDullKnifePlacedOnSharpener.Add(workshop.OnKnifePlaced);

        var whetstone = scene.Findable("whetstone");
        var placed = scene.Tool(whetstone, on: "whetstone-spot", "stone-slide").Shows(scene["whetstone-placed"]);
        var setDown = scene.Narration(texts.whetstone_set_down);
        placed.Then(() =>
        {
            // With the knife still on the bench's edge, say what the stone waits for.
            if (!workshop.isKnifePlaced)
                setDown.ShowMonolog();
            // Comes after the check above because it may complete the step at once. With the knife
            // already down, the remark is skipped and the sharpening sound and text follow from
            // here; with the stone first, only its flag is set.
            workshop.OnSharpenerPlaced();
        });
        var grind = scene.Sound("stone-slide");
        var sharpenedText = scene.Narration(texts.used_knife_sharpener);
        sharpened
            .Following(placed)
            .Hides(scene["dull-knife"])
            .Then(() =>
            {
                SoundManager.PlaySound(grind);
                sharpenedText.ShowMonolog();
            });
        // The sharp knife is a separate item, not a changed state of the dull one. The step hides
        // the dull knife, and this findable comes after the same step.
        var kogatana = scene.Findable("kogatana").After(sharpened);
        var cut = scene.Tool(kogatana, on: "fruit", "chop").Hides(scene["fruit"]).Shows(scene["fruit-cut"]);
        return scene.Findable("box-key").After(cut);
    }

    /// <summary>The master's puzzle box: the key in its lock, and the two dials set as the scroll shows.</summary>
    private static FindableStep Box(Composer scene, TextData_MastersWorkshop texts, FindableStep key)
    {
        var keyed = scene.Tool(key, on: "dial-box", "key-turn").Shows(scene["dial-box-keyed"]).Hides(scene["dial-box"]);
        // Opened by the keyed picture of the box, which the key's step shows in place of the plain
        // one. The dials therefore cannot be reached before the key has been used.
        var game = scene
            .MiniGame("box.svg", openedBy: "dial-box-keyed", intro: texts.chest_zoom_in_first_time)
            .After(keyed);
        var dialsRight = scene.Step("box dials right");
        ClickCatcher Dial(string id) => scene[id].Add(new ClickCatcher { clickSound = scene.Sound("dial") });
        var box = game.Board.Add(
            new BoxItemControl
            {
                keySwipeOn = scene["key-turning"],
                keySwipeOff = scene["key-resting"],
                circleLeft = Dial("dial-left"),
                circleRight = Dial("dial-right"),
                symbolsLeft = scene["face-left"],
                symbolsRight = scene["face-right"],
                lid = scene["lid"],
                lidOpened = scene["lid-open"],
                miniGame = game.Frame,
                _0_ItemInBoxStepTracker = dialsRight,
            }
        );
        keyed.Then(box.OnKeyDropped).OnResume(box.RestoreKey);
        var open = scene.Sound("chest-open");
        box.OnGameOver.Add(() =>
        {
            box.MakeLidAnim();
            SoundManager.PlaySound(open);
            game.Frame.PlayMiniGameWinAnimation(null, true);
        });
        // The finial starts with clicks off, and winning the game switches them on below. Without
        // that second half it would lie in the open box and could not be taken. The ink stick is
        // handled in the same way.
        var finial = scene.Findable("pagoda-finial", new ItemDefClick { disableInteractionAtStart = true });
        game.Shows(scene["pagoda-finial"]).Always(() => finial.Item.EnableInteraction(true));
        finial.Following(game).Closes(game);
        scene.CloseUp("scroll.svg", openedBy: "hanging-scroll");
        return finial;
    }

    /// <summary>
    /// The ring tower: the brush dipped in a pot paints a ring; the painted rings go onto the post, and the finial from
    /// the box on top. The drying rack by the wall shows the order.
    /// </summary>
    private static void RingTower(Composer scene, TextData_MastersWorkshop texts, FindableStep finial)
    {
        // Unlike the box game, this one is not put after another step, so rings can be painted and
        // stacked before the finial is found. The two strands meet at the end, where the tower
        // follows both the finial and the game.
        var game = scene.MiniGame("tower.svg", openedBy: "ring-stand", intro: texts.starts_pyramid_minigame);
        // A tint's position here becomes its colour id, 0 to 4, the same numbers the pots carry as
        // slot IDs. A sixth tint would also need a pot, and the slot IDs below would have to be
        // moved to make room.
        var tints = new[] { "#d0483a", "#f0c23a", "#4fa66a", "#3f7fc8", "#fbf6ea" };
        var colors = tints
            .Select(
                (hex, id) =>
                    new CircleColorInfo
                    {
                        id = id,
                        ringColor = Color.Hex(hex),
                        paintColor = Color.Hex(hex),
                    }
            )
            .ToArray();
        // An id of -1 cannot equal any paint's 0 to 4, so bare wood is told from paint by id
        // alone. The rings start with this value, and the control receives it as its default.
        var plain = new CircleColorInfo { id = -1, ringColor = Color.Hex("#e8dcc4") };
        // Slot IDs do not overlap on this board: pots take 0 to 4, painting places 5 to 9 and the
        // tower 10. An ID below 5 is thus a pot, and for a painting place the index is the ID
        // minus 5: paint-2 has 5 + 2 = 7.
        var towerSlot = scene["tower-slot"].Add(new DragSlot { slotID = 10, isSlotReusable = true });
        // Pots and places are lazy queries, and their slots are added only when the brush's list
        // is built below. Enumerating either one again would add a second DragSlot to each of its
        // nodes.
        var pots = Enumerable
            .Range(0, 5)
            .Select(k => scene[$"pot-{k}"].Add(new DragSlot { slotID = k, isSlotReusable = true }));
        var places = Enumerable
            .Range(0, 5)
            .Select(k => scene[$"paint-{k}"].Add(new DragSlot { slotID = 5 + k, isSlotReusable = true }));
        var drop = scene.Clip("wood-drop");
        // ToArray runs this query at once, so each ring node gets its TowerCircle exactly once,
        // before the control is built. The rings know only the tower's slot; the painting places
        // belong to the brush.
        var rings = Enumerable
            .Range(0, 5)
            .Select(k =>
                scene[$"ring-{k}"]
                    .Add(
                        new TowerCircle
                        {
                            itemID = k,
                            slots = [towerSlot],
                            srMain = scene.Renderer($"ring-{k}-back"),
                            srFront = scene.Renderer($"ring-{k}-front"),
                            currentColorInfo = plain,
                            hideAfterInteraction = false,
                            disableInteractionAtFinish = false,
                            placingAreaRadius = 1.4f,
                            dragUpShift = 0,
                            dropSound = drop,
                            isOverrideSounds = true,
                        }
                    )
            )
            .ToArray();
        // The brush takes pots and painting places in one list. DipToPaint parents it to the slot
        // it is given, so dipLocalPos is an offset in that slot's own space: 0.1 along X and -0.3
        // along Y.
        var brush = scene["brush"]
            .Add(
                new BrushDrag
                {
                    slots = [.. pots, .. places],
                    paintOnBrushSR = scene.Renderer("brush-paint"),
                    dipLocalPos = new Vector2(0.1f, -0.3f),
                    hideAfterInteraction = false,
                    disableInteractionAtFinish = false,
                    placingAreaRadius = 0.6f,
                    dragUpShift = 0,
                }
            );
        // The two calls below form a pair: head-bp is dragged to head-spot, head-tower to
        // head-off. Hiding and disabling after a drop are turned off, so either can be dragged
        // again.
        ItemDefDrag Head(string id, string to) =>
            scene[id]
                .Add(
                    new ItemDefDrag
                    {
                        destPosTransform = scene[to],
                        isDecoy = true,
                        hideAfterInteraction = false,
                        disableInteractionAtFinish = false,
                        placingAreaRadius = 1.2f,
                        dragUpShift = 0,
                    }
                );
        var headBP = Head("head-bp", "head-spot");
        var headTower = Head("head-tower", "head-off");
        var towerStep = scene.Step("tower built");
        // Starts with clicks off like the finial, but is not switched on in this method. Its item
        // goes to the control as towerCollect instead.
        var tower = scene.Findable("ring-tower", new ItemDefClick { disableInteractionAtStart = true });
        var control = game.Board.Add(
            new TowerControl
            {
                towerCollect = tower.Item,
                headDragBP = headBP,
                headDragTower = headTower,
                defaultInfo = plain,
                colorInfos = colors,
                listOfCircle = rings,
                positions = [.. Enumerable.Range(0, 5).Select(h => scene[$"height-{h}"])],
                mainStartOrder = 10,
                frontStartOrder = 30,
                brushDrag = brush,
                miniGame = game.Frame,
                _0_TowerStepTracker = towerStep,
                dipToPaintSound = scene.Sound("cork"),
                colorizeCircleSound = scene.Sound("scrub"),
            }
        );
        game.OnStart(control.OnOpenTowerGame);
        // The finial may arrive after the tower game has already been opened, so the control is
        // refreshed on this step as well as at the game's start.
        finial.Shows(scene["head-bp"]).Always(control.UpdateMiniUI);
        tower.Following(finial, game).Closes(game);
    }

    /// <summary>The soroban that opens at 58; the painted plate shows the tens, the vase the units.</summary>
    private static void Abacus(Composer scene, TextData_MastersWorkshop texts)
    {
        FirstLook(
            scene,
            scene.CloseUp("plate.svg", openedBy: "painted-plate"),
            texts.zooms_on_wooden_plate_with_soroban_symbols_first_time
        );
        FirstLook(
            scene,
            scene.CloseUp("vase.svg", openedBy: "painted-vase"),
            texts.zooms_on_vase_with_soroban_symbols_first_time
        );

        var game = scene.MiniGame("soroban.svg", openedBy: "soroban", intro: texts.zooms_on_soroban_minigame);
        var click = scene.Sound("wood-knock");
        SorobanPlace Rod(int rod)
        {
            Bead Bead(string id)
            {
                var node = scene[id];
                // Bead.Init fetches this catcher from the same node, so it has to be added before
                // the rod starts.
                node.Add(new ClickCatcher());
                // The drawn height is recorded as the resting height, so beads have to be drawn
                // uncounted.
                return node.Add(new Bead { originPosY = node.LocalPosition.Y });
            }
            var digit = scene[$"digit-{rod}"];
            // The figure is fitted to its drawn plate: a plate 2 units high gives a font size of
            // 1.4.
            var box = digit.Get<Drawn>().Bounds;
            var label = digit
                .AddChild($"digit-{rod}-label")
                .Add(
                    new Label
                    {
                        Box = box,
                        FontSize = box.Size.Y * 0.7f,
                        Bold = true,
                        Wraps = false,
                    }
                );
            var units = Enumerable.Range(0, 4).Select(i => Bead($"bead-{rod}-{i}")).ToArray();
            // The travel is measured on the first bead of rod 0 and used for all rods, so they
            // must be drawn with equal gaps. With that bead at Y -1 and its raised point at -0.6,
            // the shift is 0.4; the rod passes -0.4 to its five-bead, which moves down to the bar.
            var shift = scene.LocalPoint("bead-up-0", forNode: "bead-0-0").Y - scene["bead-0-0"].LocalPosition.Y;
            return scene[$"rod-{rod}"]
                .Add(
                    new SorobanPlace
                    {
                        beads = units,
                        beadHalf = Bead($"five-{rod}"),
                        beadShiftUp = shift,
                        numberLabel = label,
                        beadSound = click,
                    }
                );
        }
        // Array order sets the place value, units first. EvaluateNumber reads from the last rod
        // down, so digits 8, 5, 0 give 0, then 5, then 58. Digits 8, 0, 5 give 508, which has the
        // right figures misplaced and brings up wrongRods.
        var control = game.Board.Add(
            new SorobanControl
            {
                places = [Rod(0), Rod(1), Rod(2)],
                sorobanClosed = scene["soroban-shut"],
                sorobanOpened = scene["soroban-open"],
                _miniGame = game.Frame,
                wrongRods = texts.soroban_digits_on_wrong_rods,
            }
        );
        // The control raises this from the win animation's callback after a further addedDelay,
        // 0.65 seconds unless the solution was skipped, so the game is not completed the moment
        // the rods read 58.
        control.OnGameOver.Add(game.Frame.CompleteMiniGame);
        var stick = scene.Findable("ink-stick", new ItemDefClick { disableInteractionAtStart = true });
        // The control also swaps the two soroban pictures in a delayed tween of its own. Repeating
        // the swap on the step keeps the final picture from depending on that tween.
        game.Shows(scene["ink-stick"], scene["soroban-open"])
            .Hides(scene["soroban-shut"])
            .Always(() => stick.Item.EnableInteraction(true));
        stick.Following(game).Closes(game);
    }

    private static void FirstLook(Composer scene, CloseUp closeUp, LocationText text)
    {
        var remark = scene.Narration(text);
        // The check runs when the close-up opens, so it sees the dialog state of that moment and
        // not the state at composing.
        closeUp.Opened.Add(() =>
        {
            if (remark.CanDisplayDialog())
                remark.ShowMonolog();
        });
    }

    /// <summary>
    /// Adds movement and sound only. No step or callback hangs on it, so it can be changed without
    /// touching the puzzles.
    /// </summary>
    private static void Life(Composer scene)
    {
        scene.Emitter("daylight", ParticleStyle.Dust with { Rate = 5, Area = new(1.6f, 4.2f) });
        scene.Emitter("brazier-smoke", ParticleStyle.Steam with { Rate = 2 });
        scene.Wobbles("wood-tap", "wind-toy");
    }

    /// <summary>The lord comes in and asks for what she found; she lays Sato's papers on the bench and they talk.</summary>
    private static void Clue(Composer scene, TextData_MastersWorkshop texts)
    {
        var lord = scene.Character("lord", "/characters/oshigane.svg", LordSize, "/characters/oshigane.yaml");
        var clue = new LastItem_MastersWorkshop
        {
            lordAnim = lord,
            posIn = lord.Node.LocalPosition.XY(),
            posOut = scene.LocalPoint("lord-out", forNode: "lord").XY(),
            interactionBlocker = scene["blocker"],
            lordCloud = scene.Cloud("lord-cloud", lord),
            clueBgSound = scene.Track("tender"),
        };
        // He is only hidden here, not moved as the master is, because Visit puts him at posOut
        // itself. His drawn place has already been read as posIn.
        lord.Node.SetActive(false);
        var papers = scene.Drag("papers", to: "papers-spot", "paper-rustle");
        // Locks the papers until the clue is activated. Laid any earlier, they would set
        // isDocumentPlaced and Visit would run from the first talk straight into the second.
        papers.Item.disableInteractionAtStart = true;
        papers.Shows(scene["papers-laid"]).Hides(scene["papers"]).Then(clue.OnDocsPlaced);
        scene.Clue(clue);
        // The papers are freed on activation, not after the first talk, so they can be laid while
        // he is still speaking.
        clue.OnClueActivatedEvent.Add(() =>
        {
            scene["papers"].SetActive(true);
            papers.Item.EnableInteraction(true);
        });
    }
}
