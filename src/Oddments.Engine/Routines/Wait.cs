namespace Oddments.Engine.Routines;

/// <summary>Something a routine can yield. It is asked once a frame, from the next frame on.</summary>
public interface IWait
{
    bool IsDone { get; }
}

/// <summary>The waits a routine can yield, besides null (one frame), another routine, a tween or a task.</summary>
public static class Wait
{
    public static IWait NextFrame { get; } = new PointWait(ResumePoint.Update);
    public static IWait EndOfFrame { get; } = new PointWait(ResumePoint.EndOfFrame);
    public static IWait PhysicsStep { get; } = new PointWait(ResumePoint.PhysicsStep);

    /// <summary>Counts from now, and afresh whenever a routine yields it, so it can be kept and yielded again.</summary>
    public static IWait Seconds(float seconds) => new TimedWait(seconds);

    public static IWait Until(Func<bool> condition) => new ConditionWait(condition, true);

    public static IWait While(Func<bool> condition) => new ConditionWait(condition, false);

    private sealed class ConditionWait(Func<bool> condition, bool awaited) : IWait
    {
        public bool IsDone => condition() == awaited;
    }
}

internal enum ResumePoint
{
    Update,
    PhysicsStep,
    EndOfFrame,
}

internal sealed record PointWait(ResumePoint Point) : IWait
{
    public bool IsDone => true;
}

internal sealed class TimedWait(float seconds) : IWait
{
    // Sixty frames of 1/60 s must make a second, however the sum was rounded.
    private const double Rounding = 1e-5;

    private readonly double end = World.Current.Elapsed + seconds;

    public bool IsDone => World.Current.Elapsed >= end - Rounding;

    public TimedWait FromNow() => end == World.Current.Elapsed + seconds ? this : new(seconds);
}
