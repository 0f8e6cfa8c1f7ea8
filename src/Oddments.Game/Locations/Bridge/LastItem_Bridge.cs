namespace Oddments.Locations.Bridge;

/// <summary>
/// The agent walks onto the bridge, they talk, and the fight opens. Once he has fallen, her eyes open wide twice, she
/// says her piece, and the clue is done when the stone he dropped is taken.
/// </summary>
public sealed class LastItem_Bridge : ItemClue
{
    public const string WALK = "disg_fleeing";
    public const string IDLE = "disg_idle_standing";

    public required BattleMiniGame battleGame;
    public required Node eyeOpened_1;
    public required Node eyeOpened_2;
    public SoundInfo? clueBgSound;
    public SoundInfo? battleGameSound;
    private CharacterNarrativeController _narrativeController = null!;
    private bool isStoneCollected;
    private TextData_Bridge texts = null!;
    public required NarrativeCloud agentCloud;
    public required Rig agentAnim;
    public float agentMoveDur;
    public required Node bridgePos;

    [Inject]
    public void Construct(CharacterNarrativeController narrativeController) =>
        _narrativeController = narrativeController;

    public override void Initialize(Location location)
    {
        base.Initialize(location);
        battleGame.OnGameFinished += OnGameFinished;
        texts = location.LocText<TextData_Bridge>();
    }

    public override void Activate()
    {
        base.Activate();
        SoundManager.shared.PlayLocationBgMusic(clueBgSound);
        StartRoutine(Opening());
    }

    public void OnGameFinished() => StartRoutine(Closing());

    public void OnStoneCollected() => isStoneCollected = true;

    private IEnumerator Opening()
    {
        var agent = agentAnim.Node;
        agent.SetActive(true);
        agentAnim.Play(WALK, loop: true);
        agent.ScaleTo(bridgePos.LocalScale, agentMoveDur).Eased(Ease.Linear);
        yield return agent.MoveLocal(bridgePos.LocalPosition, agentMoveDur).Eased(Ease.Linear);

        agentAnim.Play(IDLE, loop: true);
        // Odile's word on seeing him is closed before he answers, so that two speeches never show at once.
        yield return Wait.Until(() => !_narrativeController.IsOpened);
        yield return location.MakeConversation(
            agentCloud,
            isZidozSpeaksFirst: false,
            isZidozLeft: false,
            [.. texts.ZidozAndAgentDialogBeforeClue.Select(text => text.ConvertToNarrative())]
        );
        yield return Wait.Seconds(0.5f);

        battleGame.Node.SetActive(true);
        SoundManager.shared.PlayLocationBgMusic(battleGameSound);
    }

    private IEnumerator Closing()
    {
        SoundManager.shared.PlayLocationBgMusic(clueBgSound);
        eyeOpened_1.SetActive(true);
        yield return Wait.Seconds(0.75f);
        eyeOpened_1.SetActive(false);
        eyeOpened_2.SetActive(true);
        yield return Wait.Seconds(1.25f);
        eyeOpened_2.SetActive(false);
        yield return Wait.Seconds(0.5f);
        yield return _narrativeController.ShowMonologWaitForClose(
            texts.Zidoz_after_beating_agent_dd.ConvertToNarrative()
        );
        yield return Wait.Until(() => isStoneCollected);
        yield return Wait.Seconds(0.65f);
        CompleteClue(true);
    }
}
