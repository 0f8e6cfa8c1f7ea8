/*
 * Turns the named elements of a drawing into a GDPRWindowController, handing over its labels,
 * buttons and picture through required members. UserConsentSettings wraps Build in the prefab that
 * UserConsentManager spawns. The window's wording comes later, from the controller's Initialize.
 */
namespace Oddments.Services.Consent;

/// <summary>Lays out the privacy window: a sheet pinned to the cork board, beside the publisher's picture.</summary>
public static class ConsentWindowTemplate
{
    /// <summary>
    /// Shared by the ordinary statement and the lines of the Hindi block, which stands in for it,
    /// so both are created at one size.
    /// </summary>
    private const float StatementSize = 36;

    public static GDPRWindowController Build()
    {
        var ui = new ScreenComposer("ui/consent/consent.svg", CanvasOrder.Consent);
        ui.Blocker("backdrop");
        return ui.Root.Add(
            new GDPRWindowController
            {
                _headerText = ui.Label("header", size: 58),
                _gdprText = ui.Label("statement", size: StatementSize, bold: false),
                _noticeText = ui.Label("notice", size: 29, bold: false),
                _termsText = ui.Label("terms-label", size: 32),
                _privacyText = ui.Label("privacy-label", size: 32),
                _acceptText = ui.Label("accept-label", size: 44),
                _companyText = ui.Label("company", size: 34),
                _acceptButton = ui.Button("accept"),
                _termsButton = ui.Button("terms"),
                _privacyButton = ui.Button("privacy"),
                hindiBlockController = BuildHindiBlock(ui),
                logoImage = ui.Picture("logo"),
            }
        );
    }

    private static HindiBlockController BuildHindiBlock(ScreenComposer ui)
    {
        // In each pair the opening comes first, because SetStatement fills the pair by position,
        // and a swap would put the sentence's end before the name. In the short block the opening
        // is aligned right and the name left, so that they meet, while the long block centres its
        // lines.
        return ui["hindi"]
            .Add(
                new HindiBlockController
                {
                    shortCompanyNameBlock = ui["short"],
                    longCompanyNameBlock = ui["long"],
                    shortCompanyNameTextView = Line("short-name", TextAlign.Left),
                    longCompanyNameTextView = Line("long-name"),
                    surroundings =
                    [
                        (Line("short-opening", TextAlign.Right), Line("short-closing")),
                        (Line("long-opening"), Line("long-closing")),
                    ],
                }
            );

        Label Line(string id, TextAlign align = TextAlign.Center) =>
            ui.Label(id, null, StatementSize, align, bold: false);
    }
}
