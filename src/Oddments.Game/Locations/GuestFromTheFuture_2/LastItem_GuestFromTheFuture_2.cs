namespace Oddments.Locations.GuestFromTheFuture_2;

/// <summary>
/// The guard's last round. He patrols the veranda until everything is found; then he stops at the screen and knocks,
/// Yumi warns Odile and sends him off, and the scene has Odile shut the partition. Yumi then gives her the map and
/// the disguise, and Odile's line in it ends the visit. The scene calls each step once the one before has played.
/// </summary>
public sealed class LastItem_GuestFromTheFuture_2 : ItemClue
{
    public const float PauseAtEnds = 1;
    public const float PauseBeforeWarning = 1.3f;

    public required Rig guardSkeleton;
    public required NarrativeCloud guardCloud;

    /// <summary>Slides the outer screen shut behind the guard.</summary>
    public required TweenAnimation guardDoorCloseAnim;

    /// <summary>The ends of his round, in his parent's space.</summary>
    public required FromTo<Vector2> guardMovementPath;
    public required Vector2 guardTargetPosForDialog;
    public required Vector2 guardFinalPosAfterDialog;

    /// <summary>In units a second.</summary>
    public required float guardSpeed;
    public required Rig yumiSkeleton;
    public required NarrativeCloud yumiCloud;
    public required ItemDefClick scroll;
    public required ItemDefClick cloth;
    public required AudioClip doorKnock;

    /// <summary>Raised once the guard has gone and the outer screen is shut: the partition can then be drawn.</summary>
    public Action? OnGuardLeft;

    private Routine? guardSequence;

    private Node Guard => guardSkeleton.Node;

    private TextData_GuestFromTheFuture_2 Texts => location.LocText<TextData_GuestFromTheFuture_2>();

    public override void Initialize(Location location)
    {
        base.Initialize(location);
        MoveGuardInLoop();
    }

    /// <summary>Clue step 1: he leaves his round for the screen by Yumi, and knocks.</summary>
    public override void Activate()
    {
        StopRoutine(guardSequence);
        Guard.KillTweens();
        Face(guardTargetPosForDialog.X > Guard.LocalPosition.X ? -1 : 1);
        guardSkeleton.Play("walking", loop: true);
        WalkTo(guardTargetPosForDialog)
            .Then(() =>
            {
                guardSkeleton.Play("idle", loop: true);
                Face(-1);
                SoundManager.PlaySound(doorKnock, 1);
                StartRoutine(Warn());
            });
    }

    /// <summary>Clue step 3: the guard and Yumi talk, he goes, and the outer screen slides shut as he sets off.</summary>
    public void StartGuardAndYumiDialog() => StartRoutine(GuardAndYumi());

    /// <summary>Clue step 4: with the partition shut they talk, and Yumi holds out the map.</summary>
    public void PartitianClosed()
    {
        FaceYumi(-1);
        StartRoutine(
            location.MakeConversation(
                yumiCloud,
                isZidozSpeaksFirst: true,
                () =>
                {
                    var handing = yumiSkeleton.Play("handing_outfit");
                    handing.Completed += _ =>
                    {
                        scroll.Node.SetActive(true);
                        yumiSkeleton.Play("holding_outfit_w_scroll", loop: true);
                    };
                },
                Texts.ZidozAndYumenAfterGuard.ConvertToNarrative()
            )
        );
    }

    /// <summary>Clue step 5: a word on the map, and she holds out the clothes.</summary>
    public void MapCollected() =>
        yumiCloud.Show(Texts.YumenAfterMapCollect.ConvertToNarrative(), () => cloth.Node.SetActive(true));

    /// <summary>Clue step 6: Odile's line in her disguise ends the visit.</summary>
    public void ClothCollected()
    {
        yumiSkeleton.Play("sitting_idle", loop: true);
        location.ShowCurrentNarrative(
            Texts.ZidozEndAfterClothing.ConvertToNarrative(),
            () => CompleteClue(true),
            isLeft: false
        );
    }

    private void MoveGuardInLoop()
    {
        StopRoutine(guardSequence);
        guardSequence = StartRoutine(Patrol(FacingOf(guardSkeleton)));
    }

    private IEnumerator Patrol(float facing)
    {
        guardSkeleton.Play("walking", loop: true);
        while (true)
        {
            yield return WalkTo(guardMovementPath.From);
            guardSkeleton.Play("idle", loop: true);
            yield return Wait.Seconds(PauseAtEnds);
            Face(facing = -facing);
            guardSkeleton.Play("walking", loop: true);
            yield return WalkTo(guardMovementPath.To);
            guardSkeleton.Play("idle", loop: true);
            yield return Wait.Seconds(PauseAtEnds);
            Face(facing = -facing);
            guardSkeleton.Play("walking", loop: true);
        }
    }

    /// <summary>Clue step 2: Yumi's warning; once it is closed the clue counts as activated.</summary>
    private IEnumerator Warn()
    {
        yield return Wait.Seconds(PauseBeforeWarning);
        yumiCloud.Show(Texts.YumiToZidozAlert.ConvertToNarrative(), () => base.Activate());
    }

    private IEnumerator GuardAndYumi()
    {
        FaceYumi(1);
        var lines = Texts.GuardAndYumenConversation.ConvertToNarrative();
        for (var i = 0; i < lines.Length; i++)
            yield return (i % 2 == 0 ? guardCloud : yumiCloud).ShowWaitForClose(lines[i]);
        Face(-1);
        guardSkeleton.Play("walking", loop: true);
        FaceYumi(1);
        guardDoorCloseAnim.Play();
        WalkTo(guardFinalPosAfterDialog)
            .Then(() =>
            {
                guardSkeleton.Play("idle", loop: true);
                Face(1);
                OnGuardLeft?.Invoke();
            });
    }

    private Tween WalkTo(Vector2 point) =>
        Guard.MoveLocal(new Vector3(point, 0), guardSpeed).AtSpeed().Eased(Ease.Linear);

    // A skeleton's horizontal scale of 1 faces left and -1 right; our people are drawn facing right.
    private void Face(float scale) => guardSkeleton.FlipX = scale > 0;

    private void FaceYumi(float scale) => yumiSkeleton.FlipX = scale > 0;

    private static float FacingOf(Rig rig) => rig.FlipX ? 1 : -1;
}
