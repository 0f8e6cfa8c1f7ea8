namespace Oddments.Locations.FBI_Archive;

/// <summary>A coloured pencil, dragged onto the laid sheet to rub it.</summary>
public sealed class CoinsFilePencil : ItemDefDrag
{
    public Color DrawColor { get; set; } = Color.Black;
}
