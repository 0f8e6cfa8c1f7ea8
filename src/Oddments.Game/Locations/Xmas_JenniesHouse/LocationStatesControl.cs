/*
 * Adds one more test to the placing condition of five draggable items, once, at Start. The tests
 * are closures, so they read the scene's state whenever a condition is asked, not when it is set.
 */
namespace Oddments.Locations.Xmas_JenniesHouse;

/// <summary>Where each thing from the backpack may go: each only while its own view is open.</summary>
public sealed class LocationStatesControl : Component
{
    public required ItemDefDrag _branch;
    public required ItemDefDrag _drill;
    public required ItemDefDrag _cookie;
    public required ItemDefDrag _coal;
    public required ItemDefDrag _letter;
    public required Node _gates;
    public required Node _pondMinigame;
    public required Node _housePlate;
    public required Node _Jenny;

    protected override void Start()
    {
        Add(_branch, () => _gates.IsActiveInHierarchy);
        Add(_drill, () => _pondMinigame.IsActiveInHierarchy);
        // The cookie also needs the drill to have been placed first.
        Add(_cookie, () => _drill.IsPlaced && _pondMinigame.IsActiveInHierarchy);
        Add(_coal, () => _housePlate.IsActiveInHierarchy);
        Add(_letter, () => _Jenny.IsActiveInHierarchy);
    }

    private static void Add(ItemDefDrag item, Func<bool> test)
    {
        // Kept in a local because the new condition calls it; reading the property there would
        // make it call itself without end. No earlier condition counts as true.
        var before = item.AdditionalConditionForPlacing;
        item.AdditionalConditionForPlacing = () => (before?.Invoke() ?? true) && test();
    }
}
