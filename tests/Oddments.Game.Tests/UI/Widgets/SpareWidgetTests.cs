/*
 * Assembles four widgets from nodes in the session of the base class, since no prefab or screen
 * wires their fields for them. Each test sets the references first, starts the widget by its own
 * setup call or by stepping the session, and then measures what is drawn. The local Frame helper
 * supplies sized frames under a canvas, and Card the picture for the tests that need its shape.
 */
using Oddments.Game.Tests.UI.Dialogs;

namespace Oddments.Game.Tests.UI.Widgets;

/// <summary>Widgets that no screen uses yet, each put into the main scene.</summary>
public sealed class SpareWidgetTests : DialogTest
{
    /// <summary>
    /// Twice as wide as high, a ratio that the map test counts on. The drawing is parsed anew at
    /// each access, so two users do not share a sprite.
    /// </summary>
    private static Sprite Card =>
        Drawing
            .Parse(
                """<svg viewBox="0 0 200 100"><rect width="200" height="100" fill="#fff"/><path d="M50 50h100" class="ink"/></svg>"""
            )
            .Root.Whole;

    [Fact]
    public void The_wheel_of_languages_turns_with_the_pointer_and_enlarges_the_one_in_the_middle()
    {
        // At a height of 140 a cell, 700 has room for five, so the three languages are visible
        // together.
        var node = Frame(new(900, 700)).Node;
        var wheel = node.Add(
            new LocaleCarouselView
            {
                Scroller = node.Add(new Scroller { ScrollDirection = Axis.Vertical }),
                CellTemplateInternal = new(Cell),
                CellSize = new(900, 140),
            }
        );
        List<string> clicked = [];
        // The action passes on the code held by the item's data, which shows at the end that the
        // clicked cell is bound to the right language.
        wheel.Setup([
            .. Locale.All.Select(
                (locale, i) =>
                    new LocaleItemData(locale.NativeName, locale.Name, locale.Code, i)
                    {
                        OnClickedAction = data => clicked.Add(data.localeCode),
                    }
            ),
        ]);

        Player.Press(View.Size / 2);
        Player.MoveTo(View.Size / 2 + new Vector2(0, 100), seconds: 1);
        Player.Release();
        // The sizes below are those of a wheel at rest, so it has to come to a stop before they
        // are read.
        Settle();

        // Y points upwards in the scene, so descending order reads the cells from top to bottom,
        // as Locale.All lists them.
        var cells = node.FindAll<LocaleCell>()
            .Where(cell => cell.IsVisible)
            .OrderByDescending(cell => cell.Node.Position.Y)
            .ToList();
        Assert.Equal(Locale.All.Select(locale => locale.NativeName), cells.Select(cell => cell.localeNameTxt.Text));
        // Font sizes are kept in scene units, hence the conversion to canvas units; rounding takes
        // out the float error. Only the cell in the middle has the larger 90.
        Assert.Equal(
            [75, 90, 75],
            cells.Select(cell => MathF.Round(cell.localeNameTxt.FontSize * Canvas.UnitsPerSceneUnit))
        );
        cells[1].Clicked();
        Assert.Equal([Locale.All[1].Code], clicked);

        static LocaleCell Cell()
        {
            var cell = new Node("cell");
            return cell.Add(
                new LocaleCell
                {
                    bg = cell.Add(new RectRenderer { Area = Rect.Around(Vector2.Zero, new Vector2(4, 0.65f)) }),
                    localeNameTxt = cell.AddChild("name").Add(new Label { Wraps = false }),
                    defColor = Color.White,
                    selectedColor = DialogComposer.Accent,
                }
            );
        }
    }

