namespace Oddments.Workbench.Playing;

// Mini-games, won by their moves or by the skip as the route has it.
public sealed partial class Player
{
    private const float WinPatience = 90;

    public int SkipsBought { get; private set; }

    /// <summary>
    /// Opens a mini-game, hears its intro, wins it and closes it unless it closes itself. One that an earlier visit won
    /// is only opened if there is something to collect.
    /// </summary>
    /// <param name="name">What opens it; or, if nothing has to be tapped, its file's name or its id in the room.</param>
    /// <param name="solve">The winning moves, which <see cref="Route.Skip"/> replaces where a skip is on offer.</param>
    /// <param name="collect">What to do in it after the win.</param>
    /// <param name="prepare">Moves that every route makes first, such as putting in a missing part.</param>
    public void MiniGame(string name, Action solve, Action? collect = null, Action? prepare = null)
    {
        var game = MiniGameCalled(name);
        var isOver = game.IsDone;
        if (
            isOver
            && (
                collect is null
                || game.CloseUp is null or { IsOpen: false } && game.Opener?.Item.IsInteractionEnabled() != true
            )
        )
        {
            collect?.Invoke();
            return;
        }

        Open(game);
        if (!isOver)
        {
            prepare?.Invoke();
            Win(game, solve);
        }
        collect?.Invoke();
        if (game.Exists() && game.CloseUp is { IsOpen: true } closeUp && CanReach($"{closeUp.Name}/close"))
            Close(closeUp);
    }

    /// <summary>How many stages of a mini-game are behind it, for moves that go on from a stage skipped on an earlier visit.</summary>
    public int StagesDone(string name) => MiniGameCalled(name).Frame.Stage;

    private MiniGameStep MiniGameCalled(string name) =>
        session
            .Location!.Node.FindAll<MiniGameStep>()
            .Find(game => game.Opener?.Name == name || (game.CloseUp?.Name ?? game.Board.Name) == name)
        ?? throw new PlayException($"No mini-game is called '{name}' or opened by it.");

    private void Open(MiniGameStep game)
    {
        if (game.Opener is { } opener && !game.Frame.Node.IsActiveInHierarchy)
            Tap(opener.Node);

        // One in the room that is in view all along starts at its first move.
        Until(
            () => game.Board.IsActiveInHierarchy && game.CloseUp?.shield.Enabled != true,
            $"the mini-game '{game.Frame.Name}' to open"
        );
        Wait(Pause);
        Listen();
        Note($"mini-game {game.Frame.Name}");
    }

    private void Win(MiniGameStep game, Action solve)
    {
        var (frame, skip) = (game.Frame, game.UI._skipButton.Node);
        if (Route == Route.Skip && game.CloseUp is null && !frame.Node.IsActiveInHierarchy)
            Tap(
                Reach(
                    () => game.Board.FindAll<ItemInter>().Select(item => item.Node),
                    () => $"Cannot start '{frame.Name}'."
                )
            );

        // A skip paid for on a visit that ended before its win was kept plays again by itself.
        Until(() => !frame.IsSkipOwed, $"the paid skip of '{frame.Name}' to play again");
        if (frame.IsSkipped)
        {
            Note($"{frame.Name} skipped as paid before");
            Until(
                () => frame.IsWon || !frame.Exists() || frame.UI.OffersSkip,
                $"the skip of '{frame.Name}' paid before to end",
                patience: WinPatience
            );
        }

        if (!frame.Exists() || frame.IsWon)
            Note($"{frame.Name} needs no moves");
        else if (Route == Route.Skip && game.UI.OffersSkip)
            SkipEveryStage(frame, skip);
        else
        {
            solve();
            Until(
                () => frame.IsSolved || !frame.Exists(),
                $"the moves to solve '{frame.Name}', and its script to tell the frame"
            );
            TapWhereSkipWas(skip);
        }

        Note($"{frame.Name} solved");
        Until(
            () => game.IsDone || !frame.Exists(),
            $"the win of '{frame.Name}' to end with CompleteMiniGame or a win animation",
            patience: WinPatience
        );
        Wait(0.8f);
        Note($"{frame.Name} won");
        Won?.Invoke(game);
    }

    /// <summary>
    /// Presses a mini-game's skip, and where it asks before spending coins, reads its card and presses it again. A
    /// press that the skip does not take (while nobody can press it, or with too few coins) is made once.
    /// </summary>
    public void BuySkip(Node skip)
    {
        Tap(skip);
        var ui = skip.FindAbove<MiniGameUI>() ?? throw new PlayException($"'{skip.Path}' is no mini-game's skip.");
        if (!ui.IsAskingToSkip)
            return;
        Note("the skip asks first");
        Wait(MiniGameUI.ConfirmGap + 0.3f);
        Tap(skip);
    }

    public void BuySkip(string skip) => BuySkip(this[skip]);

    private void SkipEveryStage(MiniGame frame, Node skip)
    {
        do
        {
            BuySkip(skip);
            SkipsBought++;
            if (!frame.UI.OffersSkip)
                TapWhereSkipWas(skip);
            Note($"skipping {frame.Name}");
            Until(
                () => frame.IsWon || !frame.Exists() || frame.UI.OffersSkip,
                $"the skip of '{frame.Name}' to end with CompleteMiniGame or a win animation",
                patience: WinPatience
            );
        } while (frame.Exists() && frame.UI.OffersSkip);
    }

    // A second press must cost nothing, which the count of coins at the end of the route shows.
    private void TapWhereSkipWas(Node skip)
    {
        var frame = skip.FindAbove<MiniGame>();
        if (frame is { IsActiveAndEnabled: true } && (frame.IsLocked || frame.Node.TryGet<CloseUp>() is not null))
            Tap(Aim.OnScreen(skip.Position.XY()));
    }
}
