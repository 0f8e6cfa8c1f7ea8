namespace Oddments.Locations.HH_TrainStation;

/// <summary>Mark, once the street door is open, walks in to his place in the hall and then says so.</summary>
public sealed class MarkWalk : Component
{
    public required Node _to;
    public float _time = 2;
    public AudioClip? _steps;
    public Action? Arrived;

    private bool walked;

    protected override void OnEnable()
    {
        if (walked)
            return;
        walked = true;
        var from = Node.Position;
        SoundManager.PlaySound(_steps, 1);
        Node.MoveTo(_to.Position.XY(), _time).Then(() => Arrived?.Invoke());
    }
}
