namespace Oddments.Locations.Market;

/// <summary>The red fish, bought: once everything is found Kenjiro comes for it, and his talk ends the clue.</summary>
public sealed class LastItem_Market : ItemClue;
