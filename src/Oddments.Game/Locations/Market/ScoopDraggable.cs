namespace Oddments.Locations.Market;

/// <summary>
/// The bean seller's scoop, full. Dragged over one of the two small baskets and let go, it pours its beans there and
/// goes back to where the empty scoop lies; let go anywhere else, it goes back into the big basket. Once both small
/// baskets hold beans the sakura branch can be taken.
/// </summary>
public sealed class ScoopDraggable : PointerFollower
{
    public const float MoveBackSeconds = 0.6f;

    public required ItemDefClick _sakuraBranch;
    public required HintStepTracker _step;
    public required Node _leftBasket;
    public required Node _rightBasket;

    /// <summary>The scoop's renderers, lifted over everything while it is held.</summary>
    public required SpriteRenderer[] _layers;
    public required Node _beansInLeft;
    public required Node _beansInRight;
    public required Node _initialEmptyPos;
    public required Node _scoopEmpty;
    public required Node _beansInScoop;

    /// <summary>The big basket that the beans are scooped from, and its looks from full to nearly empty.</summary>
    public required SpriteRenderer _centeredBasket;
    public required Sprite[] _centeredBasketStates;
    public required SoundPlayActionUtility _putWithScoop;

    /// <summary>Said where the full scoop is let go of away from both small baskets.</summary>
    [Remark]
    public LocalizedString? missedRemark;

    /// <summary>Said where it is let go of over a small basket that holds beans already.</summary>
    [Remark]
    public LocalizedString? fullBasketRemark;

    public int counter;
    public float closeEnoughDistance = 0.9f;
    public Vector3 _upShift = new(0, 0.5f, 0);

    private Vector3 startPosition;
    private Vector3 emptyPosition;
    private bool _canDrag = true;
    private string[] restingLayers = [];

    public bool CanDrag => _canDrag;

    protected override void Start()
    {
        (startPosition, emptyPosition) = (Node.Position, _initialEmptyPos.Position);
        _centeredBasket.Sprite = _centeredBasketStates[counter];
    }

    protected override void OnPointerDown()
    {
        restingLayers = [.. _layers.Select(layer => layer.SortingLayer)];
        foreach (var layer in _layers)
            layer.SortingLayer = SortingLayers.VeryTop;
    }

    protected override void OnPointerDrag()
    {
        if (_canDrag)
            Node.Position = PointerInWorld.WithZ(Node.Position.Z) + _upShift;
    }

    protected override void OnPointerUp()
    {
        MoveBack(Pour());
        foreach (var (layer, resting) in _layers.Zip(restingLayers))
            layer.SortingLayer = resting;
    }

    /// <summary>Pours into the basket that the scoop is over, if that one is still empty.</summary>
    private bool Pour()
    {
        var at = Node.Position.XY();
        var (a, b) = (
            Vector2.Distance(at, _rightBasket.Position.XY()),
            Vector2.Distance(at, _leftBasket.Position.XY())
        );
        var beans =
            MathF.Min(a, b) > closeEnoughDistance ? null
            : a > b ? _beansInLeft
            : a < b ? _beansInRight
            : null;
        if (beans is null || beans.IsActive)
        {
            Answer(beans is null ? missedRemark : fullBasketRemark);
            return false;
        }
        _putWithScoop.PlayClip();
        beans.SetActive(true);
        _beansInScoop.SetActive(false);
        return true;
    }

    /// <summary>Says why nothing was poured once the scoop is back, with a glow on a small basket still empty.</summary>
    private void Answer(LocalizedString? remark)
    {
        var refusal = Node.GetOrAdd<Refusal>();
        if (remark is not null)
            refusal.Says(RefusalKind.WrongPlace, remark);
        var empty =
            !_beansInLeft.IsActive ? _leftBasket
            : !_beansInRight.IsActive ? _rightBasket
            : null;
        refusal.Refuse(RefusalKind.WrongPlace, after: MoveBackSeconds, glows: empty);
    }

    private void MoveBack(bool used)
    {
        _canDrag = false;
        Node.KillTweens();
        Node.MoveTo(used ? emptyPosition : startPosition, MoveBackSeconds).Then(Rest);
    }

    private void Rest()
    {
        _canDrag = true;
        var both = _beansInLeft.IsActive && _beansInRight.IsActive;
        Node.SetActive(_beansInScoop.IsActive);
        _scoopEmpty.SetActive(!_beansInScoop.IsActive && !both);
        Node.Position = startPosition;
        _sakuraBranch.EnableInteraction(both);
        if (both)
            _step.CompleteStep();
    }

    /// <summary>The empty scoop has been dipped into the big basket, which has fewer beans for it.</summary>
    public void EmptyScoopFilled()
    {
        if (counter + 1 == _centeredBasketStates.Length)
        {
            _centeredBasket.Node.SetActive(false);
            return;
        }
        counter++;
        _centeredBasket.Sprite = _centeredBasketStates[counter];
    }
}
