/*
 * Checks the whole figure after each tap on a limb and wins once all the limbs report their target
 * angle. Skip turns the limbs to their targets itself and reaches the same Win, which locks them
 * and hides their arrows.
 */
namespace Oddments.Locations.Psycho;

/// <summary>The jointed figure on the desk: the game is won when every limb stands as the pinned card shows.</summary>
public sealed class StickmanControl : Component
{
    public required MiniGame _miniGame;
    public required StickmanPart[] _parts;
    public AudioClip? _click;

    protected override void Start()
    {
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += Restart;
        foreach (var part in _parts)
            part.OnActionFinishedCallback += Tapped;
    }

    public void Tapped()
    {
        SoundManager.PlaySound(_click, 1);
        // A limb records its end angle as its swing begins, so the win can come while the last one
        // is still turning.
        if (Array.TrueForAll(_parts, part => part.IsAtTarget))
            Win();
    }

    public void Restart()
    {
        foreach (var part in _parts)
            part.ResetPose();
    }

    public void Skip()
    {
        _miniGame.EnableMiniGameInteraction(false);
        // Counts the limbs still turning, so that Win runs once, after the last.
        var turning = _parts.Length;
        foreach (var part in _parts)
            part.ShowTarget()
                .Then(() =>
                {
                    if (--turning == 0)
                        Win();
                });
    }

    private void Win()
    {
        foreach (var part in _parts)
        {
            part.disableInteractionAtFinish = true;
            part.EnableInteraction(false);
            part.ShowWay(false);
        }
        _miniGame.PlayMiniGameWinAnimation(() => _miniGame.EnableMiniGameInteraction(true), true);
    }
}
