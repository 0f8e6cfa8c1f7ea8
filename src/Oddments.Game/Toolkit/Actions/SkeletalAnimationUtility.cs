namespace Oddments.Toolkit.Actions;

/// <summary>Plays one animation of a rig and passes on its end and its named events.</summary>
public sealed class SkeletalAnimationUtility : Component
{
    public required SkeletalAnimationUtilityData AnimationData;
    public bool Loop;

    /// <summary>An animation that loops once this one has played, such as standing after a walk.</summary>
    public string? Then;

    /// <summary>Raised after every pass of a loop too.</summary>
    public SceneEvent OnAnimationComplete = new();

    public void PlayAnimation()
    {
        var playback = AnimationData.skeletonAnimation.Play(AnimationData.animationName, Loop);
        playback.Completed += _ => OnAnimationComplete.Raise();
        playback.EventRaised += name => AnimationData.animationEventsData.Find(name)?.OnEventTriggered.Raise();
        if (Then is not null && !Loop)
            AnimationData.skeletonAnimation.Queue(Then, loop: true);
    }

    /// <summary>Connects a listener to one of the animation's named events.</summary>
    public SkeletalAnimationUtility On(string eventName, Action listener)
    {
        var entry =
            AnimationData.animationEventsData.Find(eventName)
            ?? throw new ArgumentException(
                $"The animation '{AnimationData.animationName}' has no event '{eventName}'."
            );
        entry.OnEventTriggered += listener;
        return this;
    }
}

public sealed class SkeletalAnimationUtilityData(Rig rig, string animation)
{
    public Rig skeletonAnimation = rig;
    public string animationName = animation;
    public SkeletalAnimationUtilityEventsData animationEventsData = new(rig, animation);
}

/// <summary>A scene event for every event key of an animation.</summary>
public sealed class SkeletalAnimationUtilityEventsData
{
    public readonly string[] animationEventNames;
    public readonly SkeletalAnimationUtilityEvent[] events;

    public SkeletalAnimationUtilityEventsData(Rig rig, string animation)
    {
        animationEventNames = [.. rig.EventsOf(animation)];
        events = Array.ConvertAll(animationEventNames, name => new SkeletalAnimationUtilityEvent(name));
    }

    /// <summary>The first entry of a name, which is the one that is raised.</summary>
    public SkeletalAnimationUtilityEvent? Find(string name) => Array.Find(events, entry => entry.eventName == name);
}

public sealed class SkeletalAnimationUtilityEvent(string name)
{
    public readonly string eventName = name;
    public SceneEvent OnEventTriggered = new();
}
