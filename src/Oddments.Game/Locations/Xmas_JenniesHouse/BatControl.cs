namespace Oddments.Locations.Xmas_JenniesHouse;

/// <summary>
/// The bell at the gates and the butler who answers it. Twice he comes down the path, waits, and goes back; the third
/// time he comes cross, stays, and what he was carrying is left where Odile can reach it.
/// </summary>
public sealed class BatControl : Component
{
    private const float WalkTime = 4;
    private const int AngryAttempt = 2;

    public required Node _butler;
    public required Node _startPoint;
    public required Node _endPoint;
    public required Node _batCollectables;
    public required ItemDefClick _alarm;
    public required TimerUtility _waitTimer;
    public required SkeletalAnimationUtility _normalWalking;
    public required SkeletalAnimationUtility _normalIdle;
    public required SkeletalAnimationUtility _angryWalking;
    public required SkeletalAnimationUtility _angryIdle;
    public float scaleX;
    public int _attemptsCount;

    /// <summary>Raised when he has come the third time and stays.</summary>
    public SceneEvent OnButlerStays = new();

    protected override void Start() => scaleX = _butler.LocalScale.X;

    public void OnAlarmClicked()
    {
        _alarm.EnableInteraction(false);
        (_attemptsCount == AngryAttempt ? _angryWalking : _normalWalking).PlayAnimation();
        _butler.LocalScale = _butler.LocalScale.WithX(scaleX);
        _butler
            .MoveLocal(_endPoint.LocalPosition, WalkTime)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                if (_attemptsCount == AngryAttempt)
                {
                    _batCollectables.SetActive(true);
                    _angryIdle.PlayAnimation();
                    OnButlerStays.Raise();
                }
                else
                {
                    _normalIdle.PlayAnimation();
                    _waitTimer.StartTimer();
                }
                _attemptsCount++;
            });
    }

    public void OnButlerShouldLeave()
    {
        _butler.LocalScale = _butler.LocalScale.WithX(-scaleX);
        _normalWalking.PlayAnimation();
        _butler
            .MoveLocal(_startPoint.LocalPosition, WalkTime)
            .Eased(Ease.Linear)
            .Then(() => _alarm.EnableInteraction(true));
    }

    public void OnButlerLeft() => _alarm.EnableInteraction(true);
}
