namespace Oddments.Locations.SecretLab;

/// <summary>Dust that shows only inside a grid of small masks, each of which goes when it is rubbed.</summary>
public sealed class DustRemover : Component, IPressHandler
{
    public required SpriteRenderer cover;
    public required Prefab<SpriteRenderer> dustPartSample;
    public required Node mainBottomLeftPos;
    public required Node mainTopRightPos;

    /// <summary>With <see cref="destTopRightPos"/>, the area that has to be cleaned.</summary>
    public required Node destBottomLeftPos;
    public required Node destTopRightPos;
    public required Sprite[] dustSprites;
    public required int verticalCount;
    public required int horizontalCount;
    public float randShiftPos;
    public float startAlphaForMask = 1;
    public required SoundInfo dustRemoveSound;
    public SceneEvent OnDustRemoved = new();

    /// <summary>A press that goes less far than this, in scene units, is a tap.</summary>
    private const float TapReach = 0.1f;

    private readonly List<SpriteRenderer> dustParts = [];
    private Vector2 pressedAt;

    /// <summary>For each part, whether it still has to go.</summary>
    private readonly List<bool> destRemoveParts = [];
    private Collider col = null!;
    private CameraProvider cameraProvider = null!;
    private bool isDustRemoved;
    private SoundHandle? dustRemoveAudio;

    [Inject]
    public void Construct(CameraProvider cameras) => cameraProvider = cameras;

    public void OnPress()
    {
        pressedAt = cameraProvider.PointerInWorld;
        if (!isDustRemoved)
            dustRemoveAudio = SoundManager.PlaySound(dustRemoveSound);
    }

    public void OnHold()
    {
        if (isDustRemoved)
            return;
        var pointer = cameraProvider.PointerInWorld;
        for (var i = 0; i < dustParts.Count; i++)
        {
            if (!dustParts[i].Bounds.Contains(pointer))
                continue;
            destRemoveParts[i] = false;
            dustParts[i].Node.SetActive(false);
        }

        if (destRemoveParts.Contains(true))
            return;
        isDustRemoved = true;
        col.Enabled = false;
        OnDustRemoved.Raise();
    }

    public void OnRelease()
    {
        dustRemoveAudio?.Stop();
        dustRemoveAudio = null;
        // A tap takes off a speck at most, and is told to rub.
        var moved = Vector2.Distance(cameraProvider.PointerInWorld, pressedAt);
        if (!isDustRemoved && moved < TapReach)
            Node.TryGet<Refusal>()?.Refuse(RefusalKind.DragIt);
    }

    protected override void OnAdded() => col = Node.EnsureCollider();

    protected override void OnDisable() => dustRemoveAudio?.Stop();

    protected override void Start()
    {
        cover.MaskInteraction = MaskInteraction.Inside;
        var (from, to) = (mainBottomLeftPos.LocalPosition.XY(), mainTopRightPos.LocalPosition.XY());
        for (var row = 0; row < verticalCount; row++)
        for (var column = 0; column < horizontalCount; column++)
        {
            var share = new Vector2(column / (horizontalCount - 1f), row / (verticalCount - 1f));
            AddPart(from + (to - from) * share + (2 * InUnitSphere().XY() - Vector2.One) * randShiftPos);
        }
    }

    private static Vector3 InUnitSphere()
    {
        Vector3 point;
        do point = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        while (point.LengthSquared() > 1);
        return point;
    }

    private void AddPart(Vector2 at)
    {
        // Its own sprite is never drawn; it is the area that the pointer has to touch.
        var part = dustPartSample.Spawn(mainBottomLeftPos.Parent);
        (part.Sprite, part.Color, part.Enabled) = (
            Rng.Pick(dustSprites),
            Color.White.WithAlpha(startAlphaForMask),
            false
        );
        part.Node.Add(new SpriteMask { Sprite = Rng.Pick(dustSprites), Scope = cover.Node });
        part.Node.LocalPosition = at.WithZ(0);
        part.Node.LocalRotation = Rng.Range(-45f, 45f);
        dustParts.Add(part);

        var (min, max) = (destBottomLeftPos.LocalPosition, destTopRightPos.LocalPosition);
        destRemoveParts.Add(at.X > min.X && at.X < max.X && at.Y > min.Y && at.Y < max.Y);
    }
}
