namespace Oddments.Game.Tests.Workbench;

public sealed class SeasonNewsTests
{
    // A session that goes straight to a location must not have the season's news open over it.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_news_of_a_quest_in_season_opens_on_the_menu_unless_marked_read(bool isRead, bool isShown)
    {
        using var session = new GameSession();
        session.Host.Now = new DateTimeOffset(2026, 12, 20, 10, 0, 0, TimeSpan.Zero);
        DataManager.SaveTutorialCompleted();
        DataManager.SaveLocationCompleted(LocName.Meteorite, true);
        if (isRead)
            session.MarkSeasonNewsRead();
        session.LoadMainScene();
        session.Step(120);

        Assert.Equal(isShown, session.Player.Showing<QuestAvailableDialog>() is not null);
    }
}
