namespace Oddments.Locations.SebSecretRoom;

/// <summary>A wooden letter on the wall that presses in at a tap and springs back at the next.</summary>
public sealed class SebLetter : ItemDefClick
{
    public bool IsClicked;
    public Vector3 _clickedScale = new(0.8f, 0.8f, 1);
    public Vector3 _targetScale;

    protected override void ActionFinished()
    {
        IsClicked = !IsClicked;
        Node.KillTweens();
        _targetScale = IsClicked ? _clickedScale : Vector3.One;
        Node.ScaleTo(_targetScale, 0.3f);
        base.ActionFinished();
    }
}
