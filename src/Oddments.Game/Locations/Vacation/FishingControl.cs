/*
 * Ties the rows of fish, the drifting bag and the line into one game. Start fills the rows, and
 * Update sends each ready fish off on a swim. While a shot runs, the line raises OnRopeCatching on
 * its tween updates; the control tests the hook's point against the fish, then the bag, and hands
 * the catch back to the line to animate. The handlers are detached for a catch, and after a fish
 * they are attached again before the line can be tapped.
 */
namespace Oddments.Locations.Vacation;

/// <summary>
/// The fishing game: rows of fish swim across the lake and the rubbish bag drifts among them. Whatever the hook meets
/// first on its way down is pulled out: a fish goes back to the start of its row, the bag ends the game.
/// </summary>
public sealed class FishingControl : Component
{
    public required MiniGame _miniGame;
    public required FishingHook _fishingHook;
    public required Node _hook;
    public required LakeTrashPocket _trash;
    public required Prefab<LakeFish>[] _fishes;
    public required FromTo<Vector2>[] _fishPaths;
    /// <summary>
    /// Seconds a fish of the first row takes for the whole row; each further row adds
    /// _movementAddPerLine, so the defaults give 7, 8.5, 10 and so on.
    /// </summary>
    public float _moveDuration = 7;
    public float _movementAddPerLine = 1.5f;
    public required Node _fishesParent;
    public int _fishCountPerLine = 4;
    private readonly List<LakeFish> _availableFishes = [];

    /// <summary>A shot ran its whole length and met nothing, as the line starts back.</summary>
    public Action? OnMissed;
    private bool swimming;

    public IReadOnlyList<LakeFish> Fishes => _availableFishes;

    /// <summary>
    /// Takes the prefabs in turn across all rows, starting over when they run out. A row gets n - 1
    /// fish, and n falls by 2 after an even row index and rises by 2 after an odd one: a count of 4
    /// gives rows of 3, 1, 3, 1.
    /// </summary>
    public void SpawnInitialFishes(FromTo<Vector2>[] paths, int desiredFishCountInLine)
    {
        var t = 0;
        var n = desiredFishCountInLine;
        for (var j = 0; j < paths.Length; j++)
        {
            var (from, to) = (paths[j].From, paths[j].To);
            // The 1 is added after the division and widens each gap: a row 12 long with n = 4
            // gives 12 / 4 + 1 = 4, so fish stand 0, 4 and 8 from the start.
            var spacing = MathF.Abs(from.X - to.X) / n + 1;
            for (var k = 0; k <= n - 2; k++)
            {
                if (t >= _fishes.Length)
                    t = 0;
                var fish = _fishes[t].Spawn(_fishesParent);
                if (to.X < from.X)
                {
                    fish.FlipX(true);
                    fish.Node.LocalPosition = new Vector3(from.X - spacing * k, from.Y, 0);
                }
                else
                    fish.Node.LocalPosition = new Vector3(from.X + spacing * k, from.Y, 0);
                _availableFishes.Add(fish);
                fish.MovePath = paths[j];
                fish.MoveSpeed = _moveDuration + _movementAddPerLine * j;
                t++;
            }
            n += j % 2 == 0 ? -2 : 2;
        }
    }

    /// <summary>
    /// Scales the time by the part of the row still ahead, so a fish placed midway keeps the row's
    /// pace: 5 units left of 10, at 7 seconds a row, take 3.5. The path's ends must differ in X, as
    /// their distance is the divisor.
    /// </summary>
    public void MoveFish(LakeFish fish, FromTo<Vector2> path, Action onComplete)
    {
        fish.EnableForPull(false, 0);
        // EnableForPull works through a routine; setting the flag directly as well keeps the next
        // Update from starting a second swim for this fish.
        fish.ReadyForPull = false;
        fish.PlaySwimAnim();
        var x = fish.Node.LocalPosition.X;
        var duration = MathF.Abs(path.To.X - x) * fish.MoveSpeed / MathF.Abs(path.To.X - path.From.X);
        fish.Node.MoveLocal(path.To.WithZ(0), duration)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                fish.EnableForPull(true, 0);
                onComplete();
            });
    }

    public void OnRopeCatching()
    {
        var point = _hook.Position.XY();
        // Fish are tested before the bag, so a fish swimming in front of it is caught instead.
        if (_availableFishes.Find(fish => fish.OverlapPoint(point)) is { } caught)
        {
            // Must come before the pull, so that nothing else can be caught until the line is
            // back.
            Detach();
            _fishingHook.CatchFish(
                caught,
                () =>
                    _fishingHook.BringRopeBack(() =>
                    {
                        Attach();
                        _fishingHook.MoveRope();
                        _fishingHook.EnableInteraction(true);
                    })
            );
            return;
        }
        if (!_trash.OverlapPoint(point))
            return;
        Detach();
        _miniGame.UI.EnableInteraction(false);
        _miniGame.EnableMiniGameInteraction(false);
        _fishingHook.CatchTrash(
            _trash,
            () =>
            {
                _miniGame.EnableMiniGameInteraction(true);
                _miniGame.CompleteMiniGame();
            }
        );
    }

    /// <summary>
    /// The handlers stay attached: the way back does not raise OnRopeCatching, so nothing is caught
    /// on it.
    /// </summary>
    public void OnRopeReachedEnd()
    {
        _fishingHook.BringRopeBackAfterFail(() =>
        {
            _fishingHook.EnableInteraction(true);
            _fishingHook.MoveRope();
        });
        OnMissed?.Invoke();
    }

    public void Skip()
    {
        _fishingHook.EnableInteraction(false);
        _miniGame.UI.EnableInteraction(false);
        _miniGame.EnableMiniGameInteraction(false);
        _fishingHook.Skip(
            _trash,
            () =>
            {
                _miniGame.EnableMiniGameInteraction(true);
                _miniGame.CompleteMiniGame();
            }
        );
    }

    protected override void OnEnable()
    {
        Attach();
        if (_availableFishes.Count == 0)
            return;
        // A swim that was cut short never gets to the completion step that makes its fish ready
        // again, so the flag is set here.
        foreach (var fish in _availableFishes)
            fish.ReadyForPull = true;
        swimming = true;
    }

    protected override void OnDisable()
    {
        Detach();
        swimming = false;
    }

    protected override void Start()
    {
        SpawnInitialFishes(_fishPaths, _fishCountPerLine);
        swimming = true;
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.ShowNarrative(
            _miniGame.CurrentLocation.LocText<TextData_Vacation>().FishingMiniGame.ConvertToNarrative()
        );
    }

    // The swim routine: every fish that is ready sets off along its row, and comes back to its start at the end.
    protected override void Update()
    {
        if (!swimming)
            return;
        foreach (var fish in _availableFishes.Where(fish => fish.ReadyForPull))
            MoveFish(fish, fish.MovePath, () => fish.Node.LocalPosition = fish.MovePath.From.WithZ(0));
    }

    private void Attach()
    {
        // Detaching first keeps each handler subscribed once, however often this is called;
        // removing an absent handler does nothing.
        Detach();
        _fishingHook.OnRopeCatching += OnRopeCatching;
        _fishingHook.OnRopeReachedEnd += OnRopeReachedEnd;
    }

    private void Detach()
    {
        _fishingHook.OnRopeCatching -= OnRopeCatching;
        _fishingHook.OnRopeReachedEnd -= OnRopeReachedEnd;
    }
}
