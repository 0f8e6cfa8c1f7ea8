namespace Oddments.Locations.HH_RobbedTrain;

/// <summary>One number of the safe's combination: the dial's angle for it, and the lamp that lights when it is heard.</summary>
public sealed class CorrectSafePoint
{
    public float Rotation;
    public required Node Glow;
    public bool Passed;
}

/// <summary>
/// The mail van's safe. With the stethoscope on its door, the dial held inside one of its angle windows for as long as
/// the tumbler's click lasts unlocks that number; leaving the window or letting go first starts it over. All numbers
/// heard, in any order, open the safe.
/// </summary>
public sealed class SafeControl : Component
{
    private const float SwellTime = 0.3f;
    private const float SettleTime = 0.15f;
    private const float SkipTurnTime = 0.5f;
    private const float SkipPause = 0.15f;

    public required MiniGame _miniGame;
    public required SafeDialRotate _dial;
    public CorrectSafePoint[] _correctPoints = [];
    public required ItemDefDrag _stethoscope;
    public float _angleOffset = 12;
    public AudioClip? _correctPoint;
    public required AudioClip _correctPointHold;
    public AudioClip? _pointPassed;

    private CorrectSafePoint? _currentPoint;
    private Routine? _unlockPoint;
    private SoundHandle? _currentPointHoldSource;

    /// <summary>Whether the stethoscope is on the door, so that the dial is listened to.</summary>
    public bool IsListening { get; private set; }

    protected override void Start()
    {
        _stethoscope.AdditionalConditionForPlacing += () => _miniGame.Node.IsActiveInHierarchy;
        _stethoscope.OnActionFinishedCallback += Listen;
        _miniGame.UI.OnSkipClicked += Skip;
    }

    /// <summary>From the stethoscope's placing on: also what a resumed visit replays.</summary>
    public void Listen()
    {
        if (IsListening)
            return;
        IsListening = true;
        _dial.OnSpinUpdate += HandleSpinUpdate;
        _dial.OnTouchedUp += StopUnlock;
    }

    public bool IsInCorrectPoint(CorrectSafePoint point)
    {
        var angle = _dial.Node.LocalEuler.Z;
        return point.Rotation - _angleOffset < angle && angle < point.Rotation + _angleOffset;
    }

    public void HandleSpinUpdate()
    {
        if (_currentPoint is null)
        {
            foreach (var point in _correctPoints)
            {
                if (point.Passed || _unlockPoint is not null)
                    continue;
                if (!IsInCorrectPoint(point))
                    continue;
                _currentPoint = point;
                var held = point;
                _unlockPoint = StartRoutine(UnlockPoint(() => Unlocked(held)));
            }
        }
        else if (!IsInCorrectPoint(_currentPoint))
            StopUnlock();
    }

    private void Unlocked(CorrectSafePoint point)
    {
        point.Passed = true;
        point.Glow.SetActive(true);
        CheckForWin();
    }

    public IEnumerator UnlockPoint(Action onUnlocked)
    {
        SoundManager.PlaySound(_correctPoint, 1);
        _currentPointHoldSource = SoundManager.PlaySound(_correctPointHold, 1);
        var dial = _dial.Node;
        yield return dial.ScaleTo(new Vector2(1.1f, 1.1f), SwellTime).Eased(Ease.InQuad);
        yield return dial.ScaleTo(new Vector2(0.9f, 0.9f), _correctPointHold.Length - SwellTime).Eased(Ease.InOutQuad);
        dial.ScaleTo(new Vector2(1, 1), SettleTime).Eased(Ease.InFlash);
        SoundManager.PlaySound(_pointPassed, 1);
        onUnlocked();
    }

    public void StopUnlock()
    {
        if (_unlockPoint is null)
            return;
        _dial.Node.KillTweens();
        _dial.Node.ScaleTo(new Vector2(1, 1), SettleTime).Eased(Ease.InFlash);
        StopRoutine(_unlockPoint);
        (_currentPoint, _unlockPoint) = (null, null);
        _currentPointHoldSource?.Stop();
        _currentPointHoldSource = null;
    }

    public void CheckForWin()
    {
        if (_correctPoints.All(point => point.Passed))
            Win();
    }

    public void Win()
    {
        _miniGame.PlayMiniGameWinAnimation(null, true);
        _dial.EnableInteraction(false);
    }

    public void Skip()
    {
        _miniGame.EnableMiniGameInteraction(false);
        StartRoutine(PlayTheCombination());
    }

    private IEnumerator PlayTheCombination()
    {
        SoundManager.PlaySound(_correctPointHold, 1);
        SoundManager.PlaySound(_correctPointHold, _correctPointHold.Length - 0.2f, 1);
        foreach (var point in _correctPoints.Where(point => !point.Passed))
        {
            yield return _dial.Node.RotateLocal(new Vector3(0, 0, point.Rotation), SkipTurnTime);
            SoundManager.PlaySound(_pointPassed, 1);
            point.Passed = true;
            point.Glow.SetActive(true);
            yield return Wait.Seconds(SkipPause);
        }
        Win();
    }
}
