/*
 * Builds a part's map as an inactive node tree, which Map.Show later activates. Build lays the
 * drawing down, puts an icon at each location's marker, and hands the icons and their cover
 * pictures to a Map as parallel arrays. Both arrays come from the part's location list, so its
 * order decides which icon stands for which location. The covers are cut from the locations' own
 * scenes and cached, so that Pictures and Build share the same lazy sprites. The classes at the
 * end supply the part, from which the paths, the catalog key and the kinds of map and icon follow.
 */
namespace Oddments.UI.Maps;

/// <summary>
/// A part's map from content/maps. Its drawing has a marker for each location, named after it, and may have one called
/// "onward" for the icon that follows them.
/// </summary>
public abstract class MapTemplate(GamePartType part) : Template
{
    private const string IconRig = "maps/icon.svg";
    private const string IconFace = "maps/icon-face.svg";
    private const string Onward = "onward";

    /// <summary>The width of a scene that an icon shows when the scene has no "cover" marker.</summary>
    private const float DefaultCoverWidth = 1200;

    /// <summary>
    /// Parallel to Locations, with null where a location has no scene file. Such an icon keeps the
    /// "unknown" picture that BuildIcon gave it.
    /// </summary>
    private Lazy<Sprite>?[]? covers;

    /// <summary>
    /// The same key that MapMenu loads and releases the map by.
    /// </summary>
    public override string Key => GameConfig.GetMapCatalogKey(part);
    public override IEnumerable<string> Drawings => [Path, IconRig, IconFace];
    public override IEnumerable<Lazy<Sprite>> Pictures => Covers.OfType<Lazy<Sprite>>();

    /// <summary>
    /// The enum's name is the file's name: PartXmas is drawn in maps/PartXmas.svg.
    /// </summary>
    private string Path => $"maps/{part}.svg";
    private IEnumerable<LocName> Locations => GameConfig.Load().GetPartInfo(part)!.Locations;
    private Lazy<Sprite>?[] Covers => covers ??= [.. Locations.Select(CoverOf)];

    public override Node Build()
    {
        var art = new ScreenComposer(Path);
        var root = new Node(Key).SetActive(false);
        root.Add(new RectFrame { Size = Drawing.Load(Path).Size * Canvas.UnitsPerPixel });
        root.AddChild(art.Root);

        var captions = TextTable.Load("maps/texts.yaml");
        // Map numbers the icons by position, as startLocation + i, so the locations must run
        // without gaps in LocName order.
        MapIcon[] icons = [.. Locations.Select(location => Place(location.ToString()))];
        Sprite?[] pictures = [.. Covers.Select(cover => cover?.Value)];
        var map = root.Add(
            part == GamePartType.PartHalloween
                ? new MapHalloween
                {
                    GamePartType = part,
                    icons = icons,
                    iconsSprites = pictures,
                }
                : new Map
                {
                    GamePartType = part,
                    icons = icons,
                    iconsSprites = pictures,
                }
        );
        // The cast holds because BuildIcon makes a MapIconComingSoon for this id.
        if (Drawing.Load(Path).Find(Onward) is not null)
            map.comingSoonIcon = (MapIconComingSoon)Place(Onward);
        FadeInOnceLaidOut(root);
        return root;

        MapIcon Place(string id)
        {
            // The id must match both a caption in the text table and a marker in the drawing,
            // "onward" included.
            var icon = BuildIcon(id, captions[id].Text);
            root.AddChild(icon.Node).Position = art[id].Position;
            return icon;
        }
    }

    private static Lazy<Sprite>? CoverOf(LocName location)
    {
        var path = $"locations/{location}/scene.svg";
        return Content.Exists(path) ? new(() => CutCover(Drawing.Load(path))) : null;
    }

    private static Sprite CutCover(Drawing scene)
    {
        var window = Drawing.Load(IconFace)["picture"].Area.Size;
        var region = scene.Find("cover")?.Area ?? Rect.Around(scene.Size / 2, new(DefaultCoverWidth, scene.Size.Y));
        // The smaller ratio gives the largest cut of the window's shape that fits the region. For
        // a window of 200 by 100 and a region of 1200 by 900 the ratios are 6 and 9, so the cut is
        // 1200 by 600 about the region's centre, and 1/6 of that is the window's size again.
        var zoom = MathF.Min(region.Width / window.X, region.Height / window.Y);
        return scene.Root.Whole.Crop(Rect.Around(scene.Root.FromPivot(region.Center), window * zoom), 1 / zoom);
    }

    // The map takes a few frames to set its icons and scroll to the active one, which nobody should see.
    private static void FadeInOnceLaidOut(Node root)
    {
        var group = root.Add(new DrawGroup { Alpha = 0 });
        root.Add(
            new TweenPlayer(node => Tween.Value(node, 0, 1, 0.2f, alpha => group.Alpha = alpha).After(0.06f))
            {
                PlaysOnStart = true,
            }
        );
    }

    private MapIcon BuildIcon(string id, LocalizedString name)
    {
        var node = new Node($"{id} icon");
        var frame = node.Add(new RectFrame { Size = Drawing.Load(IconFace).Size * Canvas.UnitsPerPixel });
        // Map divides the anchored position by the map's size to get a share from 0 to 1, which
        // works only when measured from the bottom left corner.
        frame.AnchoredAt(0, 0);
        var rig = node.AddChild("frame").Add(Rig.Load(IconRig));
        rig.Mix = 0;
        var button = node.Add(new Button { GreysOut = false, ClickFeedback = SoundManager.PlayItemClickedSound });

        var face = new ScreenComposer(IconFace);
        node.AddChild(face.Root);
        // Stays in place when Initialize is given no picture, as it is for the onward icon.
        var picture = face.Picture("picture", face.Sprite(id == Onward ? Onward : "unknown"));
        var caption = face.Label("caption", name, 26, bold: false);

        var icon = node.Add(
            id == Onward
                ? new MapIconComingSoon
                {
                    selTr = frame,
                    skAnim = rig,
                    btn = button,
                    iconImage = picture,
                    caption = caption,
                }
            : part == GamePartType.PartXmas
                ? new MapIconXmas
                {
                    selTr = frame,
                    skAnim = rig,
                    btn = button,
                    iconImage = picture,
                    caption = caption,
                    markIcon = face.Image("holly"),
                }
            : new MapIcon
            {
                selTr = frame,
                skAnim = rig,
                btn = button,
                iconImage = picture,
                caption = caption,
            }
        );
        // The method is virtual, so a tap on the onward icon reports ComingSoon, which Map
        // ignores.
        button.Clicked += icon.clicked;
        return icon;
    }
}

public sealed class LarkfieldMapTemplate() : MapTemplate(GamePartType.Part_1);

public sealed class CogwellMapTemplate() : MapTemplate(GamePartType.Part_2);

public sealed class QuietPinesMapTemplate() : MapTemplate(GamePartType.Part_3);

public sealed class CountyMapTemplate() : MapTemplate(GamePartType.Part_4);

public sealed class KasumiMapTemplate() : MapTemplate(GamePartType.Part_5);

/// <summary>
/// This part gets a MapHalloween, which does not scroll.
/// </summary>
public sealed class HalloweenMapTemplate() : MapTemplate(GamePartType.PartHalloween);

/// <summary>
/// This part's location icons are of the kind that holly drops on.
/// </summary>
public sealed class ChristmasMapTemplate() : MapTemplate(GamePartType.PartXmas);
