namespace Oddments.Toolkit.Backpacks;

/// <summary>Something in the scene that becomes a tool when an event calls <see cref="ThrowToBackpack"/>.</summary>
public sealed class ItemForBackpack : Component
{
    /// <summary>Set by <see cref="BackpackTemplate"/>.</summary>
    public BackpackItemDrag backpackItemDrag = null!;
    public float finalScaleFactor = 1;

    /// <summary>Set by the location.</summary>
    public Backpack? backpack;
    public Action? OnMoveToBackpackFinished;

    private CameraProvider cameraProvider = null!;

    /// <summary>What it looks like now, with its pivot in the middle as a slot needs it.</summary>
    public Sprite Picture => BackpackTemplate.PictureOf(Node);

    [Inject]
    public void Construct(CameraProvider cameras) => cameraProvider = cameras;

    public void ThrowToBackpack()
    {
        var bag = backpack ?? throw new InvalidOperationException($"{this} has no backpack to fly into.");
        bag.HideInstantly(true);
        Node.SetParent(bag.Node.Parent);
        Node.FindAll<Renderer>().ForEach(renderer => renderer.SortingLayer = ItemInter.VERY_TOP_LAYER_NAME);
        new BackpackItemAnimator(bag, cameraProvider.MainCamera).MoveItemToBackpack(
            this,
            finalScaleFactor,
            backpackItemDrag,
            () => OnMoveToBackpackFinished?.Invoke()
        );
    }
}
