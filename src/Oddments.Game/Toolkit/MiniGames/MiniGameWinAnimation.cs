namespace Oddments.Toolkit.MiniGames;

/// <summary>What a mini-game shows when it is won.</summary>
public abstract class MiniGameWinAnimation : Component
{
    public AudioClip? animationSound;
    public SceneEvent OnAnimationFinished = new();

    /// <summary>What is still to run when the animation ends. The end empties it, so each play is answered once.</summary>
    public Action? OnAnimationComplete;

    public virtual void PlayWinAnimation() => PlayWinAnimation(null);

    public virtual void PlayWinAnimation(Action? onAnimationComplete)
    {
        OnAnimationComplete += onAnimationComplete;
        OnAnimationComplete += OnAnimationFinished.Raise;
        SoundManager.PlaySound(animationSound);
    }

    protected void RaiseComplete()
    {
        // Taken before it runs: a callback may play the animation again.
        var callbacks = OnAnimationComplete;
        OnAnimationComplete = null;
        callbacks?.Invoke();
    }
}

/// <summary>Fades the game through a material.</summary>
public sealed class MiniGameFadeAnimation : MiniGameWinAnimation
{
    /// <summary>That of its own node unless set.</summary>
    public ItemsFadeAction? FadeAction;

    public void Initialize(ItemsFadeAction fadeAction) => FadeAction = fadeAction;

    public override void PlayWinAnimation(Action? onAnimationComplete)
    {
        base.PlayWinAnimation(onAnimationComplete);
        FadeAction ??= Node.Get<ItemsFadeAction>();
        FadeAction.OnFadeComplete -= RaiseComplete;
        FadeAction.OnFadeComplete += RaiseComplete;
        FadeAction.Fade();
    }
}

/// <summary>Fades the game's sprites, rigs and labels.</summary>
public sealed class MiniGameFadeActionUtility : MiniGameWinAnimation
{
    /// <summary>That of its own node unless set.</summary>
    public FadeActionUtility? FadeAction;

    public void Initialize(FadeActionUtility fadeAction) => FadeAction = fadeAction;

    public override void PlayWinAnimation(Action? onAnimationComplete)
    {
        base.PlayWinAnimation(onAnimationComplete);
        FadeAction ??= Node.Get<FadeActionUtility>();
        FadeAction.OnFadeComplete -= RaiseComplete;
        FadeAction.OnFadeComplete += RaiseComplete;
        FadeAction.Fade();
    }
}

/// <summary>Sweeps a gleam over a sprite.</summary>
public sealed class MiniGameShineDistributionAnimation : MiniGameWinAnimation
{
    /// <summary>A material of its own must have "_P".</summary>
    public SpriteRenderer srs = null!;
    public float animationDuration = 2;

    public void Initialize() => srs = Node.Get<SpriteRenderer>();

    public override void PlayWinAnimation(Action? onAnimationComplete)
    {
        base.PlayWinAnimation(onAnimationComplete);
        // The gleam's own material is lent only while it crosses: once past, it leaves the picture as it was, and the
        // sprite is drawn plainly again, which costs far less whenever it is drawn, as through the close-up's fade.
        var isLent = srs.Material is null;
        srs.Material ??= Material.Load("Materials/Shine");
        srs.TweenMaterial("_P", 1, animationDuration)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                if (isLent)
                    srs.Material = null;
                RaiseComplete();
            });
    }
}
