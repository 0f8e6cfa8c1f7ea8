namespace Oddments.Locations.InTheDungeon;

/// <summary>
/// The cell under Sato's house where Odile wakes in 1689. The usual speech opens the visit; the guard's fall and the
/// door end it, so there is no speech at the end. The scene switches the music for the guard's visit.
/// </summary>
public sealed class LocInTheDungeon : Location
{
    /// <summary>The tune of the guard's visit.</summary>
    public SoundInfo? ClueBg;

    public override LocName LocName => LocName.InTheDungeon;

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();

    public void StopBackGroundMusic() => SoundManager.shared.StopLocationBgMusic();

    public void SetClueBg() => SoundManager.shared.PlayLocationBgMusic(ClueBg);
}
