/*
 * Plays the Brann location through a scripted player and checks its puzzles: the portal cut scene,
 * the radio and its password, the tv switches, the dice, the fridge, the gadget box and the
 * mirror. The constructor starts a session and Dispose ends it; xUnit builds a new instance for
 * each test case, so no progress carries over between tests. A test acts through Player, lets game
 * time pass with Wait or Until, and then reads the state of the control it found with See. Order
 * matters throughout: a panel has to be opened before its control is used, and timed steps are
 * checked only after the matching wait.
 */
using Oddments.Locations.Brann;
using Walk = Oddments.Workbench.Walkthroughs.Brann;

namespace Oddments.Game.Tests.Locations;

public sealed class BrannTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Brann);

    public BrannTests()
    {
        // Start comes first because the constructor's next call already acts on the running
        // location through Player.
        session.Start(LocName.Brann);
        Player.Listen();
    }

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// The computer has to be tapped open before its key nodes are used, so the tests that type
    /// call this first and keep the control it returns.
    /// </summary>
    private MorseControl OpenTheComputer()
    {
        Player.Tap("computer");
        Player.Listen();
        return Player.See<MorseControl>();
    }

    /// <summary>
    /// Finds each key by the letter's position in KeyLetters, so a changed key order needs no
    /// change here. A letter missing from KeyLetters gives index -1 and a tap on "key--1", so
    /// callers must type only letters the keyboard has. The input is lowered first because the
    /// lookup is by lower-case letter.
    /// </summary>
    private void Type(string letters)
    {
        foreach (var letter in letters.ToLowerInvariant())
        {
            Player.Tap($"key-{BrannTemplate.KeyLetters.IndexOf(letter)}");
            Player.Wait(0.1f);
        }
    }

    [Fact]
    public void In_the_portal_her_voice_follows_the_heartbeat_and_the_sheriffs_comes_halfway_through_the_far_side()
    {
        var portal = Player.See<BrannLocationCutScene>();
        bool Speaks(NarrativeCloud cloud) => cloud.Node.IsActiveInHierarchy;
        // A counter, not a flag, so that a callback fired twice shows up as 2.
        var completions = 0;
        portal.StartCutScene(() => completions++);
        Player.Until(() => Speaks(portal.zidozNarrative_4), "her voice from the portal", patience: 60);
        Assert.Equal(3, portal.CurrentScene);
        Assert.False(Speaks(portal.sheriffNarrative_4));
        // She speaks for 2.7 s before the switch to the far side begins.
        Player.Wait(2.5f);
        // At 2.5 s of the 2.7 s the scene must still be the near side; the one second of patience
        // that follows covers the remaining 0.2 s.
        Assert.Equal(3, portal.CurrentScene);
        Player.Until(() => portal.CurrentScene == 4, "the far side", patience: 1);
        var L = portal.FinalClipLength;
        Assert.True(L > 1);
        // Brackets the sheriff's entry around the middle of the final clip. With a clip of 10 s he
        // must be silent 4 s after the switch back and speaking within one more second, so by
        // about the 5 s mark.
        Player.Wait(BrannLocationCutScene.SwitchBackSeconds + 0.4f * L);
        Assert.False(Speaks(portal.sheriffNarrative_4));
        Player.Until(() => Speaks(portal.sheriffNarrative_4), "the sheriff's voice", patience: 0.1f * L);
        Assert.Equal(0, completions);
        // About half the clip is left at this point; the 3 s on top allow for whatever follows it
        // before the callback.
        Player.Until(() => completions > 0, "the cut scene's end", patience: 0.5f * L + 3);
        // One more second gives a second completion the time to appear before the count is
        // compared.
        Player.Wait(1);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_radio_spells_the_password_in_the_morse_of_the_chart()
    {
        // Morse holds one sequence of signs per letter, where 1 is a dash and any other value a
        // dot. Joining both sides with spaces keeps letter boundaries in the comparison, so the
        // same signs split differently would fail.
        var morse = string.Join(
            " ",
            MorseControl.Morse.Select(letter => string.Concat(letter.Select(sign => sign == 1 ? '-' : '.')))
        );
        // The chart is indexed from 'A', so 'C' reads entry 2; PASSWORD therefore has to be
        // upper-case A to Z.
        Assert.Equal(string.Join(" ", MorseControl.PASSWORD.Select(c => BrannTemplate.MorseChart[c - 'A'])), morse);
    }

    [Fact]
    public void The_radio_prints_what_it_beeps_in_the_signs_of_the_chart_and_each_flash_lasts_to_be_seen()
    {
        var radio = Player.See<MorseControl>();
        var lamp = radio.radioLamp;
        const float step = 0.05f;
        // Holds the measured length of each flash in seconds, in steps of 0.05 s, while lit counts
        // the samples of the flash still burning.
        var flashes = new List<float>();
        var lit = 0;
        Player.Tap("radio");
        // Samples the lamp until the radio stops, with 15 s as the limit. The lit > 0 part keeps
        // the loop going after the radio stops, so that a flash still burning is closed and
        // counted.
        for (var t = 0f; t < 15 && (radio.isWorking || lit > 0); t += step)
        {
            // The first dark sample after a lit run ends the flash: 7 lit samples are stored as
            // 0.35 s, and the counter returns to zero. Two flashes with no dark sample between
            // them would merge and make the count below fall short.
            Player.Wait(step);
            if (lamp.IsActive)
                lit++;
            else if (lit > 0)
                (flashes, lit) = ([.. flashes, lit * step], 0);
        }

        Assert.Equal(MorseControl.Morse.Sum(letter => letter.Length), flashes.Count);
        Assert.True(flashes.Min() >= 0.3f, $"the shortest flash lasts {flashes.Min():0.00} s");
        // Rebuilds the tape as it should read: a bullet for a dot, an en dash for a dash, a thin
        // space between signs. Letters are parted by three plain spaces, so splitting the tape on
        // those gives one entry per password letter.
        var chart = MorseControl.PASSWORD.Select(c =>
            string.Join("\u2009", BrannTemplate.MorseChart[c - 'A'].Select(s => s == '.' ? '\u2022' : '\u2013'))
        );
        Assert.Equal(chart, radio.tape!.Text.Split("   "));
        Assert.True(radio.tapePaper!.IsActive);
    }

    [Fact]
    public void Typed_letters_show_in_upper_case_a_ninth_is_ignored_and_delete_takes_the_last()
    {
        var computer = OpenTheComputer();
        // Ten letters go in and the field keeps the first eight, so the last two leave no trace;
        // the delete then takes the B and leaves seven.
        Type("kiteskyblu");
        Assert.Equal("KITESKYB", computer.passwordFieldValue);
        Player.Tap("key-del");
        Assert.Equal("KITESKY", computer.passwordField.Text);
        Player.Tap("ok-button");
        Assert.True(computer.isWrongPlaying);
        // While the wrong sound plays, keys and a second OK do nothing.
        Type("a");
        Assert.Equal("KITESKY", computer.passwordFieldValue);
        // Waits by the clip's own length, so the test still fits if the sound is replaced by a
        // longer or shorter one.
        Player.Wait(computer.wrongPasswordSound!.clip!.Length + 0.1f);
        Assert.False(computer.isWrongPlaying);
        Assert.False(computer.isPasswordEntered);
    }

    [Fact]
    public void A_skip_bought_during_the_wrong_sound_waits_for_it_and_types_the_whole_password()
    {
        var computer = OpenTheComputer();
        // Read before anything is bought, so the last check can demand that exactly 100 coins were
        // spent.
        var coins = session.Coins;
        Type("kit");
        // Three letters are a wrong password, which starts the wrong sound; the skip is then
        // bought while it still plays.
        Player.Tap("ok-button");
        Assert.True(computer.isWrongPlaying);
        Player.BuySkip(computer.miniGameUI._skipButton.Node);
        // OK and Clear pressed while the skip types are ignored.
        computer.OnClearClicked();
        computer.OnOKClicked();
        Player.Until(() => computer.isPasswordEntered, "the skip to enter the password", patience: 10);
        Assert.Equal(MorseControl.PASSWORD, computer.passwordFieldValue);
        Player.Until(() => Player["ghost"].IsActive, "the ghost", patience: 8);
        Player.Wait(1.5f);
        Player.Find("ghost");
        Assert.Equal(coins - 100, session.Coins);
    }

    [Fact]
    public void The_typed_password_withdraws_the_skip_at_once()
    {
        var computer = OpenTheComputer();
        // The winning moves are passed as a delegate, not made beforehand, so the helper decides
        // when they happen.
        session.WinAndFindTheSkipGone(computer.miniGameUI._skipButton.Node, () => Walk.TypeThePassword(Player));
        Assert.True(computer.isPasswordEntered);
    }

    [Fact]
    public void A_switch_pressed_during_the_skip_does_not_spoil_the_pattern()
    {
        Player.Tap("tv");
        Player.Listen();
        var tv = Player.See<TvControl>();
        Player.BuySkip(tv.miniGameUI._skipButton.Node);
        // Long enough for the skip to be under way, yet before the final check at 1.5 s more, so
        // the press lands in the middle of it.
        Player.Wait(0.8f);
        // A press where the switch is, straight through whatever covers it.
        Player.Tap(Aim.OnScreen(Player["switch-1"].Position.XY()));
        Player.Wait(1.5f);
        Assert.Equal(TvControl.WinPattern, tv.btnsState);
        Assert.True(tv.rhombus.IsInteractionEnabled());
        Player.Find("diamond");
    }

    [Fact]
    public void Leaving_the_pattern_before_it_is_won_takes_the_diamond_away_again()
    {
        Player.Tap("tv");
        Player.Listen();
        var tv = Player.See<TvControl>();
        // Both presses go to the same switch through its handler with no time between, so the
        // checks read what the second press leaves behind.
        tv.OnBtnClicked(0);
        tv.OnBtnClicked(0);
        Assert.False(tv.rhombus.IsInteractionEnabled());
        Assert.All(tv.screens, screen => Assert.False(screen.IsActive));
    }

    [Fact]
    public void Only_the_sixth_throw_leaves_the_dice_to_be_taken_on_its_one()
    {
        var dice = Player.See<DiceControl>();
        var refusal = dice.diceCollect.Node.Get<Refusal>();
        // Counts from 1 so that throws equals the number of swipes made so far, which is what
        // swipeCounter is compared with.
        for (var throws = 1; throws <= DiceControl.Throws; throws++)
        {
            Player.Swipe("dice-board", SwipeDirection.right);
            Player.Wait(1.3f);
            Assert.Equal(throws, dice.swipeCounter);
            Assert.Equal(throws == DiceControl.Throws, dice.diceCollect.IsInteractionEnabled());
            // After the last throw the die accepts interaction, so the tap for a refusal is left
            // out.
            if (throws == DiceControl.Throws)
                continue;
            // A tap on it before its time says how many throws are left.
            Player.Tap(Aim.OnScreen(dice.diceCollect.Node.Position.XY()));
            // Each earlier pass made one refused tap, so the count equals the throws; after the
            // second of six throws the remark must open with "Throws to go: 4."
            Assert.Equal(throws, refusal.Count);
            Assert.StartsWith(
                $"Throws to go: {DiceControl.Throws - throws}.",
                refusal.LastRemark?.In(Locale.English),
                StringComparison.Ordinal
            );
        }
        Assert.Same(dice.diceAnim.frames[0], dice.diceCollect.sr.Sprite);
        Assert.False(dice.swiper.IsInteractionEnabled());
    }

    /// <summary>Swipes a person makes across the board, started anywhere on it, off the die too, quick or slow.</summary>
    [Theory]
    [InlineData(0.1f, 0.5f, 0.9f, 0.5f, 0.2f)]
    [InlineData(0.9f, 0.3f, 0.2f, 0.3f, 0.25f)]
    [InlineData(0.3f, 0.1f, 0.3f, 0.95f, 0.3f)]
    [InlineData(0.1f, 0.5f, 0.6f, 0.5f, 2.5f)]
    [InlineData(0.05f, 0.5f, 1.3f, 0.5f, 0.3f)]
    public void A_swipe_across_the_board_throws_the_die(float fromX, float fromY, float toX, float toY, float seconds)
    {
        var dice = Player.See<DiceControl>();
        var board = Player["dice-board"].Get<Collider>().Bounds;
        // Turns fractions of the board into a screen point: (0, 0) is its lower corner and (1, 1)
        // the upper one. A value above 1 lies beyond the edge, so the row with 1.3 lets go off the
        // board.
        Vector2 At(float x, float y) => Aim.OnScreen(board.Min + (board.Max - board.Min) * new Vector2(x, y));
        Player.Listen();
        Player.Press(At(fromX, fromY));
        Player.MoveTo(At(toX, toY), seconds);
        Player.Release();
        Player.Wait(1.3f);
        Assert.Equal(1, dice.swipeCounter);
    }

    [Fact]
    public void The_fridge_answers_a_ball_dropped_off_its_cup_and_a_tap_on_the_balls_and_a_slow_drag_sets_them_going()
    {
        Player.Tap("fridge");
        Player.Wait(1);
        var balls = Player["balls"].Get<Refusal>();
        // The first tap comes before the missing ball is in place; its refusal count carries on to
        // 2 in the later check.
        Player.Tap(Aim.OnScreen(Player["balls"].Get<Collider>().Bounds.Center));
        Assert.Equal(1, balls.Count);

        // Let go on the track, well short of the cup.
        var ball = Player["ball"];
        var track = Player["balls"].Get<Collider>().Bounds;
        // Drops the ball 0.1 in from the track's left end at mid-height, keeping the ball's own
        // depth.
        Player.Drag(ball, new Vector3(track.Min.X + 0.1f, track.Center.Y, ball.Position.Z));
        Player.Wait(1);
        Assert.Equal(1, ball.Get<Refusal>().Count);
        Assert.Equal("That doesn't go there.", ball.Get<Refusal>().LastRemark?.In(Locale.English));

        Player.Drag("ball", to: "ball-slot");
        Player.Wait(0.5f);
        Player.Tap(Aim.OnScreen(Player["balls"].Get<Collider>().Bounds.Center));
        Assert.Equal(2, balls.Count);
        Assert.Equal("Swipe it sideways.", balls.LastRemark?.In(Locale.English));

        // A drag of 1.2 units over 1.5 s, or 0.8 units a second, is slow for a swipe and must
        // still set the balls going.
        var from = Player["balls"].Get<Collider>().Bounds.Center;
        Player.Press(Aim.OnScreen(from));
        Player.MoveTo(Aim.OnScreen(from + new Vector2(1.2f, 0)), seconds: 1.5f);
        Player.Release();
        Player.Until(() => Player["lamp"].IsActive, "the balls to knock the lamp out", patience: 5);
    }

    [Fact]
    public void A_tap_on_the_jammed_wrench_says_to_turn_the_box_over()
    {
        Player.Tap("gadget-box");
        Player.Wait(1);
        var wrench = Player["wrench"];
        Player.Tap(Aim.OnScreen(wrench.Position.XY()));
        Player.Wait(0.3f);
        Assert.Equal(
            "It's jammed. Turn the box upside down: hold the Up arrow key.",
            wrench.Get<Refusal>().LastRemark?.In(Locale.English)
        );
    }

    [Fact]
    public void Tilting_does_nothing_with_the_box_shut_and_drops_the_wrench_once_it_is_open()
    {
        var wrench = Player.See<WrenchControl>();
        // Holding the key stands in for tilting the device, and the hold ends once the reading
        // passes 0.9. With the box shut even this strong tilt must leave the wrench alone.
        Player.Hold(Key.Up, until: () => Accelerometer.Acceleration.Y > 0.9f);
        Player.Wait(0.5f);
        Assert.False(wrench.isDropped);
        Player.Tap("gadget-box");

        // The box shows each tilt as it is made, and the wrench turns with it.
        var (box, jammed) = (wrench.boxPanelZoomed, wrench.wrench.Node);
        Player.Hold(Key.Left, until: () => Accelerometer.Acceleration.X < -0.9f);
        Assert.True(box.LocalRotation > WrenchControl.SideLean * 0.8f, $"the box leans {box.LocalRotation} degrees");
        // DeltaAngle brings the wrench's angle into the range around zero, so 350 would read as
        // -10 and can be compared with the box's lean.
        Assert.Equal(box.LocalRotation, Maths.DeltaAngle(0, jammed.LocalRotation), 1f);
        Player.Wait(0.5f);
        Assert.Equal(0, box.LocalRotation, 0.5f);
        // A half tilt must already squash the box visibly but not free the wrench; the stronger
        // hold further down does that.
        Player.Hold(Key.Up, until: () => Accelerometer.Acceleration.Y > 0.5f);
        Assert.True(box.LocalScale.Y < 1 - WrenchControl.TipSquash * 0.4f, $"the box tips to {box.LocalScale.Y}");
        Assert.False(wrench.isDropped);

        Player.Hold(Key.Up, until: () => wrench.isDropped);
        Assert.True(wrench.wrench.IsInteractionEnabled());
        Player.Wait(1.2f);
        Player.Find("wrench");
    }

    [Fact]
    public void The_mirror_is_a_decoy_until_the_machine_has_risen()
    {
        var mirror = Player["mirror"];
        var home = mirror.Position;
        Player.Drag("mirror", to: "mirror-place");
        Player.Wait(0.6f);
        Assert.Equal(home, mirror.Position);
        Assert.False(Player["laser-2"].IsActive);
        // It says what it waits for, and how many finds are still to come.
        var left = Player.See<LocBrann>().Findables.Count(findable => !findable.IsFound);
        Assert.Equal(
            $"Not yet: the hook wants the beam of the machine in the crate, and it wakes once all else here is found. Still to find: {left}.",
            mirror.Get<Refusal>().LastRemark?.In(Locale.English)
        );
        Player.Find("transistor");
        Player.Drag("mirror", to: "mirror-place");
        Player.Wait(0.6f);
        Assert.EndsWith($"Still to find: {left - 1}.", mirror.Get<Refusal>().LastRemark?.In(Locale.English));
    }
}
