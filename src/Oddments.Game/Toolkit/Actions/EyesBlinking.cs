namespace Oddments.Toolkit.Actions;

/// <summary>Blinks a pair of eyes for ever: twice slowly and once quickly, then a rest.</summary>
public sealed class EyesBlinking : Component
{
    public required Node eye_1;
    public required Node eye_2;
    public float openedEyesTime = 3;
    public float blinkTime = 0.1f;

    protected override void Start() => StartRoutine(Blink());

    private IEnumerator Blink()
    {
        float[] openThenShut = [openedEyesTime, blinkTime, blinkTime, blinkTime, blinkTime / 2, blinkTime / 2];
        for (var step = 0; ; step = (step + 1) % openThenShut.Length)
        {
            yield return Wait.Seconds(openThenShut[step]);
            var opens = step % 2 == 1;
            eye_1.SetActive(opens);
            eye_2.SetActive(opens);
        }
    }
}
