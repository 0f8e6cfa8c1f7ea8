namespace Oddments.Engine.Hosting;

/// <summary>The game's only source of chance, so that a seeded host gives the same run every time.</summary>
public static class Rng
{
    /// <summary>In [0, 1).</summary>
    public static float Value => Source.NextSingle();

    private static Random Source => World.Current.Host.Random;

    /// <summary>In [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => max > min ? Source.Next(min, max) : min;

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
