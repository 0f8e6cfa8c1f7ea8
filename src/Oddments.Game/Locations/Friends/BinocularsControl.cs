/*
 * Picks the water's animation and sound from two facts, whether the hose is fitted and whether the
 * valve is turned. Valve and hose may be finished in either order, so each handler checks the
 * other's state; ValveSpinEnded also runs on resume.
 */
namespace Oddments.Locations.Friends;

/// <summary>The garden tap: turned on it spills on the flags, or runs through the hose once that is fitted.</summary>
public sealed class BinocularsControl : Component
{
    public required ItemDefDrag _hose;
    public required ItemDefSpin _valve;
    public required SkeletalAnimationUtility _waterWithHose;
    public required SkeletalAnimationUtility _waterWithoutHose;
    public required SkeletalAnimationUtility _idleWithHose;
    public required SoundPlayActionUtility _withHoseWater;
    public required SoundPlayActionUtility _withoutHoseWater;

    public void ValveSpinEnded()
    {
        if (_hose.IsPlaced)
        {
            _waterWithHose.PlayAnimation();
            _withHoseWater.PlayClip();
        }
        else
        {
            _waterWithoutHose.PlayAnimation();
            _withoutHoseWater.PlayClip();
        }
    }

    public void HoseIsPlaced()
    {
        // The valve may have been opened first, so the spill's sound ends before the hose's
        // begins.
        _withoutHoseWater.StopClip();
        // With the valve still shut, the fitted hose only shows its waiting animation, without
        // sound.
        if (!_valve.IsPlaced)
            _idleWithHose.PlayAnimation();
        else
        {
            _waterWithHose.PlayAnimation();
            _withHoseWater.PlayClip();
        }
    }
}
