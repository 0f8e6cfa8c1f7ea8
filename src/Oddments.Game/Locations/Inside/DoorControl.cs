/*
 * Loops the door's warning lights in a coroutine from Start until OpenDoor stops it, hides the
 * lights and shows the open doorway with its sound.
 */
namespace Oddments.Locations.Inside;

/// <summary>The locked door, whose warning lights blink until it opens.</summary>
public sealed class DoorControl : Component
{
    private const float FadeTime = 0.4f;
    private const int RedWarnings = 3;

    public required SpriteRenderer _doorOpened;
    public required SpriteRenderer _redLight;
    public required SpriteRenderer _yellowLight;
    public required AudioClip _doorSound;
    public Color transperant = Color.White.WithAlpha(0);

    private Routine? _anim;

    public void OpenDoor()
    {
        // The coroutine has to stop first, or its next blink would switch a light back on.
        // StopAnimation hides the red light alone, so the yellow one, which may be caught in
        // mid-blink, is put out here.
        StopAnimation();
        _doorOpened.Node.SetActive(true);
        _yellowLight.Node.SetActive(false);
        SoundManager.PlaySound(_doorSound);
    }

    public void StopAnimation()
    {
        _anim?.Stop();
        _redLight.Node.SetActive(false);
    }

    protected override void Start() => _anim = StartRoutine(Warn());

    private IEnumerator Warn()
    {
        while (true)
        {
            // Each red warning takes 1 + 1.1 + 0.3 + 1.1 = 3.5 seconds, a blink being two fades of
            // 0.4 around its hold; three of them and the yellow's 1.6 make a cycle of about 12.1
            // seconds.
            for (var warning = 0; warning < RedWarnings; warning++)
            {
                yield return Wait.Seconds(1);
                yield return Blink(_redLight, 0.3f);
                yield return Wait.Seconds(0.3f);
                yield return Blink(_redLight, 0.3f);
            }
            yield return Blink(_yellowLight, 0.8f);
        }
    }

    private IEnumerator Blink(SpriteRenderer light, float seconds)
    {
        light.Color = transperant;
        light.Node.SetActive(true);
        yield return light.FadeTo(1, FadeTime);
        yield return Wait.Seconds(seconds);
        yield return light.FadeTo(0, FadeTime);
        light.Node.SetActive(false);
    }
}
