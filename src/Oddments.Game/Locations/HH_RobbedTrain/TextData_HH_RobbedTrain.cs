namespace Oddments.Locations.HH_RobbedTrain;

public sealed class TextData_HH_RobbedTrain : LocationTextsData
{
    /// <summary>Said when the clue comes while the sheriff is inside the train.</summary>
    public required LocationText SheriffIfNotInClueRoom;

    /// <summary>The sheriff first, then the worker, in turn.</summary>
    public required LocationText[] ClueStartConversation;

    /// <summary>The sheriff first; it comes before the closing speech.</summary>
    public required LocationText[] AfterClueConversation;

    public required LocationText SafeMiniGame;
    public required LocationText ChessMiniGame;
}
