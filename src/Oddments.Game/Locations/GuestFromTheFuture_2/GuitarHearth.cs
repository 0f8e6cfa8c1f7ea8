namespace Oddments.Locations.GuestFromTheFuture_2;

/// <summary>One of the player's lives: a paper heart that tears in two at a mistake.</summary>
public sealed class GuitarHearth : Component
{
    public required SpriteRenderer hearth;
    public required SpriteRenderer broke;

    public bool IsBroken => broke.Node.IsActive;

    public void Break()
    {
        hearth.Node.SetActive(false);
        broke.Node.SetActive(true);
    }

    public void Reset()
    {
        hearth.Node.SetActive(true);
        broke.Node.SetActive(false);
    }
}
