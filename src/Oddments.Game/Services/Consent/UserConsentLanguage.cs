/*
 * Holds one entry of the language table and derives the strings the window shows from its raw
 * texts. Statement puts in the company's name, and the two link labels are trimmed and, if long,
 * broken in two.
 */
namespace Oddments.Services.Consent;

/// <summary>The privacy window's texts in one language. They stay in reading order: labels shape and order them.</summary>
public sealed class UserConsentLanguage
{
    public const string PlaceholderCompany = "<companyname>";
    public const string ArabicIso = "ar";
    public const string ThaiIso = "th";
    public const string HebrewIso = "iw-IL";
    public const string HindiIso = "hi";

    private const int LongLabel = 18;

    public string languageIso = "";
    public string GDPRHeader = "";
    public string GDPRDescription = "";
    public string GDPRTermsButton = "";
    public string GDPRPrivacyButton = "";
    public string GDPRAcceptButton = "";

    public string TermsLabel => BreakIfLong(GDPRTermsButton.Trim());
    public string PrivacyLabel => BreakIfLong(GDPRPrivacyButton.Trim());
    /// <summary>
    /// Only these exact codes count. The window turns wrapping off for them.
    /// </summary>
    public bool GoesOverflow => languageIso is ArabicIso or HebrewIso;

    public string Statement(string companyName) => GDPRDescription.Replace(PlaceholderCompany, companyName).Trim();

    /// <summary>
    /// Breaks at the last blank, which the line break replaces: "Terms and Conditions" has 20
    /// characters and its last blank at 9, giving "Terms and" above "Conditions". A shorter label,
    /// or one without a blank, is returned unchanged.
    /// </summary>
    private static string BreakIfLong(string label) =>
        label.Length >= LongLabel && label.LastIndexOf(' ') is >= 0 and var blank
            ? $"{label[..blank]}\n{label[(blank + 1)..]}"
            : label;
}
