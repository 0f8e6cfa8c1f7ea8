namespace Oddments.Locations.Father;

/// <summary>A bird on the wire that a sideways swipe trades with its neighbour.</summary>
public sealed class SwipeToSwitchBird : SwipeToSwitchItem
{
    public required Rig _bird;

    /// <summary>Its animations are this number followed by "_flying" and "_idle".</summary>
    public int _animationPrefix;

    /// <summary>Drawn facing left, so that every facing is mirrored.</summary>
    public bool _fliped;

    public void PlayFlyAnimation(int scaleSign)
    {
        var scale = _bird.Node.LocalScale;
        var x = scaleSign == 1 ? MathF.Abs(scale.X) : -MathF.Abs(scale.X);
        _bird.Node.LocalScale = scale with { X = _fliped ? -x : x };
        _bird.Play($"{_animationPrefix}_flying", loop: true);
    }

    public void PlayIdleAniamtion() => _bird.Play($"{_animationPrefix}_idle", loop: true);
}
