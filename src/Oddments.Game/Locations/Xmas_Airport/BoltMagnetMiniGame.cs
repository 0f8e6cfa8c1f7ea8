/*
 * Start hooks three handlers to the magnet: touching down sets a flag, dragging runs Carry, and
 * letting go runs Release. Carry catches the bolt once the magnet is near enough, then moves it
 * with the magnet inside a fixed rectangle. Release drops it and decides by its resting place
 * whether bolt or boltLockedClicker answers taps.
 */
namespace Oddments.Locations.Xmas_Airport;

/// <summary>
/// A bolt from the plane's panel, dropped down a crack in the baggage cart: the magnet, held near it, catches it and
/// carries it as far as the crack allows, and let go in the open the bolt can be picked up.
/// </summary>
public sealed class BoltMagnetMiniGame : Component
{
    private const float ShakeDegrees = 7;
    private const float ShakeTime = 0.6f;

    public required ItemDefDrag magnet;
    public required ItemDefClick bolt;
    public required ClickCatcher boltLockedClicker;
    public float magnetActionRadius = 0.6f;
    public required Node sparkAnim;
    public required Node boltOnMagnetPosTr;
    public Vector2 boltWinLeftDownPos;
    public Vector2 boltWinRightUpPos;
    /// <summary>
    /// A second winning rectangle, in the same local space as the first; null leaves just the
    /// first.
    /// </summary>
    public (Vector2 Low, Vector2 High)? boltWinsAbove;
    public required Node boltAvailableLeftDownTr;
    public required Node boltAvailableRightUpTr;
    public required SoundInfo boltHookedByMagnetSound;
    public required SoundInfo lockedClickBoltSound;

    private Node magnetTr = null!;
    private Node boltTr = null!;
    private Node? boltOriginParent;
    public bool isBoltHookedByMagnet { get; private set; }
    public bool isMagnetTouched { get; private set; }

    /// <summary>Raised when the bolt comes to rest where it can be taken.</summary>
    public Action? OnBoltFreed;

    protected override void Start()
    {
        boltTr = bolt.Node;
        boltOriginParent = boltTr.Parent;
        boltLockedClicker.EnableInteraction(true);
        magnetTr = magnet.Node;
        magnet.OnTouchedDown += () => isMagnetTouched = true;
        magnet.OnTouchedUp += Release;
        magnet.OnDragging += Carry;
        sparkAnim.SetActive(false);
    }

    public void Carry()
    {
        if (!isMagnetTouched)
            return;
        if (!isBoltHookedByMagnet)
        {
            // Measured in world space, without depth; with a radius of 0.6, a distance of exactly
            // 0.6 still catches.
            if (Vector2.Distance(magnetTr.Position.XY(), boltTr.Position.XY()) > magnetActionRadius)
                return;
            isBoltHookedByMagnet = true;
            sparkAnim.SetActive(true);
            boltTr.Position = boltOnMagnetPosTr.Position.XY().WithZ(boltTr.Position.Z);
            SoundManager.PlaySound(boltHookedByMagnetSound);
        }
        // Each axis is clamped alone, so a magnet at X 4 with a limit of 3 leaves the bolt at 3,
        // still hooked. Low must not exceed high, or Math.Clamp throws.
        var (low, high) = (boltAvailableLeftDownTr.Position, boltAvailableRightUpTr.Position);
        var at = boltOnMagnetPosTr.Position;
        boltTr.Position = new(Math.Clamp(at.X, low.X, high.X), Math.Clamp(at.Y, low.Y, high.Y), boltTr.Position.Z);
    }

    /// <summary>
    /// Runs on each touch up, hooked or not, so OnBoltFreed can be raised again while the bolt lies
    /// in the open.
    /// </summary>
    public void Release()
    {
        isMagnetTouched = false;
        isBoltHookedByMagnet = false;
        sparkAnim.SetActive(false);
        boltTr.SetParent(boltOriginParent);
        // Read after the parent is restored, because the winning bounds are local to that parent,
        // unlike Carry's world limits.
        var at = boltTr.LocalPosition;
        var free =
            Within(at.XY(), boltWinLeftDownPos, boltWinRightUpPos)
            || boltWinsAbove is var (low, high) && Within(at.XY(), low, high);
        bolt.EnableInteraction(free);
        boltLockedClicker.EnableInteraction(!free);
        if (free)
            OnBoltFreed?.Invoke();
    }

    private static bool Within(Vector2 at, Vector2 low, Vector2 high) =>
        at.X >= low.X && at.X <= high.X && at.Y >= low.Y && at.Y <= high.Y;

    public void OnBoltLockedClicked()
    {
        var sign = Rng.Range(0, 2) == 0 ? 1 : -1;
        boltTr.PunchRotation(new(0, 0, sign * ShakeDegrees), ShakeTime, vibrato: 8, elasticity: 1);
        SoundManager.PlaySound(lockedClickBoltSound);
    }
}
