namespace Oddments.Locations.Restaurant;

/// <summary>A letter tile under one digit of the note: a tap turns it to the next letter of that digit's phone key.</summary>
public sealed class NoteLetter : ItemDefClick
{
    public required string Letters;
    public required Label _label;

    public int Current { get; private set; }

    public char Letter => Letters[Current];

    public void Show(int index)
    {
        Current = index % Letters.Length;
        _label.Text = $"{Letter}";
    }

    public void Turn() => Show(Current + 1);
}
