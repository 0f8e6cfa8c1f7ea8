namespace Oddments.Locations.Hospital;

/// <summary>The thermometer, shaken down: each shake lowers its column, and the shake after it is down wins.</summary>
public sealed class ThermometerControl : Component
{
    public const float _targetDuration = 0.07346f;
    public const float LowestLevel = 3.46f;
    public const float LevelRange = 5.7746f;

    public required MiniGame _minigame;
    public NarrativeCloud? _nurseCloud;
    public required ItemDefShake _thermometr;
    public required Renderer _squareTerm;
    private float _currentDuration;

    protected override void Start()
    {
        _minigame.ShowNarrative(
            _minigame.CurrentLocation.LocText<TextData_Hospital>().ThermometerStartMinigame.ConvertToNarrative()
        );
        _thermometr.OnShake += _ => Shaken();
        _minigame.UI.OnSkipClicked += Skip;
    }

    // Each shake counts as one frame of the game's own pace, so that the number of shakes it takes is the same however
    // fast the machine draws.
    private void Shaken()
    {
        if (_currentDuration <= _targetDuration)
        {
            _currentDuration += Time.FrameLength;
            var t = Math.Clamp(_currentDuration / _targetDuration, 0, 1);
            SetLevel(LowestLevel + LevelRange * (1 - t));
            return;
        }
        _thermometr.EnableInteraction(false);
        _minigame.PlayMiniGameWinAnimation(null, true);
    }

    public void Skip()
    {
        SetLevel(LowestLevel);
        _thermometr.EnableInteraction(false);
        _minigame.PlayMiniGameWinAnimation(null, true);
    }

    private void SetLevel(float x) => _squareTerm.Node.LocalScale = new Vector3(x, _squareTerm.Node.LocalScale.Y, 1);
}
