/*
 * Plays a dip as a coroutine that parents the brush to the given slot, lowers it to dipLocalPos,
 * tints its tip as it returns and then gives it back to its former parent.
 */
namespace Oddments.Locations.MastersWorkshop.Tower;

/// <summary>The master's brush. Dipped in a pot it carries that pot's paint on its tip until it is dipped again.</summary>
public sealed class BrushDrag : ItemDragToSlots
{
    public const float DipSeconds = 0.6f;

    public required SpriteRenderer paintOnBrushSR;
    public Vector2 dipLocalPos;
    public Color defColor = Color.White;

    protected override void Start()
    {
        base.Start();
        paintOnBrushSR.Color = new Color(1, 1, 1, 0);
    }

    public IEnumerator DipToPaint(CircleColorInfo info, DragSlot slot)
    {
        var startZ = Node.LocalPosition.Z;
        var previous = Node.Parent!;
        Node.SetParent(slot.Node);
        Node.LocalPosition = new Vector3(0, 0, startZ);
        Node.LocalEuler = Vector3.Zero;
        yield return Wait.NextFrame;

        yield return Node.MoveLocal(dipLocalPos.WithZ(startZ), DipSeconds);
        // Starting from the new paint at zero alpha makes it fade in without blending from the
        // previous colour.
        paintOnBrushSR.Color = info.paintColor with { A = 0 };
        paintOnBrushSR.ColorTo(info.paintColor, DipSeconds);
        Node.MoveLocal(new Vector3(0, 0, startZ), DipSeconds);
        // The fade and the return move run together, so one wait covers both before the parent
        // changes.
        yield return Wait.Seconds(DipSeconds);
        Node.SetParent(previous);
    }
}
