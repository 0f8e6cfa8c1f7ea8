/*
 * Plays one location to its end and checks what the player is shown next: an advertisement, a
 * dialog, both in turn or nothing, and which chapter is in view once a part is complete. Each case
 * starts a session at a given progress with Begin, enters the location from the main menu or its
 * map, and lets Play finish it. SitThrough then names and dismisses what came up, so that the map
 * or chapter menu behind it can be checked.
 */
using Oddments.Game.Tests.UI.Menus;
using Oddments.Services.StandIns;

namespace Oddments.Game.Tests.UI.Maps;

public sealed class AfterLocationTests : MenuTest
{
    public enum Visit
    {
        First,
        FirstByContinue,
        FirstAfterRating,
        FirstWithAdsRemoved,
        FirstWithLittleMemory,
        Replay,
        Abandoned,
    }

    [Theory]
    [InlineData(LocName.FamilyHouse, Visit.First, "")]
    [InlineData(LocName.Classroom, Visit.First, "ad")]
    [InlineData(LocName.Classroom, Visit.FirstWithLittleMemory, "")]
    [InlineData(LocName.Classroom, Visit.Abandoned, "")]
    [InlineData(LocName.AtomicStationGates, Visit.First, "PartCompletedDialog")]
    [InlineData(LocName.AtomicStationGates, Visit.FirstByContinue, "PartCompletedDialog")]
    [InlineData(LocName.AtomicStationGates, Visit.Replay, "ad")]
    [InlineData(LocName.Vacation, Visit.First, "PartCompletedDialog")]
    [InlineData(LocName.Supermarket, Visit.First, "PartCompletedDialog")]
    [InlineData(LocName.TheAgeMirror, Visit.First, "PartCompletedDialog")]
    [InlineData(LocName.HH_StevensHouse, Visit.First, "ad")]
    [InlineData(LocName.Xmas_Airport, Visit.First, "PartCompletedDialog")]
    [InlineData(LocName.RoadCafe, Visit.First, "RateDialog")]
    [InlineData(LocName.RoadCafe, Visit.FirstAfterRating, "ad")]
    [InlineData(LocName.RoadCafe, Visit.FirstByContinue, "")]
    [InlineData(LocName.RoadCafe, Visit.Replay, "ad")]
    [InlineData(LocName.Inside, Visit.First, "ad")]
    [InlineData(LocName.Treasures, Visit.First, "FacebookDialog")]
    [InlineData(LocName.Tram, Visit.First, "offer of 1000")]
    [InlineData(LocName.Yumi, Visit.First, "offer of 500")]
    [InlineData(LocName.SabRoom, Visit.First, "ad, RemoveAdsDialog")]
    [InlineData(LocName.SabRoom, Visit.FirstWithAdsRemoved, "")]
    public void What_follows_a_location(LocName location, Visit visit, string expected)
    {
        // A replay starts with the progress one enum value further on, so the location being
        // entered already lies behind the player.
        Begin(visit == Visit.Replay ? location + 1 : location);
        if (visit == Visit.FirstAfterRating)
            DataManager.SaveGameRated();
        if (visit == Visit.FirstWithAdsRemoved)
            DataManager.SaveRemoveAds();
        if (visit == Visit.FirstWithLittleMemory)
            Session.Host.MemoryMegabytes = 2048;

        // Continue enters the reached location without passing through its map, and the outcome
        // can differ: RoadCafe brings RateDialog when entered from the map but nothing by
        // continue.
        if (visit == Visit.FirstByContinue)
            Player.Tap("continue");
        else
        {
            OpenMapOf(location);
            Player.Tap($"{location} icon");
        }
        Play(location, completes: visit != Visit.Abandoned);

        // Join runs the lazy SitThrough to its end, so every dialog is closed before the
        // comparison; an empty sequence gives the empty string.
        Assert.Equal(expected, string.Join(", ", SitThrough()));
        // After a completed part the chapter menu is showing and there is no icon to tap. In the
        // other cases the map must still take a tap and start the location again.
        if (expected == nameof(PartCompletedDialog))
            return;
        Player.Tap($"{location} icon");
        Play(location, completes: false);
    }

    [Theory]
    [InlineData(LocName.AtomicStationGates, 1)]
    [InlineData(LocName.Vacation, 2)]
    [InlineData(LocName.Supermarket, 3)]
    [InlineData(LocName.TheAgeMirror, 4)]
    [InlineData(LocName.Portal, 4)]
    [InlineData(LocName.Xmas_Airport, 4)]
    public void A_completed_part_leads_to_the_next_chapter_or_the_last(LocName last, int expected)
    {
        Begin(last);
        OpenMapOf(last);
        Player.Tap($"{last} icon");
        Play(last);
        CloseDialog();

        Assert.True(IsShowing<PackageMenu>() && !IsShowing<Map>());
        // The index counts from zero: finishing the part that ends with AtomicStationGates turns
        // to 1, while TheAgeMirror, Portal and Xmas_Airport all end at 4.
        Assert.Equal(expected, Player.See<PackageCarouselView>().ActiveCellIndex);
    }

    /// <summary>
    /// The order matters: the advertisement is closed and given time to leave before Dialog is
    /// read, because a dialog may follow it, as in "ad, RemoveAdsDialog".
    /// </summary>
    private IEnumerable<string> SitThrough()
    {
        if (IsShowing<AdCard>())
        {
            yield return "ad";
            Player.Tap(Player.See<AdCard>().closeButton);
            Settle();
        }
        // Only the digits of the coin text are kept, so "x500" is reported as "offer of 500".
        if (Dialog is OneTimeOfferDialog offer)
            yield return $"offer of {string.Concat(offer.coinsCountText.Text.Where(char.IsDigit))}";
        else if (Dialog is { } dialog)
            yield return dialog.GetType().Name;
        // Closes whatever is open, including a dialog that appears after another has gone; only
        // the first one was named above.
        while (Dialog is not null)
            CloseDialog();
    }
}
