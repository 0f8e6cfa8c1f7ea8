namespace Oddments.Toolkit.Actions;

/// <summary>Turns the numbered calls of a keyframed prop into scene events.</summary>
public sealed class AnimationEventsHandler : Component
{
    public SceneEvent?[] AnimationEvents = [];

    public void CompleteEvent(int i) => AnimationEvents.ElementAtOrDefault(i)?.Raise();
}

/// <summary>Turns the closing call of a keyframed prop into a scene event.</summary>
public sealed class AnimationCompleteHandler : Component
{
    public SceneEvent OnAnimationComplete = new();

    public void AnimationCompleted() => OnAnimationComplete.Raise();
}
