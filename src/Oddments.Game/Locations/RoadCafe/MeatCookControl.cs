/*
 * Cooks the meat against a moving arrow and hands over to the burger stage. Meat landing in the
 * pan starts MeatPlacedInPan, which fades in the later pictures while the arrow travels; a tap on
 * a submit collider stops both and checks the arrow against the zone. A hit wins, a miss shows the
 * cross and waits for Restart, and meat left to the end wins too. Each of these wins, and Skip,
 * ends in Win, which acts once and slides the next stage in.
 */
namespace Oddments.Locations.RoadCafe;

/// <summary>The first stage of the cooking: the meat is taken off while the arrow is in the zone.</summary>
public sealed class MeatCookControl : CookingStage
{
    private const float ArrowTime = 12;
    /// <summary>
    /// Seconds for each picture after the raw one to fade in; five pictures would take 4 * 1.346 =
    /// 5.384 seconds.
    /// </summary>
    private const float StateTime = 1.346f;

    public required SpriteRenderer _wrongX;
    public required Node _arrow;
    public required Collider _arrowRightAnswerBoarder;
    public required float _arrowInitialXPos;
    public required float _arrowLastXPos;
    public required ItemDefDrag _meatInPlate;

    /// <summary>Raw first. The scene shows that one when the meat lands in the pan.</summary>
    public required SpriteRenderer[] _meatStates;
    public required AudioClip _meatCookingSound;
    public required AudioClip _meatCorrectSound;
    public required ItemDefClick[] _submitColliders;
    public required BurgerMakeControl _burgerMakeControl;
    public required MiniGame _miniGame;

    private bool _isMinigameDialogShown;
    private Routine? _meatCook;
    private SoundHandle? _meatCookSound;
    /// <summary>
    /// Restart leaves this set, so the stage is won only once.
    /// </summary>
    private bool _won;

    public void ShowMinigameText()
    {
        if (_isMinigameDialogShown)
            return;
        _isMinigameDialogShown = true;
        var texts = _miniGame.CurrentLocation.LocText<TextData_RoadCafe>();
        _miniGame.ShowNarrative(texts.BurgerMinigame.ConvertToNarrative());
    }

    public override void Restart()
    {
        StopCooking();
        _meatInPlate.Node.LocalPosition = _meatInPlate.originLocPos;
        _meatInPlate.Node.SetActive(true);
        _arrow.LocalPosition = new(_arrowInitialXPos, _arrow.LocalPosition.Y, 0);
        foreach (var state in _meatStates)
        {
            // StopCooking ends the routine, but a fade already under way belongs to the picture
            // itself and has to be killed here.
            state.KillTweens();
            state.Node.SetActive(false);
        }
        AllowSubmitting(true);
        _wrongX.Node.SetActive(false);
    }

    public override void Skip()
    {
        // Left to finish, the meat would win once more and lock the next stage.
        StopCooking();
        _wrongX.Node.SetActive(false);
        Win();
    }

    public IEnumerator MeatPlacedInPan()
    {
        _meatCookSound = SoundManager.PlaySound(_meatCookingSound);
        _arrow.MoveLocalX(_arrowLastXPos, ArrowTime).Eased(Ease.Linear);
        foreach (var state in _meatStates[1..])
        {
            state.Node.SetActive(true);
            state.Alpha = 0;
            yield return state.FadeTo(1, StateTime);
        }

        // The driver is hungry enough to take it very well done.
        Succeed();
        // Wins without waiting for the tick that Succeed fades in; when the tick then calls Win
        // again, _won turns it away.
        Win();
    }

    public void SubmitMeatState()
    {
        // The raw picture shows only once the meat is in the pan; before that a tap does nothing.
        if (!_meatStates[0].Node.IsActiveInHierarchy)
            return;
        StopCooking();
        var zone = _arrowRightAnswerBoarder.Bounds;
        // The edges do not count: a zone centred on 2 and 1 wide accepts an arrow strictly between
        // 1.5 and 2.5.
        if (MathF.Abs(_arrow.Position.X - zone.Center.X) < zone.Width / 2)
            Succeed();
        else
        {
            AllowSubmitting(false);
            _wrongX.Node.SetActive(true);
        }
    }

    public override void Win()
    {
        if (_won)
            return;
        _won = true;
        SoundManager.PlaySound(_meatCorrectSound);
        _meatCookSound?.Stop();
        // Lets go of the restart and skip buttons before the next stage comes on, so that they no
        // longer reach this one.
        ReleaseOverlay();
        DrawBack()
            .Then(() =>
            {
                SlideAway();
                var next = _burgerMakeControl.Node;
                // Starts 0.2 seconds into this stage's slide, so the two overlap; the next stage
                // stays hidden until its own move begins.
                next.MoveLocalX(0, 0.6f).Eased(Ease.InOutSine).After(0.2f).OnStart(() => next.SetActive(true));
            });
    }

    protected override void OnEnable() => Restart();

    /// <summary>
    /// Also reached when SlideAway deactivates the node, so the sizzling cannot outlast the stage.
    /// </summary>
    protected override void OnDisable() => _meatCookSound?.Stop();

    protected override void Start()
    {
        foreach (var target in _submitColliders)
            target.OnActionFinishedCallback += SubmitMeatState;
        _meatInPlate.OnActionFinishedCallback += () => _meatCook = StartRoutine(MeatPlacedInPan());
        TakeOverlay();
    }

    private void StopCooking()
    {
        _meatCookSound?.Stop();
        _arrow.KillTweens();
        _meatCook?.Stop();
    }

    private void AllowSubmitting(bool allow)
    {
        foreach (var target in _submitColliders)
        {
            // While submitting is allowed the colliders stay live after a tap, so one made before
            // the meat is in the pan does not use them up.
            target.disableInteractionAtFinish = !allow;
            target.EnableInteraction(allow);
        }
    }
}
