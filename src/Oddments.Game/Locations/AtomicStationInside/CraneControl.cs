namespace Oddments.Locations.AtomicStationInside;

/// <summary>
/// The crane's button, which lights up with power and is dead while the hook is down. A press that lowers nothing is
/// answered with where the hook must be, and what it must be over glows.
/// </summary>
public sealed class CraneControl : Component
{
    public required Crane _crane;
    public required ItemDefClick _craneButton;
    public required Refusal _missed;

    /// <summary>The yellow pad that the canister is set down on.</summary>
    public required Node _pad;

    public required LocalizedString _missesCanister;
    public required LocalizedString _missesPad;
    public required LocalizedString _alreadyDown;

    public void EnableCrane()
    {
        StartRoutine(BlinkIn());
        _crane.StartMove();
    }

    protected override void Start() => _craneButton.OnActionFinishedCallback += RegisterCraneButtonClicked;

    private void RegisterCraneButtonClicked()
    {
        _craneButton.SetDisableInteractionAtFinish(true);
        _craneButton.EnableInteraction(false);
        var isOver = false;
        _crane.Catch(() =>
        {
            isOver = true;
            _craneButton.SetDisableInteractionAtFinish(false);
            _craneButton.EnableInteraction(true);
        });
        // Over at once, the hook was over nothing that it lowers to.
        if (isOver)
            Miss();
    }

    private void Miss()
    {
        var (remark, glows) =
            _crane.IsSetDown ? (_alreadyDown, _crane._canister)
            : _crane.IsCarrying ? (_missesPad, _pad)
            : (_missesCanister, _crane._canister);
        _missed.Says(RefusalKind.WrongPlace, remark).Refuse(RefusalKind.WrongPlace, glows: glows);
    }

    private IEnumerator BlinkIn()
    {
        var button = _craneButton.Node;
        button.SetActive(true);
        for (var blink = 0; blink < 2; blink++)
        {
            yield return Wait.Seconds(0.1f);
            button.SetActive(false);
            yield return Wait.Seconds(0.1f);
            button.SetActive(true);
        }
    }
}
