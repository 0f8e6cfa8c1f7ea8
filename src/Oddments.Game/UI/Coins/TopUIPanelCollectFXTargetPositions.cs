namespace Oddments.UI.Coins;

/// <summary>Tells the coin effect where the coin counter is.</summary>
public sealed class TopUIPanelCollectFXTargetPositions : Component
{
    public required RectFrame coinTarget;

    public RectFrame CoinTarget => coinTarget;
}
