/*
 * Runs one routine when the crowbar is placed: small swings with squeaks, one larger turn, then
 * the grill flies off and the fan becomes clickable. While it is pried, the grill rides as a child
 * of the crowbar. A counter shared by the swing callbacks thins out the squeaks.
 */
namespace Oddments.Locations.ThePortal;

/// <summary>The crowbar works the grill loose and throws it off the fan.</summary>
public sealed class FanControl : Component
{
    public required Node crowbar;
    public required Node grill;
    public required Node grillMoveTarget;
    public required ItemDefClick fan;
    public float shakeDur = 0.4f;
    public float shakeAngle = 2;
    public float throwAngle = 25;
    public float throwRotateDur = 0.6f;
    public float throwDur = 0.6f;
    public required SoundInfo squeackSound;

    private int loopsCounter;

    public void OnCrowbarTarget() => StartRoutine(Pry());

    public void PlaySound()
    {
        // The counter runs 0, 1, 2: calls 0 and 2 squeak and call 1 is silent.
        if (loopsCounter % 2 == 0)
            SoundManager.PlaySound(squeackSound);
    }

    private IEnumerator Pry()
    {
        grill.SetParent(crowbar);
        yield return crowbar.RotateLocal(shakeAngle, shakeDur).Yoyo(4).OnStart(Squeak).OnLoop(Squeak);
        yield return crowbar.RotateLocal(throwAngle, throwRotateDur).Eased(Ease.Linear);

        // Otherwise hiding the crowbar would hide the grill in mid-flight.
        grill.SetParent(crowbar.Parent);
        grill.MoveLocal(grillMoveTarget.LocalPosition, throwDur).Eased(Ease.Linear);
        crowbar.SetActive(false);
        fan.EnableInteraction(true);
    }

    private void Squeak()
    {
        PlaySound();
        loopsCounter++;
    }
}
