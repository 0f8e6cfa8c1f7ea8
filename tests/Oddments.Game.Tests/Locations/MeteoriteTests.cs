/*
 * Plays the Meteorite location, started afresh for each test, and checks that two steps cannot be
 * taken early: the sign is out of reach under its rocks, and the padlock refuses the key while the
 * blaze burns.
 */
namespace Oddments.Game.Tests.Locations;

public sealed class MeteoriteTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Meteorite);

    public MeteoriteTests() => session.Start(LocName.Meteorite);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Fact]
    public void The_sign_stays_put_until_the_third_rock_is_off()
    {
        foreach (var rock in new[] { "rock-0", "rock-1", "rock-2" })
        {
            // Checked before each tap, so the last pass proves that two rocks off are not enough.
            Assert.False(Player.CanReach("sign"));
            Player.Tap(rock);
            Player.Wait(1);
        }
        Assert.True(Player.CanReach("sign"));
    }

    [Fact]
    public void The_key_is_refused_while_the_fire_burns_and_works_afterwards()
    {
        Player.Find("corn");
        Player.Find("popcorn", () => Player.Use("corn", on: "pan"));
        Player.Find("key", () => Player.Use("popcorn", on: "perch"));
        Player.Use("key", on: "padlock");
        Assert.True(Player["shed-door"].IsActive);

        Player.Find("extinguisher", () => Player.Tap("locker"));
        Player.Use("extinguisher", on: "blaze");
        Player.Wait(2);
        // The key is used a second time without being found again, so the earlier refusal must not
        // have used it up.
        Player.Find("pick", () => Player.Use("key", on: "padlock"));
    }
}
