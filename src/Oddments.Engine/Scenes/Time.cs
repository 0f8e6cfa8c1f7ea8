namespace Oddments.Engine.Scenes;

/// <summary>The frame clock, in seconds. The calendar is the host's: see <see cref="IHost.Now"/>.</summary>
public static class Time
{
    /// <summary>The length of a frame when the game keeps up.</summary>
    public const float FrameLength = 1f / 60;

    /// <summary>The step of physics and of <see cref="Component.FixedUpdate"/>.</summary>
    public const float FixedDelta = 1f / 50;

    /// <summary>A longer frame counts as this long, so that a stall doesn't skip what the player should see.</summary>
    public const float MaxDelta = 1f / 3;

    /// <summary>The length of this frame; <see cref="FixedDelta"/> during a fixed step.</summary>
    public static float Delta => World.Current.Delta;

    /// <summary>The time since the world began.</summary>
    public static float Now => (float)World.Current.Elapsed;

    public static int Frame => World.Current.Frame;

    /// <summary>
    /// The time since the world began on the machine's clock, which runs on through a stall and while the frames stop,
    /// as when the window is minimised.
    /// </summary>
    public static double RealNow => World.Current.RealElapsed;

    /// <summary>The length of this frame on the machine's clock.</summary>
    public static float RealDelta => World.Current.RealDelta;
}
