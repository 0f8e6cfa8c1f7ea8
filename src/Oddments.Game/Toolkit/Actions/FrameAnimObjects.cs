/*
 * Shows one node of Items at a time, with FrameAnimBase choosing the index and the moment. The
 * first node appears at once, from StartAnim or Start, instead of after an interval.
 */
namespace Oddments.Toolkit.Actions;

/// <summary>A frame animation that shows one of several nodes at a time.</summary>
public class FrameAnimObjects : FrameAnimBase
{
    private Node? current;
    private bool isInitState;

    public Node[] Items { get; set; } = [];

    protected override int ItemsCount => Items.Length;

    public override void StartAnim()
    {
        base.StartAnim();
        ShowFirstOnce();
    }

    protected override void Start()
    {
        base.Start();
        foreach (var item in Items)
            item.SetActive(false);
        ShowFirstOnce();
    }

    protected override void ChangeState(int itemIndex) => ActivateItem(itemIndex);

    private void ShowFirstOnce()
    {
        // With no items the flag stays false, so a later StartAnim can still show the first node
        // once Items is filled.
        if (isInitState || Items.Length == 0)
            return;
        isInitState = true;
        ActivateItem(0);
    }

    private void ActivateItem(int index)
    {
        if (!isInitState)
            return;
        // Switching off comes first, so a node that follows itself, as with a single item, ends up
        // active.
        current?.SetActive(false);
        current = Items[index].SetActive(true);
    }
}
