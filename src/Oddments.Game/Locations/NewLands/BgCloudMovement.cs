namespace Oddments.Locations.NewLands;

/// <summary>Drifts a cloud across the sky for ever, starting from where it is drawn.</summary>
public sealed class BgCloudMovement : Component
{
    public FromTo<float> _move;

    /// <summary>The seconds of a whole pass.</summary>
    public float _duration;

    protected override void Start()
    {
        var shareLeft = MathF.Abs(_move.To - Node.Position.X) / MathF.Abs(_move.To - _move.From);
        Drift(_duration * shareLeft)
            .Then(() =>
            {
                Node.LocalPosition = new(_move.From, Node.LocalPosition.Y, 0);
                Drift(_duration).Looped();
            });
    }

    private Tween Drift(float seconds) => Node.MoveLocalX(_move.To, seconds).Eased(Ease.Linear);
}
