namespace Oddments.Locations.Stage;

/// <summary>A theatre where Doug has set the last scene of his play: a cardboard home that nobody leaves.</summary>
public sealed class LocStage : Location
{
    /// <summary>What plays once Doug has shown what he means to do.</summary>
    public SoundInfo? BgMusicInTheEnd;

    public override LocName LocName => LocName.Stage;

    public void ChangeBackgroundMusic()
    {
        SoundManager.shared.StopLocationBgMusic();
        SoundManager.shared.PlayLocationBgMusic(BgMusicInTheEnd);
    }
}
