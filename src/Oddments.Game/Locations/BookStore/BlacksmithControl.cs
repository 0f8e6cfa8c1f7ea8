/*
 * Runs a pop-up book puzzle whose state is isLeftOut, isRightOut and itemIndex. OpenGame plays the
 * opening clip, and on its completion ResetGame hooks the swipes and sets the starting state. The
 * swipe handlers filter out moves that do not apply, then go through MoveTab or MoveTape, which
 * start the tweens and call CheckAnvil. The win is therefore judged from the new state while the
 * pieces are still moving. Skip uses the same moves to reach the solved position.
 */
namespace Oddments.Locations.BookStore;

/// <summary>
/// A pop-up book of a blacksmith's workshop. Its two pull tabs swing the smith's hands down onto the anvil, and a
/// paper strip over two wheels brings a picture under it; with both tabs in over the third picture, the anvil comes
/// loose from the page.
/// </summary>
public sealed class BlacksmithControl : Component
{
    /// <summary>The strip's picture that frees the anvil.</summary>
    public const int AnvilPicture = 2;

    public required MiniGame miniGame;
    public required MiniGameUI miniGameUI;
    public required Node frontStage;
    public required Rig bookAnim;
    public required ItemDefSwipe leftArrow;
    public required ItemDefSwipe rightArrow;
    public required ItemDefClick anvilCollect;
    public required Node handLeft;
    public required Node handRight;
    public float leftInPos;
    public float leftOutPos;
    public float rightInPos;
    public float rightOutPos;
    public float handLeftUpRot;
    public float handLeftDownRot;
    public float handRightUpRot;
    public float handRightDownRot;
    public float arrowMoveDur = 0.5f;
    /// <summary>
    /// One local X for each picture, indexed by itemIndex. It needs at least three entries, or
    /// AnvilPicture cannot be reached.
    /// </summary>
    public required float[] wheelTapePos;
    public required ItemDefSwipe tapeSwiper;
    public required Node tape;
    public float tapeMoveDur = 1;
    public required Node wheel_1;
    public required Node wheel_2;
    public SoundInfo? hammerHitSound;

    /// <summary>Called each time the book has opened and its stage is set.</summary>
    public Action? opened;
    /// <summary>
    /// True while the tab is pulled out and its hand is up; the anvil needs both flags false.
    /// </summary>
    public bool isRightOut;
    public bool isLeftOut;
    public int itemIndex;

    protected override void Start() => miniGameUI.OnSkipClicked += () => StartRoutine(Skip());

    public void OpenGame()
    {
        miniGame.Node.SetActive(true);
        bookAnim.Node.SetActive(true);
        frontStage.SetActive(false);
        bookAnim.Color = bookAnim.Color.WithAlpha(1);
        bookAnim.Play("opening").Completed += _ =>
        {
            // The stage is shown and reset before the animated book is hidden, so there is no
            // empty moment between them.
            frontStage.SetActive(true);
            ResetGame();
            bookAnim.Node.SetActive(false);
            opened?.Invoke();
        };
    }

    private void ResetGame()
    {
        leftArrow.OnSwiped += OnLeftSwiped;
        rightArrow.OnSwiped += OnRightSwiped;
        tapeSwiper.OnSwiped += OnTapeSwiped;
        isLeftOut = isRightOut = true;
        leftArrow.Node.LocalPosition = leftArrow.Node.LocalPosition.WithX(leftOutPos);
        rightArrow.Node.LocalPosition = rightArrow.Node.LocalPosition.WithX(rightOutPos);
        handLeft.LocalRotation = handLeftUpRot;
        handRight.LocalRotation = handRightUpRot;
        // The index and the strip's X are set as a pair, because later moves work from the index
        // alone.
        itemIndex = 0;
        tape.LocalPosition = new Vector3(wheelTapePos[0], tape.LocalPosition.Y, 0);
    }

    private void OnLeftSwiped(SwipeDirection direction)
    {
        // The left tab goes in with a right swipe and comes out with a left one; the right tab
        // mirrors this. A swipe towards where the tab already is does nothing.
        if (isLeftOut ? direction == SwipeDirection.right : direction == SwipeDirection.left)
            MoveLeft(pushIn: isLeftOut);
    }

