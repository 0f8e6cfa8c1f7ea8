namespace Oddments.Core.Utilities;

public static partial class Extensions
{
    /// <summary>Shuffles so that no element stays in its place: a shuffled puzzle never starts solved.</summary>
    public static void Shuffle<T>(this IList<T> items)
    {
        for (var k = items.Count - 1; k >= 1; k--)
        {
            var j = Rng.Range(0, k);
            (items[k], items[j]) = (items[j], items[k]);
        }
    }
}
