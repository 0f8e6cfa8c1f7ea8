/*
 * Animates one star in two steps. SetUp stops running tweens and puts the star back, transparent,
 * at its starting place with the glow disabled. ShowUp then fades it in while it moves to anchored
 * zero, where the glow starts; call SetUp first, because ShowUp resets nothing itself.
 */
namespace Oddments.UI.Dialogs;

/// <summary>A star that drops into its socket and sends out a glow.</summary>
public sealed class RateStar : Component
{
    private const float GlowScale = 1.6f;

    public required Image topStar;
    public required Image topStarPulse;

    /// <summary>
    /// Kept from the first Init: ShowUp leaves the star at zero, so a later read would lose the
    /// starting place.
    /// </summary>
    private Vector2? originTopPos;

    private RectFrame topStarRT => topStar.Frame;

    public void Init() => originTopPos ??= topStarRT.AnchoredPosition;

    public void SetUp()
    {
        Init();
        topStar.KillTweens();
        topStar.Node.KillTweens();
        topStarRT.AnchoredPosition = originTopPos!.Value;
        topStar.Color = Color.White.WithAlpha(0);
        ResetGlow();
        topStarPulse.Enabled = false;
    }

    public void ShowUp(float delay, bool loopPulse)
    {
        topStar.FadeTo(1, 0.35f).After(delay);
        topStarRT
            .MoveAnchored(Vector2.Zero, 0.6f)
            .Eased(Ease.InCubic)
            .After(delay)
            .Then(() =>
            {
                topStarPulse.Enabled = true;
                topStarPulse.Node.ScaleTo(GlowScale, 0.8f);
                topStarPulse.FadeTo(0, 0.8f).Then(loopPulse ? StartPulsing : null);
            });
    }

    public void StartPulsing()
    {
        ResetGlow();
        topStarPulse.FadeTo(0, 1.2f).After(0.35f);
        // Chains back to itself, so the glow repeats about every 1.55 seconds (0.35 + 1.2) until
        // ResetGlow kills the tweens.
        topStarPulse.Node.ScaleTo(GlowScale, 1.2f).After(0.35f).Then(StartPulsing);
    }

    private void ResetGlow()
    {
        topStarPulse.KillTweens();
        topStarPulse.Node.KillTweens();
        topStarPulse.Color = Color.White;
        topStarPulse.Node.LocalScale = Vector3.One;
    }
}
