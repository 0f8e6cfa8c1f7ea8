/*
 * One coroutine, Visit, carries the customer through the whole scene, with two rigs taking turns:
 * manOutside in the street and manInside in the shop. It pauses twice, first until OnBookPlaced
 * sets isBookGiven, then until OnMoneyCollected sets isMoneyCollected. Start must run before it,
 * since it hides both rigs and the money, stores the scale for the way out, and ties the placing
 * of the book to isManInIdle.
 */
namespace Oddments.Locations.BookStore;

/// <summary>
/// A customer who comes in from the rain once the door sign says open, waits at the counter for a book, pays for it
/// and goes out again with it under his arm.
/// </summary>
public sealed class MoneyControl : Component
{
    public const string WALK = "walking";
    public const string IDLE = "idle";
    public const string GETTING_BOOK = "give_book";
    public const string IDLE_WITH_BOOK = "give_book_idle";
    public const string WALK_WITH_BOOK = "walking_back_with_book";

    public required ItemDefClick money;
    public required ItemDefDrag bookDrag;
    public required Rig manOutside;
    public required Rig manInside;
    public required Node doorOpened;
    public required Node doorClosed;
    public Vector2 manOutStartPos;
    public Vector2 manOutEndPos;
    public Vector2 manInEndPos;
    public Vector2 manInEndScale = Vector2.One;
    public Vector2 manInsideBackStartPos;
    public Vector2 manInsideBackDoorPos;
    public float moveDur = 1.5f;
    public SoundInfo? walkingSound;
    public SoundInfo? doorOpenSound;

    public bool isBookGiven;
    public bool isMoneyCollected;
    public bool isManInIdle;
    public Vector2 manOutScale;

    /// <summary>He has come to the counter and waits there for his book.</summary>
    public Action? OnWaitingForBook;

    protected override void Start()
    {
        manOutside.Node.SetActive(false);
        manInside.Node.SetActive(false);
        money.Node.SetActive(false);
        doorOpened.SetActive(false);
        doorClosed.SetActive(true);
        // Read from this component's own node; Visit scales the man to it on his way back to the
        // door.
        manOutScale = Node.LocalScale.XY();
        var earlier = bookDrag.AdditionalConditionForPlacing;
        // Wraps the earlier condition instead of replacing it, so both must hold; where there was
        // none, only isManInIdle counts.
        bookDrag.AdditionalConditionForPlacing = () => (earlier?.Invoke() ?? true) && isManInIdle;
    }

    public void OnDoorTitleSwiped() => StartRoutine(Visit());

    public void OnBookPlaced() => isBookGiven = true;

    public void OnMoneyCollected() => isMoneyCollected = true;

    private IEnumerator Visit()
    {
        var street = manOutside.Node;
        var shop = manInside.Node;

        street.SetActive(true);
        street.LocalPosition = At(manOutStartPos);
        manOutside.Play(WALK, loop: true);
        yield return Walk(street, manOutEndPos);

        doorOpened.SetActive(true);
        doorClosed.SetActive(false);
        SoundManager.PlaySound(doorOpenSound);
        yield return Wait.Seconds(0.3f);

        // The shop figure takes over the street figure's scale and end position, so that the man
        // does not jump when the rigs are swapped.
        var scale = street.LocalScale;
        street.SetActive(false);
        shop.SetActive(true);
        shop.LocalPosition = At(manOutEndPos);
        shop.LocalScale = scale;
        var steps = SoundManager.PlaySound(walkingSound);
        manInside.Play(WALK, loop: true);
        // Not awaited, so he changes size while he walks; both tweens last moveDur, and waiting
        // for the walk covers them both.
        shop.ScaleTo(new Vector3(manInEndScale, 1), moveDur).Eased(Ease.Linear);
        yield return Walk(shop, manInEndPos);

        steps?.Stop();
        manInside.Play(IDLE, loop: true);
        // Set before the callback, so that the book can already be placed when listeners hear that
        // he is waiting.
        isManInIdle = true;
        OnWaitingForBook?.Invoke();
        yield return Wait.Until(() => isBookGiven);

        yield return manInside.Play(GETTING_BOOK);
        // The money appears only once the handover animation has ended.
        money.Node.SetActive(true);
        manInside.Play(IDLE_WITH_BOOK, loop: true);
        yield return Wait.Until(() => isMoneyCollected);

        manInside.Play(WALK_WITH_BOOK, loop: true);
        shop.LocalPosition = At(manInsideBackStartPos);
        // A negative X scale mirrors him for the way back: an end scale of (0.8, 0.8) becomes
        // (-0.8, 0.8, 1).
        shop.LocalScale = new Vector3(-manInEndScale.X, manInEndScale.Y, 1);
        Walk(shop, manInsideBackDoorPos);
        shop.ScaleTo(new Vector3(-manOutScale.X, manOutScale.Y, 1), moveDur).Eased(Ease.Linear);
        steps = SoundManager.PlaySound(walkingSound);
        // Stands in for awaiting the walk and the scaling, which were both started just above with
        // this duration.
        yield return Wait.Seconds(moveDur);

        steps?.Stop();
        shop.SetActive(false);
        street.SetActive(true);
        street.LocalPosition = At(manInsideBackDoorPos);
        street.LocalScale = new Vector3(-manOutScale.X, manOutScale.Y, 1);
        manOutside.Play(WALK_WITH_BOOK, loop: true);
        yield return Walk(street, manOutStartPos);

        street.SetActive(false);
    }

    private Tween Walk(Node who, Vector2 to) => who.MoveLocal(At(to), moveDur).Eased(Ease.Linear);

    private static Vector3 At(Vector2 position) => new(position, 0);
}
