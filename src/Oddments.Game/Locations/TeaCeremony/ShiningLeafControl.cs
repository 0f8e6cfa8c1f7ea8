namespace Oddments.Locations.TeaCeremony;

/// <summary>
/// A glint that runs over the pressed golden leaf now and then, from its start along the path's waypoints, until the
/// leaf is taken.
/// </summary>
public sealed class ShiningLeafControl : Component
{
    public const float PathSeconds = 5;

    public required TimerUtility _timer;
    public required Node _shiningParticle;
    public required Vector3[] _path;

    private Vector3 _startPos;
    private bool _isOver;

    protected override void Start()
    {
        _startPos = _shiningParticle.LocalPosition;
        _shiningParticle.SetActive(false);
    }

    public void Animate()
    {
        if (_isOver)
            return;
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

    /// <summary>What it marked is done: it shines no more.</summary>
    public void Stop()
    {
        _isOver = true;
        _timer.StopTimer();
        _shiningParticle.KillTweens();
        _shiningParticle.SetActive(false);
    }
}
