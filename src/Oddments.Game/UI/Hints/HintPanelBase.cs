namespace Oddments.UI.Hints;

public enum PanelType
{
    HINT_BTN = 0,
    HINT_SHOWN = 1,
    MARKET = 2,
}

/// <summary>A panel that slides up from behind the HUD's strip. It reports its showing and hiding before it moves.</summary>
public abstract class HintPanelBase : Component
{
    public const float SHOW_DUR = 0.8f;
    public const float HIDE_DUR = 0.4f;

    private const float TuckedBehindStrip = 20;

    // Longer than the gap in a double click, whose second click may land on what opened where the first was.
    private const float PressDelay = 0.6f;

    public required RectFrame tr;
    public required RectFrame bottomPanel;

    public Action<HintPanelBase>? OnPanelShown;
    public Action? OnPanelHidden;

    protected HintsProvider _hintsProvider = null!;
    protected ResourceABTestFacade _resourceAbTestFacade = null!;

    public bool IsShown { get; private set; }

    public abstract PanelType panelType { get; }

    public virtual float bottomPos => 0;

    public float topPos => bottomPanel.Height - TuckedBehindStrip;

    [Inject]
    public void Construct(HintsProvider hintsProvider, ResourceABTestFacade resourceAbTestFacade) =>
        (_hintsProvider, _resourceAbTestFacade) = (hintsProvider, resourceAbTestFacade);

    public virtual void Show(Location location, int itemIndex, int hintStepIndex, Action? onShown = null)
    {
        OnPanelShown?.Invoke(this);
        IsShown = true;
        Node.SetActive(true).KillTweens();
        Node.FindAll<Control>().ForEach(control => control.Rest(PressDelay));
        tr.AnchoredPosition = new(0, bottomPos);
        tr.MoveAnchored(new(0, topPos), SHOW_DUR).Eased(Ease.OutBack, 2).Then(onShown);
    }

    public virtual void Hide(Action? onHidden = null)
    {
        OnPanelHidden?.Invoke();
        IsShown = false;
        Node.KillTweens();
        tr.MoveAnchored(new(0, bottomPos), HIDE_DUR)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                PutAway();
                onHidden?.Invoke();
            });
    }

    /// <summary>Ends any slide with the panel out of sight.</summary>
    public void PutAway()
    {
        Node.SetActive(false).KillTweens();
        tr.AnchoredPosition = new(0, bottomPos);
    }
}
