namespace Oddments.Locations.Father;

/// <summary>Dad's lost-property kiosk on its street corner at dawn. It ends with the two of them talking, not with her speech.</summary>
public sealed class LocFather : Location
{
    public required FatherControl _father;

    public override LocName LocName => LocName.Father;

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        _father.ShowDialog(dialogProcessFinished);
}
