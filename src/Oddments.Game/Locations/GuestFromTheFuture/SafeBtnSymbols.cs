namespace Oddments.Locations.GuestFromTheFuture;

/// <summary>A lock button that shows a little picture in place of a digit.</summary>
public sealed class SafeBtnSymbols : ItemSafeNumBtn
{
    public required SpriteRenderer sr;
    public required Sprite[] symbols;

    public override int MaxIndexValue => symbols.Length - 1;

    public override void UpdateState()
    {
        base.UpdateState();
        sr.Sprite = symbols[CurrentNumber];
    }
}
