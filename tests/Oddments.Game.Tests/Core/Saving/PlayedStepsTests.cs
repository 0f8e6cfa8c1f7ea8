using Oddments.Game.Tests.Fixtures;

namespace Oddments.Game.Tests.Core.Saving;

/// <summary>What the player did on the way to a find still to come is kept through a kill, and forgotten by a replay.</summary>
public sealed class PlayedStepsTests : IDisposable
{
    private const LocName Attic = AtticTemplate.Name;

    private readonly MemoryStore disk = new();
    private GameSession session;

    public PlayedStepsTests() => session = AtticTemplate.Session(disk);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_door_opened_a_thing_moved_and_a_thing_given_come_back_after_a_kill_with_their_rewards_to_find(
        bool isReplay
    )
    {
        DataManager.SaveLocationCompleted(Attic, isReplay);
        session.Start(Attic);
        Player.Listen();
        Player.Tap("cupboard");
        Player.Swipe("box", SwipeDirection.right);
        Player.Drag("bowl", to: "cat");
        Player.Wait(1);

        session.Dispose();
        session = AtticTemplate.Session(disk);
        session.Start(Attic);
        Player.Listen();
        Assert.Equal(
            (!isReplay, !isReplay, !isReplay),
            (
                Player["cupboard-open"].IsActive,
                Player["box"].Position == Player["box-aside"].Position,
                Player["bowl"].Position == Player["cat"].Position
            )
        );
        // Nothing was found: the rewards wait, and the search goes on from where it was.
        Assert.Equal(0, DataManager.GetLocationState(Attic));
        new Playthrough(session, new AtticWalkthrough()).Finish();
        Assert.Empty(DataManager.GetPlayedSteps(Attic));
    }
}
