namespace Oddments.Locations.SakeHouse;

public sealed class TextData_SakeHouse : LocationTextsData
{
    /// <summary>The agent first, then Sato, in turn.</summary>
    public required LocationText[] AgentAndSatoDialog;

    /// <summary>What a block of the moon-and-sun board says to a tap.</summary>
    public required LocalizedString BlockTapped;

    /// <summary>What a block says when a swipe can neither roll its ball nor slide it.</summary>
    public required LocalizedString BlockStuck;

    /// <summary>Her line when everything is found but she is not in the back room.</summary>
    public required LocationText ZidozIfOutside;

    /// <summary>Her remark the first time she looks at the wanted poster.</summary>
    public required LocationText WantedPosterOpen;

    /// <summary>The moon-and-sun board's intro.</summary>
    public required LocationText BallMiniGameOpen;

    /// <summary>The sushi plate's intro.</summary>
    public required LocationText SushiMiniGameStart;

    /// <summary>What she says when she reaches for the sushi with her fingers.</summary>
    public required LocationText SushiMiniGameEatWithHand;

    /// <summary>Her whisper once the agent has sat down.</summary>
    public required LocationText ZidozWhenAgentComesOnClueAndSits;
}
