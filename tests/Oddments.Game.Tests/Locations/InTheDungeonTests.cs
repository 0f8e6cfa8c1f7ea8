/*
 * Plays the dungeon location and checks the box of nine foxes, a puzzle of in-and-out buttons, and
 * the closing scene, where the carpet and then the doorway become usable as the talk goes on. The
 * constructor only starts the location, so a test first waits for the opening, either directly or
 * through OpenTheBox. Taps go through the player, while the results are read from the box's
 * buttons and its minigame.
 */
using Oddments.Locations.InTheDungeon;
using Walk = Oddments.Workbench.Walkthroughs.InTheDungeon;

namespace Oddments.Game.Tests.Locations;

public sealed class InTheDungeonTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.InTheDungeon);

    public InTheDungeonTests() => session.Start(LocName.InTheDungeon);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    private KitsuneControl OpenTheBox()
    {
        WaitForTheOpening();
        Player.Tap("kitsune-box");
        Player.Listen();
        return Player.See<KitsuneControl>();
    }

    /// <summary>
    /// Copies the state into a new array by button index, so it can be compared with a list built
    /// from the template's index sets.
    /// </summary>
    private static bool[] Pressed(KitsuneControl box) => [.. box._buttons.Select(button => button.IsSelected)];

    [Fact]
    public void A_fox_goes_in_and_out_with_each_tap_and_the_tap_that_rights_the_last_one_wins_and_freezes_every_fox()
    {
        var box = OpenTheBox();
        // The template holds indexes, which are turned into nine flags: fox 2 is in
        // PressedAtFirst, so the flag at position 2 is true.
        Assert.Equal(
            [.. Enumerable.Range(0, 9).Select(i => InTheDungeonTemplate.PressedAtFirst.Contains(i))],
            Pressed(box)
        );

        // A pressed fox comes out again, and a second tap presses it back.
        Player.Tap("fox-2");
        Assert.False(box._buttons[2].IsSelected);
        Player.Tap("fox-2");
        Assert.True(box._buttons[2].IsSelected);
        // Three taps in all leave fox 2 out. It was one of four foxes in the wrong state at the
        // start, with 0, 5 and 7, so the tap on fox 7 below is the one that wins.
        Player.Tap("fox-2");

        Player.Tap("fox-0");
        Player.Tap("fox-5");
        Assert.False(box._minigame.IsSolved);
        Player.Tap("fox-7");
        Assert.True(box._minigame.IsSolved);
        Assert.All(box._buttons, button => Assert.True(button.IsInRightState));
        // Even the fox tapped last takes no more taps.
        Assert.All(box._buttons, button => Assert.False(button.Node.Get<ItemDefClick>().IsInteractionEnabled()));
        Player.Wait(1.5f);
        Player.Find("kanzashi");
    }

    [Fact]
    public void Restart_lets_every_fox_out_and_a_box_already_right_waits_for_a_tap_to_open()
    {
        var box = OpenTheBox();
        Player.Tap("fox-0");
        Player.Tap(box._minigame.UI._restartButton.Node);
        // Restart does not bring back the opening pattern, in which fox 2 is pressed: all the
        // foxes come out.
        Assert.All(box._buttons, button => Assert.False(button.IsSelected));

        // Set right behind the player's back, the box is not won until a fox is tapped.
        foreach (var button in box._buttons)
            button.SetFinalState();
        // SetFinalState rights the buttons without a tap. The pause would let a win show if the
        // box watched its buttons continuously.
        Player.Wait(0.3f);
        Assert.False(box._minigame.IsSolved);
        // The first tap puts fox 1 wrong and the second puts it right again, so the win is judged
        // on a tap that leaves the whole pattern correct.
        Player.Tap("fox-1");
        Player.Tap("fox-1");
        Assert.True(box._minigame.IsSolved);
    }

    [Fact]
    public void The_skip_presses_the_foxes_as_the_plaque_shows_and_wins_once_for_one_charge()
    {
        var box = OpenTheBox();
        // Fox 3 is turned first, so the walkthrough has to reach the final pattern from a box that
        // is no longer in its opening state.
        Player.Tap("fox-3");
        session.WinAndFindTheSkipGone(box._minigame.UI._skipButton.Node, () => Walk.PressTheFoxes(Player));
        Assert.Equal([.. Enumerable.Range(0, 9).Select(i => InTheDungeonTemplate.PressedIn.Contains(i))], Pressed(box));
        Assert.All(box._buttons, button => Assert.False(button.Node.Get<ItemDefClick>().IsInteractionEnabled()));
    }

    [Fact]
    public void The_mat_waits_for_her_thought_after_the_katana_and_the_door_for_her_last_line()
    {
        WaitForTheOpening();
        new Walk().Search(Player);
        var carpet = Player["carpet"].Get<ItemDefSwipe>();
        var door = Player["doorway"].Get<ItemDefClick>();
        // With listening off, the wait leaves the speech open once it appears, so the scene can be
        // followed from the guard's first words.
        Player.Until(() => Player.IsSpeechOpen, "the guard to speak", listening: false);

        // The katana comes out once the guard's last line is closed, with her thought already up and the mat still off.
        var clue = Player.See<LastItem_InTheDungeon>();
        var guard = clue._withKatana.AnimationData.skeletonAnimation;
        // This wait keeps the default listening, which carries the talk past the guard's lines,
        // and it stops as soon as the draw animation plays. Her thought is then still open, as the
        // next assertions need.
        Player.Until(() => guard.Current?.Name == "draw", "the katana");
        Assert.False(clue._guardCloud.Node.IsActiveInHierarchy);
        Assert.True(Player.IsSpeechOpen);
        Assert.False(carpet.IsInteractionEnabled());

        Player.Listen();
        Assert.True(carpet.IsInteractionEnabled());
        Assert.False(door.IsInteractionEnabled());
        Player.Swipe("carpet", SwipeDirection.left);
        // Listening is off again: if the wait closed her last line, the check that the door is
        // still shut to input would come too late.
        Player.Until(() => Player.IsSpeechOpen, "her last line", listening: false);
        Assert.False(door.IsInteractionEnabled());
        Player.Listen();
        Assert.True(door.IsInteractionEnabled());
    }
}
