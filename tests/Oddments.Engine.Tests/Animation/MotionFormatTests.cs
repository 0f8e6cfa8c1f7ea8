/*
 * Pins down the text format of animations and of drawings that are likenesses of another. Each
 * test writes small files, loads a rig from them and checks where parts end up, what is drawn or
 * which error comes. The last one loads the game's real characters instead.
 */
namespace Oddments.Engine.Tests.Animation;

public sealed class MotionFormatTests : RigStage
{
    /// <summary>
    /// A separate file of shared animations, which the puppet's own file takes in through its plan
    /// line.
    /// </summary>
    private const string Plan = """
        slide: {body.x: {0: 0, 2: 216 linear}, body.y: 108, tail.rotate: 5, mouth: grin}
        hop: {length: .5, body.y: [0, -108 linear, 0 linear]}
        hopping: {with: hop}
        """;

    /// <summary>
    /// The hand rests at (1, 0), and 108 pixels make a unit, with y downwards in the files. Keys in
    /// a list are spread evenly over the length, and the default easing is smooth: a quarter of the
    /// way gives 0.156, where linear would give 0.25. Setting a length stretches borrowed keys, so
    /// slide over 4 seconds has moved 54 pixels after 1, which gives x 1.5. In the last case the
    /// puppet's hop builds on the plan's hop of the same name, and the plan's hopping then uses the
    /// puppet's.
    /// </summary>
    [Theory]
    [InlineData("a: {arm.rotate: 90}", 1, 0, 0, -1)]
    [InlineData("a: {body.rotate: 90, arm.x: 108, body.scale: 2}", 1, 0, 0, -4)]
    [InlineData("a: {body.x: {1: 0, 2: 108}}", 2, 1.25f, 1.156f, 0)]
    [InlineData("a: {body.x: [0, 108 in]}", 1, 0.5f, 1.25f, 0)]
    [InlineData("a: {body.x: [0, 108 out]}", 1, 0.5f, 1.75f, 0)]
    [InlineData("a: {body.x: [0, 108 step]}", 1, 0.9f, 1, 0)]
    [InlineData("a: {body.x: [0, 108, 108, 0]}", 1, 0.5f, 2, 0)]
    [InlineData("a: {body.x: [0, 108 linear], events: {.2: step}}", 1, 0.5f, 1.5f, 0)]
    [InlineData("a: slide", 2, 1, 2, -1)]
    [InlineData("a: {like: slide, length: 4, body.y: 0}", 4, 1, 1.5f, 0)]
    [InlineData("a: {like: slide, reverse: true}", 2, 0.5f, 2.5f, -1)]
    [InlineData("a: {after: slide, with: hop, length: 1}", 1, 0.75f, 3, 0)]
    [InlineData("a: hopping\nhop: {like: hop, body.x: 108}", 0.5f, 0.25f, 2, 1)]
    public void A_line_puts_the_hand_where_it_says(string yaml, float length, float time, float x, float y)
    {
        Write("plan.yaml", Plan);
        var rig = Load($"plan: plan.yaml\n{yaml}");

        // Setting the time directly poses the rig at that moment without running frames.
        rig.Play("a").Time = time;

        Assert.Equal(length, rig.Length("a"));
        AssertAt(x, y, rig.PositionOf("hand"));
    }

    /// <summary>
    /// The mistakes must surface from Load itself, before anything is played, and the message must
    /// name the file and the animation as well as the fault.
    /// </summary>
    [Theory]
    [InlineData("nod: {haed.rotate: 4}", "no part 'haed'")]
    [InlineData("nod: {arm.spin: 4}", "'arm.spin'")]
    [InlineData("nod: {arm.x: far}", "expected a number")]
    [InlineData("nod: {mouth: grin}", "no look 'grin'")]
    [InlineData("nod: {like: bow}", "no animation 'bow'")]
    [InlineData("nod: {with: bow}\nbow: nod", "made from itself")]
    [InlineData("nod: {length: 1, arm.x: {2: 5}}", "cover every key")]
    public void A_mistake_is_named_on_loading(string yaml, string expected)
    {
        var message = Assert.Throws<ContentException>(() => Load(yaml)).Message;

        Assert.Contains("puppet.yaml: animation 'nod'", message);
        Assert.Contains(expected, message);
    }

