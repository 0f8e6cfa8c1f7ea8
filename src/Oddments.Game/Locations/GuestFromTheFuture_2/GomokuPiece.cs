namespace Oddments.Locations.GuestFromTheFuture_2;

/// <summary>A stone on the board, with the ring that flashes round it when it is laid or wins.</summary>
public sealed class GomokuPiece : Component
{
    public required SpriteRenderer outline;
    public int I;
    public int J;

    public void PlayPlaceEffect()
    {
        Light();
        outline.FadeTo(0, 0.25f).After(0.2f);
    }

    /// <summary>Three slow flashes, 1.5 s in all.</summary>
    public Tween PlayWinEffect()
    {
        Light();
        return outline.FadeTo(0, 0.5f).Eased(Ease.Linear).Looped(3);
    }

    public void SetCoordinates(int i, int j) => (I, J) = (i, j);

    private void Light()
    {
        outline.Color = Color.White;
        outline.Node.SetActive(true);
        outline.KillTweens();
    }
}
