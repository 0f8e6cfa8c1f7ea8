namespace Oddments.Locations.SebSecretRoom;

/// <summary>A hole in the labyrinth's floor, which reports the ball while it is over it.</summary>
public sealed class LabirinthHole : Component, ITriggerHandler
{
    public required Node _ball;
    public Action? OnHoleBallCollide;
    private CircleCollider _hole = null!;

    public bool OverlapsPoint(Vector2 point) => _hole.Contains(point);

    public void OnTriggerEnter(Collider other) => Report(other);

    public void OnTriggerStay(Collider other) => Report(other);

    protected override void Start() => _hole = Node.Get<CircleCollider>();

    private void Report(Collider other)
    {
        if (other.Node.Name == _ball.Name)
            OnHoleBallCollide?.Invoke();
    }
}

/// <summary>
/// The tilting labyrinth box: the ball rolls as the box is tilted, a trap hole swallows it and it starts again, and the
/// goal hole lets it through to what lies under the box.
/// </summary>
public sealed class LabirinthBoard : Component
{
    public const float FallDuration = 0.3f;

    /// <summary>How fast the ball rolls with the box tilted all the way, in units a second.</summary>
    public const float TopSpeed = 7;

    public required MiniGame _miniGame;
    public required ItemDefDeviceTilt _ball;
    public required LabirinthHole[] _holes;
    public required LabirinthHole _winHole;
    public required ItemDefClick FF_Labirinth;

    public void RegisterOnHoleCollide(LabirinthHole hole)
    {
        if (!_ball.IsInteractionEnabled())
            return;
        var ball = _ball.Node;
        if (!hole.OverlapsPoint(ball.Position.XY()))
            return;
        _ball.EnableInteraction(false);
        _ball.StopItemMovement();
        ball.Position = hole.Node.Position.XY().WithZ(ball.Position.Z);
        ball.ScaleTo(0, FallDuration)
            .Then(() =>
            {
                ball.Position = _ball.originPos;
                _ball.EnableInteraction(true);
                ball.LocalScale = Vector3.One;
            });
    }

    public void Win()
    {
        _ball.Node.SetActive(false);
        FF_Labirinth.Node.SetActive(true);
        _miniGame.UI.EnableInteraction(false);

        // The locket is the reward; the game is over, so that neither a skip nor a restart is offered for nothing.
        _miniGame.CompleteMiniGame();
    }

    public void Skip() => Win();

    public void Restart() => _ball.Node.Position = _ball.originPos;

    protected override void Start()
    {
        var texts = _miniGame.CurrentLocation.LocText<TextData_SebSecretRoom>();
        _miniGame.ShowNarrative(texts.LabirinthMiniGame.ConvertToNarrative());
        foreach (var hole in _holes)
            hole.OnHoleBallCollide += () => RegisterOnHoleCollide(hole);
        _winHole.OnHoleBallCollide += Win;
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += Restart;
    }
}
