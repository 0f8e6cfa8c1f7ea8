/*
 * Keeps the timed offer: which product it is, how many seconds are left and who wants to hear of
 * it. ActivateListeners announces the product and UpdateTimers counts it down. Both the end of the
 * count and a purchase go through EndOffer, which forgets the stored product and tells the
 * listeners. The time left and the moment of saving go to Prefs on pause, on quit and when the
 * count runs out.
 */
using System.Globalization;

namespace Oddments.UI.Offers;

/// <summary>Announces a timed offer to its listeners and counts it down. Nothing in the game starts one yet.</summary>
public sealed class SpecialOffersSystem : Component
{
    public const int TIME_FOR_OFFER = 3600;
    public const string PREV_OFFER_DAY_KEY = "offer_prev_day";
    public const string TIME_LEFT_KEY = "offer_seconds_count_left";
    public const string LAST_TIME_ENTERED_KEY = "offer_last_time_entered_in_seconds";
    public const string OFFER_TYPE_KEY = "offer_type_to_show";
    public const string IS_OFFER_PURCHASED_KEY = "offer_is_offer_purchased";

    private static readonly MarketItemType[] specialTypes =
    [
        MarketItemType.SPECIAL_OFFER_25,
        MarketItemType.SPECIAL_OFFER_15,
    ];

    private readonly HashSet<ISpecialOfferListener> listeners = [];
    private Purchaser purchaser = null!;
    /// <summary>
    /// A field and not a local of the countdown, so that a pause or a quit midway can save it.
    /// </summary>
    private int timerValue;

    public static SpecialOffersSystem shared { get; private set; } = null!;

    public bool IsActive => false;
    public bool isPurchased { get; private set; }
    public int curDayNumber { get; private set; }
    public int prevDayNumber { get; private set; }

    /// <summary>The price that is struck through beside an offer's own.</summary>
    public static string FullPriceOf(IAPData offer) => $"${2 * offer.hardcodedPrice}";

    [Inject]
    public void Construct(Purchaser purchaser) => this.purchaser = purchaser;

    /// <summary>
    /// A listener that registers twice is told once, as this is a set. It hears only what is
    /// announced from then on; an earlier OnActivated is not repeated.
    /// </summary>
    public void RegisterListener(ISpecialOfferListener listener) => listeners.Add(listener);

    public void RemoveListener(ISpecialOfferListener listener) => listeners.Remove(listener);

    public void SpecialOfferWasPurchased(string id)
    {
        isPurchased = true;
        Prefs.SetInt(IS_OFFER_PURCHASED_KEY, 1);
        // The countdown stops first, or it would tick on after the listeners had heard of the end,
        // and then end the offer again.
        StopAllRoutines();
        EndOffer();
    }

    public void ActivateListeners()
    {
        var type = UpdateCurrentOfferType();
        Tell(listener => listener.OnActivated(type));
    }

    /// <summary>The stored offer, or else one picked at random and stored.</summary>
    public MarketItemType UpdateCurrentOfferType()
    {
        // A name that parses is not enough: "Coin_1" is a valid MarketItemType but not an offer,
        // so it is replaced too. The assignment inside the string makes the stored and the
        // returned type the same.
        if (
            !Enum.TryParse(Prefs.GetString(OFFER_TYPE_KEY), ignoreCase: true, out MarketItemType type)
            || !specialTypes.Contains(type)
        )
            Prefs.SetString(OFFER_TYPE_KEY, $"{type = Rng.Pick(specialTypes)}");
        return type;
    }

    /// <summary>Counts the offer down from so many seconds, and ends it.</summary>
    public void UpdateTimers(int seconds)
    {
        // Countdowns share timerValue, so two at once would take two seconds off in every one.
        StopAllRoutines();
        StartRoutine(CountDown(seconds));
    }

    protected override void OnCreated()
    {
        Log.Info("SPOF_ AWAKE");
        if (shared.Exists())
        {
            // A second instance leaves before it subscribes, so a purchase isn't handled twice.
            Destroy();
            return;
        }
        shared = this;
        purchaser.SpecialOfferWasPurchased += SpecialOfferWasPurchased;
    }

    protected override void Start()
    {
        curDayNumber = World.Current.Host.Now.DayOfYear;
        prevDayNumber = Prefs.GetInt(PREV_OFFER_DAY_KEY, -1);
    }

    protected override void OnApplicationPause(bool isPaused)
    {
        if (isPaused)
            SaveTimer();
    }

    protected override void OnApplicationQuit() => SaveTimer();

    protected override void OnDestroy() => purchaser.SpecialOfferWasPurchased -= SpecialOfferWasPurchased;

    private IEnumerator CountDown(int seconds)
    {
        // From 2, the listeners hear 2, 1 and 0 over two seconds, and then OnFinished. Zero or
        // less gives one tick and the end at once.
        for (timerValue = seconds; ; timerValue--)
        {
            Tell(listener => listener.OnTimeTicked(timerValue));
            if (timerValue <= 0)
                break;
            yield return Wait.Seconds(1);
        }
        SaveTimer();
        EndOffer();
    }

    private void EndOffer()
    {
        Prefs.Delete(OFFER_TYPE_KEY);
        Tell(listener => listener.OnFinished());
    }

    private void SaveTimer()
    {
        Prefs.SetInt(TIME_LEFT_KEY, timerValue);
        var now = World.Current.Host.Now.ToUnixTimeSeconds();
        Prefs.SetString(LAST_TIME_ENTERED_KEY, now.ToString(CultureInfo.InvariantCulture));
    }

    // Over a copy: a screen that closes on the news removes itself.
    private void Tell(Action<ISpecialOfferListener> news) => listeners.ToList().ForEach(news);
}
