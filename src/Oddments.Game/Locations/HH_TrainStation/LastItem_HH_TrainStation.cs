namespace Oddments.Locations.HH_TrainStation;

/// <summary>
/// Once all is found the street door of the booking hall opens and Mark walks in. Out on the platform the sheriff is
/// told to go in first, and the door waits until the change of rooms has ended. Mark's talk, his picture and the end
/// follow the scene's events: <see cref="ShowMarkAppearedDialog"/> when he has walked in, <see cref="Complete"/> when
/// the picture has been shown.
/// </summary>
public sealed class LastItem_HH_TrainStation : ItemClue
{
    public required LocHH_TrainStation _loc;
    public required NarrativeCloud _markCloud;
    public required NarrativeCloud _casierCloud;
    public required SkeletalAnimationUtility _showPicture;
    public required Node _clueRoom;
    public required ItemDefClick _minigameClick;
    public required Node _transitionBackground;
    public required Node _doorClosed;
    public required Node _doorOpened;
    public required SkeletalAnimationUtility _walkingAnimation;
    public required SoundPlayActionUtility _doorOpenSound;
    public required ItemDefClick _transitionClick;

    private TextData_HH_TrainStation Texts => _loc.LocText<TextData_HH_TrainStation>();

    public override void Activate()
    {
        base.Activate();
        if (!_clueRoom.IsActiveInHierarchy)
            _loc.ShowCurrentNarrative(Texts.WrongPlaceForClueActivation.ConvertToNarrative(), null, false);
        StartRoutine(OpenTheDoor());
    }

    private IEnumerator OpenTheDoor()
    {
        yield return Wait.Until(() => _clueRoom.IsActiveInHierarchy && !_transitionBackground.IsActiveInHierarchy);
        _doorClosed.SetActive(false);
        _doorOpened.SetActive(true);
        _doorOpenSound.PlayClip();
        _transitionClick.EnableInteraction(false);
        _walkingAnimation.PlayAnimation();
    }

    public void ShowMarkAppearedDialog() =>
        StartRoutine(
            _loc.MakeConversation(
                _markCloud,
                false,
                _showPicture.PlayAnimation,
                Texts.BeforeClueMarkAppearedConversation.ConvertToNarrative()
            )
        );

    public void Complete() => CompleteClue(true);

    public void ShowCashierBeforeMinigameDialog() =>
        StartRoutine(
            _loc.MakeConversation(
                _casierCloud,
                false,
                () =>
                {
                    _minigameClick.clicked();
                    _minigameClick.EnableInteraction(true);
                },
                Texts.CashierTextBeforeMinigame.ConvertToNarrative()
            )
        );

    public void ShowCashierAfterMinigameDialog() =>
        StartRoutine(_loc.MakeConversation(_casierCloud, false, Texts.CashierTextAfterMinigame.ConvertToNarrative()));
}
