/*
 * Assembles two canvases under one root: the blockers, switched off at first, and the tip panel,
 * which is built first because the manager must be given it.
 */
namespace Oddments.UI.Tutorial;

/// <summary>Builds the tutorial's share of the main scene.</summary>
public static class TutorialTemplate
{
    public static Node Build()
    {
        var root = new Node("tutorial");
        var blockers = new ScreenComposer("ui/tutorial/blockers.svg", CanvasOrder.Tutorial);
        var panel = BuildPanel(root);
        root.AddChild(blockers.Root.SetActive(false))
            .Add(
                new TutorialManager
                {
                    topPanelBlocker = blockers.Blocker("top-blocker").Node,
                    bottomPanelBlocker = blockers.Blocker("bottom-blocker").Node,
                    infoPanel = panel,
                }
            );
        return root;
    }

    // On a canvas of its own, since other locations show tips while the tutorial is switched off.
    private static TutInfoPanel BuildPanel(Node root)
    {
        var ui = new ScreenComposer("ui/tutorial/panel.svg", CanvasOrder.Tutorial);
        root.AddChild(ui.Root);
        var frame = ui.Frame("tip");
        // The drawn place is where the panel rests, and it slides in from one full height above:
        // drawn at -20 and 100 high, it starts from 80.
        var panel = new TutInfoPanel
        {
            infoLabel = ui.Label("tip-text", size: 36, bold: false),
            tr = frame,
            overallCloseBtn = ui.BackButton("tip-close"),
            showPos = frame.AnchoredY,
            hidePos = frame.AnchoredY + frame.Height,
        };
        panel.overallCloseBtn.Clicked += panel.CloseBtnClicked;
        // The panel sits on the frame's own node, so its Show and Hide switch that node and not
        // the whole canvas.
        return frame.Node.SetActive(false).Add(panel);
    }
}
