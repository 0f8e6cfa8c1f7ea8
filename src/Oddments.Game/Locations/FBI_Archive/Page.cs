namespace Oddments.Locations.FBI_Archive;

/// <summary>The side of an open folder that a page lies on.</summary>
public enum Page
{
    Left = 0,
    Right = 1,
}
