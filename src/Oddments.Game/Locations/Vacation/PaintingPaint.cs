namespace Oddments.Locations.Vacation;

/// <summary>A paint pot. Its node's name is its colour, six hexadecimal digits.</summary>
public sealed class PaintingPaint : ItemDefDrag
{
    public int Id;

    public void PlayDropSound() => SoundManager.PlaySound(dropSound, 1);
}
