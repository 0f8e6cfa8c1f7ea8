/*
 * StartFuelAnimation runs two scalings side by side, one sprite up to full height and the other
 * down to nothing, and frees the canister for use without waiting for them. The canister's
 * finished action, hooked in Start, then runs ChargeEnergyBar, which ends by showing FF_Energy.
 */
namespace Oddments.Locations.AtomicStationReactor;

/// <summary>Fuel runs from the cistern into the canister, and the canister, poured in, charges the energy bar.</summary>
public sealed class FuelControl : Component
{
    private const float SlotTime = 0.35f;

    public required SpriteRenderer _fuelInCanister;
    public required SpriteRenderer _fuelInCistern;
    public required ItemDefDrag _canister;
    public required SpriteRenderer[] _energySlots;
    public required ItemDefClick FF_Energy;

    public void StartFuelAnimation()
    {
        _fuelInCanister.Node.ScaleY(1, 2);
        _fuelInCistern.Node.ScaleY(0, 2);
        _canister.EnableInteraction(true);
    }

    protected override void Start() => _canister.OnActionFinishedCallback += () => StartRoutine(ChargeEnergyBar());

    private IEnumerator ChargeEnergyBar()
    {
        foreach (var slot in _energySlots)
        {
            slot.Node.SetActive(true);
            // The last slot gets its pause too, so with three slots the bar goes dark at 1.05 s.
            yield return Wait.Seconds(SlotTime);
        }
        foreach (var slot in _energySlots)
            slot.Node.SetActive(false);
        FF_Energy.Node.SetActive(true);
    }
}
