/*
 * Replaces the base class's drop with a message that rises 200 units in 1.5 seconds and closes
 * itself; Show leaves out base.Show, which needs the panel, dark image and blocker that this
 * dialog's template does not set.
 */
namespace Oddments.UI.Dialogs;

/// <summary>A slip of paper that floats up and goes away by itself. It hangs on no wire and takes no taps.</summary>
public sealed class NoConnectionScreen : DialogOnWire
{
    private const float Rise = 200;

    public required Label text;
    public required RectFrame textPanel;
    public required Image panelImage;

    private float originYPos;
    private Color textOriginColor;
    private Color panelOriginColor;
    private bool isInit;

    public override void Show(Action? onClosed)
    {
        onDialogClosed = onClosed;
        ShowMessage();
    }

    public void ShowMessage()
    {
        // Captured on the first showing alone, before anything moves, so later ones start from
        // these values and not from where a stopped rise left the slip.
        if (!isInit)
            (originYPos, textOriginColor, panelOriginColor) = (
                textPanel.AnchoredY,
                text.Color.WithAlpha(1),
                panelImage.Color
            );
        isInit = true;
        textPanel.Node.KillTweens();
        panelImage.KillTweens();
        text.KillTweens();
        (textPanel.AnchoredY, text.Color, panelImage.Color) = (originYPos, textOriginColor, panelOriginColor);
        Node.SetActive(true);

        text.FadeTo(1, 0.75f);
        textPanel
            .MoveAnchoredY(originYPos + Rise, 1.5f)
            .Eased(Ease.OutCubic)
            .Then(() =>
            {
                panelImage.FadeTo(0, 0.3f);
                text.FadeTo(0, 0.3f);
                Hide();
            });
    }

    public override void Hide() => Close();
}
