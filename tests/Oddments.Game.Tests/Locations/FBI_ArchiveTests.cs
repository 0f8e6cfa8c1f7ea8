/*
 * Plays the FBI_Archive location through a scripted player, puzzle by puzzle: the box shelf, the
 * two files of pages, the coin rubbing, the terminal, the safe and the telephone. The constructor
 * starts the location and listens to its opening; many tests then call `Open`, which taps a
 * puzzle's opener and hands back its control, so that the control's state can be compared with
 * what is on the screen. Where a test needs a solved puzzle behind it, the routines of `Walk` play
 * that part. One test searches all the shelves with the control's own rules instead of swiping.
 */
using Oddments.Locations.FBI_Archive;
using Walk = Oddments.Workbench.Walkthroughs.FBI_Archive;

namespace Oddments.Game.Tests.Locations;

public sealed class FBI_ArchiveTests : IDisposable
{
    /// <summary>
    /// A new session for each test, as xUnit builds the class anew each time; coins, finds and
    /// opened puzzles are not carried over.
    /// </summary>
    private readonly GameSession session = Playthrough.SessionAt(LocName.FBI_Archive);

    public FBI_ArchiveTests()
    {
        session.Start(LocName.FBI_Archive);
        session.Player.Listen();
    }

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Taps the opener, hears out any speech and waits a moment before looking for the control, so
    /// the puzzle has had time to come up. The caller must name the control that this opener
    /// brings.
    /// </summary>
    private T Open<T>(string opener)
        where T : Component
    {
        Player.Tap(opener);
        Player.Listen();
        Player.Wait(0.3f);
        return Player.See<T>();
    }

    /// <summary>
    /// Writes the shelf as text, top row first, rows parted by a slash, each box as the first
    /// letter of its colour and an empty cell as a dot. So `.P../SBYG` is purple standing on blue,
    /// with silver to the left and yellow and green to the right.
    /// </summary>
    private static string Shelf(BoxesGameControl shelf) =>
        string.Join(
            "/",
            Enumerable
                .Range(0, BoxesGameControl.Rows)
                .Select(i =>
                    string.Concat(
                        Enumerable
                            .Range(0, BoxesGameControl.Columns)
                            .Select(j => shelf[i, j] is BoxColor.None ? '.' : shelf[i, j].ToString()[0])
                    )
                )
        );

