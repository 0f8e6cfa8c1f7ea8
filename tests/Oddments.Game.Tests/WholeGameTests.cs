using Oddments.Workbench.Monkeying;

namespace Oddments.Game.Tests;

public sealed class WholeGameTests
{
    [Fact]
    public void A_new_player_gets_from_the_first_start_to_the_last_location_built()
    {
        using var session = new GameSession();
        var story = new Story(session, Walkthrough.All);
        story.Play();

        var built = Walkthrough.All.Select(walkthrough => walkthrough.LocName).ToHashSet();
        // Assert.Subset takes the superset first. TakeWhile stops at the first location without a
        // walkthrough: with the first, second and fourth built, only the first two must be
        // completed.
        Assert.Subset(
            story.Completed.ToHashSet(),
            DevelopmentUtils.GetAllNonQuestLocations().TakeWhile(built.Contains).ToHashSet()
        );
    }

    [Fact]
    public void The_maps_lead_through_every_chapter_and_side_quest_past_every_dialog()
    {
        using var session = new GameSession();
        var rooms = session
            .Get<GameConfig>()
            .allParts.SelectMany(part => part.Locations)
            .Except([LocName.FamilyHouse])
            .ToList();
        // The rooms join the catalog before the story starts, so that it finds a playable location
        // behind each name.
        rooms.ForEach(name => session.Application.Catalog.Add(new PracticeRoom(things: 1, name)));

        var story = new Story(
            session,
            [Walkthrough.Of(LocName.FamilyHouse), .. rooms.Select(name => new Glance(name))]
        );
        story.Play();
        // The family house is played first and is skipped here. Both sides are sorted, so the
        // order of play is free, but a room missing or completed twice fails.
        Assert.Equal(rooms.Order(), story.Completed.Skip(1).Order());
    }

    [Fact]
    public void The_menus_bear_the_monkey()
    {
        using var romp = new MenuRomp(seed: 1);
        romp.Run();
    }

    /// <summary>
    /// Matches a practice room made with one thing, whose only name is thing-0.
    /// </summary>
    private sealed class Glance(LocName name) : Walkthrough
    {
        public override LocName LocName => name;

        public override void Search(Player player) => player.Find("thing-0");

        // A practice room's clue has nothing to do.
        public override void Clue(Player player) => player.See<ItemClue>().CompleteClue(true);
    }
}
