/*
 * Checks how a label breaks, shrinks, colours, orders and translates its text. Add puts each label
 * on a node of its own with font size 1 and a box of 6 by 2.5, and the expected line counts and
 * widths depend on those numbers. Layout is read straight from the label, without playing a frame.
 * Colours are read from pixels, either of a snapshot of the screen or of a sprite turned into a
 * bitmap.
 */
namespace Oddments.Engine.Tests.Text;

public sealed class LabelTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The height of 2.5 takes two lines but not three. A single word that is too wide is broken
    /// over two lines and counts as not fitting, while a hyphen is a proper place to break. An
    /// empty text still has one line.
    /// </summary>
    [Theory]
    [InlineData("one two", 1, true)]
    [InlineData("one two three four", 2, true)]
    [InlineData("one\ntwo", 2, true)]
    [InlineData("one\ntwo\nthree", 3, false)]
    [InlineData("Schlüsselanhänger", 2, false)]
    [InlineData("Schlüssel-anhänger", 2, true)]
    [InlineData("", 1, true)]
    public void Text_wraps_between_words_and_knows_whether_it_fits(string text, int lines, bool fits)
    {
        var label = Add(text);

        Assert.Equal((lines, fits), (label.LineCount, label.Fits));
        Assert.True(label.TextSize.X <= label.Size.X);
    }

    [Fact]
    public void A_text_shrinks_no_further_than_it_must_or_may()
    {
        var label = Add("Schlüsselanhänger");
        label.MinFontSize = 0.4f;
        Assert.True(label.Fits);
        // The width ends close to the 6 of the box, so the text shrinks just until it fits and
        // does not drop straight to the minimum of 0.4.
        Assert.InRange(label.TextSize.X, 5.9f, 6.01f);

        // A shorter text gets its full size back; the earlier shrinking leaves no trace.
        label.Text = "Key";
        Assert.Equal(1, label.ShownFontSize);

        label.Text = string.Concat(Enumerable.Repeat("far too long ", 30));
        Assert.Equal((0.4f, false), (label.ShownFontSize, label.Fits));
        // Text that overflows even at the minimum size starts at the top edge of the box, so its
        // beginning stays in view.
        Assert.Equal(label.Box.Max.Y, label.CharacterBox(0).Max.Y);
    }

    [Fact]
    public void Transparent_text_keeps_its_place_and_is_not_drawn_and_tags_tint_the_rest()
    {
        var plain = Add("HH AVfi");
        // Both labels stand in the same place, so the plain one is switched off to keep its pixels
        // out of the picture.
        plain.Enabled = false;
        // Tags do not count as characters: 0 is the red H, 1 the white H and 4 the V. The tags cut
        // through AV and fi, pairs that fonts often kern or join, and the boxes must still match
        // those of the plain text.
        var tagged = Add("<color=red>H</color>H<color=#00000000> A<color=red>Vf</color>i</color>");
        tagged.Color = Color.White;
        tagged.Outline = Color.Hex("#0000ff");

        Assert.Equal(Boxes(plain), Boxes(tagged));
        using var picture = Snapshot.Take();
        Assert.Contains(Color.Hex("#ff0000"), ColorsIn(picture, tagged.CharacterBox(0)));
        Assert.Contains(Color.White, ColorsIn(picture, tagged.CharacterBox(1)));
        Assert.Contains(Color.Hex("#0000ff"), ColorsIn(picture, tagged.CharacterBox(1)));
        // The V is tagged red inside a transparent stretch, and still neither its fill nor its
        // outline shows.
        Assert.Equal([Color.Black], ColorsIn(picture, tagged.CharacterBox(4)));
    }

    [Fact]
    public void Bold_is_wider_and_an_unknown_tag_is_text()
    {
        Assert.True(Add("<b>wide</b>").TextSize.X > Add("wide").TextSize.X);
        // The three characters of "<x>" count with the two digits and two spaces, which makes 7.
        Assert.Equal(7, Add("1 <x> 2").CharacterCount);
    }

    /// <summary>
    /// The first letter sets the direction of the line. In "אב 12." the line runs from right to
    /// left, yet 1 stays left of 2 and the full stop ends up leftmost, hence 5 3 4 2 1 0. In the
    /// last case the brackets stay with the Latin letter.
    /// </summary>
    [Theory]
    [InlineData("אב cd גד", new[] { 7, 6, 5, 3, 4, 2, 1, 0 })]
    [InlineData("a אב b", new[] { 0, 1, 3, 2, 4, 5 })]
    [InlineData("אב 12.", new[] { 5, 3, 4, 2, 1, 0 })]
    [InlineData("א a(1)", new[] { 2, 3, 4, 5, 1, 0 })]
    public void Mixed_directions_stand_in_reading_order(string text, int[] leftToRight)
    {
        var label = Add(text);

        Assert.Equal(leftToRight, Enumerable.Range(0, text.Length).OrderBy(i => label.CharacterBox(i).Center.X));
    }

    [Fact]
    public void A_localised_label_follows_the_language_and_names_the_translation_that_does_not_fit()
    {
        var label = Add("");
        label.Localized = new LocalizedString(locale => locale == Locale.German ? "Schlüsselanhänger" : "Key ring");
        Assert.True(label.Fits);
        // The German text is reported although the English one is on show, so a misfit comes to
        // light without switching languages.
        Assert.Equal(["Schlüsselanhänger"], label.Misfits());

        Localization.Selected = Locale.German;
        Assert.Equal(17, label.CharacterCount);
    }

    [Fact]
    public void Drawing_an_unchanged_label_allocates_nothing()
    {
        var label = Add("");
        label.Localized = new LocalizedString(_ => "the <b>same</b> again");
        label.Outline = Color.White;
        using var bitmap = new SkiaSharp.SKBitmap(16, 16);
        using var canvas = new SkiaSharp.SKCanvas(bitmap);
        var context = new DrawContext(canvas, Color.White, 1);
        // The first drawing may build what later ones reuse, so only the second is measured.
        label.Draw(context);

        // The counter belongs to this thread, so tests running on others do not disturb it.
        // Nothing else that allocates may come between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        label.Draw(context);
        _ = label.LocalBounds;
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_card_pictured_with_its_labels_shows_each_word_where_it_is_written()
    {
        var card = Drawing
            .Parse(
                """
                <svg viewBox="0 0 400 200">
                  <g id="card"><rect width="400" height="200" fill="#fff"/>
                    <rect id="word" class="marker" x="200" y="0" width="200" height="200"/></g>
                </svg>
                """,
                "card.svg"
            )
            .Build()
            .Find("card")!;
        var label = card.Find("word")!.AddLabel("HH", 120);
        label.Color = Color.Hex("#ff0000");

        // The bare drawing has no red, so all red found below comes from the label.
        Assert.Equal((0, 0), RedIn(card.Get<Drawn>().Part.Whole));
        var (left, right) = RedIn(card.WithLabels());
        Assert.Equal(0, left);
        Assert.True(right > 1000, $"only {right} red pixels where the word is written");
    }

    /// <summary>
    /// Counts clearly red pixels in each half. The split at 200 fits the card because its bitmap is
    /// 400 wide, like the drawing, and the word's rectangle starts at 200. The thresholds leave out
    /// pale pixels at the edges of letters.
    /// </summary>
    private static (int Left, int Right) RedIn(Sprite sprite)
    {
        using var bitmap = sprite.ToBitmap(400);
        var (left, right) = (0, 0);
        for (var y = 0; y < bitmap.Height; y++)
        for (var x = 0; x < bitmap.Width; x++)
            if (bitmap.GetPixel(x, y) is { Red: > 200, Green: < 60, Blue: < 60 })
                _ = x < 200 ? left++ : right++;
        return (left, right);
    }

    private static List<Rect> Boxes(Label label) =>
        [.. Enumerable.Range(0, label.CharacterCount).Select(label.CharacterBox)];

    /// <summary>
    /// Collects the distinct colours along one row of pixels, 20 away from the middle of the box.
    /// The box is first carried from world units to screen pixels.
    /// </summary>
    private static HashSet<Color> ColorsIn(Snapshot picture, Rect box)
    {
        var pixels = box.Transformed(Camera.ScreenMatrix(isInterface: false));
        return
        [
            .. Enumerable
                .Range(0, (int)pixels.Width)
                .Select(x => picture.At(new(pixels.Min.X + x, pixels.Center.Y + 20))),
        ];
    }

    private Label Add(string text) =>
        host.Add("label")
            .Add(
                new Label
                {
                    Text = text,
                    FontSize = 1,
                    Size = new(6, 2.5f),
                }
            );
}
