namespace Oddments.Toolkit.Backpacks;

/// <summary>
/// Builds a location's backpack in the bottom left corner of its picture (x under 190, y over 725), with a belt as long
/// as its tools need. Its nodes "bag", "belt" and "&lt;name&gt;-tool" are what a walkthrough aims at.
/// </summary>
public sealed class BackpackTemplate
{
    private const int MostTools = 6;
    private const float Pixel = 1 / View.PixelsPerUnit;
    private const float PocketSize = 112 * Pixel;
    private const float ToolSize = 80 * Pixel;

    /// <summary>A findable has flown into the backpack.</summary>
    public SceneEvent ToolArrived = new();

    private readonly Node strap;
    private readonly Vector3 longestStrapPosition;
    private readonly Node[] slots;

    /// <param name="location">The location's top node, whose origin is the centre of the view.</param>
    public BackpackTemplate(Node location)
    {
        var node = Drawing.Load("props/backpack.svg").Build().Find("backpack")!;
        location.AddChild(node);
        node.LocalPosition = node.LocalPosition.WithZ(Backpack.Depth);
        node.Add(new DrawGroup { SortingLayer = SortingLayers.Overlay });

        var (bag, belt, mask) = (Part("bag"), Part("belt"), Part("belt-mask"));
        mask.Add<SpriteMask>().Over(belt);
        strap = Part("strap");
        longestStrapPosition = strap.LocalPosition;
        slots = [.. Enumerable.Range(1, MostTools).Select(number => Part($"slot-{number}").SetActive(false))];

        var picture = bag.Get<SpriteRenderer>();
        var tap = bag.Add(new ClickCatcher { clickSound = Sounds.Get("zip") });
        var fromEdge = node.LocalPosition.X + View.Width / 2 * Pixel;
        Backpack = node.Add(
            new Backpack
            {
                belt = belt,
                beltMask = mask,
                backpackCollider = bag.Get<Collider>(),
                lidClosedState = Part("lid-closed"),
                lidOpenedState = Part("lid-open"),
                bgSr = picture,
                leftPositionShift = fromEdge / picture.LocalBounds.Width - 0.5f,
            }
        );
        tap.OnClicked += Backpack.OnBackpackClicked;
        FitBelt();

        Node Part(string id) => node.Find(id)!;
    }

    public Backpack Backpack { get; }

    /// <summary>Makes a findable fly into the backpack, and adds the tool it becomes.</summary>
    public BackpackItemDrag AddTool(Findable findable, Node? target) =>
        AddTool(findable, new BackpackItemDrag { destPosTransform = target });

    /// <inheritdoc cref="AddTool(Findable, Node?)"/>
    public T AddTool<T>(Findable findable, T tool)
        where T : BackpackItemDrag
    {
        (findable.moveToBackpack, findable.backpack, tool.itemForBackpack) = (true, Backpack, findable);
        findable.OnMoveToBackpackFinished += Backpack.ShowArrival;
        findable.OnMoveToBackpackFinished += ToolArrived.Raise;
        return AddTool(findable.Name, findable.uiIcon ?? PictureOf(findable.Node), tool);
    }

    /// <summary>Adds the tool that something becomes when it is thrown in.</summary>
    public BackpackItemDrag AddTool(ItemForBackpack item, Node? target)
    {
        item.OnMoveToBackpackFinished += Backpack.ShowArrival;
        return item.backpackItemDrag = AddTool(
            item.Name,
            item.Picture,
            new BackpackItemDrag { destPosTransform = target }
        );
    }

    /// <summary>
    /// Adds a tool in the next pocket, inactive. It is scaled to fit there, grows back towards its drawn size when held,
    /// and is held right under the pointer.
    /// </summary>
    public T AddTool<T>(string name, Sprite picture, T tool)
        where T : BackpackItemDrag
    {
        if (Backpack.items.Count == MostTools)
            throw new InvalidOperationException($"The belt has {MostTools} pockets, and none is left for '{name}'.");

        var slot = slots[Backpack.items.Count].SetActive(true);
        var scale = MathF.Min(1.25f, ToolSize / (MathF.Max(picture.Bounds.Width, picture.Bounds.Height) * Pixel));
        var node = slot.AddChild($"{name}-tool").SetActive(false);
        node.LocalScale = new Vector3(scale, scale, 1);
        node.Add(new SpriteRenderer { Sprite = Centred(picture), MaskInteraction = MaskInteraction.Inside });
        node.Add(new BoxCollider { Size = new Vector2(PocketSize / scale) });

        tool.backpack = Backpack;
        tool.dragUpShift = 0;
        tool.dragScaleFactor = Math.Clamp(1 / scale, 1.2f, 2.5f);
        Backpack.items.Add(node.Add(tool));
        Backpack.itemsSlots.Add(slot);
        FitBelt();
        return tool;
    }

    internal static Sprite PictureOf(Node node)
    {
        var own = node.TryGet<SpriteRenderer>()?.Sprite;
        var part = node.TryGet<Drawn>()?.Part;
        var picture = part is not null && own == part.Sprite ? part.Whole : own;
        return Centred(
            picture ?? throw new InvalidOperationException($"'{node.Path}' has no picture to make a tool of.")
        );
    }

    private static Sprite Centred(Sprite picture) => picture.Crop(picture.Bounds);

    /// <summary>Ends the strap just after the last pocket in use, and draws the belt in by its whole length.</summary>
    private void FitBelt()
    {
        var last = slots[Math.Max(0, Backpack.items.Count - 1)].SetActive(true);
        strap.LocalPosition = longestStrapPosition - (slots[^1].LocalPosition - last.LocalPosition);
        var length = strap.LocalPosition.X + strap.Get<Drawn>().Bounds.Max.X;
        (Backpack.beltHideRightPosX, Backpack.beltHideDownPosY) = (-length, length);

        // Already now, since tools note where they belong even if the backpack has not started.
        Backpack.UpdateBeltState();
        Backpack.HideInstantly(false);
    }
}
