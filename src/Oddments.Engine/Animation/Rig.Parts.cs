namespace Oddments.Engine.Animation;

// The pose is worked out only when somebody looks, so a rig that is not drawn costs no more than its clock.
public sealed partial class Rig
{
    private const float Visible = 0.1f;

    private readonly List<(Node Node, int Part)> attachments = [];
    private Bone[] bones = [];
    private (Matrix3x2 Matrix, float Alpha)[] placed = [];

    public float PixelsPerUnit { get; set; } = View.PixelsPerUnit;

    public override Rect LocalBounds
    {
        get
        {
            Place();
            Rect? bounds = null;
            for (var i = 0; i < bones.Length; i++)
                if (ShownSprite(i)?.Bounds.Transformed(placed[i].Matrix) is { } area)
                    bounds = bounds?.Union(area) ?? area;
            return bounds ?? default;
        }
    }

    internal override int Look
    {
        get
        {
            Place();
            var look = 0;
            for (var i = 0; i < bones.Length; i++)
                if (ShownSprite(i) is { } sprite)
                    look = HashCode.Combine(look, sprite.Look, placed[i].Matrix, placed[i].Alpha);
            return look;
        }
    }

    internal override IEnumerable<Sprite> Sprites => bones.Select(bone => bone.Part.Sprite).OfType<Sprite>();

    /// <summary>Makes a node ride on a part, at its pivot and in front of the rig, until it is given another parent.</summary>
    public void Attach(Node node, string part)
    {
        var index = IndexOf(part);
        var mount = Node.Children.FirstOrDefault(child => attachments.Contains((child, index)));
        if (mount is null)
            attachments.Add((mount = Node.AddChild($"{Name} {part}"), index));
        node.SetParent(mount, keepWorldPose: false);
        node.LocalPosition = Vector3.Zero;
        MoveAttachments();
    }

    /// <summary>Where a part's pivot is now, in the world.</summary>
    public Vector2 PositionOf(string part)
    {
        Place();
        return Vector2.Transform(placed[BoneOf(IndexOf(part))].Matrix.Translation, DrawMatrix);
    }

    public bool Shows(string part)
    {
        Place();
        return placed[BoneOf(IndexOf(part))].Alpha > 0;
    }

    /// <summary>Whether a part's own picture, not those of the parts within it, has paint at a world point.</summary>
    public bool Covers(string part, Vector2 worldPoint)
    {
        var index = IndexOf(part);
        return Covers(worldPoint, bone => IsOwn(bone, index));
    }

    /// <summary>Whether a part, or any part within it, as what it holds, has paint at a world point.</summary>
    public bool CoversWithin(string part, Vector2 worldPoint)
    {
        var index = IndexOf(part);
        return Covers(worldPoint, bone => IsWithin(bone, index));
    }

    /// <summary>The part that a node rides on, or that a node above it rides on; none for one that is not attached.</summary>
    public string? PartCarrying(Node node) =>
        attachments.Find(attachment => node.IsWithin(attachment.Node)) is { Node: not null } carrying
            ? figure.Parts.NameOf(carrying.Part)
            : null;

    private protected override bool HasPaintAt(Vector2 worldPoint) => Covers(worldPoint, _ => true);

    private bool IsWithin(int bone, int part)
    {
        for (var each = bone; each >= 0; each = bones[each].Parent)
            if (bones[each].Pose == part)
                return true;
        return false;
    }

    // A nameless layer between two parts within it is of its own picture too, and so is the look that it shows: a
    // hand is drawn by whichever of relaxed, open, point or fist is on.
    private bool IsOwn(int bone, int part)
    {
        var (pose, parent) = (bones[bone].Pose, bones[bone].Parent);
        var owner =
            pose >= 0 ? pose
            : parent >= 0 ? bones[parent].Pose
            : -1;
        return owner == part || (owner >= 0 && figure.Parts.IsLookOf(owner, part));
    }

    private bool Covers(Vector2 worldPoint, Predicate<int> isCounted)
    {
        Place();
        for (var i = 0; i < bones.Length; i++)
            if (
                isCounted(i)
                && Matrix3x2.Invert(placed[i].Matrix * DrawMatrix, out var toPart)
                && ShownSprite(i)?.ColorAt(Vector2.Transform(worldPoint, toPart)).A > Visible
            )
                return true;
        return false;
    }

