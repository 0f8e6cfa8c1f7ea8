/*
 * Plays the breaking of the padlock as one routine: OnHammerPlaced starts it, the move tween calls
 * OnHammerStepComplete on its loops for the sound, and OnLockBroken is raised after the locks are
 * swapped and the hammer hidden. The interscreen buttons stay disabled until the routine's last
 * step.
 */
namespace Oddments.Locations.HH_StevensHouse;

/// <summary>The shed by the porch, padlocked: the hammer knocks the lock off in three hits.</summary>
public sealed class HangarControl : Component
{
    public required Node hammerAnim;
    public required Node hammerStartPos;
    public required Node hammerEndPos;
    public required Node padLockOnDoor;
    public required Node padLockBroken;
    public required InterscreenController interscreenController;
    public SoundInfo? hammerHitSound;
    public SoundInfo? lockDropSound;
    public SceneEvent OnLockBroken = new();
    public int stepCounter;

    protected override void Start()
    {
        padLockOnDoor.SetActive(true);
        padLockBroken.SetActive(false);
        hammerAnim.SetActive(false);
    }

    public void OnHammerPlaced() => StartRoutine(MakeHammerAnimation());

    public void OnHammerStepComplete()
    {
        // Yoyo legs alternate between strike and return, so just the even counts sound: 0, 2 and 4
        // play the hit, 1 and 3 are silent.
        if (stepCounter % 2 == 0)
            SoundManager.PlaySound(hammerHitSound);
        stepCounter++;
    }

    private IEnumerator MakeHammerAnimation()
    {
        interscreenController.EnableButtons(false);
        hammerAnim.SetActive(true);
        hammerAnim.Position = hammerStartPos.Position.WithZ(hammerAnim.Position.Z);
        hammerAnim.LocalEuler = hammerStartPos.LocalEuler;
        // Not yielded, so the swing runs alongside the move below; equal duration, easing and yoyo
        // count keep the two in step.
        hammerAnim.RotateLocal(hammerEndPos.LocalEuler, 0.5f).Eased(Ease.InSine).Yoyo(5);
        yield return hammerAnim
            .MoveLocal(hammerEndPos.LocalPosition.XY(), 0.5f)
            .Eased(Ease.InSine)
            .Yoyo(5)
            .OnLoop(OnHammerStepComplete);

        padLockOnDoor.SetActive(false);
        padLockBroken.SetActive(true);
        SoundManager.PlaySound(lockDropSound);
        yield return Wait.Seconds(0.3f);

        hammerAnim.SetActive(false);
        OnLockBroken.Raise();
        interscreenController.EnableButtons(true);
    }
}
