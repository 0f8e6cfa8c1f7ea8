namespace Oddments.Locations.Xmas_IceRink;

/// <summary>One skater on the rink: the drawing that skates and the node that carries it across.</summary>
public sealed record Skater(Rig _skeleton, Node transform);
