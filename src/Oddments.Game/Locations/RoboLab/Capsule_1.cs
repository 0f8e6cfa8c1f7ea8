namespace Oddments.Locations.RoboLab;

/// <summary>The test capsule: once its key is turned and its crack taped, it fills with water.</summary>
public sealed class Capsule_1 : Component
{
    public required ItemDefDrag _key;
    public required ItemDefDrag _tape;

    /// <summary>The fill, played forward once both are in place.</summary>
    public required Func<Tween> _waterAnim;

    public void Check()
    {
        if (_key.IsPlaced && _tape.IsPlaced)
            _waterAnim();
    }

    protected override void Start()
    {
        _tape.OnActionFinishedCallback += Check;
        _key.OnActionFinishedCallback += Check;
    }
}
