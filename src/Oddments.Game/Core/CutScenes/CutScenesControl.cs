/*
 * Runs the cut scenes in array order within one routine, each starting once the one before reports
 * its end through the callback given to PlayCutScene. A scene that never calls FinishCutScene
 * therefore holds up the rest and the completion callbacks.
 */
namespace Oddments.Core.CutScenes;

/// <summary>Plays cut scenes one after another.</summary>
public sealed class CutScenesControl : Component
{
    public required CutScene[] cutScenes;

    /// <summary>Starts with the first cut scene, and is not stopped at the end.</summary>
    public SoundInfo? backgroundSound;
    public float startDelay;
    public bool playOnStart;
    public bool disablePreviousCutScene = true;
    public SceneEvent OnCutScenesFinished = new();

    public void PlayCutScenes() => PlayCutScenes(null);

    public void PlayCutScenes(Action? OnComplete) => StartRoutine(Play(OnComplete));

    protected override void Start()
    {
        if (playOnStart)
            PlayCutScenes();
        foreach (var cutScene in cutScenes)
            cutScene.Initialize();
    }

    private IEnumerator Play(Action? onComplete)
    {
        yield return Wait.Seconds(startDelay);
        SoundManager.PlaySound(backgroundSound);
        foreach (var cutScene in cutScenes)
        {
            // Declared inside the loop so that each callback sets its own scene's flag.
            var isCompleted = false;
            cutScene.PlayCutScene(() => isCompleted = true);
            yield return Wait.Until(() => isCompleted);
            // Applies to the last scene as well, before completion is announced.
            cutScene.Node.SetActive(!disablePreviousCutScene);
        }
        onComplete?.Invoke();
        OnCutScenesFinished.Raise();
    }
}
