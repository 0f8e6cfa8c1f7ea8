/*
 * Plays the tutorial of the family house from chosen points of progress and checks its tips, its
 * pointing hand, the blocked HUD and the flag that marks it completed. StartTutorial stores the
 * found things as a bit mask, loads the main scene and steps until a tip is up. House casts the
 * session's current location, so a test reads it only once that location has been started. From
 * there the tests act through Player, whose waits and searches move the session on. xUnit makes a
 * new instance for each test case, so each has a session of its own, which Dispose ends.
 */
using Oddments.Locations.FamilyHouse;

namespace Oddments.Game.Tests.UI;

public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// The order matches the bits of the stored mask: the lowest clear bit is the index of the
    /// thing to be found next. In the cases below, 0b0101111 lacks bit 4, so the box comes first
    /// although bit 5 is set.
    /// </summary>
    private static readonly string[] Things = ["milk", "slipper", "cupboard", "bread", "box", "fridge", "medal"];

    private readonly GameSession session = new();

    private Player Player => session.Player;
    private TutInfoPanel Panel => session.Get<TutInfoPanel>();
    private LocFamilyHouse House => (LocFamilyHouse)session.Location!;
    private bool IsHandShowing => House.handAnim.Node.IsActive && House.darkOverlay.Node.IsActive;

    public void Dispose() => session.Dispose();

    [Theory]
    [InlineData(0b0000000, "milk", 9)]
    [InlineData(0b0000001, "slipper", 8)]
    [InlineData(0b0000011, "cupboard", 7)]
    [InlineData(0b0000111, "bread", 6)]
    [InlineData(0b0001111, "box", 4)]
    [InlineData(0b0011111, "fridge", 3)]
    [InlineData(0b0111111, "medal", 1)]
    [InlineData(0b0101111, "box", 2)] // The sticker is found and the book is not.
    [InlineData(0b1011111, "fridge", 2)]
    public void It_goes_on_from_the_first_thing_missing_to_the_end(int found, string first, int tipsLeft)
    {
        // A set, because a tip stays up for many steps and must count once.
        HashSet<string> tips = [];
        // Subscribed before StartTutorial, so that the tips shown while it is still waiting are
        // counted too.
        session.Stepped += () => tips.UnionWith(Panel.Node.IsActive ? [Panel.infoLabel.Text] : []);
        StartTutorial(found);

        // Assert.Single also fails when a second thing is open, so this proves that the tutorial
        // offers exactly one. Things restored by the mask may still be within reach and are left
        // out by WasRestored.
        Assert.Equal(
            first,
            Assert.Single(Things, thing => Player.CanReach(thing) && !Player[thing].Get<Step>().WasRestored)
        );
        Assert.False(DataManager.IsTutorialCompleted());
        new Playthrough(session, Walkthrough.Of(LocName.FamilyHouse)).Finish();

        Assert.Equal(tipsLeft, tips.Count);
        Assert.True(DataManager.IsTutorialCompleted());
        Assert.True(DataManager.IsLocationCompleted(LocName.FamilyHouse));
    }

    [Fact]
    public void The_hand_comes_only_for_a_player_who_hesitates()
    {
        StartTutorial();
        Player.Wait(4);
        Assert.True(Player["milk-glow"].IsActive);
        Assert.False(IsHandShowing);

        // Together with the wait above this makes 5.5 seconds: the hand has to come after the
        // fourth and before that.
        Player.Wait(1.5f);
        Assert.True(IsHandShowing);
        Assert.Equal(Player["milk"].Position, House.handPivot.Position);

        Player.Find("milk");
        // All three must be off. Negating IsHandShowing would not do, as that is already false
        // when just one of the hand and the overlay is gone.
        Assert.False(House.handAnim.Node.IsActive || House.darkOverlay.Node.IsActive || Player["milk-glow"].IsActive);
    }

    [Fact]
    public void Bread_dropped_beside_the_toaster_stays_lit_and_can_be_tried_again()
    {
        // Milk, slipper and cupboard are the three lowest bits, which leaves the bread as the next
        // thing.
        StartTutorial(0b111);
        Player.Until(() => IsHandShowing);
        Player.Drag("bread", to: "cat");
        Player.Wait(1);
        // A positive comparison means that the bread is drawn after the dark overlay and so lies
        // above it, still lit after the failed drop.
        Assert.True(DrawOrder.Of(Player["bread"]).CompareTo(DrawOrder.Of(House.darkOverlay.Node)) > 0);

        Player.Drag("bread", to: "toaster-slot");
        Player.Wait(3.5f);
        // The toast takes longer than 3.5 seconds to come within reach, and no tip may be up
        // meanwhile; Find then has to get it.
        Assert.False(Player.CanReach("toast") || Panel.Node.IsActive);
        Player.Find("toast");
    }

    [Fact]
    public void The_hud_is_blocked_until_dad_has_spoken_and_the_backpack_waits_for_him()
    {
        // Bits 0 to 5 are set, so only the medal is left to find.
        StartTutorial(0b111111);
        Player.Find("medal");
        Player.Wait(20);
        Assert.True(House.fatherNarrativeMedal.Node.IsActive);
        Assert.Equal("head_up", House.fatherAnim.Current!.Name);
        Assert.False(Player.CanReach("back") || Player.CanReach("slot-0") || DataManager.IsTutorialCompleted());

        // The HUD opens by the time his "bag" animation plays, while the backpack itself is still
        // inactive and becomes reachable only later.
        Player.Until(() => House.fatherAnim.Current!.Name == "bag");
        Assert.True(Player.CanReach("back"));
        Assert.False(House.backpack.Node.IsActive);
        Player.Until(() => Player.CanReach("bag"), "the backpack");
    }

    [Fact]
    public void A_run_that_ends_early_takes_the_tutorial_with_it()
    {
        StartTutorial();
        session.Get<UIGamePlay>().QuitGame();
        Player.Wait(1);
        Assert.False(Panel.Node.IsActive || session.Get<TutorialManager>().topPanelBlocker.IsActiveInHierarchy);
        Assert.False(DataManager.IsTutorialCompleted());
    }

    [Fact]
    public void A_tip_for_another_location_can_be_closed()
    {
        // Saved before the scene is loaded, and StartTutorial is not used, as it would wait for a
        // tip of the tutorial's own.
        DataManager.SaveTutorialCompleted();
        session.LoadMainScene().Start(LocName.FamilyHouse);
        Panel.Show(House.LocText<TextData_FamilyHouse>().infoMedal, enableCloseBtn: true);
        Player.Tap("tip-close");
        Assert.False(Panel.Node.IsActive);
    }

    [Fact]
    public void Every_tip_fits_the_panel_in_every_language()
    {
        StartTutorial();
        // Reflection picks up each public field that holds a LocalizedString, so a tip added later
        // is checked without a change here.
        var tips = House
            .textsData.GetType()
            .GetFields()
            .Select(field => field.GetValue(House.textsData))
            .OfType<LocalizedString>();
        foreach (var locale in Locale.All)
        {
            // Must be set before the tips are converted, which is why the conversion stands inside
            // the loop.
            Localization.Selected = locale;
            Assert.All(tips, tip => Assert.True(Panel.infoLabel.WouldFit(tip.ConvertToTutorialText())));
        }
    }

    /// <summary>
    /// Bit n of found stands for the nth of Things, and 0 is a new player. The mask has to be
    /// stored before the scene is loaded, since the tutorial starts from it.
    /// </summary>
    private void StartTutorial(int found = 0)
    {
        Prefs.SetInt("location_state_FamilyHouse", found);
        session.LoadMainScene();
        Player.Until(() => Panel.Node.IsActive, "the first tip");
    }
}
