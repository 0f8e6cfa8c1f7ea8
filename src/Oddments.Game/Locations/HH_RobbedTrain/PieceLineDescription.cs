namespace Oddments.Locations.HH_RobbedTrain;

/// <summary>One line of a piece's shape, left to right: a set flag covers the cell at that column offset.</summary>
public sealed record PieceLineDescription(params bool[] LineState);
