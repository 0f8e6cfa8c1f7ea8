/*
 * Scripts the tea house's two scenes as routines that run dialogue, walks, animations and cup
 * changes in a fixed order. Each yield holds the routine until that step is over, and the caller's
 * callback runs last. PlayOnce links animations to the routines through the shared done flag,
 * which is cleared before a playback and awaited after it. The walks come from one settings object
 * per guest, which also supplies the rigs that the scenes animate. The opening ends by enabling
 * the cup swipe, and the final scene relies on the cup nodes as the opening left them.
 */
namespace Oddments.Locations.TeaCeremony;

/// <summary>How one guest walks out of the room and back to his cushion.</summary>
public sealed class SkeletalMovementSettings
{
    public required Rig skeletonAnim;
    public Vector2 targetPos;
    public Vector2 initialPos;

    /// <summary>1 to face right on the way out, -1 to face left; the way back faces the other way.</summary>
    public int flipX = 1;
    public float duration = 3;
    public string walkAnimName = "walk";
    public string idlAnimName = "idle";

    public Tween Move(float x, float y, int flip)
    {
        // Only the sign of flip counts. With flipX = 1, Leave passes 1 and the rig faces right,
        // while Return passes -1 and it faces left.
        skeletonAnim.FlipX = flip < 0;
        skeletonAnim.Play(walkAnimName, loop: true);
        // The idle loop starts only when the walk ends. The tween is returned so that a caller can
        // wait for it or join it with others.
        return skeletonAnim
            .Node.MoveLocal(new Vector3(x, y, 0), duration)
            .Eased(Ease.Linear)
            .Then(() => skeletonAnim.Play(idlAnimName, loop: true));
    }

    public Tween Leave() => Move(targetPos.X, targetPos.Y, flipX);

    public Tween Return() => Move(initialPos.X, initialPos.Y, -flipX);
}

/// <summary>
/// The two scenes of the tea house: at the opening Sato doses the lord's cup and the three go out; at the end they come
/// back, drink from the swapped cups, Sato falls and the agent runs.
/// </summary>
public sealed class TeaCeremonyDialogs : Component
{
    /// <summary>
    /// The template builds this component before the location exists and assigns loc afterwards.
    /// The texts are read through it on each use, so it must be set before either scene starts.
    /// </summary>
    public required LocTeaCeremony loc;
    public required DoorControl doorControl;
    public required NarrativeCloud agentCloud;
    public required NarrativeCloud lordCloud;
    public required NarrativeCloud satoCloud;
    public required SkeletalMovementSettings lordMoveOutOfScreen;
    public required SkeletalMovementSettings satoMoveOutOfScreen;
    public required SkeletalMovementSettings agentMoveOutOfScreen;
    public required Node _lordsCupWithoutPoison;
    public required Node _lordsCupWithPoison;
    public required Node _satosCupWithoutPoison;
    public required ItemDefSwipe _cupsSwipe;
    public SoundPlayActionUtility? _drinkingSound;
    public SoundPlayActionUtility? _pouringPoison;
    public SoundPlayActionUtility? _poisondPersonDown;

    /// <summary>Sato is drawn over the table once he falls across it.</summary>
    public const int FallenSortingOrder = 7;

    /// <summary>
    /// Both scenes share this flag, so only one awaited animation may be pending at a time; a
    /// second one that set it would end the wait early.
    /// </summary>
    private bool done;

    private TextData_TeaCeremony textData => loc.LocText<TextData_TeaCeremony>();
    private Rig lord => lordMoveOutOfScreen.skeletonAnim;
    private Rig sato => satoMoveOutOfScreen.skeletonAnim;
    private Rig agent => agentMoveOutOfScreen.skeletonAnim;

    public void ShowInitialDialog(Action? onComplete) => StartRoutine(Opening(onComplete));

    public void ShowFinalDialogs(Action? onComplete) => StartRoutine(Final(onComplete));

    /// <summary>The texts in turn, even ones in <paramref name="cloud1"/> and odd ones in <paramref name="cloud2"/>.</summary>
    public IEnumerator DialogBetweenTwo(NarrativeCloud cloud1, NarrativeCloud cloud2, LocationText[] narratives)
    {
        // Three texts go to cloud1, cloud2, cloud1, each waiting for the one before to close. An
        // empty array shows nothing.
        for (var i = 0; i < narratives.Length; i++)
            yield return (i % 2 == 0 ? cloud1 : cloud2).ShowWaitForClose(narratives[i].ConvertToNarrative());
    }

