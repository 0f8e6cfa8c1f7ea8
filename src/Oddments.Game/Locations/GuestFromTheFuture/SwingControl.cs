namespace Oddments.Locations.GuestFromTheFuture;

/// <summary>Planks laid across the swing's seat, swiped off one a swipe; then the swing itself can be pulled back.</summary>
public sealed class SwingControl : Component
{
    public const float JumpHeight = 0.35f;
    public const float JumpTime = 1;
    public const float SoundDelay = 0.8f;

    public required ItemDefSwipe plankSwiper;
    public required ItemDefDrag swingDrag;
    public required Node[] planks;
    public required Node[] planksTargetsLeft;
    public required Node[] planksTargetsRight;
    public SoundInfo? plankSound;
    public int plankIndex;

    public bool IsCleared => plankIndex >= planks.Length;

    /// <summary>Told of each plank as it is thrown off, once it is counted.</summary>
    public Action<Node>? OnPlankThrown;

    protected override void Start() => plankSwiper.OnSwiped += OnSwiped;

    public void OnSwiped(SwipeDirection dir)
    {
        if (IsCleared)
            return;
        var target = dir == SwipeDirection.left ? planksTargetsLeft[plankIndex] : planksTargetsRight[plankIndex];
        planks[plankIndex].JumpTo(target.Position, JumpHeight, JumpTime).Eased(Ease.InOutSine);
        SoundManager.PlaySound(plankSound?.clip, SoundDelay, 1);
        plankIndex++;
        OnPlankThrown?.Invoke(planks[plankIndex - 1]);
        if (!IsCleared)
            return;
        swingDrag.EnableInteraction(true);
        plankSwiper.EnableInteraction(false);
    }
}
