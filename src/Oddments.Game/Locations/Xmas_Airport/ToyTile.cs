namespace Oddments.Locations.Xmas_Airport;

/// <summary>One piece of the girl's picture, swiped into a free cell beside it, or tapped where only one cell is free.</summary>
public sealed class ToyTile : ItemDefSwipe
{
    public required SpriteRenderer sr;
    public int I;
    public int J;
    public int WinI;
    public int WinJ;
    public new Action<ToyTile, SwipeDirection>? OnSwiped;
    public Action<ToyTile>? OnTapped;

    public override void Swiped(SwipeDirection dir)
    {
        base.Swiped(dir);
        OnSwiped?.Invoke(this, dir);
    }

    public override void clicked()
    {
        if (OnTapped is null)
            base.clicked();
        else
            OnTapped(this);
    }

    /// <summary>A stroke too short to be a swipe is taken as the tap it was.</summary>
    public override void StrokedShort()
    {
        if (IsInteractionEnabled())
            clicked();
    }

    public void Init(Sprite s, int winI, int winJ)
    {
        sr.Sprite = s;
        (WinI, WinJ) = (winI, winJ);
    }

    public void SetBoardPos(int i, int j) => (I, J) = (i, j);

    public bool IsOnWinPos() => I == WinI && J == WinJ;
}
