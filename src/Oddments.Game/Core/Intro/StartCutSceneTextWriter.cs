/*
 * Types the intro's two title cards and sets its cut scenes going. Start runs the opening by
 * itself: show the label, type it, hide it, then start the control. The closing text waits for
 * DoorCutScene, which yields on ShowIntroEndText, and its label is left showing.
 */
namespace Oddments.Core.Intro;

/// <summary>Types the texts that open and close the intro, and starts its cut scenes after the first.</summary>
public sealed class StartCutSceneTextWriter : Component
{
    private const float TypingTime = 3;

    public required AudioClip TypeSound;
    public required Label IntroStartText;
    public required Label IntroEndText;
    public required LocalizedString IntroStartTextLocalizationEvent;
    public required LocalizedString IntroEndTextLocalizationEvent;
    public required CutScenesControl _cutScene;

    public IEnumerator ShowIntroStartText(Action? OnComplete = null) =>
        Type(IntroStartText, IntroStartTextLocalizationEvent, OnComplete);

    public IEnumerator ShowIntroEndText(Action? OnComplete = null)
    {
        IntroEndText.Node.SetActive(true);
        yield return Type(IntroEndText, IntroEndTextLocalizationEvent, OnComplete);
    }

    protected override void Start() => StartRoutine(Open());

    private IEnumerator Open()
    {
        IntroStartText.Node.SetActive(true);
        yield return ShowIntroStartText();
        IntroStartText.Node.SetActive(false);
        _cutScene.PlayCutScenes();
    }

    private IEnumerator Type(Label label, LocalizedString localized, Action? onComplete)
    {
        SoundManager.PlaySound(TypeSound);
        var text = localized.Value();
        var isTyped = false;
        label.Text = "";
        // The step shrinks as the text grows, so long and short texts take the same time: 60
        // characters get 0.05 seconds each, 30 get 0.1.
        label
            .ShowText(text, TypingTime / text.Length, ShowTextMode.CharacterFixedPosition)
            .SetActionMode(ActionMode.Linear)
            .OnComplete(() => isTyped = true)
            .Invoke();
        yield return Wait.Until(() => isTyped);
        // Leaves the finished text readable for a moment before the caller moves on.
        yield return Wait.Seconds(0.5f);
        onComplete?.Invoke();
    }
}
