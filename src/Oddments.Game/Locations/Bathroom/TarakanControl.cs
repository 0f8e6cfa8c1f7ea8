/*
 * Sends a cockroach out and home in an endless routine, until a finished click on it calls Stop,
 * which ends the tweens and the routine and hides it.
 */
namespace Oddments.Locations.Bathroom;

/// <summary>A cockroach that runs out of hiding every ten seconds, until it is caught.</summary>
public sealed class TarakanControl : Component
{
    public required SpriteRenderer _tarakan;
    public required ItemDefClick FF_tarakan;
    public required SoundPlayActionUtility _runSound;
    public required Vector2 _startPos;
    public required Vector2 _endPos;

    private Routine? running;

    public void Stop()
    {
        _tarakan.Node.KillTweens();
        _tarakan.Node.SetActive(false);
        running?.Stop();
    }

    protected override void Start()
    {
        FF_tarakan.OnActionFinishedCallback += Stop;
        // A cockroach inactive at start gets no routine, so running stays null and Stop has to
        // allow for that.
        if (_tarakan.Node.IsActive)
            running = StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        var round = Wait.Seconds(10);
        while (true)
        {
            RunOut();
            yield return round;
            _tarakan.Node.MoveLocal(_startPos, 1.5f).OnStart(_runSound.PlayClip);
        }
    }

    /// <summary>
    /// The run starts 5 s into the round and takes 2.2 s, leaving 2.8 s outside before the 1.5 s
    /// way home.
    /// </summary>
    private void RunOut() =>
        _tarakan
            .Node.MoveLocal(_endPos, 2.2f)
            .After(5)
            .OnStart(() =>
            {
                _runSound.PlayClip();
                Face(home: false);
            })
            .Then(() => Face(home: true));

    private void Face(bool home) => _tarakan.FlipX = FF_tarakan.sr.FlipX = home;
}
