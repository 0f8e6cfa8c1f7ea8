namespace Oddments.Locations.NewLands;

public sealed class TextData_NewLands : LocationTextsData
{
    public required LocationText Minigame;
}