    private void OnRightSwiped(SwipeDirection direction)
    {
        if (isRightOut ? direction == SwipeDirection.left : direction == SwipeDirection.right)
            MoveRight(pushIn: isRightOut);
    }

    private void MoveLeft(bool pushIn)
    {
        // The flag changes before MoveTab is called, because MoveTab ends in CheckAnvil, which
        // reads it.
        isLeftOut = !pushIn;
        MoveTab(leftArrow, pushIn ? leftInPos : leftOutPos, handLeft, pushIn ? handLeftDownRot : handLeftUpRot, pushIn);
    }

    private void MoveRight(bool pushIn)
    {
        isRightOut = !pushIn;
        MoveTab(
            rightArrow,
            pushIn ? rightInPos : rightOutPos,
            handRight,
            pushIn ? handRightDownRot : handRightUpRot,
            pushIn
        );
    }

    private void MoveTab(ItemDefSwipe tab, float x, Node hand, float rotation, bool pushIn)
    {
        tab.EnableInteraction(false);
        hand.RotateLocal(rotation, arrowMoveDur);
        // The hand turns for the same time as the tab slides, so the hammer sounds as the hand
        // comes down, and only on a push in.
        tab.Node.MoveLocalX(x, arrowMoveDur)
            .Then(() =>
            {
                tab.EnableInteraction(true);
                if (pushIn)
                    SoundManager.PlaySound(hammerHitSound);
            });
        // Checked at once and not when the slide ends, so pulling a tab out disables the anvil
        // immediately.
        CheckAnvil();
    }

    /// <summary>
    /// The strip stops at both ends. With three pictures, left swipes take the index from 0 to 1 to
    /// 2, and a further one is ignored.
    /// </summary>
    private void OnTapeSwiped(SwipeDirection direction)
    {
        if (direction == SwipeDirection.right && itemIndex > 0)
            MoveTape(itemIndex - 1, 90);
        else if (direction == SwipeDirection.left && itemIndex < wheelTapePos.Length - 1)
            MoveTape(itemIndex + 1, -90);
    }

    /// <summary>
    /// The index is not checked here, so callers must pass one that lies within wheelTapePos.
    /// </summary>
    private void MoveTape(int index, float wheelTurn)
    {
        itemIndex = index;
        tapeSwiper.EnableInteraction(false);
        tape.MoveLocalX(wheelTapePos[itemIndex], tapeMoveDur).Then(() => tapeSwiper.EnableInteraction(true));
        // The wheels turn by a relative amount, so moves add up: two steps forward leave them at
        // -180 degrees from the start.
        wheel_1.RotateLocalBy(wheelTurn, tapeMoveDur);
        wheel_2.RotateLocalBy(wheelTurn, tapeMoveDur);
        CheckAnvil();
    }

    private void CheckAnvil()
    {
        var free = !isLeftOut && !isRightOut && itemIndex == AnvilPicture;
        anvilCollect.EnableInteraction(free);
        // The anvil coming loose is the win: the skip is withdrawn at once, and nothing more can be moved.
        if (free)
            miniGame.PlayMiniGameWinAnimation(null, true);
    }

    private IEnumerator Skip()
    {
        leftArrow.EnableInteraction(false);
        rightArrow.EnableInteraction(false);
        tapeSwiper.EnableInteraction(false);
        miniGame.EnableMiniGameInteraction(false);
        // A tab that is already in is passed over and costs no wait; otherwise each push finishes
        // before the next move begins.
        if (isLeftOut)
        {
            MoveLeft(pushIn: true);
            yield return Wait.Seconds(arrowMoveDur);
        }
        if (isRightOut)
        {
            MoveRight(pushIn: true);
            yield return Wait.Seconds(arrowMoveDur);
        }
        // The strip goes to the last picture from wherever it stands. With three positions the
        // index is set to 1 and MoveTape gets 2, which is AnvilPicture, so CheckAnvil declares the
        // win.
        itemIndex = wheelTapePos.Length - 2;
        MoveTape(itemIndex + 1, -90);
        yield return Wait.Seconds(tapeMoveDur);
        // Enabled without a test, so a skip frees the anvil even if the strip's last picture is
        // not AnvilPicture.
        anvilCollect.EnableInteraction(true);
    }
}
