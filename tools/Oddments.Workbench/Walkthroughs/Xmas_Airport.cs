namespace Oddments.Workbench.Walkthroughs;

public sealed class Xmas_Airport : Walkthrough
{
    public override LocName LocName => LocName.Xmas_Airport;

    public override void Search(Player player)
    {
    }
}
