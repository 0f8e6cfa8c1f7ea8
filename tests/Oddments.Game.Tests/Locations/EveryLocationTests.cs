using Oddments.Workbench.Checking;
using Oddments.Workbench.Commands;
using Oddments.Workbench.Monkeying;

namespace Oddments.Game.Tests.Locations;

/// <summary>What <c>./workbench check</c>, <c>play</c> and <c>monkey</c> ask of a location, for each that the game has.</summary>
public sealed class EveryLocationTests
{
    public static TheoryData<LocName> Locations => [.. Names];

    public static MatrixTheoryData<LocName, Route> Routes => new(Names, Enum.GetValues<Route>());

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
