namespace Oddments.Locations.Bathroom;

/// <summary>One strip of the feather's picture.</summary>
public sealed class FeatherDrawerItem : ItemDefSwipe
{
    public int ItemId;
    public int CurrentIndex;

    /// <summary>Negative for the strip that belongs at the left end.</summary>
    public int LeftCorrectItemId;

    /// <summary>Its distance from its left neighbour when that is the right one.</summary>
    public float FixedXOffsetInRightPos;
}
