/*
 * Builds the kitchen scene and returns the LocFamilyHouse that runs it. Compose makes the doors,
 * the drag and the swipe first, because the findables chained with After and Following take those
 * steps as arguments; then come the toaster, Dad, the backpack and the hand. The toaster is tied
 * together by events: placing the bread starts both ToastControl and the lamps, and
 * OnToastPrepared later reaches the lamps and the house. Scene objects are looked up by string id,
 * so an id has to match the scene and its other uses here.
 */
namespace Oddments.Locations.FamilyHouse;

/// <summary>Breakfast at home: seven things to find, which between them teach the tap, the drag and the swipe.</summary>
public sealed class FamilyHouseTemplate : LocationTemplate<TextData_FamilyHouse>
{
    public override LocName LocName => LocName.FamilyHouse;

    protected override Location Compose(Composer scene, TextData_FamilyHouse texts)
    {
        scene.Music("home");
        // Returns nothing to Compose: these are movements, creatures and particles that the house
        // object holds no reference to.
        BringToLife(scene);

        var cupboard = scene.Door("cupboard", opensTo: "cupboard-open");
        var bread = scene.Drag("bread", to: "toaster-slot");
        var box = scene.Swipe("box", to: "box-aside", "wood-slide");
        var fridge = scene.Door("fridge", opensTo: "fridge-open", "fridge-open");

        // In the order of the tutorial's steps.
        var milk = scene.Findable("milk");
        var slipper = scene.Findable("slipper");
        var cereal = scene.Findable("cereal").After(cupboard);
        // The toast starts locked because it lies in the slot before it is done.
        // ToastControl.PrepareBread enables it after a 0.3 s pause, 1 s of lowering and 2.9 s of
        // browning, about 4.2 s after the bread is placed.
        var toast = scene.Findable("toast", new() { disableInteractionAtStart = true }).Following(bread);
        var book = scene.Findable("book").After(box);
        var sticker = scene.Findable("sticker").After(fridge);
        var medal = scene.Findable("medal");
        // The clue casts its location to LocFamilyHouse, so Compose has to return that type for
        // the hand-over to run.
        scene.Clue(new LastItem_FamilyHouse());

        var toaster = Toaster(scene, bread, toast);
        var father = scene.Character("father", "/characters/father-seated.svg", scale: -1.05f);
        // Has to come before HeldBackpack below, which copies the sprite that this call puts on
        // the icon.
        var backpackIcon = BackpackInOnePiece(scene);
        var hand = Hand(scene);

        var house = new LocFamilyHouse
        {
            milkGlass = milk.Findable,
            slipper = slipper.Findable,
            cerealDoor = cupboard.Item,
            cerealCollect = cereal.Findable,
            toastDrag = bread.Item,
            toastDragTarget = scene["toaster-slot"],
            toastCollect = toast.Findable,
            boxOverBook = box.Item,
            book = book.Findable,
            fridgeDoor = fridge.Item,
            stickerCollect = sticker.Findable,
            medal = medal.Findable,

            handAnim = hand,
            handPivot = hand.Node.Parent!,
            darkOverlay = DarkOverlay(scene),
            glassHighlight = Highlight("milk"),
            slipperHighlight = Highlight("slipper"),
            cerealDoorHighlight = Highlight("cupboard"),
            cerealHighlight = Highlight("cereal"),
            toastDragHighlight = Highlight("bread"),
            toasterHighlight = Highlight("toaster"),
            toastCollectHighlight = Highlight("toast"),
            boxHighlight = Highlight("box"),
            bookHighlight = Highlight("book"),
            fridgeDoorHighlight = Highlight("fridge"),
            stickerHighlight = Highlight("sticker"),
            medalHighlight = Highlight("medal"),

            fatherAnim = father,
            fatherNarrativeMedal = scene.Cloud("medal-cloud", father),
            fatherNarrativeBackpack = scene.Cloud("backpack-cloud", father),
            backpack = scene.Backpack.Backpack,
            backpackIconClosed = backpackIcon,
            backpackToMove = HeldBackpack(scene, backpackIcon),
        };
        // Subscribed here because the house exists only now. Toaster has already subscribed the
        // lamps to the same event, so both hear of the finished toast.
        toaster.OnToastPrepared += house.OnToastPrepared;
        return house;

        // Pairs an object's own renderer with that of its glow, found by suffix: "milk" needs a
        // "milk-glow" in the scene. The component is added to the object itself.
        ItemToHighlight Highlight(string id) =>
            scene[id].Add(new ItemToHighlight(scene.Renderer(id), scene.Renderer($"{id}-glow")));
    }

