namespace Oddments.Toolkit.Items;

/// <summary>A plain button in a scene. It is not an item, and it fires on the press, not on the release.</summary>
public class ClickCatcher : Component, IPressHandler
{
    public bool changeDisableStateColor;
    public Color disableStateColor = Color.White;
    public SoundInfo? clickSound;
    public SceneEvent OnClicked = new();

    /// <summary>
    /// While this holds, a press on it counts even where the interface lies over it, as a speech's tap area does: for an
    /// answer that the player was asked for and must not lose to a speech that opened meanwhile.
    /// </summary>
    public Func<bool> answersOverInterface = () => false;

    private bool isInit;

    /// <summary>The sprite's own colour, without the tint.</summary>
    protected Color originColor { get; private set; }

    protected Collider col => Node.Get<Collider>();
    protected SpriteRenderer? sr => Node.TryGet<SpriteRenderer>();

    public void EnableInteraction(bool enable)
    {
        if (!isInit)
            Init();
        col.Enabled = enable;
        UpdateTint();
    }

    /// <summary>Presses it for a script, enabled or not.</summary>
    public void Click() => ClickOnButton();

    bool IPressHandler.TakesPressOverInterface => answersOverInterface();

    public virtual void OnPress()
    {
        if (!OnUITouchChecker.IsPointerOverUIObject() || answersOverInterface())
            ClickOnButton();
    }

    protected override void OnAdded() => Node.EnsureCollider();

    protected override void Start() => Init();

    protected virtual void Init()
    {
        // Only the first time: a button that was disabled before it started is tinted by now.
        if (!isInit && sr is not null)
            originColor = sr.Color;
        isInit = true;
        UpdateTint();
    }

    protected virtual void ClickOnButton()
    {
        SoundManager.PlaySound(clickSound);
        OnClicked.Raise();
    }

    private void UpdateTint()
    {
        if (changeDisableStateColor)
            sr?.Color = col.Enabled ? originColor : disableStateColor;
    }
}
