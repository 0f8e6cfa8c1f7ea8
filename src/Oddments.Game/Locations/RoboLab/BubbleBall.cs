/*
 * Moves one float by tweens and watches whether it is inside its mark. BubblesControl listens to
 * OnBallPlaced and wins when every float is placed at once, so the flag here must follow the
 * position frame by frame.
 */
namespace Oddments.Locations.RoboLab;

/// <summary>A float in a water tube: a puff lifts it a unit, and it sinks back at a steady pace.</summary>
public sealed class BubbleBall : Component
{
    public const float RiseDuration = 0.6f;
    public const float SinkSpeed = 1.5f;

    public required Node _glow;
    public required SpriteRenderer _target;

    /// <summary>The lowest local y, where it rests, and the highest.</summary>
    public required FromTo<float> _clampPosition;
    public required Collider _targetBounds;
    public Action? OnBallPlaced;
    public bool IsPlaced;

    public void AddForce()
    {
        // Measured from the present height, so presses add up even while sinking. With limits 0
        // and 3, a float at 2.4 rises to 3, then sinks for 3 / 1.5 = 2 seconds.
        var target = Math.Clamp(Node.LocalPosition.Y + 1, _clampPosition.From, _clampPosition.To);
        StopBall();
        Node.MoveLocalY(target, RiseDuration)
            .Then(() =>
                Node.MoveLocalY(_clampPosition.From, (Node.LocalPosition.Y - _clampPosition.From) / SinkSpeed)
                    .Eased(Ease.Linear)
            );
    }

    public void StopBall() => Node.KillTweens();

    public void SetRightPos()
    {
        StopBall();
        // Keeps its own depth and takes only x and y from the mark.
        Node.Position = _targetBounds.Node.Position.WithZ(Node.Position.Z);
    }

    protected override void Update()
    {
        if (_targetBounds.Contains(Node.Position.XY()))
        {
            if (IsPlaced)
                return;
            _glow.SetActive(true);
            _target.Color = new Color(0, 1, 0, 1);
            // Set before the event, because the listener reads this flag. The early return above
            // keeps the event to one per entry.
            IsPlaced = true;
            OnBallPlaced?.Invoke();
        }
        else if (IsPlaced || _glow.IsActive)
        {
            _glow.SetActive(false);
            _target.Color = Color.White;
            IsPlaced = false;
        }
    }
}
