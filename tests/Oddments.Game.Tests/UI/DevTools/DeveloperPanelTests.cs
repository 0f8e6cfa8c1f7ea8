/*
 * Opens the hidden developer panel by repeated taps and checks its switches, coin button and
 * lists. Results are read mostly from the static DebugDataContainer and the stored preferences,
 * which the panel writes and also reads back when it opens. OpenPanel counts on the panel being
 * closed with no earlier taps made.
 */
using Oddments.Game.Tests.UI.Dialogs;

namespace Oddments.Game.Tests.UI.DevTools;

public sealed class DeveloperPanelTests : DialogTest
{
    [Fact]
    public void Every_tenth_tap_opens_the_panel_and_the_next_closes_it()
    {
        // Tap 10 opens the panel, tap 11 closes it and tap 20 opens it again, so the loop ends
        // with the panel open for the offer button below.
        for (var tap = 1; tap <= 20; tap++)
        {
            Tap("developer-opener");
            Assert.Equal(
                (tap % 10 == 0, tap % 10 == 0),
                (DebugDataContainer.IsDebugEnabled, Player.CanReach("add-coins"))
            );
        }

        Tap("show-offer-500");
        Player.Reach("OneTimeOfferDialog/buy");
        Assert.False(DebugDataContainer.IsDebugEnabled);
    }

    [Fact]
    public void The_switches_set_their_flags_and_the_fifth_tap_gives_coins()
    {
        var coins = Session.Coins;
        OpenPanel();
        Tap("developer-panel/colliders");
        Assert.Equal((true, false), (DebugDataContainer.ShowCollider, DebugDataContainer.ShowPlacingArea));

        // Four taps change nothing and only the fifth pays the 500 coins.
        Tap([.. Enumerable.Repeat("add-coins", 4)]);
        Assert.Equal(coins, Session.Coins);
        Tap("add-coins");
        Assert.Equal(coins + 500, Session.Coins);
    }

    [Fact]
    public void The_lists_offer_only_real_chapters_and_remember_a_choice()
    {
        OpenPanel();
        Assert.DoesNotContain("ComingSoon", Player["map-list"].Get<Dropdown>().Options);

        var third = Config.GetPartInfo(GamePartType.Part_2)!.startLocation + 2;
        Tap("map-list", "map-list-list/Part_2", "location-list", $"location-list-list/{third}");

        Assert.Equal(
            (GamePartType.Part_2, third),
            (DebugDataContainer.currentGamePartType, DebugDataContainer.currentLocation)
        );
        // Stored choices are offsets from zero: 1 for Part_2, and 2 for the location two after its
        // start. The location key ends in the part's name, so each part remembers its own.
        Assert.Equal((1, 2), (Prefs.GetInt("prev_map_selected"), Prefs.GetInt("prev_loc_selectedPart_2")));
    }

    [Theory]
    [InlineData(7, 99, LocName.Xmas_Airport)]
    [InlineData(-1, -5, LocName.FamilyHouse)]
    public void Stored_choices_out_of_range_become_the_nearest(int map, int location, LocName expected)
    {
        DebugDataContainer.SavePrevMapSelected(map);
        // The location is stored under the part that the bad map index is brought back to, because
        // that is the key the panel will read.
        DebugDataContainer.SavePrevLocationSelected(Config.GetPartTypeByLocation(expected), location);
        OpenPanel();

        Assert.Equal(expected, DebugDataContainer.currentLocation);
    }

    private void OpenPanel() => Tap([.. Enumerable.Repeat("developer-opener", 10)]);
}
