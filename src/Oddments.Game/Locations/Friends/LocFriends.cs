namespace Oddments.Locations.Friends;

/// <summary>Under Dr Harlow's windows at dusk. The location ends on what she overhears, with no speech after it.</summary>
public sealed class LocFriends : Location
{
    /// <summary>The music of the end, once the door opens.</summary>
    public SoundInfo? BgMusicInTheEnd;

    public override LocName LocName => LocName.Friends;

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();

    public void ChangeBackgroundMusic()
    {
        SoundManager.shared.StopLocationBgMusic();
        SoundManager.shared.PlayLocationBgMusic(BgMusicInTheEnd);
    }
}
