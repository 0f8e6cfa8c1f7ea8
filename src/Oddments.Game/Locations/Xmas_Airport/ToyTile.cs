namespace Oddments.Locations.Xmas_Airport;

/// <summary>One piece of the girl's picture, swiped into a free cell beside it.</summary>
public sealed class ToyTile : ItemDefSwipe
{
    public required SpriteRenderer sr;
    public int I;
    public int J;
    public int WinI;
    public int WinJ;
    public new Action<ToyTile, SwipeDirection>? OnSwiped;

    public override void Swiped(SwipeDirection dir)
    {
        base.Swiped(dir);
        OnSwiped?.Invoke(this, dir);
    }

    public void Init(Sprite s, int winI, int winJ)
    {
        sr.Sprite = s;
        (WinI, WinJ) = (winI, winJ);
    }

    public void SetBoardPos(int i, int j) => (I, J) = (i, j);

    public bool IsOnWinPos() => I == WinI && J == WinJ;
}
