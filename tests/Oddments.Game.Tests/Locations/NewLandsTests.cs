using Oddments.Locations.NewLands;
using Oddments.Workbench.Walkthroughs;

namespace Oddments.Game.Tests.Locations;

public sealed class NewLandsTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.NewLands);

    public NewLandsTests() => session.Start(LocName.NewLands);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Fact]
    public void Swapped_pieces_do_not_win_and_the_win_locks_even_the_last_piece()
    {
        Player.Tap("porthole");
        Player.Wait(1);
        Player.Listen();
        var window = Player.See<WindowControl>();
        int[] slots = [1, 0, 2, 3, 4, 5, 6, 7, 8];
        foreach (var (piece, slot) in slots.Index())
            Player.Drag($"glass-{piece}", to: $"slot-{slot}");
        Assert.All(window._glasses, glass => Assert.NotNull(glass.curSlot));
        Assert.False(window._miniGame.IsSolved);

        Player.Tap(window._miniGameUI._restartButton.Node);
        Player.Wait(0.5f);
        Assert.All(window._glasses, glass => Assert.True(glass.curSlot is null && glass.Node.LocalScale.X < 1));

        NewLands.FitGlass(Player);
        Assert.True(window._miniGame.IsSolved);
        Assert.All(window._glasses, glass => Assert.False(glass.IsInteractionEnabled()));
    }

    [Fact]
    public void The_pump_must_be_lifted_between_strokes_and_is_spent_after_three()
    {
        var answer = Player["pump"].Get<Refusal>();
        Player.Tap("pump");
        Assert.Equal("Push the pump down to blow up the ball.", answer.LastRemark?.In(Locale.English));
        foreach (var direction in "ddudd")
        {
            Player.Swipe("pump", direction == 'u' ? SwipeDirection.up : SwipeDirection.down);
            Player.Wait(1.1f);
        }
        Assert.False(Player.CanReach("ball"));
        // The second push of each pair was answered, since the pump was still down.
        Assert.Equal(3, answer.Count);
        Assert.Equal("Pull the pump back up first.", answer.LastRemark?.In(Locale.English));

        Player.Swipe("pump", SwipeDirection.up);
        Player.Swipe("pump", SwipeDirection.down);
        Player.Wait(2);
        Assert.True(Player.CanReach("ball"));
        Assert.False(Player.CanReach("pump"));
    }

    [Fact]
    public void The_bicycle_in_pieces_says_what_it_lacks()
    {
        string Says()
        {
            Player.Tap("bicycle-frame");
            return Player["bicycle-frame"].Get<Refusal>().LastRemark!.In(Locale.English);
        }

        Assert.Equal("It has no front wheel and no handlebars.", Says());
        Player.Drag("wheel", to: "bicycle-place");
        Assert.Equal("It still has no handlebars.", Says());
    }

    [Fact]
    public void The_antenna_the_roof_and_the_door_wait_their_turn()
    {
        Player.Drag("antenna", to: "mast");
        Assert.False(Player["antenna"].Get<Step>().IsDone);
        Assert.False(Player.CanReach("roof"));
        Assert.False(Player.CanReach("doorway"));
    }
}
