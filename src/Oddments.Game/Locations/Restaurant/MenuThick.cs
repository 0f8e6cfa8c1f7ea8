namespace Oddments.Locations.Restaurant;

/// <summary>A line of the menu, ticked when tapped; its section holds one tick at a time.</summary>
public sealed class MenuThick : ItemDefClick
{
    public required Node _thick;
    public int Index;
    public float Price;

    public bool IsClicked { get; private set; }

    public void EnableThick(bool enable)
    {
        IsClicked = enable;
        _thick.SetActive(enable);
    }

    public void ResetThick() => EnableThick(false);
}
