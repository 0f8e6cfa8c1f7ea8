namespace Oddments.Engine.Scenes;

/// <summary>The points of a frame at which a <see cref="FrameSystem"/> can run, in their order.</summary>
public enum FramePhase
{
    /// <summary>After each fixed update, so any number of times a frame.</summary>
    Physics,

    /// <summary>Before the components' update.</summary>
    Input,

    /// <summary>After the components' update, before routines resume.</summary>
    Tweens,

    /// <summary>After routines, before the late update.</summary>
    Animation,

    /// <summary>After the late update: layout, sound.</summary>
    Output,
}

/// <summary>A part of the engine that works every frame. A world makes one the first time it is asked for.</summary>
public abstract class FrameSystem
{
    protected internal abstract FramePhase Phase { get; }

    protected internal abstract void Tick();

    /// <summary>The world is closing.</summary>
    protected internal virtual void Close() { }
}