    /// <summary>Plays <paramref name="animation"/> once; when it ends, <paramref name="then"/> runs and the flag is set.</summary>
    private void PlayOnce(Rig rig, string animation, Action? then = null, bool setsFlag = true)
    {
        var playback = rig.Play(animation);
        playback.Completed += _ =>
        {
            // The flag is set before the follow-up runs, and the waiting routine sees it through
            // its own check.
            if (setsFlag)
                done = true;
            then?.Invoke();
        };
    }

    private IEnumerator Opening(Action? onComplete)
    {
        yield return DialogBetweenTwo(satoCloud, lordCloud, textData.SatoOshigane_1);
        yield return DialogBetweenTwo(agentCloud, lordCloud, textData.AgentOshigane_2);
        yield return DialogBetweenTwo(lordCloud, satoCloud, textData.SatoOshigane_3);
        yield return lordMoveOutOfScreen.Leave();
        yield return DialogBetweenTwo(agentCloud, satoCloud, textData.AgentSato_4);

        done = false;
        // The clean cup goes as the pouring starts and the poisoned one appears when the animation
        // completes, so neither is shown in between.
        _lordsCupWithoutPoison.SetActive(false);
        _pouringPoison?.PlayClip(0.6f);
        PlayOnce(sato, "adding_poison", () => _lordsCupWithPoison.SetActive(true));
        yield return Wait.Until(() => done);

        // Joined walks run together, and the routine goes on when the longer one ends.
        var leaving = Tween.Sequence(this);
        leaving.Join(satoMoveOutOfScreen.Leave()).Join(agentMoveOutOfScreen.Leave());
        yield return leaving;

        yield return loc.ShowCurrentNarrativeWaiting(textData.ZidozAfterRoomsEmpty.ConvertToNarrative(), isLeft: false);
        // The swap is unlocked only here, after the room has emptied and the narration has closed.
        _cupsSwipe.EnableInteraction(true);
        onComplete?.Invoke();
    }

    private IEnumerator Final(Action? onComplete)
    {
        doorControl.BringDoorsToMiddlePos();
        var back = Tween.Sequence(this);
        back.Join(satoMoveOutOfScreen.Return()).Join(agentMoveOutOfScreen.Return()).Join(lordMoveOutOfScreen.Return());
        yield return back;

        // The cups have been swapped by now, so the lord takes Sato's clean cup, and further down
        // Sato takes the poisoned one.
        _satosCupWithoutPoison.SetActive(false);
        done = false;
        PlayOnce(lord, "take a cup", () => lord.Play("Idle with cup", loop: true));
        yield return Wait.Until(() => done);

        _lordsCupWithPoison.SetActive(false);
        // This plays alongside the dialogue and leaves the flag alone; otherwise a late finish
        // could cut short the wait for the lord's drink.
        PlayOnce(sato, "picking_up_cup", () => sato.Play("idle_with_cup_smug", loop: true), setsFlag: false);
        yield return DialogBetweenTwo(lordCloud, satoCloud, textData.FinalSatoOshiganeAndThenDrinksTea_1);

        done = false;
        _drinkingSound?.PlayClip();
        PlayOnce(lord, "Drink animation", () => lord.Play("faking idle", loop: true));
        yield return Wait.Until(() => done);

        yield return DialogBetweenTwo(lordCloud, satoCloud, textData.FinalSatoOshigane_2);

        done = false;
        _drinkingSound?.PlayClip();
        PlayOnce(
            sato,
            "drinking_and_getting_sick",
            () =>
            {
                lord.Play("idle", loop: true);
                sato.Play("idle_sick_with_cup", loop: true);
            }
        );
        yield return Wait.Until(() => done);

        yield return DialogBetweenTwo(lordCloud, satoCloud, textData.FinalSatoOshigane_3);
        yield return DialogBetweenTwo(satoCloud, lordCloud, textData.FinalSatoOshigane_4);

        sato.SortingOrder = FallenSortingOrder;
        done = false;
        _poisondPersonDown?.PlayClip(0.1f);
        PlayOnce(sato, "dying", () => sato.Play("idle_dead", loop: true));
        // Only Sato's fall is awaited. The agent's walk starts when his fright ends, and the doors
        // may open while he is still on his way.
        PlayOnce(agent, "disg_getting_scared", () => agentMoveOutOfScreen.Leave(), setsFlag: false);
        yield return Wait.Until(() => done);

        yield return doorControl.OpenTheDoors();
        yield return loc.ShowCurrentNarrativeWaiting(textData.ZidozFromHiddenPlace.ConvertToNarrative(), isLeft: false);
        // Only the first text is used, and an empty array skips the line so that the scene still
        // reaches its callback.
        if (textData.FinalOshigane_5.Length > 0)
            yield return lordCloud.ShowWaitForClose(textData.FinalOshigane_5[0].ConvertToNarrative());
        onComplete?.Invoke();
    }
}
