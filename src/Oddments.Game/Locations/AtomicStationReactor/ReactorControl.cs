/*
 * OpenReactor sets the flag that the key's placing condition reads, so the key is taken only after
 * it. Placing the key calls KeyPlaced, which stops the countdown and starts the StartUp routine;
 * that plays the working animation and hands over to Shake. Shake lasts as long as the rocks'
 * sound and then invokes OnShakeComplete, on which the location's last clue completes.
 */
namespace Oddments.Locations.AtomicStationReactor;

/// <summary>The reactor: its cap opens for the key, and the key starts it with a quake that shakes the hall.</summary>
public sealed class ReactorControl : Component
{
    public required Rig _reactor;
    public required ItemDefDrag _key;
    public required Node _background;
    public required Node _mask;
    public required AudioClip _rocksSound;
    public AudioClip? _cinematicSound;
    public ParticleEmitter[] _rocksParticle = [];
    public required ReactorTimerControl _timer;
    public AudioClip? _clueAppear;
    public Action? OnShakeComplete;

    private bool _capOpened;

    /// <summary>
    /// The member names themselves go to the rig through nameof, so renaming one changes the
    /// animation asked for.
    /// </summary>
    public enum ReactorAnimNames
    {
        anim_idle = 0,
        kay_dont_have = 1,
        with_kay_dontW = 2,
        with_kay_working = 3,
    }

    public bool IsCapOpened => _capOpened;

    public void OpenReactor()
    {
        SoundManager.PlaySound(_clueAppear);
        _reactor.Play(nameof(ReactorAnimNames.kay_dont_have));
        _capOpened = true;
    }

    public void KeyPlaced()
    {
        // Stopped first, so that time can't run out during the start-up and the quake.
        _timer.StopTimer();
        _reactor.Play(nameof(ReactorAnimNames.with_kay_dontW));
        StartRoutine(StartUp());
    }

    protected override void Start()
    {
        _key.AdditionalConditionForPlacing += () => _capOpened;
        _key.OnActionFinishedCallback += KeyPlaced;
    }

    private IEnumerator StartUp()
    {
        yield return Wait.Seconds(0.5f);
        _reactor.Play(nameof(ReactorAnimNames.with_kay_working), loop: true);
        yield return Wait.Seconds(0.5f);
        yield return Shake();
    }

    private IEnumerator Shake()
    {
        foreach (var rocks in _rocksParticle)
            rocks.Play();
        SoundManager.PlaySound(_rocksSound);
        var quake = Tween
            .Sequence(this)
            .Append(_mask.RotateLocal(0.2f, 0.15f))
            .Append(_mask.RotateLocal(-0.2f, 0.15f).Yoyo(4))
            .Join(_background.RotateLocal(-1, 0.15f).Eased(Ease.Linear))
            .Append(_background.RotateLocal(1, 0.3f).Eased(Ease.Linear).Yoyo())
            .Join(_mask.RotateLocal(-1, 0.15f).Eased(Ease.Linear).Yoyo());

        yield return Wait.Seconds(1);
        SoundManager.PlaySound(_cinematicSound);
        // With the second already waited, this makes up the sound's full length: for a clip of 6
        // s, the cinematic sound comes at 1 s and the quake ends at 6 s.
        yield return Wait.Seconds(_rocksSound.Length - 1);
        // Killed before the tweens back to 0, or a swing still under way would turn the same two
        // nodes against them.
        quake.Kill();
        _mask.RotateLocal(0, 0.2f);
        _background.RotateLocal(0, 0.2f);
        foreach (var rocks in _rocksParticle)
            rocks.Stop();
        // Invoked as the 0.2 s return to level begins, not after it.
        OnShakeComplete?.Invoke();
    }
}
