/*
 * Takes the game from launch to its first real scene in one routine, StartUp, whose steps run
 * strictly in turn: Firebase, the consent form, UserConsentManager, ads and attribution, then the
 * intro or the main scene. The consent steps answer through callbacks, which set isGDPRFinished
 * and isATTCompleted, and Timed polls these flags to let the routine go on. Each path through the
 * consent callbacks must therefore end in FinishGDPR, or the start waits there.
 */
namespace Oddments.Core.Startup;

/// <summary>Starts the services, asks for consent, and goes on to the intro or, once that has been shown, the main scene.</summary>
public sealed class GameInitialization : Component
{
    /// <summary>
    /// The preference holds 1 from the moment the intro is chosen, not from when it ends.
    /// </summary>
    public const string IS_CUT_SCENE_SHOW = "is_cut_scene_shown";

    public required LoadingScreen loadingScreen;
    public required AppsFlyerInitializer appsFlyerInitializer;

    private IAdsService adsService = null!;
    private FirebaseControl firebaseControl = null!;
    private IAdConsentService adConsent = null!;
    private IAnalyticsService analytics = null!;
    private MainThreadDispatcher dispatcher = null!;
    private bool isGDPRFinished;
    private bool isATTCompleted;

    [Inject]
    public void Construct(
        IAdsService adsService,
        FirebaseControl firebaseControl,
        IAdConsentService adConsent,
        IAnalyticsService analytics,
        MainThreadDispatcher dispatcher
    ) =>
        (this.adsService, this.firebaseControl, this.adConsent, this.analytics, this.dispatcher) = (
            adsService,
            firebaseControl,
            adConsent,
            analytics,
            dispatcher
        );

    /// <summary>
    /// Loading the start scene again builds a new component, so the whole sequence runs from its
    /// first step.
    /// </summary>
    public void Retry() => Application.Current.LoadScene(Application.StartScene).Forget();

    protected override void Start() => StartRoutine(StartUp());

    private static ConsentStatus GrantedIf(bool isGranted) => isGranted ? ConsentStatus.Granted : ConsentStatus.Denied;

    /// <summary>
    /// Runs begin, then waits until isOver holds and logs the time between. A null begin only
    /// waits.
    /// </summary>
    private static IEnumerator Timed(string label, Action? begin, Func<bool> isOver)
    {
        var startTime = World.Current.Host.Now;
        begin?.Invoke();
        yield return Wait.Until(isOver);
        Utils.PrintTimeDelta(startTime, label);
    }

    private IEnumerator StartUp()
    {
        yield return Timed(
            "_firebaseControl.InitFirebase()",
            () => firebaseControl.InitFirebase().Forget(),
            () => firebaseControl.IsInitialized
        );
        // Has to follow the wait above, since the readiness passed on is known only once Firebase
        // has finished initializing.
        CrashKeys.Init(firebaseControl.IsFirebaseReady());
        yield return Timed("After gdpr", CheckGDPR, () => isGDPRFinished);
        yield return Timed(
            "After UCM GDPR",
            () => UserConsentManager.Instance.HandleGdpr(() => isATTCompleted = true),
            () => isATTCompleted
        );
        yield return Timed("After wait isATTCompleted", null, () => isATTCompleted);
        yield return Wait.NextFrame;
        yield return StartAdsAndAttribution();

        loadingScreen.Show();
        loadingScreen.SetLoadingProgress(0.4f);
        // Gives the screen a frame at 0.4 before the progress jumps to 0.95.
        yield return Wait.NextFrame;

        // Written first: an intro that is interrupted is not shown again.
        var wasShown = Prefs.GetInt(IS_CUT_SCENE_SHOW) == 1;
        Prefs.SetInt(IS_CUT_SCENE_SHOW, 1);
        loadingScreen.SetLoadingProgress(0.95f);
        if (!wasShown)
        {
            yield return Wait.Seconds(0.65f);
            LoadIntro().Forget();
            yield break;
        }

        // The main scene's drawings are read during the pause; the scene takes over when it ends.
        var paused = new TaskCompletionSource();
        // LoadScene fetches the template at once but builds the scene only when the held task
        // completes, so the main scene replaces this one after 0.65 seconds, or later if its
        // template is not ready by then.
        LoadMainScene(hold: () => paused.Task).Forget();
        yield return Wait.Seconds(0.65f);
        // Releases the hold; without this the main scene would never be built.
        paused.SetResult();
    }

