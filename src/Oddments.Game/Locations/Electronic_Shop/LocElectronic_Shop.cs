namespace Oddments.Locations.Electronic_Shop;

/// <summary>
/// Sparks &amp; Sons, the electronics shop. The heroine and the salesman talk at the counter, and then he goes out to
/// the stockroom for her parcel; the heroine's usual closing speech ends the visit.
/// </summary>
public sealed class LocElectronic_Shop : Location
{
    public required NarrativeCloud _salesManCloud;
    public required LastItem_Electronic_Shop _lastItem;

    public override LocName LocName => LocName.Electronic_Shop;

    private TextData_Electronic_Shop Texts => LocText<TextData_Electronic_Shop>();

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        StartRoutine(
            MakeConversation(
                _salesManCloud,
                isZidozSpeaksFirst: true,
                () =>
                {
                    dialogProcessFinished?.Invoke();
                    _lastItem.ManGo();
                },
                Texts.LocationStart.ConvertToNarrative()
            )
        );
}
