/*
 * Plays the strip of cards, the dialogs and the buttons that surround a practice room, and checks
 * their state after each step. Tests enter the room with a chosen number of things, act through
 * the player's taps, finds and keys, and read the result from the Hud's own fields. Several enter
 * twice, because the cards must not carry anything over from one visit to the next. Timed checks
 * rely on waits that fall just before or after an animation's turning point.
 */
namespace Oddments.Game.Tests.UI.Hud;

public sealed class HudTests : PracticeRoomTest
{
    [Fact]
    public void Selecting_an_icon_pops_it_and_darkens_the_others_until_the_selection_ends()
    {
        Enter(3);
        Assert.Equal("...", Strip());

        Tap("slot-1");
        Assert.Equal("#^#", Strip());
        Tap("slot-2");
        Assert.Equal("##^", Strip());
        // A second tap on the selected card ends the selection, and so does a tap outside, below.
        Tap("slot-2");
        Assert.Equal("...", Strip());

        Tap("slot-0", "outside");
        Assert.Equal("...", Strip());
        Assert.Null(Hud.HintsController.currentPanel);
    }

    /// <summary>
    /// The bar's value is the found card's place from first to last: card 2 of 8 gives 2 / (8 - 1),
    /// and the last of 14 gives 13 / 13 = 1. A single card has no distance to scroll, so the value
    /// is 0 rather than a division by zero.
    /// </summary>
    [Theory]
    [InlineData(14, 13, 1)]
    [InlineData(8, 2, 2f / 7)]
    [InlineData(1, 0, 0)]
    public void A_find_scrolls_to_its_icon_and_turns_the_pin_green_when_the_hand_stamps(
        int things,
        int found,
        float bar
    )
    {
        Enter(things);
        var icon = Hud.uiItems[found];

        Player.Find($"thing-{found}");
        Assert.Equal(bar, Hud.bar.Value, 0.001);
        // Right after the find the hand is out and the pin still red; the pin changes only with
        // the stamp. The button must also be in reach, which shows that the strip has scrolled to
        // it.
        Assert.True(icon.hand.IsActive);
        Assert.Same(icon.pinRed, icon.pinImage.Sprite);
        Assert.NotNull(InterfaceInput.AimAt(icon.button));

        Player.Wait(1.2f);
        Assert.Same(icon.pinGreen, icon.pinImage.Sprite);
        Assert.False(icon.hand.IsActive);
        // Calls the handler directly, so it is the card of a found thing itself that must refuse
        // to open a hint.
        icon.ClickOnItem();
        Assert.Null(Hud.HintsController.currentPanel);
    }

    [Fact]
    public void The_last_find_sweeps_the_cards_away_for_the_clue_and_the_next_visit_has_them_back()
    {
        var room = Enter(2);
        Player.Find("thing-0");
        Player.Find("thing-1");
        // The two waits bracket the moment: the clue starts later than 3.1 and no later than 3.4
        // seconds after the last find.
        Player.Wait(3.1f);
        Assert.False(room.clueItem.IsClueActivated);
        Player.Wait(0.3f);
        Assert.True(room.clueItem.IsClueActivated);
        Assert.True(Hud.uiItems[0].container.ToScreen(Vector2.Zero).X > View.Width);

        Tap("clue-card", "use-hint");
        // The clue's hints come after those of the things, so with two things its index is 2.
        Assert.Equal(PracticeRoom.Hint(2, 0), Hud.HintsController.hintShownPanel.hintText.Text);

        room.clueItem.CompleteClue(true);
        Player.Wait(0.1f);
        Enter(2);
        var icon = Hud.uiItems[0];
        Assert.Equal("..", Strip());
        Assert.Same(icon.markPassive, icon.markImage.Sprite);
        // The clue's card, the outside control and the hint panel were all up at the end of the
        // last visit, and none may be reachable in the new one.
        Assert.False(Player.CanReach("clue-card") || Player.CanReach("outside") || Player.CanReach("shown-panel"));

        Tap("thing-0");
        Assert.Same(icon.markActive, icon.markImage.Sprite);
    }

