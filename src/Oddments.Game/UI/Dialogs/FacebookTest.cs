/*
 * Keeps two flags in Prefs, one for the visit and one for the reward, and pays on start or resume
 * when only the first is set, so a player who closed the game meanwhile is still paid.
 */
namespace Oddments.UI.Dialogs;

/// <summary>Thanks a player who went to the social page with coins on their return, once.</summary>
public sealed class FacebookTest : Component
{
    public const string JOIN_PRESSED = "JOIN_PRESSED";
    public const string HINT_RECEIVED = "HINT_RECEIVED";

    private ResourceABTestFacade _resourceAbTestFacade = null!;

    [Inject]
    public void Construct(ResourceABTestFacade resourceAbTestFacade) => _resourceAbTestFacade = resourceAbTestFacade;

    public void OnJoinAndGetHintButtonClicked()
    {
        Prefs.SetInt(JOIN_PRESSED, 1);
        SocialNetworkManager.Instance.OpenFacebookPage();
    }

    public void GetHint()
    {
        // Set before the grant, so the next resume finds the reward already marked as given.
        Prefs.SetInt(HINT_RECEIVED, 1);
        _resourceAbTestFacade.AddResourceForHintAfterRewarded();
    }

    protected override void Start() => PayIfOwed();

    protected override void OnApplicationPause(bool isPaused)
    {
        if (!isPaused)
            PayIfOwed();
    }

    private void PayIfOwed()
    {
        if (Prefs.Has(JOIN_PRESSED) && !Prefs.Has(HINT_RECEIVED))
            GetHint();
    }
}