    /// <summary>
    /// Every shelf that the boxes can be pushed into, by the shelf's own rules, can still be pushed on to the pattern:
    /// however the player has played, she is never stuck without a restart.
    /// </summary>
    [Fact]
    public void The_pattern_can_be_built_from_every_shelf_the_boxes_can_reach()
    {
        var control = Open<BoxesGameControl>("boxes-shelf");
        // Arrays compare by reference, so two equal shelves would count as different; the joined
        // numbers give equal shelves one key.
        static string Key(int[,] shelf) => string.Join(",", shelf.Cast<int>());
        // Gives every shelf that is one push away. From `.P../SBYG` there are four: purple to
        // either side, yellow to the right and green to the left. Blue is held down, and silver
        // has the edge on one side and a full column on the other.
        static IEnumerable<int[,]> Pushes(int[,] shelf)
        {
            for (var i = 0; i < BoxesGameControl.Rows; i++)
            for (var j = 0; j < BoxesGameControl.Columns; j++)
            {
                if (shelf[i, j] == (int)BoxColor.None || BoxesGameControl.IsHeldDown(shelf, i, j))
                    continue;
                // `Landing` gives the row in which a box comes to rest in that column; a negative
                // one means there is no room, and the push is dropped.
                foreach (var to in new[] { j - 1, j + 1 })
                    if (
                        to is >= 0 and < BoxesGameControl.Columns
                        && BoxesGameControl.Landing(shelf, to) is >= 0 and var row
                    )
                    {
                        // Works on a copy, because the shelf pushed from is still being read and
                        // is kept in `reached`. The assignment reads the box before it empties the
                        // old cell.
                        var next = (int[,])shelf.Clone();
                        (next[row, to], next[i, j]) = (shelf[i, j], (int)BoxColor.None);
                        yield return next;
                    }
            }
        }
        Dictionary<string, int[,]> reached = [];
        // For each shelf, the shelves from which one push leads to it; the search back from the
        // wins walks these.
        Dictionary<string, List<string>> from = [];
        var queue = new Queue<int[,]>([control.InitialState]);
        reached[Key(control.InitialState)] = control.InitialState;
        while (queue.TryDequeue(out var shelf))
            foreach (var next in Pushes(shelf))
            {
                // Every push is noted, also one into a shelf already known, since the search back
                // needs all the ways in. Only a shelf met for the first time is queued, which ends
                // the search even though pushes can be undone.
                from.TryAdd(Key(next), []);
                from[Key(next)].Add(Key(shelf));
                if (reached.TryAdd(Key(next), next))
                    queue.Enqueue(next);
            }
        // Back from the won shelves: what can reach one of them.
        var winning = reached.Where(pair => control.Wins(pair.Value).Any()).Select(pair => pair.Key).ToHashSet();
        Assert.NotEmpty(winning);
        var back = new Queue<string>(winning);
        // Starting from the won shelves, `winning` grows by each shelf that can be pushed into one
        // already in it, until nothing new turns up. A shelf that no push leads to has no entry
        // and adds nothing.
        while (back.TryDequeue(out var key))
            foreach (var before in from.GetValueOrDefault(key, []))
                if (winning.Add(before))
                    back.Enqueue(before);
        // `winning` holds only keys that were reached, so equal counts mean equal sets: no
        // reachable shelf is cut off from a win.
        Assert.Equal(reached.Count, winning.Count);
        // The shelf must not start out solved, or there would be nothing to push for.
        Assert.False(control.Wins(control.InitialState).Any());
    }

    [Fact]
    public void Boxes_drop_into_the_next_column_and_a_covered_box_a_full_column_or_the_edge_moves_nothing()
    {
        var shelf = Open<BoxesGameControl>("boxes-shelf");
        var blue = Player["box-blue"];
        var at = blue.Position;
        Assert.Equal(".P../SBYG", Shelf(shelf));

        // Blue has purple on top of it, and says so.
        Player.Swipe("box-blue", SwipeDirection.right);
        Assert.Equal(".P../SBYG", Shelf(shelf));
        // The node is checked as well as the grid, so a box that slid on the screen while the grid
        // stood still would be caught.
        Assert.Equal(at, blue.Position);
        Assert.Equal(shelf.heldDownRemark, blue.Get<Refusal>().LastRemark);

        // The edge and the up and down swipes leave the shelf as it is, and are answered with the way boxes go.
        Player.Swipe("box-silver", SwipeDirection.left);
        Assert.Equal(shelf.sidewaysRemark, Player["box-silver"].Get<Refusal>().LastRemark);
        Player.Swipe("box-green", SwipeDirection.up);
        Assert.Equal(shelf.sidewaysRemark, Player["box-green"].Get<Refusal>().LastRemark);
        Assert.Equal(".P../SBYG", Shelf(shelf));

        // Purple falls to the bottom when it is pushed over an empty cell: make one first.
        Player.Swipe("box-purple", SwipeDirection.left);
        Assert.Equal("P.../SBYG", Shelf(shelf));
        // Yellow climbs on to blue and leaves the third column empty, into which green then drops:
        // `PY../SB.G`, then `PY../SBG.`.
        Player.Swipe("box-yellow", SwipeDirection.left);
        Player.Swipe("box-green", SwipeDirection.left);
        Assert.Equal("PY../SBG.", Shelf(shelf));
        // The first swipe sets yellow on green, `P.Y./SBG.`; the second drops it into the empty
        // last column.
        Player.Swipe("box-yellow", SwipeDirection.right);
        Player.Swipe("box-yellow", SwipeDirection.right);
        Assert.Equal("P.../SBGY", Shelf(shelf));

        // A full column takes nobody: purple stays on silver beside blue's column once that is full.
        Player.Swipe("box-blue", SwipeDirection.right);
        Assert.Equal("P.B./S.GY", Shelf(shelf));
        // Blue has left the second column empty, so purple comes off silver and falls to the
        // bottom row.
        Player.Swipe("box-purple", SwipeDirection.right);
        Assert.Equal("..B./SPGY", Shelf(shelf));
        // Blue on green fills the third column, so yellow has no room there and is told so.
        Player.Swipe("box-yellow", SwipeDirection.left);
        Assert.Equal("..B./SPGY", Shelf(shelf));
        Assert.Equal(shelf.columnFullRemark, Player["box-yellow"].Get<Refusal>().LastRemark);
        // Side by side in the bottom row, the two must also be drawn at one height, not just stand
        // so in the grid.
        Assert.Equal(Player["box-silver"].Position.Y, Player["box-purple"].Position.Y, 0.01f);

        shelf.Restart();
        Assert.Equal(".P../SBYG", Shelf(shelf));
        Assert.Equal(at, blue.Position);
    }

