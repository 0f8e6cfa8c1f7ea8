namespace Oddments.Locations.School;

/// <summary>
/// The row of four slots is right when, from the first to the last, every card beats the one before it in shield,
/// hit and health alike. After each drop the first wrong step is marked on both of its cards.
/// </summary>
public sealed class GoldenGame : Component
{
    private static readonly int[] Solution = [0, 2, 5, 7];
    private const float SlideTime = 0.5f;
    private const float DropPause = 0.3f;

    public required GoldenGameCard[] cards;
    public required DragSlot[] cardsSlots;
    public Action? OnGameCompleted;

    protected override void Start()
    {
        foreach (var (i, card) in cards.Index())
        {
            card.Setup(i);
            card.OnItemDropped += _ => OnCardPlacedInSlot(card);
        }
    }

    public GoldenGameCard[] FindSolution() => [.. Solution.Select(i => cards[i])];

    public void OnCardPlacedInSlot(GoldenGameCard card)
    {
        card.RemoveAllHighLights();
        var row = new List<GoldenGameCard>();
        foreach (var slot in cardsSlots)
            if (slot.item is GoldenGameCard placed)
            {
                placed.RemoveAllHighLights();
                row.Add(placed);
            }
        if (row.Count < 2)
            return;

        foreach (var (earlier, later) in row.Zip(row.Skip(1)))
        {
            var shield = earlier.ShieldPoints < later.ShieldPoints;
            var hit = earlier.HitPoints < later.HitPoints;
            var health = earlier.HealthPoints < later.HealthPoints;
            foreach (var each in (GoldenGameCard[])[earlier, later])
            {
                each.HighlightShield(!shield);
                each.HighlightHitPoints(!hit);
                each.HighlightHealth(!health);
            }
            if (!(shield && hit && health))
                return;
        }
        if (row.Count < cardsSlots.Length)
            return;
        foreach (var placed in row)
            placed.EnableInteraction(false);
        OnGameCompleted?.Invoke();
    }

    /// <summary>Lays the right row out card by card; the last drop wins through the ordinary check.</summary>
    public IEnumerator SolveGame()
    {
        yield return Wait.NextFrame;
        foreach (var card in cards)
        {
            card.RemoveAllHighLights();
            card.ResetAtSpawnPos();
            card.isOverrideSounds = true;
            card.isPickSoundOn = false;
        }
        foreach (var (i, card) in FindSolution().Index())
        {
            card.TouchDown();
            card.ResetAtSpawnPos();
            yield return card.Node.MoveTo(cardsSlots[i].Node.Position, SlideTime);
            card.TouchUp(true);
            yield return Wait.Seconds(DropPause);
        }
    }
}
