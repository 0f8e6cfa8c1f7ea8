namespace Oddments.Locations.MentalHospitalOutside;

/// <summary>One wheel of the case's lock: the digit it must show, the wheel and the swipe area over it.</summary>
public sealed class CaseSlot
{
    public int TargetNumber;
    public required CounterSlot Slot;
    public required ItemDefSwipe Swipe;
}

/// <summary>
/// The case of blasting sticks, shut by a row of digit wheels. A swipe down rolls a wheel on by one, any other swipe
/// rolls it back; nothing more is taken until the roll ends, and when every wheel shows its digit the case opens.
/// </summary>
public sealed class DinamitCaseControl : Component
{
    public required MiniGame _miniGame;
    public required CaseSlot[] _slots;
    public float _scrollSpeed = 0.15f;
    public AudioClip? _scrollSound;

    protected override void Start()
    {
        foreach (var slot in _slots)
            slot.Swipe.OnSwiped += direction => Swiped(slot, direction);
        _miniGame.UI.OnRestartClicked += Restart;
        _miniGame.UI.OnSkipClicked += Skip;
    }

    public bool IsOpen => Array.TrueForAll(_slots, slot => slot.Slot.CurrentNumber == slot.TargetNumber);

    private void Swiped(CaseSlot slot, SwipeDirection direction)
    {
        if (direction is SwipeDirection.up or SwipeDirection.down)
            SoundManager.PlaySound(_scrollSound, 1);
        if (direction == SwipeDirection.down)
            slot.Slot.AddNumberAndShow(_scrollSpeed, Rolled);
        else
            slot.Slot.SubscribeNumberAndShow(_scrollSpeed, Rolled);
        _miniGame.EnableMiniGameInteraction(false);
    }

    private void Rolled()
    {
        if (IsOpen)
            _miniGame.PlayMiniGameWinAnimation(null, true);
        else
            _miniGame.EnableMiniGameInteraction(true);
    }

    private void Skip()
    {
        _miniGame.EnableMiniGameInteraction(false);
        RollAll(slot => slot.TargetNumber, () => _miniGame.PlayMiniGameWinAnimation(null, true));
    }

    private void Restart()
    {
        _miniGame.EnableMiniGameInteraction(false);
        RollAll(_ => 0, () => _miniGame.EnableMiniGameInteraction(true));
    }

    private void RollAll(Func<CaseSlot, int> digit, Action whenLastRolled)
    {
        for (var i = 0; i < _slots.Length; i++)
        {
            var slot = _slots[i];
            slot.Slot.ShowNumber(digit(slot), _scrollSpeed, i == _slots.Length - 1 ? whenLastRolled : null);
        }
    }
}
