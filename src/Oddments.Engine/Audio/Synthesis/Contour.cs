namespace Oddments.Engine.Audio.Synthesis;

/// <summary>A value that glides through evenly spaced points, written <c>200&gt;800&gt;300</c>.</summary>
internal readonly record struct Contour(float[] Points, float Scale = 1)
{
    private static readonly float[] Level = [1];

    public bool IsSteady => Points.Length == 1;

    public static implicit operator Contour(float value) => new(Level, value);

    public static Contour operator *(Contour contour, float factor) => contour with { Scale = contour.Scale * factor };

    /// <summary>The value at <paramref name="progress"/>, from 0 to 1. It glides by ratios, as the ear hears.</summary>
    public float At(float progress)
    {
        if (IsSteady)
            return Points[0] * Scale;

        var position = Math.Clamp(progress, 0, 1) * (Points.Length - 1);
        var index = Math.Min((int)position, Points.Length - 2);
        return Points[index] * MathF.Pow(Points[index + 1] / Points[index], position - index) * Scale;
    }
}
