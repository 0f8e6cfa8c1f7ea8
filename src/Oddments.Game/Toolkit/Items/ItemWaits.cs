namespace Oddments.Toolkit.Items;

/// <summary>
/// Something that waits for a step, such as a tool's target: a tap on it is answered as a thing that needs something
/// first, until the step is done, and after that does nothing.
/// </summary>
public sealed class ItemWaits : ItemInter
{
    public Func<bool> isWaiting = () => true;

    public Refusal Refusal => Node.GetOrAdd<Refusal>();

    public override void clicked()
    {
        if (isWaiting())
            Refusal.Refuse(RefusalKind.Locked);
    }

    /// <summary>A drag on it, long or short, is answered as a tap is: it is no less a try.</summary>
    public override void Swiped(SwipeDirection dir) => clicked();

    public override void StrokedShort() => clicked();
}
