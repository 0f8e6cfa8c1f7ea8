namespace Oddments.Toolkit.Items;

/// <summary>How a swiped thing shows, while the drag is still being made, the way that it moves.</summary>
public enum SwipeLean
{
    /// <summary>It stays still until the swipe is done.</summary>
    None,

    /// <summary>It follows the pointer a little along the axes of its directions, as a drawer or a drum does.</summary>
    Slide,

    /// <summary>It turns a little about its pivot towards the side the pointer goes, as a lamp on its foot does.</summary>
    Turn,
}

/// <summary>Finishes on a swipe in one of its directions.</summary>
public class ItemDefSwipe : ItemInter
{
    /// <summary>How far a sliding thing follows the pointer, in scene units: about the length of a slow swipe.</summary>
    public const float LeanDistance = 0.4f;

    /// <summary>How far a turning thing leans, and the drag that leans it that far.</summary>
    public const float LeanDegrees = 18;

    private const float LeanDragForFullTurn = 0.8f;
    private const float LeanReturnTime = 0.2f;

    public SwipeDirection[] swipeDirection = [];
    public AudioClip? swipeSound;
    public bool enableSwipeSound = true;

    /// <summary>What it does while a drag on it is made; a drag shows the way it goes, where a swipe then takes it.</summary>
    public SwipeLean leansWhileDragged;

    /// <summary>For every swipe, accepted or not; after the finish.</summary>
    public Action<SwipeDirection>? OnSwiped;

    private Vector2 dragFrom;
    private bool isLeaning;
    private bool isReturnDue;
    private Vector3 leanFromPosition;
    private float leanFromRotation;

    /// <summary>A stroke at a slant is taken for the nearest of the ways it moves.</summary>
    public override void Swiped(Vector2 stroke) => Swiped(GestureDetector.DirectionOf(stroke, Ways));

    /// <summary>The ways it moves, of which a slanting stroke is taken for the nearest.</summary>
    protected virtual IEnumerable<SwipeDirection> Ways => swipeDirection;

    public override void Swiped(SwipeDirection dir)
    {
        if (swipeDirection.Contains(dir))
            ActionFinished();
        else if (Refuses(dir))
            Node.TryGet<Refusal>()?.Refuse(RefusalKind.SwipeIt);
        OnSwiped?.Invoke(dir);
    }

    /// <summary>A tap shows which way it goes.</summary>
    public override void clicked() => Node.TryGet<Refusal>()?.Refuse(RefusalKind.SwipeIt);

    /// <summary>So does a drag let go before it went far enough to be a swipe, while it takes one.</summary>
    public override void StrokedShort()
    {
        if (IsInteractionEnabled())
            Node.TryGet<Refusal>()?.Refuse(RefusalKind.SwipeIt);
    }

    public override void TouchDown(Vector3 mousePos)
    {
        base.TouchDown(mousePos);
        dragFrom = mousePos.XY();
    }

    public override void Dragged(Vector3 mouseWorldPos)
    {
        base.Dragged(mouseWorldPos);
        if (leansWhileDragged == SwipeLean.None || !IsInteractionEnabled())
            return;
        if (!isLeaning)
        {
            // Whatever moved it last, such as a slide home, gives way to the hand.
            Node.KillTweens();
            (leanFromPosition, leanFromRotation) = (Node.LocalPosition, Node.LocalRotation);
            isLeaning = true;
        }
        var stroke = OnlyItsWays(mouseWorldPos.XY() - dragFrom);
        if (leansWhileDragged == SwipeLean.Turn)
            Node.LocalRotation = leanFromRotation - LeanDegrees * Math.Clamp(stroke.X / LeanDragForFullTurn, -1, 1);
        else
            Node.LocalPosition = leanFromPosition + Along(stroke).WithZ(0);
    }

    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        // Left until the swipe, which comes after the release, has been heard: what it starts takes the thing on.
        isReturnDue = isLeaning;
        isLeaning = false;
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!isReturnDue)
            return;
        isReturnDue = false;
        if (leansWhileDragged == SwipeLean.Turn)
            Node.RotateLocal(leanFromRotation, LeanReturnTime).Eased(Ease.OutBack);
        else if (Node.Tweens().Count == 0)
            Node.MoveLocal(leanFromPosition, LeanReturnTime).Eased(Ease.OutBack);
    }

    /// <summary>
    /// Whether a swipe this way does nothing at all, and so is answered as a wrong try. A script that hears every swipe
    /// may act on any direction: then none is refused.
    /// </summary>
    protected virtual bool Refuses(SwipeDirection dir) => swipeDirection.Length > 0 && OnSwiped is null;

    protected override void PlayActionFinishedSound()
    {
        Log.Info($"enableSwipeSound: {enableSwipeSound}");
        if (enableSwipeSound)
            PlayOr(swipeSound, SoundManager.PlayItemSwipedSound);
    }

    /// <summary>
    /// The stroke without what goes against every way it moves: a book that comes out to the left stays put when
    /// dragged to the right, and so never seems to go that way; the refusal of the swipe then says which way it goes.
    /// </summary>
    private Vector2 OnlyItsWays(Vector2 stroke)
    {
        bool Has(SwipeDirection way) => swipeDirection.Contains(way);
        var x = (Has(SwipeDirection.left), Has(SwipeDirection.right)) switch
        {
            (true, false) => MathF.Min(stroke.X, 0),
            (false, true) => MathF.Max(stroke.X, 0),
            _ => stroke.X,
        };
        var y = (Has(SwipeDirection.down), Has(SwipeDirection.up)) switch
        {
            (true, false) => MathF.Min(stroke.Y, 0),
            (false, true) => MathF.Max(stroke.Y, 0),
            _ => stroke.Y,
        };
        return new(x, y);
    }

    /// <summary>The stroke kept to the axes that its directions lie on, and no longer than a lean, in its parent's terms.</summary>
    private Vector2 Along(Vector2 stroke)
    {
        var sideways = swipeDirection.Any(way => way is SwipeDirection.left or SwipeDirection.right);
        var upright = swipeDirection.Any(way => way is SwipeDirection.up or SwipeDirection.down);
        var kept = new Vector2(sideways ? stroke.X : 0, upright ? stroke.Y : 0);
        if (kept.Length() > LeanDistance)
            kept *= LeanDistance / kept.Length();
        if (Node.Parent is not { } parent)
            return kept;
        var from = parent.Position.XY();
        return parent.ToLocal(from + kept) - parent.ToLocal(from);
    }
}
