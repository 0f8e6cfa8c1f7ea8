namespace Oddments.Locations.Vacation;

/// <summary>A key of the typewriter, labelled with what it types.</summary>
public sealed class TypeWriterButton : ItemDefClick
{
    public string Symbol { get; set; } = "";
    public required Label _text;

    protected override void Initialize(Location? location)
    {
        base.Initialize(location);
        _text.Text = Symbol;
    }
}
