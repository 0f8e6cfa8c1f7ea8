namespace Oddments.UI.Carousels;

public static class MyGlideAnimationUtils
{
    /// <summary>Delivers its first value in the frame it starts in, and exactly <paramref name="to"/> last.</summary>
    public static IEnumerator CreateFloatAnimationRoutine(
        float from,
        float to,
        float duration,
        Ease easeType,
        Action<float> onValueChanged,
        Action? onComplete
    )
    {
        for (var time = 0f; time < duration; time += Time.Delta)
        {
            onValueChanged(Maths.Lerp(from, to, easeType.Evaluate(time / duration)));
            yield return null;
        }
        onValueChanged(to);
        onComplete?.Invoke();
    }
}
