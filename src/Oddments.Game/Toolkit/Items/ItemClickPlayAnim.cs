/*
 * Loops an idle animation on the rig and, on a click, plays another, returning to idle when the
 * rig reports that one completed.
 */
namespace Oddments.Toolkit.Items;

/// <summary>Plays an animation of the rig on its node when clicked, then goes back to idling.</summary>
public class ItemClickPlayAnim : ItemInter
{
    public string idleAnimName = "idle";
    public string clickAnimName = "click";
    public bool disableInteractionOnAnim;
    public AudioClip? soundAnimStarted;
    public AudioClip? soundAnimEnded;

    protected Rig Rig => Node.Get<Rig>();

    /// <summary>
    /// Call it between clicks: if the name changes while the animation plays, its completion no
    /// longer matches, and the item does not return to idle.
    /// </summary>
    public void SetWrongAnimName(string name) => clickAnimName = name;

    public void SetIdleName(string name) => idleAnimName = name;

    public void Restart() => Rig.Play(idleAnimName, loop: true);

    public override void clicked()
    {
        Rig.Play(clickAnimName);
        if (disableInteractionOnAnim)
            EnableInteraction(false);
        playStartSound();
    }

    protected override void Start()
    {
        base.Start();
        Restart();
        Rig.Completed += OnAnimationCompleted;
    }

    protected virtual void playStartSound() => SoundManager.PlaySound(soundAnimStarted);

    protected virtual void playEndSound() => SoundManager.PlaySound(soundAnimEnded);

    private void OnAnimationCompleted(string name)
    {
        // Completions of other animations are passed over, so only the click's own end restarts
        // the idling.
        if (name != clickAnimName)
            return;
        Restart();
        playEndSound();
        EnableInteraction(true);
    }
}
