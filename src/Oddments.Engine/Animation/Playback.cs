namespace Oddments.Engine.Animation;

/// <summary>One playing of an animation. A routine that yields it goes on after the first pass, or when it is replaced.</summary>
public sealed class Playback : IWait
{
    internal Playback(Motion motion, bool loop) => (Motion, Loop) = (motion, loop);

    /// <summary>Raised with the animation's name at the end of every pass.</summary>
    public event Action<string>? Completed;

    /// <summary>Raised with the name of each event that the animation passes.</summary>
    public event Action<string>? EventRaised;

    public string Name => Motion.Name;

    public float Duration => Motion.Length;

    public bool Loop { get; set; }

    /// <summary>Plays from the last frame to the first.</summary>
    public bool Reverse { get; set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds into the current pass.</summary>
    public float Time { get; set; }

    public bool IsDone { get; internal set; }

    internal Motion Motion { get; }

    /// <summary>The time in the animation that is on show.</summary>
    internal float Frame => Reverse ? Duration - Time : Time;

    /// <summary>Whether it has run out and only holds its last frame.</summary>
    internal bool IsHeld { get; set; }

    internal void RaiseCompleted() => Completed?.Invoke(Name);

    internal void RaiseEvent(string name) => EventRaised?.Invoke(name);
}
