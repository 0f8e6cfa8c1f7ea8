/*
 * Moves a wheel along a bar in two phases, divided by isBarCut. Before the cut, OnWheelSwiped
 * slides the wheel between its two end positions and flips isWheelOnLeft. OnSawPlaced runs Sawing,
 * which lowers the bar, sets isBarCut and continues into WheelOff. From then on an accepted swipe
 * only raises isWheelSwiped, and WheelOff, waiting on that flag, plays the fall and reveals the
 * draggable wheel. The two Restore methods enter the later phases without replaying the cut or the
 * fall.
 */
namespace Oddments.Locations.Battle;

/// <summary>
/// The cart wheel threaded on an iron bar: it slides from end to end until the bar is sawn through, and then the next
/// swipe sends it off the end of the bar and down to the floor.
/// </summary>
public sealed class WheelControl : Component
{
    public required HintStepTracker wheelStepTracker_2;
    public required Node saw;
    public required Node sawParent;
    public required Node bar;
    public required ItemDefSwipe wheelSwiper;
    public required Node wheelDropDown;
    public required ItemDefDrag wheelDrag;
    public Vector2 sawStartPos;
    public Vector2 sawEndPos;
    public Vector2 sawBarStartPos;
    public Vector2 sawBarEndPos;
    public float barDownPos;
    public float sawDur = 0.4f;
    public float moveSawDur = 3;
    public float barDropDur = 1;
    public Vector2 wheelLeftPos;
    public Vector2 wheelRightPos;
    public Vector2 wheelBarPos;
    public SoundInfo? wheelDropSound;
    public SoundInfo? sawToSound;
    public SoundInfo? sawFromSound;

    private bool isBarCut;
    private bool isWheelOnLeft = true;
    /// <summary>
    /// Signal from OnWheelSwiped to WheelOff. It is lowered when the bar is cut, so that only a
    /// swipe made afterwards sends the wheel off.
    /// </summary>
    private bool isWheelSwiped;

    public bool IsBarCut => isBarCut;

    /// <summary>The wheel's answer when the bar's bent end stops it.</summary>
    private Refusal BentEnd => wheelSwiper.Node.GetOrAdd<Refusal>();

    public bool IsWheelOnLeft => isWheelOnLeft;

    protected override void Start()
    {
        // The starting place has to agree with isWheelOnLeft, which begins as true.
        wheelSwiper.Node.LocalPosition = new Vector3(wheelLeftPos, 0);
        wheelSwiper.OnSwiped += OnWheelSwiped;
        saw.SetActive(false);
        sawParent.SetActive(false);
        wheelDropDown.SetActive(false);
        wheelDrag.Node.SetActive(false);
    }

    public void OnWheelSwiped(SwipeDirection dir)
    {
        if (dir is SwipeDirection.up or SwipeDirection.down)
            return;
        // Against the bent end while it stands, the wheel says what holds it.
        if (dir == SwipeDirection.right && !isWheelOnLeft)
        {
            if (!isBarCut)
                BentEnd.Refuse(RefusalKind.NotYet);
            return;
        }
        if (dir == SwipeDirection.left && isWheelOnLeft)
            return;
        // After the cut, raising the flag is the whole job, since WheelOff does the moving. Before
        // it, the slide below lowers the flag again on landing.
        isWheelSwiped = true;
        if (isBarCut)
            return;
        // Swipes stay off during the slide, so a second one cannot start while isWheelOnLeft still
        // names the end being left.
        wheelSwiper.EnableInteraction(false);
        // Kept in a local because the callback flips isWheelOnLeft before it asks which way the
        // wheel went. A right swipe from the left end gives true, and the wheel lands with a
        // refusal if the bar is uncut.
        var toBentEnd = isWheelOnLeft;
        wheelSwiper
            .Node.MoveLocal(isWheelOnLeft ? wheelRightPos : wheelLeftPos, 0.7f)
            .Then(() =>
            {
                isWheelSwiped = false;
                isWheelOnLeft = !isWheelOnLeft;
                wheelSwiper.EnableInteraction(true);
                if (toBentEnd && !isBarCut)
                    BentEnd.Refuse(RefusalKind.NotYet);
            });
    }

