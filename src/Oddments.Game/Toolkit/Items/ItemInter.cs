namespace Oddments.Toolkit.Items;

/// <summary>
/// The base of everything in a scene that the player handles. Its location initialises it, its collider switches it on
/// and off, and <see cref="ActionFinished"/> tells the rest of the game that it has done its job.
/// </summary>
public abstract class ItemInter : GestureAdapter
{
    public const string VERY_TOP_LAYER_NAME = SortingLayers.VeryTop;

    /// <summary>The sorting order of whatever is brought to the front.</summary>
    protected const int FrontOrder = 30;

    public bool disableInteractionAtStart;
    public bool disableInteractionAtFinish = true;
    public bool changeWorldZPos;
    public float worldZPos;

    /// <summary>For an item outside a location.</summary>
    public bool initItselfAtStart;

    /// <summary>Once finished it glides to <see cref="targetToMove"/>, or with <see cref="usePosition"/> to a local point.</summary>
    public bool isMovedAfterFinished;
    public float moveDuration = 0.6f;
    public Ease moveEase = Ease.OutSine;
    public bool usePosition;
    public Vector2 positionToMove;
    public Node? targetToMove;
    public bool changeRotation;
    public Vector3 finalRotation;

    public SceneEvent actionFinishedEvent = new();
    public SceneEvent OnMoveFinished = new();
    public Action? OnInitialized;
    public Action? OnActionFinishedCallback;
    public Action? OnTouchedDown;
    public Action? OnTouchedUp;

    /// <summary>None for an item that initialised itself.</summary>
    public Location? location { get; private set; }
    public Vector3 originPos { get; protected set; }
    public Vector3 originLocPos { get; protected set; }
    public Vector3 originLocRotationEuler { get; private set; }

    /// <summary>The local turn about z at the origin.</summary>
    public float originLocRotation => originLocRotationEuler.Z;
    public Vector2 originScale { get; private set; }
    public bool isInitialized { get; private set; }
    public Collider attachedCollider => Node.Get<Collider>();
    public virtual bool IsPlaced { get; protected set; }

    protected CameraProvider cameraProvider { get; private set; } = null!;

    [Inject]
    public void Construct(CameraProvider cameras) => cameraProvider = cameras;

    public override void TouchDown() => OnTouchedDown?.Invoke();

    public override void TouchUp(bool isDragged) => OnTouchedUp?.Invoke();

    public void InitializeItem(Location? loc)
    {
        Initialize(loc);
        OnInitialized?.Invoke();
    }

    /// <summary>Makes the item placed without playing it, as a resumed visit finds it.</summary>
    public void RestorePlaced() => IsPlaced = true;

    /// <summary>Makes the item unplaced. Its collider and its position stay as they are.</summary>
    public virtual void ResetItem() => IsPlaced = false;

    public virtual void EnableInteraction(bool isEnabled) => attachedCollider.Enabled = isEnabled;

    public bool IsInteractionEnabled() => attachedCollider.Enabled;

    public void SetDisableInteractionAtFinish(bool disable) => disableInteractionAtFinish = disable;

    public virtual void BringToFront(Renderer sr) =>
        (sr.SortingLayer, sr.SortingOrder) = (VERY_TOP_LAYER_NAME, FrontOrder);

    protected override void Start()
    {
        base.Start();
        if (initItselfAtStart)
            Initialize(null);
    }

    protected override void OnParentChanged() => InitOriginTransform();

    protected virtual void Initialize(Location? loc)
    {
        IsPlaced = false;
        isInitialized = true;
        if (changeWorldZPos)
            Node.Position = Node.Position.WithZ(worldZPos);
        InitOriginTransform();
        location = loc;
        EnableInteraction(!disableInteractionAtStart);
        if (DebugDataContainer.IsDebugEnabled && DebugDataContainer.ShowCollider)
            MyGizmos.VisualizeCollider(Node, attachedCollider);
    }

    protected void InitOriginTransform()
    {
        originLocPos = Node.LocalPosition;
        originPos = Node.Position;
        originLocRotationEuler = Node.LocalEuler;
        originScale = Node.LocalScale.XY();
    }

    protected virtual void ActionFinished()
    {
        IsPlaced = true;
        AnnounceFinish();
    }

    /// <summary>All of <see cref="ActionFinished"/> but becoming placed. Scripts rely on this order.</summary>
    private protected void AnnounceFinish()
    {
        PlayActionFinishedSound();
        OnActionFinishedCallback?.Invoke();
        actionFinishedEvent.Raise();
        EnableInteraction(!disableInteractionAtFinish);
        MoveAfterActionFinished();
    }

    protected virtual void PlayActionFinishedSound() { }

    /// <summary>Plays a clip, or the game's usual sound for the occasion when there is none.</summary>
    private protected static void PlayOr(AudioClip? clip, Action playDefault)
    {
        if (clip is null)
            playDefault();
        else
            SoundManager.PlaySound(clip);
    }

    protected virtual void BringToCustomLayer(Renderer sr, string layerName, int sortOrder) =>
        (sr.SortingLayer, sr.SortingOrder) = (layerName, sortOrder);

    protected virtual void BringToDefLayer(Renderer sr, string defLayerName, int sortOrder) =>
        (sr.SortingLayer, sr.SortingOrder) = (defLayerName, sortOrder);

    protected virtual void MoveAfterActionFinished()
    {
        if (!isMovedAfterFinished)
            return;
        var move =
            usePosition ? Node.MoveLocal(positionToMove, moveDuration)
            : targetToMove is not null ? Node.MoveTo(targetToMove.Position.XY(), moveDuration)
            : throw new InvalidOperationException($"{this} moves when finished, but has no {nameof(targetToMove)}.");
        move.Eased(moveEase).Then(OnMoveFinished.Raise);
        if (changeRotation)
            Node.RotateTo(finalRotation, moveDuration).Eased(moveEase);
    }
}
