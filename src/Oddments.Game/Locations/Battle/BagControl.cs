/*
 * Keeps two independent facts, the bag off and the rope cut, and derives Brann's animation and the
 * clickable things from them. OnBagSwiped and OnKnifePlaced start their sequences and set their
 * flag only at the end, and the one that ends second makes him stand. OnZoomedKnifeSwiped comes
 * before the cutting, since the knife cannot be dragged until its blade is out. The Restore
 * methods set the same flags without the sequences, and Settle turns them into a resting pose.
 */
namespace Oddments.Locations.Battle;

/// <summary>
/// Brann on the chair, hooded and roped. The bag is swiped off his head; the rope is cut with the folding knife,
/// whose blade is first swung out up close. Whichever goes first, once both are done he stands up beside the chair.
/// </summary>
public sealed class BagControl : Component
{
    public const string IDLE_STAND = "idle";
    public const string IDLE_SIT = "sitting_idle";
    public const string SIT_CLICK = "sitting";
    public const string ROPE_CUTTING_BAG = "sitting_cutting_cup";
    public const string ROPE_CUTTING_NO_BAG = "sitting_cutting_cup2";
    public const string ROPE_NO_BAG = "sitting_idle_no_cup";
    public const string ROPE_NO_BAG_NO_ROPE = "sitting_idle_1";
    public const string BAG_NO_ROPE = "sitting_idle_no_rope";

    public required HintStepTracker ropeStepTracker_0;
    public required HintStepTracker bottleStepTracker_1;
    public required Rig anim;
    public required Node bagToThrow;
    public required Node bagThrowTarget;
    public required ItemDefClick bagCollect;
    public required ItemDefSwipe bagSwipe;
    public required ItemDefClick ropeCollect;
    public required ClickCatcher brannClicker;
    public float bagJumpPower = 1;
    public Vector2 brannStandPos;
    public required Node corkscrew;
    public required Node blade;
    public required ItemDefSwipe knife;
    public required ClickCatcher knifeZoomedCloser;
    public required ItemDefDrag knifeDrag;
    public required ClickCatcher knifeClicker;
    public required Node bladeSmall;
    public required Node corkscrewSmall;
    public required ItemDefSwipe chairSwipe;
    public SoundInfo? knifeSwipeInfo;

    private bool isRopeCut;
    private bool isBagSwiped;
    private bool isClicking;
    private bool isBladeShown;
    private bool isCorkScrewShown;
    /// <summary>
    /// Tells the Restore methods whether Start has run. Before it they only record their flag,
    /// since Start would replace whatever animation they played.
    /// </summary>
    private bool isStarted;

    public bool IsRopeCut => isRopeCut;

    public bool IsBagSwiped => isBagSwiped;

    public bool IsBladeShown => isBladeShown;

    protected override void Start()
    {
        anim.Play(IDLE_SIT, loop: true);
        knife.OnSwiped += OnZoomedKnifeSwiped;
        ropeCollect.Node.SetActive(false);
        corkscrew.SetActive(false);
        blade.SetActive(false);
        corkscrewSmall.SetActive(false);
        bladeSmall.SetActive(false);
        isBladeShown = isCorkScrewShown = false;
        knifeDrag.EnableInteraction(false);
        isStarted = true;
        if (isBagSwiped || isRopeCut)
            Settle();
        else
            UpdateClickInteraction(false);
    }

    public void UpdateClickInteraction(bool disable)
    {
        // Brann reacts to taps only while he is both hooded and tied and no reaction is playing.
        // The chair needs both flags set. Passing disable turns both off, whatever the flags say.
        brannClicker.EnableInteraction(!isRopeCut && !isBagSwiped && !isClicking && !disable);
        chairSwipe.EnableInteraction(isRopeCut && isBagSwiped && !disable);
    }

    public void OnBrannClicked()
    {
        isClicking = true;
        UpdateClickInteraction(false);
        anim.Play(SIT_CLICK);
        void Done(string name)
        {
            // Completed reports the name of the animation that ended, so others are ignored, and
            // the handler removes itself once its own has finished.
            if (name != SIT_CLICK)
                return;
            anim.Completed -= Done;
            isClicking = false;
            // If the bag or the rope has gone in the meantime, the pose chosen for that is left
            // alone.
            if (!isRopeCut && !isBagSwiped)
                anim.Play(IDLE_SIT, loop: true);
            UpdateClickInteraction(false);
        }
        anim.Completed += Done;
    }

