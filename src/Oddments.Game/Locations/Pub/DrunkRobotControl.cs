namespace Oddments.Locations.Pub;

/// <summary>The overheated robot at the bar groans when touched, until ice has cooled him.</summary>
public sealed class DrunkRobotControl : PointerFollower
{
    public required SoundPlayActionUtility _soundCntr;
    public required ItemDefDrag _iceDraggable;

    protected override void OnPointerDown()
    {
        if (!_iceDraggable.IsPlaced)
            _soundCntr.PlayClip();
    }
}
