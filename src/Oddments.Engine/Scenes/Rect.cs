/*
 * Describes a box by two corners and derives everything else from them, each operation returning a
 * new value. The constructor doesn't order the corners; Between does.
 */
namespace Oddments.Engine.Scenes;

/// <summary>An upright rectangle.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
    public Vector2 Center => (Min + Max) / 2;
    /// <summary>
    /// Inverted corners give a negative size, which counts as empty too.
    /// </summary>
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Max(a, b));

    /// <summary>
    /// Edges count as inside here, whereas Overlaps excludes them: boxes that only touch share
    /// points yet don't overlap.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Rect other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// Disjoint boxes yield inverted corners: x ranges 0..2 and 5..6 give Min 5 and Max 2, a width
    /// of -3, so check IsEmpty.
    /// </summary>
    public Rect Intersection(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>
    /// The margin applies to each side, so a margin of 1 widens by 2.
    /// </summary>
    public Rect Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Rect Moved(Vector2 offset) => new(Min + offset, Max + offset);

    /// <summary>The upright rectangle around this one after a transform.</summary>
    public Rect Transformed(in Matrix3x2 matrix) =>
        Between(Vector2.Transform(Min, matrix), Vector2.Transform(Max, matrix))
            .Union(
                Between(
                    Vector2.Transform(new Vector2(Min.X, Max.Y), matrix),
                    Vector2.Transform(new Vector2(Max.X, Min.Y), matrix)
                )
            );
}
