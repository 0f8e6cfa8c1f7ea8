/*
 * Slides each washing line's cloths to follow its last swipe, and makes the radio clickable once
 * line one was last swiped left and line two right. A sideways swipe switches both lines off, and
 * CheckWin switches them back on only while IsOpen is false, so the winning swipe leaves them off.
 */
namespace Oddments.Locations.Escape;

/// <summary>Two washing lines across the alley: the transistor radio hangs where line one is slid left and line two right.</summary>
public sealed class ClothLineControl : Component
{
    public required ItemDefClick FF_WalkieTalkie;
    public required ItemDefSwipe _clothSwipe_1;
    public required ItemDefSwipe[] _cloths_1;
    public required Vector2[] _clothsPositions_1;
    public required ItemDefSwipe _clothSwipe_2;
    public required ItemDefSwipe[] _cloths_2;
    public required Vector2[] _clothsPositions_2;
    public AudioClip? _clothSound;

    private SwipeDirection _clothLineLastSwipeDir_1;
    private SwipeDirection _clothLineLastSwipeDir_2;

    public bool IsOpen =>
        _clothLineLastSwipeDir_1 == SwipeDirection.left && _clothLineLastSwipeDir_2 == SwipeDirection.right;

    protected override void Start()
    {
        _clothSwipe_1.OnSwiped += dir => Swiped(1, dir);
        _clothSwipe_2.OnSwiped += dir => Swiped(2, dir);
    }

    private void Swiped(int line, SwipeDirection dir)
    {
        if (line == 1)
            _clothLineLastSwipeDir_1 = dir;
        else
            _clothLineLastSwipeDir_2 = dir;
        if (dir is not (SwipeDirection.left or SwipeDirection.right))
            return;

        SoundManager.PlaySound(_clothSound, 1);
        _clothSwipe_1.EnableInteraction(false);
        _clothSwipe_2.EnableInteraction(false);
        // A swipe along the parting direction sends cloth i to positions[i], and the opposite one
        // returns it to originLocPos; positions therefore needs an entry for each cloth, in the
        // same order.
        var (cloths, positions, along) =
            line == 1
                ? (_cloths_1, _clothsPositions_1, SwipeDirection.left)
                : (_cloths_2, _clothsPositions_2, SwipeDirection.right);
        for (var i = 0; i < cloths.Length; i++)
            cloths[i].Node.MoveLocal(dir == along ? positions[i].WithZ(0) : cloths[i].originLocPos, 0.3f);
        // Runs as the 0.3-second slide begins, so the outcome rests on the stored directions, not
        // on where the cloths are.
        CheckWin();
    }

    private void CheckWin()
    {
        if (IsOpen)
        {
            FF_WalkieTalkie.EnableInteraction(true);
            return;
        }
        _clothSwipe_1.EnableInteraction(true);
        _clothSwipe_2.EnableInteraction(true);
    }
}
