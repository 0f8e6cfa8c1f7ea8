/*
 * Runs the sushi mini-game, in which the sticks are dragged by hand or Skip plays the rest as one
 * clip. A release tests the tip against the targets and leads to CatchSushi, which carries the
 * piece off and counts it, or to MoveBackToOringinalPosition. Interaction is shut off while the
 * sticks fly and given back once they are home, so that a new press can't fight a running tween.
 * Taking the last tuna and finishing a skip both end in Complete, which acts once.
 */
namespace Oddments.Locations.SakeHouse;

/// <summary>
/// The chopsticks over Sato's sushi plate. Pressed, they lift and follow the pointer; let go with their tip on a piece,
/// they take it off the plate, and otherwise fly back. The reward is free once every piece of tuna is gone.
/// </summary>
public sealed class SushiStick : Component, IPressHandler
{
    public const int LAYER_FOR_SUSHI_PIECE = 5;

    public required MiniGame miniGame;
    public required ItemDefClick findableItem;
    public SpriteRenderer[] shadows = [];
    public required Collider[] targetColliders;
    public required Node[] rightFishes;
    public required ItemDefClick handClick;
    public required Node overlapPointTr;
    /// <summary>
    /// In the space of the sticks' parent, as it is reached with MoveLocal.
    /// </summary>
    public required Vector2 dragOutOfScreenPos;
    public float upShift = 0.4f;
    public float scaleFactor = 1.1f;
    public AudioClip? takeSushiSound;

    private Camera _camera = null!;
    private CameraProvider _cameras = null!;
    private Vector2 _previousMousePos;
    private Vector2 _originalLocalPos;
    private bool _completed;

    public int _rightFishesRemoved { get; private set; }
    public int _suchiEatenCounter { get; private set; }

    [Inject]
    public void Construct(CameraProvider cameraProvider)
    {
        _cameras = cameraProvider;
        _camera = cameraProvider.MainCamera;
    }

    protected override void OnAdded()
    {
        // Has to be read before any drag, since the flight home ends here.
        _originalLocalPos = Node.LocalPosition.XY();
        miniGame.UI.OnSkipClicked += Skip;
    }

    private Vector2 Pointer => _cameras.PointerInWorld;

    public void OnPress()
    {
        EnableShadows(false);
        _previousMousePos = Pointer;
        Node.Position += new Vector3(0, upShift, 0);
        Node.LocalScale = new(Node.LocalScale.X * scaleFactor, Node.LocalScale.Y * scaleFactor, 1);
    }

    public void OnHold()
    {
        // Moves by the pointer's change and not to the pointer, so the lift and the place where
        // the sticks were gripped are kept.
        var now = Pointer;
        Node.Position += (now - _previousMousePos).WithZ(0);
        _previousMousePos = now;
    }

    public void OnRelease()
    {
        if (GetIntersactionWitSushi(out var hit))
            CatchSushi(hit!.Node);
        else
            MoveBackToOringinalPosition();
    }

    public bool GetIntersactionWitSushi(out Collider? hit)
    {
        var tip = overlapPointTr.Position.XY();
        // Only the tip counts. Where targets overlap, the first in the array wins, and no match
        // leaves hit null.
        hit = Array.Find(targetColliders, collider => collider.Contains(tip));
        return hit is not null;
    }

