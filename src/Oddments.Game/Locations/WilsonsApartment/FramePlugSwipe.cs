namespace Oddments.Locations.WilsonsApartment;

/// <summary>A direction that the frame answers, and the angle that it swings to about its nail.</summary>
public sealed record FramePlugSwipeData(SwipeDirection Direction, float TargetRotation_Z);

/// <summary>A picture frame hung on a single nail: a swipe one way or the other swings it aside.</summary>
public sealed class FramePlugSwipe : ItemDefSwipe
{
    public const float SwingSeconds = 0.4f;

    public required FramePlugSwipeData[] _swipeDatas;

    public override void Swiped(SwipeDirection dir)
    {
        base.Swiped(dir);
        foreach (var data in _swipeDatas)
        {
            if (data.Direction != dir)
                continue;
            Node.RotateLocal(data.TargetRotation_Z, SwingSeconds);
            ActionFinished();
        }
    }
}
