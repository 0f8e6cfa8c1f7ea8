namespace Oddments.Locations.SebSecretRoom;

/// <summary>
/// A wooden letter on the wall that presses in at a tap and springs back at the next. Pressed in, it sits smaller and
/// in the shadow of the wall, so that which letters are in can be seen at a glance.
/// </summary>
public sealed class SebLetter : ItemDefClick
{
    /// <summary>The shade of a letter pressed into the wall.</summary>
    public static readonly Color PressedShade = new(0.62f, 0.58f, 0.6f, 1);

    public bool IsClicked;
    public Vector3 _clickedScale = new(0.8f, 0.8f, 1);
    public Vector3 _targetScale;

    protected override void ActionFinished()
    {
        IsClicked = !IsClicked;
        Node.KillTweens();
        _targetScale = IsClicked ? _clickedScale : Vector3.One;
        Node.ScaleTo(_targetScale, 0.3f);
        sr.Color = IsClicked ? PressedShade : Color.White;
        base.ActionFinished();
    }
}
