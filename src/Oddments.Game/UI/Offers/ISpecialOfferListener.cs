namespace Oddments.UI.Offers;

/// <summary>A screen that shows the timed offer while one runs.</summary>
public interface ISpecialOfferListener
{
    void OnActivated(MarketItemType type);

    void OnTimeTicked(int secondsLeft);

    void OnFinished();
}
