namespace Oddments.Locations.Yumi;

public sealed class TextData_Yumi : LocationTextsData
{
    /// <summary>Yumi's line once she is free, in her cloud.</summary>
    public required LocationText YumiToZidozEnd;

    /// <summary>The cage's balance lock's intro.</summary>
    public required LocationText cageMiniGame;
}
