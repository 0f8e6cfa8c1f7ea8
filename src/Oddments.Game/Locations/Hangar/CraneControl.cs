namespace Oddments.Locations.Hangar;

/// <summary>
/// The overhead crane: its trolley sweeps to and fro above the crates, and the lever drops the hook. Caught by its
/// ring, a crate is carried to the pile by the hatch; a hook that meets the crate's lid, or nothing, goes back up. When
/// every crate is on the pile the badge under them is free. Sits on the hook, whose trigger hears the crates.
/// </summary>
public sealed class CraneControl : Component, ITriggerHandler
{
    public const string PieceTag = "CranePiece";
    public const string BoxTag = "CraneBox";

    // The hook's lowest reach, and how far above a crate's pivot it holds it.
    public const float DropY = 7.95f;
    public const float HoldOffset = 6.3f;

    private const float SweepTime = 3;
    private const float MoveTime = 1;

    public required MiniGame _minigame;
    public required HintStepTracker _step;
    public required Node _craneHolder;
    public required Node _hook;
    public required Node[] _moveBoxes;
    public required Node[] _placedBoxes;
    public required Node _animatedBox;
    public required ItemDefClick _symbol;
    public required ItemDefSwipe _tapLever;
    public required float _minX;
    public required float _maxX;
    public required float _dropX;
    public required SoundPlayActionUtility _dropSound;
    public required SoundPlayActionUtility _getSound;

    /// <summary>What the hook says when it comes down on nothing, and when it meets a crate's lid instead of its ring.</summary>
    [Remark]
    public LocalizedString? missRemark;

    [Remark]
    public LocalizedString? lidRemark;

    public int _placedBoxesCount;
    public bool _isInMove = true;
    public float _initialPosY;
    public Vector3 _initialPos;
    public bool _gameIsFinished;
    public bool _isInitialized;

    private Routine? _moveRoutine;

    /// <summary>The hook is on its way down from the lever, and has met nothing yet.</summary>
    private bool isDropping;

    protected override void Start() => StartRoutine(Initialize());

    private IEnumerator Initialize()
    {
        yield return Wait.NextFrame;
        _isInitialized = true;
        _initialPos = _hook.LocalPosition;
        _initialPosY = _initialPos.Y;
    }

    protected override void OnEnable()
    {
        if (_gameIsFinished)
            return;
        if (_isInitialized)
            _hook.LocalPosition = _initialPos;
        _animatedBox.SetActive(false);
        StartSweep();
        ShowBoxes(_placedBoxesCount);
        // The lever may have been left off by a drop or a carry that closing cut short.
        _tapLever.EnableInteraction(true);
    }

    protected override void OnDisable()
    {
        StopRoutine(_moveRoutine);
        StopMoves();
    }

    public void Pressed()
    {
        _tapLever.EnableInteraction(false);
        StopRoutine(_moveRoutine);
        StopMoves();
        isDropping = true;
        _hook
            .MoveLocalY(DropY, MoveTime)
            .Then(() =>
            {
                if (isDropping)
                    Answer(missRemark);
                isDropping = false;
                _hook.MoveLocalY(_initialPosY, MoveTime).Then(Resume);
            });
    }

