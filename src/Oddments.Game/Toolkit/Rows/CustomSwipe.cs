namespace Oddments.Toolkit.Rows;

/// <summary>What a swipe in one direction sets off.</summary>
public sealed class CustomSwipe
{
    public SwipeDirection dir;
    public SceneEvent _event = new();
}
