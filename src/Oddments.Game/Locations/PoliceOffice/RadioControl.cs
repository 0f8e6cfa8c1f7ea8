/*
 * Counts the radio's screws out and unlocks its parts in order. Each OnScrewUsed call turns one
 * screw and raises the count; the last enables the cab, and a sideways swipe slides that along and
 * then enables the speaker. Start must run first, since it zeroes the count.
 */
namespace Oddments.Locations.PoliceOffice;

/// <summary>The radio. With every screw out, its back cover slides aside and frees the speaker.</summary>
public sealed class RadioControl : Component
{
    public required Node[] screws;
    public required ItemDefClick speaker;
    public required ItemDefSwipe cab;
    public required float cabRightPos;
    public required float cabLeftPos;
    public required Node radioLarge;
    public required Node radioFront;
    public required Node radioBack;
    public SceneEvent OnAllScrewScrewedOut = new();
    public int ScrewsCountUsed;

    public void TurnRound()
    {
        // Runs before the front flips, because the back takes the front's old state.
        radioBack.SetActive(radioFront.IsActive);
        radioFront.SetActive(!radioFront.IsActive);
    }

    public void OnScrewUsed(int screwIndex)
    {
        var screw = screws[screwIndex];
        screw.RotateLocalBy(540, 1.3f).Eased(Ease.Linear).Then(() => screw.SetActive(false));

        // Counts calls, not distinct screws, so each index must come once; true while the last
        // screw is still turning.
        var allOut = ++ScrewsCountUsed == screws.Length;
        cab.EnableInteraction(allOut);
        if (allOut)
            OnAllScrewScrewedOut.Raise();
    }

    protected override void Start()
    {
        ScrewsCountUsed = 0;
        radioLarge.SetActive(false);
        radioBack.SetActive(false);
        radioFront.SetActive(true);
        cab.OnSwiped += OnCabSwiped;
    }

    private void OnCabSwiped(SwipeDirection direction)
    {
        Log.Info($"Direction: {direction}");
        if (direction is SwipeDirection.up or SwipeDirection.down)
            return;
        cab.Node.MoveLocalX(direction == SwipeDirection.right ? cabRightPos : cabLeftPos, 1)
            .Eased(Ease.Linear)
            .Then(() => speaker.EnableInteraction(true));
    }
}
