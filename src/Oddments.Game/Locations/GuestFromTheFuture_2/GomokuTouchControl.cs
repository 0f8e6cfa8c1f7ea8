namespace Oddments.Locations.GuestFromTheFuture_2;

/// <summary>
/// The board's face. A press on it becomes the nearest cell: the collider's edges run through the middles of the
/// outer cells, and a press exactly between two cells goes to the even one.
/// </summary>
public sealed class GomokuTouchControl : Component, IPressHandler
{
    public required BoxCollider boxCollider;
    public Action<int, int>? OnBoardTouched;

    private FromTo<Vector3> _boarders;
    private Camera _camera = null!;

    [Inject]
    public void Construct(CameraProvider provider) => _camera = provider.MainCamera;

    public void OnPress()
    {
        if (OnUITouchChecker.IsPointerOverUIObject())
            return;
        var bounds = boxCollider.Bounds;
        _boarders = new(new Vector3(bounds.Min, 0), new Vector3(bounds.Max, 0));
        var point = _camera.ScreenToWorld(Pointer.Position);
        var tx = Fraction(point.X, _boarders.From.X, _boarders.To.X);
        var ty = Fraction(point.Y, _boarders.From.Y, _boarders.To.Y);
        var last = Board.BoardSize - 1;
        OnBoardTouched?.Invoke(
            (int)Math.Round(last - last * ty, MidpointRounding.ToEven),
            (int)Math.Round(last * tx, MidpointRounding.ToEven)
        );
    }

    private static float Fraction(float value, float min, float max) =>
        max == min ? 0 : Math.Clamp((value - min) / (max - min), 0, 1);
}
