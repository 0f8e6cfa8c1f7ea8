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
    public float closeEnoughDistance = 0.6f;
    public Vector3 _upShift = new(0, 0.5f, 0);

    /// <summary>Raised when Sato's window has been pried open.</summary>
    public SceneEvent OnLeftWindowOpened = new();

    /// <summary>Raised when the right window has been pried open, for the neighbour to look out.</summary>
    public SceneEvent OnRightWindowOpened = new();

    private Vector3 _initialPos;
    private bool _canDrag = true;

    public bool CanDrag => _canDrag;

    protected override void Start() => _initialPos = Node.Position;

    public void MakeDecoy(bool decoy) => _isDecoy = decoy;

    public void AppleThrowed()
    {
        _rightWindowIsOpened = false;
        _appleThrowed = true;
    }

    public void LeftWIndowIsOpened() => _leftWindowIsOpened = true;

    protected override void OnPointerDown() => SetLayer(SortingLayers.VeryTop);

    protected override void OnPointerDrag()
    {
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
        else
            TryWindows();
        MoveBack();
        SetLayer(SortingLayers.MiniGame);
    }

    private void TryWindows()
    {
        var at = Node.Position.XY();
        var a = Vector2.Distance(at, _rightWindow.Position.XY());
        var b = Vector2.Distance(at, _leftWindow.Position.XY());
        if (Math.Min(a, b) > closeEnoughDistance)
            return;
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
                return;
            }
            _openWindow.PlayClip();
            _rightWindowAnim.Play();
            _rightWindowIsOpened = true;
            OnRightWindowOpened.Raise();
        }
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
