/*
 * Controls the lens machine from the fall of the cloth to the open portal. EnableClue announces
 * that the machine is uncovered; after that, each placing of the stone or the purple lens checks
 * whether both are in. Win, reached that way or through Skip, plays one sequence that shrinks the
 * close-up into the room and then calls OpenPortal. When the portal's animation ends, the
 * mini-game is completed and OnPortalAnimCompleted tells the clue.
 */
namespace Oddments.Locations.Dormitory;

/// <summary>The lens machine: with the purple lens in its holder and the stone on the stand, it opens a portal.</summary>
public sealed class RockClueControl : Component
{
    /// <summary>Where the machine shrinks to, from close up to its place in the room.</summary>
    public static readonly Vector2 ToolHome = new(1.08f, 9.02f);
    private static readonly Vector3 ToolHomeScale = new(0.185f, 0.185f, 1);

    public required ItemDefDrag _backPackRock;
    public required List<RockClueGlass> _mirrors;
    public required List<Node> _lasers;
    public required List<SpriteRenderer> _rockShines;
    public required MiniGameUI _miniGameUI;
    public required Node _tool;
    public required Rig _portal;
    public required ClickCatcher _blackBg;
    public required BoxCollider _blocker;
    public required AudioClip _clothFallSound;
    public required AudioClip _winSound;
    public required AudioClip _portalSound;
    public required SpriteRenderer _rockOnTool;
    public required RockClueGlass _purpleMirror;
    public required DragSlot _righSlot;
    public required Collider _interactionBlocker;
    public required MiniGame _minigame;
    public SceneEvent OnClueEnabled = new();
    public SceneEvent OnMiniGameComplete = new();
    public Action? OnPortalAnimCompleted;

    public void EnableClue()
    {
        OnClueEnabled.Raise();
        SoundManager.PlaySound(_clothFallSound);
    }

    public void PurpleMirrorPlaced() => CheckForWin();

    public void PurpleRockPlaced() => CheckForWin();

    public void Skip()
    {
        _interactionBlocker.Enabled = true;
        // Sends back every lens but the purple one, and that one too unless it is already in
        // place.
        foreach (var lens in _mirrors.Where(lens => lens != _purpleMirror || !lens.IsPlacedOverriden))
        {
            lens.MoveBackToOriginalPosition();
            lens.Shine(false);
        }
        _backPackRock.Node.SetActive(false);
        _rockOnTool.Node.SetActive(true);

        // Stops any tween on the lens, such as a return begun just above, before it is sent to the
        // holder.
        _purpleMirror.Node.KillTweens();
        _purpleMirror.Node.MoveTo(_righSlot.Node.Position, 1).Then(() => _purpleMirror.Shine(true)).Then(Win);
    }

    public void Win()
    {
        if (!_minigame.MarkSolved())
            return;
        _miniGameUI.Node.SetActive(false);
        _interactionBlocker.Enabled = true;
        _blackBg.EnableInteraction(false);
        _blocker.Node.SetActive(true);
        foreach (var lens in _mirrors)
        {
            lens.disableInteractionAtFinish = true;
            lens.EnableInteraction(false);
        }

        SoundManager.PlaySound(_winSound);
        // The glow takes 0.7 seconds, the backdrop's fade 0.8, and the shrinking and moving 1
        // second together, so the portal opens after about 2.5 seconds.
        var sequence = Tween.Sequence(this);
        foreach (var shine in _rockShines)
            sequence.Join(shine.FadeTo(1, 0.7f).Eased(Ease.InOutSine));
        sequence
            .Append(_blackBg.Node.Get<Renderer>().FadeTo(0, 0.8f).Eased(Ease.InOutSine))
            .Append(_tool.ScaleTo(ToolHomeScale, 1).Eased(Ease.InOutSine))
            .Join(_tool.MoveLocal(ToolHome.WithZ(0), 1).Eased(Ease.InOutSine))
            .AppendCallback(OpenPortal);
        // Raised as the sequence starts, not when it ends. CompleteMiniGame comes much later,
        // after the portal's animation.
        OnMiniGameComplete.Raise();
    }

    protected override void Start()
    {
        foreach (var lens in _mirrors)
        {
            lens.OnTouchedDown += () =>
            {
                // Only a lens lifted out of the holder puts the beams out; picking up one that
                // lies outside leaves the light as it is.
                if (lens.curSlot is not null)
                    LightOnly(null);
            };
            lens.OnActionFinishedCallback += () => LightOnly(lens);
        }
    }

    /// <summary>Leaves only one lens's beams lit, or none.</summary>
    private void LightOnly(RockClueGlass? lens)
    {
        // All beams go out first, so the lens's own must be lit afterwards.
        _lasers.ForEach(laser => laser.SetActive(false));
        lens?.Shine(true);
    }

    private void CheckForWin()
    {
        if (_purpleMirror.IsPlacedOverriden && _backPackRock.IsPlaced)
            Win();
    }

    private void OpenPortal()
    {
        // Lifts the block that Win, or Skip before it, put on.
        _interactionBlocker.Enabled = false;
        _portal.Node.SetActive(true);
        SoundManager.PlaySound(_portalSound);
        _portal.Play("open").Completed += _ =>
        {
            _minigame.CompleteMiniGame();
            OnPortalAnimCompleted?.Invoke();
        };
    }
}
