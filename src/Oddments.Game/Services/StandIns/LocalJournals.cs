/*
 * Writes analytics, attribution and crash-key calls as lines of text, one file name for each kind
 * of journal. The three sealed classes only format their arguments; the shared base adds the time
 * and appends. Callers get no sign of whether a line was kept.
 */
namespace Oddments.Services.StandIns;

/// <summary>Stands in for a reporting service with dated lines in a bounded file. Nothing leaves the machine.</summary>
public abstract class LocalJournal(string fileName)
{
    private readonly IHost host = World.Current.Host;
    private LineFile? file;

    protected void Write(string line)
    {
        // Without a data folder the line is dropped silently, so journalling never has to be
        // switched off by callers.
        if (host.DataFolder is not { } folder)
            return;

        // The file object is made at the first write that has a folder and then reused, so a
        // journal that is never written to makes none.
        file ??= new LineFile(Path.Combine(folder, fileName));
        file.Append($"{host.Now:s} {line}");
    }

    /// <summary>
    /// Puts the name and its parameters on one line with single spaces between; with no parameters
    /// the line is just the name.
    /// </summary>
    protected void Write(string name, IReadOnlyList<EventParameter> parameters) =>
        Write(string.Join(' ', [name, .. parameters]));
}

public sealed class LocalAnalytics() : LocalJournal("analytics.log"), IAnalyticsService
{
    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) => Write(name, parameters);

    public void SetConsent(
        ConsentStatus analyticsStorage,
        ConsentStatus adStorage,
        ConsentStatus adUserData,
        ConsentStatus adPersonalization
    ) => Write($"consent analytics={analyticsStorage} ads={adStorage} data={adUserData} personal={adPersonalization}");
}

public sealed class LocalAttribution() : LocalJournal("attribution.log"), IAttributionService
{
    private const int Accepted = 200;

    public event Action<int>? InAppResponse;

    // The key is a secret, so it stays out of the file.
    public void Init(string devKey, string appId) => Write($"init {appId}");

    public void SetCustomerUserId(string id) => Write($"customer {id}");

    public void SetConsentData(AttributionConsent consent) => Write($"{consent}");

    public void Start() => Write("start");

    public void SendEvent(string name, IReadOnlyList<EventParameter> values)
    {
        Write(name, values);
        // The answer comes before SendEvent returns, and is the same whether or not the line could
        // be written.
        InAppResponse?.Invoke(Accepted);
    }

    /// <summary>
    /// Tag and text are joined with nothing between them, so any separator must be part of one of
    /// them.
    /// </summary>
    public void Log(string tag, string text) => Write(tag + text);
}

public sealed class LocalCrashReporter() : LocalJournal("crash-keys.log"), ICrashReporter
{
    public void SetCustomKey(string key, string value) => Write($"{key}={value}");

    public void Log(string line) => Write(line);
}
