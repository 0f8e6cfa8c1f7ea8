namespace Oddments.Locations.SakeHouse;

/// <summary>
/// The agent's visit. With everything found the back room's way out is shut; once she is in that room, the agent walks
/// in and sits down with Sato, and she overhears them to the end.
/// </summary>
public sealed class LastItem_SakeHouse : ItemClue
{
    public const string ComeInAnimation = "disg_bane of my existence";
    public const string SittingAnimation = "disg_idle_sitting_small";

    public required LocSakeHouse _loc;

    /// <summary>The back room, shown while this is active in the hierarchy.</summary>
    public required Node clueLocTr;
    public required LocationEntryExitClicker exitClicker;
    public required Rig agentSkeleton;
    public required NarrativeCloud agentCloud;
    public required NarrativeCloud samuraiCloud;
    public required SoundPlayActionUtility _clueMiddleSound;

    private TextData_SakeHouse Texts => _loc.LocText<TextData_SakeHouse>();

    private bool IsClueRoomShown => clueLocTr.IsActiveInHierarchy;

    public override void Activate()
    {
        base.Activate();
        exitClicker.EnableInteraction(false);
        StartRoutine(WaitForLocToOpen());
    }

    private IEnumerator WaitForLocToOpen()
    {
        if (!IsClueRoomShown)
            yield return _loc.ShowCurrentNarrativeWaiting(Texts.ZidozIfOutside.ConvertToNarrative(), isLeft: false);
        yield return Wait.Until(() => IsClueRoomShown);

        _loc.StopBackGroundMusic();
        _clueMiddleSound.PlayClip();
        agentSkeleton.Node.SetActive(true);
        yield return agentSkeleton.Play(ComeInAnimation);

        agentSkeleton.Play(SittingAnimation, loop: true);
        var seated = false;
        _loc.ShowCurrentNarrative(
            Texts.ZidozWhenAgentComesOnClueAndSits.ConvertToNarrative(),
            () => seated = true,
            isLeft: false
        );
        yield return Wait.Until(() => seated);

        for (var i = 0; i < Texts.AgentAndSatoDialog.Length; i++)
            yield return (i % 2 == 0 ? agentCloud : samuraiCloud).ShowWaitForClose(
                Texts.AgentAndSatoDialog[i].ConvertToNarrative()
            );
        CompleteClue(true);
    }
}
