namespace Oddments.Toolkit.MiniGames;

/// <summary>Builds a mini-game's controls and coin panel. Its nodes "skip", "restart" and "hint" are what a walkthrough aims at.</summary>
public sealed class MiniGameOverlayTemplate
{
    private const float Depth = -10;
    private const int Order = 100;

    private static readonly Color Greyed = Color.Hex("#a59aa8");
    private static readonly Color Dimming = Color.Hex("#2a163090");

    private readonly TextTable texts = TextTable.Load("ui/mini-game/texts.yaml");
    private readonly Node root = Drawing.Load("ui/mini-game/overlay.svg").Build();

    /// <param name="parent">A node whose origin is the centre of the view.</param>
    public MiniGameOverlayTemplate(Node parent)
    {
        parent.AddChild(root).Name = "overlay";
        root.LocalPosition = root.LocalPosition.WithZ(Depth);
        root.Add(new DrawGroup { SortingLayer = SortingLayers.Overlay, SortingOrder = Order });
        foreach (var name in new[] { "skip", "restart", "hint", "solved" })
            Part($"{name}-caption").AddLabel(texts[name].Text, 27).Bold = true;

        UI = root.Add(
            new MiniGameUI
            {
                _skipButton = Button("skip"),
                _restartButton = Button("restart"),
                _hintButton = Button("hint"),
                marketPanel = CoinPanel(),
                skipPriceLabel = Figure("skip-price", 28, TextAlign.Left),
                hintPriceLabel = Figure("hint-price", 28, TextAlign.Left),
                hintCountTxt = Figure("hint-count", 26),
                hintBadge = Part("hint-count"),
                solvedRosette = Part("solved"),
            }
        );
        UI._skipButton.OnClicked += UI.SkipBtnClicked;
        // A speech over the game takes a press anywhere on the screen, yet leaves the controls beside it in sight and
        // looking ready: a press on one is for it, and the speech goes on to its next part as well. The second press
        // of a paid skip pays while the question is up, whatever has opened over the game meanwhile.
        UI._skipButton.answersOverInterface = () => UI.IsAskingToSkip || UI.Game.IsSpokenOver;
        UI._restartButton.answersOverInterface = () => UI.Game.IsSpokenOver;
        UI._hintButton.answersOverInterface = () => UI.Game.IsSpokenOver;
        UI._restartButton.OnClicked += UI.restartClicked;
        UI._hintButton.OnClicked += UI.hintClicked;
    }

    public MiniGameUI UI { get; }

    /// <summary>A marker around the controls.</summary>
    public Node Margin => Part("margin");

    /// <summary>For a game in the room, whose controls a close-up must cover like the rest of it.</summary>
    public void KeepUnderCloseUps()
    {
        root.LocalPosition = root.LocalPosition.WithZ(0);
        root.Get<DrawGroup>().SortingLayer = SortingLayers.Foreground;
    }

    private MiniGameMarketPanel CoinPanel()
    {
        var node = Part("coin-panel");
        var shade = node.AddChild("coin-shade").Add(new RectRenderer { Color = Dimming });
        shade.Node.SiblingIndex = 0;
        shade.Node.Add(BoxCollider.Over(shade.Area));
        Part("coin-board").EnsureCollider();
        Part("coin-title").AddLabel(texts["shortOfCoins"].Text, 44).Bold = true;
        Part("free-price").AddLabel(texts["free"].Text, 34).Bold = true;

        var panel = node.Add(
            new MiniGameMarketPanel
            {
                icons = [.. Enumerable.Range(0, 3).Select(i => Part($"coin-{i}").Get<SpriteRenderer>())],
                valueRewardedLabel = Figure("free-amount", 40, TextAlign.Left),
                valueBuy_1_Label = Figure("pack-1-amount", 40, TextAlign.Left),
                valueBuy_2_Label = Figure("pack-2-amount", 40, TextAlign.Left),
                price1Label = Figure("pack-1-price", 34),
                price2Label = Figure("pack-2-price", 34),
                rewardedBtn = Button("free-coins"),
                buySkipBtn_1 = Button("pack-1"),
                buySkipBtn_2 = Button("pack-2"),
            }
        );
        panel.rewardedBtn.OnClicked += panel.FreeResourceClicked;
        panel.buySkipBtn_1.OnClicked += panel.Buy_1_Clicked;
        panel.buySkipBtn_2.OnClicked += panel.Buy_2_Clicked;
        var close = Button("close-coins");
        close.OnClicked += panel.Hide;
        close.Node.Add(new SceneEscape { Pressed = panel.Hide, Order = CanvasOrder.Hud - 1 });
        shade.Node.Add<ClickCatcher>().OnClicked += panel.Hide;
        return panel;
    }

    private ClickCatcher Button(string id)
    {
        var node = Part(id);
        var button = node.Add(
            new ClickCatcher
            {
                changeDisableStateColor = true,
                disableStateColor = Greyed,
                clickSound = Sounds.Get("ui-click"),
            }
        );
        var size = node.LocalScale;
        button.OnClicked += () =>
        {
            node.KillTweens();
            node.LocalScale = size * 0.9f;
            node.ScaleTo(size, 0.2f).Eased(Ease.OutBack);
        };
        return button;
    }

    private Label Figure(string id, float pixels, TextAlign align = TextAlign.Center)
    {
        var label = Part(id).AddLabel("", pixels, align);
        label.Bold = true;
        return label;
    }

    private Node Part(string id) => root.Find(id)!;
}
