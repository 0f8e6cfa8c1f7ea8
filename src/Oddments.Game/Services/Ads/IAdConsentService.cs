namespace Oddments.Services.Ads;

/// <summary>Knows whether the player must be asked before advertisements are requested, and asks.</summary>
public interface IAdConsentService
{
    AdConsentStatus Status { get; }
    bool CanRequestAds { get; }

    /// <summary>Whether the settings must offer a way to change the answer.</summary>
    bool IsPrivacyOptionsRequired { get; }

    void UpdateConsentInformation(Action<FormError?> onUpdated);

    void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed);

    void ShowPrivacyOptionsForm(Action<FormError?> onDismissed);
}

public enum AdConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}

public sealed record FormError(int ErrorCode, string Message);
