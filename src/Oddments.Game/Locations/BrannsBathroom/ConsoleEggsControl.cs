/*
 * Runs the eggs of a game from a pool of ten, which InstantiateEggs has to fill before
 * StartGamePlay. Spawning takes an egg at random intervals, sends it down a random chute and
 * reports the chute's palm through OnEggFallenFromLeaf once the path is run. Whether the egg was
 * caught is for the listener to judge, which calls RemoveLifeEgg for a drop.
 */
namespace Oddments.Locations.BrannsBathroom;

/// <summary>Sends eggs down the chutes at random, and blinks out a life icon for each one dropped.</summary>
public sealed class ConsoleEggsControl : Component
{
    public const float EggMoveTimeBetweenPoints = 0.7f;
    public const int MaxEggsCountInTime = 10;
    public const float ShortestGap = 0.7f;
    public const float LongestGap = 2.1f;
    public const float BlinkSeconds = 0.2f;

    public required Prefab<ConsoleEgg> _eggTemplate;
    public required Node _eggsHolder;
    public required SpriteRenderer[] _uiEggs;
    public required ConsolePalmPath[] _pathPoints;
    public Action<Palm>? OnEggFallenFromLeaf;

    private EggsPool _eggsPool = new([]);
    private Routine? _eggsGamePlayAction;
    private Routine? _eggsRemove;

    public EggsPool Pool => _eggsPool;

    public void InstantiateEggs()
    {
        var eggs = new ConsoleEgg[MaxEggsCountInTime];
        for (var i = 0; i < eggs.Length; i++)
        {
            eggs[i] = _eggTemplate.Spawn(_eggsHolder);
            eggs[i].Node.SetActive(false);
        }
        _eggsPool = new EggsPool(eggs);
    }

    public void StartGamePlay()
    {
        StopRoutine(_eggsGamePlayAction);
        _eggsGamePlayAction = StartRoutine(Spawning());
    }

    public void StopGamePlay()
    {
        StopRoutine(_eggsGamePlayAction);
        _eggsGamePlayAction = null;
        _eggsPool.DeactivateAllEggs();
    }

    public void Restart()
    {
        StopGamePlay();
        // A blink left running would switch its icon off again after the loop below has lit it.
        StopRoutine(_eggsRemove);
        foreach (var icon in _uiEggs)
            icon.Enabled = true;
    }

    /// <summary>
    /// The count left after the loss is also the index of the icon: of three lives the first loss
    /// passes 2, the next 1, the last 0.
    /// </summary>
    public void RemoveLifeEgg(int lifeRemaining, Action? OnComplete)
    {
        StopRoutine(_eggsRemove);
        _eggsRemove = StartRoutine(Blink(_uiEggs[lifeRemaining], OnComplete));
    }

    private IEnumerator Spawning()
    {
        while (true)
        {
            // A full pool skips its turn: the chutes are short enough that it never is.
            if (_eggsPool.TakeEgg() is { } egg)
            {
                var path = _pathPoints[Rng.Range(0, _pathPoints.Length)];
                var isRight = path.BelongingPalm is Palm.TopRight or Palm.BottomRight;
                egg.Node.LocalScale = new Vector3(isRight ? -1 : 1, 1, 1);
                // ConsoleEgg waits after the last point too, so the landing comes 0.7 s after the
                // final jump; a chute of four points would take 2.8 s.
                egg.MoveByPath(
                    path.GetPoints(),
                    () =>
                    {
                        egg.Node.SetActive(false);
                        OnEggFallenFromLeaf?.Invoke(path.BelongingPalm);
                    }
                );
            }
            yield return Wait.Seconds(Rng.Range(ShortestGap, LongestGap));
        }
    }

    private static IEnumerator Blink(SpriteRenderer icon, Action? onComplete)
    {
        for (var i = 0; i < 5; i++)
        {
            // Goes off, on, off, on, off across four waits of 0.2 s, and so ends dark after 0.8 s.
            icon.Enabled = i % 2 == 1;
            if (i < 4)
                yield return Wait.Seconds(BlinkSeconds);
        }
        onComplete?.Invoke();
    }
}
