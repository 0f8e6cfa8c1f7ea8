namespace Oddments.UI.DevTools;

/// <summary>What the developer panel has switched on.</summary>
public static class DebugDataContainer
{
    public static bool IsDebugEnabled { get; set; }
    public static bool ShowPlacingArea { get; set; }
    public static bool ShowCollider { get; set; }
}
