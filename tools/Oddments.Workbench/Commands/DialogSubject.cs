/*
 * Takes pictures of dialogs by name: TryShoot finds the name in Screens, opens a new session in
 * the main scene, runs the action that brings the dialog up and saves the world as it then stands.
 * Most actions are wrapped by Landing, which lets time pass before the picture. The dialogs are
 * opened through static members that act on the current game, so the session has to exist before
 * the action runs.
 */
namespace Oddments.Workbench.Commands;

/// <summary>The dialogs, the store, the offers and the developer panel, each opened in the main scene.</summary>
public sealed class DialogSubject : IShotSubject
{
    /// <summary>
    /// Seconds that a dialog gets after it is opened, unless its entry asks for another time.
    /// </summary>
    private const float Landed = 3;

    /// <summary>How to bring each one up, by its name.</summary>
    public static IReadOnlyDictionary<string, Action<GameSession>> Screens { get; } =
        new Dictionary<string, Action<GameSession>>
        {
            ["settings"] = Landing(_ => DialogsManager.ShowSettingDialog()),
            ["language"] = Landing(_ => DialogsManager.ShowLocaleDialog()),
            ["rating"] = Landing(_ => DialogsManager.ShowRateDialog()),
            ["error"] = Landing(_ =>
                DialogsManager.ShowErrorDialog(GameGeneralTexts.Load().locationLoadingErrorText.Text)
            ),
            ["not-saved"] = Landing(_ => DialogsManager.ShowErrorDialog(GameGeneralTexts.Load().progressNotKeptText)),
            ["chapter-solved"] = Landing(session =>
                DialogsManager.ShowPartCompletedDialog(Part(session, GamePartType.Part_1))
            ),
            ["new-quest"] = Landing(session =>
                DialogsManager.ShowNewQuestDialog(Part(session, GamePartType.PartHalloween))
            ),
            ["coming-soon"] = Landing(_ => DialogsManager.ShowPart_5_ComingSoonDialog()),
            ["promotion"] = Landing(_ => DialogsManager.ShowBrannPromoDialog()),
            ["social"] = Landing(_ => DialogsManager.ShowFacebookDialog()),
            ["no-reward"] = Landing(_ => DialogsManager.ShowNoRewardedDialog()),
            ["no-connection"] = Landing(_ => DialogsManager.ShowNoConnectionPopup(), seconds: 1),
            ["popup"] = Landing(ShowPopup),
            ["store"] = Landing(_ => DialogsManager.ShowMarketDialog()),
            ["store-quiet"] = Landing(_ =>
            {
                // Saved before the store opens, so that the store is built with the ads already
                // removed.
                DataManager.SaveRemoveAds();
                DialogsManager.ShowMarketDialog();
            }),
            ["store-offer"] = Landing(session => StartOffer(session, () => DialogsManager.ShowMarketDialog())),
            ["special-offer"] = Landing(session =>
                StartOffer(session, () => Add<SpecialOfferDialog>(new SpecialOfferTemplate()).show())
            ),
            ["remove-ads"] = Landing(_ => DialogsManager.ShowRemoveAdsDialog()),
            ["one-time-offer"] = Landing(session =>
            {
                DialogsManager.ShowOneTimeOfferDialog(MarketItemType.Coin_OneTimeOffer1000, MarketItemType.Coin_6);
                // The offer is closed again, so the picture shows what stands three seconds after
                // that tap, not the offer as it first opened.
                session.Player.Tap($"{DialogsManager.ONE_TIME_OFFER_DIALOG_KEY}/close");
            }),
            ["developer"] = session =>
            {
                // Not wrapped in Landing: the picture is taken right after the last tap, with no
                // further wait.
                for (var tap = 0; tap < 10; tap++)
                    session.Player.Tap("developer-opener");
                session.Player.Tap("location-list");
            },
        };

    public bool TryShoot(ShotRequest request)
    {
        // An unknown name returns false before a session is made, and nothing is saved.
        if (!Screens.TryGetValue(request.Name, out var open))
            return false;

        // Each picture has a session of its own, disposed at the end.
        using var session = GameSession.InMainScene();
        open(session);
        request.SaveWorld();
        return true;
    }

    /// <summary>
    /// Returns an action and opens nothing yet: Screens is filled once, and both the opening and
    /// the wait happen when TryShoot calls it with a live session.
    /// </summary>
    private static Action<GameSession> Landing(Action<GameSession> open, float seconds = Landed) =>
        session =>
        {
            open(session);
            session.Player.Wait(seconds);
        };

    private static PartInfo Part(GameSession session, GamePartType type) =>
        session.Get<GameConfig>().GetPartInfo(type)!;

    /// <summary>
    /// Builds the template into the scene that is current at the call, and returns the component
    /// from the node added.
    /// </summary>
    private static T Add<T>(Template template)
        where T : Component => World.Current.Scene.Add(template.Build()).Get<T>();

    private static void ShowPopup(GameSession session)
    {
        // The panel has to be in the scene before the static call that shows the popup, and a
        // frame is stepped in between.
        Add<PopupPanel>(new PopupPanelTemplate());
        session.Step();
        PopupPanel.ShowDefaultPopup(Part(session, GamePartType.Part_1).packInfo.Text, null);
    }

    /// <summary>
    /// What listens for the offer is opened first and given a second, and only then are the
    /// listeners activated and the timers moved on by TIME_FOR_OFFER. With the wait in Landing, the
    /// picture comes four seconds after the opening.
    /// </summary>
    private static void StartOffer(GameSession session, Action openListener)
    {
        openListener();
        session.Player.Wait(1);
        SpecialOffersSystem.shared.ActivateListeners();
        SpecialOffersSystem.shared.UpdateTimers(SpecialOffersSystem.TIME_FOR_OFFER);
    }
}
