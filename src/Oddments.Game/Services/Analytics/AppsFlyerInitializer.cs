namespace Oddments.Services.Analytics;

/// <summary>Starts attribution once a run, with the player's consent and an id that stays the same between runs.</summary>
public sealed class AppsFlyerInitializer : Component
{
    private const string CustomerIdKey = "appsflyer_customer_id";
    private const string CustomerIdPrefix = "User_";

    private IAttributionService attribution = null!;
    private ServiceSettings settings = null!;

    [Inject]
    public void Construct(IAttributionService attribution, GameConfig config) =>
        (this.attribution, settings) = (attribution, config.services);

    /// <param name="consentStatus">Denied stands for a player whom the GDPR does not cover.</param>
    /// <param name="hasConsent">Whether advertisements may be requested.</param>
    public void Initialize(ConsentStatus consentStatus, bool hasConsent)
    {
        attribution.InAppResponse += status =>
            attribution.Log("AppsFlyer__ AppsFlyerOnRequestResponse", $" status code {status}");
        attribution.Init(settings.devKey, settings.appleAppId);
        attribution.SetCustomerUserId(GetCustomerId());
        SetConsent(consentStatus, hasConsent);
        attribution.Start();
    }

    protected override void Start() => Node.KeepAcrossScenes();

    private static string GetCustomerId()
    {
        var id = Prefs.GetString(CustomerIdKey, "");
        if (!id.StartsWith(CustomerIdPrefix, StringComparison.Ordinal))
            Prefs.SetString(CustomerIdKey, id = CustomerIdPrefix + Guid.NewGuid());
        return id;
    }

    private void SetConsent(ConsentStatus consentStatus, bool hasConsent) =>
        attribution.SetConsentData(
            consentStatus == ConsentStatus.Denied
                ? new(IsSubjectToGdpr: null, DataUsage: null, AdsPersonalization: true, AdStorage: true)
                : new(IsSubjectToGdpr: true, hasConsent, hasConsent, hasConsent)
        );
}
