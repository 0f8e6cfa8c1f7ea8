/*
 * Checks the pieces beneath a speech: cutting a message into parts, typing them out, revealing a
 * label's text step by step and giving it the font of the language. The test class is itself the
 * typing listener and writes each report into one string, heard, so a single comparison covers
 * both what was reported and in which order.
 */
namespace Oddments.Game.Tests.Core.Speech;

public sealed class TypingTests : IDisposable, ITextTypingListener
{
    private readonly HeadlessHost host = new();
    private string heard = "";

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Sentences stay together while they fit the limit: "Fifteen signs!! Six!!" has 21 characters
    /// and is cut at 19, while "Fifteen signs!! Five" has 20 and stays whole at 20. A slash marks a
    /// cut too and is dropped from the text even where no cut is made.
    /// </summary>
    [Theory]
    [InlineData("Hello. How are you? Fine/ thanks", 1, "Hello.| How are you?| Fine| thanks")]
    [InlineData("Hello. How are you? Fine/ thanks", 70, "Hello. How are you? Fine thanks")]
    [InlineData("Wait... what?", 1, "Wait...| what?")]
    [InlineData("Fifteen signs!! Six!!", 19, "Fifteen signs!!| Six!!")]
    [InlineData("Fifteen signs!! Five", 20, "Fifteen signs!! Five")]
    [InlineData("はい。いいえ。", 3, "はい。|いいえ。")]
    public void A_message_is_cut_at_sentence_ends(string message, int limit, string parts) =>
        Assert.Equal(parts.Split('|'), DialogsMessageSplitter.SplitMessageCustom(message, limit));

    [Fact]
    public void Typing_drops_early_taps_passes_over_empty_parts_and_needs_a_tap_after_each_part()
    {
        var typing = host.Add("typing").Add<DialogsTextTyping>();
        // In heard, "(" opens a part, ")" ends it and "." ends the typing. The empty part must
        // leave no "()" behind.
        typing.StartTyping(["Hi", "", "Yonder"], this);
        typing.skipOrClose();
        host.Run(0.35f);
        Assert.Equal("", heard);
        host.Run(1);
        Assert.Equal("(Hi)", heard);

        typing.skipOrClose();
        host.Step(2);
        // Two steps have typed the Y; this tap finishes "Yonder" without reporting its other
        // letters, hence "(Y)".
        typing.skipOrClose();
        host.Run(1);
        Assert.Equal("(Hi)(Y)", heard);

        typing.skipOrClose();
        host.Step();
        Assert.Equal("(Hi)(Y).", heard);
    }

    /// <summary>
    /// Indexes count raw characters, tags included: in "a&lt;b&gt;cd" the label stays empty through
    /// 1 to 3 and shows "a&lt;b&gt;" at 4, once the tag is closed. The last character gets no step
    /// of its own, only the completion. At an interval of 0.001 several characters fall into one
    /// frame and just the last reached is reported.
    /// </summary>
    [Theory]
    [InlineData("abcd", 0.1f, ShowTextMode.Default, "1:a 2:ab 3:abc abcd")]
    [InlineData("ab", 0.1f, ShowTextMode.CharacterFixedPosition, "1:a<color=#00000000>b</color> ab")]
    [InlineData("a<b>cd", 0.1f, ShowTextMode.Default, "1: 2: 3: 4:a<b> 5:a<b>c a<b>cd")]
    [InlineData("abcd", 0.001f, ShowTextMode.Default, "3:abc abcd")]
    [InlineData("a", 0.1f, ShowTextMode.Default, "a")]
    public void A_reveal_reports_each_step_and_never_shows_half_a_tag(
        string text,
        float interval,
        ShowTextMode mode,
        string steps
    )
    {
        var label = host.Add("label").Add<Label>();
        label
            .ShowText(text, interval, mode)
            .OnSymbolTyped(index => heard += $"{index}:{label.Text} ")
            .OnComplete(() => heard += label.Text)
            .Invoke();
        host.Run(0.1f * text.Length);

        Assert.Equal(steps, heard);
        // A finished reveal must leave no action on the label.
        Assert.Empty(label.GetActions());
    }

    [Fact]
    public void The_demonstration_reveals_its_greeting_and_reports_it_once()
    {
        var label = host.Add("label").Add<Label>();
        label.Node.Add(new TestExtension { _text = label });
        host.RunUntil(() => label.Text == "<color=red> Hello");
        host.Run(2);

        Assert.Equal("<color=red> Hello World!!!</color>", label.Text);
        Assert.Single(host.LogLines, line => line.Message == "Completed");
    }

    [Fact]
    public void A_label_follows_the_languages_font_and_catches_up_after_being_hidden()
    {
        var serif = new TextFont("Noto Serif");
        var label = host.Add("label").Add<Label>();
        var localized = label.Node.Add(new LocalizeTextFontEvent { font = new() { [Locale.German] = serif } });
        localized.fontChanged.Add(font => label.Font = font);

        Localization.Selected = Locale.German;
        Assert.Equal(serif, label.Font);

        // While hidden, the label misses the change to English and keeps the serif font. Showing
        // it again applies the change, and as English has no entry the font becomes null.
        label.Node.SetActive(false);
        Localization.Selected = Locale.English;
        Assert.Equal(serif, label.Font);
        label.Node.SetActive(true);
        Assert.Null(label.Font);
    }

    /// <summary>
    /// These four reports share one string, so their order shows in it.
    /// </summary>
    void ITextTypingListener.OnLetterTyped(char c) => heard += c;

    void ITextTypingListener.OnPartTypingStarted(string partText) => heard += "(";

    void ITextTypingListener.OnPartTypingFinished(string partMessage) => heard += ")";

    void ITextTypingListener.OnTypingOver() => heard += ".";
}
