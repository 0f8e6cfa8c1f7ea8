namespace Oddments.Toolkit.Authoring;

/// <summary>
/// The step of winning a mini-game, and a template's handle on its frame. Once it is won the board stays blocked,
/// except for its findables, the steps that follow this one, and whatever <see cref="Frees"/> names. A win is kept by
/// the save at once, so that a game solved stays solved through a kill before its prize is taken: its
/// <see cref="Steps.OnResume"/> puts back what its script showed of the win.
/// </summary>
public sealed class MiniGameStep : Step
{
    private readonly List<Node> freed = [];

    public MiniGameStep() => IsKeptWhenPlayed = true;

    public required MiniGame Frame { get; init; }

    /// <summary>The game's own drawing. A script put on it starts when the game is first shown.</summary>
    public required Node Board { get; init; }

    /// <summary>None for a game played in the room.</summary>
    public CloseUp? CloseUp { get; init; }

    /// <summary>The step of first opening it by a tap.</summary>
    public ItemStep<ItemDefClick>? Opener { get; internal set; }

    public MiniGameUI UI => Frame.UI;

    public void Open()
    {
        if (CloseUp is not null)
            CloseUp.Open();
        else if (!IsDone)
        {
            Frame.Node.SetActive(true);
            if (!Board.IsActive)
                Board.FadeActive(true);
        }
    }

    /// <summary>Closes its close-up, whatever state the game is in.</summary>
    public void Close() => CloseUp?.Close();

    /// <summary>For a script that ends its win with an event of its own and never tells the frame.</summary>
    public MiniGameStep WonBy(SceneEvent ending)
    {
        ending.Add(Frame.CompleteMiniGame);
        return this;
    }

    /// <summary>Calls a script when the game is first opened, unless an earlier visit won it.</summary>
    public MiniGameStep OnStart(Action started)
    {
        Frame.Started += started;
        return this;
    }

    /// <summary>For a game whose reward is in the room: it closes after the win and does not open again.</summary>
    public MiniGameStep ClosesWhenWon(float delay = 0.4f)
    {
        Played += () => Tween.Delay(this, delay).Then(Close);
        Done += () => Opener?.Item.EnableInteraction(false);
        return this;
    }

    /// <summary>These, and all that is in them, can be pressed after the win.</summary>
    public MiniGameStep Frees(params Node[] nodes)
    {
        freed.AddRange(nodes);
        return this;
    }

    /// <summary>The win animation is a gleam over this sprite; at first, over the board's largest.</summary>
    public MiniGameStep WinShines(SpriteRenderer sprite, float seconds = 1.2f) =>
        WinsWith(new MiniGameShineDistributionAnimation { srs = sprite, animationDuration = seconds });

    /// <summary>The win animation fades a node away.</summary>
    public MiniGameStep WinFades(Node node, float seconds = 1) =>
        WinsWith(
                new MiniGameFadeActionUtility
                {
                    FadeAction = Node.Add(
                        new FadeActionUtility
                        {
                            ObjectToFade = node,
                            duration = seconds,
                            disableObjectAfterFade = true,
                        }
                    ),
                }
            )
            .OnResume(() => node.SetActive(false));

    /// <summary>Any win animation. It runs outside the game, and so ends even if a script hides that meanwhile.</summary>
    public MiniGameStep WinsWith(MiniGameWinAnimation animation)
    {
        Frame.winAnimationController.AnimationToPlay = Node.Add(animation);
        return this;
    }

    /// <summary>Whether a node is one of those that the blocked board keeps presses from.</summary>
    internal bool IsInPlay(Node node) =>
        node.IsWithin(Board)
        && !node.IsWithin(UI.Node)
        && node.FindAbove<NarrativeCloud>() is null
        && !(IsDone && IsReward(node));

    protected override void OnAdded() => Frame.Won += Complete;

    protected override void Lock()
    {
        Opener?.Item.disableInteractionAtStart = true;
        if (CloseUp is null)
            Frame.EnableMiniGameInteraction(false);
    }

    protected override void Unlock()
    {
        if (Opener is null)
        {
            Frame.EnableMiniGameInteraction(true);

            // A restored step may be on its way to restoring this one, which must then not open.
            Tween
                .Delay(this, 0)
                .Then(() =>
                {
                    if (!IsDone)
                        Open();
                });
            return;
        }
        Opener.Item.disableInteractionAtStart = false;
        Opener.Node.SetActive(true);
        Opener.Item.EnableInteraction(true);
    }

    protected override void OnRestored()
    {
        Opener?.Restore();
        Frame.RestoreAsWon();
    }

    private bool IsReward(Node node) =>
        freed.Exists(node.IsWithin)
        || (node.TryGet<Step>() is { } step && (step is FindableStep || ComesAfterWin(step)))
        || Node.Parent!.FindAll<MiniGameStep>().Exists(game => ComesAfterWin(game) && game.Takes(node, Board));

    /// <summary>Whether a node on another game's board opens this game or is part of it.</summary>
    private bool Takes(Node node, Node otherBoard) =>
        node == Opener?.Node || (Board.IsWithin(otherBoard) && node.IsWithin(Board));

    private bool ComesAfterWin(Step step) => step.Earlier.Any(earlier => earlier == this || ComesAfterWin(earlier));
}
