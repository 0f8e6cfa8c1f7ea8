/*
 * Runs two separate props, each of which ends by letting an item be clicked. Every spin update of
 * the valve scrolls the rope by the change in rotation and places the hook by the share of laps
 * done; the spinner's finish callback then enables the gear. The lock waits for
 * OnLockPlacedInReagent, whose material fade enables the lock and both barrel clickers when it
 * ends.
 */
namespace Oddments.Locations.Battle;

/// <summary>The winch valve: turning it winds the rope, which scrolls over its drum, and lifts the hook out of the pit.</summary>
public sealed class GearControl : Component
{
    public const string OFFSET_NAME = "_T";

    public required ItemDefSpin valveSpinner;
    public required SpriteRenderer rope;
    public required ItemDefClick gearCollect;
    public required Node hook;
    public required Node hookLowerPos;
    public required Node hookUpperPos;

    private float prevTotalRot;
    private float offsetCounter;

    public float RopeOffset => offsetCounter;

    protected override void Start()
    {
        valveSpinner.OnSpinUpdate += OnSpinUpdate;
        valveSpinner.OnActionFinishedCallback += OnSpinnerFinished;
    }

    private void OnSpinUpdate()
    {
        // Caps the scroll at 0.03 per update in either direction. A jump from 10 to 50 counts as
        // 15, so the offset falls by 0.03; the other 25 is dropped, since the next change is
        // measured from 50.
        var change = Math.Clamp(valveSpinner.TotalRotation - prevTotalRot, -15, 15);
        prevTotalRot = valveSpinner.TotalRotation;
        offsetCounter += change / -15 * 0.03f;
        rope.Material?.SetFloat(OFFSET_NAME, offsetCounter);
        // Clamped so that extra laps cannot carry the hook past its upper position.
        var t = Math.Clamp(valveSpinner.LapsComplete / valveSpinner.rotateLapAmount, 0, 1);
        hook.Position = Vector3.Lerp(hookLowerPos.Position, hookUpperPos.Position, t) with { Z = 0 };
    }

    private void OnSpinnerFinished() => gearCollect.EnableInteraction(true);
}

/// <summary>The rusty padlock, lowered into the barrel of reagent, comes up clean.</summary>
public sealed class LockControl : Component
{
    public const string RUST_FADE_NAME = "_AC";

    public required Node barrelZoomed;
    public required ClickCatcher barrelClickerToOpen;
    public required ClickCatcher barrelClickerToClose;
    public ParticleEmitter? reagentParticles;
    public required SpriteRenderer rustOnLock;
    public required ItemDefClick lockCollect;
    public float cleanDur = 2.5f;

    protected override void Start()
    {
        barrelZoomed.SetActive(false);
        reagentParticles?.Node.SetActive(false);
        rustOnLock.Material?.SetFloat(RUST_FADE_NAME, 0);
        // Both clickers stay off until the fade completes, so the barrel cannot be toggled through
        // them midway.
        barrelClickerToOpen.EnableInteraction(false);
        barrelClickerToClose.EnableInteraction(false);
    }

    public void OnLockPlacedInReagent()
    {
        barrelZoomed.SetActive(true);
        reagentParticles?.Node.SetActive(true);
        // Puts the fade back to 0 so that the tween runs its full range to 1 over cleanDur
        // seconds.
        rustOnLock.Material?.SetFloat(RUST_FADE_NAME, 0);
        rustOnLock
            .TweenMaterial(RUST_FADE_NAME, 1, cleanDur)
            .Eased(Ease.InOutSine)
            .Then(() =>
            {
                lockCollect.EnableInteraction(true);
                barrelClickerToOpen.EnableInteraction(true);
                barrelClickerToClose.EnableInteraction(true);
            });
    }
}
