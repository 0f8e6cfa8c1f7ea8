/*
 * Fills the settings dialog each time it is shown and turns its presses into calls on other
 * services. Show binds each check box to a getter and a setter of SoundManager, so the dialog
 * holds no sound state of its own. The privacy options form answers later, through a callback
 * whose result goes by way of the main thread queue to the ads service.
 */
namespace Oddments.UI.Dialogs;

/// <summary>The sound switches, the language, privacy and the social pages.</summary>
public sealed class SettingsDialog : DialogOnWire
{
    public required Label localeName;
    public required CheckBox musicCheck;
    public required CheckBox sfxCheck;
    public required CheckBox voiceOverCheck;
    public required Node privacyButtonForAndroid;
    public required Node privacyConsentButton;

    private IAdsService _adsManager = null!;
    private IAdConsentService consent = null!;
    private MainThreadDispatcher mainThread = null!;

    [Inject]
    public void Construct(IAdsService adsManager, IAdConsentService consent, MainThreadDispatcher mainThread) =>
        (_adsManager, this.consent, this.mainThread) = (adsManager, consent, mainThread);

    public override void Show(Action? onClosed)
    {
        base.Show(onClosed);
        localeName.Text = Localization.Selected.NativeName;

        var sound = SoundManager.shared;
        Bind(musicCheck, sound.IsMusicOn, sound.SetMusicOn);
        Bind(sfxCheck, sound.IsSFXOn, sound.SetSFXOn);
        Bind(voiceOverCheck, sound.IsVoiceOverOn, sound.SetVoiceOverOn);

        privacyButtonForAndroid.SetActive(true);
        privacyConsentButton.SetActive(consent.IsPrivacyOptionsRequired);
    }

    public void localeClicked() => Hide(() => DialogsManager.ShowLocaleDialog());

    public void ShowPrivacyPolicy() => UserConsentManager.Instance.ShowGdprWithoutConsent();

    public void AdsConsentClicked() =>
        consent.ShowPrivacyOptionsForm(error =>
        {
            if (error is not null)
            {
                // A failed form leaves the ads service as it was.
                Log.Error($"Error ShowPrivacyOptionsForm: {error.Message}");
                return;
            }

            var canRequestAds = consent.CanRequestAds;
            // The answer was read in the form's callback and is carried along; consent is set
            // before Initialize, so that the service starts with the new value.
            mainThread.Enqueue(() =>
            {
                _adsManager.HasConsent = canRequestAds;
                _adsManager.Initialize();
            });
        });

    public void FacebookFollowClicked() => SocialNetworkManager.Instance.OpenFacebookPage();

    public void InstagramFollowClicked() => SocialNetworkManager.Instance.OpenInstagramPage();

    private static void Bind(CheckBox box, Func<bool> isOn, Action<bool> setOn)
    {
        box.setState(isOn());
        box.setCallback(() =>
        {
            // With music on, a press calls setOn(false) and returns what isOn() then says, so the
            // box is given the manager's state and not an assumed one.
            setOn(!isOn());
            return isOn();
        });
    }
}
