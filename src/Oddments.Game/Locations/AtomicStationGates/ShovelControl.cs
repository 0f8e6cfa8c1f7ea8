/*
 * Finishing the drag runs Dig, which shows the shovel rig and plays its digging animation. The
 * rig's events time the strike sound, and the end of that animation leads to ShowHole, which
 * leaves the idle pose and the can in view.
 */
namespace Oddments.Locations.AtomicStationGates;

/// <summary>Dropped on the marked spot, it digs up a can.</summary>
public sealed class ShovelControl : ItemDefDrag
{
    private const string DIG_ANIM_STATE = "dig";
    private const string IDLE_WITHOUT_CAN_ANIM_STATE = "idle2";
    private const string SpadeStrikes = "1";

    public required Rig _shovelAnim;
    public required Node _can;
    public required AudioSource _digSource;

    /// <summary>
    /// Activates the rig itself, so the dug state can be shown without Dig having run.
    /// </summary>
    public void ShowHole()
    {
        _shovelAnim.Node.SetActive(true);
        _shovelAnim.Play(IDLE_WITHOUT_CAN_ANIM_STATE);
        _can.SetActive(true);
    }

    protected override void Start()
    {
        base.Start();
        OnActionFinishedCallback += Dig;
    }

    private void Dig()
    {
        _shovelAnim.Node.SetActive(true);
        _shovelAnim.Play(DIG_ANIM_STATE);
        _shovelAnim.EventRaised += OnSkeletonEvent;
        _shovelAnim.Completed += animation =>
        {
            // Completed reports animations by name, and only the end of the dig may reveal the
            // can.
            if (animation == DIG_ANIM_STATE)
                ShowHole();
        };
    }

    private void OnSkeletonEvent(string name)
    {
        if (name == SpadeStrikes)
            SoundManager.shared.PlaySound(_digSource, _digSource.Clip);
    }
}
