namespace Oddments.Locations.Inside;

/// <summary>The doctor's computer wakes up. The location ends when it has been talked into opening the door.</summary>
public sealed class LastItem_Inside : ItemClue
{
    public required PropAnimator _compAnimator;
    public required ItemDefClick _comp;
    public required AudioClip _compTurnOnSound;

    public override void Activate()
    {
        _compAnimator.Enabled = true;
        _comp.EnableInteraction(true);
        SoundManager.PlaySound(_compTurnOnSound);
    }

    public void Complete() => CompleteClue(true);
}