    private IEnumerator StartAdsAndAttribution()
    {
        // Both answers are read here, after the consent steps, so the queued action and the
        // attribution call below work from the same value of canRequestAds.
        var canRequestAds = adConsent.CanRequestAds;
        // Obtained counts as well as Required: a player who has already answered the form is still
        // covered.
        var isCoveredByGdpr = adConsent.Status is AdConsentStatus.Required or AdConsentStatus.Obtained;
        dispatcher.Enqueue(() =>
        {
            adsService.HasConsent = canRequestAds;
            adsService.Initialize();
        });
        CrashKeys.SetPhase("ads_init_queued");
        yield return Wait.NextFrame;
        appsFlyerInitializer.Initialize(GrantedIf(isCoveredByGdpr), canRequestAds);
    }

    private static Task LoadMainScene(Func<Task>? hold = null)
    {
        CrashKeys.SetPhase("main_scene_load");
        return Application.Current.LoadScene(Application.MainScene, hold);
    }

    /// <summary>
    /// A failed intro is logged and the main scene loaded in its place, so the player is not left
    /// on the loading screen. The preference is already written by then, so the next start goes
    /// straight to the main scene.
    /// </summary>
    private async Task LoadIntro()
    {
        CrashKeys.SetPhase("cut_scene_load");
        try
        {
            await loadingScreen.Load(
                new SceneLoaderFromCatalog(Application.CutScene),
                shouldCloseAfterCompleting: true
            );
        }
        catch (Exception error)
        {
            Log.Error($"The intro could not be loaded: {error}");
            await LoadMainScene();
        }
    }

    private void CheckGDPR()
    {
        // Cleared before the request, because the callback sets it and StartUp polls it.
        isGDPRFinished = false;
        Log.Warning($"GDPR__ 000, consentStatus: {adConsent.Status}");
        adConsent.UpdateConsentInformation(ConsentInfoUpdateCallback);
    }

    /// <summary>
    /// Without an error, status Required leads to the form and any other status grants everything.
    /// With an error no form is shown: if the status is Required, analytics is denied and ads
    /// follow CanRequestAds.
    /// </summary>
    private void ConsentInfoUpdateCallback(FormError? consentError)
    {
        Log.Warning($"GDPR__ UpdateConsentCallback, consentStatus: {adConsent.Status}");
        var isRequired = adConsent.Status == AdConsentStatus.Required;
        if (consentError is not null)
        {
            Log.Warning($"GDPR__ FormError: {consentError.Message}, errorCode: {consentError.ErrorCode}");
            FinishGDPR(allowAnalytics: !isRequired, allowAds: !isRequired || adConsent.CanRequestAds);
        }
        else if (isRequired)
            adConsent.LoadAndShowConsentFormIfRequired(OnConsentFormDismissed);
        else
            FinishGDPR(allowAnalytics: true, allowAds: true);
    }

    // A form that failed is no answer, and so no consent.
    private void OnConsentFormDismissed(FormError? formError)
    {
        if (formError is not null)
            Log.Error($"GDPR__ Consent form error: {formError.Message}");
        // Analytics and ads both follow CanRequestAds here, whether or not the form reported an
        // error, which is only logged.
        FinishGDPR(adConsent.CanRequestAds, adConsent.CanRequestAds);
    }

    /// <summary>
    /// The one answer for ads is used for storage, user data and personalization alike. The flag
    /// comes last, so that consent is set before StartUp moves on to ads.
    /// </summary>
    private void FinishGDPR(bool allowAnalytics, bool allowAds)
    {
        var ads = GrantedIf(allowAds);
        SetFirebaseConsent(GrantedIf(allowAnalytics), ads, ads, ads);
        isGDPRFinished = true;
    }

    private void SetFirebaseConsent(
        ConsentStatus analyticsStatus,
        ConsentStatus adStorageStatus,
        ConsentStatus adUserDataStatus,
        ConsentStatus adPersonalizationStatus
    )
    {
        analytics.SetConsent(analyticsStatus, adStorageStatus, adUserDataStatus, adPersonalizationStatus);
        Log.Info(
            $"Firebase Consent Updated: Analytics={analyticsStatus}, AdStorage={adStorageStatus}, "
                + $"AdUserData={adUserDataStatus}, AdPersonalization={adPersonalizationStatus}"
        );
    }
}
