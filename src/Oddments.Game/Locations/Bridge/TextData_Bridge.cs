namespace Oddments.Locations.Bridge;

public sealed class TextData_Bridge : LocationTextsData
{
    /// <summary>Her remark the first time she looks closely at the badge.</summary>
    public required LocationText Zidoz_zooms_badge_first_time_dd;

    /// <summary>Her line as the agent comes onto the bridge.</summary>
    public required LocationText Zidoz_on_agent_appearing_dd;

    /// <summary>The fight's intro.</summary>
    public required LocationText Zidoz_battle_minigame_start_dd;

    /// <summary>Her remark once he lies on the boards.</summary>
    public required LocationText Zidoz_after_beating_agent_dd;

    /// <summary>What she says when the fight is lost.</summary>
    public required LocationText Battle_failed_text_dd;

    /// <summary>Her answer to a tap on the bottle in the river, which only the winch's rope reaches.</summary>
    public required LocalizedString bottleOutOfReach;

    /// <summary>Said to a tap on the dry flower: water comes up from the river in the bucket on the crane's hook.</summary>
    public required LocalizedString flowerThirsty;

    /// <summary>Her answer to the iron hook let go anywhere but on the end of the crane's rope.</summary>
    public required LocalizedString hookWrongPlace;

    /// <summary>Her answer to a tap on the snagged cloth, or a drag that goes nowhere.</summary>
    public required LocalizedString clothWantsDragging;

    /// <summary>Her answer to a cloth let go between the pegs.</summary>
    public required LocalizedString clothMissedPeg;

    /// <summary>Said in the fight when a plank breaks and more lie on the deck.</summary>
    public required LocalizedString plankBroke;

    /// <summary>Said in the fight to a swipe with no plank in her hand.</summary>
    public required LocalizedString noPlankInHand;

    /// <summary>Said in the fight to a tap where a swipe was meant.</summary>
    public required LocalizedString swipeThePlank;

    /// <summary>The words of the bar for the last step: the fight, then the stone he drops.</summary>
    public required LocalizedString clueBar;

    /// <summary>The agent first, then the heroine, in turn.</summary>
    public required LocationText[] ZidozAndAgentDialogBeforeClue;
}
