namespace Oddments.Toolkit.Authoring;

// Mini-games, and speeches that a scene sets off by itself.
public sealed partial class Composer
{
    private static readonly Rect Everywhere = Rect.Around(Vector2.Zero, new Vector2(1000));

    /// <summary>
    /// Mounts a drawing as a mini-game in a close-up, named after its file; it should keep to x under 1740. Without
    /// <paramref name="openedBy"/> a script opens it, or the steps it comes <c>After</c>, and the player, who has no
    /// way back in, cannot close it unless it is <paramref name="closable"/>.
    /// </summary>
    public MiniGameStep MiniGame(
        string file,
        string? openedBy = null,
        LocationText? intro = null,
        bool closable = false
    )
    {
        var closeUp = CloseUp(file);
        var button = closeUp.Node.Descendants().FindLast(node => node.Name == "close")!;
        var overlay = new MiniGameOverlayTemplate(closeUp.Node);
        var game = FrameGame(closeUp.Node, closeUp.Picture, overlay.UI, button.EnsureCollider(), intro, closeUp);
        closeUp.CloseConditions.Add(() => game.Frame.CanClose);

        // A press that just misses a control, or comes once it has gone, must not close the game.
        var margin = overlay.Margin;
        margin.SetParent(closeUp.Node);
        margin.LocalPosition = margin.LocalPosition.WithZ(0);
        margin.SiblingIndex = closeUp.Picture.SiblingIndex;
        margin.EnsureCollider();

        if (openedBy is not null)
            game.Opener = Opener(openedBy, closeUp);
        else if (!closable)
        {
            closeUp.CloseConditions.Add(() => false);
            button.SetActive(false);
        }
        return game;
    }

    /// <summary>
    /// Makes an element of the room, or of a close-up, a mini-game. A hidden one starts when it appears. One in view starts at a tap on
    /// <paramref name="openedBy"/>, or else when the steps it comes <c>After</c> are done or one of its items is first used.
    /// </summary>
    public MiniGameStep MiniGameInRoom(string id, string? openedBy = null, LocationText? intro = null)
    {
        var board = this[id];
        var node = board.AddChild($"{id}-game").SetActive(!board.IsActive);
        node.Add<ViewAnchor>();
        var overlay = new MiniGameOverlayTemplate(node);
        var game = FrameGame(node, board, overlay.UI, node.Add(new BoxCollider { TakesPress = false }), intro, null);
        game.OnStart(ShutBelt);
        game.Done += () => overlay.UI.Node.SetActive(false);
        if (board.FindAbove<CloseUp>() is { } around)
            around.CloseConditions.Add(() => game.Frame.CanClose);
        else
            overlay.KeepUnderCloseUps();

        if (openedBy is null)
            WhenComposed(_ =>
            {
                // Some kinds of item report only the one, and some only the other.
                foreach (var item in board.FindAll<ItemInter>())
                {
                    item.OnTouchedUp += game.Open;
                    item.OnActionFinishedCallback += game.Open;
                }
                foreach (var button in board.FindAll<ClickCatcher>())
                    button.OnClicked += game.Open;
            });
        else
        {
            game.Opener = Click(openedBy).Then(() => game.Frame.EnableMiniGameInteraction(true)).Then(game.Open);
            game.Frame.EnableMiniGameInteraction(false);
        }
        return game;
    }

    /// <summary>A text to be shown at a script's or a step's word: by the main character, or in a cloud.</summary>
    public NarrativeDisplayer Narration(LocationText text, NarrativeCloud? cloud = null, float delay = 0)
    {
        var displayer = Root.AddChild("narration")
            .Add(
                new NarrativeDisplayer
                {
                    displayFor = cloud is null
                        ? NarrativeDisplayer.NarrativeDisplayerFor.Zadizaru_Vuzerez
                        : NarrativeDisplayer.NarrativeDisplayerFor.Other,
                    cloudForNarrative = cloud,
                    startDelay = delay,
                }
            );
        WhenComposed(location =>
            displayer.textToShow = new() { LocTextData = location.textsData, FieldName = FieldOf(text, location) }
        );
        return displayer;
    }

    private MiniGameStep FrameGame(
        Node node,
        Node board,
        MiniGameUI ui,
        Collider closer,
        LocationText? intro,
        CloseUp? closeUp
    )
    {
        var largest = board
            .FindAll<SpriteRenderer>()
            .Where(sprite => !sprite.Node.IsWithin(ui.Node))
            .MaxBy(VisibleArea);
        var stepNode = Root.AddChild($"{node.Name} won");
        var frame = node.Add(
            new MiniGame
            {
                miniGameUI = ui,
                miniGameInteractionBlocker = Blocker(stepNode, "blocker"),
                lockBlocker = Blocker(node, "lock"),
                closeGameBlocker = closer,
                winAnimationController = stepNode.Add(
                    new MiniGameWinAnimationController { animationSound = Clip("win") }
                ),
            }
        );
        var game = stepNode.Add(
            new MiniGameStep
            {
                Frame = frame,
                Board = board,
                CloseUp = closeUp,
            }
        );
        frame.miniGameInteractionBlocker.Guards = pressed => pressed != game.Opener?.Node && game.IsInPlay(pressed);
        frame.lockBlocker.Guards = pressed => pressed.FindAbove<NarrativeCloud>() is null;

        WhenComposed(location =>
        {
            frame.Initialize();
            frame.DataContainer.TextsData.InitialText.FieldName = intro is null ? null : FieldOf(intro, location);
        });
        return game.WinShines(largest ?? throw Mistake($"the mini-game '{node.Name}' draws nothing"));

        static float VisibleArea(SpriteRenderer sprite) =>
            sprite.Node.IsActive ? sprite.Bounds.Width * sprite.Bounds.Height : 0;
    }

    private static BoxCollider Blocker(Node parent, string name)
    {
        var node = parent.AddChild($"mini-game {name}");
        node.Layer = Toolkit.MiniGames.MiniGame.BlockerLayer;
        return node.Add(BoxCollider.Over(Everywhere));
    }

    private string FieldOf(LocationText text, Location location) =>
        MiniGameText.FieldOf(location.textsData, text)
        ?? throw Mistake($"expected a single text declared by {location.textsData.GetType().Name}");
}
