namespace Oddments.Locations.SebSecretRoom;

/// <summary>
/// Sab's den under the roof: he lets her in and goes, and it ends not with her own closing words but with Doug and
/// Sab at the door.
/// </summary>
public sealed class LocSebSecretRoom : Location
{
    public required SabControl_SecretRoom _sab;
    public required ClueControl_SabSecretRoom _clue;
    public SoundInfo? BgMusicInTheEnd;

    public override LocName LocName => LocName.SebSecretRoom;

    /// <summary>Called by the clue's sequence when Doug is at the door.</summary>
    public void ChangeBackgroundMusic()
    {
        SoundManager.shared.StopLocationBgMusic();
        SoundManager.shared.PlayLocationBgMusic(BgMusicInTheEnd);
    }

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        _sab.ShowInitialDialogue(dialogProcessFinished);

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        _clue.ShowFinalDialogue(dialogProcessFinished);
}
