namespace Oddments.Locations.HH_StevensHouse;

/// <summary>The rusty mailbox at the gate: its lock turns only once it has been oiled, and then its door swings open.</summary>
public sealed class PostControl : Component
{
    public HintStepTracker? _1_LetterHintTracker;
    public required ItemDefSwipe postDoor;
    public required Node oilMove;
    public required ItemDefSwipe lockSwipe;
    public required Vector2 oilPos_1;
    public required Vector2 oilPos_2;
    public SoundInfo? lockNotMoveSound;
    public SoundInfo? lockMovedSound;
    public SoundInfo? oilSoundSound;
    public bool isOilPlaced;
    public float lockOriginRotation;

    /// <summary>Raised when the oiled lock has turned and the door can be opened.</summary>
    public SceneEvent OnLockOpened = new();

    protected override void Start()
    {
        lockOriginRotation = lockSwipe.Node.Rotation;
        lockSwipe.OnSwiped += OnLockSwiped;
        oilMove.SetActive(false);
    }

    public void OnOilPlaced()
    {
        oilMove.SetActive(true);
        oilMove.LocalPosition = oilPos_1.WithZ(0);
        SoundManager.PlaySound(oilSoundSound);
        oilMove
            .MoveLocal(oilPos_2.WithZ(0), 0.5f)
            .Eased(Ease.Linear)
            .Yoyo(5)
            .Then(() =>
            {
                oilMove.SetActive(false);
                isOilPlaced = true;
            });
    }

    public void OnLockSwiped(SwipeDirection direction)
    {
        var lockNode = lockSwipe.Node;
        // It turns sideways: a swipe up or down is answered with the way that it goes.
        if (direction is SwipeDirection.up or SwipeDirection.down)
        {
            lockNode.TryGet<Refusal>()?.Refuse(RefusalKind.SwipeIt);
            return;
        }
        if (isOilPlaced)
        {
            SoundManager.PlaySound(lockMovedSound);
            var turn = direction == SwipeDirection.left ? -180 : 180;
            lockNode
                .RotateTo(lockOriginRotation + turn, 0.8f)
                .Eased(Ease.OutCubic)
                .Then(() =>
                {
                    _1_LetterHintTracker?.CompleteStep();
                    postDoor.EnableInteraction(true);
                    lockSwipe.EnableInteraction(false);
                    OnLockOpened.Raise();
                });
            return;
        }
        // Rusted stiff, it wobbles in place and says that it wants oil.
        SoundManager.PlaySound(lockNotMoveSound);
        lockNode.TryGet<Refusal>()?.Refuse(RefusalKind.NotYet);
    }
}
