namespace Oddments.Locations.BrannsBathroom;

/// <summary>One of the console's four rubber buttons: it dips and springs back at every press.</summary>
public sealed class ConsoleButton : ItemDefClick
{
    public const float PressSeconds = 0.25f;

    public ConsoleButtonType ButtonType;

    /// <summary>The local height of the pressed button.</summary>
    public float _pressedStateXPos;

    private float? _restingHeight;

    protected override void ActionFinished()
    {
        Node.KillTweens();
        _restingHeight ??= Node.LocalPosition.Y;
        Node.LocalPosition = Node.LocalPosition.WithY(_restingHeight.Value);
        Node.MoveLocalY(_pressedStateXPos, PressSeconds).Yoyo(2);
        base.ActionFinished();
    }
}
