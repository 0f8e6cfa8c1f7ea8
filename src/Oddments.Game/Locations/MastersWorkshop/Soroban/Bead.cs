/*
 * Keeps one bead's up or down state and moves its node to match, while a click only goes out
 * through OnBeadClicked, leaving the rod to decide which beads change.
 */
namespace Oddments.Locations.MastersWorkshop.Soroban;

/// <summary>One bead of a rod. Counted, it lies against the bar; at rest, at its own place.</summary>
public sealed class Bead : Component
{
    public float originPosY;
    public Action<Bead>? OnBeadClicked;

    private bool _isHalf;
    private bool _isUp;
    private int _index;
    private float _beadShiftUp;
    private ClickCatcher _catcher = null!;

    public bool IsHalf => _isHalf;
    public bool IsUp => _isUp;
    public int Index => _index;

    public void Init(bool isHalf, int index, float beadShiftUp)
    {
        _isHalf = isHalf;
        _index = index;
        _beadShiftUp = beadShiftUp;
        ChangeState(false);
        // Until this has run _catcher is null, so Init must come before EnableInteraction.
        _catcher = Node.Get<ClickCatcher>();
        _catcher.OnClicked.Add(Click);
    }

    public void ChangeState(bool isUp)
    {
        _isUp = isUp;
        var at = Node.LocalPosition;
        // Counted from originPosY, not the present height, so repeated calls do not add up.
        Node.LocalPosition = at with { Y = originPosY + (isUp ? _beadShiftUp : 0) };
    }

    public void Click() => OnBeadClicked?.Invoke(this);

    public void EnableInteraction(bool enable) => _catcher.EnableInteraction(enable);
}
