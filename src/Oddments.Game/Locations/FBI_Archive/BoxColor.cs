namespace Oddments.Locations.FBI_Archive;

/// <summary>The colour of a box on the archive shelf; <see cref="None"/> is an empty cell.</summary>
public enum BoxColor
{
    None = 0,
    Blue = 1,
    Yellow = 2,
    Silver = 3,
    Green = 4,
    Purple = 5,
}
