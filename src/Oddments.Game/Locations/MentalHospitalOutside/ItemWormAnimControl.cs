namespace Oddments.Locations;

/// <summary>
/// A worm in the ground, pulled out by dragging upwards: it stretches with the pull and snaps back when let go, unless
/// it was drawn up by more than a third of the view's height, when it pops out and leaves its findable behind.
/// </summary>
public sealed class ItemWormAnimControl : ItemInter
{
    public const string IDLE = "idle";
    public const string IDLE_COLLECT = "idle collect";
    public const string STRETCH = "streach in";

    /// <summary>The share of the view's height that a pull must pass to pop the worm.</summary>
    public const float PullToPop = 0.35f;

    private const float StretchSoundAt = 0.2f;
    private const float PoppedHideDelay = 0.5f;
    private static readonly Vector3 Stretched = new(0.7f, 2.3f, 0);

    public enum WormType
    {
        Type_1 = 0,
        Type_2 = 1,
        Type_3 = 2,
        Type_4 = 3,
    }

    public required ItemDefClick wormFindable;
    public required Rig skAnim;
    public WormType wormType;
    public required SpriteRenderer sr;
    public AudioClip? wormStartSound;
    public AudioClip? wormStretched;
    public AudioClip? wormPopped;

    private Node tr = null!;
    private AudioSource audioSource = null!;
    private bool isPopped;
    private Vector3 initScale;
    private float cameraH;
    private float touchPos;
    private bool isStretchedSoundPlayed;
    private float stretchFactor;

    public bool IsPopped => isPopped;

    /// <summary>The last pull as a share of <see cref="PullToPop"/> of the view, before clamping.</summary>
    public float StretchFactor => stretchFactor;

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        audioSource = Node.GetOrAdd<AudioSource>();
        tr = Node;
        isPopped = false;
        initScale = tr.LocalScale;
        cameraH = 2 * cameraProvider.MainCamera.Size;
        sr.Enabled = false;
        wormFindable.Node.SetActive(false);
        skAnim.Play(Named(IDLE), loop: true);
        skAnim.Completed += StretchedIn;
        wormFindable.OnActionFinishedCallback += Collected;
    }

    /// <summary>The stone over it has gone: the worm can be reached, and says so.</summary>
    public void rockMoved()
    {
        Node.SetActive(true);
        EnableInteraction(true);
        Play(wormStartSound);
    }

    public override void TouchDown(Vector3 mousePos)
    {
        base.TouchDown(mousePos);
        if (isPopped)
            return;
        tr.KillTweens();
        touchPos = mousePos.Y;
        stretchFactor = 0;
        skAnim.Node.SetActive(false);
        sr.Enabled = true;
        isStretchedSoundPlayed = false;
    }

    public override void Dragged(Vector3 mouseWorldPos)
    {
        if (isPopped)
            return;
        var pull = (mouseWorldPos.Y - touchPos) / (PullToPop * cameraH);
        var share = Math.Clamp(pull, 0, 1);
        tr.LocalScale = Vector3.Lerp(initScale, initScale * Stretched, share);
        if (pull >= StretchSoundAt && !isStretchedSoundPlayed)
        {
            isStretchedSoundPlayed = true;
            Play(wormStretched);
        }
        stretchFactor = pull;
    }

    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        if (isPopped)
            return;
        isStretchedSoundPlayed = false;
        skAnim.Node.SetActive(true);
        if (stretchFactor > 1)
        {
            isPopped = true;
            skAnim.Play(Named(STRETCH));
            StartRoutine(PopOut());
        }
        else
        {
            skAnim.ResetPose();
            skAnim.Play(Named(IDLE), loop: true);
            sr.Enabled = false;
            // A tap, or a pull that fell short, is told how far it must go.
            Node.TryGet<Refusal>()?.Refuse(RefusalKind.DragIt);
        }
        tr.LocalScale = initScale;
    }

    private IEnumerator PopOut()
    {
        EnableInteraction(false);
        sr.Enabled = false;
        Play(wormPopped);
        yield return Wait.Seconds(PoppedHideDelay);
        Node.SetActive(false);
    }

    private void StretchedIn(string animation)
    {
        if (!animation.Contains(STRETCH, StringComparison.Ordinal))
            return;
        skAnim.Play(Named(IDLE_COLLECT), loop: true);
        skAnim.Completed -= StretchedIn;
        ActionFinished();
    }

    private void Collected()
    {
        Node.SetActive(false);
        skAnim.Node.SetActive(false);
        wormFindable.OnActionFinishedCallback = null;
    }

    private string Named(string animation) =>
        wormType == WormType.Type_1 ? animation : $"{animation}{(int)wormType + 1}";

    private void Play(AudioClip? clip)
    {
        if (clip is null)
            return;
        audioSource.Clip = clip;
        audioSource.Play();
    }
}
