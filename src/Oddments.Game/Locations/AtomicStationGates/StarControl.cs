/*
 * Twinkle loops for as long as the component's routines run: a pause with clicks off, then a fade
 * in and a fade out. Fade sets both the star's alpha and whether it can be clicked, and
 * OnItemCollected ends the loop, leaving the star as it was.
 */
namespace Oddments.Locations.AtomicStationGates;

/// <summary>A star that comes and goes, and can be caught while it is at least half visible.</summary>
public sealed class StarControl : Component
{
    private const float FadeTime = 1.5f;

    public required SpriteRenderer _star;
    public required ItemDefClick _starClick;

    private Color _starInitialColor;

    public void OnItemCollected() => StopAllRoutines();

    protected override void Start()
    {
        _star.Color = _starInitialColor = _star.Color.WithAlpha(0);
        StartRoutine(Twinkle());
    }

    private IEnumerator Twinkle()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            _starClick.EnableInteraction(false);
            yield return Wait.Seconds(Rng.Range(2, 4));
            yield return Fade(from: 0, to: 1);
            yield return Fade(from: 1, to: 0);
        }
    }

    private IEnumerator Fade(float from, float to)
    {
        for (var elapsed = 0f; elapsed <= FadeTime; )
        {
            elapsed += Time.Delta;
            // The last step overshoots FadeTime, so 1.52 / 1.5 is capped at 1 and the fade ends
            // exactly on its target.
            var alpha = float.Lerp(from, to, MathF.Min(elapsed / FadeTime, 1));
            _star.Color = _starInitialColor.WithAlpha(alpha);
            // Alpha passes 0.5 after 0.75 seconds of either fade, which gives about 1.5 seconds to
            // click.
            _starClick.EnableInteraction(alpha >= 0.5f);
            yield return Wait.NextFrame;
        }
    }
}
