/*
 * Builds four notices on the composer's screen: the error and no-reward ones are hung as ordinary
 * dialogs, while the no-connection slip and the popup skip Hang and so get no title, close button
 * or blocker from it.
 */
namespace Oddments.UI.Dialogs;

public sealed class ErrorTemplate() : DialogTemplate(DialogsManager.ERROR_DIALOG_KEY, "error")
{
    protected override void Compose(DialogComposer screen, ScreenComposer ui)
    {
        // The label takes no text from the table, since SetInfoMessage writes it for each error.
        var dialog = screen.Hang(new ErrorInfoDialog { infoText = ui.Label("message", size: 38, bold: false) });
        screen.Button("done", dialog.Hide);
        screen.Cast("agent", at: "figure", scale: 0.7f);
    }
}

public sealed class NoRewardedTemplate() : DialogTemplate(DialogsManager.NO_REWARDED_AVAILABLE_DIALOG_KEY, "no-reward")
{
    protected override void Compose(DialogComposer screen, ScreenComposer ui)
    {
        var dialog = screen.Hang(new DialogOnWire());
        screen.Write("message");
        screen.Button("done", dialog.Hide);
        screen.Cast("sheriff", at: "figure", scale: 0.7f, "asleep");
    }
}

public sealed class NoConnectionTemplate() : DialogTemplate(DialogsManager.NO_CONNECTION_POPUP, "no-connection")
{
    protected override void Compose(DialogComposer screen, ScreenComposer ui)
    {
        // This node also holds the backdrop's tap control, so switching it off removes both the
        // darkening and the hold on taps.
        screen.Backdrop.Node.SetActive(false);
        screen.Root.Add(
            new NoConnectionScreen
            {
                text = screen.Write("message", size: 40, bold: true),
                textPanel = ui.Frame("slip"),
                panelImage = ui.Image("slip"),
            }
        );
    }
}

public sealed class PopupPanelTemplate() : DialogTemplate("PopupPanel", "popup")
{
    protected override void Compose(DialogComposer screen, ScreenComposer ui)
    {
        // Moved under the panel, so that switching that one node shows or hides the darkness too;
        // index 0 keeps it behind the drawing.
        screen.Backdrop.Node.SetParent(screen.Panel.Node);
        screen.Backdrop.Node.SiblingIndex = 0;
        // The composer leaves the root inactive, so it is switched on here, with only the panel
        // hidden, to let PopupPanel start and register itself.
        var popup = screen
            .Root.SetActive(true)
            .Add(
                new PopupPanel
                {
                    defaultPopupPanel = screen.Panel.Node.SetActive(false),
                    defaultInfoLabel = ui.Label("message", size: 38, bold: false),
                }
            );
        screen.Button("done", popup.CloseDefaultPanel).AnswersEscape = true;
    }
}
