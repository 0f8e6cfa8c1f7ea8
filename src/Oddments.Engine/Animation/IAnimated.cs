namespace Oddments.Engine.Animation;

/// <summary>Has named animations: a rig, or an animator of props.</summary>
public interface IAnimated
{
    IReadOnlyCollection<string> Animations { get; }

    /// <summary>The names of an animation's events, in order.</summary>
    IReadOnlyList<string> EventsOf(string animation);
}
