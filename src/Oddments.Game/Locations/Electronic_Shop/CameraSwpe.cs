namespace Oddments.Locations.Electronic_Shop;

/// <summary>A camera on a turntable, turned by a swipe to either side; up and down turn nothing.</summary>
public sealed class CameraSwpe : ItemDefSwipe
{
    public SceneEvent OnCameraSwiped_Right = new();
    public SceneEvent OnCameraSwiped_Left = new();

    public override void Swiped(SwipeDirection dir)
    {
        base.Swiped(dir);
        if (dir == SwipeDirection.left)
            OnCameraSwiped_Left.Raise();
        else if (dir == SwipeDirection.right)
            OnCameraSwiped_Right.Raise();
    }
}
