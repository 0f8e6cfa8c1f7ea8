/*
 * Drives the neighbour's rig from shut, through opening, to an emptied head. A tap plays one
 * reaction and then falls back to the shut idle. A swipe starts a routine that opens the head,
 * enables the chip, waits until it is placed and then loops the idle without it.
 */
namespace Oddments.Locations.Garage;

/// <summary>Animates the neighbour, and gives up the chip once his head is open.</summary>
public sealed class ChipController : Component
{
    private const string IDLE_DEF = "idle";
    private const string OPEN = "head_open";
    private const string IDLE_OPENED = "head_open_idle";
    private const string IDLE_NO_CHIP = "head_open_idle2";
    private const string CLICK = "click";

    public required ItemDefClick chip;
    public required Rig robotAnim;
    public required SoundInfo robotMoveSound;

    private bool isChipSwiped;

    public void OnRobotSwiped() => StartRoutine(OpenHead());

    public void OnRobotClicked() => robotAnim.Play(CLICK).Completed += _ => IdleIfShut();

    public void PlayRobotNoChipAnim()
    {
        isChipSwiped = true;
        robotAnim.Play(IDLE_NO_CHIP, loop: true);
    }

    protected override void Start() => IdleIfShut();

    private void IdleIfShut()
    {
        if (!isChipSwiped)
            robotAnim.Play(IDLE_DEF, loop: true);
    }

    private IEnumerator OpenHead()
    {
        // Set before the opening plays, so that a tap's animation completing later does not put
        // the shut idle over it.
        isChipSwiped = true;
        SoundManager.PlaySound(robotMoveSound);
        yield return robotAnim.Play(OPEN);

        chip.EnableInteraction(true);
        robotAnim.Play(IDLE_OPENED, loop: true);
        yield return Wait.Until(() => chip.IsPlaced);
        PlayRobotNoChipAnim();
    }
}
