namespace Oddments.Locations.HH_SheriffsHouse;

/// <summary>
/// Once all is found the telephone in the parlour rings. On the porch the sheriff is told to go in first, and the bell
/// waits until the change of rooms has ended. The parlour's door back out is shut from the start, so that the call is
/// taken where it rings. The tap on the receiver calls <see cref="Complete"/>, and the talk on the line ends the location.
/// </summary>
public sealed class LastItem_HH_SheriffsHouse : ItemClue
{
    public required LocHH_SheriffsHouse _loc;
    public required Node _clueRoom;
    public required Node _transitionBackground;
    public required TweenAnimation _phoneAnimation;
    public required ItemDefClick _phoneClick;
    public required ItemDefClick _transitionClick;
    public SoundInfo? _bg;

    public override void Activate()
    {
        base.Activate();
        _transitionClick.EnableInteraction(false);
        if (!_clueRoom.IsActiveInHierarchy)
            _loc.ShowCurrentNarrative(
                _loc.LocText<TextData_HH_SheriffsHouse>().WrongLocationClueText.ConvertToNarrative(),
                null,
                false
            );
        StartRoutine(Ring());
    }

    private IEnumerator Ring()
    {
        yield return Wait.Until(() => _clueRoom.IsActiveInHierarchy && !_transitionBackground.IsActiveInHierarchy);
        SoundManager.shared.StopLocationBgMusic();
        SoundManager.shared.PlayLocationBgMusic(_bg);
        _phoneAnimation.Play();
        _phoneClick.EnableInteraction(true);
    }

    public void Complete()
    {
        _phoneAnimation.Stop();
        CompleteClue(true);
    }
}
