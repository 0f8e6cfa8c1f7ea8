/*
 * Checks what a location rebuilds from its saved state when it is started again, first after a
 * visit played by hand and then from a state written straight into the save, where finds are kept
 * as bits.
 */
using Oddments.Game.Tests.Fixtures;

namespace Oddments.Game.Tests.Toolkit;

public sealed class StepTests : IDisposable
{
    private readonly GameSession session = AtticTemplate.Session();

    public void Dispose() => session.Dispose();

    [Fact]
    public void A_resumed_visit_finds_what_was_played_placed_and_what_was_not_unplaced()
    {
        session.Start(AtticTemplate.Name);
        // The bowl is dragged to the cat as part of finding the bell, so the saved find has to
        // bring the placement back.
        session.Player.Find("bell", () => session.Player.Drag("bowl", to: "cat"));
        session.Player.LeaveLocation();
        session.Start(AtticTemplate.Name);

        Assert.True(session.Player["bowl"].Get<ItemDefDrag>().IsPlaced, "the bowl was put down by the cat");
        Assert.False(session.Player["box"].Get<ItemInter>().IsPlaced, "the box was never moved");
    }

    [Fact]
    public void A_find_restored_without_the_find_that_led_to_it_leaves_that_one_to_be_found()
    {
        // As after a bought skip: the letter was taken, though the key that the lock wants never was.
        var letter = 1 << 2;
        DataManager.SaveLocationState(AtticTemplate.Name, letter);
        session.Start(AtticTemplate.Name);

        Assert.True(session.Player["cupboard-open"].IsActive, "the cupboard was opened on the way to the letter");
        session.Player.Find("key");
        // Finding the key adds bit 1 to the letter's bit 2: 4 | 2 = 6.
        Assert.Equal(letter | 1 << 1, DataManager.GetLocationState(AtticTemplate.Name));
    }
}
