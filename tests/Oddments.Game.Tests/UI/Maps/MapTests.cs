/*
 * Checks the chapter maps from the player's side: how icons unlock, when a tap on one counts, how
 * they are laid out and drawn, and what happens when a load fails. Most tests begin at a reached
 * location, open a map either by tapping through the menus or directly with OpenMapOf, tap an
 * icon, and then look at Session.Location or let Play confirm which room started. The stored
 * number of the last opened location decides whether a map still has an unlocking to play, so
 * tests that need one set it before the map is shown.
 */
using Oddments.Game.Tests.UI.Menus;

namespace Oddments.Game.Tests.UI.Maps;

public sealed class MapTests : MenuTest
{
    /// <summary>
    /// Looked up at each use, so a map that has been closed and opened again is not confused with
    /// the earlier one.
    /// </summary>
    private Map Map => Player.See<Map>();

    [Fact]
    public void A_newly_opened_location_is_played_out_once_and_takes_no_tap_until_then()
    {
        Begin(LocName.Meteorite);
        // The stored number is behind the progress of Meteorite, so the map has a change to play:
        // the icon at index 1 turns completed and the one at index 2 unlocks.
        Prefs.SetInt("prev_las_loc_opened_Part_1", 1);
        ShowFirstMap();
        Assert.Equal(["completed_idle_code", "completed_code", "unlock_green_code", "locked_idle_code"], States());
        // This tap falls while the unlocking plays, so no location may have started even after a
        // long wait.
        Player.Tap("Meteorite icon");
        Settle();
        Assert.Null(Session.Location);

        string[] atRest = ["completed_idle_code", "completed_idle_code", "active_green_idle_code", "locked_idle_code"];
        Assert.Equal(atRest, States());
        Assert.Equal([true, true, true, false], Map.icons[..4].Select(icon => icon.btn.Interactable));
        // The second showing must start at rest, which proves that the change was recorded as
        // seen.
        Player.Tap("back");
        ShowFirstMap();
        Assert.Equal(atRest, States());

        IEnumerable<string?> States() => Map.icons[..4].Select(icon => icon.skAnim.Current?.Name);

        // Works from the main menu and from the chapters alike, since back from the map leads to
        // the chapters, where the first tap is skipped. It returns as soon as the first icon has
        // an animation, early enough to catch the unlocking.
        void ShowFirstMap()
        {
            if (IsShowing<MainMenu>())
                Player.Tap("chapters");
            Player.Tap("chapter 1/card");
            Player.Until(() => IsShowing<Map>() && Map.icons[0].skAnim.Current is not null);
        }
    }

    [Theory]
    [InlineData("on the icon")]
    [InlineData("beside the icons")]
    public void The_taps_of_a_run_that_began_before_the_map_came_in_wait_for_a_pause(string where)
    {
        Begin(LocName.Meteorite);
        Prefs.SetInt("prev_las_loc_opened_Part_1", 1);
        Player.Tap("chapters");
        Player.Tap("chapter 1/card");
        Player.Until(() => IsShowing<Map>() && Map.icons[0].skAnim.Current is not null);

        // As a player goes on tapping through a speech where the icon comes in, long after its change has played.
        // Only the run's last tap lands on the icon where taps beside it came first, on the snow below it.
        var beside = Player.Reach("Meteorite icon") + new Vector2(0, 260);
        // The sixteen taps are half a CalmTime apart, so the pause the map waits for never comes
        // between them. In the second case taps 0 to 14 land beside the icon and only tap 15 lands
        // on it, and that one must not count either.
        for (var tap = 0; tap < 16; tap++)
        {
            if (where == "on the icon" || tap == 15)
                Player.Tap("Meteorite icon");
            else
                Player.Tap(beside);
            Player.Wait(Map.CalmTime / 2);
        }
        Assert.Null(Session.Location);

        // With the half pause after the last tap this makes one and a half CalmTime without a tap,
        // enough for the next one to be taken as a choice.
        Player.Wait(Map.CalmTime);
        Player.Tap("Meteorite icon");
        Player.Until(() => Session.Location is not null, "the location");
    }

    [Fact]
    public void A_tap_where_the_pointer_rested_as_the_map_came_in_is_no_choice_until_the_pointer_has_moved()
    {
        Begin(LocName.Meteorite);
        Player.Tap("chapters");
        Player.Tap("chapter 1/card");
        Player.Until(() => IsShowing<Map>() && Map.icons[0].skAnim.Current is not null);
        var icon = Player.Reach("Meteorite icon");

        // The map comes in under a pointer that rests on the icon, as after a speech tapped through there.
        Player.MoveTo(icon);
        Map.Show(isFromPackMenu: false, out _, null);
        Map.EnableInteraction(true);
        // Three times the CalmTime passes before the tap, so what holds it back is the resting
        // pointer and not a pause that was too short.
        Player.Wait(Map.CalmTime * 3);
        Player.Tap(icon);
        Player.Wait(Map.CalmTime * 2);
        Assert.Null(Session.Location);

        // Moves three times ReachPixels away, clearly more than a tremble of the pointer, after
        // which a tap on the same icon counts.
        Player.MoveTo(icon + new Vector2(3 * Map.ReachPixels, 0));
        Player.Wait(Map.CalmTime * 2);
        Player.Tap("Meteorite icon");
        Player.Until(() => Session.Location is not null, "the location");
    }

