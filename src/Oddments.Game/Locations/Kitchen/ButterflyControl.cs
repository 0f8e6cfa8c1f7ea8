namespace Oddments.Locations.Kitchen;

/// <summary>One leg of the butterfly's round: the animation that flies it, and whether it sits down at its end.</summary>
public sealed record ButterflyPathPoint(string FlyClip, bool ShouldSit);

/// <summary>
/// The butterfly flies its round through the kitchen, resting after each leg. Only where a leg ends seated can it be
/// taken, and once taken it flies no more. A press is judged as the button goes down: one on it, or beside it within a
/// hand's slip, while it sits takes it, and it does not fly off from under a press that is still held.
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

    /// <summary>Answers a press where it sits once it has flown off.</summary>
    public required Refusal _tooSlow;

    private bool isPressedOn;

    public bool IsSeated => FF_Butterfly.Node.IsActiveInHierarchy && !FF_Butterfly.IsPlaced;

    /// <summary>A press that goes down round the seat, off the butterfly's own drawing.</summary>
    public void PressedBesideTheSeat()
    {
        if (IsSeated)
            FF_Butterfly.clicked();
        else if (!FF_Butterfly.IsPlaced)
            _tooSlow.Refuse(RefusalKind.TooSlow);
    }

    protected override void Start()
    {
        FF_Butterfly.OnTouchedDown += () => isPressedOn = true;
        StartRoutine(Fly());
    }

    private bool IsLetGo()
    {
        isPressedOn &= Pointer.IsDown;
        return !isPressedOn;
    }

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
            yield return Wait.Until(IsLetGo);
            foreach (var tween in _restAnimation)
                tween.Stop();
        }
    }
}

/// <summary>The room round where the butterfly sits, which takes the presses that just miss it.</summary>
public sealed class ButterflySeat : Component, IPressHandler
{
    public required ButterflyControl butterfly;

    public void OnPress() => butterfly.PressedBesideTheSeat();
}
