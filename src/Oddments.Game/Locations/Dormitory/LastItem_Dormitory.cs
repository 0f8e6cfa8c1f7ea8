namespace Oddments.Locations.Dormitory;

/// <summary>The cloth falls from the last tenant's machine, and the portal that it opens ends the visit.</summary>
public sealed class LastItem_Dormitory : ItemClue
{
    public required RockClueControl _rockClueControl;
    public required SoundInfo _darkLogo;

    public override void Activate()
    {
        _rockClueControl.EnableClue();
        _rockClueControl.OnPortalAnimCompleted += () => CompleteClue(true);
        SoundManager.shared.StopLocationBgMusic();
        SoundManager.shared.PlayLocationBgMusic(_darkLogo);
    }
}
