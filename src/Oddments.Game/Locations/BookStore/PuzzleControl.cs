namespace Oddments.Locations.BookStore;

/// <summary>A jigsaw of twenty pieces in the shop's puzzle box; the wizard in its lid can be taken once it is whole.</summary>
public sealed class PuzzleControl : Component
{
    public const float FlightTime = 0.5f;
    public const float FlightGap = 0.08f;

    public int totalPuzzlesItemsCount = 20;
    public required ItemDefClick wizardItem;
    public required PuzzleItemDrag[] puzzleItems;
    public required MiniGame miniGame;
    public required MiniGameUI miniGameUI;
    public bool isIntroTextShown;
    public int counter;

    protected override void Start() => miniGameUI.OnSkipClicked += Skip;

    public void OnPuzzleBoxClicked()
    {
        if (!isIntroTextShown)
        {
            isIntroTextShown = true;
            var location = wizardItem.location!;
            location.ShowCurrentNarrative(
                location.LocText<TextData_BookStore>().miniGameText.ConvertToNarrative(),
                null,
                isLeft: false
            );
        }
        miniGame.Node.SetActive(true);
    }

    public void OnItemPlaced()
    {
        counter++;
        if (counter != totalPuzzlesItemsCount)
            return;
        wizardItem.EnableInteraction(true);
        miniGame.EnableMiniGameInteraction(false);
        // Solved the moment the last piece lands, so that the skip is not offered for a finished picture.
        miniGame.PlayMiniGameWinAnimation(null, true);
    }

    private void Skip()
    {
        miniGame.EnableMiniGameInteraction(false);
        StartRoutine(FlyIn());
    }

    private IEnumerator FlyIn()
    {
        var pieces = puzzleItems.ToList();
        pieces.Shuffle();
        foreach (var piece in pieces.Where(piece => !piece.IsPlaced))
        {
            piece.TouchDown();
            piece.Node.MoveTo(piece.TargetPos!.Position, FlightTime).Then(() => piece.TouchUp(true));
            yield return Wait.Seconds(FlightGap);
        }
    }
}
