/*
 * Fades renderers by giving each a copy of a fade material and tweening its alpha. Fade may be
 * called before Start: it runs as a routine that waits until Start has gathered the renderers.
 * When the tweens end, the node's active state is set and the callback runs. KillFade covers both
 * stages, the waiting and the tweening.
 */
namespace Oddments.Toolkit.Actions;

/// <summary>Fades every renderer under a node through a material, and so leaves their own colours alone.</summary>
public sealed class ItemsFadeAction : Component
{
    /// <summary>Its own node unless set.</summary>
    public Node ObjectToFade = null!;
    /// <summary>
    /// The default runs from 1 to 0, a fade out; swap the two for a fade in.
    /// </summary>
    public FromTo<float> fadeSettings = new(1, 0);
    public float duration = 1;
    public Ease fadeEase = Ease.Linear;
    public bool disableObjectAfterFade;
    public Material _fadeMaterial = Material.Load("Materials/Fade");
    public SceneEvent OnFadeFinished = new();
    public Action? OnFadeComplete;

    private List<Renderer> _renderers = [];
    private Sequence? _mySequence;
    private Routine? _pendingFade;
    private bool _initialized;

    public void Fade() =>
        Fade(
            fadeSettings,
            duration,
            fadeEase,
            () =>
            {
                OnFadeFinished.Raise();
                OnFadeComplete?.Invoke();
            }
        );

    /// <summary>Runs <paramref name="onFadeComplete"/> in place of its own two notices.</summary>
    public void Fade(FromTo<float> fadeSettings, float duration, Ease fadeEase, Action? onFadeComplete) =>
        _pendingFade = WaitForInitializationComplete(() =>
        {
            _mySequence = Tween.Sequence(this);
            foreach (var renderer in _renderers)
            {
                // Each renderer gets its own copy, so the shared material keeps its alpha. The
                // alpha jumps to From at once, whatever was visible before.
                renderer.Material = _fadeMaterial.Copy().SetFloat(Material.AlphaName, fadeSettings.From);
                _mySequence.Join(renderer.TweenMaterial(Material.AlphaName, fadeSettings.To, duration).Eased(fadeEase));
            }
            // The flag is read at the end of the fade, so changing it midway still has effect; if
            // it is off, the node is switched on.
            _mySequence.Then(() => ObjectToFade.SetActive(!disableObjectAfterFade)).Then(onFadeComplete);
        });

    public void KillFade()
    {
        // Stopping the routine keeps a fade that is still waiting for Start from beginning later;
        // killing the sequence alone would miss it.
        StopRoutine(_pendingFade);
        _mySequence?.Kill();
    }

    public void DisableObjectAfterFade(bool disable) => disableObjectAfterFade = disable;

    public Routine WaitForInitializationComplete(Action onInitializationCompleted)
    {
        return StartRoutine(Steps());

        IEnumerator Steps()
        {
            // Once Start has run the condition holds for good, so later calls have nothing left to
            // wait for.
            yield return Wait.Until(() => _initialized);
            onInitializationCompleted();
        }
    }

    protected override void OnAdded() => ObjectToFade ??= Node;

    protected override void Start()
    {
        // Gathered once, with no kind of renderer left out; those added under the node afterwards
        // are not faded.
        _renderers = ObjectToFade.FindAll<Renderer>();
        // Set after the list is filled, because waiting fades read the list as soon as this turns
        // true.
        _initialized = true;
    }
}