    protected internal override void LateUpdate() => MoveAttachments();

    internal override void Draw(in DrawContext context)
    {
        var canvas = context.Canvas;
        var bounds = LocalBounds;

        // Faded as one picture: part by part, the arms would show through the coat.
        if (context.Color.A < 1)
            canvas.SaveLayer(bounds.ToSkia(), Tint.Paint(Color.White.WithAlpha(context.Color.A)));

        for (var i = 0; i < bones.Length; i++)
        {
            if (ShownSprite(i) is not { } sprite || placed[i].Matrix.GetDeterminant() == 0)
                continue;
            canvas.Save();
            canvas.Concat(placed[i].Matrix.ToSkia());
            sprite.Draw(context with { Color = context.Color.WithAlpha(placed[i].Alpha) });
            canvas.Restore();
        }

        if (context.Color.A < 1)
            canvas.Restore();
    }

    /// <summary>The largest that one of its parts paints opaque: the rig hides what is behind it, not its own parts.</summary>
    internal override Rect SolidCore(in Matrix3x2 toDevice, float pixelScale)
    {
        Place();
        var (largest, area) = (default(Rect), 0f);
        for (var i = 0; i < bones.Length; i++)
        {
            if (placed[i].Alpha < 1 || ShownSprite(i) is not { } sprite || placed[i].Matrix.GetDeterminant() == 0)
                continue;
            var toPartDevice = placed[i].Matrix * toDevice;
            if (!MayHideMuch(sprite.Bounds.Transformed(toPartDevice), pixelScale))
                continue;
            var core = sprite.SolidCore(toPartDevice, pixelScale);
            if (!core.IsEmpty && core.Width * core.Height > area)
                (largest, area) = (core, core.Width * core.Height);
        }
        return largest;
    }

    private Sprite? ShownSprite(int bone) => placed[bone].Alpha > 0 ? bones[bone].Part.Sprite : null;

    private int IndexOf(string part) =>
        figure.Parts.IndexOf(part) is >= 0 and var index
            ? index
            : throw new ContentException(figure.Motions.Path, $"its drawing has no part '{part}'");

    // A part that the skin lacks stands for the rig's origin.
    private int BoneOf(int part)
    {
        var bone = bones.Length - 1;
        while (bone > 0 && bones[bone].Pose != part)
            bone--;
        return bone;
    }

    private void Wear(Bone[] skinBones) => (bones, placed) = (skinBones, new (Matrix3x2, float)[skinBones.Length]);

    /// <summary>Finds for every bone the way from pixels around its pivot to the node's units.</summary>
    private void Place()
    {
        SampleAnimation();
        face.Apply(Current?.Motion, pose);
        for (var i = 0; i < bones.Length; i++)
        {
            var (part, parent, index) = bones[i];
            var own = index < 0 ? PartPose.AsDrawn : pose[index];
            var (above, alpha) = parent < 0 ? (Matrix3x2.CreateScale(1 / PixelsPerUnit), 1) : placed[parent];
            var joint = parent < 0 ? Vector2.Zero : bones[parent].Part.FromPivot(part.Pivot);

            // A group that is hidden as a whole starts with its node inactive, and shows when that is switched on.
            var isShown = own.Shown ?? (parent < 0 || !part.IsHidden);
            placed[i] = (own.At(joint) * above, isShown ? alpha * own.Alpha : 0);
        }
    }

    private void MoveAttachments()
    {
        if (attachments.Count == 0)
            return;
        Place();
        var flip = Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);
        foreach (var (mount, part) in attachments)
        {
            var matrix = placed[BoneOf(part)].Matrix * flip;
            var across = float.Hypot(matrix.M11, matrix.M12);
            var upward = across == 0 ? 0 : matrix.GetDeterminant() / across;
            mount.LocalPosition = matrix.Translation.WithZ(0);
            mount.LocalRotation = float.RadiansToDegrees(MathF.Atan2(matrix.M12, matrix.M11));
            mount.LocalScale = new Vector3(across * PixelsPerUnit, upward * PixelsPerUnit, 1);
        }
    }
}
