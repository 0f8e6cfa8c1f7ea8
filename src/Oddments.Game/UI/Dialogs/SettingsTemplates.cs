/*
 * Builds the settings and language dialogs: each template hangs a dialog component whose fields
 * are filled with pieces looked up by id, then wires buttons to that component's methods. The
 * wiring comes after Hang because the handlers belong to the dialog it returns. The ids tie this
 * code to the layouts and texts, so a rename has to reach all of them.
 */
namespace Oddments.UI.Dialogs;

public sealed class SettingsTemplate() : DialogTemplate(DialogsManager.SETTINGS_DIALOG_KEY, "settings")
{
    protected override void Compose(DialogComposer screen, ScreenComposer ui)
    {
        var dialog = screen.Hang(
            new SettingsDialog
            {
                musicCheck = Switch("music"),
                sfxCheck = Switch("effects"),
                voiceOverCheck = Switch("voices"),
                localeName = ui.Label("language-name", size: 34),
                privacyButtonForAndroid = ui["privacy"],
                privacyConsentButton = ui["consent"],
            }
        );
        screen.Write("language-label", size: 38, bold: true, TextAlign.Left);
        ui.Button("language", dialog.localeClicked);
        ui["links"]
            .Add(
                new StackLayout
                {
                    Axis = Axis.Horizontal,
                    Spacing = 30,
                    Alignment = 0.5f,
                }
            );
        screen.Button("news", dialog.FacebookFollowClicked, size: 30);
        screen.Button("pictures", dialog.InstagramFollowClicked, size: 30);
        screen.Button("privacy", dialog.ShowPrivacyPolicy, size: 30);
        screen.Button("consent", dialog.AdsConsentClicked, size: 30);

        // Runs while the dialog's initializer is evaluated, before Hang. One id leads to several
        // lookups: "music" names the node, its button and its text, "music-switch" the picture and
        // "music-label" the caption.
        CheckBox Switch(string id)
        {
            var box = ui[id]
                .Add(
                    new CheckBox
                    {
                        image = ui.Picture($"{id}-switch"),
                        stateON = ui.Sprite("on"),
                        stateOFF = ui.Sprite("off"),
                    }
                );
            ui.Label($"{id}-label", screen.Texts[id].Text, size: 38, TextAlign.Left);
            ui.Button(id, box.clicked);
            return box;
        }
    }
}

public sealed class LocaleTemplate() : DialogTemplate(DialogsManager.LOCALE_DIALOG_KEY, "language")
{
    protected override void Compose(DialogComposer screen, ScreenComposer ui)
    {
        // The spread runs Row for each locale at once, so the rows are already children of the
        // list node, in the order of Locale.All, when the stack is laid out below.
        var group = new LocaleToggleGroup
        {
            buttons = [.. Locale.All.Select(locale => Row(ui["rows"], locale))],
            canHaveNonSelectedButtons = false,
            textSelectedColor = DialogComposer.Accent,
            textDeselectedColor = Label.Ink,
        };
        var dialog = screen.Hang(
            new LocaleDialog
            {
                localeBtnsGroup = ui["rows"].Add(group),
                scrollbar = ui.Bar("bar", "handle", Axis.Vertical),
                arrowUpBtn = ui.Button("up"),
                arrowDownBtn = ui.Button("down"),
            }
        );
        screen.Write("up-label", size: 30, align: TextAlign.Left);
        screen.Write("down-label", size: 30, align: TextAlign.Left);
        dialog.arrowUpBtn.Clicked += dialog.SelectPrevious;
        dialog.arrowDownBtn.Clicked += dialog.SelectNext;
        // Laid out before the scroll is made, so that the scroll gets a list whose rows are in
        // place.
        ui.Stack("rows", Axis.Vertical, spacing: 12, fitsChildren: true).Rebuild();
        ui.Scroll("list", "rows", Axis.Vertical, dialog.scrollbar);
        screen.Button("done", dialog.Hide);
    }

    private static LocaleToggle Row(Node rows, Locale locale)
    {
        // Each row has its own composer, so the ids "tag", "name" and "tick" can repeat from row
        // to row without clashing.
        var row = new ScreenComposer("ui/dialogs/language-row.svg");
        rows.AddChild(row.Root).Name = locale.Code;
        return row.Button("tag")
            .Node.Add(new LocaleToggle { localeName = row.Label("name", size: 44), selectedMark = row["tick"] });
    }
}
