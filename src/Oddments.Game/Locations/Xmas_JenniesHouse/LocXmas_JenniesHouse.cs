namespace Oddments.Locations.Xmas_JenniesHouse;

/// <summary>
/// Jenny's house on Christmas Eve: the gates on the lane, the frozen pond and the front step outside, and the drawing
/// room with its fire inside. It opens with Odile's own words at the gates, and ends as she and Jenny set off for the
/// airport.
/// </summary>
public sealed class LocXmas_JenniesHouse : Location
{
    public required NarrativeCloud _JennysCloud;

    /// <summary>The music once the letter has been read.</summary>
    public SoundInfo? BgMusicInTheEnd;

    public override LocName LocName => LocName.Xmas_JenniesHouse;

    private TextData_Xmas_JenniesHouse Texts => LocText<TextData_Xmas_JenniesHouse>();

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        StartRoutine(
            MakeConversation(
                _JennysCloud,
                isZidozSpeaksFirst: true,
                dialogProcessFinished,
                Texts.ZidozAndJanny.ConvertToNarrative()
            )
        );

    public void ChangeBgMusic()
    {
        SoundManager.shared.StopLocationBgMusic();
        SoundManager.shared.PlayLocationBgMusic(BgMusicInTheEnd);
    }

    public void ReduceBgMusicSoundVolume() => SoundManager.ReduceLocationBgMusicVolumeForDialogs();

    public void ResetBgMusicSoundVolume() => SoundManager.ResetToOriginBgMusicVolume();
}
