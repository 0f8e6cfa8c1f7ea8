namespace Oddments.Locations.Xmas_Letter;

/// <summary>Marks the kitchen's mug that the cocoa is made in.</summary>
public sealed class CacaoControl : Component;
