namespace Oddments.Locations.LittleSheriff;

/// <summary>
/// Ammanda remembers the family album. The cat on the bench wakes and bolts unless it was given its milk; then she
/// steps out through the gate and holds out the book, and a tap on it ends the visit.
/// </summary>
public sealed class LastItem_LittleSheriff : ItemClue
{
    public const string CatWakes = "cat_woke_up_withaut";
    public const string HoldsOutBook = "book_clu";
    public const string IdleWithoutCat = "without_cat_idle2";

    public required Rig _motherAnimation;
    public required ItemDefDrag _milkBottle;
    public required ItemDefClick _book;
    public required ItemDefClick _catClick;
    public required NarrativeCloud _ammandaCloud;
    public required Location _location;

    private TextData_LittleSheriff Texts => _location.LocText<TextData_LittleSheriff>();

    public override void Activate() => _ammandaCloud.Show(Texts.Book.ConvertToNarrative(), BookMentioned);

    public void Complete() => CompleteClue(true);

    private void BookMentioned()
    {
        var wasMilkGiven = _milkBottle.IsPlaced;
        _milkBottle.MakeDecoy(true);
        _catClick.Node.SetActive(false);
        if (wasMilkGiven)
        {
            HoldOutBook();
            return;
        }
        _motherAnimation.Play(CatWakes).Completed += _ => HoldOutBook();
    }

    private void HoldOutBook()
    {
        _motherAnimation.MaskInteraction = MaskInteraction.None;
        _motherAnimation.Play(HoldsOutBook).Completed += _ =>
        {
            _book.Node.SetActive(true);
            _motherAnimation.Play(IdleWithoutCat, loop: true);
        };
    }
}
