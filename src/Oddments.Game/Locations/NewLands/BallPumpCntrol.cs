namespace Oddments.Locations.NewLands;

/// <summary>Three strokes of the pump, which must be lifted between them, blow up the ball.</summary>
public sealed class BallPumpCntrol : Component
{
    private const float PressedScale = 0.28f;
    private const float MoveTime = 0.5f;

    /// <summary>The ball after each stroke.</summary>
    private static readonly (float Height, float Seconds, Vector3 Position)[] Stages =
    [
        (0.1424405f, 0.5f, new(0.11f, 8.869f, 0)),
        (0.22823f, 1, new(0.106f, 8.984f, 0)),
        (0.2775672f, 1, new(0.103f, 9.043f, 0)),
    ];

    public required ItemDefSwipe _pump;
    public required Node _ball;
    public required Findable FF_Ball;
    public required AudioClip _pumpSound;

    /// <summary>What a tap says while the pump is up, and what a tap or a second push says while it is down.</summary>
    [Remark]
    public required LocalizedString _pushDown;

    [Remark]
    public required LocalizedString _liftFirst;

    private bool _isPumpRealesed = true;
    private int _pumpIndex;

    /// <summary>The local scale and position of the ball when it is full.</summary>
    public static (float Scale, Vector3 Position) Full => (Stages[^1].Height, Stages[^1].Position);

    private Refusal Answer => _pump.Node.GetOrAdd<Refusal>();

    protected override void Start()
    {
        _pump.OnSwiped += OnSwiped;
        Answer.Says(RefusalKind.SwipeIt, _pushDown);
    }

    private void OnSwiped(SwipeDirection direction)
    {
        if (direction == SwipeDirection.up)
        {
            _isPumpRealesed = true;
            _pump.Node.ScaleY(1, MoveTime);
            Answer.Says(RefusalKind.SwipeIt, _pushDown);
        }
        else if (direction == SwipeDirection.down && _isPumpRealesed)
            Press();
        else if (direction == SwipeDirection.down)
            // Pushed again while it is still down: it must come up before the next stroke.
            Answer.Refuse(RefusalKind.SwipeIt);
    }

    private void Press()
    {
        _isPumpRealesed = false;
        _pump.EnableInteraction(false);
        _pump.Node.ScaleY(PressedScale, 1);
        SoundManager.PlaySound(_pumpSound);
        Answer.Says(RefusalKind.SwipeIt, _liftFirst);

        var (height, seconds, position) = Stages[_pumpIndex++];
        var swelling = _ball.ScaleY(height, seconds);
        var rising = _ball.MoveLocal(position, MoveTime);
        if (_pumpIndex < Stages.Length)
            swelling.Then(() => _pump.EnableInteraction(true));
        else
            rising.Then(() =>
            {
                FF_Ball.Node.SetActive(true);
                _ball.SetActive(false);
            });
    }
}
