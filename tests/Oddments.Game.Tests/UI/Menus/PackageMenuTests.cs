/*
 * Checks the chapter menu: which cards open a map, how a locked one refuses, how the carousel is
 * turned, and when the promotion and the hidden console appear. Each test begins at a reached
 * location, which decides what is unlocked, and enters through the chapters button. Where a card
 * may be locked, the tap goes to its place on the screen, and the result is read from the scene,
 * the button's position or the sounds heard.
 */
namespace Oddments.Game.Tests.UI.Menus;

public sealed class PackageMenuTests : MenuTest
{
    [Theory]
    [InlineData(LocName.Classroom, "chapter 1/card", GamePartType.Part_1)]
    [InlineData(LocName.AtomicStationGates, "chapter 2/card", null)]
    [InlineData(LocName.DagsOffice, "chapter 2/card", GamePartType.Part_2)]
    [InlineData(LocName.Meteorite, "halloween", null)]
    [InlineData(LocName.PoliceOffice, "halloween", GamePartType.PartHalloween)]
    public void Only_an_unlocked_chapter_or_quest_opens_its_map(LocName reached, string button, GamePartType? expected)
    {
        Begin(reached);
        Player.Tap("chapters");
        // Taps the button's place on the screen instead of naming it, so the same step serves
        // locked and unlocked cards.
        Player.Tap(Canvas.WorldToScreen(Player[button].Position.XY()));
        Settle();
        // Searches the whole scene, so a locked card passes only if no map was created at all.
        Assert.Equal(expected, Session.World.Scene.Root.Find<Map>()?.GamePartType);
    }

    [Fact]
    public void A_locked_quest_answers_a_tap_with_a_shake_and_a_soft_no()
    {
        Begin(LocName.Meteorite);
        Player.Tap("chapters");
        var button = Player["halloween"];
        var rest = button.LocalPosition.X;
        var heard = new List<string>();
        // Subscribed after the menu has been opened, so the sound of that tap is not in the list.
        Soundscape.Current.Started += sound => heard.Add(sound.Clip.Name);
        var middle = Canvas.WorldToScreen(button.Position.XY());

        Player.Tap(middle);
        Player.Wait(0.1f);
        // The second tap falls into the shake that is still running: the button is away from its
        // rest, and the sound must have been heard only once.
        Player.Tap(middle);
        Assert.NotEqual(rest, button.LocalPosition.X, 0.01f);
        Assert.Equal(["ui-denied"], heard);

        Player.Wait(0.5f);
        Assert.Equal(rest, button.LocalPosition.X, 0.001f);
        // Leaving the menu in the middle of a shake must put the button back at once, or it would
        // stand askew on the next visit.
        Player.Tap(middle);
        Player.Tap("back");
        Assert.Equal(rest, button.LocalPosition.X, 0.001f);
        Assert.Null(Session.World.Scene.Root.Find<Map>());
    }

    [Fact]
    public void A_tilted_card_keeps_its_angle_as_the_carousel_turns_until_a_drag_ends()
    {
        Begin(LocName.Classroom);
        Player.Tap("chapters");
        var card = Player["chapter 1"].Find<PackageCell>()!;

        card.UpdateTargetAngle(12);
        Player.Tap("next");
        Settle();
        Assert.Equal(12, card.Node.Rotation, 0.01f);

        // Ends the drag by calling the handler directly; the angle has to be zero immediately,
        // with no wait in between.
        card.onEndDrag();
        Assert.Equal(0, card.Node.Rotation, 0.01f);
    }

    [Fact]
    public void The_arrows_and_dots_turn_to_a_chapter_and_its_dot_lights()
    {
        Begin(LocName.Classroom);
        Player.Tap("chapters");
        var dots = Player["dots"].FindAll<DotCarouselPackMenu>();
        // The null entry reads the dot before any tap. Previous at 0 stays at 0, next leads to 1,
        // the fifth dot to 4, and next at 4 stays there, so the carousel stops at both ends
        // instead of going round.
        Assert.Equal(
            [0, 0, 1, 4, 4],
            new[] { null, Player["previous"], Player["next"], dots[4].Node, Player["next"] }.Select(LitAfter)
        );

        int LitAfter(Node? button)
        {
            if (button is not null)
                Player.Tap(button);
            Player.Wait(0.5f);
            return dots.FindIndex(dot => dot.IsActive);
        }
    }

    [Fact]
    public void After_the_story_the_promotion_is_offered_on_every_visit_until_its_page_was_opened()
    {
        Begin(LocName.Portal);
        Assert.False(IsOffered());
        DataManager.SaveLocationCompleted(LocName.Portal, true);
        // Two calls are two visits, and both must bring the offer.
        Assert.True(IsOffered() && IsOffered());
        DataManager.SaveStoreOpened();
        Assert.False(IsOffered());
        // Once the page has been opened the dialog stays away, but the promotion can still be
        // found in the menu.
        Assert.True(Player["promotion"].IsActive);

        // Starts and ends on the main menu, closing the dialog if there was one, so calls can
        // follow one another.
        bool IsOffered()
        {
            Player.Tap("chapters");
            Settle();
            var isOffered = Dialog is not null;
            if (isOffered)
                CloseDialog();
            Player.Tap("back");
            return isOffered;
        }
    }

    [Fact]
    public void Every_text_of_the_menus_fits_in_every_language()
    {
        Begin(LocName.Portal);
        Player.Tap("chapters");
        Player.Tap("next");
        Player.Tap("next");
        Settle();
        Assert.Empty(Player["menus"].FindAll<Label>().SelectMany(label => label.Misfits()));
    }

    [Fact]
    public void The_tenth_tap_on_the_hidden_control_shows_the_console_and_the_next_hides_it()
    {
        Begin(LocName.Classroom);
        Player.Tap("chapters");
        for (var taps = 1; taps <= 11; taps++)
        {
            Player.Tap("console");
            // Only the tenth tap finds the console showing; the eleventh has already hidden it
            // again.
            Assert.Equal(taps == 10, IsShowing<LogConsole>());
        }
    }
}
