/*
 * Measures the drag on the pulled-out crown and hands each vertical step to OnNailRotateing as it
 * happens. OnPointerDown sets the height from which the first step is measured, and OnPointerDrag
 * moves that mark along. Open and Restart swap this node with _nailSwipable, so that one shows
 * while the other is hidden.
 */
namespace Oddments.Locations.Kitchen;

/// <summary>
/// The watch's crown. Pulled out, it is turned by dragging up and down, and tells each step of the drag; its ridges
/// shift every half unit turned.
/// </summary>
public sealed class WatchNail : PointerFollower
{
    public const float DeltaNeededForOneCycle = 0.5f;

    public required ItemDefSwipe _nailSwipable;
    public required Collider _nailCollider;
    public required Node _state_1;
    public required Node _state_2;
    public required AudioClip _turning;
    public Action<float>? OnNailRotateing;
    public Action? OnTouchedDown;
    public float _previousMouseYPosition;
    public float _rotatedCicleDeltaAmount;

    private SoundHandle? _nailSource;
    private Vector3 _swipableOrigin;

    protected override void Start() => _swipableOrigin = _nailSwipable.Node.LocalPosition;

    public void Open()
    {
        Node.SetActive(true);
        _nailSwipable.Node.SetActive(false);
    }

    public void EnableInteraction(bool enable) => _nailCollider.Enabled = enable;

    public void Restart()
    {
        _previousMouseYPosition = _rotatedCicleDeltaAmount = 0;
        Node.SetActive(false);
        _nailSwipable.Node.LocalPosition = _swipableOrigin;
        _nailSwipable.Node.SetActive(true);
        _nailSwipable.EnableInteraction(true);
    }

    protected override void OnPointerDown()
    {
        _previousMouseYPosition = PointerInWorld.Y;
        OnTouchedDown?.Invoke();
    }

    protected override void OnPointerDrag()
    {
        // True both when no sound was started yet and when the last one has run out, so a long
        // drag keeps sounding without playing over itself.
        if (_nailSource is not { IsPlaying: true } && SoundManager.shared.IsSFXOn())
            _nailSource = SoundManager.PlaySound(_turning, 0.6f);
        var y = PointerInWorld.Y;
        var delta = y - _previousMouseYPosition;
        // Both directions add up: 0.3 up and then 0.3 down make 0.6, which is over 0.5 and flips
        // the ridges. The count restarts from 0, and the extra 0.1 is dropped.
        _rotatedCicleDeltaAmount += MathF.Abs(delta);
        if (_rotatedCicleDeltaAmount > DeltaNeededForOneCycle)
        {
            var first = _state_1.IsActive;
            _state_1.SetActive(!first);
            _state_2.SetActive(first);
            _rotatedCicleDeltaAmount = 0;
        }
        _previousMouseYPosition = y;
        OnNailRotateing?.Invoke(delta);
    }

    protected override void OnPointerUp() => _nailSource?.Stop();
}
