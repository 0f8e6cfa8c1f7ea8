namespace Oddments.Services.Consent;

/// <summary>Lays the Hindi statement around the company's name, which is in Latin letters and gets a line of its own if long.</summary>
public sealed class HindiBlockController : Component
{
    private const int LongName = 12;

    public required Node shortCompanyNameBlock;
    public required Node longCompanyNameBlock;
    public required Label shortCompanyNameTextView;
    public required Label longCompanyNameTextView;

    /// <summary>The words before and after the name, in each block.</summary>
    public required (Label Opening, Label Closing)[] surroundings;

    public void SetStatement(string description)
    {
        var halves = description.Split(UserConsentLanguage.PlaceholderCompany, StringSplitOptions.TrimEntries);
        foreach (var (opening, closing) in surroundings)
            (opening.Text, closing.Text) = (halves[0], halves[^1]);
    }

    public void SetCompanyName(string name)
    {
        var isShort = name.Length < LongName;
        shortCompanyNameBlock.SetActive(isShort);
        longCompanyNameBlock.SetActive(!isShort);
        (isShort ? shortCompanyNameTextView : longCompanyNameTextView).Text = name;
    }
}
