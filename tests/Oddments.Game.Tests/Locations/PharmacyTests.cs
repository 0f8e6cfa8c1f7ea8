/*
 * Plays the pharmacy through taps, swipes and drags, then checks its puzzles: the till, the jars
 * before the dropper, the blister of pills, the mixture and the door bell. xUnit builds a new
 * instance for each fact and each data row, so every case starts its own session in the
 * constructor and ends it in Dispose. The private helpers open a puzzle or make one move and then
 * wait out its animation, so that the control can be read at rest. Tests about timing tap directly
 * instead, with shorter waits.
 */
using Oddments.Locations.Pharmacy;
using Oddments.Workbench.Walkthroughs;

namespace Oddments.Game.Tests.Locations;

public sealed class PharmacyTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the session already exists when
    /// Start is called on it.
    /// </summary>
    private readonly GameSession session = Playthrough.SessionAt(LocName.Pharmacy);

    public PharmacyTests() => session.Start(LocName.Pharmacy);

    private Player Player => session.Player;

    /// <summary>
    /// Searched for on each use instead of being held in a field, so no lookup happens before Start
    /// has run.
    /// </summary>
    private CashRegisterControl Till => Player.See<CashRegisterControl>();

    private MedecineReceiptControl Preparation => Player.See<MedecineReceiptControl>();

    public void Dispose() => session.Dispose();

    /// <summary>
    /// In the third row 40 - 18 makes 22, and x3 then acts on that total to give 66. In the fifth,
    /// 15 + 8 makes 23 and the later - 5 brings it to 18. A lone 5 with no operation leaves the
    /// total at 0.
    /// </summary>
    [Theory]
    [InlineData("15 + 8 |", 23)]
    [InlineData("15 + 8 | 40 - 18 |", 22)] // a number keyed first starts afresh
    [InlineData("40 - 18 | x3 |", 66)]
    [InlineData("26 - |", 0)] // 26 clears the total, and nothing below 0 is shown
    [InlineData("15 + 8 | - 5 |", 18)]
    [InlineData("18 x3 | + 15 |", 69)]
    [InlineData("5 |", 0)]
    public void The_till_adds_keyed_sums_to_its_total(string presses, int total)
    {
        OpenTill();
        // A bar stands for a pull of the handle and any other token for a key. Tokens are split at
        // spaces, so "x3" and "15" must be written without one inside.
        foreach (var press in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (press == "|")
                Pull();
            else
                Press(press);
        Assert.Equal(total, Till.Total);
        // Only 69 brings out the stethoscope: 18 x 3 = 54, and 54 + 15 = 69. The other rows, even
        // the close 66, must leave it inactive.
        Assert.Equal(total == 69, Player["stethoscope"].IsActive);
        // The digit cells are joined in order and compared with the total padded to three places,
        // so 0 must read 000 and 23 must read 023.
        Assert.Equal(
            $"{total:000}",
            string.Concat(Till._globalAnswerFields.Select(cell => cell.GetCurrentTextValue()))
        );
    }

    [Fact]
    public void A_used_key_springs_off_the_till_until_the_restart_and_the_clear_key_comes_back_up()
    {
        OpenTill();
        var (fifteen, clear) = (Player["key-15"], Player["key-clear"]);
        var home = fifteen.LocalPosition;
        Press("15");
        Press("+");
        Press("8");
        Pull();
        // A spent key is moved down by more than 10 units as well as being out of reach, so both
        // its place and its response to a press are checked.
        Assert.True(fifteen.LocalPosition.Y < -10);
        Assert.False(Player.CanReach("key-15"));

        // Read before the tap, because the clear key moves when pressed and must be back at
        // exactly this place 1.5 s later.
        var up = clear.LocalPosition;
        Player.Tap(clear);
        Player.Wait(1.5f);
        Assert.Equal(up, clear.LocalPosition);
        Assert.Equal(home, fifteen.LocalPosition);
        Assert.Equal(0, Till.Total);
        Press("15");
    }

    [Fact]
    public void A_restart_during_a_roll_leaves_the_keys_live_and_drops_the_keyed_operation()
    {
        OpenTill();
        Player.Tap("key-x3");
        // Short enough to land inside the roll, for which Press allows 1.4 s, so the restart
        // interrupts a key that is still moving.
        Player.Wait(0.3f);
        Till._miniGameUI.OnRestartClicked!();
        Player.Wait(0.1f);

        // The keys answer at once, and the times three keyed before the restart is not applied to the 5.
        Press("5");
        Pull();
        // This matches the "5 |" data row: a 5 with no operation pending gives 0.
        Assert.Equal(0, Till.Total);
        Assert.True(Player["key-x3"].LocalPosition.Y > 0);
    }

    [Fact]
    public void The_till_takes_keys_at_a_persons_pace_and_answers_those_it_cannot_take()
    {
        OpenTill();
        var texts = session.Location!.LocText<TextData_Pharmacy>();
        foreach (var key in new[] { "key-15", "key-plus", "key-8" })
        {
            Player.Tap(key);
            // Much shorter than the 1.4 s of Press, so each key is tapped while the one before may
            // still be rolling. The 23 below proves that none of the three was lost.
            Player.Wait(0.4f);
        }
        Pull();
        Assert.Equal(23, Till.Total);

        Player.Tap("key-x3");
        Player.Wait(0.4f);
        // After x3 the till wants a pull, so a number is refused: the key counts one refusal,
        // gives the remark about pulling, and a halo marks the handle as the next move.
        TapDisabled("key-5");
        var refusal = Player["key-5"].Get<Refusal>();
        Assert.Equal(1, refusal.Count);
        Assert.Equal(texts.tillPullAfterTimesThree.Text, refusal.LastRemark?.Text);
        var halos = World.Current.Scene!.Root.FindAll<Drawn>().Where(drawn => drawn.Node.Name == "halo");
        var handle = Player["handle"].Get<Collider>().Bounds.Center;
        Assert.Contains(halos, halo => Vector2.Distance(halo.Node.Position.XY(), handle) < 0.5f);

        // While the total counts, a key says to wait for it.
        Player.Swipe("handle", SwipeDirection.down);
        Player.Wait(0.3f);
        Assert.True(Till.IsCounting);
        TapDisabled("key-5");
        Assert.Equal(texts.tillCounting.Text, refusal.LastRemark?.Text);
        Player.Wait(1.5f);
        // The total was 23 and 23 x 3 = 69, so the two refused taps on the 5 added nothing.
        Assert.Equal(69, Till.Total);
    }

    [Fact]
    public void The_dropper_behind_the_jars_says_to_swipe_them_and_points_at_one()
    {
        Player.Listen();
        // With jar-2 moved, jar-1 still stands in the way, so the halo has to fall on a jar that
        // is left and not on the one already swiped.
        Player.Swipe("jar-2", SwipeDirection.right);
        Player.Wait(1);
        TapDisabled("dropper");
        var refusal = Player["dropper"].Get<Refusal>();
        Assert.Equal("The jars stand in front of it. Swipe them aside first.", refusal.LastRemark?.In(Locale.English));
        var drawn = World.Current.Scene!.Root.FindAll<Drawn>().ToList();
        Assert.Contains(
            drawn,
            d => d.Node.Name == "halo" && Vector2.Distance(d.Node.Position.XY(), Player["jar-1"].Position.XY()) < 1
        );
        Assert.Contains(drawn, d => d.Node.Name == "way");
    }

    [Fact]
    public void The_till_cannot_be_closed_while_it_rolls()
    {
        OpenTill();
        Player.Tap("key-15");
        // The two waits straddle the end of the roll: at 0.3 s closing is barred, and at 1.5 s in
        // all it is allowed again.
        Player.Wait(0.3f);
        Assert.False(Till._miniGame.CanClose);
        Player.Wait(1.2f);
        Assert.True(Till._miniGame.CanClose);
    }

    [Fact]
    public void The_total_of_the_price_tag_wins_and_withdraws_the_skip()
    {
        OpenTill();
        session.WinAndFindTheSkipGone(Till._miniGameUI._skipButton.Node, () => Pharmacy.KeyTheTotal(Player));
        Player.Find("stethoscope");
    }

    /// <summary>
    /// Pills 3 and 4 are the right pair. The other rows cover none, one of the two, both with an
    /// extra pill, and two wrong ones, so the set must match exactly.
    /// </summary>
    [Theory]
    [InlineData(new int[0], false)]
    [InlineData(new[] { 3 }, false)]
    [InlineData(new[] { 3, 4 }, true)]
    [InlineData(new[] { 4, 3, 0 }, false)]
    [InlineData(new[] { 2, 5 }, false)]
    public void Only_the_prescribed_two_pills_free_the_lozenge_when_the_sheet_is_turned(int[] pills, bool frees)
    {
        Player.Tap("blister");
        Player.Listen();
        foreach (var pill in pills)
            Player.Tap($"pill-{pill}");
        // Even the right pills show nothing yet; the lozenge may appear only once the sheet has
        // been turned.
        Assert.False(Player["lozenge"].IsActive);
        Player.Swipe("front", SwipeDirection.left);
        Player.Wait(0.5f);
        Assert.True(Player["back"].IsActive);
        Assert.Equal(frees, Player["lozenge"].IsActive);
    }

    [Fact]
    public void A_restart_with_the_back_shown_keeps_it_shown_and_the_pills_can_be_popped_again()
    {
        Player.Tap("blister");
        Player.Listen();
        // Pill 0 is a wrong one. By the row { 4, 3, 0 } above it would keep the lozenge hidden, so
        // the lozenge at the end shows that the restart forgot it.
        Player.Tap("pill-0");
        Player.Swipe("front", SwipeDirection.right);
        Player.Wait(0.5f);
        Player.See<TabletMedecineControl>()._miniGameUI.OnRestartClicked!();
        Assert.True(Player["back"].IsActive);

        Player.Swipe("back", SwipeDirection.right);
        Player.Wait(0.5f);
        Pharmacy.PopPills(Player);
        Assert.True(Player["lozenge"].IsActive);
    }

    [Fact]
    public void The_dropper_waits_for_the_last_jar_in_any_order()
    {
        var dropper = Player["dropper"].Get<ItemDefClick>();
        // Jars go in the order 3, 1, 2 and in both directions. The dropper must stay disabled
        // after two of them and become enabled with the third.
        Player.Swipe("jar-3", SwipeDirection.right);
        Player.Swipe("jar-1", SwipeDirection.left);
        Assert.False(dropper.IsInteractionEnabled());
        Player.Swipe("jar-2", SwipeDirection.right);
        Assert.True(dropper.IsInteractionEnabled());
    }

    /// <summary>
    /// The recipe is A, C, X, O in that order. The false rows swap two pours, add a fifth and leave
    /// out the last.
    /// </summary>
    [Theory]
    [InlineData("ACXO", true)]
    [InlineData("AC-XO", true)] // a grinding in between changes nothing
    [InlineData("CAXO", false)]
    [InlineData("ACXOA", false)]
    [InlineData("ACX", false)]
    public void The_mixture_must_follow_the_recipe(string pours, bool isRight)
    {
        OpenPreparation();
        foreach (var pour in pours)
            if (pour == '-')
                Grind();
            else
                Pour(pour);
        // Each case is ground once more at the end, since an unground mortar is sent home from the
        // bottle. A refusal below can then only come from the pours.
        Grind();
        // Let go on the bottle itself, it tips over the spot above the neck.
        Player.Drag("mortar", to: "medicine");
        Player.Wait(1.8f);

        // A right mixture lets the top be placed and says nothing; a wrong one opens a speech and
        // empties the list of pours, so the player starts the recipe again.
        Assert.Equal(isRight, Preparation.CanPlaceBottleTop);
        Assert.Equal(!isRight, Player.IsSpeechOpen);
        if (!isRight)
            Assert.Empty(Preparation.Poured);
    }

    [Fact]
    public void A_sealed_bottle_refuses_and_the_pestle_and_mortar_wait_their_turn()
    {
        OpenPreparation();
        var (pestle, mortar) = (Player["pestle"], Player["mortar"]);
        var (pestleHome, mortarHome) = (pestle.LocalPosition, mortar.LocalPosition);

        // Nothing has been poured yet, so the pestle has nothing to grind and must return to its
        // place.
        Player.Drag("pestle", to: "mortar");
        Player.Wait(0.6f);
        Assert.Equal(pestleHome, pestle.LocalPosition);

        Pour('Z');
        Assert.Empty(Preparation.Poured);
        Pour('A');
        // Poured but not ground, the mortar let go on the medicine bottle goes home and says the pestle comes first.
        Player.Drag("mortar", to: "medicine");
        Player.Wait(1);
        Assert.Equal(mortarHome, mortar.LocalPosition);
        Assert.Contains("pestle", mortar.Get<Refusal>().LastRemark?.In(Locale.English));
        Grind();
        Pour('C');
        Assert.Equal(mortarHome, mortar.LocalPosition);
        Assert.Equal(['A', 'C'], Preparation.Poured);

        // The medicine bottle is still unfilled here, so the cap must not stay on its spot.
        Player.Drag("cap", to: "cap-spot");
        Player.Wait(0.6f);
        Assert.NotEqual(Player["cap-spot"].Position.XY(), Player["cap"].Position.XY());
    }

    [Fact]
    public void A_restart_while_grinding_gives_the_pestle_back()
    {
        OpenPreparation();
        Pour('A');
        Player.Drag("pestle", to: "mortar");
        Player.Wait(0.5f);
        Assert.False(Player["pestle"].IsActive);

        // Half a second into a grind, which Grind gives 2.2 s, the pestle itself is inactive. The
        // restart must bring it back, lower the powder to its bottom height and stop the stream.
        Preparation._miniGameUI.OnRestartClicked!();
        Player.Wait(0.5f);
        Assert.True(Player["pestle"].IsActive);
        Assert.Equal(Preparation._medBottomYPos, Player["powder"].LocalPosition.Y, 1e-4f);
        Assert.False(Player["stream"].IsActive);

        // Playing the whole solution afterwards shows that the interrupted grind left nothing
        // behind that blocks it.
        Pharmacy.Prepare(Player);
        Pharmacy.TakeTheCure(Player);
    }

    [Fact]
    public void The_capped_cure_wins_and_withdraws_the_skip_and_taking_it_ends_the_visit()
    {
        OpenPreparation();
        session.WinAndFindTheSkipGone(Preparation._miniGameUI._skipButton.Node, () => Pharmacy.Prepare(Player));
        var completed = 0;
        // Subscribed before the cure is taken, so a second completion would also be counted and
        // fail the check for exactly 1.
        Player.See<LastItem_Pharmacy>().OnClueCompletedCallback += _ => completed++;
        Pharmacy.TakeTheCure(Player);
        Assert.Equal(1, Player["medicine"].Get<SpriteRenderer>().Material!.GetFloat("_P"), 1e-4f);
        Player.Wait(0.5f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_cure_fills_its_bottle_even_if_the_preparation_is_closed_meanwhile()
    {
        OpenPreparation();
        Pharmacy.Prepare(Player);
        // CanClose turns true before the medicine can be pressed, and closing in that gap is the
        // case under test.
        Player.Until(() => Preparation._miniGameUI.Game.CanClose, "the win to end");
        Assert.False(Player["medicine"].Get<ItemDefClick>().IsInteractionEnabled());
        Player.Strike(Key.Escape);
        Player.Wait(2);
        Assert.False(Player["preparation"].IsActiveInHierarchy);

        Player.Tap(Aim.OnScreen(Player["mortar-glow"].Position.XY()));
        Pharmacy.TakeTheCure(Player);
    }

    [Fact]
    public void The_door_bell_swings_back_to_rest()
    {
        var bell = Player["bell"];
        Player.Tap("door");
        Player.Wait(0.5f);
        // The first check, half a second after the tap, must catch the bell away from 0, or the
        // later return to 0 would prove nothing.
        Assert.NotEqual(0, bell.LocalEuler.Z, 1e-3f);
        Player.Wait(3);
        Assert.Equal(0, bell.LocalEuler.Z, 1e-3f);
    }

    /// <summary>Taps the middle of a thing that takes no press now, as a person would.</summary>
    private void TapDisabled(string name)
    {
        // The collider's centre is turned into a screen point, and the short wait lets the refusal
        // appear before the test reads it.
        Player.Tap(Aim.OnScreen(Player[name].Get<Collider>().Bounds.Center));
        Player.Wait(0.1f);
    }

    private void OpenTill()
    {
        Player.Tap("register");
        Player.Listen();
    }

    private void Press(string key)
    {
        var id = key switch
        {
            "+" => "key-plus",
            "-" => "key-minus",
            "x3" => "key-x3",
            _ => $"key-{key}",
        };
        Player.Tap(id);
        Player.Wait(1.4f);
    }

    private void Pull()
    {
        Player.Swipe("handle", SwipeDirection.down);
        Player.Wait(1.6f);
    }

    private void Pour(char symbol)
    {
        Player.Drag($"bottle-{symbol}", to: "mortar");
        Player.Wait(2);
    }

    private void Grind()
    {
        Player.Drag("pestle", to: "mortar");
        Player.Wait(2.2f);
    }

    private void OpenPreparation()
    {
        new Pharmacy().Search(Player);
        Pharmacy.UncoverTheMortar(Player);
        Player.Until(() => Player["preparation"].IsActiveInHierarchy, "the preparation to open");
        Player.Wait(1);
        // Any opening speech is dealt with here, because the mixture test reads IsSpeechOpen to
        // tell a right result from a wrong one.
        Player.Listen();
    }
}
