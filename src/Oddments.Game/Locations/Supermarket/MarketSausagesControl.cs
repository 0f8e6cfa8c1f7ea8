namespace Oddments.Locations.Supermarket;

/// <summary>
/// The deli counter: a sausage is laid on the board, and the knife dropped on it cuts a slice onto the counter. A
/// new sausage sends the last one back. Nothing here is won; the scene decides what the right slice leads to.
/// </summary>
public sealed class MarketSausagesControl : Component
{
    private const float CutTime = 1;

    public required MiniGame _miniGame;
    public ItemDefDrag? _knifeBackpack;
    public required ItemDefDrag _knifeDraggable;
    public required Node _knife;
    public required ItemDefDrag _correctSausageDraggable;
    public required MarketSausage _correctSausage;
    public MarketSausage? _currentSausage;

    /// <summary>Raised when a cut ends, with the sausage that was cut.</summary>
    public Action<MarketSausage>? SliceCut;

    protected override void Start()
    {
        _knifeDraggable.AdditionalConditionForPlacing += () => _currentSausage is not null;
        _knifeDraggable.OnActionFinishedCallback += RegisterKnifePlacement;
        _miniGame.UI.OnSkipClicked += Skip;
    }

    public void SausagePlaced(MarketSausage sausage)
    {
        if (_currentSausage is { } last && last != sausage)
        {
            last.ResetState();
            last.ResetToDragState();
        }
        _currentSausage = sausage;
        sausage.Node.SetActive(true);
    }

    public void RegisterKnifePlacement()
    {
        if (_currentSausage is not { } sausage)
            return;
        _miniGame.EnableMiniGameInteraction(false);
        _miniGame.UI.EnableInteraction(false);
        _knifeDraggable.ReinitAtOriginPos();
        _knifeDraggable.Node.SetActive(false);
        sausage.EnableCutStartState();
        _knife.SetActive(true);
        _knife.LocalPosition = sausage.KnifeCutPath.From.WithZ(0);
        _knife
            .MoveLocal(sausage.KnifeCutPath.To.WithZ(0), CutTime)
            .Then(() =>
            {
                _knife.SetActive(false);
                _knifeDraggable.Node.SetActive(true);
                sausage.EnableCutState();
                _miniGame.EnableMiniGameInteraction(true);
                _miniGame.UI.EnableInteraction(true);
                SliceCut?.Invoke(sausage);
            });
    }

    public void Skip()
    {
        _knifeDraggable.Node.SetActive(false);
        _knifeBackpack?.Node.SetActive(false);
        SausagePlaced(_correctSausage);
        _correctSausageDraggable.Node.SetActive(false);
        _correctSausage.Node.SetActive(true);
        RegisterKnifePlacement();
    }
}
