namespace Oddments.Locations.AtomicStationInside;

/// <summary>The crane's button, which lights up with power and is dead while the hook is down.</summary>
public sealed class CraneControl : Component
{
    public required Crane _crane;
    public required ItemDefClick _craneButton;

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
        _crane.Catch(() =>
        {
            _craneButton.SetDisableInteractionAtFinish(false);
            _craneButton.EnableInteraction(true);
        });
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
