using Oddments.Workbench.Checking;
using Oddments.Workbench.Commands;
using Oddments.Workbench.Monkeying;

namespace Oddments.Game.Tests.Locations;

/// <summary>What <c>./workbench check</c>, <c>play</c> and <c>monkey</c> ask of a location, for each that the game has.</summary>
public sealed class EveryLocationTests
{
    // Each row carries its location as a trait, so that a filter can take one location's rows with its own class.
    public static IEnumerable<TheoryDataRow<LocName>> Locations =>
        Names.Select(name => new TheoryDataRow<LocName>(name).WithTrait("Location", name.ToString()));

    public static IEnumerable<TheoryDataRow<LocName, Route>> Routes =>
        from name in Names
        from route in Enum.GetValues<Route>()
        select new TheoryDataRow<LocName, Route>(name, route).WithTrait("Location", name.ToString());

    private static IEnumerable<LocName> Names => Discovery.Locations.Select(template => template.LocName);

    [Theory]
    [MemberData(nameof(Locations))]
    public void It_passes_the_check(LocName name) =>
        Assert.Equal("", string.Join('\n', LocationCheck.Of(Discovery.Location(name)).Faults));

    [Theory]
    [MemberData(nameof(Routes))]
    public void Its_walkthrough_finishes_it(LocName name, Route route)
    {
        using var session = Playthrough.SessionAt(name);
        new Playthrough(session, Walkthrough.Of(name)).Take(route);
    }

    [Theory]
    [MemberData(nameof(Locations))]
    public void It_bears_the_monkey(LocName name)
    {
        using var romp = new LocationRomp(Discovery.Location(name), Walkthrough.Of(name), seed: 1);
        romp.Run();
    }
}
