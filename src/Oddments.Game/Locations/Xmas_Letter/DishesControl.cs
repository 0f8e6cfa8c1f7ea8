/*
 * Takes the dishes through a cycle of DIRTY, SOAPED and CLEAN, with one shared state and a count
 * of the dishes already racked. The sponge starts the soaping animation, SetDishSoaped moves the
 * state on when that ends, the tap rinses, and PlaceCleanedDish racks the dish and returns to
 * DIRTY. The count picks the hint step and the animation for the dish in the sink.
 */
namespace Oddments.Locations.Xmas_Letter;

/// <summary>
/// Three dishes in the sink, one after another: soaped with the sponge, rinsed under the tap and stood on the rack.
/// The last has a cherry in it.
/// </summary>
public sealed class DishesControl : Component
{
    public static int sTotalDishesCount = 3;

    public required ItemDefDrag _sponge;
    public required ItemDefDrag _cleanDish;
    public required Node[] _placedDishes;
    public required SoundPlayActionUtility _spongeSound;
    public required SoundPlayActionUtility _waterSound;
    public required SkeletalAnimationUtility _soapDish;
    public required SkeletalAnimationUtility _soapDishWithCherry;
    public required SkeletalAnimationUtility _waterDish;
    public required SkeletalAnimationUtility _waterDishWithCherry;
    public required HintStepTracker _firstDishSoaping;
    public required HintStepTracker _firstDishWatering;
    public required HintStepTracker _firstDishPlacing;
    public required HintStepTracker _secondDishSoaping;
    public required HintStepTracker _secondDishWatering;
    public required HintStepTracker _secondDishPlacing;
    public required HintStepTracker _finalDishSoaping;
    public required HintStepTracker _finalDishWatering;
    private DishState _dishState = DishState.DIRTY;
    private int _cleanedDishesCount;

    public DishState State => _dishState;
    public int CleanedDishes => _cleanedDishesCount;
    /// <summary>
    /// The count holds racked dishes only, so the one in the sink is number count + 1: with a total
    /// of 3 this is true at a count of 2.
    /// </summary>
    private bool IsLastDish => _cleanedDishesCount + 1 == sTotalDishesCount;
    private bool AreAllDone => _cleanedDishesCount >= sTotalDishesCount;

    public void SpongeIsPlaced()
    {
        // With every dish on the rack there is nothing left to soap: the sponge only goes back.
        if (_dishState == DishState.DIRTY && !AreAllDone)
        {
            // Stays set until the dish is racked. A decoy's drop in the area is wired to this same
            // method, so the sponge is still sent back.
            _sponge.isDecoy = true;
            if (IsLastDish)
            {
                _soapDishWithCherry.PlayAnimation();
                _finalDishSoaping.CompleteStep();
            }
            else
            {
                (_cleanedDishesCount == 0 ? _firstDishSoaping : _secondDishSoaping).CompleteStep();
                _soapDish.PlayAnimation();
            }
            _spongeSound.PlayClip();
        }
        _sponge.MoveBackToOriginalPosition();
    }

    /// <summary>
    /// Called when a soaping animation completes; until then the state is still DIRTY and the tap
    /// does nothing.
    /// </summary>
    public void SetDishSoaped() => _dishState = DishState.SOAPED;

    public void CraneClicked()
    {
        if (_dishState != DishState.SOAPED)
            return;
        if (IsLastDish)
        {
            _finalDishWatering.CompleteStep();
            _waterDishWithCherry.PlayAnimation();
        }
        else
        {
            (_cleanedDishesCount == 0 ? _firstDishWatering : _secondDishWatering).CompleteStep();
            _waterDish.PlayAnimation();
        }
        _waterSound.PlayClip();
        // The dish can be dragged to the rack only from here, once it has been rinsed.
        _cleanDish.EnableInteraction(true);
        _dishState = DishState.CLEAN;
    }

    public void PlaceCleanedDish()
    {
        (_cleanedDishesCount == 0 ? _firstDishPlacing : _secondDishPlacing).CompleteStep();
        _cleanDish.MoveBackToOriginalPosition();
        // Uses the count before it is raised, so the first dish shows entry 0; the array needs an
        // entry for each dish.
        _placedDishes[_cleanedDishesCount].SetActive(true);
        _cleanedDishesCount++;
        _cleanDish.Node.SetActive(false);
        _dishState = DishState.DIRTY;
        // Must follow the increment: after the third dish the count is 3, so the sponge stays a
        // decoy for good.
        _sponge.isDecoy = AreAllDone;
    }
}

public enum DishState
{
    DIRTY = 0,
    SOAPED = 1,
    CLEAN = 2,
}
