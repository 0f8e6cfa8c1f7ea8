/*
 * Keeps its map in the middle of the screen: Show turns off the scrolling that the base class
 * turns on, and a routine begun at start resets the position while the layout settles.
 */
namespace Oddments.UI.Maps;

/// <summary>A map that fits the screen and never scrolls.</summary>
public sealed class MapHalloween : Map
{
    public bool isOpenedFromPackMenu { get; private set; }

    public override void Show(bool isFromPackMenu, out bool isNewLocationOpened, Action? onCompleted)
    {
        base.Show(isFromPackMenu, out isNewLocationOpened, onCompleted);
        isOpenedFromPackMenu = isFromPackMenu;
        // Must follow base.Show, which enables the scroll view.
        scrollRect?.Enabled = false;
    }

    protected override void Start() => StartRoutine(StayCentred());

    private IEnumerator StayCentred()
    {
        tr.AnchoredPosition = Vector2.Zero;
        yield return null;
        tr.AnchoredPosition = Vector2.Zero;
        yield return Wait.Seconds(0.1f);
        tr.AnchoredPosition = Vector2.Zero;
    }
}
