/*
 * Plays portrait speeches in a headless scene and checks what the player sees and hears as pointer
 * input arrives. The constructor adds one speech to the scene that SpeechStage has set up and
 * gives its figure a skin; a typical test then opens a line, lets game time pass, taps, and
 * compares the label, the figure, the music and the callbacks noted in Heard. A typed line comes
 * in parts while a voiced one is a single text, so the same taps lead to different results in the
 * two.
 */
namespace Oddments.Game.Tests.Core.Speech;

public sealed class PortraitSpeechTests : SpeechStage
{
    private readonly CharacterNarrativeController narrator;
    private readonly Rig figure;

    public PortraitSpeechTests()
    {
        // The base constructor has already loaded the stage, so there is a scene to take the
        // speech. The skin must be set before a line is shown, or ShowMonolog throws.
        var speech = PortraitSpeechTemplate.Build();
        narrator = speech.CreateController();
        figure = speech.Figures[0]._charAnim;
        Host.World.Scene.Add(speech.Root);
        narrator.SetSkin(CharacterSkin.Sheriff);
    }

    [Fact]
    public void A_typed_speech_takes_a_tap_to_complete_each_part_and_one_to_leave_it()
    {
        // The callback notes the music at the moment of closing, so "closed at 1" proves that full
        // volume is back before the caller hears of it.
        narrator.ShowMonolog(Line(TwoParts, voiced: false), () => Heard.Add($"closed at {MusicShare}"));
        Host.Run(0.42f);
        // This tap comes too early in the speech to count: 0.2 seconds later the figure still
        // talks and no cue shows.
        Tap();
        Host.Run(0.2f);
        Assert.Equal(
            ("sheriff", "talk", false, false, 0.3),
            (figure.Skin, figure.Current?.Name, ShowsCue, IsWaitingForTap, MusicShare)
        );

        Tap();
        // The first 64 characters of TwoParts are its first sentence with the full stop, which
        // makes up the first part.
        Assert.Equal(
            (TwoParts[..64], "idle", true, true),
            (Shown.Text, figure.Current?.Name, ShowsCue, IsWaitingForTap)
        );
        Host.Run(0.4f);
        Tap(new Vector2(1000, 40));
        Assert.False(IsWaitingForTap);
        Tap();
        Assert.Equal(("And here comes the second one.", true), (Shown.Text, IsWaitingForTap));
        Assert.Empty(Heard);

        Host.Run(0.4f);
        Tap();
        Assert.Equal(["closed at 1"], Heard);
        Assert.False(figure.Node.IsActive || Pointer.IsOverInterface);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_made_while_a_line_comes_in_only_shows_it_whole_even_if_the_line_ends_before_the_release(
        bool voiced
    )
    {
        const string line = "Look up at the stars.";
        narrator.ShowMonolog(Line(line, voiced), () => Heard.Add("closed"));
        Host.Run(0.6f);
        Assert.False(IsWaitingForTap);

        // The press lands while the line comes in and is held past its end. Its release meets a
        // line already whole, yet must not close it; that takes a fresh tap.
        Host.Input.MovePointer(EmptySpot);
        Host.Input.SetPointerDown(true);
        Host.RunUntil(() => IsWaitingForTap);
        Host.Run(0.1f);
        Host.Input.SetPointerDown(false);
        Host.Step(5);
        Assert.Equal((line, true), (Shown.Text, IsWaitingForTap));
        Assert.Empty(Heard);

        Host.Run(0.4f);
        Tap();
        Assert.Equal(["closed"], Heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_double_click_passes_no_part_and_a_part_just_come_whole_stays_to_be_read(bool voiced)
    {
        narrator.ShowMonolog(Line(TwoParts, voiced), () => Heard.Add("closed"));
        Host.Run(0.6f);
        DoubleClick();
        Assert.Equal((voiced ? TwoParts : TwoParts[..64], true), (Shown.Text, IsWaitingForTap));

        // After the pause the first click counts as leaving. A voiced text closes with it; a typed
        // one moves to its second part, which the second click shows whole.
        Host.Run(0.4f);
        DoubleClick();
        Assert.Equal(voiced ? ["closed"] : [], Heard);
        if (voiced)
            return;
        Assert.Equal(("And here comes the second one.", true), (Shown.Text, IsWaitingForTap));

        Host.Run(0.4f);
        Tap();
        Assert.Equal(["closed"], Heard);
    }

    [Fact]
    public void A_tap_cuts_a_voiced_speech_short_and_the_next_ends_the_wait_for_it()
    {
        var wait = Script.StartRoutine(narrator.ShowDialogWaitForClose(Line(TwoParts, voiced: true), isLeft: false));
        Host.Run(1);
        Assert.True(IsVoicePlaying && !ShowsCue && !IsWaitingForTap);
        // With isLeft false the figure stands right of the centre and is mirrored, hence its
        // negative scale, while the text must stay readable and keeps a positive one.
        Assert.True(figure.Node.Position.X > 0 && figure.Node.WorldScale.X < 0 && Shown.Node.WorldScale.X > 0);

        Tap(Canvas.WorldToScreen(Shown.Bounds.Center));
        Assert.Equal(
            (TwoParts, false, false, true, false),
            (Shown.Text, IsVoicePlaying, ShowsCue, IsWaitingForTap, wait.IsDone)
        );

        Host.Run(0.4f);
        Tap();
        Assert.Equal((true, 1.0), (wait.IsDone, MusicShare));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_speech_opened_by_a_close_callback_keeps_its_figure_and_its_own_callback(bool first, bool second)
    {
        // The second speech opens inside the first one's callback, so any closing work done after
        // that callback could hide the figure or drop the new callback.
        narrator.ShowMonolog(
            Line("One.", first),
            () => narrator.ShowMonolog(Line("Two.", second), () => Heard.Add("two"))
        );
        ReadAndClose();
        Assert.True(figure.Node.IsActive);

        ReadAndClose();
        Assert.Equal(["two"], Heard);
        Assert.False(figure.Node.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dismissed_speech_is_gone_and_never_reports_its_close(bool voiced)
    {
        narrator.ShowMonolog(Line(TwoParts, voiced), () => Heard.Add("old"));
        Host.Run(1);
        narrator.Dismiss();
        Assert.False(narrator.IsOpened || figure.Node.IsActive || IsVoicePlaying);

        narrator.ShowMonolog(Line("Next.", voiced), () => Heard.Add("new"));
        ReadAndClose();
        Assert.Equal(["new"], Heard);
    }

    [Fact]
    public void A_long_voiced_text_scrolls_to_its_end_and_can_be_dragged_back_without_closing()
    {
        narrator.ShowDialog(Line(VeryLong, voiced: true), isLeft: true);
        var (label, top) = (Shown, Shown.Node.LocalPosition.Y);
        var middle = Canvas.WorldToScreen(label.Node.Position.XY());
        Host.RunUntil(() => IsTextComplete, 60);
        Host.Run(0.2f);
        // Scrolling ends where the bottom of the last character meets the bottom edge of the
        // label's box.
        Assert.Equal(label.Box.Min.Y, label.Node.LocalPosition.Y + label.CharacterBox(VeryLong.Length).Min.Y, 0.01f);

        var end = label.Node.LocalPosition.Y;
        Drag(middle, new Vector2(0, -54));
        Assert.Equal(end - 0.5f, label.Node.LocalPosition.Y, 0.001f);
        // If 54 pixels move the text by half a unit, 300 would move it by about 2.8; it stops at
        // its starting height instead.
        Drag(middle, new Vector2(0, -300));
        Assert.Equal((top, true), (label.Node.LocalPosition.Y, narrator.IsOpened));
    }

    [Fact]
    public void A_voiced_text_wears_the_material_of_the_selected_language()
    {
        Config.LocaleToPresetInfo = [new() { localeCode = Locale.English.Code, materialPreset = "Greyscale" }];
        Localization.Selected = Locale.English;
        narrator.ShowMonolog(Line("Hm.", voiced: true));
        Assert.NotNull(Shown.Material);

        Localization.Selected = Locale.German;
        Assert.Null(Shown.Material);
    }

    [Fact]
    public void Speaking_without_a_skin_is_a_configuration_error()
    {
        // The constructor's speech already has a skin, so this test builds another without one.
        var speech = PortraitSpeechTemplate.Build();
        Host.World.Scene.Add(speech.Root);

        var error = Assert.Throws<InvalidOperationException>(() =>
            speech.CreateController().ShowMonolog(Line("Hm.", false))
        );
        Assert.Equal("Character skin is not set", error.Message);
    }
}
