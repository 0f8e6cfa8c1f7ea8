namespace Oddments.Locations.SecretLab;

/// <summary>Three strokes of the rake clear the loose earth off the compass.</summary>
public sealed class CompassControl : Component
{
    private const int loopsCount = 3;
    private const float fadeDur = 0.3f;
    private const float fadeDelay = 0.08f;
    private const float fadeStep = 1f / loopsCount;

    public required ItemDefClick compass;
    public required Node rakeForAnim;
    public required SpriteRenderer ground;
    public required Vector2 rakeStartPos;
    public required Vector2 rakeEndPos;

    /// <summary>A stroke lasts as long as this, which must outlast a fade or some earth is left.</summary>
    public required SoundInfo rakeMoveSound;

    private int loopCounter;

    public void OnRakePlaced()
    {
        rakeForAnim.SetActive(true);
        Stroke();
    }

    private void Stroke()
    {
        if (loopCounter == loopsCount)
        {
            compass.EnableInteraction(true);
            rakeForAnim.KillTweens();
            rakeForAnim.SetActive(false);
            return;
        }

        loopCounter++;
        rakeForAnim.LocalPosition = rakeStartPos.WithZ(0);
        SoundManager.PlaySound(rakeMoveSound);
        rakeForAnim.MoveLocal(rakeEndPos, rakeMoveSound.clip!.Length).Then(Stroke);
        ground.FadeTo(ground.Alpha - fadeStep, fadeDur).After(fadeDelay);
    }
}
