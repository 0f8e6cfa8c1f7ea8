namespace Oddments.Locations.GuestFromTheFuture;

/// <summary>A lock button that shows a letter in place of a digit.</summary>
public sealed class SafeBtnLetter : ItemSafeNumBtn
{
    public required string letters;

    public override int MaxIndexValue => letters.Length - 1;

    public override void UpdateState()
    {
        base.UpdateState();
        numText?.Text = letters[CurrentNumber].ToString();
    }
}
