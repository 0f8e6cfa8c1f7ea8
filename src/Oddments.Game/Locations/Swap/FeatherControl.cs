namespace Oddments.Locations.Swap;

/// <summary>Plumping the pillow: the third upward swipe sends a feather floating out of it.</summary>
public sealed class FeatherControl : Component
{
    public required ItemDefSwipe _pillow;
    public required Node _feather;
    public required PropAnimator _featherPath;
    public required HintStepTracker _featherStep;
    public int _counter = 3;

    protected override void Start() => _pillow.OnSwiped += OnSwiped;

    private void OnSwiped(SwipeDirection direction)
    {
        if (_counter <= 0)
            return;
        if (direction != SwipeDirection.up)
        {
            _pillow.Node.GetOrAdd<Refusal>().Refuse(RefusalKind.SwipeIt);
            return;
        }
        _counter--;
        if (_counter > 0)
            return;
        _featherStep.CompleteStep();
        _pillow.EnableInteraction(false);
        _feather.Get<SpriteRenderer>().Enabled = true;
        _featherPath.Play("float");
    }
}
