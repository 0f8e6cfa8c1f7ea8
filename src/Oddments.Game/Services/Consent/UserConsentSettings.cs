/*
 * Gathers the publisher's links, name and logo with the window's prefab. GDPRWindowController
 * takes the record apart by position, and the first three values are all strings, so reordering
 * them would compile and mix them up.
 */
namespace Oddments.Services.Consent;

/// <summary>What the privacy window says of the publisher.</summary>
public sealed record UserConsentSettings(
    string termsLink,
    string privacyLink,
    string companyName,
    Sprite companyLogo,
    Prefab<GDPRWindowController> popupTemplate
)
{
    public static UserConsentSettings Load()
    {
        var config = GameConfig.Load();
        var logo = Drawing.Load("ui/start/mark.svg")["mark"].Whole;
        return new(config.termsLink, config.privacyLink, "Tovrin Games", logo, new(ConsentWindowTemplate.Build));
    }
}
