namespace Oddments.Locations.School;

/// <summary>
/// The principal comes out of her office once more, bald and resigned, has her say and leaves the attendance sheet on
/// the bench; a tap on it ends the visit.
/// </summary>
public sealed class LastItem_School : ItemClue
{
    private const float DoorPause = 0.5f;
    private const string Appear = "appear_1";

    public required Rig principalAnim;
    public required ItemDefDoubleClicked door;
    public required Node classRoom;
    public required NarrativeCloud principalNarrative;
    public required Node attendance;

    /// <summary>The wig scene, which may still be under way when the last find brings her out again.</summary>
    public WigControl? wig;

    private Location loc = null!;

    public override void Initialize(Location location)
    {
        base.Initialize(location);
        loc = location;
        principalNarrative.Node.SetActive(false);
        attendance.SetActive(false);
    }

    public override void Activate()
    {
        base.Activate();
        classRoom.SetActive(false);
        StartRoutine(PrincipalComesOut());
    }

    /// <summary>The tap on the attendance sheet.</summary>
    public void OnAttendanceClicked() => CompleteClue(true);

    private IEnumerator PrincipalComesOut()
    {
        // She shares the door and the cloud with the wig scene: let that one finish first.
        if (wig is not null)
            yield return Wait.While(() => wig.IsRunning);

        door.Node.SetActive(true);
        door.EnableInteraction(false);
        yield return Wait.Seconds(DoorPause);

        door.Node.SetActive(false);
        principalAnim.Node.SetActive(true);
        principalAnim.Node.LocalScale = principalAnim.Node.LocalScale with
        {
            X = MathF.Abs(principalAnim.Node.LocalScale.X),
        };
        yield return principalAnim.Play(Appear);

        principalAnim.Play(WigControl.IDLE_NO_HAIR, loop: true);
        yield return loc.MakeConversation(
            principalNarrative,
            isZidozSpeaksFirst: false,
            loc.LocText<TextData_School>().clueDialog.ConvertToNarrative()
        );
        attendance.SetActive(true);
    }
}
