/*
 * Turns one card drawing into 52 sprites, a back and a size, and keeps the result by path for
 * later calls. Load writes a variant of the drawing's SVG text for each card through Compose,
 * parses it and takes out the "card-face" group. Faces run suit by suit in the order of SuitNames,
 * so a card is at suit * 13 + rank - 1: the five of clubs is at 2 * 13 + 4 = 30.
 */
using System.Globalization;
using System.Text;

namespace Oddments.Locations.Swap;

/// <summary>
/// The 52 faces of the patience, made from one card drawing: its blank face, a rank drawn in the corners and its suit's
/// pips, red for hearts and diamonds, plum for clubs and spades. Made once and kept.
/// </summary>
public sealed class CardFaces
{
    private const string Red = "#b8434a";
    private const string Black = "#43293a";
    /// <summary>
    /// The order fixes the index of each face and its colour, since suits below 2 are red; the
    /// names are also part of the pip ids.
    /// </summary>
    private static readonly string[] SuitNames = ["hearts", "diamonds", "clubs", "spades"];
    private static readonly Dictionary<string, CardFaces> Made = [];

    private CardFaces(IReadOnlyList<Sprite> faces, Sprite back, Vector2 size) =>
        (Faces, Back, Size) = (faces, back, size);

    public IReadOnlyList<Sprite> Faces { get; }
    public Sprite Back { get; }

    /// <summary>The card's size in scene units.</summary>
    public Vector2 Size { get; }

    public static CardFaces Load(string path)
    {
        // Held while the faces are made, so a second caller waits and gets the same set. If a
        // parse throws, nothing is stored and the next call tries again.
        lock (Made)
        {
            if (Made.TryGetValue(path, out var made))
                return made;
            var source = Content.ReadText(path);
            var card = Drawing.Load(path);
            var faces = new List<Sprite>();
            for (var suit = 0; suit < 4; suit++)
            for (var rank = 1; rank <= 13; rank++)
                faces.Add(
                    Drawing
                        .Parse(Compose(source, SuitNames[suit], rank, suit < 2 ? Red : Black), $"{path}#{suit}-{rank}")[
                            "card-face"
                        ]
                        .Sprite!
                );
            var back = card["back"];
            return Made[path] = new CardFaces(faces, back.Sprite!, back.Area.Size / View.PixelsPerUnit);
        }
    }

    private static string Compose(string source, string suit, int rank, string colour)
    {
        var face = new StringBuilder("<g id=\"card-face\"><use href=\"#face-blank\"/>");
        // The invariant culture keeps 0.7 from being written as "0,7", which would spoil the
        // transform.
        void Use(string id, float x, float y, float scale, float turn = 0) =>
            face.Append(
                CultureInfo.InvariantCulture,
                $"<use href=\"#{id}\" transform=\"translate({x} {y}) rotate({turn}) scale({scale})\" fill=\"{(id.StartsWith("pip", StringComparison.Ordinal) ? colour : "none")}\" stroke=\"{colour}\"/>"
            );
        Use($"rank-{rank}", 12, 12, 1);
        Use($"pip-{suit}", 10, 48, 0.7f);
        // The second corner is the first turned half round about (62, 87): 12 + 112 = 124 and 12 +
        // 162 = 174.
        Use($"rank-{rank}", 112, 162, 1, 180);
        Use($"pip-{suit}", 114, 126, 0.7f, 180);
        Use($"pip-{suit}", 38, 59, 1.5f);
        face.Append("</g>");
        // The match is literal, so the drawing must spell the group exactly this way.
        return source.Replace("<g id=\"face\">", "<g id=\"face-blank\">").Replace("</svg>", face + "</svg>");
    }
}
