namespace Oddments.Locations.Portal;

/// <summary>
/// The burning torch from the gate's bracket, carried by the pointer to a lamp. Let go near a lamp whose door is open,
/// it lights it; with the crystal in the gate the lamp then sends its beam. The torch always glides back.
/// </summary>
public sealed class TorchDragControl : Component, IPressHandler
{
    public const float MoveBackSeconds = 0.6f;

    public required Node _leftLamp;
    public required Node _rightLamp;
    public required SpriteRenderer[] _layers;
    public required ItemDefClick _leftLampDoor;
    public required ItemDefClick _rightLampDoor;
    public required Node _fireLeft;
    public required Node _fireRight;
    public SceneEvent _OnRightFireActivated = new();
    public SceneEvent _OnLeftFireActivated = new();
    public required ItemDefDrag _crystal;
    public required Node _leftLghtBall;
    public required Node _rightLghtBall;
    public required TweenAnimation _leftLineAnim;
    public required TweenAnimation _rightLineAnim;
    public required PortalLocationCutScene _ctscn;
    public required ItemClue _clueItem;
    public required SoundPlayActionUtility _fireAnim;
    public float closeEnoughDistance = 0.9f;

    private Camera cam = null!;
    private Vector3 _initialLocalPos;
    public bool _canDrag { get; private set; } = true;
    public Vector3 _upShift = new(0, 0.5f, 0);
    public bool rightAnimReady { get; private set; }
    public bool leftAnimReady { get; private set; }

    /// <summary>Whether the finale has begun; it begins once, however often the beams finish.</summary>
    public bool IsCutSceneStarted { get; private set; }

    /// <summary>Let go at a lamp whose door is shut: the scene answers with that door.</summary>
    public Action<ItemDefClick>? OnLampShut;

    /// <summary>Let go, or tapped, far from both lamps: the scene answers.</summary>
    public Action? OnMissedTheLamps;

    [Inject]
    public void Construct(CameraProvider cameras) => cam = cameras.MainCamera;

    public void Initialize() => _initialLocalPos = Node.LocalPosition;

    protected override void Start() => _initialLocalPos = Node.LocalPosition;

    public void OnPress()
    {
        foreach (var layer in _layers)
            layer.SortingLayer = SortingLayers.VeryTop;
    }

    public void OnHold()
    {
        if (_canDrag)
            Node.Position = cam.ScreenToWorld(Pointer.Position).XY().WithZ(Node.Position.Z) + _upShift;
    }

    public void OnRelease()
    {
        var here = Node.Position.XY();
        var a = Vector2.Distance(here, _rightLamp.Position.XY());
        var b = Vector2.Distance(here, _leftLamp.Position.XY());
        if (MathF.Min(a, b) <= closeEnoughDistance)
        {
            if (b < a)
                Light(_leftLampDoor, _OnLeftFireActivated, _fireLeft, _leftLghtBall, _leftLineAnim);
            else if (a < b)
                Light(_rightLampDoor, _OnRightFireActivated, _fireRight, _rightLghtBall, _rightLineAnim);
        }
        // A press while it glides home only lets it go on gliding.
        else if (_canDrag)
            OnMissedTheLamps?.Invoke();
        _canDrag = false;
        Node.MoveLocal(_initialLocalPos, MoveBackSeconds).Then(() => _canDrag = true);
        foreach (var layer in _layers)
            layer.SortingLayer = SortingLayers.MiniGame;
    }

    private void Light(ItemDefClick door, SceneEvent lit, Node fire, Node ball, TweenAnimation beam)
    {
        if (!door.IsPlaced)
        {
            OnLampShut?.Invoke(door);
            return;
        }
        lit.Raise();
        fire.SetActive(true);
        if (!_crystal.IsPlaced)
            return;
        _fireAnim.PlayClip();
        ball.SetActive(true);
        beam.Play();
    }

    /// <summary>The crystal stands in the gate: every lamp already burning sends its beam.</summary>
    public void CrystalPlaced()
    {
        var any = false;
        foreach (
            var (fire, ball, beam) in new[]
            {
                (_fireLeft, _leftLghtBall, _leftLineAnim),
                (_fireRight, _rightLghtBall, _rightLineAnim),
            }
        )
        {
            if (!fire.IsActiveInHierarchy)
                continue;
            any = true;
            ball.SetActive(true);
            beam.Play();
        }
        if (any)
            _fireAnim.PlayClip();
    }

    public void RightAnimEnded() => rightAnimReady = true;

    public void LeftAnimEnded() => leftAnimReady = true;

    /// <summary>Once both beams have reached the gate, the music stops and the finale plays; its end completes the clue.</summary>
    public void CheckState()
    {
        if (!rightAnimReady || !leftAnimReady || IsCutSceneStarted)
            return;
        IsCutSceneStarted = true;
        SoundManager.shared.StopLocationBgMusic();
        _ctscn.StartCutScene(() => _clueItem.CompleteClue(true));
    }
}
