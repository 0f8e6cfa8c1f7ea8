namespace Oddments.Locations.Garage;

/// <summary>
/// Sab's tap area, which follows his drawing as he runs: a press on him, or within a finger's width of him, catches
/// him, and one that lands on nothing a little wider of the mark he dodges with a giggle and a remark, so that no tap
/// at him goes unanswered.
/// </summary>
public sealed class SabCatcher : ClickCatcher
{
    /// <summary>How far past his drawing a press still catches him, in reference pixels.</summary>
    public const float CatchMargin = 12;

    /// <summary>
    /// How long a person takes to tap what they see: so far behind him, where he was then, a press still catches him.
    /// </summary>
    public const float ReactionTime = 0.25f;

    /// <summary>How far past that a press is a near miss that he dodges.</summary>
    public const float DodgeMargin = 140;

    public required Rig rig;
    public SoundInfo? dodgeSound;

    [Remark]
    public required LocalizedString dodgeRemark;

    private BoxCollider box = null!;

    /// <summary>Whether it takes presses now.</summary>
    public Collider Col => col;

    /// <summary>His drawing as it is now, in the world.</summary>
    public Rect Drawing => rig.Bounds;

    /// <summary>Where a press catches him: on him, and on the way he has just come.</summary>
    public Rect CatchArea
    {
        get
        {
            var (area, trail) = (Drawing.Grown(CatchMargin / View.PixelsPerUnit), SebChase.Speed * ReactionTime);
            return Node.LocalScale.X > 0
                ? new Rect(area.Min - new Vector2(trail, 0), area.Max)
                : new Rect(area.Min, area.Max + new Vector2(trail, 0));
        }
    }

    protected override void OnAdded()
    {
        box = Node.TryGet<BoxCollider>() ?? Node.Add(new BoxCollider());
        if (Node.Get<Collider>() != box)
            throw new InvalidOperationException("Sab has a tap area of another shape.");
        Node.GetOrAdd<Refusal>().Says(RefusalKind.Locked, dodgeRemark);
    }

    protected override void Update()
    {
        // A press beside him lands on nothing else that takes it: he dodges it, while he can be caught.
        if (!Pointer.WasPressed || !box.Enabled || Pointer.IsOverInterface)
            return;
        var at = Camera.Main!.ScreenToWorld(Pointer.Position).XY();
        var near = CatchArea.Grown(DodgeMargin / View.PixelsPerUnit);
        if (near.Contains(at) && !CatchArea.Contains(at) && PressDispatcher.FrontmostAt(Pointer.Position) is null)
            Dodge();
    }

    protected override void LateUpdate()
    {
        // In his own units, since he turns round by his scale.
        var (a, b) = (Node.ToLocal(CatchArea.Min), Node.ToLocal(CatchArea.Max));
        var local = Rect.Between(a, b);
        if (Vector2.Distance(local.Center, box.Offset) > 0.01f || Vector2.Distance(local.Size, box.Size) > 0.01f)
            (box.Offset, box.Size) = (local.Center, local.Size);
    }

    private void Dodge()
    {
        SoundManager.PlaySound(dodgeSound);
        Node.Get<Refusal>().Refuse(RefusalKind.Locked);
    }
}
