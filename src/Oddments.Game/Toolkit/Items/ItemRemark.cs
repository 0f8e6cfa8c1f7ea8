namespace Oddments.Toolkit.Items;

/// <summary>
/// A thing of the room that is not used in any puzzle, or not yet: a tap makes it wobble and a card say something
/// about it, so that no tap on what is drawn goes unanswered. Its words are its <see cref="Refusal"/>'s, as a location
/// gives them under <c>refusals</c>.
/// </summary>
public sealed class ItemRemark : ItemInter
{
    public override void clicked() => Node.Get<Refusal>().Refuse(RefusalKind.Locked);

    /// <summary>A drag on it, as on something that looks as if it could be carried off, is answered too.</summary>
    public override void Swiped(SwipeDirection dir) => clicked();

    public override void StrokedShort() => clicked();
}