    public void OnSawPlaced() => StartRoutine(Sawing());

    /// <summary>A later visit finds the bar's bent end filed off and dropped, the wheel free to go.</summary>
    public void RestoreBarCut()
    {
        saw.SetActive(false);
        sawParent.SetActive(false);
        bar.LocalPosition = bar.LocalPosition with { Y = barDownPos };
        isBarCut = true;
        isWheelSwiped = false;
        // WheelOff has to be started here as well, because Sawing, which otherwise leads into it,
        // is not run.
        StartRoutine(WheelOff());
    }

    /// <summary>A later visit finds the wheel on the floor, where it fell.</summary>
    public void RestoreWheelDropped()
    {
        // Ends a WheelOff that RestoreBarCut may have left waiting for a swipe.
        StopAllRoutines();
        wheelSwiper.EnableInteraction(false);
        wheelSwiper.Node.SetActive(false);
        wheelDropDown.SetActive(false);
        wheelDrag.Node.SetActive(true);
    }

    private IEnumerator Sawing()
    {
        wheelSwiper.EnableInteraction(false);
        sawParent.SetActive(true);
        saw.SetActive(true);
        saw.LocalPosition = new Vector3(sawStartPos, 0);
        sawParent.LocalPosition = new Vector3(sawBarStartPos, 0);
        SoundManager.PlaySound(sawToSound);
        var toClip = true;
        // The strokes repeat without being awaited; the parent's advance below sets the length of
        // the cut. At the default 0.4 s a stroke and 3 s of cutting, that is seven and a half
        // strokes.
        saw.MoveLocal(sawEndPos, sawDur)
            .Eased(Ease.InOutSine)
            .Yoyo()
            .OnLoop(() =>
            {
                SoundManager.PlaySound(toClip ? sawToSound : sawFromSound);
                toClip = !toClip;
            });
        yield return sawParent.MoveLocal(sawBarEndPos, moveSawDur).Eased(Ease.InOutSine);

        // The back-and-forth tween is stopped by hand, as the coroutine never waits for it to end.
        saw.KillTweens();
        sawParent.KillTweens();
        sawParent.SetActive(false);
        yield return bar.MoveLocalY(barDownPos, barDropDur).Eased(Ease.InSine);

        wheelSwiper.EnableInteraction(true);
        isBarCut = true;
        // Lowered before WheelOff starts waiting, since a value left by an earlier slide would
        // release the wheel at once.
        isWheelSwiped = false;
        yield return WheelOff();
    }

    private IEnumerator WheelOff()
    {
        yield return Wait.Until(() => isWheelSwiped);

        wheelStepTracker_2.CompleteStep();
        wheelSwiper.EnableInteraction(false);
        yield return wheelSwiper.Node.MoveLocal(wheelBarPos, 0.5f).Eased(Ease.Linear);

        wheelSwiper.Node.SetActive(false);
        wheelDropDown.SetActive(true);
        // The falling wheel takes over exactly where the swiped one was hidden, so the swap does
        // not show as a jump.
        wheelDropDown.Position = wheelSwiper.Node.Position;
        // The fall ends at the draggable wheel's own angle and place, both reached in 1 s, so that
        // the last swap is unseen too. These are local values, so the two nodes need matching
        // parent frames.
        wheelDropDown.RotateLocal(wheelDrag.Node.LocalEuler, 1).Eased(Ease.InQuart);
        yield return wheelDropDown.MoveLocal(wheelDrag.Node.LocalPosition, 1).Eased(Ease.InSine);
        SoundManager.PlaySound(wheelDropSound);
        wheelDropDown.SetActive(false);
        wheelDrag.Node.SetActive(true);
    }
}