    [Fact]
    public void The_eleven_pushes_build_the_picture_and_withdraw_the_skip()
    {
        var shelf = Open<BoxesGameControl>("boxes-shelf");
        var wins = 0;
        shelf.OnWin.Add(() => wins++);
        // Solves the shelf by its eleven pushes, with the skip button handed over so that the
        // helper can look for it afterwards.
        session.WinAndFindTheSkipGone(shelf._miniGame.UI._skipButton.Node, () => Walk.Boxes(Player));
        Assert.Equal(".PY./SGB.", Shelf(shelf));
        // The win must be announced exactly once; a second call would count here.
        Assert.Equal(1, wins);
        Player.Wait(2);
        Player.Find("hole-punch");
        Assert.True(Player["password-note"].IsActive);

        // The shelf in the room shows them as they were left: purple on green, yellow on blue.
        foreach (var (top, under) in new[] { ("purple", "green"), ("yellow", "blue") })
        {
            var (upper, lower) = (Player[$"shelf-{top}"].Position, Player[$"shelf-{under}"].Position);
            // Same column to within 0.01, and the upper box more than half a unit higher, so the
            // pair really is stacked.
            Assert.Equal(lower.X, upper.X, 0.01f);
            Assert.True(upper.Y > lower.Y + 0.5f, $"{top} stands on {under}");
        }
    }

    [Fact]
    public void The_fingerprint_and_the_recorder_wait_for_their_pages_and_a_page_back_locks_the_print_again()
    {
        Player.Tap("case-file");
        Player.Wait(0.5f);
        var tape = Player["print-tape"].Get<ItemDefSwipe>();
        var button = Player["recorder-button"].Get<ItemDefClick>();
        var report = Player["report"].Get<CaseFileDocSwipe>();
        // The report lies on top at first, so the photograph under it must not move yet.
        Assert.False(Player["photo"].Get<CaseFileDocSwipe>().IsInteractionEnabled(), "only the top page moves");

        // A right swipe on a page that lies right already changes nothing.
        Player.Swipe("report", SwipeDirection.right);
        Player.Wait(0.5f);
        Assert.Equal(Page.Right, report.CurrentPage);
        Player.Swipe("report", SwipeDirection.right);
        Player.Wait(0.5f);
        Assert.True(report.IsInteractionEnabled());

        Player.Swipe("photo", SwipeDirection.right);
        Player.Wait(0.5f);
        // Once over on the right, the photograph lies on the report, which can then no longer be
        // swiped back.
        Assert.False(report.IsInteractionEnabled(), "covered by the photograph");
        Assert.False(tape.IsInteractionEnabled());
        Assert.False(button.IsInteractionEnabled());
        // Turning the bag's page is what frees both the print tape and the recorder button;
        // turning it back locks both again, as checked next.
        Player.Swipe("bag", SwipeDirection.right);
        Player.Wait(0.5f);
        Assert.True(tape.IsInteractionEnabled());
        Assert.True(button.IsInteractionEnabled());

        Player.Swipe("bag", SwipeDirection.left);
        Player.Wait(0.5f);
        Assert.False(tape.IsInteractionEnabled());
        Assert.False(button.IsInteractionEnabled());
        Player.Swipe("bag", SwipeDirection.right);
        Player.Wait(0.5f);
        Player.Tap("recorder-button");
        Player.Listen();
        Player.Find("bootee");
        // The page has to lie right again before this: the tape takes the swipe only while it is
        // enabled.
        Player.Swipe("print-tape", SwipeDirection.up);
        Player.Find("fingerprint");
    }