    /// <summary>A drop that catches no ring is answered: the hook shakes, the wrong-try sound plays and a card says why.</summary>
    private void Answer(LocalizedString? remark)
    {
        var refusal = _hook.GetOrAdd<Refusal>();
        if (remark is not null)
            refusal.Says(RefusalKind.NotYet, remark);
        refusal.Refuse(RefusalKind.NotYet);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag == PieceTag)
            Carry(other);
        else if (other.Node.Tag == BoxTag)
            Bounce();
    }

    public void Restart()
    {
        _symbol.EnableInteraction(false);
        _placedBoxesCount = 0;
        StopRoutine(_moveRoutine);
        _tapLever.Node.KillTweens();
        _tapLever.Node.LocalRotation = 0;
        _tapLever.EnableInteraction(true);
        StopMoves();
        if (_isInitialized)
            _hook.LocalPosition = _initialPos;
        _animatedBox.SetActive(false);
        StartSweep();
        ShowBoxes(0);
        // Only the first crate may answer the hook again.
        for (var i = 0; i < _moveBoxes.Length; i++)
            EnableBox(i, i == 0);
    }

    public void Skip()
    {
        StopRoutine(_moveRoutine);
        _symbol.EnableInteraction(true);
        _step.CompleteStep();
        StopMoves();
        ShowBoxes(_moveBoxes.Length);
        _hook.LocalPosition = _initialPos;
        Finish();
    }

    private void Carry(Collider piece)
    {
        isDropping = false;
        // The card of a miss just before is not left standing over the catch.
        _hook.TryGet<Refusal>()?.PutAway();
        piece.Node.Parent!.SetActive(false);
        _animatedBox.SetActive(true);
        _getSound.PlayClip();
        _tapLever.EnableInteraction(false);
        StopMoves();
        _hook
            .MoveLocalY(_initialPosY, MoveTime)
            .Then(() =>
                _craneHolder
                    .MoveLocalX(_dropX, MoveTime)
                    .Then(() =>
                        _hook
                            .MoveLocalY(_placedBoxes[_placedBoxesCount].LocalPosition.Y + HoldOffset, MoveTime)
                            .Then(SetDown)
                    )
            );
    }

    private void SetDown()
    {
        _animatedBox.SetActive(false);
        _dropSound.PlayClip();
        _placedBoxes[_placedBoxesCount].SetActive(true);
        _placedBoxesCount++;
        if (_placedBoxesCount == _placedBoxes.Length)
        {
            _step.CompleteStep();
            _symbol.EnableInteraction(true);
            Finish();
        }
        else if (_placedBoxesCount < _moveBoxes.Length)
            EnableBox(_placedBoxesCount, true);
        _hook
            .MoveLocalY(_initialPosY, MoveTime)
            .Then(() =>
            {
                if (!_gameIsFinished)
                    Resume();
            });
    }

    private void Bounce()
    {
        if (isDropping)
            Answer(lidRemark);
        isDropping = false;
        _tapLever.EnableInteraction(false);
        StopMoves();
        _hook.MoveLocalY(_initialPosY, MoveTime).Then(Resume);
    }

    private void Resume()
    {
        _tapLever.EnableInteraction(true);
        StartSweep();
    }

    private void Finish()
    {
        _gameIsFinished = true;
        _tapLever.EnableInteraction(false);
        _minigame.UI.EnableInteraction(false);
        // Solved at once, so that the skip is withdrawn before the badge is taken; the crane has no win of its own.
        if (_minigame.MarkSolved())
            _minigame.CompleteMiniGame();
    }

    private void StartSweep()
    {
        StopRoutine(_moveRoutine);
        _moveRoutine = StartRoutine(Sweep());
    }

    private IEnumerator Sweep()
    {
        while (_isInMove)
        {
            yield return _craneHolder.MoveLocalX(_maxX, SweepTime);
            yield return _craneHolder.MoveLocalX(_minX, SweepTime);
        }
    }

    private void StopMoves()
    {
        _craneHolder.KillTweens();
        _hook.KillTweens();
    }

    private void ShowBoxes(int placed)
    {
        for (var i = 0; i < _moveBoxes.Length; i++)
            _moveBoxes[i].SetActive(i >= placed);
        for (var i = 0; i < _placedBoxes.Length; i++)
            _placedBoxes[i].SetActive(i < placed);
    }

    // A crate's lid and its ring answer the hook together: the crates still waiting behind the next one take no part.
    private void EnableBox(int index, bool enabled)
    {
        foreach (var collider in _moveBoxes[index].FindAll<Collider>())
            collider.Enabled = enabled;
    }
}
