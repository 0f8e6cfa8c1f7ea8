/*
 * Moves a marker along the points and passes its place to a shader. One second after Start the
 * marker is put at a first position and StartMoving takes a snapshot of the points; from then on
 * Update advances it each frame through SetPosition, until the last point is reached.
 */
namespace Oddments.UI.DevTools;

/// <summary>For trying out shaders: runs a marker along a path and tells the sprite's material where it is.</summary>
public sealed class MousePosGrabber : Component
{
    private const string MOUSE_POS_ID = "_MP";

    public required Node circle;
    public required Node leftBottom;
    public required Node rightTop;
    public required Node[] pointsObjects;

    /// <summary>In world units a second.</summary>
    public required float movingSpeed;

    private Vector2[] points = [];
    private Vector2 curPosition;
    private int curPointIndex;
    private bool isMoving;

    public void SetPosition(Vector2 worldPosition)
    {
        circle.Position = worldPosition.WithZ(0);
        // The shader gets the position as a share of the area between the two corners: with edges
        // at 2 and 6, an x of 3 becomes 0.25.
        var x = Maths.InverseLerp(leftBottom.Position.X, rightTop.Position.X, worldPosition.X);
        var y = Maths.InverseLerp(leftBottom.Position.Y, rightTop.Position.Y, worldPosition.Y);
        var material = Node.Get<Renderer>().Material ??= Material.Load("Spotlight");
        material.SetVector(MOUSE_POS_ID, new(x, y, 0, 0));
    }

    public void StartMoving()
    {
        // Points moved later have no effect until the next call. With fewer than two there is no
        // stretch to follow, so isMoving stays false.
        points = [.. pointsObjects.Select(point => point.Position.XY())];
        (curPointIndex, curPosition, isMoving) = (0, points.FirstOrDefault(), points.Length > 1);
    }

    protected override void Start() =>
        Tween
            .Delay(this, 1)
            .Then(() =>
            {
                SetPosition(new(-10));
                StartMoving();
            });

    protected override void Update()
    {
        if (!isMoving)
            return;
        // There is a next point whenever isMoving is true, because reaching the last one clears
        // it.
        var end = points[curPointIndex + 1];
        var direction = (end - points[curPointIndex]).Normalized();
        curPosition += direction * Time.Delta * movingSpeed;
        // The product turns zero or negative once the end is reached or passed, and only then does
        // the index advance. With three points, index 1 starts the second stretch and 2 stops the
        // movement.
        if (Vector2.Dot(end - curPosition, direction) <= 0 && ++curPointIndex == points.Length - 1)
            (curPointIndex, isMoving) = (0, false);
        SetPosition(curPosition);
    }
}
