namespace Oddments.Toolkit.MiniGames;

/// <summary>Plays a mini-game's win animation. Without one it does nothing, and never calls back.</summary>
public class MiniGameWinAnimationController : Component
{
    public MiniGameWinAnimation? AnimationToPlay;
    public AudioClip? animationSound;

    public virtual void PlayWinAnimation() => PlayWinAnimation(null);

    public virtual void PlayWinAnimation(Action? onAnimationComplete)
    {
        if (AnimationToPlay is null)
            return;
        AnimationToPlay.PlayWinAnimation(onAnimationComplete);
        SoundManager.PlaySound(animationSound);
    }
}
