namespace Oddments.Locations.SebSecretRoom;

/// <summary>A half of the album's photograph, which slides one place at a swipe.</summary>
public sealed class AlbomPuzzleSlot : ItemDefSwipe
{
    /// <summary>Where it stands in the whole picture, in its parent's terms.</summary>
    public Vector2 _skipSolvePos;
    public int Current_I;
    public int Current_J;
    private int _initialI;
    private int _initialJ;

    public void SetOnRightPosition()
    {
        Node.KillTweens();
        Node.LocalPosition = _skipSolvePos.WithZ(0);
    }

    public void Reset() => (Current_I, Current_J) = (_initialI, _initialJ);

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        (_initialI, _initialJ) = (Current_I, Current_J);
    }
}

/// <summary>
/// The album's page of two by two places, on which two halves of a photograph slide. With the left half directly left
/// of the other, the photograph is whole and can be taken.
/// </summary>
public sealed class AlbomPuzzleControl : Component
{
    public const float VerticalMovementDelta = 4.339f;
    public const float HorizontalMovementDelta = 5.231f;
    public const float SlideDuration = 0.3f;

    public required MiniGame _miniGame;
    public required AlbomPuzzleSlot[] _slots;
    public required AlbomPuzzleSlot _pictureLeftPartSlot;
    public required ItemDefClick FF_Dog;

    private readonly int[,] _initialBoardState =
    {
        { 1, 0 },
        { 1, 0 },
    };
    private int[,] _currentBoardState = new int[2, 2];
    private Vector2 _newSlotPos;

    /// <summary>Where the place in the top left corner is, in the pieces' parent's terms; taken from the pieces at the start.</summary>
    private Vector2 _origin;

    public void SetUpInitialState() => _currentBoardState = (int[,])_initialBoardState.Clone();

    public void RegisterPuzzleSlotSwipe(AlbomPuzzleSlot slot, SwipeDirection direction)
    {
        var (i, j) = (slot.Current_I, slot.Current_J);
        _currentBoardState[i, j] = 0;
        switch (direction)
        {
            case SwipeDirection.up when i > 0 && _currentBoardState[i - 1, j] == 0:
                slot.Current_I--;
                break;
            case SwipeDirection.down when i < 1 && _currentBoardState[i + 1, j] == 0:
                slot.Current_I++;
                break;
            case SwipeDirection.right when j < 1 && _currentBoardState[i, j + 1] == 0:
                slot.Current_J++;
                break;
            case SwipeDirection.left when j > 0 && _currentBoardState[i, j - 1] == 0:
                slot.Current_J--;
                break;
        }
        _currentBoardState[slot.Current_I, slot.Current_J] = 1;

        // The target is the place itself, not the piece's position: a swipe while it still slides must not push it off the page.
        _newSlotPos = PlaceOf(slot.Current_I, slot.Current_J);
        slot.Node.KillTweens();
        slot.Node.MoveLocal(_newSlotPos.WithZ(0), SlideDuration);
        CheckForWin();
    }

    public void CheckForWin()
    {
        var (i, j) = (_pictureLeftPartSlot.Current_I, _pictureLeftPartSlot.Current_J);
        var isWhole = j < 1 && _currentBoardState[i, j + 1] == 1;
        FF_Dog.EnableInteraction(isWhole);

        // Whole, the photo is won once it has slid into place: the frame withdraws the skip, which would otherwise
        // take coins for a picture already made.
        if (isWhole)
            Tween
                .Delay(this, SlideDuration)
                .Then(() =>
                {
                    if (FF_Dog.IsInteractionEnabled())
                        _miniGame.PlayMiniGameWinAnimation(null, true);
                });
    }

    public void Win() => FF_Dog.EnableInteraction(true);

    public void Skip()
    {
        foreach (var slot in _slots)
            slot.SetOnRightPosition();
        Win();
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    public void Restart()
    {
        SetUpInitialState();
        foreach (var slot in _slots)
        {
            slot.Reset();
            slot.Node.KillTweens();
            slot.Node.LocalPosition = PlaceOf(slot.Current_I, slot.Current_J).WithZ(0);
        }
        CheckForWin();
    }

    protected override void Start()
    {
        var first = _slots[0];
        _origin =
            first.Node.LocalPosition.XY()
            - new Vector2(first.Current_J * HorizontalMovementDelta, -first.Current_I * VerticalMovementDelta);
        foreach (var slot in _slots)
            slot.OnSwiped += direction => RegisterPuzzleSlotSwipe(slot, direction);
        SetUpInitialState();
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += Restart;
    }

    private Vector2 PlaceOf(int i, int j) =>
        _origin + new Vector2(j * HorizontalMovementDelta, -i * VerticalMovementDelta);
}
