namespace Oddments.Locations.HH_TrainStation;

/// <summary>On the street door's open picture: once it shows, Mark steps in and walks to his place in the hall.</summary>
public sealed class MarkWalk : Component
{
    public required Node _mark;
    public required Node _to;
    public float _time = 2;
    public AudioClip? _steps;

    /// <summary>How much larger he is at his place than at the door, nearer to the gallery that the hall is seen from.</summary>
    public float _growth = 1;
    public Action? Arrived;

    private bool walked;

    protected override void OnEnable()
    {
        if (walked)
            return;
        walked = true;
        _mark.SetActive(true);
        SoundManager.PlaySound(_steps, 1);
        _mark.ScaleTo(_mark.LocalScale * new Vector3(_growth, _growth, 1), _time);
        _mark.MoveTo(_to.Position.XY(), _time).Then(() => Arrived?.Invoke());
    }
}
