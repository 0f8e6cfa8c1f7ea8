/*
 * Ties the noise on a television screen to the angles of two antennas and reveals a letter once it
 * is low enough. A drag on an antenna recomputes the noise from the value the material held at
 * Start, and a result under ClearBelow calls Win. Skip reaches the same end by setting the
 * antennas to their targets.
 */
namespace Oddments.Locations.DagsOffice;

/// <summary>A television whose snow clears as both antennas near their best angles, and shows a letter.</summary>
public sealed class TVControl : Component
{
    public const string NoiseStrength = "_NoiseStrength";
    private const float ClearBelow = 0.05f;

    public required TVAntena[] _antenas;
    public required SpriteRenderer _noiseSrs;
    public required ItemDefClick FF_Letter;
    public required MiniGame _miniGame;

    private float _currentNoiseValue;
    private float _initialValue;
    private bool _isMinigameDialogShown;

    public float CurrentNoise => _currentNoiseValue;

    public void ShowMinigameText()
    {
        if (_isMinigameDialogShown)
            return;
        _isMinigameDialogShown = true;
        _miniGame.ShowNarrative(
            _miniGame.CurrentLocation.LocText<TextData_DagsOffice>().TVMinigame.ConvertToNarrative()
        );
    }

    public void Skip()
    {
        foreach (var antenna in _antenas)
            antenna.SetAngle(antenna.TargetRot);
        WriteNoise(_initialValue);
        Win();
    }

    public void Restart()
    {
        foreach (var antenna in _antenas)
            antenna.SetAngle(0);
        WriteNoise(_initialValue);
        FF_Letter.EnableInteraction(_currentNoiseValue < ClearBelow);
    }

    public void Win()
    {
        FF_Letter.EnableInteraction(true);
        // With the colliders off, further drags raise no OnDrag, so Win is not run again from
        // there.
        foreach (var antenna in _antenas)
            antenna.EnableInteraction(false);
        FF_Letter.Node.Get<SpriteRenderer>().FadeTo(1, 1);
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    protected override void Start()
    {
        // Must be read before the first WriteNoise, which overwrites this same material property.
        _initialValue = _noiseSrs.Material!.GetFloat(NoiseStrength);
        WriteNoise(_noiseSrs.Material.GetFloat(NoiseStrength));
        foreach (var antenna in _antenas)
            antenna.OnDrag += () =>
            {
                WriteNoise(_initialValue);
                if (_currentNoiseValue < ClearBelow)
                    Win();
            };
    }

    /// <summary>
    /// Each weight runs from 0 to -0.5. From a base of 1, antennas 95% and 100% of the way to their
    /// targets give 1 - 0.475 - 0.5 = 0.025, which is under ClearBelow.
    /// </summary>
    private void WriteNoise(float baseValue)
    {
        _currentNoiseValue = baseValue + _antenas[0].GetAntenaWeight() + _antenas[1].GetAntenaWeight();
        _noiseSrs.Material!.SetFloat(NoiseStrength, _currentNoiseValue);
    }
}
