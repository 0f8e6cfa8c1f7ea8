namespace Oddments.Locations.Garden;

/// <summary>
/// The archery range behind the lord's tea house: three arrows a game at the apple on its post. Once the apple has
/// taken a hit for each of its marks it is hers; three arrows without that lose the game.
/// </summary>
public sealed class ArcheryControl : Component
{
    public const int ArcherLivesAmount = 3;
    public const float SkipDrawSeconds = 0.5f;
    public const float SkipAfterShotSeconds = 0.2f;

    public required LocGarden _loc;
    public required MiniGame miniGame;
    public required AppleTarget appleTarget;
    public required ItemDefClick findableApple;
    public required BowAndArrowControl bowAndArrowControl;
    public required BowAimControl bowAimControl;
    public required ArcherTargetsController archerTargetsController;
    public required ArcherLivesUI archerLivesUI;
    public required ArcherGameOverUI gameOverUI;
    public AudioClip? winSound;

    /// <summary>Said where the ring is let go of before it is carried anywhere.</summary>
    [Remark]
    public LocalizedString? letDownRemark;

    /// <summary>Said where the ring is pressed while the next arrow is still coming up onto the bow.</summary>
    [Remark]
    public LocalizedString? notReadyRemark;

    /// <summary>From a release until the next arrow lies on the bow, or the game is over.</summary>
    public bool IsShooting { get; private set; }
    public int gameOverCounter { get; private set; }
    public int archerShootCount { get; private set; }

    protected override void Start() => StartRoutine(Begin());

    private IEnumerator Begin()
    {
        yield return Wait.Until(() => miniGame.CurrentLocation?.IsInitialized == true);
        gameOverUI.Init();
        bowAimControl.Init();
        bowAndArrowControl.Init();
        archerTargetsController.Init();
        bowAimControl.OnTouchedDown += StretchArrow;
        bowAimControl.OnTouchedUp += ReleaseArrow;
        bowAimControl.OnLetDown += LetDown;
        bowAimControl.isReady = () => !IsShooting;
        bowAimControl.OnPressedTooEarly += NotReady;
        bowAndArrowControl.OnArrowHit += ProcessArrowHit;
        miniGame.UI.OnSkipClicked += Skip;
        miniGame.UI.OnRestartClicked += RestartGame;
        gameOverUI.OnRestartClicked += RestartGame;
    }

    public void StretchArrow()
    {
        miniGame.UI.Node.SetActive(false);
        bowAndArrowControl.StretchArrow();
    }

    /// <summary>The bow is let down with its arrow, which is not lost, and the player told what a shot takes.</summary>
    public void LetDown()
    {
        miniGame.UI.Node.SetActive(true);
        bowAndArrowControl.LetDown();
        var refusal = bowAimControl.Node.GetOrAdd<Refusal>();
        if (letDownRemark is not null)
            refusal.Says(RefusalKind.WrongPlace, letDownRemark);
        refusal.Refuse(RefusalKind.WrongPlace);
    }

    /// <summary>Pressed while the arrow flies or the next comes up: the ring stays, and she is told to wait for it.</summary>
    public void NotReady()
    {
        var refusal = bowAimControl.Node.GetOrAdd<Refusal>();
        if (notReadyRemark is not null)
            refusal.Says(RefusalKind.NotYet, notReadyRemark);
        refusal.Refuse(RefusalKind.NotYet);
    }

    public void ReleaseArrow(Vector2 targetPosition)
    {
        IsShooting = true;
        // The frame's controls wait for the shot; the board does not, so that a press on the ring meanwhile is answered.
        miniGame.UI.EnableInteraction(false);
        miniGame.UI.Node.SetActive(true);
        bowAndArrowControl.ReleaseArrow(targetPosition);
        bowAimControl.ResetToOrigin();
    }

    /// <summary>Once the game is won or being skipped, the frame keeps its own blockers and controls.</summary>
    public void EnableInteraction(bool enable)
    {
        if (enable && (miniGame.IsSolved || miniGame.IsSkipped))
            return;
        miniGame.EnableMiniGameInteraction(enable);
        miniGame.UI.EnableInteraction(enable);
    }

    public void ProcessArrowHit(Vector2 pos)
    {
        ArrowHitAtPosition(pos);
        ProcessPostHit();
    }

    public void ArrowHitAtPosition(Vector2 pos)
    {
        if (archerTargetsController.CheckForTargetAtPosition(pos, out var target))
            target!.OnArrowHit(pos);
        bowAndArrowControl.EnableReleaseArrow(false);
    }

    public void ProcessPostHit()
    {
        archerShootCount++;
        archerLivesUI.ShowLives(ArcherLivesAmount - archerShootCount);
        if (CheckForWin())
            Win();
        else if (archerShootCount == ArcherLivesAmount)
        {
            IsShooting = false;
            EnableInteraction(true);
            gameOverUI.ShowGameOver(true);
            _loc.ShowTryAgainDialog(gameOverCounter);
            gameOverCounter++;
        }
        else
            bowAndArrowControl.ReloadArrow(Ready);
    }

    /// <summary>The next arrow lies on the bow.</summary>
    private void Ready()
    {
        IsShooting = false;
        EnableInteraction(true);
    }

    public bool CheckForWin() => appleTarget.IsTargetCompleted;

    /// <summary>The apple falls free and shines; the frame counts the game as solved, and nothing more can be shot.</summary>
    public void Win()
    {
        bowAimControl.Node.SetActive(false);
        findableApple.Node.SetActive(true);
        var sprite = findableApple.sr;
        sprite.Material ??= Material.Load("Materials/Shine");
        sprite.TweenMaterial("_P", 1, 1);
        SoundManager.PlaySound(winSound);
        miniGame.PlayMiniGameWinAnimation(null, true);
    }

    public void RestartSystems()
    {
        archerShootCount = 0;
        gameOverUI.ShowGameOver(false);
        archerLivesUI.ShowLives(ArcherLivesAmount);
        archerTargetsController.ResetAllTargets();
    }

    public void RestartGame()
    {
        RestartSystems();
        IsShooting = true;
        EnableInteraction(false);
        bowAndArrowControl.ReloadArrow(Ready);
    }

    public void Skip() => StartRoutine(SkipShots());

    private IEnumerator SkipShots()
    {
        RestartSystems();
        EnableInteraction(false);
        bowAimControl.EnableInteraction(false);
        bowAndArrowControl.OnArrowHit -= ProcessArrowHit;
        bowAndArrowControl.OnArrowHit += ArrowHitAtPosition;
        var target = appleTarget.Node.Position;

        yield return Shot(target);
        archerLivesUI.ShowLives(2);
        yield return bowAndArrowControl.ReloadArrow(null);
        yield return Shot(target);
        archerLivesUI.ShowLives(1);
        Win();
    }

    private IEnumerator Shot(Vector3 target)
    {
        bowAimControl.MoveToPosition(target);
        StretchArrow();
        yield return Wait.Seconds(SkipDrawSeconds);
        ReleaseArrow(target.XY());
        yield return Wait.Seconds(SkipAfterShotSeconds);
    }
}
