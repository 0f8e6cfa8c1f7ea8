namespace Oddments.Locations.Friends;

/// <summary>
/// The door opens to new music; the doctor comes down from his window to the agent on the step, they talk, and walk
/// off down the street. The end comes a second after the scene calls <see cref="Complete"/>.
/// </summary>
public sealed class LastItem_Friends : ItemClue
{
    public const float EndDelay = 1;

    public required LocFriends _location;
    public required Node _closedDoor;
    public required Node _openedDoor;
    public required Node _agent;
    public required Node _doctor;
    public required Node _doctorInTheWindow;
    public required Renderer _agentMesh;
    public required Renderer _doctorMesh;
    public required SkeletalAnimationUtility _agentWalking;
    public required SkeletalAnimationUtility _doctorWalking;
    public required NarrativeCloud _agentCloud;
    public required NarrativeCloud _doctorCloud;

    /// <summary>The scene's paths that lead them off, the agent's first.</summary>
    public required PathTweenAction _agentPath;
    public required PathTweenAction _doctorPath;

    private TextData_Friends Texts => _location.LocText<TextData_Friends>();

    // The base is not run: the clue counts as activated only through its own sequence.
    public override void Activate()
    {
        _location.ChangeBackgroundMusic();
        StartRoutine(Conversation());
        _doctorInTheWindow.SetActive(false);
        _agent.SetActive(true);
        _doctor.SetActive(true);
        _agentMesh.Enabled = true;
        _doctorMesh.Enabled = true;
        _closedDoor.SetActive(false);
        _openedDoor.SetActive(true);
    }

    private IEnumerator Conversation()
    {
        var lines = Texts._agentDoctor;
        for (var i = 0; i < lines.Length; i++)
            yield return (i % 2 == 0 ? _agentCloud : _doctorCloud).ShowWaitForClose(lines[i].ConvertToNarrative());
        WalkOff();
    }

    private void WalkOff()
    {
        _agentWalking.Loop = true;
        _doctorWalking.Loop = true;
        _agentWalking.PlayAnimation();
        _doctorWalking.PlayAnimation();
        _agentPath.Play();
        _doctorPath.Play();
    }

    public void Complete() => StartRoutine(End());

    private IEnumerator End()
    {
        yield return Wait.Seconds(EndDelay);
        CompleteClue(true);
    }

    /// <summary>She speaks from the left, clear of the doctor, who is still on her way off down the street at the right.</summary>
    public void ShowDavorureDialog() =>
        StartRoutine(
            _location.MakeConversation(
                null!,
                isZidozSpeaksFirst: true,
                isZidozLeft: true,
                Texts._davorureMonolog.ConvertToNarrative()
            )
        );
}
