namespace Oddments.Locations.HH_TrainStation;

/// <summary>
/// Opens the location: a line is typed out on black to the sound of a typewriter, in three seconds whatever its
/// length, and then the cut scene plays. The scene stops the typewriter at <see cref="StopSound"/>.
/// </summary>
public sealed class TextWriter : Component
{
    private const float TypingTime = 3;
    private const float Pause = 0.5f;

    public AudioClip? TypeSound;
    public required Label IntroStartText;
    public LocalizedString? IntroStartTextLocalizationEvent;
    public required CutScenesControl _cutScene;

    private SoundHandle? _typeWriterSound;

    protected override void Start() => StartRoutine(Open());

    private IEnumerator Open()
    {
        IntroStartText.Node.SetActive(true);
        yield return Intro();
        IntroStartText.Node.SetActive(false);
        _cutScene.PlayCutScenes();
    }

    private IEnumerator Intro()
    {
        _typeWriterSound = SoundManager.PlaySound(TypeSound, 1);
        var text = IntroStartTextLocalizationEvent.Value();
        IntroStartText.Text = "";
        var typed = false;
        IntroStartText
            .ShowText(text, TypingTime / Math.Max(1, text.Length), ShowTextMode.CharacterFixedPosition)
            .SetActionMode(ActionMode.Linear)
            .OnComplete(() => typed = true)
            .Invoke();
        yield return Wait.Until(() => typed);
        yield return Wait.Seconds(Pause);
    }

    /// <summary>Stops the typewriter; with the sound off there is no handle, and nothing to stop.</summary>
    public void StopSound() => _typeWriterSound?.Stop();
}
