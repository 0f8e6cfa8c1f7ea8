namespace Oddments.Services.StandIns;

/// <summary>Lays out the confirmation of a purchase: a toy till that rings up nothing.</summary>
public static class TillTemplate
{
    /// <param name="product">What the player is asked about.</param>
    /// <param name="onAnswered">Told once whether the player chose to buy.</param>
    public static void Open(IAPData product, Action<bool> onAnswered)
    {
        var texts = TextTable.Load("ui/stand-ins/texts.yaml")["till"];
        var ui = new ScreenComposer("ui/stand-ins/till.svg", CanvasOrder.StandIn);
        ui.Blocker("backdrop");
        ui.Label("heading", product.title, size: 54);
        ui.Label("product", product.Contents, size: 42).Color = Color.Hex("#b8433a");
        ui.Label("notice", texts["notice"].Text, size: 32, bold: false);
        ui.Label("cancel-label", texts["cancel"].Text, size: 38);
        ui.Label("buy-label", texts["buy"].Text, size: 38);
        ui.BackButton("cancel", () => Answer(false));
        ui.Button("buy", () => Answer(true));

        World.Current.Persistent.Add(ui.Root);
        ui["card"].PunchScale(new Vector3(0.03f), 0.3f);

        void Answer(bool isBought)
        {
            ui.Root.SetActive(false).Destroy();
            onAnswered(isBought);
        }
    }
}
