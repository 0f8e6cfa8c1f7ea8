namespace Oddments.Locations.NightGuests;

/// <summary>The flat over the bookshop, at night. Someone knocks once everything is found; nothing is said at the end.</summary>
public sealed class LocNightGuests : Location
{
    public SoundInfo? BgMusicInTheEnd;

    public override LocName LocName => LocName.NightGuests;

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();

    public void ChangeBackgroundMusic()
    {
        SoundManager.shared.StopLocationBgMusic();
        SoundManager.shared.PlayLocationBgMusic(BgMusicInTheEnd);
    }
}
