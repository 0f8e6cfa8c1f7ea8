using Oddments.Workbench.Monkeying;

namespace Oddments.Game.Tests;

public sealed class WholeGameTests
{
    [Fact]
    public void A_new_player_gets_from_the_first_start_to_the_last_location_built()
    {
        using var session = new GameSession();
        var story = new Story(session);
        story.Play();

        var built = Walkthrough.All.Select(walkthrough => walkthrough.LocName).ToHashSet();
        Assert.Subset(story.Completed.ToHashSet(), DevelopmentUtils.GetAllNonQuestLocations().TakeWhile(built.Contains).ToHashSet());
    }

    [Fact]
    public void The_menus_bear_the_monkey()
    {
        using var romp = new MenuRomp(seed: 1);
        romp.Run();
    }
}
