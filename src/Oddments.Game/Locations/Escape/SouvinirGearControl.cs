/*
 * Turns the crank's total rotation, scaled, into the head gear's angle; Rotate then carries it
 * down the train, with the sign reversed at each mesh. Finishing the crank and skipping both end
 * in the same win animation.
 */
namespace Oddments.Locations.Escape;

/// <summary>The souvenir machine: the crank drives the gear train, and enough laps press the souvenir.</summary>
public sealed class SouvinirGearControl : Component
{
    private const float SoundStep = 25;

    public required MiniGame _miniGame;
    public required ItemDefSpin _handle;
    public required SouvinirGear _headGear;

    /// <summary>Gear degrees for each degree of the crank.</summary>
    public float _rotationMultyplier = 1;
    public AudioClip? _gearSound;

    private float _previousRot;

    public void ShowMinigameText()
    {
        var texts = _miniGame.CurrentLocation.LocText<TextData_Escape>();
        _miniGame.ShowNarrative(texts.SouvenirMachineMinigame.ConvertToNarrative());
    }

    public void Skip() => _miniGame.PlayMiniGameWinAnimation(null, true);

    protected override void Start()
    {
        _handle.OnSpinUpdate += Drive;
        _handle.OnActionFinishedCallback += () => _miniGame.PlayMiniGameWinAnimation(null, true);
        _miniGame.UI.OnSkipClicked += Skip;
    }

    private void Drive()
    {
        var total = _handle.TotalRotation;
        // Sounds once the crank is more than 25 degrees from the last sound, either way: 25 is
        // silent, 26 sounds and becomes the next mark.
        if (MathF.Abs(_previousRot - total) > SoundStep)
        {
            SoundManager.PlaySound(_gearSound, 1);
            _previousRot = total;
        }
        _headGear.Rotate(_rotationMultyplier * total);
    }
}
