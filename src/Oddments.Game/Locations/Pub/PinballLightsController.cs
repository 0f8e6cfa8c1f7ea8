/*
 * Keeps each lamp's state in its sprite alone: a lamp is lit when it shows the activated one.
 * ActivateLight changes one lamp and calls the manager's Win when all are lit; Win in turn calls
 * AnimateLights, whose callback brings out the star.
 */
namespace Oddments.Locations.Pub;

/// <summary>The table's lamps: lit by the ball, all put out by a lost one, and blinking at the win.</summary>
public sealed class PinballLightsController : Component
{
    public required Sprite _activatedSprite;
    public required Sprite _disabledSprite;
    public required Node[] _allLights;
    public required SoundPlayActionUtility _lightsOnSound;

    private Action? _OnComplete;
    private bool _isCalled;

    public bool IsLit(Node lamp) => Look(lamp).Sprite == _activatedSprite;

    public void ActivateLight(Node lamp, bool activate)
    {
        var look = Look(lamp);
        if (activate)
        {
            // A lamp that is already lit stays silent when hit again.
            if (look.Sprite != _activatedSprite)
                _lightsOnSound.PlayClip();
            look.Sprite = _activatedSprite;
        }
        else
            look.Sprite = _disabledSprite;

        if (_allLights.All(IsLit) && activate)
            Node.Get<PinballGameManager>().Win();
    }

    public void ResetState()
    {
        foreach (var lamp in _allLights)
            Look(lamp).Sprite = _disabledSprite;
    }

    public void AnimateLights(Action onComplete)
    {
        (_OnComplete, _isCalled) = (onComplete, false);
        // Random delays keep the lamps from blinking in step.
        foreach (var lamp in _allLights)
            StartRoutine(Blink(lamp, Rng.Range(0, 0.7f)));
    }

    private static SpriteRenderer Look(Node lamp) => lamp.Find<SpriteRenderer>()!;

    private IEnumerator Blink(Node lamp, float delay)
    {
        Look(lamp).Sprite = _disabledSprite;
        yield return Wait.Seconds(delay);
        for (var i = 0; i < 5; i++)
        {
            // Set directly, not through ActivateLight, which could declare the win again. Steps 0,
            // 2 and 4 light the lamp, so it ends lit.
            Look(lamp).Sprite = i % 2 == 0 ? _activatedSprite : _disabledSprite;
            yield return Wait.Seconds(Rng.Range(0.2f, 0.35f));
        }
        // The first lamp to finish reports completion; the others stop here, so the callback runs
        // once for each AnimateLights call.
        if (_isCalled)
            yield break;
        _isCalled = true;
        _OnComplete?.Invoke();
    }
}