    public void CatchSushi(Node sushiTr)
    {
        EnableInteraction(false);
        sushiTr.Get<SpriteRenderer>().SortingOrder = LAYER_FOR_SUSHI_PIECE;
        // Aims the node so that the tip lands on the piece: with the tip at (-1, -2) from the node
        // and the piece at (3, 1), the node goes to (4, 3).
        var tipOffset = overlapPointTr.Position - Node.Position;
        var scale = sushiTr.LocalScale;
        Tween
            .Sequence(Node)
            .Append(Node.MoveTo((sushiTr.Position - tipOffset).WithZ(Node.Position.Z), 0.35f))
            .Join(sushiTr.ScaleTo(new Vector3(scale.X * scaleFactor, scale.Y * scaleFactor, 1), 0.35f))
            .AppendCallback(() =>
            {
                // Parented so that the piece flies off with the sticks; it is hidden before they
                // turn back, or it would come home with them.
                sushiTr.SetParent(Node);
                SoundManager.PlaySound(takeSushiSound, 1);
            })
            .Append(Node.MoveLocal(dragOutOfScreenPos.WithZ(Node.LocalPosition.Z), 0.6f).Eased(Ease.InSine))
            .Then(() =>
            {
                sushiTr.SetActive(false);
                MoveBackToOringinalPosition();
            });

        if (Array.IndexOf(rightFishes, sushiTr) >= 0)
        {
            // Counted at once, while the piece is still in flight. With three tuna, the third
            // makes the counts equal, frees the reward and completes the game.
            _rightFishesRemoved++;
            var allTaken = _rightFishesRemoved == rightFishes.Length;
            findableItem.EnableInteraction(allTaken);
            if (allTaken)
                Complete();
        }
        if (++_suchiEatenCounter == targetColliders.Length)
            handClick.EnableInteraction(false);
    }

    public void MoveBackToOringinalPosition()
    {
        EnableInteraction(false);
        Node.MoveLocal(_originalLocalPos.WithZ(Node.LocalPosition.Z), 0.3f);
        // The resting scale is taken to be 1. Unlocking waits for this tween, which runs as long
        // as the move beside it.
        Node.ScaleTo(Vector3.One, 0.3f)
            .Then(() =>
            {
                EnableInteraction(true);
                EnableShadows(true);
            });
    }

    public void EnableShadows(bool enable)
    {
        foreach (var shadow in shadows)
            shadow.Node.SetActive(enable);
    }

    public void EnableInteraction(bool enable)
    {
        miniGame.UI.EnableInteraction(enable);
        miniGame.EnableMiniGameInteraction(enable);
    }

    public void Skip()
    {
        EnableInteraction(false);
        var tipOffset = overlapPointTr.Position - Node.Position;
        var run = Tween.Sequence(Node);
        // Pieces already taken are inactive and left out. Each one left takes 0.5 + 0.35 + 0.6 =
        // 1.45 seconds, with the sticks coming in from 0.5 to the right.
        foreach (var fish in rightFishes.Where(fish => fish.IsActiveInHierarchy))
        {
            var at = fish.Position;
            var scale = fish.LocalScale;
            run.Append(
                    Node.MoveTo(new Vector3(at.X - tipOffset.X + 0.5f, at.Y - tipOffset.Y, Node.Position.Z), 0.5f)
                        .Eased(Ease.Linear)
                )
                .AppendCallback(() => fish.Get<SpriteRenderer>().SortingOrder = LAYER_FOR_SUSHI_PIECE)
                .Append(
                    Node.MoveTo(new Vector3(at.X - tipOffset.X, at.Y - tipOffset.Y, Node.Position.Z), 0.35f)
                        .Eased(Ease.Linear)
                )
                .Join(fish.ScaleTo(new Vector3(scale.X * scaleFactor, scale.Y * scaleFactor, 1), 0.35f))
                .AppendCallback(() => fish.SetParent(Node))
                .Append(Node.MoveLocal(dragOutOfScreenPos.WithZ(Node.LocalPosition.Z), 0.6f).Eased(Ease.InSine))
                .AppendCallback(() => fish.SetActive(false));
        }
        run.Then(() =>
        {
            EnableInteraction(true);
            MoveBackToOringinalPosition();
            // Skipping doesn't raise the tuna count, so the reward has to be freed here.
            findableItem.EnableInteraction(true);
            Complete();
        });
    }

    // Solved once: the frame withdraws the skip and restart for good, however the last fish went.
    private void Complete()
    {
        if (_completed)
            return;
        _completed = true;
        miniGame.MarkSolved();
        miniGame.CompleteMiniGame();
    }
}
