/*
 * Runs the nurse's and the agent's scene as a chain of callbacks. Activate starts the nurse's
 * talk, whose end makes the thermometer tappable. Winning its game leads to
 * TermometorMiniGameCompleted, and the end of the agent's talk completes the clue. The location
 * lends its doors, texts, conversations and music.
 */
namespace Oddments.Locations.Hospital;

/// <summary>
/// The nurse comes in and hands over a thermometer; once it is shaken down she leaves, and the agent walks up to talk.
/// </summary>
public sealed class LastItem_Hospital : ItemClue
{
    private const float WalkTime = 2;

    public required ItemDefClick _thermometer;
    public required SkeletalAnimationUtility _giveThermometer;
    public required Rig _nurse;
    public required Rig _nurseFlower;
    public required SkeletalAnimationUtility _nurseIdle;
    public required LocHospital _loc;
    public required NarrativeCloud _nurseCloud;
    public required Rig _agent;
    public required NarrativeCloud _agentCloud;
    public required Node _agentMovePosition;
    public required Node _masksNeedToBeGone;

    private TextData_Hospital Texts => _loc.LocText<TextData_Hospital>();

    public override void Activate()
    {
        Log.Info("Activate");
        _loc.OpenDoors();
        _nurse.Node.SetActive(true);
        _nurseIdle.PlayAnimation();
        _masksNeedToBeGone.SetActive(false);
        _nurseFlower.Node.SetActive(false);
        StartRoutine(
            _loc.MakeConversation(
                _nurseCloud,
                isZidozSpeaksFirst: false,
                () =>
                {
                    _giveThermometer.PlayAnimation();
                    // The button starts disabled, so the game cannot be opened before the nurse
                    // has finished.
                    _thermometer.EnableInteraction(true);
                },
                Texts.NurseDialogue.ConvertToNarrative()
            )
        );
    }

    /// <summary>
    /// Called from the thermometer game's win; the room changes over only when the nurse's cloud
    /// has finished.
    /// </summary>
    public void TermometorMiniGameCompleted() =>
        _nurseCloud.Show(
            Texts.ThermometerWinMinigame.ConvertToNarrative(),
            () =>
            {
                _nurse.Node.SetActive(false);
                _nurseFlower.Node.SetActive(false);
                _loc.ChangeBackgroundMusic();
                // The target is a local position, so the agent and his stop must share a frame. He
                // talks only after the two-second walk.
                _agent.Node.MoveLocal(_agentMovePosition.LocalPosition, WalkTime).Then(AgentTalks);
            }
        );

    private void AgentTalks() =>
        StartRoutine(
            _loc.MakeConversation(
                _agentCloud,
                isZidozSpeaksFirst: false,
                () => CompleteClue(true),
                Texts.AgentDialogue.ConvertToNarrative()
            )
        );
}
