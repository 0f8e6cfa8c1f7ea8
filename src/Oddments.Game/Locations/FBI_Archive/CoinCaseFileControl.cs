/*
 * Runs the rubbing puzzle as a chain of drops: a coin, then the paper, then a pencil. Start adds a
 * condition to each kind of item so that a later step is refused until the earlier one is done.
 * PencilePlaced draws the figure and starts a timed animation, and PencilAnimCompleted returns the
 * pencil and checks the win. The coin and pencil last used are kept in two fields, while the sheet
 * counts as laid whenever its placed node is active.
 */
namespace Oddments.Locations.FBI_Archive;

/// <summary>
/// A coin rubbing: a coin from the tray onto the spot, turned over if need be, a sheet of paper over it and a pencil
/// rubbed across. Only the two-cent coin's bottom face rubbed in red shows what the file hides.
/// </summary>
public sealed class CoinCaseFileControl : Component
{
    public required MiniGame _miniGame;
    public required CoinFileDrag[] _coinsDragable;
    public required CaseFileCoin[] _coinsSwipable;
    public required CoinsFilePencil[] _penciles;
    public required SpriteRenderer _pencilForAnim;

    /// <summary>Plays the rubbing strokes of <see cref="_pencilForAnim"/> for <see cref="_pencilDrawTime"/>.</summary>
    public required TweenAnimation _pencilesDrawAnimator;
    public required float _pencilDrawTime;
    public required ItemDefDrag _paperDragable;
    public required SpriteRenderer _paperPlaced;
    public required SpriteRenderer _paperDrawnFigure;
    public required CoinFileDrag _coin_2CentDragable;
    public required CaseFileCoin _coin_2Cent;
    public required CoinsFilePencil _redPencil;
    public required ItemDefClick FF_Item;
    public CaseFileCoin? _currentPlacedCoin;
    public CoinsFilePencil? _currentPlacedPencil;
    private readonly Dictionary<CoinFileDrag, Vector3> _trayPlaces = [];

    private bool PaperDown => _paperPlaced.Node.IsActive;

    protected override void Start()
    {
        foreach (var coin in _coinsDragable)
        {
            var each = coin;
            _trayPlaces[coin] = coin.Node.LocalPosition;
            coin.OnActionFinishedCallback += () => CoinPlaced(each.CoinPlaced);
            // With the sheet down no coin can be exchanged, so the figure drawn belongs to the
            // coin beneath; Restart takes the sheet away again.
            coin.AdditionalConditionForPlacing += () => !PaperDown;
        }
        foreach (var pencil in _penciles)
        {
            var each = pencil;
            pencil.AdditionalConditionForPlacing += () => PaperDown;
            pencil.OnActionFinishedCallback += () => PencilePlaced(each);
        }
        _paperDragable.AdditionalConditionForPlacing += () => _currentPlacedCoin is not null;
        _miniGame.UI.OnRestartClicked += Restart;
        _miniGame.UI.OnSkipClicked += Skip;
    }

    public void CoinPlaced(CaseFileCoin coin)
    {
        // All tray coins go back first, the one just dropped included, so a second coin replaces
        // the first instead of lying beside it.
        foreach (var tray in _coinsDragable)
        {
            tray.Node.LocalPosition = _trayPlaces[tray];
            tray.Node.SetActive(true);
        }
        foreach (var spot in _coinsSwipable)
        {
            spot.Node.SetActive(false);
            // A coin laid again starts top up, whatever face it showed before.
            spot.RestartItem();
        }
        coin.Node.SetActive(true);
        _currentPlacedCoin = coin;
    }

    public void PencilePlaced(CoinsFilePencil pencil)
    {
        if (_currentPlacedCoin is not { } coin)
            return;
        // Input stays blocked until the pencil is back in its place, since a second pencil dropped
        // in mid-stroke would replace the one that CheckWin compares.
        Block(true);
        _paperDrawnFigure.Sprite = coin.GetSpriteToDraw();
        // Starts fully transparent; the fade below lasts as long as the delay, so the figure is
        // complete when the strokes stop.
        _paperDrawnFigure.Color = pencil.DrawColor.WithAlpha(0);
        _pencilForAnim.Sprite = pencil.srs.Sprite;
        pencil.Node.SetActive(false);
        _pencilForAnim.Node.SetActive(true);
        _pencilesDrawAnimator.Play();
        Tween.Delay(this, _pencilDrawTime).Then(PencilAnimCompleted);
        _paperDrawnFigure.Node.SetActive(true);
        _paperDrawnFigure.FadeTo(1, _pencilDrawTime);
        _currentPlacedPencil = pencil;
    }

    public void PencilAnimCompleted()
    {
        _pencilesDrawAnimator.Stop();
        if (_currentPlacedPencil is { } pencil)
        {
            // The real pencil takes over where the animated one stopped, so it does not jump.
            pencil.Node.Position = _pencilForAnim.Node.Position;
            pencil.Node.SetActive(true);
            _pencilForAnim.Node.SetActive(false);
            pencil.MoveBackToOriginalPosition(() =>
            {
                pencil.ResetItem();
                Block(false);
            });
        }
        CheckWin();
    }

    private void CheckWin()
    {
        // All three must hold: the two-cent coin with its top up, or rubbed in blue, leaves
        // FF_Item hidden.
        var shown =
            _currentPlacedCoin == _coin_2Cent
            && _coin_2Cent.CurrentCoinFlippedState == CoinState.FlippedBottom
            && _currentPlacedPencil == _redPencil;
        FF_Item.Node.SetActive(shown);
        // The frame learns of it at once, so that no skip is sold for a rubbing already made.
        if (shown)
        {
            FF_Item.EnableInteraction(true);
            _miniGame.CompleteMiniGame();
        }
    }

    public void Restart()
    {
        FF_Item.Node.SetActive(false);
        // With no coin recorded, the paper is refused until a coin is dropped again.
        _currentPlacedCoin = null;
        _currentPlacedPencil = null;
        foreach (var tray in _coinsDragable)
        {
            tray.Node.LocalPosition = _trayPlaces[tray];
            tray.Node.SetActive(true);
        }
        foreach (var spot in _coinsSwipable)
        {
            spot.Node.SetActive(false);
            spot.RestartItem();
        }
        _paperDragable.ReinitAtOriginPos();
        _paperDragable.Node.SetActive(true);
        _paperDrawnFigure.Node.SetActive(false);
        _paperPlaced.Node.SetActive(false);
    }

    public void Skip()
    {
        // Restart comes first because it brings every tray coin and the paper back and hides
        // FF_Item; the lines after it undo that for the finished picture.
        Restart();
        foreach (var tray in _coinsDragable)
            tray.EnableInteraction(false);
        foreach (var pencil in _penciles)
            pencil.EnableInteraction(false);
        foreach (var spot in _coinsSwipable)
            spot.Node.SetActive(false);
        _coin_2CentDragable.Node.SetActive(false);
        _paperDragable.Node.SetActive(false);
        _paperPlaced.Node.SetActive(true);
        _paperDrawnFigure.Node.SetActive(true);
        FF_Item.Node.SetActive(true);
        FF_Item.Node.GetOrAdd<SpriteRenderer>().Enabled = true;
        FF_Item.EnableInteraction(true);
        _miniGame.CompleteMiniGame();
    }

    private void Block(bool block)
    {
        _miniGame.EnableMiniGameInteraction(!block);
        _miniGame.UI.EnableInteraction(!block);
    }
}
