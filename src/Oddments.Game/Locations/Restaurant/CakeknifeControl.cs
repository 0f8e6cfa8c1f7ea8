namespace Oddments.Locations.Restaurant;

/// <summary>Marks the cake knife on its board: it has no behaviour of its own.</summary>
public sealed class CakeknifeControl : Component;
