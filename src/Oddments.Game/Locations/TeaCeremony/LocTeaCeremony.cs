namespace Oddments.Locations.TeaCeremony;

/// <summary>
/// The tea house where Sato means to poison the lord. She watches from behind the sliding doors: after her first words
/// they part halfway, the three talk and Sato doses the lord's cup, and once the room is empty the doors open for the
/// search. There is no speech at the end; the clue's last line is the lord's.
/// </summary>
public sealed class LocTeaCeremony : Location
{
    public required DoorControl doorControl;
    public required TeaCeremonyDialogs dialogs;

    /// <summary>The tune of the search, and that of the clue.</summary>
    public SoundInfo? GameplayBg;
    public SoundInfo? ClueBg;

    public override LocName LocName => LocName.TeaCeremony;

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog)
    {
        doorControl.SetClosed();
        base.ShowInitialSheriffDialog(
            () =>
            {
                dialogProcessFinished?.Invoke();
                doorControl
                    .BringDoorsToMiddlePos()
                    .Then(() =>
                        dialogs.ShowInitialDialog(() =>
                        {
                            doorControl.OpenTheDoors();
                            SetGameplayBg();
                        })
                    );
            },
            isMonolog
        );
    }

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();

    public void SetGameplayBg() => SoundManager.shared.PlayLocationBgMusic(GameplayBg);

    public void SetClueBg() => SoundManager.shared.PlayLocationBgMusic(ClueBg);
}
