/*
 * Keeps the coin's upper face in CurrentCoinFlippedState and the matching sprite on its renderer.
 * Swiped changes the two together, RestartItem sets both back to the top, and CoinCaseFileControl
 * reads the state to pick the rubbing and judge the win.
 */
namespace Oddments.Locations.FBI_Archive;

/// <summary>A coin lying on the case file's spot; a sideways swipe turns it over.</summary>
public sealed class CaseFileCoin : ItemDefSwipe
{
    public required Sprite _coinTop;
    public required Sprite _coinBottom;
    public required Sprite _coinTopDrawn;
    public required Sprite _coinBottomDrawn;
    public CoinState CurrentCoinFlippedState { get; set; } = CoinState.FlippedTop;
    private SpriteRenderer _spriteRenderer = null!;

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        _spriteRenderer = Node.GetOrAdd<SpriteRenderer>();
    }

    public override void Swiped(SwipeDirection dir)
    {
        base.Swiped(dir);
        // An upward or downward swipe still reaches the base item but leaves the face as it was.
        if (dir is not (SwipeDirection.left or SwipeDirection.right))
            return;
        var top = CurrentCoinFlippedState == CoinState.FlippedTop;
        _spriteRenderer.Sprite = top ? _coinBottom : _coinTop;
        CurrentCoinFlippedState = top ? CoinState.FlippedBottom : CoinState.FlippedTop;
    }

    public void RestartItem()
    {
        // Asks the node for its renderer, so it does not need Initialize to have run.
        Node.GetOrAdd<SpriteRenderer>().Sprite = _coinTop;
        CurrentCoinFlippedState = CoinState.FlippedTop;
    }

    public Sprite GetSpriteToDraw() =>
        CurrentCoinFlippedState == CoinState.FlippedTop ? _coinTopDrawn : _coinBottomDrawn;
}
