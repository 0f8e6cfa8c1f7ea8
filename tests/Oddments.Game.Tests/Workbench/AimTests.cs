namespace Oddments.Game.Tests.Workbench;

public sealed class AimTests
{
    private const string Panel = """
        <svg viewBox="0 0 400 400">
          <rect id="socket" width="400" height="400" fill="#765"/>
          <rect id="button" x="100" y="100" width="200" height="200" fill="#c84"/>
        </svg>
        """;

    // A button pressed in has its picture off and is pressed where its socket shows; one over nothing drawn is not.
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void A_thing_is_aimed_at_where_it_or_what_holds_it_is_drawn(bool isShown, bool hasSocket, bool isAimed)
    {
        using var session = new GameSession();
        var drawing = Drawing.Parse(Panel);
        var socket = session.World.Scene.Add("socket");
        socket.Add(new SpriteRenderer { Sprite = drawing["socket"].Whole }).Enabled = hasSocket;
        var button = socket.AddChild("button");
        button.Add(new SpriteRenderer { Sprite = drawing["button"].Whole }).Enabled = isShown;
        button.Add(
            BoxCollider.Over(drawing["button"].Bounds.Transformed(Matrix3x2.CreateScale(1 / View.PixelsPerUnit)))
        );
        session.Step();

        Assert.Equal(isAimed, Aim.At(button) is not null);
    }

    // The tap area reaches far to the left of the drawn lid: a player presses the lid, at its middle.
    [Fact]
    public void A_press_goes_to_the_middle_of_what_is_drawn_not_of_the_tap_area()
    {
        using var session = new GameSession();
        var drawing = Drawing.Parse(
            """
            <svg viewBox="0 0 400 400">
              <rect id="lid" x="300" y="100" width="100" height="100" fill="#c84"/>
            </svg>
            """
        );
        var lid = session.World.Scene.Add("lid");
        lid.Add(new SpriteRenderer { Sprite = drawing["lid"].Whole });
        var drawn = drawing["lid"].Bounds.Transformed(Matrix3x2.CreateScale(1 / View.PixelsPerUnit));
        lid.Add(BoxCollider.Over(new Rect(drawn.Min - new Vector2(4 * drawn.Width, 0), drawn.Max)));
        session.Step();

        var middle = Aim.OnScreen(drawn.Center);
        Assert.True(Vector2.Distance(Aim.At(lid)!.Value, middle) < drawn.Width * View.PixelsPerUnit / 8);
    }

    // Her hand is drawn by the rig, and the letter that it holds is seen there, not over her whole figure.
    [Fact]
    public void A_thing_in_a_hand_whose_own_picture_is_off_is_seen_where_the_hand_is_drawn()
    {
        using var session = new GameSession();
        var heroine = session.World.Scene.Add("heroine").Add(Rig.Load("characters/heroine.svg"));
        var letter = session.World.Scene.Add("letter");
        letter.Add(new SpriteRenderer { Sprite = Drawing.Parse(Panel)["button"].Whole }).Enabled = false;
        heroine.Attach(letter, "handF");
        session.Step();

        var wrist = Aim.OnScreen(heroine.PositionOf("handF"));
        var seen = Sight.Of(letter)!.Bounds;
        Assert.True(
            seen.Height < 60 && Vector2.Distance(seen.Center, wrist) < 30,
            $"seen {seen}, the wrist at {wrist}"
        );
    }
}
