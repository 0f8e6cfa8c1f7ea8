namespace Oddments.Locations.Father;

public sealed class TextData_Father : LocationTextsData
{
    /// <summary>The closing talk: she speaks first, then Dad, in turn.</summary>
    public required LocationText[] ZidozAndFather;

    public required LocationText PizzaMiniGame;
    public required LocationText CardsMiniGame;

    /// <summary>The pizza paper's two sides, and the kiosk's painted sign.</summary>
    public required LocalizedString pizzaChallenge;
    public required LocalizedString pizzaFail;
    public required LocalizedString kioskSign;

    /// <summary>Said to a chair let go off the pavement where he walks.</summary>
    public required LocalizedString chairGoesOnPavement;
}
