/*
 * Runs the preparation as a chain of drops: bottles add their symbols to _bottlesFilled, the
 * pestle sets _isFilledMedecineMilled, the mortar empties itself and has Check compare the order,
 * and the cap ends in Capped. Start ties these handlers to the items and adds the conditions that
 * refuse a drop made too early. Pouring, grinding and emptying switch the bottles off while the
 * powder moves. Restart clears the mix and puts the tools back, while Skip goes straight to Capped
 * whatever has been poured.
 */
namespace Oddments.Locations.Pharmacy;

/// <summary>
/// The preparation: ingredients are poured into the mortar in the recipe's order, ground with the pestle, emptied into
/// the medicine bottle, and the bottle is capped and taken.
/// </summary>
public sealed class MedecineReceiptControl : Component
{
    public const int BottlesNeededToFullFillTheMortarPastle = 4;
    public const float FillAnimationDuration = 1.5f;
    public const string FalaimitatorAnimName = "MortalPastleFalaimitator";

    public Location _location = null!;
    public required DrugBottles[] _bottles;
    public required MiniGameUI _miniGameUI;
    public required Node _medFill;
    public required Node _medInMortarPastle;
    public float _medBottomYPos;
    public float _medTopYPos;
    public required ParticleEmitter _smokeInMortar;
    public required ItemDefDrag _mortar;
    public required ItemDefDrag _falaimitator;
    public required PropAnimator _animator;
    public required ItemDefClick _bottle;
    public required ItemDefDrag _bottleTop;
    public required Node _medFillIntoBottle;
    public required ParticleEmitter _smokeForBottle;
    public HintStepTracker? _step;
    public AudioClip? _refuseSound;

    public Action? OnMiniGameComplete;

    /// <summary>
    /// The symbols in the order they must be poured. The recipe drawn in the room has its own list
    /// in PharmacyTemplate, so a change here needs the same change there.
    /// </summary>
    private readonly char[] _winState = ['A', 'C', 'X', 'O'];
    private List<DrugBottles> _bottlesFilled = [];
    private bool _isFilledMedecineMilled;
    /// <summary>
    /// Set by Check on a right mix, and the condition for placing the cap.
    /// </summary>
    private bool _canPlaceBottleTop;
    private Tween? _bottleAnimation;

    public IReadOnlyList<char> Poured => [.. _bottlesFilled.Select(bottle => bottle.Symbol)];

    public bool IsMilled => _isFilledMedecineMilled;

    public bool CanPlaceBottleTop => _canPlaceBottleTop;

    private MiniGame Game => _miniGameUI.Game;

    public void Restart()
    {
        _bottlesFilled = [];
        _isFilledMedecineMilled = _canPlaceBottleTop = false;
        EnableBottles(true);
        _falaimitator.EnableInteraction(true);
        _mortar.EnableInteraction(true);
        _mortar.ResetItem();

        // The powder's tweens end where they were going, without their clean-up, which is done here instead: else
        // a restart while grinding would lose the pestle, and one while pouring leave a bottle over the mortar.
        _medInMortarPastle.CompleteTweens(withCallbacks: false);
        _medInMortarPastle.KillTweens();
        _animator.Stop();
        _animator.ResetPose();
        _medFill.SetActive(false);
        _medFillIntoBottle.SetActive(false);
        _smokeInMortar.Stop();
        _smokeForBottle.Stop();
        // Only items that were moved or hidden are put back. The cap is not among them.
        foreach (var item in _bottles.Cast<ItemDefDrag>().Append(_mortar).Append(_falaimitator))
            if (item.Node.LocalPosition != item.originLocPos || !item.Node.IsActive)
                item.ReinitAtOriginPos();
        _falaimitator.EnableInteraction(true);
        _mortar.EnableInteraction(true);
        EnableBottles(true);

        _medInMortarPastle.LocalPosition = _medInMortarPastle.LocalPosition with { Y = _medBottomYPos };
    }

    public void Skip()
    {
        EnableBottles(false);
        _falaimitator.EnableInteraction(false);
        _mortar.EnableInteraction(false);
        _bottleTop.EnableInteraction(false);
        // The cap is set down where a drop would have put it, but keeps its own depth so that it
        // is still drawn in its layer.
        if (_bottleTop.destPosTransform is { } cap)
            _bottleTop.Node.Position = cap.Position.WithZ(_bottleTop.Node.Depth);
        Capped();
    }

    protected override void Start()
    {
        foreach (var bottle in _bottles)
            bottle.OnActionFinishedCallback += () => BottlePlaced(bottle);
        _falaimitator.OnActionFinishedCallback += PestlePlaced;
        // The pestle needs something in the mortar, the mortar needs a ground mix, and the cap
        // needs a mix that passed Check.
        _falaimitator.AdditionalConditionForPlacing += () => _bottlesFilled.Count > 0;
        _mortar.OnActionFinishedCallback += MortarPlaced;
        _mortar.AdditionalConditionForPlacing += () => _isFilledMedecineMilled;
        _bottleTop.AdditionalConditionForPlacing += () => _canPlaceBottleTop;
        _bottleTop.OnActionFinishedCallback += Capped;
        _miniGameUI.OnRestartClicked += Restart;
        _miniGameUI.OnSkipClicked += Skip;
        _bottle.OnActionFinishedCallback += () => OnMiniGameComplete?.Invoke();
        _bottle.EnableInteraction(false);
        _medInMortarPastle.LocalPosition = _medInMortarPastle.LocalPosition with { Y = _medBottomYPos };
    }

