namespace Oddments.Services.Analytics;

/// <summary>Takes the few events that tell how a player came to the game and what came of it.</summary>
public interface IAttributionService
{
    /// <summary>Carries the status code with which an event was answered.</summary>
    event Action<int>? InAppResponse;

    void Init(string devKey, string appId);

    void SetCustomerUserId(string id);

    void SetConsentData(AttributionConsent consent);

    void Start();

    void SendEvent(string name, IReadOnlyList<EventParameter> values);

    void Log(string tag, string text);
}

/// <summary>The player's consent as attribution wants it. Null leaves a question open.</summary>
public readonly record struct AttributionConsent(
    bool? IsSubjectToGdpr,
    bool? DataUsage,
    bool? AdsPersonalization,
    bool? AdStorage
);
