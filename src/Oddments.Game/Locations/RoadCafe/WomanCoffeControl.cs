/*
 * Runs the three drags of the coffee puzzle in sequence. Start ties each item's finish to one
 * method: the coffee changes the cup's sprite, the water brings in the full cup and unlocks it,
 * and the full cup on the table makes the woman happy. The water is refused until the coffee is
 * placed.
 */
namespace Oddments.Locations.RoadCafe;

/// <summary>Coffee into the cup, water onto the coffee, and the cup to the woman's table.</summary>
public sealed class WomanCoffeControl : Component
{
    /// <summary>
    /// The member names are passed to the rig as animation names through nameof, so renaming one
    /// changes which animation is asked for.
    /// </summary>
    public enum GirlAnimNames
    {
        sad,
        happy,
        click,
    }

    public required Rig _girlAnimation;
    public required ItemDefDrag _coffePot;
    public required SpriteRenderer _water;
    public required ItemDefDrag _coffe;
    public required Sprite _cupWithCoffeeState;
    public required SpriteRenderer _coffePour;
    public required SpriteRenderer _cup;
    public required ItemDefDrag _coffeCup;
    public required AudioClip _happyGirl;

    public IEnumerator CoffePlacedOverCup()
    {
        // Leaves the grounds falling for a second before the cup changes.
        yield return Wait.Seconds(1);
        _cup.Sprite = _cupWithCoffeeState;
        _coffePour.Node.SetActive(false);
        _coffe.MoveBackToOriginalPosition();
    }

    public void CoffePotPlacedOverCup()
    {
        _coffeCup.Node.SetActive(true);
        _water.Node.SetActive(true);
        // Set to zero after the node is switched on, so the fade over the old cup starts from
        // nothing.
        _coffeCup.srs.Alpha = 0;
        _coffeCup
            .srs.FadeTo(1, 1)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                // The old cup goes only when the new one is fully opaque, so there is no gap, and
                // dragging is allowed only from then on.
                _coffePot.MoveBackToOriginalPosition();
                _water.Node.SetActive(false);
                _cup.Node.SetActive(false);
                _coffeCup.EnableInteraction(true);
            });
    }

    public void CoffePlacedOnTable()
    {
        SoundManager.PlaySound(_happyGirl);
        _girlAnimation.Play(nameof(GirlAnimNames.happy));
        _girlAnimation.Queue(nameof(GirlAnimNames.sad), loop: true);
    }

    protected override void Start()
    {
        _coffePot.AdditionalConditionForPlacing += () => _coffe.IsPlaced;
        _coffe.OnActionFinishedCallback += () => StartRoutine(CoffePlacedOverCup());
        _coffePot.OnActionFinishedCallback += CoffePotPlacedOverCup;
        _coffeCup.OnActionFinishedCallback += CoffePlacedOnTable;
    }
}