    [Fact]
    public void A_code_grows_from_where_it_lay_and_glows_before_it_can_be_tapped_away()
    {
        var root = Session.Host.Add("effect");
        var code = Session.Host.Add("code").Add(new SpriteRenderer { Sprite = Card });
        // Away from the centre, so that the copy's start where the code lay differs from its end
        // at zero.
        code.Node.Position = new(4, -2, 0);
        var veil = root.AddChild("veil").Add<RectRenderer>();
        // The scale of 4 set here is the size that the copy grows to, as the range checked below
        // shows.
        var copy = root.AddChild(new Node("copy") { LocalScale = new(4) }).Add(new SpriteRenderer { Sprite = Card });
        var effect = root.Add(
            new CodeItemFX
            {
                originCI = code,
                codeItemTr = copy.Node,
                darkBg = veil,
                darkBgTransparency = 0.7f,
                clickCatcher = root.AddChild("catcher").Add(BoxCollider.Over(veil.Area)).Node.Add<ClickCatcher>(),
            }
        );
        // Read before showFX, which switches the code's node off.
        var whereItLay = code.Bounds;

        effect.showFX(() => Closes++);
        // The copy begins exactly over the code, despite its own scale of 4, so no jump is seen
        // when one replaces the other.
        Assert.InRange(Vector2.Distance(whereItLay.Max, copy.Bounds.Max), 0, 0.01f);
        // The code is hidden at once, but the catcher stays off so that an early tap cannot end
        // the effect.
        Assert.False(code.Node.IsActive || effect.clickCatcher.Node.IsActive);

        Player.Wait(2.5f);
        Assert.Equal((Vector2.Zero, true, 0), (copy.Node.Position.XY(), effect.clickCatcher.Node.IsActive, Closes));
        Assert.InRange(copy.Node.LocalScale.X, 3.7f, 4);
        Assert.InRange(copy.Material!.GetFloat(CodeItemFX.BURN_FX_PROP), 0.6f, 1);
        // Nothing is tapped here: the effect must have called back by itself within these five
        // seconds, and only once.
        Player.Wait(5);
        Assert.Equal(1, Closes);
    }

    [Fact]
    public void A_background_is_fitted_to_the_play_area_and_again_when_its_setting_changes()
    {
        // The pivot at 100,100 is the middle of the lower edge, so a fit that took the position
        // for the centre would miss both points.
        var standing = Drawing.Parse(
            """<svg viewBox="0 0 200 100"><rect id="bg" width="200" height="100" data-pivot="100 100"/></svg>"""
        );
        var resizer = Session
            .Host.Add("background")
            .Add(new SpriteRenderer { Sprite = standing["bg"].Whole })
            .Node.Add<LocationResizer>();
        var (bottom, top) = (GameManager.shared.bottomPoint, GameManager.shared.topPoint);
        AssertFitted();

        // Lowering the top point gives the second fit a different height to reach; a resizer that
        // kept its first result would fail.
        top.Position -= Vector3.UnitY;
        resizer.visibleAreaY = 0.4f;
        AssertFitted();

        void AssertFitted()
        {
            // The resizer does its work as the session steps, so the bounds are read only after
            // that.
            Session.Step(2);
            Assert.Equal(bottom.Position.Y, resizer.bgSr.Bounds.Min.Y, 0.01f);
            Assert.Equal(top.Position.Y, resizer.bgSr.Bounds.Max.Y, 0.01f);
        }
    }

    [Fact]
    public void A_map_fills_the_height_between_the_panels_and_keeps_its_shape()
    {
        // A square of 10 by 10 to begin with, so the ratio of 2 at the end can come only from the
        // picture.
        var map = Frame(new(10));
        map.Node.Add(new Image { Sprite = Card });
        var resizer = map.Node.Add(new MapResizer { canvasTr = Frame(new(3840, 2160)) });

        resizer.init();
        resizer.resize(bottomPanel: Frame(new(3840, 300)), topPanel: Frame(new(3840, 129)));

        Assert.Equal(1800, map.Height, 0.1f);
        Assert.Equal(2, map.Width / map.Height, 0.05f);
    }

    /// <summary>
    /// Each call makes a separate canvas, so the map, its canvas frame and the panels have no
    /// parent in common.
    /// </summary>
    private RectFrame Frame(Vector2 size) =>
        Session.Host.Add("canvas").Add<Canvas>().Node.AddChild("frame").Add(new RectFrame { Size = size });
}
