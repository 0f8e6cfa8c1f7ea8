using Oddments.Locations.Pub;


namespace Oddments.Game.Tests.Locations;

public sealed class PubTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Pub);

    public PubTests() => session.Start(LocName.Pub);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private void Open(string opener)
    {
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);
        Player.Tap(opener);
        Player.Listen();
    }

    [Fact]
    public void A_ball_launched_and_left_to_itself_lights_some_lamps_but_never_all()
    {
        Open("pinball");
        var table = Player.See<PinballGameManager>();
        var lights = Player.See<PinballLightsController>();
        var knob = Player.See<PinballKnob>();

        foreach (var pull in new[] { 0.1f, 0.3f, 0.6f })
        {
            Player.Until(() => knob.CanUse, "the plunger to be free");
            Player.Drag(knob.Node, knob.Node.Position - new Vector3(0, pull, 0));
            Player.Until(() => !knob.CanUse, "the launch");
            var (most, still) = (0, 0);
            var ball = table._ball.Get<Body>();
            // Until it drains, or comes to rest on a lowered flipper, where only a flipper or the restart moves it.
            Player.Until(
                () =>
                {
                    most = Math.Max(most, lights._allLights.Count(lights.IsLit));
                    still = ball.Velocity.Length() < 0.01f ? still + 1 : 0;
                    return knob.CanUse || still > 60 || table.GameState == GameState.Win;
                },
                "the ball to drain or come to rest",
                listening: false,
                patience: 60
            );
            Assert.NotEqual(GameState.Win, table.GameState);
            Assert.InRange(most, 1, lights._allLights.Length - 1);
            if (!knob.CanUse)
                Player.Tap("pinball/restart");
        }
    }
}
