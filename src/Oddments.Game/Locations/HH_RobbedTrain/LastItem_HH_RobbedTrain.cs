namespace Oddments.Locations.HH_RobbedTrain;

/// <summary>
/// Once all is found the worker has something to tell by the track. Inside the train the sheriff is told to go out
/// first, and the talk waits until the outside shows and the fade has gone. The talk leaves the giant footprint to be
/// looked at; the scene completes the clue when it is tapped.
/// </summary>
public sealed class LastItem_HH_RobbedTrain : ItemClue
{
    public required Node _clueRoom;
    public required Node _transitionBackground;
    public required LocHH_RobbedTrain _location;
    public required NarrativeCloud _workerCloud;

    private TextData_HH_RobbedTrain Texts => _location.LocText<TextData_HH_RobbedTrain>();

    public override void Activate()
    {
        base.Activate();
        if (!_clueRoom.IsActiveInHierarchy)
            _location.ShowCurrentNarrative(Texts.SheriffIfNotInClueRoom.ConvertToNarrative(), null, false);
        StartRoutine(TalkToTheWorker());
    }

    private IEnumerator TalkToTheWorker()
    {
        yield return Wait.Until(() => _clueRoom.IsActiveInHierarchy && !_transitionBackground.IsActiveInHierarchy);
        yield return _location.MakeConversation(_workerCloud, true, Texts.ClueStartConversation.ConvertToNarrative());
    }

    public void Complete() => CompleteClue(true);
}
