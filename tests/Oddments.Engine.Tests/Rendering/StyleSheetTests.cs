using SkiaSharp;
using Svg.Skia;

namespace Oddments.Engine.Tests.Rendering;

/// <summary>A sheet of single classes is written into a drawing that shows parts again, and paints the same.</summary>
public sealed class StyleSheetTests
{
    private const string Classes = """
        /* the palette */ .red{fill:#c22} .wide,.edge{stroke:#124;stroke-width:12;}
        .late{fill:#2c2;opacity:.6}
        """;

    [Theory]
    [InlineData(Classes, false)]
    [InlineData(Classes + "g>rect{stroke-dasharray:8 8}", true)]
    [InlineData(Classes + ".red.late{fill:#fff}", true)]
    [InlineData(Classes + ".wide{stroke:#e80 !important}", true)]
    [InlineData(Classes + "@media print{.red{fill:#000}}", true)]
    public void A_sheet_of_single_classes_is_written_inline_and_any_other_is_kept_and_both_paint_the_same(
        string sheet,
        bool kept
    )
    {
        // A class over a presentation attribute, a later rule over an earlier, the element's own style over both, and
        // a group shown again by a <use>.
        var svg = $"""
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="0 0 400 200" width="400" height="200">
              <style>{sheet}</style>
              <rect class="red" fill="#00f" width="60" height="60"/>
              <rect class="red late" x="70" width="60" height="60"/>
              <rect class="late  red" style="fill:#fd0" x="140" width="60" height="60"/>
              <g id="tile" class="wide"><rect class="red" x="20" y="100" width="60" height="60"/></g>
              <use xlink:href="#tile" x="200"/>
              <circle class="edge" fill="none" cx="340" cy="60" r="40"/>
            </svg>
            """;

        var (assembled, _) = SvgSource.Assemble("styled.svg", svg, null);

        Assert.Equal(kept, assembled.Contains("<style"));
        Assert.Equal(Painted(svg), Painted(assembled));
    }

    private static byte[] Painted(string svg)
    {
        using var reader = new SKSvg();
        var picture = reader.FromSvg(svg)!;
        using var bitmap = new SKBitmap(400, 200);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        canvas.DrawPicture(picture);
        return bitmap.Bytes;
    }
}
