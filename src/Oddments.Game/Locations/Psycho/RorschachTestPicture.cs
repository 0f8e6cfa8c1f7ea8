namespace Oddments.Locations.Psycho;

/// <summary>An ink-blot card of the picture test; the scene says whether it is one of the two to pick.</summary>
public sealed class RorschachTestPicture : ItemDefClick
{
    public bool IsCorrect { get; set; }
    public bool IsSelected;
}