    [Theory]
    [InlineData(false, "portrait")]
    [InlineData(true, "portrait")]
    [InlineData(false, "cloud")]
    [InlineData(true, "cloud")]
    public void A_card_waits_out_any_speech_the_clues_greyed_and_then_opens_its_hint(bool clue, string speaker)
    {
        var room = Enter(2);
        // The clue's card comes into play only after all things are found and the strip has been
        // swept away, hence the long wait.
        if (clue)
        {
            Player.Find("thing-0");
            Player.Find("thing-1");
            Player.Wait(3.5f);
        }
        var (card, name) = clue ? (Hud.lastItem.button, "clue-card") : (Hud.uiItems[1].button, "slot-1");
        var narrator = Session.Get<CharacterNarrativeController>();
        var line = new Narrative("Mind the loose board.");
        if (speaker == "portrait")
        {
            narrator.SetSkin(CharacterSkin.Sheriff);
            narrator.ShowMonolog(line);
        }
        else
        {
            const string marker = """
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1920 920">
                  <rect id="cloud" class="marker" x="700" y="230" width="520" height="220"/>
                </svg>
                """;
            var cloud = room.Node.AddChild(Drawing.Parse(marker).Build()).Find("cloud")!;
            SpeechCloudTemplate.Build(cloud, room.Node).Show(line);
        }
        Player.Wait(1);
        Assert.False(card.Interactable);
        // The clue's card, which stands out from the strip, is greyed with it.
        Assert.Equal(clue, card.Node.FindAll<Image>().Exists(image => image.Greyscale));

        // Taps the greyed card at its centre by position, and the panel must stay away even after
        // time enough for it to open.
        Player.Tap(card.Frame.ToScreen(card.Frame.Bounds.Center));
        Player.Wait(1.3f);
        Assert.Null(Hud.HintsController.currentPanel);

        // Listening to the end releases the card, and the same card then opens by name, so the
        // block lasts no longer than the speech.
        Player.Listen();
        Assert.True(card.Interactable);
        Tap(name);
        Assert.NotNull(Hud.HintsController.currentPanel);
    }

    [Fact]
    public void The_back_button_asks_before_it_leaves()
    {
        Enter();
        Tap("slot-0", "back");
        // The question holds back the cards beneath it until it is answered.
        Assert.False(Player.CanReach("slot-1"));
        Tap("quit-no");
        Assert.NotNull(Session.Location);

        Tap("back", "quit-yes");
        Assert.Null(Session.Location);
    }

    /// <summary>
    /// Each Escape takes away one layer only: first the hint, then the settings, and the question
    /// to leave comes only when nothing is in front. Escape on that question means no, so the
    /// location stays. CoversScene has to follow each opening and closing.
    /// </summary>
    [Fact]
    public void Escape_closes_what_is_in_front_and_then_offers_to_leave()
    {
        Enter();
        Assert.False(Hud.CoversScene);
        Tap("slot-0");
        Assert.True(Hud.CoversScene, "a hint's panel covers the scene");
        Player.Strike(Key.Escape);
        Player.Wait(1.3f);
        Assert.Null(Hud.HintsController.currentPanel);
        Assert.False(Hud.doYouWantToQuitDialog.Node.IsActive);
        Assert.False(Hud.CoversScene);

        Player.Tap(Hud.settingsButton.Node);
        Player.Reach("SettingDialog/close");
        Assert.True(Hud.CoversScene, "the settings cover the scene");
        Player.Strike(Key.Escape);
        Player.Wait(1.3f);
        Assert.False(Player.CanReach("SettingDialog/close"));
        Assert.True(Hud.settingsButton.Interactable);
        Assert.False(Hud.doYouWantToQuitDialog.Node.IsActive);
        Assert.False(Hud.CoversScene);

        Player.Strike(Key.Escape);
        Assert.True(Player.CanReach("quit-no"));
        Assert.True(Hud.CoversScene, "the question before leaving covers the scene");
        Player.Strike(Key.Escape);
        Assert.False(Hud.doYouWantToQuitDialog.Node.IsActive);
        Assert.False(Hud.CoversScene);
        Assert.NotNull(Session.Location);

        Player.Strike(Key.Escape);
        Tap("quit-yes");
        Assert.Null(Session.Location);
    }

    [Fact]
    public void The_developer_button_passes_over_a_findable_that_is_gone()
    {
        var room = Enter(3);
        Player.Find("thing-1");
        var collectedAgain = false;
        // The handler is added after the thing was found, so it can only be set off by a second
        // find. The destroyed node stays in the room's list, where the button has to pass over it.
        room.Findables[1].OnItemFound += (_, _) => collectedAgain = true;
        room.Findables[1].Node.Destroy();
        Hud.developerButtons.SetActive(true);

        Tap("collect-all");

        Assert.All(room.Findables, findable => Assert.True(findable.IsFound));
        Assert.False(collectedAgain);
    }

