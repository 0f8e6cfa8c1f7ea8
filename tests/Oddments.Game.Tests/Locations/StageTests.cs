/*
 * Plays the Stage location through a simulated Player and checks what its puzzles allow, refuse
 * and say. xUnit builds a new instance for each test, so the constructor starts a fresh session
 * and Dispose ends it; no progress passes from one test to the next. The tests act by node name
 * ("crank", "hollow-0") and then read either the scene or the fields of a control. OpenPiano has
 * to run before Play, because the keys belong to the piano's own board. Timed checks depend on the
 * waits before them.
 */
using Oddments.Locations.Stage;
using Oddments.Workbench.Walkthroughs;

namespace Oddments.Game.Tests.Locations;

public sealed class StageTests : IDisposable
{
    // The keys of the tune, and a C an octave below its last note.
    private static readonly int[] Tune = Stage.Tune;
    private const int LowC = 0;

    private readonly GameSession session = Playthrough.SessionAt(LocName.Stage);

    public StageTests()
    {
        session.Start(LocName.Stage);
        Player.Listen();
    }

    private Player Player => session.Player;
    /// <summary>
    /// Looked up afresh at each use, going up from the close button to the MiniGame that holds it.
    /// The "!" silences the null warning only, so a piano without such a parent fails at the first
    /// member read.
    /// </summary>
    private MiniGame Piano => Player["piano/close"].FindAbove<MiniGame>()!;
    private DagControl Dag => Player.See<DagControl>();

    public void Dispose() => session.Dispose();

    [Fact]
    public void Two_wrong_notes_still_win_and_a_right_note_in_the_wrong_octave_is_one_of_them()
    {
        OpenPiano();
        // Keeps the length of the tune and swaps two notes: the second becomes key 6 and the last
        // becomes key 0. This makes two mistakes only as long as neither is the tune's own key at
        // that place.
        Play([.. Tune[..1], 6, .. Tune[2..^1], LowC]);

        Player.Until(() => Piano.IsSolved, "the tune to win");
        Player.Find("metronome");
    }

    [Fact]
    public void A_third_wrong_note_starts_the_tune_over_even_at_its_last_note()
    {
        OpenPiano();
        // Two wrong keys at the start and the low C at the end make three mistakes, so the third
        // falls on the very last note, where a win would otherwise come.
        Play([6, 6, .. Tune[2..^1], LowC]);
        Player.Wait(0.5f);

        Assert.False(Piano.IsSolved);
        Assert.All(Player.See<PianoControl>()._pianoNotes, note => Assert.False(note.Isplayed));
        // The arrow standing over the first note shows that the place in the tune went back too,
        // not just the marks on the notes.
        Assert.Equal(Player["note-0"].Position.X, Player["arrow"].Position.X, 0.01f);

        Play(Tune);
        Player.Until(() => Piano.IsSolved, "the tune played afresh to win");
    }

    [Fact]
    public void The_skip_is_withdrawn_at_the_last_note_of_the_tune()
    {
        OpenPiano();
        session.WinAndFindTheSkipGone(Player["piano/skip"], () => Play(Tune));
        Player.Find("metronome");
    }

    [Fact]
    public void A_paid_skip_plays_the_tune_with_its_rests_and_the_piano_stays_open_until_it_has_won()
    {
        OpenPiano();
        var coins = session.Coins;
        // The skip asks first; the tune starts at the second press.
        Player.Tap("piano/skip");
        Player.Wait(MiniGameUI.ConfirmGap + 0.3f);
        // Taken just before the confirming press, so the wait for the confirmation does not count
        // towards the length of the tune.
        var start = Time.Now;
        Player.Tap("piano/skip");
        Player.Wait(1);
        Assert.False(Piano.CanClose);

        Player.Until(() => Piano.IsSolved, "the skip to play the tune through");
        // The time runs from the second press and includes the one second waited above. A tune
        // played without its rests would end too soon for the lower bound.
        Assert.InRange(Time.Now - start, 4.4f, 5.4f);
        // The coins were counted before the first press, so this covers the price whichever press
        // takes it.
        Assert.True(coins > session.Coins);
        Player.Find("metronome");
    }

