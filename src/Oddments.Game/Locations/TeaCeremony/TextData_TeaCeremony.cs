namespace Oddments.Locations.TeaCeremony;

public sealed class TextData_TeaCeremony : LocationTextsData
{
    /// <summary>The opening talks: Sato and the lord, the agent and the lord, the lord and Sato, the agent and Sato.</summary>
    public required LocationText[] SatoOshigane_1;
    public required LocationText[] AgentOshigane_2;
    public required LocationText[] SatoOshigane_3;
    public required LocationText[] AgentSato_4;

    /// <summary>Her words once the room is empty.</summary>
    public required LocationText ZidozAfterRoomsEmpty;

    public required LocationText BallsMinigame;
    public required LocationText BackgammonMinigame;

    /// <summary>Her words at the clue, before and after the cups are swapped.</summary>
    public required LocationText ZidozIfCupsAreNotSwipedYet;
    public required LocationText ZidozAfterCupsSwipe;

    /// <summary>The final scene, in four talks between the lord and Sato.</summary>
    public required LocationText[] FinalSatoOshiganeAndThenDrinksTea_1;
    public required LocationText[] FinalSatoOshigane_2;
    public required LocationText[] FinalSatoOshigane_3;
    public required LocationText[] FinalSatoOshigane_4;

    /// <summary>Her words when the doors open at the end, and the lord's last line.</summary>
    public required LocationText ZidozFromHiddenPlace;
    public required LocationText[] FinalOshigane_5;

    /// <summary>Her remark the first time she looks at the alcove's mirror.</summary>
    public required LocationText MirrorZoomFirstTime;

    /// <summary>Written on the card that a won nardi board shows.</summary>
    public required LocalizedString nardiSolved;
}
