namespace Oddments.Locations.Hangar;

public sealed class TextData_Hangar : LocationTextsData
{
    /// <summary>The talk as the sheriff walks in, he first.</summary>
    public required LocationText[] InitialZidozSheriffConversation;

    /// <summary>What the crane's hook says when it comes down on no ring, and when it meets a crate's lid.</summary>
    public required LocalizedString CraneMissed;
    public required LocalizedString CraneOnLid;

    /// <summary>The wings badge tapped while the crates still stand on it.</summary>
    public required LocalizedString BadgeUnderCrates;

    /// <summary>The talk when he comes back with the cutter, Odile first.</summary>
    public required LocationText[] BeforeClueZidozSheriffConversation;

    /// <summary>The intros of the crane and of the toolbox's lock.</summary>
    public required LocationText CraneGame;
    public required LocationText BoxGame;
}
