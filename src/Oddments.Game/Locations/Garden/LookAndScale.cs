/*
 * Pins the node to fixedObject, turns it toward draggableObject and stretches its X scale to span
 * the gap. Start measures the sprite's width once, and HandleUpdate then repeats the fit on each
 * update.
 */
namespace Oddments.Locations.Garden;

/// <summary>A sprite stretched from a fixed point to one that moves, such as a bowstring to the drawn arrow.</summary>
public sealed class LookAndScale : Component
{
    public Node? fixedObject;
    public Node? draggableObject;
    public float rotationOffset;
    private SpriteRenderer? spriteRenderer;
    /// <summary>
    /// Stays 0 when there is no sprite, and HandleUpdate then does nothing.
    /// </summary>
    public float spriteOriginalWidth { get; private set; }

    protected override void OnCreated() => spriteRenderer = Node.TryGet<SpriteRenderer>();

    protected override void Start()
    {
        if (spriteRenderer?.Sprite is null)
            Log.Error($"Sprite Renderer does not have a sprite assigned! ({Node.Name})");
        else
            spriteOriginalWidth = spriteRenderer.Bounds.Width;
        HandleUpdate();
    }

    protected override void Update() => HandleUpdate();

    public void HandleUpdate()
    {
        if (
            fixedObject is null
            || draggableObject is null
            || spriteRenderer?.Sprite is null
            || spriteOriginalWidth == 0
        )
            return;
        var d = draggableObject.Position.XY() - fixedObject.Position.XY();
        Node.Position = fixedObject.Position;
        // A target straight above gives Atan2(2, 0), which is 90 degrees before the offset.
        Node.Rotation = MathF.Atan2(d.Y, d.X) * 180 / MathF.PI + rotationOffset;
        var parentScale = Node.Parent?.WorldScale.X ?? 1;
        if (parentScale == 0)
            return;
        // Dividing by the parent's scale cancels it: a distance of 3, parent scale 1.5 and width 2
        // give X = 1.
        Node.LocalScale = Node.LocalScale with { X = d.Length() / (parentScale * spriteOriginalWidth) };
    }
}
