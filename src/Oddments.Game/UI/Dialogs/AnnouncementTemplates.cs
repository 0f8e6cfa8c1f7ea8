/*
 * Fills the screens of several announcement dialogs. Each template gives its base class the
 * dialog's key and a screen name, and its Compose hangs a dialog component on the screen before
 * wiring the buttons, whose handlers are methods of that component. Element ids in Compose must
 * match those of the screen's drawing.
 */
namespace Oddments.UI.Dialogs;

public sealed class PartCompletedTemplate() : DialogTemplate(DialogsManager.PART_COMPLETED_KEY, "chapter-solved")
{
    protected override void Compose(DialogComposer screen, ScreenComposer ui)
    {
        // The picture and labels get no content here; the dialog holds them, in contrast to texts
        // placed with screen.Write.
        var dialog = screen.Hang(
            new PartCompletedDialog
            {
                locationIcon = ui.Picture("cover"),
                partOverText = ui.Label("message", size: 42),
                partReadyText = ui.Label("ready", size: 30, bold: false),
            }
        );
        screen.Button("done", dialog.Hide);
        screen.Button("news", dialog.OnFacebookClicked, size: 30);
        screen.Cast("heroine", at: "figure", scale: 0.85f, "wave");
    }
}

public sealed class NewQuestTemplate() : DialogTemplate(DialogsManager.NEW_QUEST_DIALOG, "new-quest")
{
    protected override void Compose(DialogComposer screen, ScreenComposer ui)
    {
        var dialog = screen.Hang(
            new QuestAvailableDialog
            {
                locationIcon = ui.Picture("cover"),
                titleLabel = ui.Label("quest", size: 46),
                infoLabel = ui.Label("message", size: 36, bold: false),
            }
        );
        // Can be set only after Hang, as the label is created in the initializer above.
        dialog.titleLabel.Color = DialogComposer.Accent;
        screen.Button("done", dialog.Hide);
        // Gives the player a second way out beside the button.
        screen.ClosesOnBackdrop(dialog);
    }
}

public sealed class ComingSoonTemplate() : DialogTemplate(DialogsManager.PART_4_COMING_KEY, "coming-soon")
{
    protected override void Compose(DialogComposer screen, ScreenComposer ui)
    {
        // Reuses the dialog of a finished part for its news handler. The picture and labels are
        // not set here, so that class cannot count on having them.
        var dialog = screen.Hang(new PartCompletedDialog());
        screen.Write("message");
        screen.Button("news", dialog.OnFacebookClicked);
        screen.Cast("heroine", at: "figure", scale: 0.72f);
    }
}

public sealed class PromotionTemplate() : DialogTemplate(DialogsManager.BRANN_PROMO_DIALOG_KEY, "promotion")
{
    protected override void Compose(DialogComposer screen, ScreenComposer ui)
    {
        // Each shop element is both listed here by platform and wired to its own handler below, so
        // a renamed id has to change in both places.
        var dialog = screen.Hang(
            new BrannPromoDialog { itemsToEnableForAndroid = [ui["shop"]], itemsToEnableForIOS = [ui["other-shop"]] }
        );
        screen.Write("game", size: 50, bold: true).Color = DialogComposer.Accent;
        screen.Write("message", size: 34);
        screen.Button("shop", dialog.GooglePlayBtnClicked);
        screen.Button("other-shop", dialog.AppStoreBtnClicked);
    }
}

public sealed class RateTemplate() : DialogTemplate(DialogsManager.RATE_DIALOG_KEY, "rating")
{
    private const int StarCount = 5;
    private const float StarDrop = 160;

    protected override void Compose(DialogComposer screen, ScreenComposer ui)
    {
        // Star runs for the numbers 1 to 5 while the dialog is being created, so the array holds
        // the stars in that order.
        var dialog = screen.Hang(new RateDialog { stars = [.. Enumerable.Range(1, StarCount).Select(Star)] });
        screen.Write("message");
        screen.Button("rate", dialog.RateClicked);
        screen.Button("later", dialog.Hide, size: 30);
        screen.Cast("sab", at: "figure", scale: 1.05f, "wave");

        // Builds one star from three elements: number 3 uses star-3, glow-3 and socket-3. The
        // component is added to the socket, not to the star's image.
        RateStar Star(int number)
        {
            var star = new RateStar { topStar = ui.Image($"star-{number}"), topStarPulse = ui.Image($"glow-{number}") };
            // Shifts the star from its drawn place before the dialog is shown; the socket itself
            // is not moved.
            star.topStar.Frame.AnchoredY = StarDrop;
            return ui[$"socket-{number}"].Add(star);
        }
    }
}

public sealed class SocialTemplate() : DialogTemplate(DialogsManager.FACEBOOK_DIALOG_KEY, "social")
{
    protected override void Compose(DialogComposer screen, ScreenComposer ui)
    {
        // The three buttons share this one component, which has a separate handler for each
        // network.
        var dialog = screen.Hang(new FacebookDialog());
        screen.Write("message");
        screen.Button("news", dialog.OnFacebookClicked, size: 34);
        screen.Button("pictures", dialog.OnInstagramClicked, size: 34);
        screen.Button("clips", dialog.OnTikTokClicked, size: 34);
    }
}
