namespace Oddments.Locations.BrannsBathroom;

/// <summary>An egg on the little screen: it jumps from point to point of its chute, a click at every jump.</summary>
public sealed class ConsoleEgg : Component
{
    public AudioClip? _moveSound;

    public void MoveByPath(Vector2[] path, Action? OnComplete)
    {
        Node.SetActive(true);
        StartRoutine(Jumps(path, OnComplete));
    }

    private IEnumerator Jumps(Vector2[] path, Action? onComplete)
    {
        foreach (var point in path)
        {
            SoundManager.PlaySound(_moveSound, 1);
            Node.Position = new Vector3(point, 0);
            yield return Wait.Seconds(ConsoleEggsControl.EggMoveTimeBetweenPoints);
        }
        onComplete?.Invoke();
    }
}
