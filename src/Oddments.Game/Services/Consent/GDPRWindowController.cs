/*
 * Fills a spawned privacy window with one language's texts and the publisher's details, then
 * connects its buttons. Initialize writes the plain texts first and only then branches by
 * language, because the Hindi path respells what the labels already hold. Hindi also swaps the
 * statement for a separate block, Thai changes font and sizes, and the other languages change only
 * the font.
 */
namespace Oddments.Services.Consent;

/// <summary>The privacy window: a statement, two links and a button that accepts.</summary>
public sealed class GDPRWindowController : Component
{
    private const float ThaiSize = 80 / Canvas.UnitsPerSceneUnit;
    /// <summary>
    /// Half as large again as the other Thai labels, 120 against 80.
    /// </summary>
    private const float ThaiStatementSize = 120 / Canvas.UnitsPerSceneUnit;

    public required Label _headerText;
    public required Label _gdprText;
    public required Label _noticeText;
    public required Label _termsText;
    public required Label _privacyText;
    public required Label _acceptText;
    public required Label _companyText;
    public required Button _acceptButton;
    public required Button _termsButton;
    public required Button _privacyButton;
    public required HindiBlockController hindiBlockController;
    public required Image logoImage;

    /// <summary>Without a font of its own, a script that ours lacks is shown in one of the system's.</summary>
    public TextFont? defaultFont;
    /// <summary>
    /// Read during Initialize, so it has to be set before that call.
    /// </summary>
    public TextFont? thaiFont;

    /// <summary>A font in the Kruti Dev encoding. Without one, Hindi is shown as Unicode.</summary>
    public TextFont? hindiFontChankaya;

    /// <summary>
    /// The publisher's name is left out, so it keeps its own font and its Latin letters are not put
    /// through the Kruti Dev respelling.
    /// </summary>
    private Label[] Texts => [_headerText, _gdprText, _noticeText, _termsText, _privacyText, _acceptText];

    /// <summary>
    /// Call it once for each window: it adds handlers to the buttons and removes none, so a second
    /// call would open links twice.
    /// </summary>
    public void Initialize(Action onAccept, UserConsentLanguage language, UserConsentSettings settings)
    {
        var (linkTerms, linkPrivacy, companyName, companyLogo, _) = settings;
        logoImage.Sprite = companyLogo;
        _companyText.Text = companyName;
        _headerText.Text = language.GDPRHeader.Trim();
        _gdprText.Text = language.Statement(companyName);
        _gdprText.Wraps = !language.GoesOverflow;
        // The lookup matches the code exactly and throws when it finds nothing, so a language
        // added to the window's table also needs an entry under the same code in the data-use
        // table.
        _noticeText.Text = UTUDLocalizationSettings.Load().TextFor(language.languageIso);
        _termsText.Text = language.TermsLabel;
        _privacyText.Text = language.PrivacyLabel;
        _acceptText.Text = language.GDPRAcceptButton.Trim();

        if (language.languageIso == UserConsentLanguage.HindiIso)
            SetInHindi(language, companyName);
        else if (language.languageIso == UserConsentLanguage.ThaiIso)
            SetInThai();
        else
            SetFont(defaultFont);

        AddOnClickListener(onAccept);
        _termsButton.Clicked += () => Links.Open(linkTerms);
        _privacyButton.Clicked += () => Links.Open(linkPrivacy);
    }

    /// <summary>
    /// Adds to the handlers already there. UserConsentManager uses it after Initialize to attach
    /// the caller's confirmation beside its own.
    /// </summary>
    public void AddOnClickListener(Action onConfirmed) => _acceptButton.Clicked += onConfirmed;

    private void SetInHindi(UserConsentLanguage language, string companyName)
    {
        // The block takes the statement's place because it keeps the Latin company name in labels
        // apart from the Hindi words around it.
        _gdprText.Node.SetActive(false);
        hindiBlockController.Node.SetActive(true);
        hindiBlockController.SetStatement(language.GDPRDescription);
        hindiBlockController.SetCompanyName(companyName);
        if (hindiFontChankaya is null)
            return;

        // Font and respelling go together: converted text is readable only in a Kruti Dev font,
        // and that font needs converted text.
        SetFont(hindiFontChankaya);
        foreach (var label in Texts)
            label.Text = UnicodeToKruti.Convert(label.Text);
    }

    private void SetInThai()
    {
        SetFont(thaiFont);
        _headerText.FontSize = _acceptText.FontSize = _termsText.FontSize = _privacyText.FontSize = ThaiSize;
        _gdprText.FontSize = ThaiStatementSize;
    }

    private void SetFont(TextFont? font) => Array.ForEach(Texts, label => label.Font = font);
}
