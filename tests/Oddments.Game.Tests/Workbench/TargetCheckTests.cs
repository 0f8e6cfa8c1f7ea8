using Oddments.Workbench.Checking;

namespace Oddments.Game.Tests.Workbench;

public sealed class TargetCheckTests
{
    private const string Card = """
        <svg viewBox="0 0 200 300">
          <rect id="card" width="200" height="300" fill="#f6efe0"/>
        </svg>
        """;

    // Of a card's height, how far down the one on it lies.
    private const float Overlap = 0.6f;

    // Cards that take presses of their own hide the card under them, which is seen and pressed by its edge; what
    // is drawn over a thing without a tap area of its own is still the thing, and its tap area misses most of it.
    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "'base' covers 4")]
    public void A_thing_lying_on_another_hides_it_only_where_it_is_pressed_itself(bool isPressedItself, string fault)
    {
        using var session = new GameSession();
        var card = Drawing.Parse(Card)["card"];
        var area = card.Bounds.Transformed(Matrix3x2.CreateScale(1 / View.PixelsPerUnit));
        Node? column = null;
        foreach (var name in new[] { "base", "middle", "top" })
        {
            column = column is null ? session.World.Scene.Add(name) : column.AddChild(name);
            column.LocalPosition = name == "base" ? default : new Vector3(0, -Overlap * area.Height, 0);
            column.Add(new SpriteRenderer { Sprite = card.Whole });
            if (name == "base" || isPressedItself)
                column.Add(BoxCollider.Over(area));
        }
        var findings = new Findings();
        new TargetCheck(findings, "table").Watch(session.Player);
        session.Step();

        session.Player.Tap(session.Player["base"]);

        var faults = string.Join('\n', findings.Faults);
        if (fault == "")
            Assert.Equal("", faults);
        else
            Assert.Contains(fault, faults);
    }
}
