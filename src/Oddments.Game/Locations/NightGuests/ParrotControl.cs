/*
 * Lets the cracker and the door be dealt with in either order: each of the two handlers looks at
 * the other item's IsPlaced, so whichever comes second sets off the parrot's jump.
 */
namespace Oddments.Locations.NightGuests;

/// <summary>The parrot comes out for a cracker, but only through an open door; then its bell can be reached.</summary>
public sealed class ParrotControl : Component
{
    private const float JumpHeight = 0.1f;
    private const float JumpTime = 1;

    public required ItemDefDrag _cracker;
    public required ItemDefSwipe _door;
    public required Node _parrot;
    public required Vector3 _moveAnimPoint;
    public required SkeletalAnimationUtility _jumpAnim;
    public required SkeletalAnimationUtility _idleAnim;
    public required SoundPlayActionUtility _parrotSound;
    public required ItemDefClick _parrotFindable;

    public void CrackerIsPlaced()
    {
        if (_door.IsPlaced)
            MoveParrot();
    }

    public void DoorIsOpened()
    {
        if (_cracker.IsPlaced)
            MoveParrot();
    }

    private void MoveParrot()
    {
        _jumpAnim.Loop = false;
        _jumpAnim.PlayAnimation();
        _parrotSound.PlayClip();
        _parrot.JumpLocal(_moveAnimPoint, JumpHeight, JumpTime);
        // Interaction is enabled as soon as the jump has been started; nothing here waits for
        // JumpTime to run out.
        _parrotFindable.EnableInteraction(true);
    }
}
