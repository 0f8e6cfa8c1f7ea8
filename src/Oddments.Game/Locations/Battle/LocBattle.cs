namespace Oddments.Locations.Battle;

/// <summary>
/// The agent's hideout under the old mill, where Brann sits tied to a chair. Odile speaks alone at the start; the
/// rescue ends with the sheriff's last word, and there is no closing speech.
/// </summary>
public sealed class LocBattle : Location
{
    public required Node hammerSwipe;
    public required Node hammerCollect;
    public float jumpPower = 1;

    public override LocName LocName => LocName.Battle;

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished();

    /// <summary>The hammer, swiped off the wheel's crate, hops down to the floor where it can be taken.</summary>
    public void OnHammerSwiped() =>
        hammerSwipe
            .JumpLocal(hammerCollect.LocalPosition, jumpPower, 1)
            .Eased(Ease.OutSine)
            .Then(() =>
            {
                hammerSwipe.SetActive(false);
                hammerCollect.SetActive(true);
            });
}