    private void BottlePlaced(DrugBottles bottle)
    {
        // Bottles and mortar stay off until the tween ends, so that a second pour or a lifted
        // mortar cannot cut into this one.
        EnableBottles(false);
        _mortar.EnableInteraction(false);
        if (!bottle.IsAvailableForFill)
        {
            SoundManager.PlaySound(_refuseSound);
            // A sealed bottle shakes and goes back. Neither the list nor the ground state has
            // changed, so the mix goes on as it was.
            bottle
                .Node.MoveLocalY(bottle.Node.LocalPosition.Y - 0.6f, 0.1f)
                .Yoyo(6)
                .Then(() =>
                    bottle.MoveBackToOriginalPosition(() =>
                    {
                        EnableBottles(true);
                        _mortar.EnableInteraction(true);
                    })
                );
            return;
        }

        // A new ingredient makes the whole mix unground, so the pestle is needed again before the
        // mortar can be emptied.
        _isFilledMedecineMilled = false;
        _bottlesFilled.Add(bottle);
        _medFill.SetActive(true);
        _smokeInMortar.Play();
        _medInMortarPastle
            .MoveLocalY(Level(_bottlesFilled.Count), FillAnimationDuration)
            .Then(() =>
            {
                _medFill.SetActive(false);
                _smokeInMortar.Stop();
                bottle.MoveBackToOriginalPosition();
                EnableBottles(true);
                // It may be taken again, so that a drop on the bottle before the grinding is answered, not ignored.
                _mortar.EnableInteraction(true);
            });
    }

    /// <summary>
    /// Grinding lowers the powder by one bottle's share for as long as the animation lasts: four
    /// bottles sink from the top to three quarters, and a single one sinks to the bottom.
    /// </summary>
    private void PestlePlaced()
    {
        _isFilledMedecineMilled = true;
        EnableBottles(false);
        _mortar.EnableInteraction(false);
        _animator.Play(FalaimitatorAnimName);
        _smokeInMortar.Play();
        _medInMortarPastle
            .MoveLocalY(Level(_bottlesFilled.Count - 1), _animator.Length(FalaimitatorAnimName))
            .Then(() =>
            {
                _mortar.EnableInteraction(true);
                EnableBottles(true);
                _animator.ResetPose();
                _smokeInMortar.Stop();
                // The pestle is shown again before it moves home, as it may be hidden while the
                // animation plays.
                _falaimitator.Node.SetActive(true);
                _falaimitator.MoveBackToOriginalPosition();
            });
    }

    private void MortarPlaced()
    {
        EnableBottles(false);
        _falaimitator.EnableInteraction(false);
        _smokeForBottle.Play();
        _medFillIntoBottle.SetActive(true);
        _medInMortarPastle
            .MoveLocalY(_medBottomYPos, FillAnimationDuration)
            .Then(() =>
            {
                _smokeForBottle.Stop();
                _medFillIntoBottle.SetActive(false);
                _mortar.MoveBackToOriginalPosition();
                _falaimitator.EnableInteraction(true);
                // The mix is judged only when the mortar is empty. The bottles are still off here,
                // and Check either leaves them off or turns them on through Restart.
                Check();
            });
    }

    private void Check()
    {
        // Order and count must both match: A, C, X, O passes, while A, C, O, X fails, and so does
        // A, C, X, O with a fifth bottle.
        if (_bottlesFilled.Select(bottle => bottle.Symbol).SequenceEqual(_winState))
        {
            _step?.CompleteStep();
            _canPlaceBottleTop = true;
            EnableBottles(false);
            _falaimitator.EnableInteraction(false);
            _mortar.EnableInteraction(false);
            return;
        }
        _location.ShowCurrentNarrative(
            _location.LocText<TextData_Pharmacy>().MedicinePrepWrongStateMinigame.ConvertToNarrative(),
            Restart,
            false
        );
        Restart();
    }

    /// <summary>The cap is on: the medicine shows in the bottle, which can then be taken. This is the win.</summary>
    private void Capped()
    {
        _canPlaceBottleTop = false;
        Game.PlayMiniGameWinAnimation(null, true);
        // The reveal is started once. A further call plays the win again but leaves the bottle's
        // tween alone.
        if (_bottleAnimation is not null)
            return;

        // A tween rather than a routine, which would stop for good if the game were closed before the bottle is full.
        var material = _bottle.sr.Material ??= Material.Load("Materials/Reveal");
        // The bottle can be taken only when the reveal has run from 0 to 1, and taking it is what
        // raises OnMiniGameComplete.
        _bottleAnimation = Tween
            .Value(this, 0, 1, FillAnimationDuration, share => material.SetFloat("_P", share))
            .Eased(Ease.Linear)
            .Then(() => _bottle.EnableInteraction(true));
    }

    /// <summary>
    /// Gives the powder's height in equal shares between bottom and top. Two bottles of four stand
    /// halfway, and a fifth is held at the top by the clamp.
    /// </summary>
    private float Level(int bottles) =>
        _medBottomYPos
        + (_medTopYPos - _medBottomYPos) * Math.Clamp((float)bottles / BottlesNeededToFullFillTheMortarPastle, 0, 1);

    private void EnableBottles(bool enable)
    {
        foreach (var bottle in _bottles)
            bottle.EnableInteraction(enable);
    }
}
