namespace Oddments.Locations.AtomicStationInside;

/// <summary>A lever swiped from notch to notch along the panel; the notches that feed something hum when it gets there.</summary>
public sealed class ReactorControl : Component
{
    public required ReactorHandle[] _handles;
    public required ItemDefSwipe _swipeDetector;
    public required AudioClip _reactorOn;
    public required AudioClip _reactorOff;

    /// <summary>The lever has reached a notch that is working.</summary>
    public SceneEvent OnReactorWorking = new();

    private int _handleIndex;

    public int HandleIndex => _handleIndex;

    public void EnableReactorControl() => _swipeDetector.EnableInteraction(true);

    /// <summary>For a resumed visit: the lever stands in a notch, without a sound.</summary>
    public void ShowHandle(int index)
    {
        _handles[_handleIndex].DeactivateReactor();
        _handleIndex = index;
        _handles[index].ActivateReactor();
    }

    protected override void Start() => _swipeDetector.OnSwiped += RegisterSwipe;

    private void RegisterSwipe(SwipeDirection direction)
    {
        var step = direction switch
        {
            SwipeDirection.right => 1,
            SwipeDirection.left => -1,
            _ => 0,
        };
        if (step == 0)
            return;
        var old = _handleIndex;
        _handleIndex = Math.Clamp(_handleIndex + step, 0, _handles.Length - 1);
        _handles[old].DeactivateReactor();
        var handle = _handles[_handleIndex];
        handle.ActivateReactor();
        SoundManager.PlaySound(handle.IsReactorWorking ? _reactorOn : _reactorOff);
        if (handle.IsReactorWorking)
            OnReactorWorking.Raise();
    }
}
