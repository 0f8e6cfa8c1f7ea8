namespace Oddments.Locations.ProfessorHouse;

/// <summary>One row of the peg board, its positions left to right.</summary>
public sealed class DraughtsRow
{
    public required List<DraughtsPiece> _row;
}
