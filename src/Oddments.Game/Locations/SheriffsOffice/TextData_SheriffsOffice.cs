namespace Oddments.Locations.SheriffsOffice;

public sealed class TextData_SheriffsOffice : LocationTextsData
{
    /// <summary>The talk with the sheriff as the search begins, Odile first.</summary>
    public required LocationText[] ZidozSheriffStart;

    /// <summary>The talk once the route is plotted, Odile first.</summary>
    public required LocationText[] ZidozSheriffEnd;

    /// <summary>The message on the pager's little screen.</summary>
    public required LocationText PagerText;

    /// <summary>The intros of the wall map, the computer and the megaphone.</summary>
    public required LocationText MapMiniGame;
    public required LocationText PaintMiniGame;
    public required LocationText MegaphoneMiniGame;
}
