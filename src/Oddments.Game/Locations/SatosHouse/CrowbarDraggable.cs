namespace Oddments.Locations.SatosHouse;

/// <summary>
/// The iron bar by the house wall, dragged up to one of the two upper windows. The left one is Sato's and opens once;
/// the right one is the neighbour's, which opens until she has thrown her apple and from then on only draws a
/// remark. Until the ladder stands, every try ends in a remark. It always goes back to the wall afterwards.
/// </summary>
public sealed class CrowbarDraggable : PointerFollower
{
    public const float MoveBackSeconds = 0.6f;

    public required LocSatosHouse _loc;
    public required Node _leftWindow;
    public required Node _rightWindow;
    public List<SpriteRenderer> _layers = [];
    public required TweenAnimation _leftWindowAnim;
    public required TweenAnimation _rightWindowAnim;
    public bool _isDecoy;
    public required SoundPlayActionUtility _openWindow;
    public bool _leftWindowIsOpened;
    public bool _rightWindowIsOpened;
    public bool _appleThrowed;

    /// <summary>The shutters: let go anywhere over one, the bar is at that window.</summary>
    public Node? _leftPane;
    public Node? _rightPane;

    /// <summary>Within this of a window's middle, the bar is at it: about the reach of a shutter's corner.</summary>
    public float closeEnoughDistance = 1.2f;

    /// <summary>A press that goes no farther than this is a tap.</summary>
    private const float TapDistance = 0.15f;

    /// <summary>How far past its drawing a shutter takes the bar.</summary>
    private const float PaneMargin = 0.3f;
    public Vector3 _upShift = new(0, 0.5f, 0);

    /// <summary>Raised when Sato's window has been pried open.</summary>
    public SceneEvent OnLeftWindowOpened = new();

    /// <summary>Raised when the right window has been pried open, for the neighbour to look out.</summary>
    public SceneEvent OnRightWindowOpened = new();

    private Vector3 _initialPos;
    private bool _canDrag = true;
    private Vector2 _pressedAt;
    private bool _wasDragged;
    private Rect? _leftArea;
    private Rect? _rightArea;

    public bool CanDrag => _canDrag;

    protected override void Start()
    {
        _initialPos = Node.Position;
        _leftArea = _leftPane?.TryGet<SpriteRenderer>()?.Bounds.Grown(PaneMargin);
        _rightArea = _rightPane?.TryGet<SpriteRenderer>()?.Bounds.Grown(PaneMargin);
    }

    public void MakeDecoy(bool decoy) => _isDecoy = decoy;

    public void AppleThrowed()
    {
        _rightWindowIsOpened = false;
        _appleThrowed = true;
    }

    public void LeftWIndowIsOpened() => _leftWindowIsOpened = true;

    protected override void OnPointerDown()
    {
        SetLayer(SortingLayers.VeryTop);
        _pressedAt = PointerInWorld;
        _wasDragged = false;
    }

    protected override void OnPointerDrag()
    {
        _wasDragged |= Vector2.Distance(PointerInWorld, _pressedAt) > TapDistance;
        if (_canDrag)
            Node.Position = PointerInWorld.WithZ(Node.Position.Z) + _upShift;
    }

    protected override void OnPointerUp()
    {
        if (_isDecoy)
        {
            var collider = Node.Get<Collider>();
            collider.Enabled = false;
            _loc.ShowZidozTryingToOpenWindowWithoutLadder(() => collider.Enabled = true);
        }
        // Tapped, it says that it is dragged; let go short of both windows, where it goes.
        else if (!_wasDragged)
            Node.TryGet<Refusal>()?.Refuse(RefusalKind.DragIt);
        else if (!TryWindows())
            Node.TryGet<Refusal>()?.Refuse(RefusalKind.WrongPlace, MoveBackSeconds);
        MoveBack();
        SetLayer(SortingLayers.MiniGame);
    }

    /// <summary>Whether it was let go at a window.</summary>
    private bool TryWindows()
    {
        var at = Node.Position.XY();
        var a = Vector2.Distance(at, _rightWindow.Position.XY());
        var b = Vector2.Distance(at, _leftWindow.Position.XY());
        var overLeft = _leftArea?.Contains(at) == true;
        var overRight = _rightArea?.Contains(at) == true;
        if (Math.Min(a, b) > closeEnoughDistance && !overLeft && !overRight)
            return false;
        // Over one shutter, that window is meant, whichever middle lies nearer.
        if (overLeft != overRight)
            (a, b) = overLeft ? (float.MaxValue, 0f) : (0f, float.MaxValue);
        if (b < a && !_leftWindowIsOpened)
        {
            _openWindow.PlayClip();
            _leftWindowAnim.Play();
            _leftWindowIsOpened = true;
            OnLeftWindowOpened.Raise();
        }
        else if (a < b && !_rightWindowIsOpened)
        {
            if (_appleThrowed)
            {
                _loc.ShowZidozTryingToOpenWindowSecondTime();
                return true;
            }
            _openWindow.PlayClip();
            _rightWindowAnim.Play();
            _rightWindowIsOpened = true;
            OnRightWindowOpened.Raise();
        }
        return true;
    }

    private void MoveBack()
    {
        _canDrag = false;
        Node.MoveTo(_initialPos, MoveBackSeconds)
            .Then(() =>
            {
                Node.Position = _initialPos;
                _canDrag = true;
            });
    }

    private void SetLayer(string layer)
    {
        foreach (var renderer in _layers)
            renderer.SortingLayer = layer;
    }
}
