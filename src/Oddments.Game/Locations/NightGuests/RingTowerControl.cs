namespace Oddments.Locations.NightGuests;

/// <summary>
/// The ring puzzle from the desk drawer: three rings on the left peg, smallest on top. A tap on a peg lifts its top
/// ring, a tap on another peg puts it down there, and a ring never goes on a smaller one. All three on the right peg
/// win. A tap on the peg the ring came from puts it back.
/// </summary>
public sealed class RingTowerControl : Component
{
    public const int Rings = 3;
    public const int Pegs = 3;
    private const float MoveTime = 0.18f;
    private const float SkipMoveTime = 0.3f;

    /// <summary>Smallest first.</summary>
    public required Node[] _rings;

    /// <summary>The foot of each peg, in world units, where the lowest ring's middle rests.</summary>
    public required Vector3[] _pegFeet;

    public required float _ringHeight;

    /// <summary>The height, in world units, at which a lifted ring hovers.</summary>
    public required float _liftY;

    public required MiniGame _minigame;
    public required SoundPlayActionUtility _liftSound;
    public required SoundPlayActionUtility _dropSound;
    public required SoundPlayActionUtility _refuseSound;

    private readonly List<int>[] stacks = [.. Enumerable.Range(0, Pegs).Select(_ => new List<int>())];
    private int liftedFrom = -1;

    /// <summary>The rings on each peg, bottom first.</summary>
    public IReadOnlyList<int> StackOf(int peg) => stacks[peg];

    public int LiftedFrom => liftedFrom;

    protected override void Start()
    {
        PutAllOnTheFirstPeg();
        _minigame.UI.OnRestartClicked += Restart;
        _minigame.UI.OnSkipClicked += Skip;
    }

    public void PegTapped(int peg)
    {
        if (liftedFrom < 0)
            Lift(peg);
        else
            Drop(peg);
    }

    private void Lift(int peg)
    {
        if (stacks[peg] is not [.., var top])
            return;
        liftedFrom = peg;
        _liftSound.PlayClip();
        _rings[top].KillTweens();
        _rings[top].MoveTo(_pegFeet[peg].WithY(_liftY), MoveTime).Eased(Ease.OutSine);
    }

    private void Drop(int peg)
    {
        var ring = stacks[liftedFrom][^1];
        if (stacks[peg] is [.., var under] && under < ring)
        {
            _refuseSound.PlayClip();
            _rings[ring].KillTweens();
            _rings[ring].ShakePosition(new Vector3(0.08f, 0, 0), 0.3f, randomness: 0);
            return;
        }
        stacks[liftedFrom].RemoveAt(stacks[liftedFrom].Count - 1);
        stacks[peg].Add(ring);
        liftedFrom = -1;
        _dropSound.PlayClip();
        Settle(ring, peg, MoveTime);
        if (stacks[Pegs - 1].Count == Rings)
            _minigame.PlayMiniGameWinAnimation(null, true);
    }

    public void Restart()
    {
        liftedFrom = -1;
        PutAllOnTheFirstPeg();
    }

    /// <summary>Starts again from the left peg and plays the seven moves.</summary>
    public void Skip() => StartRoutine(PlaySolution());

    private IEnumerator PlaySolution()
    {
        _minigame.EnableMiniGameInteraction(false);
        Restart();
        yield return Wait.Seconds(SkipMoveTime);
        foreach (var (from, to) in Solution)
        {
            var ring = stacks[from][^1];
            stacks[from].RemoveAt(stacks[from].Count - 1);
            stacks[to].Add(ring);
            _dropSound.PlayClip();
            yield return Settle(ring, to, SkipMoveTime);
        }
        _minigame.PlayMiniGameWinAnimation(null, true);
    }

    /// <summary>The shortest way over, peg to peg.</summary>
    public static readonly (int From, int To)[] Solution = [(0, 2), (0, 1), (2, 1), (0, 2), (1, 0), (1, 2), (0, 2)];

    private void PutAllOnTheFirstPeg()
    {
        foreach (var stack in stacks)
            stack.Clear();
        for (var ring = Rings - 1; ring >= 0; ring--)
        {
            stacks[0].Add(ring);
            _rings[ring].KillTweens();
            _rings[ring].Position = RestingPlace(0, stacks[0].Count - 1);
        }
    }

    private Vector3 RestingPlace(int peg, int level) => _pegFeet[peg] + new Vector3(0, level * _ringHeight, 0);

    private Tween Settle(int ring, int peg, float time)
    {
        var node = _rings[ring];
        node.KillTweens();
        var place = RestingPlace(peg, stacks[peg].Count - 1);
        return Tween
            .Sequence(node)
            .Append(node.MoveTo(node.Position.WithY(_liftY), time / 2))
            .Append(node.MoveTo(place.WithY(_liftY), time))
            .Append(node.MoveTo(place, time / 2).Eased(Ease.OutSine));
    }
}
