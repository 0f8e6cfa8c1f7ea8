/*
 * Builds the narrator's speech as one node tree under Root, which is left for the caller to
 * attach. The constructor composes the same panel drawing twice, so that the typed and the voiced
 * presenter each have their own labels, arrows and tap areas. Both panels start inactive.
 * CreateController then joins the two presenters and the figure.
 */
namespace Oddments.Core.Speech;

/// <summary>The narrator's speech in the main scene: the figure, and a presenter each for typed and voiced lines.</summary>
public sealed class PortraitSpeechTemplate
{
    private const string Panel = "ui/speech/portrait.svg";
    private const float FigureScale = 0.86f;

    private PortraitSpeechTemplate()
    {
        Root.Add(new Canvas { Order = CanvasOrder.Speech });
        var typed = new ScreenComposer(Panel);
        // The figure stands at two nodes of the typed panel, so it shares that composer. It is
        // built before both panels and so comes first among Root's children.
        Figures = [BuildFigure(typed)];
        Typed = BuildTyped(typed);
        Voiced = BuildVoiced(new ScreenComposer(Panel));
    }

    /// <summary>A detached canvas.</summary>
    public Node Root { get; } = new("speech");

    public CharacterNarrative Typed { get; }
    public CharacterNarrative_Scrollable Voiced { get; }
    public CharacterNarrativeAnimation[] Figures { get; }

    public static PortraitSpeechTemplate Build() => new();

    public CharacterNarrativeController CreateController() => new(Typed, Voiced, Figures);

    /// <summary>
    /// The layout is a prefix of the drawing's ids: "dialog" takes its place and size from
    /// "dialog-text".
    /// </summary>
    private static TextWindow WindowOf(ScreenComposer ui, string layout) =>
        new(ui[$"{layout}-text"], ui.Frame($"{layout}-text").Bounds.Size, Pixels: 40, SmallestPixels: 32);

    private static void TakeTaps(ScreenComposer ui, Action onTap)
    {
        // A press anywhere goes on with a speech, a press on a game's board under it too; so does Escape, rather than
        // reaching what lies under it, such as the way out.
        ui.TapArea("tap-area", onTap).AnswersEscape = true;
        // A canvas of its own, one order below the HUD, puts this area under the HUD's controls
        // but over canvases of lower order.
        ui.TapArea("tap-area-under-hud", onTap).Node.Add(new Canvas { Order = CanvasOrder.Hud - 1 });
    }

    private CharacterNarrativeAnimation BuildFigure(ScreenComposer ui)
    {
        var figure = Root.AddChild("narrator");
        ui["figure-left"].LocalScale = new Vector3(FigureScale, FigureScale, 1);
        // The negative x mirrors whatever takes its scale from the right-hand place: 0.86 becomes
        // -0.86 across, while the height stays 0.86.
        ui["figure-right"].LocalScale = new Vector3(-FigureScale, FigureScale, 1);
        // The skins and the rig's skin names are listed in matching order, with the sheriff second
        // in both, so an entry added or moved in one list needs the same change in the other.
        return figure.Add(
            new CharacterNarrativeAnimation
            {
                _skins =
                [
                    CharacterSkin.Zidoz_default,
                    CharacterSkin.Sheriff,
                    CharacterSkin.SheriffGrandfather,
                    CharacterSkin.ZidozDisguised,
                ],
                _animSkinNames = ["heroine", "sheriff", "grandfather", "disguised"],
                _charAnim = figure.Add(Rig.Load("characters/portrait.svg")),
                rtr = figure,
                leftPos = ui["figure-left"],
                rightPos = ui["figure-right"],
            }
        );
    }

    private CharacterNarrative BuildTyped(ScreenComposer ui)
    {
        var dialog = WindowOf(ui, "dialog").AddTypedLabels();
        var monolog = WindowOf(ui, "monolog").AddTypedLabels();
        // The arrows' heights are read here, before any bounce can have moved them, so they are
        // true resting heights.
        var presenter = new CharacterNarrative
        {
            itemsParent = ui["items"],
            dialogsTextTyping = ui.Root.Add<DialogsTextTyping>(),
            cloudDialog = ui.Image("dialog"),
            cloudMonolog = ui.Image("monolog"),
            messageDialogText = dialog.Shown,
            messageMonologText = monolog.Shown,
            dialogSizingLabel = dialog.Sizing,
            monologSizingLabel = monolog.Sizing,
            arrowDialog = ui["dialog-more"],
            arrowMonolog = ui["monolog-more"],
            arrowDialogOriginY = ui["dialog-more"].LocalPosition.Y,
            arrowMonologOriginY = ui["monolog-more"].LocalPosition.Y,
        };
        TakeTaps(ui, presenter.narrativeButtonClicked);
        // The panel is made inactive before it joins Root and gets its presenter, so it stays
        // hidden until it is activated.
        return Root.AddChild(ui.Root.SetActive(false)).Add(presenter);
    }

    private CharacterNarrative_Scrollable BuildVoiced(ScreenComposer ui)
    {
        var (dialog, monolog) = (Cloud("dialog"), Cloud("monolog"));
        var presenter = new CharacterNarrative_Scrollable
        {
            itemsParent = ui["items"],
            _narrativeCloudDialog = dialog,
            _narrativeCloudMonolog = monolog,
            _messageDialogText = dialog._text,
            _messageMonologText = monolog._text,
            arrowDialog = ui["dialog-more"],
            arrowMonolog = ui["monolog-more"],
        };
        TakeTaps(ui, presenter.OnNarrativeButtonClicked);
        // The detector has to sit on the scroll's own node, where NarrativeCloud_Scroll looks for
        // it in Start. Its clicks go to the same handler as the tap areas, so a tap on the text
        // also goes on with the speech, while a drag only scrolls.
        foreach (var cloud in new[] { dialog, monolog })
            cloud._scroll.Node.Add<NarrativeCloudGestureDetectorUI>().Clicked += presenter.OnNarrativeButtonClicked;
        return Root.AddChild(ui.Root.SetActive(false)).Add(presenter);

        // Finds the parts of one cloud by prefix: "monolog" uses the nodes "monolog",
        // "monolog-bar" and "monolog-thumb", besides the window from WindowOf.
        NarrativeCloud_Scrollable Cloud(string layout) =>
            WindowOf(ui, layout).AddScrollingCloud(ui[layout], ui[$"{layout}-bar"], ui[$"{layout}-thumb"]);
    }
}
