/*
 * Assembles the loading screen from its drawing, with an animated heroine, a caption and a shaded
 * bar, and returns the component that loaders talk to.
 */
namespace Oddments.Core.Loading;

public static class LoadingScreenTemplate
{
    public const string Picture = "ui/loading/loading.svg";

    public static LoadingScreen Build()
    {
        var ui = new ScreenComposer(Picture, CanvasOrder.Loading);
        ui.Root.Add<Control>();
        ui.Root.Add(new PropAnimator("ui/loading/loading.yaml"));
        ui["heroine"].Add(Rig.Load("characters/heroine.svg", "ui/loading/heroine.yaml"));
        var bar = new ShadedProgressBar
        {
            _startColor = Color.Hex("#ec8a5e"),
            _endColor = Color.Hex("#f3c15a"),
            _backColor = Color.Hex("#43293a"),
            Gradient = 1,
        };
        // The component sits on the root, so its Show and Hide switch the entire picture. Its bar
        // is the one placed on the drawing's "bar" node.
        return ui.Root.Add(
            new LoadingScreen
            {
                progressCounter = ui.Label(
                    "caption",
                    TextTable.Load("ui/loading/texts.yaml")["caption"].Text,
                    size: 40
                ),
                shadedProgressBar = ui["bar"].Add(bar),
            }
        );
    }
}
