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
}