    [Fact]
    public void A_page_swiped_or_tapped_the_wrong_way_stays_and_is_shown_its_way()
    {
        Player.Tap("secret-file");
        Player.Wait(0.5f);
        var map = Player["map"];
        var at = map.Position;
        var refusal = map.Get<Refusal>();
        Player.Swipe("map", SwipeDirection.left);
        Player.Wait(0.5f);
        Assert.Equal(at, map.Position);
        Assert.Equal(1, refusal.Count);
        // The list holds the one way the page can go from where it lies, and it turns round when
        // the page has crossed over.
        Assert.Equal([SwipeDirection.right], map.Get<SecretDocumentSwipe>().swipeDirection);

        // Over on the right, its way is back to the left.
        Player.Swipe("map", SwipeDirection.right);
        Player.Wait(0.5f);
        Player.Swipe("map", SwipeDirection.right);
        // Two refusals for three swipes: the accepted one in the middle adds none.
        Assert.Equal(2, refusal.Count);
        Assert.Equal([SwipeDirection.left], map.Get<SecretDocumentSwipe>().swipeDirection);
    }

    [Fact]
    public void The_bottle_stands_only_on_the_bared_black_sheet_and_then_the_pages_are_stuck()
    {
        Player.Tap("secret-file");
        Player.Wait(0.5f);
        var bottle = Player["bottle"].Get<ItemDefDrag>();
        // Dropped on the right place but too early, with two pages still over the black sheet, so
        // it must not stay.
        Player.Drag("bottle", to: "black-page");
        Player.Wait(0.6f);
        Assert.False(bottle.IsPlaced, "the map and the memo cover it");

        Player.Swipe("map", SwipeDirection.right);
        Player.Wait(0.5f);
        Player.Swipe("memo", SwipeDirection.right);
        Player.Wait(0.5f);
        // On top of the right-hand stack it is just as good.
        Player.Swipe("black-page", SwipeDirection.right);
        Player.Wait(0.5f);
        Player.Drag("bottle", to: "black-page");
        Assert.True(bottle.IsPlaced);
        Assert.True(Player["carbon-code"].IsActive);
        // With the bottle standing, all three pages are locked, wherever they were left.
        foreach (var page in new[] { "map", "memo", "black-page" })
            Assert.False(Player[page].Get<SecretDocumentSwipe>().IsInteractionEnabled(), page);
    }

