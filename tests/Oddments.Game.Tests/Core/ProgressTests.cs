/*
 * Pins down how chapters, saved progress, quest seasons and coins behave, using the loaded game
 * config and a headless host with its own store. Tests write raw strings to that store or save
 * through the static DataManager, then read the result back through the game's own queries.
 * Because ResourceManager and DevelopmentUtils take the config in their constructors, a test
 * arranges the config and the saved values before it creates them. The expected numbers depend on
 * the shipped config and on the order of LocName, so a change to either can fail tests here.
 */
namespace Oddments.Game.Tests.Core;

public sealed class ProgressTests : IDisposable
{
    private const ResourceType Coins = ResourceType.Coins;

    private readonly HeadlessHost host = new();
    private readonly GameConfig config = GameConfig.Load();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_location_is_in_exactly_one_chapter()
    {
        // Sorting the locations of all chapters must give 0 to 79 without a gap or a repeat: a
        // location in two chapters would appear twice, and one in none would be missing.
        Assert.Equal(
            Enumerable.Range(0, 80),
            config.allParts.SelectMany(part => part.Locations).Select(l => (int)l).Order()
        );
        Assert.Equal(GamePartType.PartXmas, config.GetPartTypeByLocation(LocName.Xmas_Airport));
        Assert.Equal(GamePartType.ComingSoon, config.GetPartTypeByLocation(LocName.ComingSoon));
        Assert.Equal(14, config.GetLocIndexInPart(LocName.Vacation, GamePartType.Part_2));
        // A location outside the chapter gives -1 and no exception.
        Assert.Equal(-1, config.GetLocIndexInPart(LocName.BookStore, GamePartType.Part_2));
    }

    [Fact]
    public void A_location_that_two_chapters_claim_belongs_to_the_earlier_chapter()
    {
        // The two chapters differ only in partType and are listed with the later one first, so
        // their place in the list cannot be what decides.
        config.allParts = [new() { partType = GamePartType.Part_3 }, new() { partType = GamePartType.Part_2 }];

        Assert.Equal(GamePartType.Part_2, config.GetPartTypeByLocation(LocName.FamilyHouse));
    }

    [Fact]
    public void Progress_is_counted_in_finds_completions_and_tutorials_and_not_in_coins()
    {
        Dictionary<string, string> save = new()
        {
            ["location_state_Classroom"] = "11",
            ["location_completed_Garage"] = "1",
            ["location_completed_Tram"] = "0",
            ["tutorial_completed"] = "1",
            ["location_state_Tram"] = "garbled",
        };
        // 11 is 0b1011, which makes three finds; Garage and the tutorial add one each. The "0" and
        // the unreadable text add nothing: 3 + 1 + 1 = 5.
        Assert.Equal(5, DataManager.ProgressIn(save));

        save["resource_count_Coins"] = "90000";
        save["location_state_Classroom"] = "3";
        // 3 is 0b11, so Classroom now gives two finds: 2 + 1 + 1 = 4, and the 90000 coins change
        // nothing.
        Assert.Equal(4, DataManager.ProgressIn(save));
    }

    [Fact]
    public void A_player_who_buys_nothing_can_get_on()
    {
        // The fullest place: the fifteen cards that a hint record holds, each hint bought, three details and two skips.
        var longestPlace =
            15 * config.coinsResourceForHint
            + 3 * config.coinsResourceForDetailedHint
            + 2 * config.coinsResourceForSkip;
        // The starting coins alone must cover the whole sum, with no clip watched.
        Assert.True(config.defaultCoinsCount >= longestPlace, $"{config.defaultCoinsCount} < {longestPlace}");

        // Then one clip pays for whatever the player is short of.
        var dearest = new[]
        {
            config.coinsResourceForSkip,
            config.coinsResourceForHint + config.coinsResourceForDetailedHint,
            config.coinsResourceForMiniGameHint,
        }.Max();
        // The second candidate adds the plain and the detailed hint, so one clip has to pay for
        // both together.
        Assert.True(config.coinsCountForRewarded >= dearest);
    }

