/*
 * Plays the closing scene as a chain in which each stage starts the next. EnableClue turns the man
 * about, the end of that animation starts the chase, and a delayed line then frees the bucket.
 * BucketPlaced stops the chase and walks Linda home, and Talk holds the conversation whose end
 * completes the clue. _lindaStartPos, in local coordinates, must be set beforehand, as it serves
 * both the opening pose and the walk back.
 */
namespace Oddments.Locations.MentalHospitalOutside;

/// <summary>
/// The chase that ends the visit: the Admiral turns about and runs after Linda round the yard until a bucket comes
/// down over his head; Linda walks back to where she stood, and the two women talk.
/// </summary>
public sealed class CrazyManControl : Component
{
    private const float WalkBackTime = 1;
    private const float LineDelay = 1;

    public required LastItem_MentalHospitalOutside _lastItem;
    public required Location _location;
    public required Rig _crazyMan;
    public required Rig _linda;
    public required ItemDefDrag _bucket;
    public required NarrativeCloud _lindaCloud;
    public Vector2 _lindaStartPos;
    public required PropAnimator _animator;
    public AudioClip? _clothSound;
    public AudioClip? _manLaugh;

    private TextData_MentalHospitalOutside Texts => _location.LocText<TextData_MentalHospitalOutside>();

    public void EnableClue()
    {
        _linda.Node.LocalPosition = new Vector3(_lindaStartPos, 0);
        _linda.Play("linda_standing", loop: true);
        _linda.SortingOrder = 2;
        var man = _crazyMan.Node;
        // Negating the scale mirrors him from whichever way he faces, so a second call would turn
        // him back.
        man.LocalScale = man.LocalScale.WithX(-man.LocalScale.X);
        _crazyMan.Completed += TurnedAbout;
        _crazyMan.Play("The_walk_clue_start");
    }

    private void TurnedAbout(string animation)
    {
        // Completed reports animations by name, so others are ignored; after the right one the
        // handler removes itself and the chase starts once.
        if (animation != "The_walk_clue_start")
            return;
        _crazyMan.Completed -= TurnedAbout;
        SoundManager.PlaySound(_clothSound, 1);
        SoundManager.PlaySound(_manLaugh, 1);
        _animator.Enabled = true;
        _crazyMan.Play("The_walk_clue_running", loop: true);
        _linda.Play("linda_runing", loop: true);
        StartRoutine(SayClueLine());
    }

    private IEnumerator SayClueLine()
    {
        yield return Wait.Seconds(LineDelay);
        _location.ShowCurrentNarrative(
            Texts.ZidozClue.ConvertToNarrative(),
            () => _bucket.MakeDecoy(false),
            isLeft: false
        );
    }

    public void BucketPlaced()
    {
        // Stopped first, so the chase no longer plays while Linda's position is read and she is
        // moved.
        _animator.Enabled = false;
        _crazyMan.Play("The_walk_clue_falling");
        var linda = _linda.Node;
        // Drawn facing right, she turns towards the place she walks back to.
        var back = _lindaStartPos.X - linda.LocalPosition.X;
        var size = MathF.Abs(linda.LocalScale.X);
        // Taking the size without its sign discards the facing the chase left. From X 5 back to 2,
        // the difference is -3 and she is mirrored; zero or more leaves her facing right.
        linda.LocalScale = linda.LocalScale.WithX(back < 0 ? -size : size);
        _linda.Play("linda_walk", loop: true);
        linda.MoveLocal(_lindaStartPos, WalkBackTime).Then(Talk);
    }

    private void Talk()
    {
        _linda.Play("linda_standing", loop: true);
        // Undoes any mirroring from the walk, so she talks facing right.
        _linda.Node.LocalScale = _linda.Node.LocalScale.WithX(MathF.Abs(_linda.Node.LocalScale.X));
        StartRoutine(
            _location.MakeConversation(
                _lindaCloud,
                isZidozSpeaksFirst: true,
                _lastItem.Complete,
                Texts.ZidozAfterSavingLinda.ConvertToNarrative()
            )
        );
    }
}