    [Fact]
    public void Every_label_fits_in_every_language()
    {
        // A large sum makes the counter's text long, so the label is measured at a demanding
        // width.
        Session.Get<ResourceManager>().AddResource(99_000, ResourceType.Coins);
        Enter();
        // The collecting effect is built separately because its labels are not under the Hud's
        // node.
        var labels = Hud.Node.FindAll<Label>().Concat(new CollectFXTemplate().Build().FindAll<Label>());
        Assert.Empty(labels.SelectMany(label => label.Misfits()));
    }

    [Theory]
    [InlineData("settings", "SettingDialog/close")]
    [InlineData("market", "MarketDialog/close")]
    public void A_dialog_holds_the_buttons_until_it_closes_and_can_be_opened_again(string button, string close)
    {
        Enter();
        // The second round fails if the first close left a button held or the dialog unable to
        // open.
        for (var opening = 0; opening < 2; opening++)
        {
            Player.Tap((button == "market" ? Hud.marketButton : Hud.settingsButton).Node);
            Player.Reach(close);
            Assert.False(Hud.marketButton.Interactable || Hud.settingsButton.Interactable);
            Assert.False(Player.CanReach("thing-0"));
            Tap(close);
            Assert.True(Hud.marketButton.Interactable && Hud.settingsButton.Interactable);
        }
    }

    [Fact]
    public void Free_coins_in_the_cooldown_are_refused_with_a_reason_and_the_offers_stay_up()
    {
        Enter();
        // An empty purse makes the card open the market, where the free offer is; marking an
        // advertisement as just used starts the cooldown without playing one.
        Session.Get<ResourceManager>().AddResource(-Session.Coins, ResourceType.Coins);
        RewardedTimeManager.shared.RewardedAdUsed();

        Tap("slot-0", "free", "NoRewardedAvailableDialog/done");

        Assert.Equal((0, PanelType.MARKET), (Session.Coins, Hud.HintsController.currentPanel?.panelType));
        Assert.True(Player.CanReach("pack-1"));
    }

    [Fact]
    public void An_icon_that_the_tutorial_enlarged_is_of_its_usual_size_in_the_next_run()
    {
        Enter();
        // The room is left with the card still enlarged, so the next visit has to restore its
        // scale.
        Hud.HighlightItemForTutorial(1);
        Player.LeaveLocation();
        Enter();

        Assert.Equal(Vector3.One, Hud.uiItems[1].Node.LocalScale);
    }

    [Fact]
    public void An_idle_frame_allocates_nothing_with_a_hint_open_under_the_pointer()
    {
        Enter(14);
        Tap("slot-2", "use-hint");

        // Counting starts once the panel is open, so the cost of opening it is left out; the 30
        // idle frames must then add nothing on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Session.Step(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Cards are 0 to 4 and both ends of the range count. Hiding 1 to 3 leaves 0 and 4; hiding -3
    /// to 1 touches only 0 and 1, and the part outside brings a warning.
    /// </summary>
    [Theory]
    [InlineData(1, 3, false, "04", false)]
    [InlineData(-3, 1, false, "234", true)]
    [InlineData(3, 40, false, "012", true)]
    [InlineData(3, 7, true, "34", true)]
    public void Showing_a_range_of_cards_touches_only_the_cards_the_location_has(
        int start,
        int end,
        bool show,
        string shown,
        bool isWarned
    )
    {
        Enter(5);
        // Hides the whole strip first, since cards that are already up could not show what the
        // call brought back.
        if (show)
            Hud.ShowItems(0, 4, false);

        Hud.ShowItems(start, end, show);

        Assert.Equal(shown, string.Concat(Hud.uiItems.Where(icon => icon.Node.IsActive).Select(icon => icon.Index)));
        // The warning must quote the range as it was asked for, not as it was cut to the strip.
        Assert.Equal(
            isWarned,
            Session.Host.LogLines.Contains(
                (
                    LogLevel.Warning,
                    $"Cards {start} to {end} were to be shown or hidden, but the strip has cards 0 to 4."
                )
            )
        );
    }

    /// <summary>A sign for each card on the strip: ^ popped, # darkened, . at rest.</summary>
    private string Strip() =>
        string.Concat(
            Hud.uiItems.Where(icon => icon.Node.IsActive)
                .Select(icon =>
                    (
                        MathF.Round(icon.container.Node.LocalPosition.Length() * Canvas.UnitsPerSceneUnit),
                        icon.darkOverlay.IsActive
                    ) switch
                    {
                        (13, false) => '^',
                        (0, true) => '#',
                        (0, false) => '.',
                        _ => '?',
                    }
                )
        );
}