    [Fact]
    public void Continue_passes_over_the_side_quests_and_rests_at_the_last_location()
    {
        _ = new DevelopmentUtils(config);
        CompleteUpTo(LocName.Classroom);
        DataManager.SaveLocationCompleted(LocName.Dormitory, true);
        Assert.Equal(2, DataManager.GetActiveLocName(config.allParts[0]));

        CompleteUpTo(LocName.TheAgeMirror);
        Assert.Equal(16, DataManager.GetActiveLocName(config.allParts[0]));
        Assert.Equal(LocName.HH_TrainStation, DataManager.GetActiveLocNameEndToEndIndex());
        Assert.Equal(LocName.InTheDungeon, DataManager.GetActiveLocNameEndToEndIndexNoQuest());

        // With Portal completed, the first query moves on to ComingSoon, while the one without
        // quests has nowhere further to go and returns Portal again.
        CompleteUpTo(LocName.Portal);
        Assert.Equal(LocName.ComingSoon, DataManager.GetActiveLocNameEndToEndIndex());
        Assert.Equal(LocName.Portal, DataManager.GetActiveLocNameEndToEndIndexNoQuest());
    }

    /// <summary>
    /// The values cover a negative number, a word, an empty string and a number beyond int.MaxValue
    /// (2147483647).
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("many")]
    [InlineData("")]
    [InlineData("99999999999")]
    public void A_damaged_value_reads_as_absent(string damaged)
    {
        foreach (var key in (string[])["resource_count_Coins", "location_state_Pub", "location_completed_Pub"])
            host.Store.Set(key, damaged);

        // An absent coin count means the config's starting amount, not zero, so damage does not
        // leave the player without coins.
        Assert.Equal(config.defaultCoinsCount, new ResourceManager(config).GetResourceCount(Coins));
        Assert.Equal(0, DataManager.GetLocationState(LocName.Pub));
        Assert.False(DataManager.IsLocationCompleted(LocName.Pub));
    }

    /// <summary>
    /// Both end days belong to the window. A start after the end wraps round the new year: 300 to
    /// 20 holds 366 and 1 but not 21 or 299. Equal days leave the quest open all year.
    /// </summary>
    [Theory]
    [InlineData(10, 20, new[] { 10, 20 }, new[] { 9, 21 })]
    [InlineData(300, 20, new[] { 300, 366, 1, 20 }, new[] { 21, 150, 299 })]
    [InlineData(50, 50, new[] { 1, 49, 50, 51, 366 }, new int[0])]
    public void A_quest_is_in_season_within_its_window(int start, int end, int[] open, int[] closed)
    {
        config.allParts =
        [
            new()
            {
                partType = GamePartType.PartXmas,
                startDay = start,
                endDay = end,
            },
        ];
        // The static query below takes no config, so the object is constructed first, after the
        // seasons are set.
        _ = new DevelopmentUtils(config);

        // Filtering the open and closed days together must return just the open ones, so a day
        // wrongly let in fails as well as one wrongly kept out.
        Assert.Equal(
            open,
            open.Concat(closed).Where(day => DevelopmentUtils.IsQuestInActiveDate(GamePartType.PartXmas, day))
        );
    }

    [Fact]
    public void Added_coins_can_be_spent_at_once_but_are_shown_only_when_told()
    {
        host.Store.Set("resource_count_Coins", "3");
        var purse = new ResourceManager(config);
        var prices = new ResourceABTestFacade(purse);
        List<int> announced = [];
        purse.OnResourceCountChanged += (amount, _) => announced.Add(amount);
        Assert.False(prices.HasEnoughResourceForSkip());

        // 3 + 97 = 100 coins, just the price of a skip. Nothing is announced here; the 40 comes
        // from the next call.
        purse.AddResource(97, Coins);
        purse.SetResourceForUI(40, Coins);
        Assert.True(prices.HasEnoughResourceForSkip());
        Assert.Equal((40, "100"), (purse.GetResourceCountForUI(Coins), host.Store.Get("resource_count_Coins")));

        prices.UseResourceForHint();
        prices.UseResourceForSkip();
        // After the hint 80 coins are left and the skip costs 100. Listeners are told the full
        // price, while both the saved and the shown count stop at zero.
        Assert.Equal([40, -20, -100], announced);
        Assert.Equal((0, "0"), (purse.GetResourceCountForUI(Coins), host.Store.Get("resource_count_Coins")));
    }

    [Fact]
    public void A_full_purse_does_not_overflow_into_debt()
    {
        DataManager.SaveResource(int.MaxValue - 1, Coins);
        var purse = new ResourceManager(config);

        // Plain int addition would wrap round to a negative count; the sum is held at
        // int.MaxValue.
        purse.AddResource(50, Coins);

        Assert.Equal(int.MaxValue, purse.GetResourceCount(Coins));
    }

    /// <summary>
    /// Completes everything from FamilyHouse up to and including the given location in enum order,
    /// side quests in between too. Calls build on one another, as nothing is cleared.
    /// </summary>
    private static void CompleteUpTo(LocName last)
    {
        for (var location = LocName.FamilyHouse; location <= last; location++)
            DataManager.SaveLocationCompleted(location, true);
    }
}
