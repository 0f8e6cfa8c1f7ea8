namespace Oddments.Locations.Battle;

/// <summary>
/// A health bar: a mask slides to uncover the bar as far as the health goes, and a trailing bar follows it once it
/// has arrived, so that each hit shows for a moment how much it took.
/// </summary>
public sealed class HP_Progress : Component
{
    public const float time = 0.6f;

    public required Node secondProgress;
    public required Node progressMask;
    public float maskMinPos;
    public float maskMaxPos;
    public float secondProgressMaxScale = 1;

    public void SetProgress(float t)
    {
        t = Math.Clamp(t, 0, 1);
        progressMask.KillTweens();
        progressMask
            .MoveLocalX(maskMinPos + (maskMaxPos - maskMinPos) * t, time)
            .Then(() =>
                secondProgress.LocalScale = new Vector3(t * secondProgressMaxScale, secondProgress.LocalScale.Y, 0)
            );
    }

    public void Reset()
    {
        progressMask.LocalPosition = progressMask.LocalPosition with { X = maskMaxPos, Z = 0 };
        secondProgress.LocalScale = new Vector3(secondProgressMaxScale, secondProgress.LocalScale.Y, 0);
    }
}

/// <summary>A fight button that reloads after each use: an overlay over it slides up until it can be pressed again.</summary>
public sealed class HitButtonForBattle : ClickCatcher
{
    public required Node progressMask;
    public float progressUpperPos;

    /// <summary>Once the duel is over, a reload that ends leaves the button off.</summary>
    public bool IsHeldOff;

    public bool IsPressable => col.Enabled;

    protected override void Start()
    {
        base.Start();
        progressMask.SetActive(false);
    }

    public void DisableInteractionAndStartProgress(float timeForProgress)
    {
        EnableInteraction(false);
        progressMask.KillTweens();
        progressMask.LocalPosition = Vector3.Zero;
        progressMask.SetActive(true);
        progressMask
            .MoveLocalY(progressUpperPos, timeForProgress)
            .Eased(Ease.InQuad)
            .Then(() =>
            {
                EnableInteraction(!IsHeldOff);
                progressMask.SetActive(false);
            });
    }
}