    [Fact]
    public void The_cabinet_opens_at_the_last_right_figure_and_not_while_two_are_swapped()
    {
        Player.Tap("cabinet");
        Player.Listen();
        // Figures 3 and 2 go home while 1 and 0 are swapped. Each hollow has been given a figure,
        // yet the fan must stay out of reach.
        Drag((3, 3), (2, 2), (1, 0), (0, 1));
        Assert.False(Player.CanReach("fan"));

        // Figure 1 is let go 3 units above figure 3, which clears hollow 0 before figure 0 is
        // dragged there. Moving figure 0 then frees hollow 1 for figure 1.
        Player.Drag(Player["figure-1"], Player["figure-3"].Position + new Vector3(0, 3, 0));
        Player.Wait(1);
        Drag((0, 0), (1, 1));
        Player.Find("fan");

        void Drag(params (int Figure, int Hollow)[] moves)
        {
            foreach (var (figure, hollow) in moves)
            {
                Player.Drag($"figure-{figure}", to: $"hollow-{hollow}");
                Player.Wait(0.5f);
            }
        }
    }

    [Fact]
    public void A_little_turn_starts_no_talk_and_Doug_speaks_once_when_the_curtain_clears_him()
    {
        // A negative angle turns the wheel the way that raises the curtain; the wheel's own test
        // turns it by +300 and gets a refusal. Sixty degrees is a right turn that is merely too
        // short.
        Player.Turn(Player["crank"], -60, seconds: 0.5f);
        Player.Wait(0.5f);
        Assert.True(Dag._isCurtainPlaced);
        Assert.False(Player.IsSpeechOpen);

        Stage.RaiseCurtain(Player);
        Assert.True(Dag._initialDialogueIsComplted);
        Player.Find("tiara");
        Assert.False(Player.CanReach("crank"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_doors_wait_for_the_curtain_talk_unless_a_restored_visit_had_it(bool restored)
    {
        // The restored state has to be set before the door is asked to open, since that call is
        // where the two cases part.
        if (restored)
            Dag.SetUpSaveState();
        Dag.OpenTheDoor();
        Player.Wait(2);
        // One check serves both cases: a restored visit is already talking after two seconds, a
        // new one is still silent behind a closed door.
        Assert.Equal(restored, Player.IsSpeechOpen);
        if (!restored)
        {
            Assert.True(Player["door-closed"].IsActive);
            Stage.RaiseCurtain(Player);
        }

        // From here both cases run alike, the new visit having caught up by raising the curtain.
        Player.Until(() => Player["door-open"].IsActive, "the door to open");
        Player.Until(() => Player.CanReach("cutters"), "Sab to hold out the cutters");
    }

    [Fact]
    public void The_usher_sits_again_after_five_seconds_and_pushes_his_chair_back_five_after_it_was_pulled()
    {
        Player.Tap("robot-tap");
        // Half a second short of the five, so he must still be up. The two seconds that follow
        // bring the total to 6.5, which leaves 1.5 for sitting down.
        Player.Wait(4.5f);
        Assert.True(Player.CanReach("chair-pull"));
        // Once he is down again, after the five seconds and his sitting down, the chair is his again.
        Player.Wait(2);
        Assert.True(Player.CanReach("robot-tap"));
        Assert.False(Player.CanReach("chair-pull"));

        Stage.PullTheChair(Player);
        // The book can be taken for the five seconds and while the chair slides back over it.
        Player.Wait(5);
        Assert.True(Player.CanReach("libretto"));
        Player.Until(() => Player.CanReach("robot-tap"), "him to sit down again");
        Assert.False(Player.CanReach("libretto"));

        // A second round after the first ran out shows that letting the time pass costs the player
        // nothing: the chair can be pulled and the book taken again.
        Stage.PullTheChair(Player);
        Player.Find("libretto");
    }

    [Fact]
    public void The_book_and_the_throne_say_what_they_wait_for_by_name_and_never_that_the_player_was_too_slow()
    {
        // Taps the thing, or its "refusal" child when that has an enabled collider, and returns
        // the English remark. The remark is read from the thing in both cases, because the catcher
        // only passes the tap on. It is null when nothing was said, which fails the checks below.
        string? Says(string id)
        {
            var thing = Player[id];
            // Switched off, it takes the tap on the catcher that answers for it.
            Player.Tap(thing.Find("refusal") is { } catcher && catcher.Get<Collider>().Enabled ? catcher : thing);
            var remark = Player[id].Get<Refusal>().LastRemark?.In(Locale.English);
            Player.Wait(0.3f);
            return remark;
        }

        Assert.Contains("Tap him", Says("libretto"));
        Player.Tap("robot-tap");
        Player.Wait(1);
        Assert.Contains("Swipe the throne", Says("libretto"));
        Assert.Equal("Swipe the red throne right.", Says("chair-pull"));
        // Waits for his time to run out. The book must then go back to asking for the tap on him,
        // not speak of a missed chance.
        Player.Until(() => Player.CanReach("robot-tap"), "him to sit down");
        Assert.Contains("Tap him", Says("libretto"));

        Player.Tap("robot-tap");
        Player.Wait(1);
        Stage.PullTheChair(Player);
        Player.Until(() => Player.CanReach("robot-tap"), "him to push the throne back");
        // Back under him, the throne answers a tap again rather than nothing.
        Assert.Contains("Tap him", Says("chair-pull"));
        Assert.Contains("Tap him", Says("libretto"));
    }

    [Fact]
    public void The_dolls_chair_shows_one_leg_after_either_and_stands_after_both()
    {
        Player.Drag("leg-1", to: "toy-chair");
        Player.Wait(0.5f);
        Assert.True(Player["toy-chair-one"].IsActive);
        Assert.False(Player.CanReach("chair"));
        // The leg put back answers a tap, as the chair does, and points to the other leg.
        foreach (var part in new[] { "toy-chair", "toy-chair-one" })
        {
            Player.Tap(part);
            var refusal = Player[part].Get<Refusal>();
            // Each of the two parts keeps its own count, so one tap gives one refusal on each.
            Assert.Equal(1, refusal.Count);
            Assert.StartsWith("Not yet.", refusal.LastRemark?.In(Locale.English));
            Player.Wait(3);
        }

        Player.Drag("leg-0", to: "toy-chair");
        Player.Wait(0.5f);
        Assert.False(Player["toy-chair-one"].IsActive);
        Player.Find("chair");
    }

    [Fact]
    public void The_wheel_tapped_or_turned_the_wrong_way_and_the_curtain_tapped_say_how_the_curtain_goes_up()
    {
        var wheel = Player["crank"].Get<Refusal>();
        Player.Tap("crank");
        Assert.Contains("clockwise by its handle", wheel.LastRemark?.In(Locale.English));
        Player.Wait(3);
        // A positive angle is the wrong way round. The count goes from 1 for the tap to 2, so one
        // long turn is refused once and not at each step.
        Player.Turn(Player["crank"], 300, seconds: 1);
        Assert.Equal(2, wheel.Count);
        Player.Wait(3);

        var curtain = Player["curtain"].Get<Refusal>();
        Player.Tap("curtain");
        Assert.Contains("brass wheel", curtain.LastRemark?.In(Locale.English));
        Player.Wait(3);
        Stage.RaiseCurtain(Player);
        // Still 1 from the tap: raising the curtain by the wheel must not count as a refused touch
        // on the curtain.
        Assert.Equal(1, curtain.Count);
        Player.Find("tiara");
    }

    [Fact]
    public void Dougs_keys_say_whose_they_are_once_the_curtain_is_up()
    {
        Stage.RaiseCurtain(Player);
        Player.Listen();
        Player.Tap("doug-keys");
        var refusal = Player["doug-keys"].Get<Refusal>();
        Assert.Equal(1, refusal.Count);
        Assert.Contains("ring of keys", refusal.LastRemark?.In(Locale.English));
        Player.Find("tiara");
    }

    [Fact]
    public void A_figure_in_a_hollow_of_another_shape_says_it_does_not_fit_and_one_in_its_own_says_nothing()
    {
        Player.Tap("cabinet");
        Player.Listen();
        Player.Wait(0.5f);
        Player.Drag("figure-1", to: "hollow-0");
        var misfit = Player["figure-1"].Get<Refusal>();
        Assert.Equal(1, misfit.Count);
        Assert.Contains("does not fit", misfit.LastRemark?.In(Locale.English));

        Player.Wait(3);
        Player.Drag("figure-1", to: "hollow-1");
        Player.Drag("figure-0", to: "hollow-0");
        // Still 1 from the wrong hollow, so the same figure dropped into its own hollow adds no
        // refusal.
        Assert.Equal(1, misfit.Count);
        Assert.Equal(0, Player["figure-0"].Get<Refusal>().Count);
    }

    private void OpenPiano()
    {
        Player.Tap("piano");
        Player.Listen();
        Player.Wait(0.5f);
    }

    /// <summary>
    /// Taps the keys by index in the order given and adds no wait between them, so the piano has to
    /// keep up with the pace of the taps.
    /// </summary>
    private void Play(int[] keys)
    {
        foreach (var key in keys)
            Player.Tap($"key-{key}");
    }
}
