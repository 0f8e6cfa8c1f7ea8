/*
 * Fades renderers together in one sequence, then sets the node's active state and reports the end.
 * The Fade without arguments takes its settings from the fields and raises both notices; the other
 * takes them from the caller. Disabling the component kills the latest fade.
 */
namespace Oddments.Toolkit.Actions;

/// <summary>Fades the sprites, rigs and labels under a node, each from the alpha it has.</summary>
public sealed class FadeActionUtility : Component
{
    /// <summary>Its own node unless set.</summary>
    public Node ObjectToFade = null!;
    public float fadeTo;
    public float duration = 1;
    public Ease fadeEase = Ease.Linear;
    public bool disableObjectAfterFade;
    public SceneEvent OnFadeFinished = new();
    public Action? OnFadeComplete;

    private List<Renderer>? renderers;
    private Sequence? mySequence;

    public void Fade() =>
        Fade(
            fadeTo,
            duration,
            fadeEase,
            () =>
            {
                // Listeners of the scene event run before the plain callback.
                OnFadeFinished.Raise();
                OnFadeComplete?.Invoke();
            }
        );

    /// <summary>Runs <paramref name="onFadeComplete"/> in place of its own two notices.</summary>
    public void Fade(float fadeTo, float duration, Ease fadeEase, Action? onFadeComplete)
    {
        // The list is gathered at the first fade and kept, so renderers added under the node later
        // are not faded. Lines and particles are left out.
        renderers ??= ObjectToFade
            .FindAll<Renderer>()
            .FindAll(renderer => renderer is not (LineRenderer or ParticleEmitter));

        mySequence = Tween.Sequence(this);
        foreach (var renderer in renderers)
            mySequence.Join(renderer.FadeTo(fadeTo, duration).Eased(fadeEase));
        // The flag is read when the fade ends, so DisableObjectAfterFade still counts midway. With
        // the flag off, this step switches the node on even if it was inactive. The callback comes
        // after it.
        mySequence.Then(() => ObjectToFade.SetActive(!disableObjectAfterFade)).Then(onFadeComplete);
    }

    public void KillFade() => mySequence?.Kill();

    public void DisableObjectAfterFade(bool disable) => disableObjectAfterFade = disable;

    protected override void OnAdded() => ObjectToFade ??= Node;

    protected override void OnDisable() => KillFade();
}
