/*
 * Swipes move swipeCount between pages, and its value picks the animation to play. OnSwiped turns
 * the swiper off for the length of a turn, and PageTurned turns it on again, except on the last
 * page, where the stone becomes clickable instead.
 */
namespace Oddments.Locations.BookStore;

/// <summary>A heavy book whose pages are swiped over, forwards and back; a stone is pressed into its fourth page.</summary>
public sealed class StoneControl : Component
{
    public const int TOTAL_SWIPE_COUNT = 3;
    public const string ANIM_SUFFIX = "st";
    public const string NO_STONE_ANIM = "st4_idle2";

    public required Rig bookAnim;
    public required ItemDefSwipe bookSwiper;
    public required ItemDefClick stone;

    /// <summary>The page shown, 1 to 4.</summary>
    public int swipeCount;

    protected override void Start()
    {
        swipeCount = 1;
        bookSwiper.OnSwiped += OnSwiped;
    }

    public void OnBookClicked()
    {
        bookAnim.Node.SetActive(true);
        bookAnim.Play(Idle, loop: true);
    }

    public void StoneCollected() => bookAnim.Play(NO_STONE_ANIM, loop: true);

    private string Idle => $"{ANIM_SUFFIX}{swipeCount}_idle";

    private void OnSwiped(SwipeDirection direction)
    {
        if (direction == SwipeDirection.left)
        {
            // Page 4 is the last: 4 > 3 returns, while page 3 can still turn.
            if (swipeCount > TOTAL_SWIPE_COUNT)
                return;
            bookSwiper.EnableInteraction(false);
            // A turn is named after the lower of its two pages, so going from 2 to 3 plays st2
            // before the count rises.
            var turn = bookAnim.Play($"{ANIM_SUFFIX}{swipeCount}");
            swipeCount++;
            turn.Completed += _ => PageTurned();
        }
        else if (direction == SwipeDirection.right)
        {
            if (swipeCount < 2)
                return;
            bookSwiper.EnableInteraction(false);
            // Lowered first, so that going from 3 back to 2 plays the same st2, reversed.
            swipeCount--;
            var turn = bookAnim.Play($"{ANIM_SUFFIX}{swipeCount}");
            turn.Reverse = true;
            turn.Completed += _ => PageTurned();
        }
    }

    private void PageTurned()
    {
        bookAnim.Play(Idle);
        bookSwiper.EnableInteraction(true);
        if (swipeCount <= TOTAL_SWIPE_COUNT)
            return;
        bookSwiper.EnableInteraction(false);
        stone.EnableInteraction(true);
    }
}
