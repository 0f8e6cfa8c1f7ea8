namespace Oddments.Locations.Xmas_IceRink;

/// <summary>A paper filter drawn from its packet: seen only while it is carried or once it is in the machine.</summary>
public sealed class FilterDrag : ItemDefDrag
{
    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        onMovedBackAfterOutsidePlaced += () => srs.Enabled = false;
    }

    public override void TouchDown()
    {
        base.TouchDown();
        srs.Enabled = true;
    }
}