    [Fact]
    public void On_every_map_an_icon_comes_into_view_with_the_one_before_and_overlaps_none()
    {
        Begin(LocName.Classroom);
        var view = Rect.Around(Vector2.Zero, View.Size / View.PixelsPerUnit);
        foreach (var part in Session.Get<GameConfig>().allParts)
        {
            OpenMapOf(part.startLocation);
            Assert.Equal(part.Locations, Map.icons.Select(icon => icon.LocName));
            foreach (var (i, icon) in Map.icons.Index())
            {
                Map.NavigateTo(icon);
                // A union with the view equals the view only if nothing sticks out, so this holds
                // when both icons lie wholly inside it. The first icon has none before it and is
                // paired with itself.
                Assert.Equal(view, view.Union(AreaOf(icon)).Union(AreaOf(Map.icons[Math.Max(i - 1, 0)])));
                // An icon overlaps itself, so exactly one match means that it touches no other.
                Assert.Single(Map.icons, other => AreaOf(other).Overlaps(AreaOf(icon)));
            }
            Assert.Empty(Player.See<MapMenu>().Node.FindAll<Label>().SelectMany(label => label.Misfits()));
            Player.See<MapMenu>().Hide();
        }

        static Rect AreaOf(MapIcon icon) => icon.selTr.Bounds.Transformed(icon.Node.LocalToWorld);
    }

    [Fact]
    public void An_icon_shows_a_cutting_of_its_locations_scene()
    {
        Begin(LocName.Classroom);
        OpenMapOf(LocName.Classroom);
        var scene = Drawing.Load("locations/FamilyHouse/scene.svg");
        // The point compared is the centre of the element named cover where the scene has one, and
        // otherwise the centre of the whole drawing.
        var middle = scene.Root.FromPivot(scene.Find("cover")?.Area.Center ?? scene.Size / 2);

        var (wanted, shown) = (scene.Root.Whole.ColorAt(middle), Map.icons[0].iconImage.Sprite!.ColorAt(Vector2.Zero));
        // Compares the colours as points in RGB space and allows a distance of 0.15; alpha is left
        // out.
        Assert.Equal(0, new Vector3(wanted.R - shown.R, wanted.G - shown.G, wanted.B - shown.B).Length(), 0.15f);
    }

    [Fact]
    public void The_icon_after_the_last_leads_nowhere_and_leaves_the_map_alive()
    {
        Begin(LocName.DagsOffice);
        OpenMapOf(LocName.Tram);
        Player.Tap("onward icon");
        // Playing Tram right afterwards shows that the tap on the onward icon neither started
        // anything nor blocked the map.
        Player.Tap("Tram icon");
        Play(LocName.Tram);
    }

    [Fact]
    public void A_location_that_cannot_be_loaded_is_reported_and_the_map_goes_on_as_before()
    {
        Begin(LocName.Meteorite);
        // Has to come after Begin, which puts an empty room for every location into the catalog.
        Session.Application.Catalog.Remove(nameof(LocName.Meteorite));
        OpenMapOf(LocName.Meteorite);
        Player.Tap("Meteorite icon");
        Settle();
        Assert.IsType<ErrorInfoDialog>(Dialog);
        CloseDialog();

        Player.Tap("Classroom icon");
        Play(LocName.Classroom, completes: false);
        // The map must have survived both the failed load and the visit without a second one being
        // added to the scene.
        Assert.Single(Session.World.Scene.Root.FindAll<Map>());
    }

    [Fact]
    public void A_map_that_cannot_be_loaded_is_reported_over_the_menu_it_was_opened_from()
    {
        Begin(LocName.Meteorite);
        Session.Application.Catalog.Remove("Map_Part_1");
        OpenMapOf(LocName.Meteorite);

        Assert.IsType<ErrorInfoDialog>(Dialog);
        Assert.True(IsShowing<PackageMenu>() && !IsShowing<MapMenu>());
    }

    [Fact]
    public void In_debug_mode_any_icon_starts_the_chosen_location_and_its_end_leads_to_the_chapters()
    {
        Begin(LocName.Meteorite);
        try
        {
            // The flag is static and would outlive this session, so it is switched off in the
            // finally block even when an assertion fails.
            DebugDataContainer.IsDebugEnabled = true;
            OpenMapOf(LocName.Meteorite);
            DebugDataContainer.currentLocation = LocName.Bridge;
            // The tapped icon only triggers the start; Play asserts that the room entered is
            // Bridge, the one set above.
            Player.Tap("Meteorite icon");
            Play(LocName.Bridge);
            Assert.True(IsShowing<PackageMenu>());
        }
        finally
        {
            DebugDataContainer.IsDebugEnabled = false;
        }
    }
}
