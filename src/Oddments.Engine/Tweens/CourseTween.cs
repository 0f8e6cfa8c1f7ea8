namespace Oddments.Engine.Tweens;

/// <summary>A way from a start value: how to show any point of it, and how long it is.</summary>
internal readonly record struct Course(Action<float> Show, float Distance = 0);

/// <summary>A tween along a course that is plotted when it first runs.</summary>
internal sealed class CourseTween(object? target, float duration, Func<Course> plot, Ease ease = Ease.OutQuad)
    : Tween(target, duration, ease)
{
    private Course course;

    internal override void Measure()
    {
        if (!DurationIsSpeed)
            return;
        DurationIsSpeed = false;
        Duration = Duration > 0 ? plot().Distance / Duration : 0;
    }

    private protected override void Begin()
    {
        Measure();
        course = plot();
    }

    private protected override void Show(float progress, bool forwards) => course.Show(progress);
}