    public void OnZoomedKnifeSwiped(SwipeDirection dir)
    {
        if (dir is SwipeDirection.up or SwipeDirection.down)
            return;
        // Right brings out the blade and left the corkscrew; swiping towards the one already out
        // does nothing, not even a sound.
        if (dir == SwipeDirection.right && isBladeShown || dir == SwipeDirection.left && isCorkScrewShown)
            return;
        SoundManager.PlaySound(knifeSwipeInfo);
        var bladeOut = dir == SwipeDirection.right;
        corkscrew.SetActive(!bladeOut);
        corkscrewSmall.SetActive(!bladeOut);
        blade.SetActive(bladeOut);
        bladeSmall.SetActive(bladeOut);
        isBladeShown = bladeOut;
        isCorkScrewShown = !bladeOut;
        // With the corkscrew out the knife can still be opened up close but not dragged; with the
        // blade out it is the other way round.
        knifeClicker.EnableInteraction(!isBladeShown);
        knifeDrag.EnableInteraction(isBladeShown);
        if (!isBladeShown)
            return;
        // Reached once per visit, because the big knife stops taking swipes just below.
        ropeStepTracker_0.CompleteStep();
        bottleStepTracker_1.CompleteStep();
        knife.EnableInteraction(false);
        knifeZoomedCloser.EnableInteraction(false);
        var holder = knifeZoomedCloser.Node.Parent!;
        // Scaling the holder to its present scale changes nothing visible; it serves as a 0.65 s
        // delay, so the blade can be seen before the view closes.
        holder.ScaleTo(holder.LocalScale, 0.65f).Then(knifeZoomedCloser.Click);
    }

    public void OnBagSwiped()
    {
        knifeDrag.MakeDecoy(true);
        // isBagSwiped is still false during the flight, so the rope alone decides the animation.
        anim.Play(isRopeCut ? ROPE_NO_BAG_NO_ROPE : ROPE_NO_BAG, loop: true);
        UpdateClickInteraction(true);
        bagToThrow
            .JumpLocal(bagThrowTarget.LocalPosition, bagJumpPower, 1.2f)
            .Eased(Ease.InSine)
            .Then(() =>
            {
                // Set on landing and before StandUp and UpdateClickInteraction, so that the chair
                // is freed here if the rope was cut first.
                isBagSwiped = true;
                knifeDrag.MakeDecoy(false);
                anim.Play(isRopeCut ? IDLE_STAND : ROPE_NO_BAG, loop: true);
                bagToThrow.SetActive(false);
                bagCollect.Node.SetActive(true);
                if (isRopeCut)
                    StandUp();
                UpdateClickInteraction(false);
            });
    }

    public void OnKnifePlaced()
    {
        // The bag stays put during the cutting, so the two sequences cannot overlap and change the
        // animation under each other.
        bagSwipe.EnableInteraction(false);
        var cutting = isBagSwiped ? ROPE_CUTTING_BAG : ROPE_CUTTING_NO_BAG;
        anim.Play(cutting, loop: true);
        UpdateClickInteraction(true);
        void Cut(string name)
        {
            // Only the end of the cutting animation chosen above counts as the cut; the flag is
            // set before the interactions are worked out again.
            if (name != cutting)
                return;
            anim.Completed -= Cut;
            isRopeCut = true;
            bagSwipe.EnableInteraction(true);
            ropeCollect.Node.SetActive(true);
            anim.Play(isBagSwiped ? IDLE_STAND : BAG_NO_ROPE, loop: true);
            UpdateClickInteraction(false);
            if (isBagSwiped)
                StandUp();
        }
        anim.Completed += Cut;
    }

    /// <summary>On a later visit: the bag came off on an earlier one.</summary>
    public void RestoreBagSwiped()
    {
        isBagSwiped = true;
        bagToThrow.SetActive(false);
        if (isStarted)
            Settle();
    }

    /// <summary>On a later visit: the rope was cut on an earlier one.</summary>
    public void RestoreRopeCut()
    {
        isRopeCut = true;
        if (isStarted)
            Settle();
    }

    /// <summary>
    /// Shows the end state at once, with no throw or cutting. Calling it again is harmless: with
    /// both restored one after the other, the second call finds both flags set and stands him up.
    /// </summary>
    private void Settle()
    {
        anim.Play(
            (isBagSwiped, isRopeCut) switch
            {
                (true, true) => IDLE_STAND,
                (true, false) => ROPE_NO_BAG,
                (false, true) => BAG_NO_ROPE,
                _ => IDLE_SIT,
            },
            loop: true
        );
        if (isBagSwiped && isRopeCut)
            StandUp();
        UpdateClickInteraction(false);
    }

    private void StandUp() => anim.Node.LocalPosition = new Vector3(brannStandPos, 0);
}
