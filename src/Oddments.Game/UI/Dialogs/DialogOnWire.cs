namespace Oddments.UI.Dialogs;

/// <summary>A panel that drops in from above over a darkened screen, and is hauled back up when it closes.</summary>
public class DialogOnWire : Component
{
    public const float TOP_POS = 2613;

    private const float Darkness = 0.7f;

    public float SHOW_DUR = 0.8f;
    public float HIDE_DUR = 0.8f;
    public RectFrame dialogTr = null!;
    public Renderer darkImage = null!;

    /// <summary>Swallows taps while the panel drops in. Once it is leaving, presses pass through to what it uncovers.</summary>
    public Node raycastBlocker = null!;

    protected Action? onDialogClosed;

    private float originY;
    private bool isRemembered;
    private bool isLeaving;

    /// <summary>
    /// For a dialog that comes unasked, as an announcement: until it has dropped in, presses go on to the screen behind,
    /// which the player was already using, and that screen may take it away unseen with <see cref="GiveWay"/>.
    /// </summary>
    public bool LetsPressesByUntilLanded;

    /// <summary>It has dropped into place.</summary>
    public bool HasLanded { get; private set; }

    /// <summary>Raised once it has dropped into place.</summary>
    public event Action? Landed;

    public virtual void Show(Action? onClosed)
    {
        onDialogClosed = onClosed;
        isLeaving = false;
        HasLanded = false;
        Node.SetActive(true);
        TakesPresses(!LetsPressesByUntilLanded);
        BeginMove("ui-open");
        if (!isRemembered)
            (originY, isRemembered) = (dialogTr.AnchoredY, true);

        dialogTr.AnchoredPosition = new(0, TOP_POS);
        dialogTr
            .MoveAnchoredY(originY, SHOW_DUR)
            .Eased(Ease.OutBack)
            .After(0.2f)
            .Then(() =>
            {
                raycastBlocker.SetActive(false);
                TakesPresses(true);
                HasLanded = true;
                OnShowAnimationFinished();
                Landed?.Invoke();
            });
        if (LetsPressesByUntilLanded)
            raycastBlocker.SetActive(false);
        darkImage.Color = Color.Clear;
        darkImage.FadeTo(Darkness, SHOW_DUR);
    }

    public virtual void OnShowAnimationFinished() { }

    /// <summary>Hauls it back up at once, its close reported, for a screen that the player has left meanwhile.</summary>
    public void GiveWay()
    {
        if (isLeaving)
            return;
        isLeaving = true;
        dialogTr.Node.KillTweens();
        darkImage.KillTweens();
        Close();
    }

    public virtual void Hide() => Hide(onDialogClosed);

    /// <summary>Closes the dialog, and runs <paramref name="onClosed"/> before the callback it was shown with.</summary>
    public virtual void Hide(Action? onClosed)
    {
        if (isLeaving)
            return;
        isLeaving = true;
        BeginMove("ui-close");
        TakesPresses(false);
        darkImage.FadeTo(0, 0.9f * HIDE_DUR);
        dialogTr
            .MoveAnchoredY(TOP_POS, HIDE_DUR)
            .Eased(Ease.InBack)
            .Then(() =>
            {
                if (onClosed != onDialogClosed)
                    onClosed?.Invoke();
                Close();
            });
    }

    protected void Close()
    {
        Node.SetActive(false);
        var onClosed = onDialogClosed;
        onDialogClosed = null;
        onClosed?.Invoke();
    }

    /// <summary>
    /// A closing dialog keeps no press from the screen it uncovers: the first click on what lies behind, made while the
    /// panel is still on its way up, is answered.
    /// </summary>
    private void TakesPresses(bool takes)
    {
        if (Node.TryGet<Canvas>() is { } canvas)
            canvas.AcceptsInput = takes;
    }

    private void BeginMove(string sound)
    {
        raycastBlocker.SetActive(true);
        dialogTr.Node.KillTweens();
        darkImage.KillTweens();
        SoundManager.shared?.PlayUISound(Sounds.Get(sound));
    }
}
