namespace Oddments.Locations.SakeHouse;

/// <summary>A lantern carried across the room: the nearer it comes to the shadow, the fainter the shadow grows.</summary>
public sealed class LanternDrag : ItemDefDrag
{
    public required SpriteRenderer shadowSrs;

    protected override void Update()
    {
        base.Update();
        var shadow = shadowSrs.Node.Position.XY();
        var near = Vector2.Distance(shadow, Node.Position.XY()) - 0.5f;
        var far = Vector2.Distance(shadow, originPos.XY()) - 0.5f;
        shadowSrs.Color = Color.White.WithAlpha(near / far);
    }
}
