/*
 * Once the screwdriver is placed, Unscrew moves a single screwdriver node from screw to screw in
 * array order, hiding each screw after its turn. The plate swings to zero rotation only when the
 * loop is done.
 */
namespace Oddments.Locations.BookStore;

/// <summary>The screwdriver undoes the crooked switch plate's screws one by one, and the plate swings straight.</summary>
public sealed class SwitcherControl : Component
{
    public const float TurnTime = 0.35f;
    public const int TurnPasses = 4;

    public required Node screwdriverToAnim;
    public required ItemDefClick switcherCollect;
    public required Node[] screws;
    public Vector3 screwdriverRotationStart;
    public Vector3 screwdriverRotationEnd;

    public void ScrewdriverPlaced() => StartRoutine(Unscrew());

    private IEnumerator Unscrew()
    {
        screwdriverToAnim.SetActive(true);
        foreach (var screw in screws)
        {
            screwdriverToAnim.Position = screw.Position;
            // Reset for each screw, so that every turn starts from the same angle wherever the
            // last one ended.
            screwdriverToAnim.LocalEuler = screwdriverRotationStart;
            yield return screwdriverToAnim
                .RotateLocal(screwdriverRotationEnd, TurnTime)
                .Eased(Ease.Linear)
                .Yoyo(TurnPasses);
            screw.SetActive(false);
            yield return Wait.Seconds(0.3f);
        }
        screwdriverToAnim.SetActive(false);
        yield return switcherCollect.Node.RotateLocal(Vector3.Zero, 0.7f).Eased(Ease.InCubic);
        // Comes after the awaited swing, so the plate cannot be taken while it is still moving.
        switcherCollect.EnableInteraction(true);
    }
}
