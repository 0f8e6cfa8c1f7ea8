namespace Oddments.Locations.RoboLab;

/// <summary>A free place and where a slab resting there lies.</summary>
public sealed record SlabSlotAndPositionPair(bool IsFree, Vector2 Position)
{
    public bool IsFree { get; set; } = IsFree;
}

/// <summary>
/// Four slabs in six places of a tilted panel, three rows by two columns, sliding along their columns into a free
/// neighbour. With the top left and bottom right places free the slabs lock with a click and a settle, and the two
/// papers may go on: until one is on, they swell now and then to show that they are what comes next.
/// </summary>
public sealed class SlabsControl : Component
{
    public const float SlideDuration = 0.3f;

    /// <summary>How often the papers swell while the holes wait for them.</summary>
    public const float BeckonEvery = 1.6f;

    public required Slab[] _slabs;
    public required ItemDefDrag _upperPaper;
    public required ItemDefDrag _bottomPaper;
    public required Node _upperFFPos;
    public required Node _bottomFFPos;
    public required Findable FF_Lungs;
    public required SoundPlayActionUtility _slideSound;
    public required HintStepTracker _hintTracker;

    /// <summary>The click of the slabs locking.</summary>
    public SoundPlayActionUtility? _lockSound;

    /// <summary>The light round the two holes, which shines from the lock until a patch is on.</summary>
    public Renderer[] _holeGlows = [];

    private Routine? beckoning;

    private readonly bool[,] _slabsWinState =
    {
        { true, false },
        { false, false },
        { false, true },
    };

    private readonly SlabSlotAndPositionPair[,] _slabsState =
    {
        { new(false, new(-5.163f, 7.026f)), new(true, new(-3.573f, 7.285f)) },
        { new(true, new(-4.108f, 6.598f)), new(false, new(-2.31f, 6.91f)) },
        { new(false, new(-2.759f, 6.051f)), new(false, new(-0.857f, 6.36f)) },
    };

    public SlabSlotAndPositionPair Place(int i, int j) => _slabsState[i, j];

    public void RegisterSlabSwipe(SwipeDirection direction, Slab slab)
    {
        var (i, j) = (slab.Current_I, slab.Current_J);
        var target = direction is SwipeDirection.up or SwipeDirection.left ? i - 1 : i + 1;
        if (target < 0 || target >= _slabsState.GetLength(0) || !_slabsState[target, j].IsFree)
            return;
        _slideSound.PlayClip();
        _slabsState[i, j].IsFree = true;
        _slabsState[target, j].IsFree = false;
        slab.Current_I = target;
        EnableInteraction(false);
        _upperPaper.EnableInteraction(false);
        _bottomPaper.EnableInteraction(false);
        slab.Node.MoveLocal(_slabsState[target, j].Position.WithZ(0), SlideDuration)
            .Then(() =>
            {
                if (CheckForWin())
                    Settle();
            });
    }

    /// <summary>
    /// Lights the two holes and makes the papers swell now and then until one of them is on, as when the slabs have
    /// just locked.
    /// </summary>
    public void BeckonPapers()
    {
        if (beckoning is null && !IsPatched)
            beckoning = StartRoutine(Beckon());
    }

    private bool IsPatched => _upperPaper.IsPlaced || _bottomPaper.IsPlaced;

    private void Settle()
    {
        _lockSound?.PlayClip();
        foreach (var slab in _slabs)
            slab.Node.PunchPosition(new Vector3(0, -0.05f, 0), 0.35f, vibrato: 4);
        BeckonPapers();
    }

    private IEnumerator Beckon()
    {
        var pulses = _holeGlows.Select(Shine).ToArray();
        // The first swell follows the settle at once, while the player still looks at the plate.
        yield return Wait.Seconds(0.4f);
        while (!IsPatched)
        {
            // Not under a paper that is being carried, which its own drag scales.
            if (!Pointer.IsDown)
                foreach (var paper in new[] { _upperPaper, _bottomPaper })
                    if (paper.Node.IsActiveInHierarchy && paper.IsInteractionEnabled())
                        paper.Node.PunchScale(
                            new Vector3(0.14f, 0.14f, 0) * MathF.Abs(paper.Node.LocalScale.X),
                            0.5f,
                            vibrato: 2
                        );
            yield return Wait.Seconds(BeckonEvery);
        }
        foreach (var pulse in pulses)
            pulse.Kill();
        HideGlows();
        beckoning = null;
    }

    private static Tween Shine(Renderer glow)
    {
        glow.Node.SetActive(true);
        glow.Alpha = 1;
        return glow.FadeTo(0.35f, BeckonEvery / 2).Eased(Ease.InOutSine).Yoyo();
    }

    /// <summary>Puts a slab straight into a place, as a resumed visit finds it.</summary>
    public void Move(Slab slab, int i, int j)
    {
        _slabsState[slab.Current_I, slab.Current_J].IsFree = true;
        _slabsState[i, j].IsFree = false;
        (slab.Current_I, slab.Current_J) = (i, j);
        slab.Node.LocalPosition = _slabsState[i, j].Position.WithZ(0);
    }

    public void EnableInteraction(bool enable)
    {
        foreach (var slab in _slabs)
            slab.EnableInteraction(enable);
    }

    public bool CheckForWin()
    {
        _upperPaper.EnableInteraction(true);
        _bottomPaper.EnableInteraction(true);
        for (var i = 0; i < _slabsState.GetLength(0); i++)
        for (var j = 0; j < _slabsState.GetLength(1); j++)
            if (_slabsState[i, j].IsFree != _slabsWinState[i, j])
            {
                EnableInteraction(true);
                return false;
            }
        EnableInteraction(false);
        _hintTracker.CompleteStep();
        return true;
    }

    protected override void Start()
    {
        foreach (var slab in _slabs)
            slab.OnSwiped += direction => RegisterSlabSwipe(direction, slab);
        _upperPaper.AdditionalConditionForPlacing += CheckForWin;
        _bottomPaper.AdditionalConditionForPlacing += CheckForWin;
        _upperPaper.OnActionFinishedCallback += () => MoveLungs(_bottomFFPos);
        _bottomPaper.OnActionFinishedCallback += () => MoveLungs(_upperFFPos);
    }

    private void MoveLungs(Node to)
    {
        FF_Lungs.Node.Position = to.Position.WithZ(FF_Lungs.Node.Position.Z);
        // What shows through the hole now is the lungs, not the way to them.
        HideGlows();
    }

    private void HideGlows()
    {
        foreach (var glow in _holeGlows)
            glow.Node.SetActive(false);
    }
}
