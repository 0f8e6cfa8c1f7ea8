namespace Oddments.Locations.AtomicStationReactor;

/// <summary>The reactor's glow swells and sinks with a sigh, as if the hall were asleep.</summary>
public sealed class BreathReactor : Component
{
    public required SpriteRenderer _breath;
    public AudioClip? _breathClip;

    private Routine? _breathAnim;

    public void StopBreathAnimation()
    {
        if (_breathAnim is not null)
            StopRoutine(_breathAnim);
    }

    protected override void Start() => _breathAnim = StartRoutine(Breathe());

    private IEnumerator Breathe()
    {
        yield return Wait.Seconds(1.5f);
        while (true)
        {
            SoundManager.PlaySound(_breathClip);
            yield return Wait.Seconds(0.6f);
            yield return _breath.FadeTo(1, 1.5f).After(1.5f).Yoyo(2);
        }
    }
}
