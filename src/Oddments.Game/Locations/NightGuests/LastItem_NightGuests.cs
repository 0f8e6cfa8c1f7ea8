/*
 * Runs the closing clue as a chain of callbacks. Activate starts the knocking and makes the door
 * clickable, OpenTheDoor swaps the doors and walks the visitor in, and the end of the walk calls
 * Talk, whose conversation leads to the cut scene. OpenTheDoor and Complete are entry points for
 * events: the first belongs to the door's click, the second to the end of the cut scenes.
 */
namespace Oddments.Locations.NightGuests;

/// <summary>
/// Someone knocks: the door shakes until it is opened, the visitor walks in, a second one stands in the doorway, they
/// talk, and the cut scene puts her to sleep.
/// </summary>
public sealed class LastItem_NightGuests : ItemClue
{
    private const float WalkTime = 1;

    public required LocNightGuests _loc;
    public required Node _openedDoor;
    public required Node _closedDoor;
    public required Node _knockingSymbol;
    public required TweenAnimation _doorAnim;
    public required ItemDefClick _doorClick;
    public required Rig _character;
    public required Vector3 _movePosition;
    public required SkeletalAnimationUtility _idleAnim;
    public required SkeletalAnimationUtility _walkAnim;
    public required NarrativeCloud _cloud;
    public required Node _additionalCharacter;
    public required CutScenesControl _cutScene;

    private TextData_NightGuests Texts => _loc.LocText<TextData_NightGuests>();

    public override void Activate()
    {
        _knockingSymbol.SetActive(true);
        _doorAnim.Play();
        _doorClick.EnableInteraction(true);
        _loc.ChangeBackgroundMusic();
    }

    public void OpenTheDoor()
    {
        // The knocking animation loops, so without this stop it would go on after the door is
        // open.
        _doorAnim.Stop();
        _knockingSymbol.SetActive(false);
        _closedDoor.SetActive(false);
        _openedDoor.SetActive(true);
        _walkAnim.Loop = true;
        _walkAnim.PlayAnimation();
        _character.Node.MoveLocal(_movePosition, WalkTime).Then(Talk);
    }

    private void Talk()
    {
        _additionalCharacter.SetActive(true);
        _idleAnim.Loop = true;
        _idleAnim.PlayAnimation();
        // The conversation runs as a routine, so Talk returns at once; the cut scene is started
        // from the callback, not from the line after.
        StartRoutine(
            _loc.MakeConversation(
                _cloud,
                isZidozSpeaksFirst: false,
                () => _cutScene.PlayCutScenes(),
                Texts.EndDialogue.ConvertToNarrative()
            )
        );
    }

    public void Complete() => CompleteClue(true);
}
