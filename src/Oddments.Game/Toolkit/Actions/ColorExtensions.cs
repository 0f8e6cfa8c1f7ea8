/*
 * Offers white with zero alpha as a shared value and as an extension that ignores the colour it is
 * called on.
 */
namespace Oddments.Toolkit.Actions;

public static class ColorExtensions
{
    public static readonly Color WhiteTransperantColor = new(1, 1, 1, 0);

    public static Color WhiteTransperant(this Color _) => WhiteTransperantColor;
}
