namespace Oddments.Locations.NewLands;

/// <summary>The hill above Cogwell, on the other side of the door.</summary>
public sealed class LocNewLands : Location
{
    public required SkeletonDoColor _portal;
    public required TweenPlayer _bg;

    public override LocName LocName => LocName.NewLands;

    // She speaks once the door has closed and the view has cleared.
    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog)
    {
        _portal.DoColor();
        _bg.Completed += () => base.ShowInitialSheriffDialog(dialogProcessFinished, isMonolog);
        _bg.Play();
    }
}
