namespace Oddments.Locations.Xmas_IceRink;

/// <summary>Marks the rink's room, outside the café.</summary>
public sealed class SkatingOutsideLoc : Component;
