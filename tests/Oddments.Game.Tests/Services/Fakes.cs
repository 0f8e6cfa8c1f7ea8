/*
 * Replaces the cloud, ad network, store and a selling screen with in-memory objects that note what
 * they are told. Nothing answers by itself where timing matters: a test completes the task sources
 * or calls Fill, Open, Report, Close or Fail. Calls are mostly kept as short strings, so a test
 * can compare a whole sequence at once. There are no timers or threads here, and callbacks run
 * inside the call that triggers them.
 */
namespace Oddments.Game.Tests.Services;

/// <summary>The cloud, attribution and the crash reporter, with answers that the test gives when it pleases.</summary>
internal sealed class FakeCloud : ICloudApp, IRemoteConfig, IAnalyticsService, IAttributionService, ICrashReporter
{
    /// <summary>
    /// Replaced as a whole, never edited, so a dictionary read earlier through AllValues does not
    /// change.
    /// </summary>
    private Dictionary<string, long> values = [];

    public event Action<int>? InAppResponse;

    /// <summary>
    /// Can be completed once; a second SetResult throws. A new launch brings a new FakeCloud and so
    /// a fresh source.
    /// </summary>
    public TaskCompletionSource<DependencyStatus> Check { get; } = new();
    public TaskCompletionSource<FetchStatus> Fetched { get; } = new();
    /// <summary>
    /// What a fetch would bring; the game sees it only after Activate.
    /// </summary>
    public Dictionary<string, long> Served { get; } = [];
    public List<string> Events { get; } = [];
    public List<string> Attribution { get; } = [];
    public List<string> Crash { get; } = [];
    public string? AnalyticsConsent { get; private set; }
    public AttributionConsent Consent { get; private set; }

    public IAnalyticsService Analytics => this;
    public IRemoteConfig RemoteConfig => this;
    public IReadOnlyDictionary<string, long> AllValues => values;

    public Task<DependencyStatus> CheckAndFixDependencies() => Check.Task;

    public Task SetDefaults(IReadOnlyDictionary<string, long> defaults) => Task.FromResult(values = new(defaults));

    /// <summary>
    /// Ignores the cache age and hands out the same task at each call, so one answer serves them
    /// all.
    /// </summary>
    public Task<FetchStatus> Fetch(TimeSpan cacheAge) => Fetched.Task;

    /// <summary>
    /// UnionBy keeps the first pair of a key, so served values win: 30 served over a default of 2
    /// gives 30, and keys that are not served keep their old value.
    /// </summary>
    public Task Activate() => Task.FromResult(values = Served.UnionBy(values, pair => pair.Key).ToDictionary());

    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) => Events.Add(Line(name, parameters));

    public void SetConsent(ConsentStatus analytics, ConsentStatus ads, ConsentStatus data, ConsentStatus personal) =>
        AnalyticsConsent = $"{analytics} {ads} {data} {personal}";

    public void Init(string devKey, string appId) => Attribution.Add("init");

    public void SetCustomerUserId(string id) => Attribution.Add(id);

    public void SetConsentData(AttributionConsent consent)
    {
        Consent = consent;
        Attribution.Add("consent");
    }

    public void Start() => Attribution.Add("start");

    /// <summary>
    /// Notes the event first, then reports success (200) before returning.
    /// </summary>
    public void SendEvent(string name, IReadOnlyList<EventParameter> values)
    {
        Attribution.Add(Line(name, values));
        InAppResponse?.Invoke(200);
    }

    /// <summary>
    /// Goes to the attribution list with nothing between tag and text, unlike the one-argument Log,
    /// which writes to the crash list.
    /// </summary>
    public void Log(string tag, string text) => Attribution.Add(tag + text);

    public void SetCustomKey(string key, string value) => Crash.Add($"{key}={value}");

    public void Log(string line) => Crash.Add(line);

    /// <summary>
    /// Double quotes become single ones, so that loc_name="Pub" can be expected as loc_name='Pub'
    /// without escapes.
    /// </summary>
    private static string Line(string name, IReadOnlyList<EventParameter> parameters) =>
        string.Join(' ', [name, .. parameters]).Replace('"', '\'');
}

