namespace Oddments.Locations.Battle;

/// <summary>
/// The rescue's end: the agent walks in and talks with Odile, the sheriff comes down the stairs, the agent leaves him
/// to Waldo, and the two fight. Afterwards Odile, Brann and the sheriff each have a line.
/// </summary>
public sealed class LastItem_Battle : ItemClue
{
    public const string MOVE_ANIM = "move";
    public const string IDLE = "idle_standing";

    public required NarrativeCloud sheriffCloud;
    public required NarrativeCloud agentCloud;
    public required NarrativeCloud littleRascalCloud;
    public required Rig agentAnim;
    public required Rig sheriffAnim;
    public required Node agentOutPos;
    public required Node agentStandPos;
    public required BattleGame battleGame;
    public required BattleUI battleGameUI;
    public required Backpack backpack;

    /// <summary>The duel's own node, which is active only while it is fought.</summary>
    public required Node battleNode;

    private bool isBattleFinished;

    public bool IsBattleFinished => isBattleFinished;

    /// <summary>The duel has ended or been skipped, and its node has gone.</summary>
    public Action? OnDuelOver;

    private TextData_Battle Texts => location.LocText<TextData_Battle>();

    public override void Initialize(Location location)
    {
        this.location = location;
        battleNode.SetActive(false);
        battleGameUI.OnSkipGameClicked += OnSkipGameClicked;
        agentAnim.Node.SetActive(false);
        sheriffAnim.Node.SetActive(false);
    }

    public override void Activate()
    {
        base.Activate();
        StartRoutine(ActivatingClue());
        backpack.Node.SetActive(true);
    }

    public void OnGameFinished() => EndDuel();

    public void OnSkipGameClicked() => EndDuel();

    private void EndDuel()
    {
        var first = !isBattleFinished;
        battleNode.SetActive(false);
        isBattleFinished = true;
        if (first)
            OnDuelOver?.Invoke();
    }

    private IEnumerator ActivatingClue()
    {
        var agent = agentAnim.Node;
        agent.SetActive(true);
        agentAnim.Play(MOVE_ANIM, loop: true).TimeScale = 1.2f;
        agent.Position = agentOutPos.Position;
        yield return agent.MoveTo(agentStandPos.Position, 1.5f).Eased(Ease.Linear);

        agentAnim.Play(IDLE, loop: true).TimeScale = 1;
        yield return location.MakeConversation(
            agentCloud,
            isZidozSpeaksFirst: false,
            isZidozLeft: false,
            Texts.agentZidozConversationText.ConvertToNarrative()
        );

        sheriffAnim.Node.SetActive(true);
        yield return sheriffCloud.ShowWaitForClose(Texts.sheriffSpeaks.ConvertToNarrative());
        yield return agentCloud.ShowWaitForClose(Texts.agentAnswers.ConvertToNarrative());

        agent.SetActive(false);
        sheriffAnim.Node.SetActive(false);
        battleGame.OnGameFinished += OnGameFinished;
        battleNode.SetActive(true);
        battleGame.StartGame(null);
        yield return Wait.Until(() => isBattleFinished);

        sheriffAnim.Node.SetActive(true);
        yield return location.ShowCurrentNarrativeWaiting(Texts.zidozSpeaks.ConvertToNarrative(), true);
        yield return littleRascalCloud.ShowWaitForClose(Texts.littleRascalSpeaks.ConvertToNarrative());
        yield return sheriffCloud.ShowWaitForClose(Texts.sheriffFinalSpeech.ConvertToNarrative());
        CompleteClue(true);
    }
}
