/*
 * Runs a chain of clicks over one rig: Start ties the first button to Wash and the second to
 * Wring. Wash branches on whether the powder is placed, and only its good branch enables the
 * second button. Wring in turn enables the shirt once the last animation completes.
 */
namespace Oddments.Locations.SebSecretRoom;

/// <summary>The washing machine: the wash comes out clean only with powder in the drawer; then the rollers wring the shirt out.</summary>
public sealed class WashingControl : Component
{
    public required Rig _washingMachine;
    public required ItemDefDrag _washingPouder;
    public required ItemDefClick _turnOnButton;
    public required ItemDefClick _washEndButton;
    public required SpriteRenderer _pouder;
    public required ItemDefClick FF_Shirt;
    public AudioClip? _washingMAchine;
    public AudioClip? _squizeRoller;

    public void DirtyShirtPlaced() => _washingMachine.Play("cloth_dirty_idle");

    protected override void Start()
    {
        _turnOnButton.OnActionFinishedCallback += Wash;
        _washEndButton.OnActionFinishedCallback += Wring;
    }

    private void Wash()
    {
        if (_washingPouder.IsPlaced)
        {
            _pouder.FadeTo(0, 0.15f);
            _washingMachine.Play("washing").Completed += _ =>
            {
                _washingMachine.Play("washing_end_idle");
                _washEndButton.EnableInteraction(true);
            };
        }
        else
            _washingMachine.Play("washing_not_good").Completed += _ =>
            {
                _washingMachine.Play("cloth_dirty_idle");
                // Puts the wash back within reach, so that it can be run again once the powder is
                // in; the good branch leaves this button as it is.
                _turnOnButton.EnableInteraction(true);
            };
        SoundManager.PlaySound(_washingMAchine, 1);
    }

    private void Wring()
    {
        SoundManager.PlaySound(_squizeRoller, 1);
        _washingMachine.Play("washing_end").Completed += _ => FF_Shirt.EnableInteraction(true);
    }
}
