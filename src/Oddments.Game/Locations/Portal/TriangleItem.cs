/*
 * Keeps a tile's turn as a count of quarter steps and shows it as an angle about Z. A tap arrives
 * through the click callback set up in TriangleControl, which blocks the tiles and calls Rotate;
 * the end of Rotate's tween chain calls CheckTheState, which gives the taps back or wins. The
 * count changes at once while the node catches up by tween, so the check compares counts, not
 * angles.
 */
namespace Oddments.Locations.Portal;

/// <summary>One triangular tile of the gate's plaque, turned a quarter further by each tap.</summary>
public sealed class TriangleItem : Component
{
    public const float StepSeconds = 0.1f;
    public const int LiftedSortingOrder = 30;

    public int _rotation { get; private set; }
    public required TriangleControl _controller;
    public float _rotationAngle = 90;
    /// <summary>
    /// Counted in steps, not degrees; Rotate keeps _rotation within 0 to 3, so a value outside that
    /// could not be reached by tapping.
    /// </summary>
    public int _rightRotation;
    private int _initialSortingOrder;
    public int _initialRotation { get; private set; }

    /// <summary>Draws the starting turn; the template may give one instead, for a board that must not start solved.</summary>
    public Func<int> DrawTurn = () => Random.Shared.Next(4);

    private SpriteRenderer Renderer => Node.Get<SpriteRenderer>();

    protected override void Start()
    {
        _rotation = DrawTurn();
        _initialRotation = _rotation;
        _initialSortingOrder = Renderer.SortingOrder;
        Node.Euler = new Vector3(0, 0, _rotation * _rotationAngle);
    }

    public void Rotate()
    {
        _rotation = (_rotation + 1) % 4;
        Renderer.SortingOrder = LiftedSortingOrder;
        Node.ScaleTo(1.2f, StepSeconds)
            .Then(() =>
                Node.RotateLocal(new Vector3(0, 0, _rotationAngle * _rotation), StepSeconds)
                    .Then(() =>
                        Node.ScaleTo(1, StepSeconds)
                            .Then(() =>
                            {
                                Renderer.SortingOrder = _initialSortingOrder;
                                // Has to end each turn, as the taps blocked before Rotate come
                                // back only through this call.
                                _controller.CheckTheState();
                            })
                    )
            );
    }

    public void ResetRotation()
    {
        _rotation = _initialRotation;
        var angle = _rotationAngle * _rotation;
        Node.RotateLocal(new Vector3(0, 0, angle), StepSeconds).Then(() => Node.Euler = new Vector3(0, 0, angle));
    }

    /// <summary>
    /// Turns the node alone and leaves _rotation as it was; Skip sets IsDone first, so
    /// CheckTheState returns before reading the old count.
    /// </summary>
    public void RotateToSolution() => Node.RotateLocal(Vector3.Zero, StepSeconds);

    public bool IsInTheRightPlaceWithRightPosition() => _rotation == _rightRotation;
}
