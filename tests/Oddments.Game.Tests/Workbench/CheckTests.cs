/*
 * Runs the static checks of the workbench over what the locations share, over a sound location and
 * over one full of mistakes. The attic must bring no complaint at all, while the cellar must bring
 * each one listed, so the two fixtures guard against false alarms and missed faults. The mistakes
 * in the cellar's files are therefore wanted: correcting one there breaks its case here.
 */
using Oddments.Game.Tests.Fixtures;
using Oddments.Workbench.Checking;

namespace Oddments.Game.Tests.Workbench;

public sealed class CheckTests
{
    /// <summary>
    /// Static and lazy, so the cellar is checked once and its findings serve all cases, though
    /// xUnit makes a new instance for each.
    /// </summary>
    private static readonly Lazy<Findings> InCellar = new(() => Check(new CellarTemplate(), new CellarWalkthrough()));

    /// <summary>
    /// The lines are joined and compared with an empty text so that a failure prints the complaints
    /// themselves.
    /// </summary>
    [Fact]
    public void What_the_locations_share_is_sound() => Assert.Equal("", string.Join('\n', SharedCheck.Run().Faults));

    [Fact]
    public void A_sound_location_gets_no_complaint()
    {
        var findings = Check(new AtticTemplate(), new AtticWalkthrough());
        Assert.Equal("", string.Join('\n', findings.Faults.Concat(findings.Warnings)));
    }

    /// <summary>
    /// Each case is a fragment that one line of the findings must contain. A second argument of
    /// true looks for it among the warnings, which are guesses, and otherwise only the faults
    /// count.
    /// </summary>
    [Theory]
    [InlineData("Cellar/texts.yaml: 'stray.de' is missing")]
    [InlineData("Cellar/texts.yaml: 'zidozSpeechAtStart' is cut off at the comma")]
    [InlineData("Cellar/texts.yaml: 'spare' is a field of CellarTexts that nothing shows")]
    [InlineData("Cellar/texts.yaml: 'hintsData.jar.0.es' is too long")]
    [InlineData("\"Weinkellereingangsbereich\" does not fit")]
    [InlineData("liegt etwas und wartet\" does not fit")]
    [InlineData("unter dem Haus fest\" does not fit 'card/remark'")]
    [InlineData("lo mueve sin cuidado\" does not fit 'card/remark'")]
    [InlineData("Cellar/texts.yaml: 'overheard.de' does not fit 'dialog-text' where it is typed")]
    [InlineData("Cellar.cs: plays 'swing'")]
    [InlineData("'pin' has a tap area of 22 x 22 px")]
    [InlineData("'pin' is drawn 2")]
    [InlineData("'pail-rim', where 'rag' is dropped, covers 0 % of what is drawn for it, 'pail'")]
    [InlineData("the hint card for 'mat' hides")]
    [InlineData("no music")]
    [InlineData("'bottle' lies under the HUD's 'coins'")]
    [InlineData("'drain', where 'sack' is let go, lies under the HUD's 'bottom-panel'")]
    [InlineData("'box' lies under the backpack")]
    [InlineData("'hatch' lies under the HUD's 'coins'")]
    [InlineData("/price' lies under the HUD's 'back' in English")]
    [InlineData("/price' lies under the HUD's 'back' in German")]
    [InlineData("Cellar/scene.svg: expected a marker with the id 'cover'")]
    [InlineData("Cellar/scene.svg: 'drip' paints nothing and has no data-pivot")]
    [InlineData("Cellar/scene.svg: nothing seems to use the ids cobweb,", true)]
    [InlineData("Cellar/texts.yaml: 'stray' is no field", true)]
    public void A_mistake_is_named_with_its_file_and_key(string complaint, bool isGuess = false) =>
        Assert.Contains(isGuess ? InCellar.Value.Warnings : InCellar.Value.Faults, line => line.Contains(complaint));

    /// <summary>
    /// The location's source file is handed over too, found by the template's folder name with .cs
    /// added, since some complaints are about the code, such as the one on 'swing'.
    /// </summary>
    private static Findings Check(LocationTemplate template, Walkthrough walkthrough) =>
        new LocationCheck(template, walkthrough, [Content.FullPath($"{template.Folder}.cs")]).Run();
}
