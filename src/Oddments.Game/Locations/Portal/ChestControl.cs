namespace Oddments.Locations.Portal;

/// <summary>
/// The cedar chest by the storehouse, held shut by two belts. With the belts swiped off, a swipe up opens its lid;
/// once the oil is on its runners and the heavy jar is off it, a swipe right slides it aside.
/// </summary>
public sealed class ChestControl : Component
{
    public const float MoveSeconds = 0.4f;

    public required ItemDefSwipe _leftBelt;
    public required ItemDefSwipe _rightBelt;
    public required ItemDefSwipe _chest;
    public required Node _chestMoveable;
    public required Node _chestPosition;
    public required ItemDefClick _oil;
    public required ItemDefClick _jar;
    public bool chestIsOpened { get; private set; }
    public SceneEvent OnChestOpened = new();
    public SceneEvent OnChestMoved = new();
    public SceneEvent OnChestCouldntBeMoved = new();
    public SceneEvent OnBeltsAreSwiped = new();

    /// <summary>A swipe up while a belt still holds the lid down.</summary>
    public SceneEvent OnLidHeldShut = new();

    /// <summary>A swipe that way moves nothing: the chest takes only up and right.</summary>
    public SceneEvent OnSwipedWrongWay = new();
    public bool _jarIsPlaced { get; private set; }
    public bool _oilIsPlaced { get; private set; }

    private bool BeltsOff => _leftBelt.IsPlaced && _rightBelt.IsPlaced;

    protected override void Start() => _chest.OnSwiped += Swiped;

    public void Swiped(SwipeDirection direction)
    {
        if (direction == SwipeDirection.up)
        {
            if (!BeltsOff)
            {
                OnLidHeldShut.Raise();
                return;
            }
            chestIsOpened = true;
            OnChestOpened.Raise();
        }
        else if (direction == SwipeDirection.right)
        {
            if (chestIsOpened && _oilIsPlaced && _jarIsPlaced)
                _chestMoveable.MoveLocal(_chestPosition.LocalPosition, MoveSeconds).Then(OnChestMoved.Raise);
            else
                OnChestCouldntBeMoved.Raise();
        }
        else
            OnSwipedWrongWay.Raise();
    }

    public void BeltSwiped()
    {
        if (BeltsOff)
            OnBeltsAreSwiped.Raise();
    }

    public void JarIsPlaced() => _jarIsPlaced = true;

    public void OilIsPlaced() => _oilIsPlaced = true;

    /// <summary>
    /// Puts the chest open at once, as a resumed visit finds it; <paramref name="move"/> also takes it out of play,
    /// where it stands, with the oil spent.
    /// </summary>
    public void OpenChest(bool move)
    {
        OnBeltsAreSwiped.Raise();
        OnChestOpened.Raise();
        chestIsOpened = true;
        _leftBelt.Node.SetActive(false);
        _rightBelt.Node.SetActive(false);
        _jar.Node.SetActive(false);
        _jarIsPlaced = true;
        if (!move)
            return;
        _chest.EnableInteraction(false);
        _oil.Node.SetActive(false);
        _oilIsPlaced = true;
    }

    public void OnlyStatueWasCollected()
    {
        OnBeltsAreSwiped.Raise();
        OnChestOpened.Raise();
        chestIsOpened = true;
        _leftBelt.Node.SetActive(false);
        _rightBelt.Node.SetActive(false);
    }
}
