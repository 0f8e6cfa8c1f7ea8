/*
 * Tracks four screws and three cable pieces, and decides when the repair is done. The screws
 * control reports each screw turned out or in; PulledOut drops pieces, PulledIn and the placed
 * blue cable both lead to CheckForWin, and Win plays the blinking finish. Restart puts flags,
 * screws and pieces back together, and Skip builds on it to show the finished cable. A finish that
 * falls due while the node is inactive is kept in isWinOwed and played by OnEnable.
 */
namespace Oddments.Locations.Father;

/// <summary>
/// Inside the traffic light on the corner: the blue cable is broken in two. Its two screws come out so that the broken
/// pieces drop, a new cable goes in, and the screws go back. The red cable must stay: with both its screws out it falls.
/// </summary>
public sealed class TrafficLightControl : Component
{
    public const float FallDistance = 10;
    public const float FallTime = 1;
    public const float BlinkTime = 0.35f;

    public required MiniGame _miniGame;

    /// <summary>None where the location has no belt.</summary>
    public Backpack? _backpack;
    public required HintStepTracker _step;
    public required Node _blueCableCorrect;
    public required ItemDefDrag _blueDrag;
    public required TrafficLightScreewsControl _trafficLightScreewsControl;
    public required ItemDefClick _blueTopScrew;
    public required Node _blueTop;
    public required ItemDefClick _blueBottomScrew;
    public required Node _blueBottom;
    public required ItemDefClick _redTopScrew;
    public required ItemDefClick _redBottomScrew;
    public required Node _redTop;
    public required Node _redLight;
    public required ItemDefClick _go;
    public AudioClip? _trunOnSound;
    /// <summary>
    /// The four Pulled flags follow the screws as they are now: set when one comes out, cleared
    /// when it goes back in.
    /// </summary>
    public bool _redTopPulled;
    public bool _blueTopPulled;
    public bool _redBottomPulled;
    public bool _blueBottomPulled;
    /// <summary>
    /// Unlike the Pulled flags, this one and the two blue Fall flags stay set when a screw goes
    /// back, and only Restart clears them.
    /// </summary>
    public bool _redLineDroped;
    public bool _blueBottomFall;
    public bool _blueTopFall;
    public Vector2 _initialRedPos;
    public Vector2 _initialBlueTopPos;
    public Vector2 _initialBlueBottomPos;

    /// <summary>
    /// True while a win waits for the node to become active again.
    /// </summary>
    private bool isWinOwed;

    protected override void Start()
    {
        _trafficLightScreewsControl.OnScrewPulledOut += PulledOut;
        _trafficLightScreewsControl.OnScrewPulledIn += PulledIn;
        // The new cable is refused until both broken pieces have been let go. The flags are set as
        // each fall begins, so the cable need not wait for the fall to end.
        _blueDrag.AdditionalConditionForPlacing += () => _blueBottomFall && _blueTopFall;
        _blueDrag.OnActionFinishedCallback += CheckForWin;
        (_initialRedPos, _initialBlueTopPos, _initialBlueBottomPos) = (
            _redTop.Position.XY(),
            _blueTop.Position.XY(),
            _blueBottom.Position.XY()
        );
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += Restart;
    }

    public void CheckForWin()
    {
        // Either the last screw or the cable may come last, so both call this and the whole state
        // is tested each time. A dropped red cable blocks the win even with all four screws back
        // in, until a restart.
        if (
            _redLineDroped
            || !_blueDrag.IsPlaced
            || _redTopPulled
            || _redBottomPulled
            || _blueTopPulled
            || _blueBottomPulled
        )
            return;
        Win();
    }

    public void Win()
    {
        // Solved now: from here a skip would be paid for nothing.
        if (!_miniGame.MarkSolved())
            return;
        _trafficLightScreewsControl.EnableInteraction(false);
        PlayWinAnimation();
    }

