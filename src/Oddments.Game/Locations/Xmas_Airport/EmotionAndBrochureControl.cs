/*
 * Sequences speech, animation and item unlocking for two small exchanges at the counter. A
 * finished talk with the clerk sets isReceptionCLicked, which lets the flight note be placed;
 * placing it starts HandOver, which unlocks the brochure and leaves the clerk holding it out until
 * OnBrochureCollected. The passport exchange runs on its own, from OnPassportDropped to
 * OnEmotionCollected, and shares no flag with the first.
 */
namespace Oddments.Locations.Xmas_Airport;

/// <summary>
/// The check-in counter and the man on the bench beside it. The clerk talks at every tap on the counter, and once she
/// has, takes the flight's code and hands over a brochure. The man, given his passport back, offers a chocolate coin
/// and cheers up once it is taken.
/// </summary>
public sealed class EmotionAndBrochureControl : Component
{
    public const string SadIdle = "sad_idle";
    public const string ManItem = "item";
    public const string ManItemIdle = "item_idle";
    public const string HappyIdle = "happy_idle";
    public const string ClerkPassport = "pasport";
    public const string ClerkPassportIdle = "pasport_idle";

    public required NarrativeCloud stuffGirlNarrative;
    public required Rig manAnim;
    public required Rig stuffAnim;
    public required ItemDefDrag flightNumberDrag;
    public required ItemDefClick emotionCollect;
    public required ItemDefClick brochureCollect;
    public bool isReceptionCLicked;

    /// <summary>
    /// Taken from the brochure item, whose location must be set before a conversation starts.
    /// </summary>
    private Location Location => brochureCollect.location!;
    private TextData_Xmas_Airport Texts => Location.LocText<TextData_Xmas_Airport>();

    protected override void Start()
    {
        manAnim.Play(SadIdle, loop: true);
        stuffAnim.Play(LocXmas_Airport.Idle, loop: true);
        // The flag is read at each attempt to place the note, so a try during the clerk's first
        // talk is still turned down.
        flightNumberDrag.AdditionalConditionForPlacing += () =>
        {
            Log.Info($"isReceptionCLicked: {isReceptionCLicked}");
            return isReceptionCLicked;
        };
    }

    public void OnReceptionClicked() => StartRoutine(ReceptionConversation());

    public void OnFlightCodePaperPlaced() => StartRoutine(HandOver());

    public void OnPassportDropped()
    {
        var item = manAnim.Play(ManItem);
        // The coin unlocks when the one-shot gesture completes, not at the drop, so it can't be
        // taken before the man holds it out.
        item.Completed += _ =>
        {
            manAnim.Play(ManItemIdle, loop: true);
            emotionCollect.EnableInteraction(true);
        };
    }

    public void OnEmotionCollected() => manAnim.Play(HappyIdle, loop: true);

    public void PrepareForSaveState() => manAnim.Play(HappyIdle, loop: true);

    public void OnBrochureCollected() => stuffAnim.Play(LocXmas_Airport.Idle, loop: true);

    private IEnumerator ReceptionConversation()
    {
        yield return Location.MakeConversation(
            stuffGirlNarrative,
            isZidozSpeaksFirst: true,
            isZidozLeft: false,
            Texts.beforeFlightNumberGivenConversation.ConvertToNarrative()
        );
        // Set after the conversation closes, not at the tap; a repeated talk leaves it true.
        isReceptionCLicked = true;
    }

    private IEnumerator HandOver()
    {
        yield return Location.MakeConversation(
            stuffGirlNarrative,
            isZidozSpeaksFirst: true,
            isZidozLeft: false,
            Texts.afterFlightNumberGivenConversation.ConvertToNarrative()
        );
        var handed = false;
        stuffAnim.Play(ClerkPassport).Completed += _ =>
        {
            brochureCollect.EnableInteraction(true);
            stuffAnim.Play(ClerkPassportIdle, loop: true);
            handed = true;
        };
        // The callback above runs outside this routine, so the flag holds the thanks back until
        // the gesture is over and the brochure can be taken.
        yield return Wait.Until(() => handed);
        yield return Location.ShowCurrentNarrativeWaiting(
            Texts.afterFlightNumberGivenZidozThanks.ConvertToNarrative(),
            isLeft: false
        );
    }
}
