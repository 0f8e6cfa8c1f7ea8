namespace Oddments.Services.StandIns;

/// <summary>Our own advertisement card learns nothing about the player, so there is nothing to ask.</summary>
public sealed class NoConsentRequired : IAdConsentService
{
    public AdConsentStatus Status => AdConsentStatus.NotRequired;
    public bool CanRequestAds => true;
    public bool IsPrivacyOptionsRequired => false;

    public void UpdateConsentInformation(Action<FormError?> onUpdated) => onUpdated(null);

    public void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed) => onDismissed(null);

    public void ShowPrivacyOptionsForm(Action<FormError?> onDismissed) => onDismissed(null);
}
