namespace Oddments.Toolkit.Items;

/// <summary>
/// A thing of the room that is not used in any puzzle, or not yet: a tap makes it wobble and a card say something
/// about it, so that no tap on what is drawn goes unanswered.
/// </summary>
public sealed class ItemRemark : ItemInter
{
    public required LocalizedString remark;

    public override void clicked()
    {
        Node.GetOrAdd<Refusal>().Says(RefusalKind.Locked, remark).Refuse(RefusalKind.Locked);
    }
}