    [Fact]
    public void Only_the_two_cents_eagle_rubbed_in_red_shows_the_findable_and_a_later_wrong_rubbing_hides_it()
    {
        var rubbing = Open<CoinCaseFileControl>("coin-file");
        var paper = Player["paper"].Get<ItemDefDrag>();
        // The paper needs a coin under it, so laying it on an empty spot is refused.
        Player.Drag("paper", to: "paper-spot");
        Player.Wait(0.5f);
        Assert.False(paper.IsPlaced, "no coin on the spot yet");

        // A second coin sends the first back to the tray.
        Player.Drag("tray-1", to: "spot");
        Player.Drag("tray-2", to: "spot");
        // The tray and the spot each have their own node for a coin, and both sides are checked:
        // the second coin is on the spot, the first is gone from it and back in the tray.
        Assert.Same(Player["spot-2"].Get<CaseFileCoin>(), rubbing._currentPlacedCoin);
        Assert.False(Player["spot-1"].IsActive);
        Assert.True(Player["tray-1"].IsActive);

        // Face up in red: a rubbing but no eagle.
        Player.Drag("paper", to: "paper-spot");
        Player.Drag("pencil-red", to: "paper-spot");
        // Passes when the button is off or when it is on but out of reach; reach is asked only for
        // a button that is on.
        Assert.True(
            rubbing._miniGame.UI._skipButton.Node.IsActive is false
                || !Player.CanReach(rubbing._miniGame.UI._skipButton.Node),
            "the skip waits for the drawing"
        );
        Player.Wait(2);
        var sheet = Player["paper-placed"].Get<Renderer>().Bounds;
        var drawn = Player["drawn-figure"].Get<SpriteRenderer>();
        // Full opacity is asked for, so a rubbing that is still fading in, or has stayed faint,
        // does not pass.
        Assert.True(drawn.IsActiveAndEnabled && drawn.Color.A == 1, "the rubbing shows");
        // Both are upright boxes, so if two opposite corners lie on the sheet the whole rubbing
        // does.
        Assert.True(
            sheet.Contains(drawn.Bounds.Min) && sheet.Contains(drawn.Bounds.Max),
            $"the rubbing {drawn.Bounds} lies on the sheet {sheet}"
        );
        Assert.False(Player["eagle"].IsActive);
        Assert.True(Player["pencil-red"].IsActive, "the pencil is back for the next rubbing");

        // Clears the coin and the paper, so both are laid again below. This time the coin is
        // turned over with a swipe before the paper covers it.
        rubbing.Restart();
        Player.Drag("tray-2", to: "spot");
        Player.Swipe("spot-2", SwipeDirection.left);
        Player.Drag("paper", to: "paper-spot");
        Player.Drag("pencil-blue", to: "paper-spot");
        Player.Wait(2);
        Assert.False(Player["eagle"].IsActive, "the eagle in blue is not the mark");
        // Rubs the sheet already lying there: coin and paper stay, and only the pencil's colour
        // differs from the try before.
        Player.Drag("pencil-red", to: "paper-spot");
        Player.Wait(2);
        Assert.True(Player["eagle"].IsActive);
    }

    [Fact]
    public void A_pencil_rubs_wherever_the_laid_sheet_is_drawn_and_is_refused_beside_it()
    {
        Open<CoinCaseFileControl>("coin-file");
        Player.Drag("tray-2", to: "spot");
        Player.Drag("paper", to: "paper-spot");
        // The sheet is measured after it is laid, and the drops are reckoned from its drawn edges,
        // so the test follows the picture if its size changes.
        var sheet = Player["paper-placed"].Get<Renderer>().Bounds;
        var pencil = Player["pencil-red"];

        // Misses the right edge by 0.15 of a unit at mid-height, which must be refused and counted
        // once.
        Player.Drag(pencil, new Vector3(sheet.Max.X + 0.15f, sheet.Center.Y, 0));
        Player.Wait(0.5f);
        Assert.False(Player["drawn-figure"].IsActive, "a drop beside the sheet rubs nothing");
        Assert.Equal(1, pencil.Get<Refusal>().Count);

        Player.Wait(2);
        // Lies 0.2 inside both the right and the upper edge, far from the middle: a pencil that
        // worked only near the centre would fail here.
        Player.Drag(pencil, new Vector3(sheet.Max.X - 0.2f, sheet.Max.Y - 0.2f, 0));
        Player.Wait(2);
        Assert.True(Player["drawn-figure"].IsActive, "a drop near the sheet's corner rubs it");
    }

