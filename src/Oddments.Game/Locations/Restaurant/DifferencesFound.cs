namespace Oddments.Locations.Restaurant;

/// <summary>
/// The placemat's count: each difference found is ringed on both pictures, and the last one, or the paid skip, stops
/// the clock and wins the game.
/// </summary>
public sealed class DifferencesFound : Component
{
    public required DifferenceMiniGame _game;

    public int Found => _game._detectors.Count(detector => _game.MarkerOf(detector).IsActive);

    protected override void Start()
    {
        foreach (var detector in _game._detectors)
        {
            var found = detector;
            found.OnActionFinishedCallback += () => Mark(found);
        }
        _game._miniGame.UI.OnSkipClicked += Skip;
    }

    public void Mark(ItemDefClick detector)
    {
        if (_game.IsWon)
            return;
        detector.EnableInteraction(false);
        _game.MarkerOf(detector).SetActive(true);
        if (Found == _game._detectors.Length)
            Win();
    }

    public void Skip()
    {
        foreach (var detector in _game._detectors)
        {
            detector.EnableInteraction(false);
            _game.MarkerOf(detector).SetActive(true);
        }
        Win();
    }

    private void Win()
    {
        _game.MarkWon();
        _game._miniGame.PlayMiniGameWinAnimation(null, true);
    }
}
