namespace Oddments.Locations.Xmas_IceRink;

/// <summary>One line of a fridge piece, from the left: true where the piece has a cell.</summary>
public sealed record PieceDescription(params bool[] LineState);
