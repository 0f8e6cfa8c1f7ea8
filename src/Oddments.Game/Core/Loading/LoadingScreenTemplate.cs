namespace Oddments.Core.Loading;

public static class LoadingScreenTemplate
{
    public static LoadingScreen Build()
    {
        var ui = new ScreenComposer("ui/loading/loading.svg", CanvasOrder.Loading);
        ui.Root.Add<Control>();
        var bar = new ShadedProgressBar
        {
            _startColor = Color.Hex("#ec8a5e"),
            _endColor = Color.Hex("#f3c15a"),
            _backColor = Color.Hex("#43293a"),
            Gradient = 1,
        };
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
