/*
 * Plays the secret lab through a simulated player and checks what its puzzles do and say in
 * return. xUnit builds a new instance for every test case, so the constructor starts a fresh
 * session and Dispose ends it, and no case sees another's progress. The wire tests open the switch
 * box, turn written cells into pointer strokes, then read the drawn paths or the win event back
 * from the game.
 */
using Oddments.Locations.SecretLab;
using Oddments.Workbench.Walkthroughs;

namespace Oddments.Game.Tests.Locations;

public sealed class SecretLabTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.SecretLab);

    public SecretLabTests() => session.Start(LocName.SecretLab);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Fact]
    public void A_tap_low_on_the_dustbins_body_lifts_its_lid()
    {
        // The point is a quarter of the way up the bin's collider, on its middle line, so a press
        // on the body has to lift the lid too.
        var area = Player["bin"].Get<Collider>().Bounds;
        Player.Stroke(new Vector3(area.Center.X, area.Min.Y + 0.25f * area.Height, 0));
        Player.Wait(0.6f);

        Assert.True(Player["bin-lid-off"].IsActiveInHierarchy);
        Player.Find("gnome");
    }

    [Theory]
    [InlineData("hammer", "Drag it to a nail of the sign on the pine.")]
    [InlineData("dust", "Rub the dust off. Drag all over the window.")]
    [InlineData("ladybug", "Two nails hold the sign. Look in the red toolbox.")]
    public void The_sign_the_hammer_and_the_dusty_window_say_what_to_do_with_them(string thing, string remark)
    {
        if (thing == "hammer")
            Player.Tap("toolbox");
        // The sign's hollow waits, its collider off: the press is taken for it round its place.
        if (thing == "ladybug")
            Player.Stroke(Player[thing].Position);
        else
            Player.Tap(thing);
        Player.Wait(0.1f);

        // A count of exactly 1 shows that one touch brings one remark and not several.
        var refusal = Player[thing].Get<Refusal>();
        Assert.Equal((1, remark), (refusal.Count, refusal.LastRemark?.In(Locale.English)));
    }

    // Cells are a row and a column; commas part the strokes, and the wires in the order of their colours.
    [Theory]
    [InlineData("00 01 02", "")] // from a free cell
    [InlineData("60 50", "")] // into another colour's point
    [InlineData("22 12 11 21 22 32", "22 32")] // round a loop
    [InlineData("62 52 42 32 22 12", "62 52 42 32 22")] // on past the second point
    [InlineData("62 52 42 32 22,42", "62 52 42")] // a press on the wire
    [InlineData("62 52 42 32 22,22 12", "22 12")] // a press on its second point
    [InlineData("62 52 42 32 22,44 43 42 41", "44 43 42 41,62 52")] // across another wire
    public void Wires_follow_the_pointer_and_never_share_a_cell(string strokes, string expected)
    {
        Draw(strokes);

        // Wires cut to nothing are dropped, so a refused stroke reads as an empty string. In the
        // crossing case the second stroke takes cell 42, which cuts the first wire back from 62 52
        // 42 32 22 to 62 52.
        var wires = Player.See<SelectLinesHandler>().Paths.Where(path => path.Count > 0);
        var written = wires.Select(path => string.Join(' ', path.Select(cell => $"{cell.pos.i}{cell.pos.j}")));
        Assert.Equal(expected, string.Join(',', written));
    }

    [Fact]
    public void Four_pairs_win_once_even_if_the_hand_wavers_on_the_last_point()
    {
        var (game, wins) = (Player.See<LinesGame>(), 0);
        game.OnGameFinished += () => wins++;
        OpenBox();
        // The four wires take 15, 19, 10 and 5 cells, all 49 of rows and columns 0 to 6. The last
        // stroke reaches 22, steps back to 32 and enters 22 again, which must not raise a second
        // win.
        session.WinAndFindTheSkipGone(
            game.miniGameUI._skipButton.Node,
            () =>
                Stroke(
                    "60 61 51 41 31 21 11 12 13 14 15 25 35 34 44,"
                        + "50 40 30 20 10 00 01 02 03 04 05 06 16 26 36 46 45 55 54,"
                        + "56 66 65 64 63 53 43 33 23 24,"
                        + "62 52 42 32 22 32 22"
                )
        );

        Assert.Equal(1, wins);
        Player.Find("lamp");
    }

    [Fact]
    public void Rubbing_beside_the_ice_cream_does_not_uncover_it()
    {
        var (bottomLeft, topRight) = (Player["dust-from"].Position, Player["dust-to"].Position);
        // A tenth of the way in from the left edge, the stroke then runs straight up, so it rubs
        // only a strip at the side.
        var left = Vector3.Lerp(bottomLeft, topRight, 0.1f);
        Player.Reach("dust");
        Player.Stroke(left, left with { Y = topRight.Y });

        Assert.False(Player.CanReach("ice-cream"));
    }

    private void Draw(string strokes)
    {
        OpenBox();
        Stroke(strokes);
    }

    private void OpenBox()
    {
        Player.Tap("switch-box");
        Player.Wait(0.5f);
    }

    private void Stroke(string strokes)
    {
        foreach (var stroke in strokes.Split(','))
            Player.Stroke(SecretLab.Through(Player, LinesLevel.Path(stroke)));
    }
}