    private static void BringToLife(Composer scene)
    {
        scene.Animate("kitchen.yaml");
        scene.Creature("cat", "cat.yaml", sound: "cat");
        scene.Emitter("spout", ParticleStyle.Steam with { Rate = 7, Speed = (0.4f, 0.7f), Growth = 2 });
        scene.Wobbles("steam", "kettle");
        scene.Wobbles("radio-tune", "radio");
        scene.Wobbles("bounce", "yarn");
    }

    /// <summary>
    /// Makes the lamps and the toast control and links them to the two steps: bread placed, bread
    /// lowered, toast ready, toast taken. Compose gets the control back so that it can add the
    /// house as a further listener.
    /// </summary>
    private static ToastControl Toaster(Composer scene, Step bread, FindableStep toast)
    {
        // The order of the lamps in the series is the order in which ToasterLights.Fill lights
        // them.
        var lights = new ToasterLights
        {
            lights = [.. scene.Series("lamp").Select(lamp => lamp.Get<SpriteRenderer>())],
            defaultColor = Color.Hex("#fff0d4"),
            preparingColor = Color.Hex("#ffa53c"),
            readyColor = Color.Hex("#9cf07a"),
        };
        // Both heights are in the toast's local space, and ToastControl applies them to the
        // browning bread as well, so the two sprites need matching parents to stay level. startPos
        // is read from where the toast lies now, before anything moves it.
        var toaster = new ToastControl
        {
            toastMoveWhite = scene.Renderer("toasting-bread"),
            toastFindable = toast.Item,
            startPos = toast.Node.LocalPosition.Y,
            endPos = scene.LocalPoint("toaster-depth", forNode: "toast").Y,
            toastReadySound = scene.Sound("toast-up"),
        };
        scene["toaster"].Add(lights).Node.Add(toaster);

        // One placed slice starts the lowering and browning and, beside it, the filling of the
        // lamps.
        bread.Then(toaster.OnBreadPlaced).Then(lights.ToastPlaced);
        toaster.OnToastMovedDown += () => SoundManager.PlaySound(scene.Clip("toasting"));
        toaster.OnToastPrepared += lights.ToastBecameReady;
        // Taking the toast ends the blinking and leaves the lamps lit in their default colour.
        toast.Then(lights.TakeToast);
        return toaster;
    }

    /// <summary>The backpack is never opened here, so bag and lid can be one sprite, which the hand-over hides.</summary>
    private static SpriteRenderer BackpackInOnePiece(Composer scene)
    {
        var bag = scene.Backpack.Backpack.bgSr;
        // With bag and lid in one sprite, LocFamilyHouse can hide or show the closed backpack
        // through this single renderer; the separate lid is switched off so that it does not stay
        // behind.
        bag.Sprite = bag.Node.Get<Drawn>().Part.Whole;
        scene.Backpack.Backpack.lidClosedState.Get<Renderer>().Enabled = false;
        return bag;
    }

    /// <summary>
    /// The copy that flies from Dad to the corner. It starts at 0.62 and is scaled to 1 in flight,
    /// so that it matches the icon it lands on. It is not hidden here: LocFamilyHouse.Init does
    /// that.
    /// </summary>
    private static Node HeldBackpack(Composer scene, SpriteRenderer icon)
    {
        var held = scene["held-backpack"].Add(new SpriteRenderer { Sprite = icon.Sprite }).Node;
        held.LocalScale = new(0.62f, 0.62f, 1);
        return held;
    }

    private static Rig Hand(Composer scene)
    {
        // The hand hangs under a pivot of its own, which Compose reads back as the hand's parent,
        // so this nesting must stay. Only the hand starts inactive, not the pivot.
        var hand = scene
            .Root.AddChild("hand pivot")
            .AddChild("hand")
            .SetActive(false)
            .Add(Rig.Load("characters/hand.svg"));
        hand.SortingLayer = SortingLayers.VeryTop;
        return hand;
    }

    private static RectRenderer DarkOverlay(Composer scene) =>
        scene
            .Root.AddChild("dark")
            .SetActive(false)
            .Add(new RectRenderer { Color = Color.Hex("#2a163090"), SortingLayer = SortingLayers.Overlay });
}
