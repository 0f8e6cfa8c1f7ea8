/*
 * Gives derived tests a running room of locks and puzzles, a player in it and a record of the
 * sounds it starts. The session comes from a property initializer, so it exists before the
 * constructor starts the room and brings the player to the coin.
 */
namespace Oddments.Game.Tests.Fixtures;

/// <summary>A room with one of each lock and puzzle widget, and a player who has heard its opening speech.</summary>
public abstract class StrongroomTest : IDisposable
{
    protected StrongroomTest()
    {
        Session.Start(new StrongroomTemplate());
        Player.Reach("coin");
        // Subscribed last, so Played holds no sound that started while the room was opening.
        Soundscape.Current.Started += sound => Played.Add(sound.Clip);
    }

    protected GameSession Session { get; } = GameSession.InMainScene();
    protected Player Player => Session.Player;
    protected List<AudioClip?> Played { get; } = [];

    public void Dispose()
    {
        Session.Dispose();
        GC.SuppressFinalize(this);
    }

    protected T The<T>()
        where T : Component => Session.Location!.Node.Find<T>()!;

    protected int TimesPlayed(AudioClip? clip) => Played.Count(played => played == clip);

    private sealed class StrongroomTemplate : LocationTemplate<LocationTextsData>
    {
        public override LocName LocName => AtticTemplate.Name;
        public override string Folder => "../tests/Oddments.Game.Tests/Fixtures/Strongroom";

        protected override Location Compose(Composer scene, LocationTextsData texts)
        {
            scene.Findable("coin");
            scene.Safe("digit");
            scene.Keys("key", "a7");
            // Index pairs each number with its place: wheel-0 gets 9 and wheel-3 gets 5. The last
            // wheel is then given a swipe as well.
            foreach (var (index, number) in new[] { 9, 0, 2, 5 }.Index())
                scene.Counter($"wheel-{index}", number);
            scene.Make("wheel-3", new ItemDefSwipe());
            scene.Dial("dial", 25, 80, 60);
            scene.Row("tile");
            scene.Pairs("sun", "moon");
            scene.Clue(new AtticClue());
            return new Strongroom();
        }
    }

    private sealed class Strongroom : Location
    {
        public override LocName LocName => AtticTemplate.Name;
    }
}
