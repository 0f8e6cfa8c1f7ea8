/*
 * Declares where events and consent go, along with the parameter type that analytics and
 * attribution share.
 */
namespace Oddments.Services.Analytics;

/// <summary>Takes events about what the player does.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name, IReadOnlyList<EventParameter> parameters);

    void SetConsent(
        ConsentStatus analyticsStorage,
        ConsentStatus adStorage,
        ConsentStatus adUserData,
        ConsentStatus adPersonalization
    );
}

/// <summary>A named text or integer.</summary>
public readonly record struct EventParameter(string Name, object Value)
{
    /// <summary>
    /// Text pairs convert from a tuple; an integer needs the constructor.
    /// </summary>
    public static implicit operator EventParameter((string Name, string Value) text) => new(text.Name, text.Value);

    /// <summary>
    /// Quotes tell text from integers: time="75" against time=75.
    /// </summary>
    public override string ToString() => Value is string ? $"{Name}=\"{Value}\"" : $"{Name}={Value}";
}

public enum ConsentStatus
{
    Granted,
    Denied,
}
