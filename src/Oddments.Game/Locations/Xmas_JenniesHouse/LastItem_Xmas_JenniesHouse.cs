namespace Oddments.Locations.Xmas_JenniesHouse;

/// <summary>
/// Once all is found Jenny comes down into the drawing room. Odile meets her, gives her the letter, Jenny and her mother
/// talk it over, and the visit ends with the two girls' last words before the airport. Found from outside, Jenny is
/// simply standing by the fire when Odile comes in.
/// </summary>
public sealed class LastItem_Xmas_JenniesHouse : ItemClue
{
    private const float WalkTime = 3;

    public required LocXmas_JenniesHouse _loc;
    public required Node _clueRoom;
    public required Node _JennySkeleton;
    public required SkeletalAnimationUtility _walkingAnim;
    public required SkeletalAnimationUtility _idleAnim;
    public required Node _endWalkingPosition;
    public required NarrativeCloud _JennysCloud;
    public required NarrativeCloud _JennysMomCloud;
    public required ItemDefDrag _letter;

    /// <summary>Raised when Jenny has walked to her place, for the scene to start the meeting.</summary>
    public SceneEvent OnJennyArrived = new();

    /// <summary>Raised when Odile and Jenny have met and the letter can be given.</summary>
    public SceneEvent OnMet = new();

    public bool ClueActivated { get; private set; }

    private TextData_Xmas_JenniesHouse Texts => _loc.LocText<TextData_Xmas_JenniesHouse>();

    public override void Initialize(Location location) => base.Initialize(location);

    public override void Activate()
    {
        base.Activate();
        ClueActivated = true;
        if (_clueRoom.IsActiveInHierarchy)
        {
            _JennySkeleton.SetActive(true);
            _walkingAnim.PlayAnimation();
            _JennySkeleton
                .MoveTo(_endWalkingPosition.Position, WalkTime)
                .Eased(Ease.Linear)
                .Then(() =>
                {
                    _idleAnim.PlayAnimation();
                    OnJennyArrived.Raise();
                });
            return;
        }
        _JennySkeleton.Position = _endWalkingPosition.Position;
        _JennySkeleton.SetActive(true);
        _idleAnim.PlayAnimation();
        _loc.StartRoutine(
            _loc.MakeConversation(_JennysCloud, isZidozSpeaksFirst: true, Texts.WrongPlaceText.ConvertToNarrative())
        );
    }

    public void ShowJennyMetZidozDialog() =>
        _loc.StartRoutine(
            _loc.MakeConversation(
                _JennysCloud,
                isZidozSpeaksFirst: true,
                () =>
                {
                    _letter.MakeDecoy(false);
                    OnMet.Raise();
                },
                Texts.DavorureMetJenny.ConvertToNarrative()
            )
        );

    public void ShowAfterPassingLetterDialog() => _loc.StartRoutine(AfterTheLetter());

    private IEnumerator AfterTheLetter()
    {
        foreach (var (i, text) in Texts.JennyAndMom.Index())
            yield return (i % 2 == 0 ? _JennysCloud : _JennysMomCloud).ShowWaitForClose(text.ConvertToNarrative());
        CompleteClue(true);
    }
}
