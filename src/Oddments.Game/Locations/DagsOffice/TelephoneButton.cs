namespace Oddments.Locations.DagsOffice;

/// <summary>A finger hole of the dial: pressed, it turns the disk to the stop, registers its digit and lets it run back.</summary>
public sealed class TelephoneButton : PointerFollower
{
    private const float TurnTime = 1;

    public required int _number;
    public required Node _circle;

    /// <summary>How far the disk turns for this digit; negative is clockwise, the way a dial goes.</summary>
    public required float _targetRotation;
    public Action? OnNumberCalled;
    public Action? OnNumberClicked;

    private Collider? _currCollider;

    public int ButtonNumber => _number;

    public void EnableInteraction(bool enable)
    {
        _currCollider ??= Node.Get<Collider>();
        _currCollider.Enabled = enable;
    }

    protected override void OnAdded() => Node.EnsureCollider();

    protected override void Start() => _currCollider ??= Node.Get<Collider>();

    protected override void OnPointerDown()
    {
        OnNumberClicked?.Invoke();
        _circle
            .TurnLocalBy(_targetRotation, TurnTime)
            .Then(() =>
            {
                OnNumberCalled?.Invoke();
                if (this.Exists())
                    StartRoutine(ReturnDisk(_circle, _targetRotation));
            });
    }

    /// <summary>Lets the disk run back to rest over half a second, the way it came.</summary>
    internal static IEnumerator ReturnDisk(Node circle, float? snapBelow)
    {
        var z0 = Lookat.AngleOf(circle);
        if (snapBelow is { } limit && MathF.Abs(z0) < limit)
        {
            circle.LocalRotation = 0;
            yield break;
        }
        for (var elapsed = 0f; ; )
        {
            var t = Math.Clamp(elapsed / Lookat.ReturnTime, 0, 1);
            circle.LocalRotation = (z0 - 360) * (1 - t);
            if (elapsed > Lookat.ReturnTime)
                yield break;
            yield return null;
            elapsed += Time.Delta;
        }
    }
}
