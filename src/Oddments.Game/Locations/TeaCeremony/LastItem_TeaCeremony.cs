namespace Oddments.Locations.TeaCeremony;

/// <summary>
/// The lord's return. With everything found she says her piece from hiding; if the cups stand as Sato left them she
/// waits until they are swapped, and then the final scene plays and ends the visit.
/// </summary>
public sealed class LastItem_TeaCeremony : ItemClue
{
    public required LocTeaCeremony _loc;
    public required ItemDefSwipe _cupsSwipe;
    public required TeaCeremonyDialogs _dialogs;

    /// <summary>Set once the cups have been swapped; the swipe item itself reports nothing afterwards.</summary>
    public bool CupsAreSwapped { get; set; }

    public bool _clueActivated { get; private set; }

    private TextData_TeaCeremony Texts => _loc.LocText<TextData_TeaCeremony>();

    public override void Activate()
    {
        base.Activate();
        _clueActivated = true;
        if (!CupsAreSwapped)
        {
            _loc.ShowCurrentNarrative(Texts.ZidozIfCupsAreNotSwipedYet.ConvertToNarrative(), null, isLeft: false);
            return;
        }
        RunFinal();
    }

    /// <summary>The scene's word that the cups have changed places.</summary>
    public void CupsSwiped()
    {
        CupsAreSwapped = true;
        if (_clueActivated)
            RunFinal();
    }

    private void RunFinal()
    {
        _loc.SetClueBg();
        _loc.ShowCurrentNarrative(
            Texts.ZidozAfterCupsSwipe.ConvertToNarrative(),
            () => _dialogs.ShowFinalDialogs(() => CompleteClue(true)),
            isLeft: false
        );
    }
}
