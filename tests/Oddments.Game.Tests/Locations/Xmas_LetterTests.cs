using Oddments.Locations.Xmas_Letter;
using Walk = Oddments.Workbench.Walkthroughs.Xmas_Letter;

namespace Oddments.Game.Tests.Locations;

public sealed class Xmas_LetterTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Xmas_Letter);

    public Xmas_LetterTests() => session.Start(LocName.Xmas_Letter);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    private DishesControl AtTheSink()
    {
        WaitForTheOpening();
        Walk.GoToKitchen(Player);
        return Player.See<DishesControl>();
    }

    private void Soap(DishesControl dishes)
    {
        Player.Drag("sponge", to: "clean-dish");
        Player.Listen();
        Player.Until(() => dishes.State == DishState.SOAPED, "the dish to be soaped", patience: 5);
    }

    [Fact]
    public void The_tap_rinses_only_a_soaped_dish_and_the_sponge_only_goes_back_once_all_three_are_racked()
    {
        var dishes = AtTheSink();
        Player.Tap("tap");
        Player.Listen();
        Player.Wait(1.2f);
        Assert.Equal(DishState.DIRTY, dishes.State);
        Assert.False(dishes._cleanDish.IsInteractionEnabled());

        for (var dish = 1; dish <= DishesControl.sTotalDishesCount; dish++)
        {
            Soap(dishes);
            Player.Tap("tap");
            Player.Wait(1.1f);
            Assert.Equal(DishState.CLEAN, dishes.State);
            Player.Drag("clean-dish", to: "rack-spot");
            Player.Wait(0.5f);
            Assert.Equal(dish, dishes.CleanedDishes);
            Assert.True(dishes._placedDishes[dish - 1].IsActive);
        }

        // A fourth go would soap a dish that is not there and rack it past the end of the rack.
        dishes.SpongeIsPlaced();
        Player.Wait(1.5f);
        Assert.Equal(DishState.DIRTY, dishes.State);
        Assert.True(dishes._sponge.isDecoy);
        Assert.Equal(DishesControl.sTotalDishesCount, dishes.CleanedDishes);
    }
}
