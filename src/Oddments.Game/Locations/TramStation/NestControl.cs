namespace Oddments.Locations.TramStation;

/// <summary>
/// Pick-up sticks beside a sleeping magpie. Only a stick with nothing across it comes away; a tug at any other stirs
/// the bird, and when she wakes she puts them all back.
/// </summary>
public sealed class NestControl : Component
{
    private const float LiftTime = 0.3f;
    private const float LiftHeight = 0.8f;

    public required MiniGame miniGame;

    /// <summary>From the bottom of the heap to its top. They cross where their tap areas do.</summary>
    public required ItemDefClick[] sticks;

    /// <summary>The marks of her sleep. A wrong tug costs one, and she wakes with the last.</summary>
    public required Node[] snores;
    public required Rig magpie;
    public required AudioClip liftSound;
    public required AudioClip stirSound;
    public required AudioClip wakeSound;

    private readonly List<ItemDefClick> heap = [];
    private int stirs;

    protected override void Start()
    {
        if (miniGame.IsWon)
            return;
        heap.AddRange(sticks);
        foreach (var stick in sticks)
            stick.OnActionFinishedCallback += () => Tug(stick);
        miniGame.UI.OnSkipClicked += () => StartRoutine(LiftAll());
    }

    private void Tug(ItemDefClick stick)
    {
        if (!heap.Contains(stick))
            return;
        var area = stick.Node.Get<Collider>();
        var across = heap.Skip(heap.IndexOf(stick) + 1).Where(other => area.Overlaps(other.Node.Get<Collider>()));
        StartRoutine(across.ToList() is [_, ..] pinning ? Stir(pinning) : Take(stick));
    }

    private IEnumerator Take(ItemDefClick stick)
    {
        var lifting = Lift(stick);
        if (heap.Count > 0 || !miniGame.MarkSolved())
            yield break;
        yield return lifting;
        miniGame.CompleteMiniGame();
    }

    private IEnumerator LiftAll()
    {
        while (heap.Count > 1)
        {
            Lift(heap[^1]);
            yield return Wait.Seconds(LiftTime / 2);
        }
        yield return Take(heap[0]);
    }

    private Tween Lift(ItemDefClick stick)
    {
        heap.Remove(stick);
        SoundManager.PlaySound(liftSound);
        stick.Node.MoveLocalY(stick.originLocPos.Y + LiftHeight, LiftTime);
        return stick.Node.FadeActive(false, LiftTime);
    }

    private IEnumerator Stir(List<ItemDefClick> pinning)
    {
        miniGame.IsBusy = true;
        foreach (var stick in pinning)
            stick.Node.PunchRotation(Vector3.UnitZ * 3, LiftTime * 2);
        snores[stirs++].FadeActive(false);

        var wakes = stirs == snores.Length;
        SoundManager.PlaySound(wakes ? wakeSound : stirSound);
        yield return magpie.Play(wakes ? "scold" : "stir");
        if (wakes)
            Rebuild();
        magpie.Play("idle", loop: true);
        miniGame.IsBusy = false;
    }

    private void Rebuild()
    {
        foreach (var stick in sticks.Except(heap))
        {
            stick.Node.FadeActive(true);
            stick.Node.MoveLocal(stick.originLocPos, LiftTime);
        }
        foreach (var snore in snores)
            snore.FadeActive(true);
        heap.Clear();
        heap.AddRange(sticks);
        stirs = 0;
    }
}
