namespace Oddments.Locations.BookStore;

/// <summary>The bookshop on a wet evening. A voice on the telephone has the last word but one; the heroine has the last.</summary>
public sealed class LocBookStore : Location
{
    /// <summary>The speech cloud of the voice on the phone.</summary>
    public required NarrativeCloud phoneNarrative;

    public override LocName LocName => LocName.BookStore;

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        phoneNarrative.Show(
            LocText<TextData_BookStore>().textFromPhone.ConvertToNarrative(),
            () => base.ShowFinalSheriffDialog(dialogProcessFinished, isMonolog)
        );
}
