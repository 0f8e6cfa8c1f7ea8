namespace Oddments.Locations.Treasures;

public sealed class TextData_Treasures : LocationTextsData
{
    /// <summary>The intro of the door of signs.</summary>
    public required LocationText DoorMiniGame;

    /// <summary>The intro of the strongbox's wheels.</summary>
    public required LocationText WheelsMiniGame;

    /// <summary>The intro of the nailed lid.</summary>
    public required LocationText NailsMiniGame;

    /// <summary>The tag on the baby's basket.</summary>
    public required LocalizedString BasketLabel;
}
