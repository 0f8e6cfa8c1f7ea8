/*
 * Holds one card's three values, prints them on its labels and shows a mark for each value that
 * fails to rise. GoldenGame compares the values after each drop and decides which marks to light;
 * the card judges nothing itself.
 */
namespace Oddments.Locations.School;

/// <summary>One of the boy's hero cards, with its shield, hit and health values and a mark for each wrong step.</summary>
public sealed class GoldenGameCard : ItemDragToSlots
{
    public required Label shieldValue_Label;
    public required Label hitPoints_Label;
    public required Label healthPoints_Label;
    public required Node shieldHighlight;
    public required Node hitHighlight;
    public required Node healthHighlight;
    public int shieldPoints;
    public int hitPoints;
    public int healthPoints;

    public int ShieldPoints => shieldPoints;
    public int HitPoints => hitPoints;
    public int HealthPoints => healthPoints;
    public int Index { get; set; }

    protected override void Start()
    {
        base.Start();
        // The labels are written only here, so points changed after Start would not show.
        shieldValue_Label.Text = $"{shieldPoints}";
        hitPoints_Label.Text = $"{hitPoints}";
        healthPoints_Label.Text = $"{healthPoints}";
    }

    public void Setup(int index) => Index = index;

    /// <summary>
    /// True means a wrong step: GoldenGame passes the negated comparison.
    /// </summary>
    public void HighlightShield(bool on) => shieldHighlight.SetActive(on);

    public void HighlightHitPoints(bool on) => hitHighlight.SetActive(on);

    public void HighlightHealth(bool on) => healthHighlight.SetActive(on);

    public void RemoveAllHighLights()
    {
        HighlightShield(false);
        HighlightHitPoints(false);
        HighlightHealth(false);
    }

    public override void TouchDown()
    {
        base.TouchDown();
        // Lifts the held card over resting ones, since TouchUp leaves a card one below the
        // default: with a default of 2, held is 3 and released is 1.
        srs.SortingOrder = defSortOrder + 1;
    }

    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        srs.SortingOrder = defSortOrder - 1;
    }

    public override string ToString() =>
        string.Format("Card: {0}  ->  {1} - {2} - {3}", Name, shieldPoints, hitPoints, healthPoints);
}