    [Fact]
    public void A_likeness_changes_only_what_it_names()
    {
        Write("model.svg", Puppet);
        var rig = Load(
            "idle: {}",
            """
            <svg data-like="model.svg">
              <style>.coat{fill:#0f0}</style>
              <g id="arm" transform="scale(2)"/>
              <g id="eyes"><circle id="patch" cx="-108" r="5"/></g>
              <g id="mouth" display="none"/>
            </svg>
            """
        );

        // The arm is given only a transform, so it keeps its drawn hand, now twice as far out.
        AssertAt(2, 0, rig.PositionOf("hand"));
        AssertAt(-1, 0, rig.PositionOf("patch"));
        // The eyes are given contents, which replace the model's own instead of joining them.
        Assert.Throws<ContentException>(() => rig.Shows("eyes-open"));
        Assert.False(rig.Covers(new Vector2(0, -70f / 108)));
        using var picture = Snapshot.Take();
        // The style recolours the coat without its shape being drawn again, so the middle of the
        // picture turns green.
        Assert.Equal(new Color(0, 1, 0), picture.At(View.Size / 2));
    }

    // The arm crosses a blue patch that the model draws above it: red shows only where the likeness lifts the arm.
    [Theory]
    [InlineData("", 0, 0, 1)]
    [InlineData("""data-above="eyes" """, 1, 0, 0)]
    [InlineData("""data-above="mouth" """, 1, 0, 0)]
    public void A_likeness_can_lift_a_part_above_another_beside_it(string above, float r, float g, float b)
    {
        Write("model.svg", Puppet);
        var rig = Load(
            "idle: {}",
            $"""
            <svg data-like="model.svg">
              <g id="eyes"><rect x="-20" y="-30" width="60" height="60" fill="#00f"/></g>
              <g id="arm" {above}/>
            </svg>
            """
        );

        using var picture = Snapshot.Take();
        // The point lies 20 pixels right of the middle, inside the blue patch, which spans -20 to
        // 40, and on the arm.
        Assert.Equal(new Color(r, g, b), picture.At(View.Size / 2 + new Vector2(20f / 108 * View.PixelsPerUnit, 0)));
        // Lifting changes the drawing order only; the hand stays at its rest position.
        AssertAt(1, 0, rig.PositionOf("hand"));
    }

    [Fact]
    public void A_part_is_lifted_only_above_a_part_beside_it()
    {
        Write("model.svg", Puppet);
        // The hand belongs to the arm and moves with it, so it is not beside the eyes.
        var likeness = """<svg data-like="model.svg"><g id="eyes" data-above="hand"/></svg>""";

        var message = Assert.Throws<ContentException>(() => Load("idle: {}", likeness)).Message;

        Assert.Contains("'eyes' can go above a part beside it, not 'hand'", message);
    }

    [Fact]
    public void Every_character_loads_in_every_skin()
    {
        // A drawing counts as a character only if a yaml file of the same name lies next to it.
        var files = Content
            .List("characters", "*.svg")
            .Where(file => Content.Exists(Path.ChangeExtension(file, "yaml")));

        // Without this an empty list would pass, since the loop would check nothing.
        Assert.NotEmpty(files);
        foreach (var rig in files.Select(file => Host.Add(file).Add(Rig.Load(file))))
        {
            // Putting on a skin is itself the check here: one that cannot be applied fails the
            // test by throwing.
            foreach (var skin in rig.Skins)
                rig.Skin = skin;
            Assert.False(rig.Bounds.IsEmpty, rig.Name);
        }
    }
}
