/*
 * Resolves its text once, in Start, and keeps it for every later showing. Both show methods go
 * through AfterDelay, which holds a single timer and picks up the resolved text when that runs
 * out. OnTextShown is handed on as the closing callback, so without a text it is not raised.
 */
namespace Oddments.Toolkit.MiniGames;

/// <summary>Shows one of the location's texts after a delay, spoken by the main character or in another's cloud.</summary>
public sealed class NarrativeDisplayer : Component
{
    public enum NarrativeDisplayerFor
    {
        /// <summary>The main character.</summary>
        Zadizaru_Vuzerez,
        Other,
    }

    public NarrativeDisplayerFor displayFor;
    public NarrativeCloud? cloudForNarrative;
    public EditorText? textToShow;
    public bool showOnStart;
    public float startDelay;

    /// <summary>The player has closed the text.</summary>
    public SceneEvent OnTextShown = new();

    private CharacterNarrativeController narrativeController = null!;
    private Narrative? narrativeToShow;
    private Tween? timerTween;

    [Inject]
    public void Construct(CharacterNarrativeController controller) => narrativeController = controller;

    /// <summary>
    /// Ignores displayFor, unlike ShowNarrative, which needs cloudForNarrative to be set when that
    /// is Other.
    /// </summary>
    public void ShowMonolog() => AfterDelay(narrative => narrativeController.ShowMonolog(narrative, OnTextShown.Raise));

    public void ShowNarrative() =>
        AfterDelay(narrative =>
        {
            if (displayFor == NarrativeDisplayerFor.Other)
                cloudForNarrative!.Show(narrative, OnTextShown.Raise);
            else
                narrativeController.ShowDialog(narrative, isLeft: false, OnTextShown.Raise);
        });

    /// <summary>Has no effect on what is shown once the displayer has started.</summary>
    public void SetTextData(LocationTextsData record) => textToShow?.LocTextData = record;

    /// <summary>
    /// True means only that a field name is set; whether the record has such a text is not checked.
    /// </summary>
    public bool CanDisplayDialog()
    {
        if (textToShow is null)
            return false;
        Log.Info($"textToShow.FieldName: {textToShow.FieldName}");
        return textToShow.IsAvailable();
    }

    public void KillTimerTween() => timerTween?.Kill();

    protected override void Start()
    {
        // A missing text, record or field each gives null here, and the timer then shows nothing.
        narrativeToShow = textToShow?.GetLocationText()?.ConvertToNarrative();
        if (showOnStart && displayFor == NarrativeDisplayerFor.Other)
            ShowNarrative();
        else if (showOnStart)
            ShowMonolog();
    }

    private void AfterDelay(Action<Narrative> show)
    {
        // A new request replaces a waiting one: with a delay of 2, calls at 0 and 1.5 seconds show
        // the text once, at 3.5.
        KillTimerTween();
        timerTween = Tween
            .Delay(this, startDelay)
            .Then(() =>
            {
                // Tested when the timer ends, not at the call, so a request made before Start can
                // still find its text.
                if (narrativeToShow is not null)
                    show(narrativeToShow);
            });
    }
}
