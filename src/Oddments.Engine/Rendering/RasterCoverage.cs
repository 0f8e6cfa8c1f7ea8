using System.Runtime.InteropServices;
using SkiaSharp;

namespace Oddments.Engine.Rendering;

/// <summary>
/// Where a raster holds paint, and where it is solid. A ring, a garland or a fan of light is mostly clear, and the
/// graphics card spends as much on a clear pixel as on any other, so such a raster is drawn piece by piece.
/// </summary>
internal sealed class RasterCoverage
{
    public static readonly RasterCoverage Whole = new(null, null);

    // Of a side of a tile, in pixels; only the largest rasters have larger tiles. Each tile is two triangles of one
    // mesh, so many cost little, but a tile much smaller would cost the graphics card more in corners than it saves.
    private const int LeastTile = 128;
    private const int MostTiles = 1024;

    // Smaller rasters cost little whichever way they are drawn.
    private const int LeastPixels = 4 * LeastTile * LeastTile;

    // Drawn whole unless this share of its tiles is clear: a few more triangles are cheap, but not free.
    private const float WorthSplitting = 0.3f;

    private const uint Solid = 0xFF000000;

    // Along each row of pixels, the longest run of opaque ones: a backdrop's, however far its edges reach.
    private readonly (int Start, int End)[]? solidRuns;

    private RasterCoverage(SKRect[]? pieces, (int, int)[]? solidRuns)
    {
        (Pieces, this.solidRuns) = (pieces, solidRuns);
        Core = solidRuns is null ? SKRectI.Empty : LargestSolid(solidRuns);
    }

    /// <summary>Tiles of pixels outside which all is clear; none when it is drawn whole.</summary>
    public SKRect[]? Pieces { get; }

    /// <summary>The largest rectangle of pixels that are all opaque; empty unless it was worth knowing.</summary>
    public SKRectI Core { get; }

    /// <param name="bitmap">Premultiplied, 32 bits to a pixel.</param>
    /// <param name="mayBeSolid">Whether it is large enough to hide much behind it, and worth knowing where it is opaque.</param>
    public static RasterCoverage Of(SKBitmap bitmap, bool mayBeSolid)
    {
        if (bitmap.Width * bitmap.Height < LeastPixels)
            return Whole;
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var (width, height) = (bitmap.Width, bitmap.Height);
        return new RasterCoverage(Painted(pixels, width, height), mayBeSolid ? SolidRuns(pixels, width, height) : null);
    }

    /// <summary>Whether every pixel of a rectangle of them is opaque.</summary>
    public bool IsSolid(SKRectI box)
    {
        if (solidRuns is null || box.Top < 0 || box.Bottom > solidRuns.Length || box.IsEmpty)
            return false;
        for (var y = box.Top; y < box.Bottom; y++)
            if (solidRuns[y].Start > box.Left || solidRuns[y].End < box.Right)
                return false;
        return true;
    }

    private static SKRect[]? Painted(ReadOnlySpan<uint> pixels, int width, int height)
    {
        var tile = Math.Max(LeastTile, (int)MathF.Ceiling(MathF.Sqrt(width * height / (float)MostTiles) / 32) * 32);
        var (across, down) = ((width + tile - 1) / tile, (height + tile - 1) / tile);
        // Smoothing spreads a pixel into the ones around it, so a tile holds paint if the pixels around it do.
        var painted = new bool[across * down];
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            var (first, last) = (Math.Max(y - 1, 0) / tile, Math.Min(y + 1, height - 1) / tile);

            // From each painted pixel found, on to the first that could mark another tile.
            for (var x = row.IndexOfAnyExcept(0u); x >= 0; )
            {
                var (left, right) = (Math.Max(x - 1, 0) / tile, Math.Min(x + 1, width - 1) / tile);
                for (var ty = first; ty <= last; ty++)
                    painted.AsSpan(ty * across + left, right - left + 1).Fill(true);
                var next = Math.Max(x + 1, (right + 1) * tile - 1);
                x = next < width && row[next..].IndexOfAnyExcept(0u) is >= 0 and var found ? next + found : -1;
            }
        }
        if (painted.Count(static tile => tile) > (1 - WorthSplitting) * painted.Length)
            return null;

        // Tile by tile, never merged: pieces that meet along a whole side, corner to corner, leave no seam when turned.
        var pieces = new List<SKRect>();
        for (var ty = 0; ty < down; ty++)
        for (var tx = 0; tx < across; tx++)
            if (painted[ty * across + tx])
                pieces.Add(
                    new SKRect(
                        tx * tile,
                        ty * tile,
                        Math.Min(width, (tx + 1) * tile),
                        Math.Min(height, (ty + 1) * tile)
                    )
                );
        return [.. pieces];
    }

    /// <summary>Of the rectangles that each row's longest run of opaque pixels leaves room for, the largest.</summary>
    private static SKRectI LargestSolid((int Start, int End)[] runs)
    {
        var (largest, area) = (SKRectI.Empty, 0L);
        for (var top = 0; top < runs.Length; top++)
        {
            var (start, end) = runs[top];
            for (var bottom = top; bottom < runs.Length; bottom++)
            {
                (start, end) = (Math.Max(start, runs[bottom].Start), Math.Min(end, runs[bottom].End));

                // Narrower with every row: once even all the rows left could not beat the largest, none can.
                if ((long)(end - start) * (runs.Length - top) <= area)
                    break;
                if ((long)(end - start) * (bottom - top + 1) > area)
                    (largest, area) = (
                        new SKRectI(start, top, end, bottom + 1),
                        (long)(end - start) * (bottom - top + 1)
                    );
            }
        }
        return largest;
    }

    private static (int, int)[]? SolidRuns(ReadOnlySpan<uint> pixels, int width, int height)
    {
        var runs = new (int Start, int End)[height];
        var any = false;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            for (var start = 0; start < width; )
            {
                var solid = row[start..].IndexOfAnyInRange(Solid, uint.MaxValue);
                if (solid < 0)
                    break;
                start += solid;
                var length = row[start..].IndexOfAnyInRange(0u, Solid - 1) is >= 0 and var end ? end : width - start;
                if (length > runs[y].End - runs[y].Start)
                    runs[y] = (start, start + length);
                start += length;
            }
            any |= runs[y].End > runs[y].Start;
        }
        return any ? runs : null;
    }
}
