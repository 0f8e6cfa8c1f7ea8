/*
 * Swaps one menu panel for another in a single routine, which either public method starts with the
 * two sides in its own order. The listed canvases take no input from the first step to the last,
 * so a tap on them can't start a second switch midway. The outgoing panel is restored once it is
 * out of sight, which leaves it ready to be shown again.
 */
namespace Oddments.UI.Menus;

/// <summary>Changes between two panels: the items of one shrink away, and those of the other slide in from the left.</summary>
public sealed class PanelSwitcher : Component
{
    public required Canvas[] raycasters;
    public required RectFrame panel_1;
    public required RectFrame[] itemsForInstantSwitch_1;
    public required RectFrame[] itemsForAnimatingSwitch_1;
    public required RectFrame panel_2;
    public required RectFrame[] itemsForInstantSwitch_2;
    public required RectFrame[] itemsForAnimatingSwitch_2;
    public float itemsAnimDuration = 1;

    /// <summary>The stagger between one item and the next.</summary>
    public float delayBeforeItemsAnim = 0.15f;
    public Ease hideItemsAnimationCurve = Ease.InQuad;
    public Ease showItemsAnimationCurve = Ease.OutBack;

    private Side First => new(panel_1, itemsForInstantSwitch_1, itemsForAnimatingSwitch_1);
    private Side Second => new(panel_2, itemsForInstantSwitch_2, itemsForAnimatingSwitch_2);

    public void Hide_1_Show_2() => StartRoutine(Switch(First, Second));

    public void Hide_2_Show_1() => StartRoutine(Switch(Second, First));

    private IEnumerator Switch(Side hidden, Side shown)
    {
        AcceptInput(false);
        hidden.ShowInstantItems(false);
        foreach (var (i, item) in hidden.Animated.Index())
            item.Node.ScaleTo(0, itemsAnimDuration).After(i * delayBeforeItemsAnim).Eased(hideItemsAnimationCurve);
        yield return Wait.Seconds(itemsAnimDuration);

        hidden.Panel.Node.SetActive(false);
        hidden.ShowInstantItems(true);
        foreach (var item in hidden.Animated)
        {
            // With the default times the second item would finish shrinking at 1.15 s, but the
            // wait ends at 1 s. Its tween has to die before the scale is reset, or it would go on
            // shrinking the item.
            item.Node.KillTweens();
            item.Node.LocalScale = Vector3.One;
        }

        shown.Panel.Node.SetActive(true);
        shown.ShowInstantItems(true);
        foreach (var (i, item) in shown.Animated.Index())
            SlideIn(item, i * delayBeforeItemsAnim);
        // Three items at 1 s each give 3 s, and the last one lands at 1.3 s. The product covers
        // the whole slide as long as the stagger is no longer than itemsAnimDuration.
        yield return Wait.Seconds(itemsAnimDuration * shown.Animated.Length);
        AcceptInput(true);
    }

    private void SlideIn(RectFrame item, float delay)
    {
        // Read before the item is moved, because the tween has to end here. With a panel 1000 wide
        // and an item 200 wide, the item starts 600 to the left.
        var place = item.AnchoredX;
        item.Node.LocalScale = Vector3.One;
        item.AnchoredX -= (panel_2.Width + item.Width) / 2;
        item.MoveAnchoredX(place, itemsAnimDuration).After(delay).Eased(showItemsAnimationCurve);
    }

    private void AcceptInput(bool accepts)
    {
        foreach (var canvas in raycasters)
            canvas.AcceptsInput = accepts;
    }

    private sealed record Side(RectFrame Panel, RectFrame[] Instant, RectFrame[] Animated)
    {
        public void ShowInstantItems(bool show) => Array.ForEach(Instant, item => item.Node.SetActive(show));
    }
}
