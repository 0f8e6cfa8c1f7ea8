namespace Oddments.Locations.Garden;

/// <summary>
/// Takes a tile of the dagger board by a tap, a swipe or a drag. A tap or a swipe slides it into the gap beside it; a
/// drag carries it along its groove towards the gap, however slowly, and let go a third of the way or more it slides
/// in, short of that back. A tile with no gap beside it wobbles and says so.
/// </summary>
public sealed class DaggerTileSlide : ItemInter
{
    /// <summary>How much of the way to the gap a drag must carry a tile for it to slide in.</summary>
    public const float TakesOver = 1 / 3f;

    public required DaggerItem tile;
    public AudioClip? slideSound;

    [Remark]
    public LocalizedString? stuckRemark;

    private Vector3 home;
    private Vector2 pressedAt;
    private (Vector2 Way, float Length)? gap;
    private bool isSlid;

    /// <summary>A drag may end as a swipe too: one answer a press.</summary>
    private bool isAnswered;

    public override void TouchDown(Vector3 mousePos)
    {
        home = Node.Position;
        pressedAt = mousePos.XY();
        gap = tile._controller.WayToGap(tile);
        (isSlid, isAnswered) = (false, false);
    }

    public override void Dragged(Vector3 mouseWorldPos)
    {
        if (isSlid || gap is not (Vector2 way, float length))
            return;
        var along = Math.Clamp(Vector2.Dot(mouseWorldPos.XY() - pressedAt, way), 0, length);
        Node.Position = home + (way * along).WithZ(0);
    }

    public override void TouchUp(bool isDragged)
    {
        if (!isDragged || isSlid)
            return;
        if (gap is not (_, float length))
        {
            Refuse();
            return;
        }
        var along = Vector2.Distance(Node.Position.XY(), home.XY());
        Node.Position = home;
        if (along >= length * TakesOver)
            Slide();
    }

    public override void clicked()
    {
        if (isSlid)
            return;
        if (gap is null)
            Refuse();
        else
            Slide();
    }

    public override void Swiped(SwipeDirection dir)
    {
        if (isSlid)
            return;
        if (gap is not (Vector2 way, _))
            Refuse();
        else if (Vector2.Dot(way, Towards(dir)) > 0.7f)
        {
            Node.Position = home;
            Slide();
        }
    }

    private void Slide()
    {
        isSlid = true;
        tile.Clicked();
        if (slideSound is not null)
            SoundManager.PlaySound(slideSound);
    }

    private void Refuse()
    {
        if (isAnswered)
            return;
        isAnswered = true;
        var refusal = Node.GetOrAdd<Refusal>();
        if (stuckRemark is not null)
            refusal.Says(RefusalKind.NotYet, stuckRemark);
        refusal.Refuse(RefusalKind.NotYet);
    }

    private static Vector2 Towards(SwipeDirection dir) =>
        dir switch
        {
            SwipeDirection.up => Vector2.UnitY,
            SwipeDirection.down => -Vector2.UnitY,
            SwipeDirection.left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
}
