namespace Oddments.Locations.BrannsBathroom;

/// <summary>
/// The flush. Swiped, the handle sends the water up the bowl and down again: dirty, or clean once the tablet is in the
/// cistern. The clean water takes a tap only in the half second that it stands at the top, and after that tap the handle
/// is done with.
/// </summary>
public sealed class ToiletControl : Component
{
    public const float TopWait = 0.5f;

    public required ItemDefSwipe _handle;
    public required ItemDefDrag _toiletTablet;
    public required Node _dirtyWater;
    public required ItemDefClick _clearWater;
    public FromTo<Vector2> _waterMovement;
    public float _goUpSpeed = 0.6f;
    public float _goDownSpeed = 0.8f;

    public void HandleSwiped()
    {
        _clearWater.OnActionFinishedCallback += () => _handle.Node.Layer = Node.IgnoreRaycast;

        var isClean = _toiletTablet.IsPlaced;
        _dirtyWater.SetActive(!isClean);
        _clearWater.Node.SetActive(isClean);
        var water = isClean ? _clearWater.Node : _dirtyWater;

        water.KillTweens();
        water
            .MoveLocal(new Vector3(_waterMovement.To, 0), _goUpSpeed)
            .Then(() =>
            {
                var fall = water.MoveLocal(new Vector3(_waterMovement.From, 0), _goDownSpeed).After(TopWait);
                if (!isClean)
                    return;
                _clearWater.EnableInteraction(true);
                fall.OnStart(() => _clearWater.EnableInteraction(false));
            });
    }
}
