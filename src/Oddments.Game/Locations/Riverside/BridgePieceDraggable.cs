/*
 * Carries a plank with the pointer and settles where it ends up. On release the controller looks
 * for a free gap; a plank that gets one waits a physics step for the iron check, and one refused
 * at either point flies back to its start. The controller finds the cell to free through indexI,
 * so RemoveFromBoard must run before indexI is cleared.
 */
namespace Oddments.Locations.Riverside;

/// <summary>A plank with its iron fittings, carried by the pointer onto a gap of the jetty.</summary>
public sealed class BridgePieceDraggable : Component, IPressHandler
{
    public const float MoveSeconds = 0.6f;

    /// <summary>How far a press may stray and still be a tap rather than a drag, in scene units.</summary>
    private const float TapSlack = 0.15f;

    public required BridgeControl _controller;
    public required Collider[] _metalParts;
    public required Node _solutionTr;
    public bool _initialVisibility = true;
    public Vector3 _initialPos;
    public Camera cam = null!;
    public bool _canDrag = true;
    public Vector3 _upShift = new(0, 0.5f, 0);
    /// <summary>
    /// The gap held, or -1 for none. It is set as soon as a gap takes the plank, while _isPlaced
    /// waits for the iron check.
    /// </summary>
    public int indexI = -1;
    public bool _isPlaced;

    /// <summary>Told when the plank is let go off every free gap and flies back; whether it was only tapped.</summary>
    public Action<bool>? OnMissed;

    private Vector2 pressedAt;

    public Collider[] Connections => _metalParts;
    public int IndexI => indexI;
    public bool IsPlaced => _isPlaced;

    [Inject]
    public void Construct(CameraProvider cameras) => cam = cameras.MainCamera;

    protected override void Start()
    {
        _initialPos = Node.Position;
        Node.SetActive(_initialVisibility);
    }

    private void SetLayer(string layer)
    {
        foreach (var node in Node.GetChildren().Prepend(Node))
            if (node.TryGet<SpriteRenderer>() is { } sprite)
                sprite.SortingLayer = layer;
    }

    public void OnPress()
    {
        if (!_canDrag)
            return;
        if (indexI != -1)
        {
            _isPlaced = false;
            _controller.RemoveFromBoard(this);
        }
        SetLayer(SortingLayers.VeryTop);
        pressedAt = cam.ScreenToWorld(Pointer.Position).XY();
    }

    public void OnHold()
    {
        // TryToPlace tests the plank's position, not the pointer's: with the pointer at y = 2 and
        // the default shift, the gap is sought at y = 2.5.
        if (_canDrag)
            Node.Position = cam.ScreenToWorld(Pointer.Position).XY().WithZ(Node.Position.Z) + _upShift;
    }

    public void OnRelease()
    {
        if (!_canDrag)
            return;
        if (_controller.TryToPlace(this))
            StartRoutine(PlaceAndCheck());
        else
        {
            _isPlaced = false;
            indexI = -1;
            // Compares pointer positions, since the plank itself is shifted. A stray of 0.1 is a
            // tap, one of 0.2 a drag.
            var wasTapped = Vector2.Distance(cam.ScreenToWorld(Pointer.Position).XY(), pressedAt) < TapSlack;
            MoveBackToPlace();
            OnMissed?.Invoke(wasTapped);
        }
    }

    private IEnumerator PlaceAndCheck()
    {
        // The plank has just been snapped into the gap; physics needs a step before overlaps
        // reflect its new place.
        yield return Wait.PhysicsStep;
        if (_controller.CheckBounds(this))
        {
            SetLayer(SortingLayers.MiniGame);
            _isPlaced = true;
            _controller.CheckForWin();
        }
        else
        {
            _controller.RemoveFromBoard(this);
            _isPlaced = false;
            indexI = -1;
            MoveBackToPlace();
        }
    }

    public void MoveBackToPlace()
    {
        // Presses are ignored until the flight lands.
        _canDrag = false;
        Node.MoveTo(_initialPos, MoveSeconds)
            .Then(() =>
            {
                indexI = -1;
                _isPlaced = false;
                Node.Position = _initialPos;
                _canDrag = true;
                SetLayer(SortingLayers.MiniGame);
            });
    }

    public void Restart()
    {
        // A flight still under way would go on moving the plank after the reset.
        Node.KillTweens();
        _controller.RemoveFromBoard(this);
        indexI = -1;
        _isPlaced = false;
        Node.Position = _initialPos;
        _canDrag = true;
        SetLayer(SortingLayers.MiniGame);
    }

    public void MoveToSolution()
    {
        // Frees the gap and stops any flight first. No cell is filled afterwards, so CheckForWin
        // would not see these planks as laid.
        Restart();
        _canDrag = false;
        Node.MoveTo(_solutionTr.Position.WithZ(_initialPos.Z), MoveSeconds);
    }

    public void SetBoardIndex(int i)
    {
        indexI = i;
        if (i == -1)
            _isPlaced = false;
    }
}