internal sealed class FakeAdNetwork : IAdNetwork
{
    public bool IsReachable { get; set; } = true;
    public int Initializations { get; private set; }
    /// <summary>
    /// Requests stay listed after their answer, so Count gives the number ever made, not those
    /// still open.
    /// </summary>
    public List<(AdRequest Request, float At, Action<IAd?, string?> Answer)> Requests { get; } = [];

    public void Initialize(Action onInitialized)
    {
        Initializations++;
        onInitialized();
    }

    public void Load(AdRequest request, Action<IAd?, string?> onAnswer) => Requests.Add((request, Time.Now, onAnswer));

    public int Count(AdKind kind) => Requests.Count(each => each.Request.Kind == kind);

    /// <summary>
    /// Answers the latest request of the kind and throws if there was none. Calling it twice
    /// answers the same request again.
    /// </summary>
    public FakeAd Fill(AdKind kind)
    {
        var ad = new FakeAd();
        Requests.Last(each => each.Request.Kind == kind).Answer(ad, null);
        return ad;
    }
}

internal sealed class FakeAd : IAd
{
    public event Action? Closed;
    public event Action<string>? FailedToShow;

    public bool CanShow { get; private set; } = true;
    public string? SourceName => null;
    public Action? EarnReward { get; private set; }

    /// <summary>
    /// An ad can be shown once. The reward callback is only kept, and the test decides whether to
    /// invoke EarnReward before Close.
    /// </summary>
    public void Show(Action onRewardEarned) => (CanShow, EarnReward) = (false, onRewardEarned);

    public void Close() => Closed?.Invoke();

    public void Fail() => FailedToShow?.Invoke("broken");

    public void Dispose() => CanShow = false;
}

internal sealed class FakeStore : IStore, IStoreExtensions
{
    public TaskCompletionSource Services { get; } = new();
    public IReadOnlyList<ProductDefinition> Catalogue { get; private set; } = [];
    public List<string> Begun { get; } = [];
    public bool IsReady { get; private set; }
    public IStoreExtensions Extensions => this;
    public IStoreListener? Listener { get; set; }

    public Task InitializeServices(string environment) => Services.Task;

    public void Initialize(IReadOnlyList<ProductDefinition> catalogue) => Catalogue = catalogue;

    /// <summary>
    /// The store is ready before the listener hears of it, so a handler may buy at once. A listener
    /// must have been set, or this throws.
    /// </summary>
    public void Open()
    {
        IsReady = true;
        Listener!.OnInitialized();
    }

    /// <summary>
    /// Gives null until Initialize has supplied the catalogue, and a new Product at each call.
    /// </summary>
    public Product? Find(string id) =>
        Catalogue.Where(each => each.id == id).Select(each => new Product(each)).FirstOrDefault();

    /// <summary>
    /// Begins the purchase without completing it; that takes a call to Report.
    /// </summary>
    public void InitiatePurchase(Product product) => Begun.Add(product.definition.id);

    /// <summary>
    /// Works for ids outside the catalogue too, and calls each product consumable whatever the
    /// catalogue says.
    /// </summary>
    public void Report(string id) => Listener!.ProcessPurchase(new(new(id, ProductType.Consumable)));

    public void RestoreTransactions() => Report("remove_ads");
}

/// <summary>A selling screen that notes what it hears.</summary>
internal sealed class FakeShop : IIAPListener
{
    public List<string> Heard { get; } = [];
    public Action? OnBought { get; set; }

    public void OnIAPInitialized(bool isSuccess) => Heard.Add(isSuccess ? "open" : "shut");

    public void OnProductPurchased(Product product)
    {
        Heard.Add($"bought {product.definition.id}");
        // Runs in the middle of the notification, so a test can look at the state or unregister
        // right there.
        OnBought?.Invoke();
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason failureReason) => Heard.Add($"{failureReason}");
}
