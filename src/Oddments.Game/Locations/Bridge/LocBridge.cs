namespace Oddments.Locations.Bridge;

/// <summary>
/// The red bridge over the river below the mountain gate, where the agent is caught fleeing. The usual speeches open
/// and close the visit; the rock knocked on the well's iron lid sounds every other blow.
/// </summary>
public sealed class LocBridge : Location
{
    public SoundInfo? rockHitSound;
    public SoundInfo? rockFinalHitSound;
    public int totalHitsCount;

    private int hitCounter;

    public override LocName LocName => LocName.Bridge;

    /// <summary>The last step is no find: the agent is beaten and his stone picked up.</summary>
    public override LocalizedString? ClueBarText => LocText<TextData_Bridge>().clueBar;

    /// <summary>The rock has struck the metal lid once more.</summary>
    public void OnRockHitToMetalLid()
    {
        hitCounter++;
        if (hitCounter % 2 == 0)
            return;
        SoundManager.PlayGameSound(hitCounter == totalHitsCount ? rockFinalHitSound : rockHitSound);
    }
}
