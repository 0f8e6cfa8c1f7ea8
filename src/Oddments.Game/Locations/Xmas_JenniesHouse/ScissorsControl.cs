namespace Oddments.Locations.Xmas_JenniesHouse;

/// <summary>Marks the sewing scissors on the drawing room's table; it does nothing of itself.</summary>
public sealed class ScissorsControl : Component;