    public IEnumerator WinAnimation()
    {
        // Input is off before the first wait, so that the player cannot press the game's buttons
        // during the blinking. The light goes on, off, on and off in 3 × 0.35 = 1.05 seconds, and
        // only then is the step completed.
        _miniGame.UI.EnableInteraction(false);
        SoundManager.PlaySound(_trunOnSound, 1);
        _redLight.SetActive(true);
        yield return Wait.Seconds(BlinkTime);
        _redLight.SetActive(false);
        yield return Wait.Seconds(BlinkTime);
        _redLight.SetActive(true);
        yield return Wait.Seconds(BlinkTime);
        _redLight.SetActive(false);
        _go.Node.SetActive(true);
        _step.CompleteStep();
        _miniGame.CompleteMiniGame();
    }

    public void Restart()
    {
        (_redTopPulled, _blueTopPulled, _redBottomPulled, _blueBottomPulled) = (false, false, false, false);
        (_redLineDroped, _blueBottomFall, _blueTopFall) = (false, false, false);
        // Resetting the screws raises none of their events, which is why the flags are cleared by
        // hand above.
        _trafficLightScreewsControl.ResetScreews();
        foreach (
            var (piece, at) in new[]
            {
                (_redTop, _initialRedPos),
                (_blueTop, _initialBlueTopPos),
                (_blueBottom, _initialBlueBottomPos),
            }
        )
        {
            // A piece still falling would go on moving after being put back, so its tween ends
            // first.
            piece.KillTweens();
            piece.Position = at.WithZ(0);
        }
        _blueCableCorrect.SetActive(false);
        _backpack?.HideInstantly(true);
        _blueDrag.ReinitAtOriginPos();
        _blueDrag.srs.MaskInteraction = MaskInteraction.Inside;
        _blueDrag.Node.SetActive(true);
        _blueDrag.EnableInteraction(true);
    }

    public void Skip()
    {
        // Starts from a clean board, which also puts a fallen red cable back, then swaps the
        // broken pieces and the loose cable for the finished one.
        Restart();
        _blueTop.SetActive(false);
        _blueBottom.SetActive(false);
        _blueDrag.Node.SetActive(false);
        _blueCableCorrect.SetActive(true);
        PlayWinAnimation();
    }

    // The last screw turns in by a tween, which runs on after the game is closed: the lights then blink, and the game
    // is won, once it is opened again.
    protected override void OnEnable()
    {
        if (!isWinOwed)
            return;
        // Cleared before the routine starts, so that one owed win is played once.
        isWinOwed = false;
        StartRoutine(WinAnimation());
    }

    private void PlayWinAnimation()
    {
        // A routine needs an active node to run on; otherwise the win is noted for OnEnable.
        if (Node.IsActiveInHierarchy)
            StartRoutine(WinAnimation());
        else
            isWinOwed = true;
    }

    private void PulledOut(ItemDefClick screw)
    {
        if (screw == _blueTopScrew)
        {
            Fall(_blueTop);
            (_blueTopPulled, _blueTopFall) = (true, true);
        }
        else if (screw == _blueBottomScrew)
        {
            Fall(_blueBottom);
            (_blueBottomPulled, _blueBottomFall) = (true, true);
        }
        else if (screw == _redTopScrew)
            _redTopPulled = true;
        else if (screw == _redBottomScrew)
            _redBottomPulled = true;

        // Both red screws must be out at the same moment: one taken out and put back before the
        // other leaves the cable hanging. The dropped flag keeps it from falling twice.
        if (_redTopPulled && _redBottomPulled && !_redLineDroped)
        {
            _redLineDroped = true;
            Fall(_redTop);
        }
    }

    private void PulledIn(ItemDefClick screw)
    {
        if (screw == _blueTopScrew)
            _blueTopPulled = false;
        else if (screw == _blueBottomScrew)
            _blueBottomPulled = false;
        else if (screw == _redTopScrew)
            _redTopPulled = false;
        else if (screw == _redBottomScrew)
            _redBottomPulled = false;
        // The flag is cleared first, or the screw just seated would still count as out and hold
        // back the win.
        CheckForWin();
    }

    /// <summary>
    /// Measured from where the piece hangs now, in its parent's space: a piece at Y 2 ends at −8.
    /// </summary>
    private static void Fall(Node piece) => piece.MoveLocalY(piece.LocalPosition.Y - FallDistance, FallTime);
}