    [Fact]
    public void The_terminal_takes_the_password_with_blanks_and_the_name_only_as_two_words_then_locks_its_keys()
    {
        Open<BoxesGameControl>("boxes-shelf");
        Walk.Boxes(Player);
        Player.Wait(2);
        var terminal = Open<FBI_ComputorControl>("computer");
        Player.Tap("key-del");
        // Deleting from an empty entry must leave it empty and do no harm.
        Assert.Equal("", terminal.Entry);
        Walk.Type(Player, "2846 2846 284");
        // The thirteen characters typed leave an entry of eleven, and the screen shows a star for
        // each in place of the digits.
        Assert.Equal(11, terminal.Entry.Length);
        Assert.Equal(new string('*', 11), terminal._passwordText.Text);
        Player.Tap("key-enter");
        Assert.True(Player["password-screen"].IsActive);
        // The wrong code leaves the password screen up and brings a remark, which has to be heard
        // out before typing goes on.
        Player.Until(() => Player.IsSpeechOpen, "her word on the wrong code", patience: 2);
        Player.Listen();

        // The right digits with a blank among them still pass, and the terminal goes on to the
        // name.
        Walk.Type(Player, "28 46");
        Player.Tap("key-enter");
        Assert.False(Player["password-screen"].IsActive);
        Assert.True(Player["name-screen"].IsActive);

        Walk.Type(Player, "injslvrpcp");
        // The name was typed in small letters, but the first is shown as a capital.
        Assert.Equal("Injslvrpcp", terminal._professorNameText.Text);
        Player.Tap("key-enter");
        Assert.True(Player["name-screen"].IsActive, "one word lacks its second capital");

        // The same letters, now parted by a blank, are taken: the word break is what the first try
        // lacked.
        Walk.Type(Player, "injs lvrpcp");
        Player.Tap("key-enter");
        Assert.True(Player["info-screen"].IsActive);
        // After the right name the keyboard is dead, so nothing can be typed over the answer.
        Assert.All(terminal._keys, key => Assert.False(key.IsInteractionEnabled()));
        Player.Wait(2);
        Player.Find("address-card");
    }

    /// <summary>
    /// Three digits stay on the display and are not judged; the fourth sets off the check, and
    /// `7301`, being wrong, is gone again within half a second.
    /// </summary>
    [Theory]
    [InlineData("730", "730")]
    [InlineData("7301", "")]
    public void The_safe_waits_for_a_fourth_digit_and_a_wrong_four_clear_after_a_moment(string typed, string shown)
    {
        Player.Tap("secret-file");
        Player.Wait(0.5f);
        Walk.SecretFile(Player);
        Player.Tap("secret-file/close");
        Player.Wait(0.5f);
        var safe = Open<PhoneSafeControl>("safe");
        foreach (var digit in typed)
            Player.Tap($"safe-key-{digit}");
        Player.Wait(0.5f);
        Assert.Equal(shown, safe._passCodeText.Text);
        Assert.False(safe._miniGame.IsWon);
    }

    [Fact]
    public void The_paid_safe_skip_opens_the_drawer_for_one_charge()
    {
        Player.Tap("secret-file");
        Player.Wait(0.5f);
        Walk.SecretFile(Player);
        Player.Tap("secret-file/close");
        Player.Wait(0.5f);
        var safe = Open<PhoneSafeControl>("safe");
        // Read just before the purchase, so the difference at the end is the price of the skip
        // alone, and a second charge would show.
        var coins = session.Coins;
        Player.BuySkip(safe._miniGame.UI._skipButton.Node);
        Player.Wait(2);
        Assert.True(safe._miniGame.IsWon);
        Player.Find("cufflink");
        Assert.Equal(coins - 100, session.Coins);
    }

    /// <summary>
    /// The share of the handset's drawn width at which the finger lands: near one end, in the
    /// middle and near the other.
    /// </summary>
    [Theory]
    [InlineData(0.15f)]
    [InlineData(0.5f)]
    [InlineData(0.85f)]
    public void A_tap_anywhere_along_the_handset_takes_it_up_for_dialling(float along)
    {
        Open<TelephoneControl>("telephone");
        var handset = Player["receiver"];
        var drawn = handset.Get<Drawn>().Bounds;
        // The point is worked out in the handset's own space and then taken to the world, so it
        // stays on the handset even if that lies at an angle.
        var at = handset.ToWorld(new Vector3(drawn.Min.X + drawn.Width * along, drawn.Center.Y, 0));
        Player.Tap(Aim.OnScreen(at.XY()));
        Player.Wait(0.5f);
        // A dial hole that takes input is the sign that the handset is up.
        Assert.True(Player["hole-5"].Get<TelephoneButton>().IsInteractionEnabled());
    }

