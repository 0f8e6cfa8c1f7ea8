namespace Oddments.Locations.NightRoad;

public sealed class TextData_NightRoad : LocationTextsData
{
    /// <summary>Her line when everything is found, before the map is unrolled.</summary>
    public required LocationText OnClueActivatedText;

    /// <summary>What she says the first time she looks in at the farmhouse window.</summary>
    public required LocationText WindowZoom;

    /// <summary>What she says the first time she looks at the stone dog.</summary>
    public required LocationText DogStatueZoom;

    /// <summary>The route map's intro.</summary>
    public required LocationText MapMinigame;

    /// <summary>The milestone's tiles' intro.</summary>
    public required LocationText TriangleMinigame;
}
