namespace Oddments.Locations.Swap;

/// <summary>The sink comes off the wall at the third upward heave; a swipe any other way is answered with the way it goes.</summary>
public sealed class ClueControl : Component
{
    public required HintStepTracker _sinkStep;
    public required ItemDefSwipe _sink;
    public required Rig _sinkFalling;
    public required SoundPlayActionUtility _sinkFallingSound;
    public int _counter = 3;

    /// <summary>Raised when the fall has played.</summary>
    public SceneEvent OnSinkFallen = new();

    protected override void Start() => _sink.OnSwiped += OnSwiped;

    private void OnSwiped(SwipeDirection direction)
    {
        if (_counter <= 0)
            return;
        if (direction != SwipeDirection.up)
        {
            _sink.Node.GetOrAdd<Refusal>().Refuse(RefusalKind.SwipeIt);
            return;
        }
        _counter--;
        if (_counter > 0)
        {
            _sinkFalling.Play("heave");
            return;
        }
        _sinkStep.CompleteStep();
        _sink.EnableInteraction(false);
        _sinkFalling.Enabled = true;
        var fall = _sinkFalling.Play("fallingSink");
        fall.Completed += _ => OnSinkFallen.Raise();
        _sinkFallingSound.PlayClip();
    }
}
