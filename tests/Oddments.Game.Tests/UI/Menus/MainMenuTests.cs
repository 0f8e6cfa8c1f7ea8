/*
 * Checks the main menu: how a game starts from it, how quests are announced and listed by season,
 * and how its panels are left again. Most tests call Begin with a reached location, which decides
 * whether quests are unlocked, then set the host's clock, which decides whether one is in season.
 * The announcement comes on a return to the menu, so the tests go to the chapters and back to
 * provoke it. Tests about taps during a dialog's movement use a screen point measured beforehand
 * and short waits, so their timing is part of what they check.
 */
namespace Oddments.Game.Tests.UI.Menus;

public sealed class MainMenuTests : MenuTest
{
    private MainMenu Menu => Player.See<MainMenu>();

    [Fact]
    public void A_first_run_goes_straight_into_the_tutorial_and_from_there_to_the_first_map()
    {
        // Begin is not used here, because it opens on the main menu with a location already
        // reached, while a first run has to load the main scene by itself.
        Session = new GameSession().LoadMainScene();
        Play(LocName.FamilyHouse);
        Assert.Equal(GamePartType.Part_1, Player.See<Map>().GamePartType);
        Assert.Null(Dialog);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_start_is_reported_over_the_menu_which_stops_waiting_for_the_end(bool isTutorial)
    {
        Session = isTutorial ? new GameSession() : GameSession.OnMainMenu(LocName.Classroom);
        // Removed before the main scene is loaded, since in the tutorial case the loading itself
        // starts the location.
        Session.Application.Catalog.Remove($"{(isTutorial ? LocName.FamilyHouse : LocName.Classroom)}");
        if (isTutorial)
            Session.LoadMainScene();
        else
            Player.Tap("continue");
        Settle();

        Assert.IsType<ErrorInfoDialog>(Dialog);
        CloseDialog();
        Assert.True(Player.CanReach("continue"));
        // A handler left behind after the failed start would still answer the end of a later game.
        Assert.Null(GameManager.shared.OnGameEndedEvent);
    }

    [Theory]
    [InlineData(LocName.Meteorite, 300, null)]
    [InlineData(LocName.PoliceOffice, 279, null)]
    [InlineData(LocName.PoliceOffice, 280, GamePartType.PartHalloween)]
    [InlineData(LocName.PoliceOffice, 15, GamePartType.PartXmas)]
    public void An_unlocked_quest_in_season_is_announced_once_and_listed_first(
        LocName reached,
        int day,
        GamePartType? quest
    )
    {
        Begin(reached);
        // Days count from 1, so 280 is 7 October and in season for Halloween, while 279 is the day
        // before and brings nothing. Meteorite on day 300 brings nothing either, because there the
        // quest is still locked.
        Session.Host.Now = new DateTimeOffset(2027, 1, 1, 12, 0, 0, TimeSpan.Zero).AddDays(day - 1);
        for (var visit = 0; visit < 2; visit++)
        {
            Player.Tap("chapters");
            Player.Tap("back");
            Settle();
            // The announcement is due on the first return only; the second must stay quiet
            // although the quest is still in season.
            Assert.Equal(quest is not null && visit == 0, Dialog is QuestAvailableDialog);
            if (Dialog is not null)
                CloseDialog();
        }

        Assert.Equal(reached > LocName.Meteorite, Player.CanReach("quests"));
        Assert.Equal(quest is not null, Menu.newQuestBannerOnBtn.IsActive);
        // SingleOrDefault throws if two buttons are marked at once and gives null when none is,
        // which matches a case without a quest.
        Assert.Equal(quest, Menu.questsBtns.SingleOrDefault(button => button.activeEventPanel!.IsActive)?.QuestType);
        // First in the list means the highest Y. Without a quest in season, Halloween holds that
        // place.
        Assert.Equal(
            quest ?? GamePartType.PartHalloween,
            Menu.questsBtns.MaxBy(button => button.Node.Position.Y)!.QuestType
        );
    }

    [Fact]
    public void A_tap_beside_the_new_quest_dialog_closes_it_and_the_menu_answers_the_next()
    {
        Begin(LocName.PoliceOffice);
        Session.Host.Now = new DateTimeOffset(2027, 1, 15, 12, 0, 0, TimeSpan.Zero);
        Player.Tap("chapters");
        Player.Tap("back");
        Settle();
        Assert.IsType<QuestAvailableDialog>(Dialog);

        // On the darkened screen, well clear of the panel.
        Player.Tap(new Vector2(View.Bounds.Min.X + 40, View.Bounds.Center.Y));
        Settle();
        Assert.Null(Dialog);
        Assert.True(Player.CanReach("continue"));
    }

    [Fact]
    public void The_first_tap_on_continue_as_the_new_quest_dialog_leaves_opens_the_place()
    {
        Begin(LocName.PoliceOffice);
        Session.Host.Now = new DateTimeOffset(2027, 1, 15, 12, 0, 0, TimeSpan.Zero);
        // Measured while the menu is still uncovered, so the later tap can go to the same point
        // whatever the dialog is doing.
        var onContinue = Aim.At(Player["continue"])!.Value;
        Player.Tap("chapters");
        Player.Tap("back");
        Settle();
        Assert.IsType<QuestAvailableDialog>(Dialog);

        Player.Tap($"{DialogsManager.NEW_QUEST_DIALOG}/done");
        // Long enough for the dialog to have begun leaving but far short of Settle, so the tap
        // falls during its departure.
        Player.Wait(0.4f);
        Player.Tap(onContinue);
        Play(LocName.PoliceOffice, completes: false);
    }

    [Fact]
    public void A_click_on_continue_as_the_new_quest_notice_drops_in_opens_the_place_and_the_notice_waits()
    {
        Begin(LocName.PoliceOffice);
        Session.Host.Now = new DateTimeOffset(2027, 1, 15, 12, 0, 0, TimeSpan.Zero);
        var onContinue = Aim.At(Player["continue"])!.Value;
        Player.Tap("chapters");
        Player.Tap("back");
        // Clicked a moment after the menu came, as the notice is on its way down over it.
        Player.Until(() => Dialog is not null, "the notice to come");
        Player.Wait(0.3f);
        Player.Tap(onContinue);
        Play(LocName.PoliceOffice, completes: false);
        // It gave way unseen, and is still to be shown at a later return to the menu.
        Assert.Null(Dialog);
        Assert.False(Prefs.Has(MainMenu.IS_QUEST_SHOWN_TAG + GamePartType.PartXmas));
    }

    [Fact]
    public void A_quests_map_leads_back_to_the_quest_panel_and_that_to_the_main_one_as_it_was()
    {
        Begin(LocName.PoliceOffice);
        var place = Player["continue"].LocalToWorld;
        Player.Tap("quests");
        Player.Tap("questList/christmas");
        Settle();
        Assert.Equal(GamePartType.PartXmas, Player.See<Map>().GamePartType);

        Player.Tap("back");
        Player.Tap("questsBack");
        Settle();
        Assert.True(Player.CanReach("continue"));
        // Comparing the whole transform catches any shift or scale left over from the panels'
        // movement, which being reachable alone would not show.
        Assert.Equal(place, Player["continue"].LocalToWorld);
    }

    [Fact]
    public void Escape_goes_back_from_a_map_to_the_quests_and_from_them_to_the_main_menu()
    {
        Begin(LocName.PoliceOffice);
        Player.Tap("quests");
        Player.Tap("questList/christmas");
        Settle();

        Player.Strike(Key.Escape);
        Settle();
        Assert.True(Player.CanReach("questsBack"));
        Player.Strike(Key.Escape);
        Settle();
        Assert.True(Player.CanReach("continue"));
        // On the main menu there is nothing further to go back to, so this press must leave it as
        // it is.
        Player.Strike(Key.Escape);
        Settle();
        Assert.True(Player.CanReach("continue"));
    }

    [Fact]
    public void The_closed_quests_button_answers_with_a_notice_that_each_tap_starts_afresh()
    {
        Begin(LocName.Classroom);
        Player.Tap("questsClosed");
        Player.Wait(3.4f);
        Player.Tap("questsClosed");
        // This is 6.2 seconds after the first tap but only 2.8 after the second, so the notice is
        // still up because its time was started anew. After a further 1.5 seconds, 4.3 from the
        // second tap, it is gone.
        Player.Wait(2.8f);
        Assert.True(Player.CanReach("notice"));
        Player.Wait(1.5f);
        Assert.False(Menu.toastPanel.Node.IsActive);
    }
}