    [Fact]
    public void Four_wrong_digits_reach_a_recording_and_clear_and_the_right_number_wins_the_telephone()
    {
        var phone = Open<TelephoneControl>("telephone");
        Player.Tap("phone-body");
        Player.Wait(0.5f);
        foreach (var digit in "516")
        {
            Player.Tap($"hole-{digit}");
            // Gives the wheel time to turn and run back before the next digit; the overlapping
            // case has its own test below.
            Player.Wait(3.5f);
        }
        Assert.Equal("516", phone.Dialled);
        // The nine's long way round and back.
        Player.Tap("hole-9");
        Player.Wait(5.5f);
        // The fourth digit has put the call through, and the receiver is still turned from its
        // rest; the number is cleared only after the recording has been heard out.
        Assert.NotEqual(0, Player["receiver"].LocalRotation);
        Player.Listen();
        Assert.Equal("", phone.Dialled);
        Assert.False(phone._miniGame.IsWon);
        Assert.False(
            Player["hole-5"].Get<TelephoneButton>().IsInteractionEnabled(),
            "hung up: tap the telephone again"
        );

        Walk.Dial(Player);
        Player.Listen();
        Player.Wait(2);
        Assert.True(phone._miniGame.IsWon);
        Player.Find("pipe");
    }

    [Theory]
    // A person dials at their own pace, the next hole pressed while the wheel still turns or runs back, where its
    // digit was seen with the wheel still: the hole passing under the finger then is another's.
    [InlineData(0.4f)]
    [InlineData(1)]
    [InlineData(2.8f)]
    public void Every_press_of_the_dial_is_taken_while_the_wheel_turns(float between)
    {
        var phone = Open<TelephoneControl>("telephone");
        Player.Tap("phone-body");
        Player.Wait(0.5f);
        // Takes the screen point of each hole while the wheel is still. A digit can occur more
        // than once in the number, and a dictionary refuses a second equal key, hence `Distinct`.
        var seen = TelephoneControl.CorrectNumber.Distinct().ToDictionary(d => d, d => Player.Reach($"hole-{d}"));
        foreach (var digit in TelephoneControl.CorrectNumber)
        {
            // Presses the remembered point and not the hole by name, because a hole looked up now
            // may have been carried elsewhere by the wheel.
            Player.Press(seen[digit]);
            Player.Release();
            Player.Wait(between);
        }
        // Presses can come faster than the wheel turns, so the call may start long after the last
        // one; this allows up to 20 for it.
        Player.Until(() => Player.IsSpeechOpen, "the call", patience: 20);
        // Nothing dropped, doubled or out of order, at any of the three paces.
        Assert.Equal(TelephoneControl.CorrectNumber, phone.Dialled);
        Player.Listen();
        Player.Wait(2);
        Assert.True(phone._miniGame.IsWon);
    }

    [Fact]
    public void The_paid_telephone_skip_puts_the_right_call_through_and_wins_for_one_charge()
    {
        var phone = Open<TelephoneControl>("telephone");
        var coins = session.Coins;
        Player.BuySkip(phone._miniGame.UI._skipButton.Node);
        Player.Wait(1);
        // The skip leaves the right number dialled, as if she had done it herself; the win follows
        // once the call has been heard.
        Assert.Equal(TelephoneControl.CorrectNumber, phone.Dialled);
        Player.Listen();
        Player.Wait(2);
        Assert.True(phone._miniGame.IsWon);
        Player.Find("pipe");
        Assert.Equal(coins - 100, session.Coins);
    }
}
