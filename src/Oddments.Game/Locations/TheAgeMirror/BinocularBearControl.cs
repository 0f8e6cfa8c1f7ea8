namespace Oddments.Locations.TheAgeMirror;

/// <summary>
/// Through the binoculars the valley is dragged about until the bear is in the middle of the view. Skipping puts it
/// there and finishes the picture, so that what follows its finish follows the skip too.
/// </summary>
public sealed class BinocularBearControl : Component
{
    public required MiniGame _minigame;
    public required BinocularView _bg;
    public Vector2 _targetPos;

    protected override void Start()
    {
        _minigame.UI.OnSkipClicked += Skip;
        _minigame.UI.OnRestartClicked += Restart;
    }

    public void Skip()
    {
        _bg.Node.LocalPosition = _targetPos.WithZ(0);
        _bg.EnableInteraction(false);
        _bg.FinishInView();
    }

    public void Restart() => _bg.Node.LocalPosition = _bg.originLocPos;
}

/// <summary>The far-away picture seen through the binoculars, which a script can also finish where it stands.</summary>
public sealed class BinocularView : ItemDefDragInBounds
{
    public void FinishInView() => ActionFinished();
}
