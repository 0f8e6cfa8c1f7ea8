/*
 * Stacks the burger from the ingredients dragged onto the bottom bun and judges it when the top
 * bun lands. Start ties each ingredient to IngiridentPlaced, which shows its layer and adds its
 * name to _currentOrder. A list equal to _rightOrder leads through Succeed to Win; another leads
 * to Wrong, which blocks play until Restart clears the stack. Skip shows the right stack and wins
 * directly.
 */
namespace Oddments.Locations.RoadCafe;

/// <summary>The second stage of the cooking: the layers are stacked, and the top bun hands the burger in.</summary>
public sealed class BurgerMakeControl : CookingStage
{
    private const float HigherUpIngridientDelta = 0.35f;
    private const int LowestLayerOrder = 2;

    /// <summary>
    /// Listed from the bottom up. The whole sequence must match, so a missing, doubled or swapped
    /// layer fails: Ketchup followed at once by TopBread is wrong.
    /// </summary>
    private static readonly BurgerIngridientName[] _rightOrder =
    [
        BurgerIngridientName.Ketchup,
        BurgerIngridientName.Chease,
        BurgerIngridientName.Meat,
        BurgerIngridientName.Tomato,
        BurgerIngridientName.Salad,
        BurgerIngridientName.TopBread,
    ];

    public enum ManAnimNames
    {
        click,
        happy,
        sad,
    }

    public required List<BurgerIngredient> _ingridients;
    public required SpriteRenderer _burgerBottomBread;
    public required Collider _interactionBlocker;
    public required Rig _manSkeleton;
    public required SpriteRenderer _WrongTick;
    public required ItemDefClick _blackBg;
    public required AudioClip _happyMan;
    public required AudioClip _correct;
    public required AudioClip _wrong;

    public SceneEvent OnMiniGameComplete = new();

    private readonly List<BurgerIngridientName> _currentOrder = [];

    public void IngiridentPlaced(BurgerIngredient burgerIngredient)
    {
        // Shown before its name is added, so the count is the number of layers already below it, 0
        // for the first.
        ShowLayer(burgerIngredient, _currentOrder.Count);
        _currentOrder.Add(burgerIngredient.IngridientName);
        if (burgerIngredient.IngridientName == BurgerIngridientName.TopBread)
            SubmitIngridientsOrder();
    }

    public void SubmitIngridientsOrder()
    {
        if (_currentOrder.SequenceEqual(_rightOrder))
            Succeed();
        else
            Wrong();
    }

    public void Wrong()
    {
        SoundManager.PlaySound(_wrong);
        _interactionBlocker.Enabled = true;
        _rightTick.Node.SetActive(false);
        ShowMark(_WrongTick);
    }

    public override void Restart()
    {
        _WrongTick.Node.SetActive(false);
        _interactionBlocker.Enabled = false;
        _currentOrder.Clear();
        foreach (var ingredient in _ingridients)
        {
            ingredient.Node.LocalPosition = ingredient.originLocPos;
            ingredient.Node.SetActive(true);
            ingredient.IngridientToActivateOnBurger.Node.SetActive(false);
        }
    }

    public override void Skip()
    {
        _WrongTick.Node.SetActive(false);
        foreach (var ingredient in _ingridients)
        {
            ingredient.Node.SetActive(false);
            // The height comes from the right order, not from what was laid, so layers already
            // showing move to their proper places.
            ShowLayer(ingredient, Array.IndexOf(_rightOrder, ingredient.IngridientName));
        }
        Win();
    }

    public override void Win()
    {
        SoundManager.PlaySound(_correct);
        ReleaseOverlay();
        _blackBg.EnableInteraction(false);
        _blackBg.sr.FadeTo(0, 0.9f);
        DrawBack().Then(() => SlideAway().Then(Serve));
        // Raised at once, while the tweens still run; the driver is served about 1.5 seconds later
        // (0.6 wait, 0.3 back, 0.6 off).
        OnMiniGameComplete.Raise();
    }

    protected override void Start()
    {
        foreach (var ingredient in _ingridients)
        {
            ingredient.OnActionFinishedCallback += () => IngiridentPlaced(ingredient);
            ingredient.destPosTransform = _burgerBottomBread.Node;
        }
        TakeOverlay();
        // The meat stage marks the game solved when it wins, so it has to be offered again for
        // this stage.
        _miniGameUI.Game.OfferAgain();
    }

    private static void ShowLayer(BurgerIngredient ingredient, int height)
    {
        var layer = ingredient.IngridientToActivateOnBurger;
        layer.Node.SetActive(true);
        // The first layer lies at y 0 with sorting order 2, the sixth at 5 * 0.35 = 1.75 with
        // order 7, so upper layers are drawn over lower ones.
        layer.Node.LocalPosition = new(layer.Node.LocalPosition.X, height * HigherUpIngridientDelta, 0);
        layer.SortingOrder = LowestLayerOrder + height;
    }

    private void Serve()
    {
        _manSkeleton.Play(nameof(ManAnimNames.happy));
        _manSkeleton.Queue(nameof(ManAnimNames.sad), loop: true);
        SoundManager.PlaySound(_happyMan);
    }
}
