namespace Oddments.Locations.LittleSheriff;

/// <summary>
/// Ammanda's back garden at sundown, with her boy Pip, who wears his grandpa's star, the cat asleep on the bench and a
/// campfire waiting to be built. She talks with Ammanda first; the usual speech ends the visit.
/// </summary>
public sealed class LocLittleSheriff : Location
{
    public required NarrativeCloud _ammandaCloud;

    public override LocName LocName => LocName.LittleSheriff;

    private TextData_LittleSheriff Texts => LocText<TextData_LittleSheriff>();

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        StartRoutine(
            MakeConversation(
                _ammandaCloud,
                isZidozSpeaksFirst: true,
                dialogProcessFinished,
                Texts.LocationStart.ConvertToNarrative()
            )
        );
}
