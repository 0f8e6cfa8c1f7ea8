namespace Oddments.Locations.Classroom;

/// <summary>The student who reads under cover of the lecture, until he is relieved of his glasses.</summary>
public sealed class GlassesControl : Component
{
    private const string IDLE = "idle_with_glasses";
    private const string LOOKING = "lookiung_idle";
    private const string IDLE_NO_GLASSES = "glasses_donthave";
    private const string SCARING = "afraid";
    private const string SCARE_IDLE = "afraid_idle";

    public required Rig studentAnim;

    public void OnStudentClicked() => studentAnim.Play(LOOKING, loop: true);

    public void OnGlassesClicked() => studentAnim.Play(IDLE_NO_GLASSES, loop: true);

    public void ScareStudent()
    {
        studentAnim.Play(SCARING);
        studentAnim.Queue(SCARE_IDLE, loop: true);
    }

    protected override void Start() => studentAnim.Play(IDLE, loop: true);
}
