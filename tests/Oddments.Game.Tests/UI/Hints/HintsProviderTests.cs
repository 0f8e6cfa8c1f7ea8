/*
 * Checks how bought hints are stored in the preferences and read back, and how the current step of
 * an item is worked out. Fresh HintsProvider instances stand in for later runs of the game,
 * sharing nothing with the first but the stored record. Steps completed in a visit are held apart
 * from that record and start again with each location.
 */
namespace Oddments.Game.Tests.UI.Hints;

public sealed class HintsProviderTests : IDisposable
{
    private const LocName Place = LocName.Meteorite;
    private const string Key = "loc_hint_state_Meteorite";

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_bought_hint_is_stored_at_once_and_outlives_the_game()
    {
        new HintsProvider().SaveHintUsed(Place, 3, 2);

        // Item 3 is index 3 and step 2 is stored as 1 << 2 = 4; details have their own array,
        // which stays at zero.
        Assert.Equal(
            $$"""{"locName":{{(int)Place}},"itemsHintState":[0,0,0,4,0,0,0,0,0,0,0,0,0,0,0],"itemsSecondState":[0,0,0,0,0,0,0,0,0,0,0,0,0,0,0]}""",
            Prefs.GetString(Key)
        );
        Assert.True(Prefs.Has("loc_hint_state_ComingSoon"));
        var later = new HintsProvider();
        Assert.True(later.IsHintUsed(Place, 3, 2));
        Assert.False(later.IsDetailedHintUsed(Place, 3, 2));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("null", false)]
    [InlineData("""{"locName":HERE,"itemsHintState":[1""", false)]
    [InlineData("""{"locName":HERE,"itemsHintState":"many"}""", false)]
    [InlineData("""{"locName":0,"itemsHintState":[1],"itemsSecondState":[]}""", false)]
    [InlineData("""{"locName":HERE,"itemsHintState":[1]}""", true)]
    [InlineData("""{"locName":HERE,"itemsHintState":[1],"itemsSecondState":[]}""", true)]
    public void A_damaged_record_starts_afresh_and_a_short_one_is_padded(string stored, bool keepsFirstHint)
    {
        // HERE becomes the place's number; a record that names another place is dropped like an
        // unreadable one.
        Prefs.SetString(Key, stored.Replace("HERE", $"{(int)Place}"));
        var hints = new HintsProvider();

        // Item 14 is the last of 15 entries, so writing it works only if a short or missing array
        // has been filled up.
        hints.SaveDetailedHintUsed(Place, 14, 0);

        Assert.Equal(keepsFirstHint, hints.IsHintUsed(Place, 0, 0));
        Assert.True(new HintsProvider().IsDetailedHintUsed(Place, 14, 0));
        Assert.False(new HintsProvider().IsHintUsed(LocName.FamilyHouse, 0, 0));
    }

    /// <summary>
    /// The first gap counts, so 0 and 2 give 1. Completing step 3 of an item with three steps
    /// leaves the index at 3, past the end.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, 2)]
    [InlineData(new[] { 0, 2 }, 1)]
    [InlineData(new[] { 0, 1, 2, 3 }, 3)]
    public void The_current_step_is_the_first_not_completed_in_this_visit(int[] completed, int expected)
    {
        var hints = new HintsProvider();
        List<HintData> data =
        [
            new("key", [.. Enumerable.Repeat(new HintStep(LocalizedString.Empty, LocalizedString.Empty), 3)]),
        ];
        hints.InitializeLocationState(1, data);
        Array.ForEach(completed, step => hints.CompleteStep(0, step));
        Assert.Equal(expected, hints.GetCurrentStepIndex(0));

        hints.InitializeLocationState(1, data);
        Assert.Equal(0, hints.GetCurrentStepIndex(0));
    }
}
