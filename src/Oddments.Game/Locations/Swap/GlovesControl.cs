/*
 * Tracks which of the neighbour's things are placed and picks the animation that fits. Needles and
 * wool may come in either order: NeedlePlaced and YarnBallPlaced each check for the other part,
 * and whichever completes the set calls StartKnitting. YarnBallAnimationEnded then gives the
 * scissors back and chooses her idle pose. The methods share _scissorsArePlaced, which selects
 * between the poses before and after the haircut, so it has to be right before they run.
 */
namespace Oddments.Locations.Swap;

/// <summary>
/// The knitting neighbour: her needles come out of the suitcase, her wool out of the tangle, and with both she knits a
/// pair of mittens. Her fringe can be trimmed, and afterwards combed.
/// </summary>
public sealed class GlovesControl : Component
{
    public required ItemDefSwipe _leftBelt;
    public required ItemDefSwipe _rightBelt;
    public required ItemDefSwipe _suitcaseSwipe;
    public required Node _needle_1_idle;
    public required Node _needle_2_idle;
    public required Node _yarnBall;
    public Node? _yarnBallFindable;
    public required SkeletalAnimationUtility _glovesStateDefault;
    public SkeletalAnimationUtility? _glovesStateScissors;
    public required SkeletalAnimationUtility _glovesStateComb;
    public SkeletalAnimationUtility? _glovesCollectedState;
    public required SoundPlayActionUtility _knittingSound;
    public required ItemDefDrag _scissors;
    public required ItemDefClick _chocolate;
    public required SkeletalAnimationUtility _idleWithChocolate;
    public required SoundPlayActionUtility _haircutSound;
    public required SkeletalAnimationUtility _idleDefault;
    public required SkeletalAnimationUtility _idleCombed;
    public required ItemDefSwipe _needle_1_swipeable;
    public required ItemDefSwipe _needle_2_swipeable;
    public required ItemDefDrag _needle_1;
    public required ItemDefDrag _needle_2;
    public required HintStepTracker _stepChestBelts;
    public required HintStepTracker _stepChestBeltsForBrush;
    public required HintStepTracker _stepKnittingNeedles;
    public required HintStepTracker _stepAllItemsArePlaced;
    public bool _scissorsArePlaced;

    private bool BothNeedlesPlaced => _needle_1.IsPlaced && _needle_2.IsPlaced;

    public void OnBeltSwiped()
    {
        var both = _leftBelt.IsPlaced && _rightBelt.IsPlaced;
        // Runs at each belt swipe, so the suitcase stays shut to swipes after the first belt and
        // opens to them at the second, whichever that is.
        _suitcaseSwipe.EnableInteraction(both);
        if (!both)
            return;
        _stepChestBelts.CompleteStep();
        _stepChestBeltsForBrush.CompleteStep();
    }

    public void NeedleSwiped()
    {
        if (_needle_1_swipeable.IsPlaced && _needle_2_swipeable.IsPlaced)
            _stepKnittingNeedles.CompleteStep();
    }

    public void ScissorsPlacedFromSaveState() => _scissorsArePlaced = true;

    public void NeedlePlaced()
    {
        if (!_needle_1.IsPlaced && !_needle_2.IsPlaced)
            return;
        // The first idle needle stands for whichever needle came first; the second appears only
        // when both are placed.
        _needle_1_idle.SetActive(true);
        if (!BothNeedlesPlaced)
            return;
        _needle_2_idle.SetActive(true);
        _stepKnittingNeedles.CompleteStep();
        // An active ball means the wool was placed earlier and is waiting. Without it the needles
        // stay on show, and YarnBallPlaced starts the knitting later.
        if (!_yarnBall.IsActive)
            return;
        _haircutSound.StopClip();
        // Stopping the clip does not touch the timers on its node, so each is stopped as well
        // before the knitting sound starts.
        foreach (var countdown in _haircutSound.Node.Components.OfType<TimerUtility>())
            countdown.StopTimer();
        _stepAllItemsArePlaced.CompleteStep();
        StartKnitting(disableScissors: true);
    }

    public void YarnBallPlaced()
    {
        if (!BothNeedlesPlaced)
        {
            // The wool is only shown here; its active state is what NeedlePlaced later reads to
            // know that it has come.
            _yarnBall.SetActive(true);
            return;
        }
        StartKnitting(disableScissors: false);
    }

    public void GlovesCollected() => (_scissorsArePlaced ? _idleCombed : _idleDefault).PlayAnimation();

    public void YarnBallAnimationEnded()
    {
        _scissors.EnableInteraction(true);
        // The chocolate is tested first because it outranks the haircut: with both placed she sits
        // combed, and with the haircut alone the chocolate is brought out.
        if (_chocolate.IsPlaced)
            _idleCombed.PlayAnimation();
        else if (_scissorsArePlaced)
        {
            _chocolate.Node.SetActive(true);
            _idleWithChocolate.PlayAnimation();
        }
        else
            _idleDefault.PlayAnimation();
    }

    private void StartKnitting(bool disableScissors)
    {
        // The loose needles and ball are hidden before the knitting animation takes their place.
        _needle_1_idle.SetActive(false);
        _needle_2_idle.SetActive(false);
        _yarnBall.SetActive(false);
        if (_scissorsArePlaced)
            _glovesStateComb.PlayAnimation();
        else
        {
            // Only the route through NeedlePlaced locks the scissors, and only before the haircut;
            // YarnBallAnimationEnded unlocks them.
            if (disableScissors)
                _scissors.EnableInteraction(false);
            _glovesStateDefault.PlayAnimation();
        }
        _knittingSound.PlayClip();
    }
}
