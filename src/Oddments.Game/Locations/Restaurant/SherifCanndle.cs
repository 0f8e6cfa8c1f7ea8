namespace Oddments.Locations.Restaurant;

/// <summary>
/// The sheriff strikes a match for the candle; it flares, burns down to nothing in a moment, and what stood in its
/// holder can be taken.
/// </summary>
public sealed class SherifCanndle : Component
{
    public const string Lighting = "5_restaurant";
    public const string Lit = "5_restaurant_idle";
    public const string Fire = "fire";

    public required Rig _sheriff;
    public required Rig _candle;
    public required ItemDefClick _item;

    public SceneEvent OnCandleFired = new();

    public void FireTheCadle()
    {
        _sheriff.EventRaised += OnSheriffEvent;
        _sheriff.Completed += OnSheriffDone;
        _sheriff.Play(Lighting);
    }

    private void OnSheriffEvent(string name)
    {
        if (name != Fire)
            return;
        _sheriff.EventRaised -= OnSheriffEvent;
        _candle.Play("idle", loop: true);
        OnCandleFired.Raise();
    }

    private void OnSheriffDone(string animation)
    {
        if (animation != Lighting)
            return;
        _sheriff.Completed -= OnSheriffDone;
        _sheriff.Play(Lit, loop: true);
        _candle.Completed += OnCandleGone;
        _candle.Play("disappear");
    }

    private void OnCandleGone(string animation)
    {
        if (animation != "disappear")
            return;
        _candle.Completed -= OnCandleGone;
        _candle.Node.SetActive(false);
        _item.Node.SetActive(true);
    }
}
