namespace Oddments.Locations.ProfessorHouse;

/// <summary>Professor Wilson's house, left full of puzzles. The usual speeches open and close the visit.</summary>
public sealed class LocProfessorHouse : Location
{
    public override LocName LocName => LocName.ProfessorHouse;
}
