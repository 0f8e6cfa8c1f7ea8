namespace Oddments.Locations.Tram;

/// <summary>What follows the little tram's arrival: a last word, a gleam, and the closing animation.</summary>
public sealed class TramAnimationEnd : Component
{
    public required PropAnimator _animator;
    public required Location _loc;
    public required MiniGameShineDistributionAnimation _animation;

    public void OnTramAnimationEnd() =>
        _loc.ShowCurrentNarrative(
            _loc.LocText<TextData_Tram>()._speechAtEnd.ConvertToNarrative(),
            Shine,
            isLeft: false
        );

    private void Shine() =>
        _animation.PlayWinAnimation(() =>
        {
            _animator.Enabled = true;
            Node.SetActive(false);
        });
}
