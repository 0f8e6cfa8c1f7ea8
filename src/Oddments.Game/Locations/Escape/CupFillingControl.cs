namespace Oddments.Locations.Escape;

/// <summary>The water rising in the cup; when it is full the full cup takes its place, to be found.</summary>
public sealed class CupFillingControl : Component
{
    private const float PerDrop = 0.33f;

    public required Node _water;
    public required Node _cupFindable;

    private Vector3 _initialScale;

    public void Fill()
    {
        if (_cupFindable.IsActiveInHierarchy)
            return;
        var y = MathF.Min(_water.LocalScale.Y + PerDrop, _initialScale.Y);
        _water
            .ScaleTo(new Vector3(_initialScale.X, y, _initialScale.Z), 1)
            .Then(() =>
            {
                if (_water.LocalScale.Y < _initialScale.Y)
                    return;
                _cupFindable.SetActive(true);
                _water.SetActive(false);
            });
    }

    protected override void Start()
    {
        _initialScale = _water.LocalScale;
        _water.LocalScale = _initialScale with { Y = 0 };
    }
}
