/*
 * Plays the cutting of a soda machine's padlock, as a routine that OnCutterPlaced starts. Until
 * then both cutter nodes are hidden and the closed lock is shown; the routine glides the cutter
 * in, swaps the lock and turns on the shutter's swipe.
 */
namespace Oddments.Locations.SabRoom;

/// <summary>A soda machine whose combination is a decoy: only cutting the padlock frees its shutter.</summary>
public sealed class SodaController : Component
{
    private const int NoDigit = -1;
    private const float ApproachTime = 1;

    public required ItemSafeBase codeSafe;
    public required ItemDefSwipe shuttersSwipe;
    public required Node lockClosed;
    public required Node lockOpened;
    public required Node cutterStart;
    public required Node cutterFinal;
    public required SoundInfo cutterSound;

    public void OnCutterPlaced() => StartRoutine(Cut());

    public void ShowLock(bool isCut)
    {
        lockClosed.SetActive(!isCut);
        lockOpened.SetActive(isCut);
    }

    protected override void OnAdded()
    {
        cutterStart.SetActive(false);
        cutterFinal.SetActive(false);
        ShowLock(isCut: false);
    }

    /// <summary>
    /// Each place is set to -1, which no digit from 0 to 9 equals.
    /// </summary>
    protected override void Start() => codeSafe.SetUp([NoDigit, NoDigit, NoDigit]);

    private IEnumerator Cut()
    {
        cutterStart.SetActive(true);
        cutterStart.MoveLocal(cutterFinal.LocalPosition, ApproachTime).Eased(Ease.Linear);
        // The move and the turn start together and last equally long, so waiting for the turn
        // covers both.
        yield return cutterStart.RotateLocal(cutterFinal.LocalEuler, ApproachTime).Eased(Ease.Linear);
        yield return Wait.Seconds(0.3f);

        SoundManager.PlaySound(cutterSound);
        ShowLock(isCut: true);
        shuttersSwipe.EnableInteraction(true);
        cutterStart.SetActive(false);
        cutterFinal.SetActive(true);
        yield return Wait.Seconds(0.4f);
        cutterFinal.SetActive(false);
    }
}
