/*
 * Checks how a location's YAML texts become voiced speeches, ordered hints and tutorial markup.
 * The speech and hint tests write their YAML to one temporary file through Load and read it back
 * as a Breakfast, so loading is tested along with the conversion. Host, sound manager and file are
 * made anew for each test, and Dispose releases the host and the file.
 */
namespace Oddments.Game.Tests.Core.Texts;

public sealed class LocationTextsTests : IDisposable
{
    private const string Table = """
        zidozSpeechAtStart: { en: Good morning., es: Buenos días., de: Guten Morgen. }
        chat:
          - { speaker: father, en: Hm., es: Mm., de: Hm. }
        hintsData:
          clue: []
          cereal:
            - en: Doors hide things. | Open the cupboard.
              es: Las puertas esconden cosas. | Abre el armario.
              de: Türen verbergen viel. | Öffne den Schrank.
        """;

    private readonly HeadlessHost host = new();
    private readonly string file = Path.GetTempFileName();
    private readonly SoundManager sound = new(GeneralSoundData.Load());

    public void Dispose()
    {
        host.Dispose();
        File.Delete(file);
    }

    [Fact]
    public void A_speech_is_voiced_by_its_speaker_in_the_current_language_while_the_switch_is_on()
    {
        var texts = Load(Table);
        Localization.Selected = Locale.German;

        // The opening names no speaker and falls to the heroine, while the chat line names the
        // father; a speaker at the top of the table replaces that default.
        var opening = texts.zidozSpeechAtStart.ConvertToNarrative();
        Assert.Equal(("Guten Morgen.", "voice:heroine"), (opening.Message, opening.VoiceOver?.clip?.Name));
        Assert.Equal("voice:father", texts.chat.ConvertToNarrative().Single().VoiceOver?.clip?.Name);
        Assert.Equal("sheriff", Load("speaker: sheriff\n" + Table).zidozSpeechAtStart?.Speaker);

        sound.SetVoiceOverOn(false);
        Assert.Null(texts.zidozSpeechAtStart.ConvertToNarrative().VoiceOver);
        // The table has no zidozSpeechAtEnd, yet it loads: the gap shows only as MissingText.
        Assert.Equal(LocationTextExtensions.MissingText, texts.zidozSpeechAtEnd.ConvertToNarrative().Message);
    }

    [Fact]
    public void Hints_are_found_by_id_and_each_step_has_a_nudge_and_an_answer()
    {
        var texts = Load(Table);
        // The ids set the order, so cereal comes first although the table lists clue before it.
        texts.OrderHints(["cereal", "clue"], file);

        var step = texts.hintsData[0].HintSteps.Single();
        Assert.Equal(
            ("Doors hide things.", "Öffne den Schrank."),
            (step.HintMain.Text, step.HintSecond.In(Locale.German))
        );
        // Ids and hints must match both ways: toast is an id without hints, and in the next line
        // cereal has hints but no id.
        Assert.Contains("hintsData.toast", ErrorOf(() => texts.OrderHints(["cereal", "toast", "clue"], file)));
        Assert.Contains("hintsData.cereal", ErrorOf(() => texts.OrderHints(["clue"], file)));
        // Without its bar the Spanish line has no second half, and loading itself fails.
        Assert.Contains("hintsData.cereal.0.es", ErrorOf(() => Load(Table.Replace("| Abre", "Abre"))));
    }

    [Fact]
    public void Bracketed_words_of_a_tutorial_text_turn_bold_and_red() =>
        Assert.Equal(
            "Tap the <b><color=#aa0000ff>milk</color></b>.",
            new LocalizedString(_ => "Tap the [milk].").ConvertToTutorialText()
        );

    private static string ErrorOf(Action action) => Assert.Throws<ContentException>(action).Message;

    private Breakfast Load(string yaml)
    {
        File.WriteAllText(file, yaml);
        return TextTable.Load<Breakfast>(file);
    }

    public sealed class Breakfast : LocationTextsData
    {
        public required LocationText[] chat;
    }
}
