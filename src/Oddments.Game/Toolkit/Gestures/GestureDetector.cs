namespace Oddments.Toolkit.Gestures;

/// <summary>Turns the presses on its node's collider into clicks, drags and swipes for one listener.</summary>
public sealed class GestureDetector : Component, IPressHandler
{
    private const float DRAG_THRESHOLD = 0.05f;
    private const float SWIPE_DIST_THRESHOLD = 0.1f;
    private const float SWIPE_TIME_THRESHOLD = 0.6f;

    /// <summary>
    /// A stroke this long is a swipe at any speed: with a mouse, a swipe is as often a slow drag. So is one that ends off
    /// the thing, however small it is: the player has swiped across it.
    /// </summary>
    private const float SLOW_SWIPE_DIST_THRESHOLD = 0.4f;

    /// <summary>How soon a second click must follow the first to make a double click.</summary>
    public const float DoubleClickWindow = 0.4f;

    private Camera cam = null!;
    private IGestureListener? listener;
    private bool isTouchedDown;
    private bool isDragged;
    private Vector2 downPosition;
    private Rect? areaAtPress;
    private float timeDown;
    private float? firstClickTime;

    private Vector2 PointerPosition => cam.ScreenToWorld(Pointer.Position).XY();

    [Inject]
    public void Construct(CameraProvider cameraProvider)
    {
        cam = cameraProvider.MainCamera;
        Log.Info($"Item name: {Name}");
    }

    public void setGestureListener(IGestureListener? gestureListener) => listener = gestureListener;

    public bool isUIClicked() => OnUITouchChecker.IsPointerOverUIObject();

    public void OnPress() => PressFrom(PointerPosition, Time.Now);

    /// <summary>Takes over a press that began elsewhere, at a world point and a time, as if it had begun here.</summary>
    public void PressFrom(Vector2 point, float time)
    {
        // Set either way: a press during which the node was deactivated never got its release.
        isTouchedDown = !isUIClicked();
        if (!isTouchedDown)
            return;
        downPosition = point;
        // Where the thing lay when pressed: one that goes with the hand would otherwise never be left.
        areaAtPress = Node.TryGet<Collider>()?.Bounds;
        listener?.TouchDown();
        listener?.TouchDown(downPosition.WithZ(0));
        isDragged = false;
        timeDown = time;
    }

    public void OnHold()
    {
        var position = PointerPosition;
        if (!isTouchedDown || Vector2.Distance(position, downPosition) < DRAG_THRESHOLD)
            return;
        listener?.Dragged(position.WithZ(0));
        isDragged = true;
    }

    public void OnRelease()
    {
        if (!isTouchedDown)
            return;
        isTouchedDown = false;
        listener?.TouchUp(isDragged);

        var stroke = PointerPosition - downPosition;
        if (!isDragged)
            CountClick();
        else if (IsSwipe(stroke, Time.Now - timeDown, areaAtPress?.Contains(PointerPosition) == false))
            listener?.Swiped(stroke);
        else
            listener?.StrokedShort();
    }

    private static bool IsSwipe(Vector2 stroke, float seconds, bool endsOffIt) =>
        stroke.Length() > SLOW_SWIPE_DIST_THRESHOLD
        || (stroke.Length() > SWIPE_DIST_THRESHOLD && (seconds < SWIPE_TIME_THRESHOLD || endsOffIt));

    /// <summary>How far off a way a stroke may lean and still be taken for it, by a thing that moves that way.</summary>
    public const float WayLeeway = 60;

    /// <summary>A diagonal belongs to the direction that follows it counter-clockwise.</summary>
    public static SwipeDirection DirectionOf(Vector2 stroke) =>
        Maths.Repeat(MathF.Round(stroke.Angle(), 2), 360) switch
        {
            < 45 or >= 315 => SwipeDirection.right,
            < 135 => SwipeDirection.up,
            < 225 => SwipeDirection.left,
            _ => SwipeDirection.down,
        };

    /// <summary>
    /// The way among <paramref name="ways"/> that a stroke goes, for a thing that moves only those ways: the nearest,
    /// where it lies within <see cref="WayLeeway"/> of the stroke; otherwise the stroke's own direction.
    /// </summary>
    public static SwipeDirection DirectionOf(Vector2 stroke, IEnumerable<SwipeDirection> ways)
    {
        var angle = stroke.Angle();
        var nearest = ways.Select(way => (way, off: MathF.Abs(Maths.DeltaAngle(angle, AngleOf(way)))))
            .Where(pair => pair.off <= WayLeeway)
            .OrderBy(pair => pair.off)
            .Select(pair => (SwipeDirection?)pair.way)
            .FirstOrDefault();
        return nearest ?? DirectionOf(stroke);
    }

    private static float AngleOf(SwipeDirection way) =>
        way switch
        {
            SwipeDirection.right => 0,
            SwipeDirection.up => 90,
            SwipeDirection.left => 180,
            _ => 270,
        };

    private void CountClick()
    {
        listener?.clicked();
        var isSecond = Time.Now - firstClickTime < DoubleClickWindow;
        firstClickTime = isSecond ? null : Time.Now;
        if (isSecond)
            listener?.doubleClicked();
    }
}
