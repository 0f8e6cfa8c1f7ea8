namespace Oddments.Locations.TeaCeremony;

/// <summary>A glint that runs along the painted maple branch now and then, from its start along the path's waypoints.</summary>
public sealed class ShiningLeafControl : Component
{
    public const float PathSeconds = 5;

    public required TimerUtility _timer;
    public required Node _shiningParticle;
    public required Vector3[] _path;

    private Vector3 _startPos;

    protected override void Start()
    {
        _startPos = _shiningParticle.LocalPosition;
        _shiningParticle.SetActive(false);
    }

    public void Animate()
    {
        _shiningParticle.LocalPosition = _startPos;
        _shiningParticle.SetActive(true);
        _shiningParticle
            .FollowLocalPath(_path, PathSeconds, PathShape.CatmullRom)
            .Then(() =>
            {
                _timer.StopTimer();
                _timer.StartTimer();
                _shiningParticle.SetActive(false);
            });
    }
}
