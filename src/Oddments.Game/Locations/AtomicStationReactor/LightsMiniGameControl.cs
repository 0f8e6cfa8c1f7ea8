/*
 * Lamps are matched by LightIndex, the position a lamp holds now, while LightID stays fixed and
 * tells which disk it rides. A button press toggles the lamps at its positions and then checks
 * them all; a disk's turn only trades positions, so it needs no check. Skip replays a stored list
 * of presses instead. Both ways end in Win, which MarkSolved lets through once.
 */
namespace Oddments.Locations.AtomicStationReactor;

/// <summary>
/// The lamp panel: each button switches the lamps at its positions, and a half turn of a disk swaps the two lamps on it,
/// so that the same button reaches the other one. All lamps lit charge the coils.
/// </summary>
public sealed class LightsMiniGameControl : Component
{
    private const float DiskTurnTime = 1;
    private const float GlowTurnTime = 0.35f;
    private const int GlowTurns = 4;

    public required LightsButton[] _lightsButtons;
    public required DiskLight[] _diskLights;
    public required ItemDefClick _leftRotateDiskButton;
    public required ItemDefClick _rightRotateDiskButton;
    public required SpriteRenderer _leftDisk;
    public required SpriteRenderer _rightDisk;
    public required Collider _miniGameInteractionBlocker;
    public required ItemDefClick FF_Coils;
    public required ItemDefClick _coils;
    public SpriteRenderer[] _redGlowLights = [];
    public AudioClip? _energySound;
    public SceneEvent OnComplete = new();
    public ItemDefClick[] _skipClickers = [];
    public required Collider _skipBlocker;
    public float _delayBetweenClicks = 1.1f;
    public required HintStepTracker _step_0;
    public required MiniGame _miniGame;

    private bool _isMinigameDialogShown;

    public void ShowMinigameText()
    {
        if (_isMinigameDialogShown)
            return;
        _isMinigameDialogShown = true;
        var texts = _miniGame.CurrentLocation.LocText<TextData_AtomicStationReactor>();
        _miniGame.ShowNarrative(texts.BulbsMinigame.ConvertToNarrative());
    }

    public void EnableMiniGameInteracton(bool enable) => _miniGameInteractionBlocker.Enabled = !enable;

    public void RegisterLightsButtonClicked(LightsButton button)
    {
        // A press toggles and doesn't just light: wired to positions 1 and 2, with the lamp at 1
        // lit and the one at 2 dark, it leaves 1 dark and 2 lit.
        foreach (var position in button.LightsTurnOnIndex)
        foreach (var light in _diskLights)
            if (light.LightIndex == position)
                light.EnableLight(!light.IsEnabled);
        CheckForWin();
    }

    public void CheckForWin()
    {
        if (!Array.TrueForAll(_diskLights, light => light.IsEnabled))
            return;
        // Raised before Win, to keep presses off the panel while the glow plays.
        _miniGameInteractionBlocker.Enabled = true;
        Win();
    }

    public void RotateLeftDisk() => Rotate(_leftDisk, 1, 3);

    public void RotateRightDisk() => Rotate(_rightDisk, 4, 6);

    public void Restart()
    {
        foreach (var light in _diskLights)
            light.EnableLight(false);
    }

    public void Skip()
    {
        // Skipping has a blocker of its own, because the end of a replayed disk turn switches the
        // other one off.
        _skipBlocker.Enabled = true;
        Restart();
        StartRoutine(ReplaySolution());
    }

    /// <summary>Once only: the skip's last replayed press may have won already.</summary>
    public void Win()
    {
        if (!_miniGame.MarkSolved())
            return;
        FF_Coils.Node.SetActive(true);
        _coils.Node.SetActive(false);

        var glow = Tween.Sequence(this);
        foreach (var light in _redGlowLights)
        {
            light.Node.SetActive(true);
            // Joined, the lights turn together, so the glow lasts 4 turns of 0.35 s, 1.4 s in all,
            // however many there are.
            glow.Join(
                light.Node.RotateLocal(new Vector3(0, 180, 0), GlowTurnTime).Eased(Ease.Linear).Looped(GlowTurns)
            );
        }
        SoundManager.PlaySound(_energySound);
        glow.Then(() =>
        {
            Node.SetActive(false);
            OnComplete.Raise();
        });
    }

    protected override void Start()
    {
        _step_0.CompleteStep();
        foreach (var button in _lightsButtons)
            button.OnActionFinishedCallback += () => RegisterLightsButtonClicked(button);
        _leftRotateDiskButton.OnActionFinishedCallback += RotateLeftDisk;
        _rightRotateDiskButton.OnActionFinishedCallback += RotateRightDisk;
    }

    /// <summary>
    /// The two numbers serve both as the LightIDs of the disk's lamps and as the positions they
    /// trade. On the left disk lamp 1 goes from 1 to 3 and lamp 3 from 3 to 1, so a button wired to
    /// 1 now reaches lamp 3; another turn puts both back.
    /// </summary>
    private void Rotate(SpriteRenderer disk, int first, int second)
    {
        _miniGameInteractionBlocker.Enabled = true;
        disk.Node.RotateLocal(disk.Node.LocalRotation - 180, DiskTurnTime)
            .Then(() => _miniGameInteractionBlocker.Enabled = false);
        // Positions change at once, while the disk is still turning for a second. Without the
        // blocker a press in that time would act on where the lamps will be, not on where they are
        // seen.
        foreach (var light in _diskLights)
        {
            if (light.LightID == first)
                light.LightIndex = light.LightIndex == first ? second : first;
            else if (light.LightID == second)
                light.LightIndex = light.LightIndex == second ? first : second;
        }
    }

    private IEnumerator ReplaySolution()
    {
        foreach (var press in _skipClickers)
        {
            press.clicked();
            // The default of 1.1 s outlasts a disk's turn of 1 s, so a replayed turn is over
            // before the next press.
            yield return Wait.Seconds(_delayBetweenClicks);
        }
        // Called whatever the lamps show, so a skip ends in a win even if the presses left one
        // dark.
        Win();
    }
}
