namespace Oddments.Core.CutScenes;

/// <summary>
/// A sequence that the player only watches. An override of <see cref="PlayCutScene"/> calls the base first, which
/// activates the node, then starts a routine that ends with <see cref="FinishCutScene"/>.
/// </summary>
public class CutScene : Component
{
    public SceneEvent OnCutSceneFinished = new();

    protected CameraFocuser cameraFocuser { get; private set; } = null!;

    /// <summary>From its start until it finishes.</summary>
    public bool IsPlaying { get; private set; }

    public virtual void PlayCutScene(Action? OnComplete)
    {
        IsPlaying = true;
        Node.SetActive(true);
        OnCutSceneFinished += () => OnComplete?.Invoke();
    }

    public virtual void Initialize()
    {
        cameraFocuser = Camera.Main?.Node.TryGet<CameraFocuser>()!;
        Log.Info($"cam is null {cameraFocuser is null}");
    }

    public virtual void FinishCutScene()
    {
        IsPlaying = false;
        OnCutSceneFinished.Raise();
    }
}
