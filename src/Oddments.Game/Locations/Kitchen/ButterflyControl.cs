namespace Oddments.Locations.Kitchen;

/// <summary>One leg of the butterfly's round: the animation that flies it, and whether it sits down at its end.</summary>
public sealed record ButterflyPathPoint(string FlyClip, bool ShouldSit);

/// <summary>
/// The butterfly flies its round through the kitchen, resting after each leg. Only where a leg ends seated can it be
/// taken, and once taken it flies no more.
/// </summary>
public sealed class ButterflyControl : Component
{
    public required ButterflyPathPoint[] _path;
    public required ItemDefClick FF_Butterfly;
    public required Node _butterflyBody;
    public required PropAnimator _animator;
    public TweenAnimation[] _flyAnimation = [];
    public TweenAnimation[] _restAnimation = [];
    public float _restTime = 2.5f;

    protected override void Start() => StartRoutine(Fly());

    private IEnumerator Fly()
    {
        yield return Wait.Seconds(_restTime);
        for (var leg = 0; !FF_Butterfly.IsPlaced && FF_Butterfly.Exists(); leg = (leg + 1) % _path.Length)
        {
            var point = _path[leg];
            _butterflyBody.SetActive(true);
            FF_Butterfly.Node.SetActive(false);
            foreach (var tween in _flyAnimation)
                tween.Play();
            _animator.Play(point.FlyClip);
            yield return Wait.Seconds(_animator.Length(point.FlyClip));
            foreach (var tween in _flyAnimation)
                tween.Stop();
            if (point.ShouldSit)
            {
                _butterflyBody.SetActive(false);
                FF_Butterfly.Node.SetActive(true);
            }
            else
                foreach (var tween in _restAnimation)
                    tween.Play();
            yield return Wait.Seconds(_restTime);
            foreach (var tween in _restAnimation)
                tween.Stop();
        }
    }
}
