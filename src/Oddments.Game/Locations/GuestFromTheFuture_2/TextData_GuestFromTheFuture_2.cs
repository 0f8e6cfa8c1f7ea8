namespace Oddments.Locations.GuestFromTheFuture_2;

public sealed class TextData_GuestFromTheFuture_2 : LocationTextsData
{
    /// <summary>Odile first, then Yumi in her cloud, in turn.</summary>
    public required LocationText[] initialDialogeYumiAndZidoz;

    /// <summary>Yumi first: her challenge, the first time the board is tapped.</summary>
    public required LocationText[] clickGomokuFirstTime;

    public required LocationText YumiWinsGomokuFirstTime;

    /// <summary>Shown on every draw, despite its name.</summary>
    public required LocationText GomokuDrawFirstTime;

    /// <summary>Yumi first, once Odile has won.</summary>
    public required LocationText[] ZidozWinsGomokuDialog;

    public required LocationText GuitarMiniGameStart;
    public required LocationText GuitarLooseFirstTime;

    /// <summary>On the biwa while it waits for the first strike of a song.</summary>
    public required LocationText GuitarReady;

    /// <summary>The paper strips' intro.</summary>
    public required LocationText MountainMiniGameStart;

    public required LocationText YumiToZidozAlert;

    /// <summary>The guard first, then Yumi, in turn.</summary>
    public required LocationText[] GuardAndYumenConversation;

    /// <summary>Odile first, then Yumi, in turn.</summary>
    public required LocationText[] ZidozAndYumenAfterGuard;

    public required LocationText YumenAfterMapCollect;
    public required LocationText ZidozEndAfterClothing;
}
