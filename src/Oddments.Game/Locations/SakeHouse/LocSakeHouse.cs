namespace Oddments.Locations.SakeHouse;

/// <summary>
/// The Moon and Sun inn on Kasumi's high street: the front room with its counter and a back room behind paper screens,
/// where Sato drinks. The usual speeches open and close the visit; the scene switches the music for the clue.
/// </summary>
public sealed class LocSakeHouse : Location
{
    /// <summary>The tune of the clue.</summary>
    public SoundInfo? ClueBg;

    public override LocName LocName => LocName.SakeHouse;

    public void SetClueBg() => SoundManager.shared.PlayLocationBgMusic(ClueBg);

    public void StopBackGroundMusic() => SoundManager.shared.StopLocationBgMusic();
}
