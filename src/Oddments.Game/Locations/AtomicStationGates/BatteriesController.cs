/*
 * Keeps the contents of the two battery rows, decides when they are full, and plays out the win
 * and the opening of the gates. ClueBattery reaches it through Instance: a drop calls OnItemPlaced
 * and then GetRightPosition, and lifting calls OnItemRemoved. Both a full box and WinFromSkip end
 * in Win, which fades the board and raises OnMinigameFinished. OpenTheDoors is a separate, later
 * stage that ends by raising OnClueComplete.
 */
namespace Oddments.Locations.AtomicStationGates;

/// <summary>The gates' battery box, whose two rows must be filled exactly, and the gates that it opens.</summary>
public sealed class BatteriesController : Component
{
    /// <summary>
    /// In the units of BatteryInfo.length, not in world units; the drawn rows and batteries have to
    /// agree with these numbers.
    /// </summary>
    public const int TOP_LINE_LENGTH = 14;
    public const int BOTTOM_LINE_LENGTH = 10;

    private const float FadeTime = 2;

    public required Collider _topLineCollider;
    public required Collider _bottomLineCollider;
    public required Node _startPointOfTopLine;
    public required Node _startPointOfBottomLine;
    public required Node _redCircle;
    public required Node _greenCircle;
    public required ClueBattery[] _allBatteries;
    public required BatteryInfo[] _topLineSolution;
    public required BatteryInfo[] _bottomLineSolution;

    /// <summary>All that fades away at the win.</summary>
    public required Node _minigame;
    public SceneEvent OnMinigameFinished = new();

    /// <summary>The gates have opened.</summary>
    public SceneEvent OnClueComplete = new();
    public required AudioClip _winSound;
    public required Rig _doors;
    public required SoundPlayActionUtility _openingSound;
    public required MiniGame _miniGame;

    /// <summary>
    /// Batteries are listed from left to right in the order they were dropped, and Pack and
    /// GetRightPosition rely on that order.
    /// </summary>
    private readonly List<BatteryInfo> _topLineBatteries = [];
    private readonly List<BatteryInfo> _bottomLineBatteries = [];
    private bool _isMinigameDialogShown;

    public static BatteriesController Instance { get; private set; } = null!;

    public bool IsWon => _miniGame.IsSolved;

    public bool IsInsideTopLine(Vector2 point) => _topLineCollider.Contains(point);

    public bool IsInsideBottomLine(Vector2 point) => _bottomLineCollider.Contains(point);

    public int GetLenghtInTopLine() => _topLineBatteries.Sum(battery => battery.GetLength());

    public int GetLenghtInBottomLine() => _bottomLineBatteries.Sum(battery => battery.GetLength());

    public void ShowMinigameText()
    {
        // The introduction is shown once per instance, however often the mini-game is started.
        if (_isMinigameDialogShown)
            return;
        _isMinigameDialogShown = true;
        var texts = _miniGame.CurrentLocation.LocText<TextData_AtomicStationGates>();
        _miniGame.ShowNarrative(texts.BatteriesMinigame.ConvertToNarrative());
    }

    /// <summary>Where the battery that a row has just taken belongs.</summary>
    public Node? GetRightPosition(bool topLine, bool bottomLine) =>
        RowOf(topLine, bottomLine) switch
        {
            null => null,
            { Batteries: [.., var previous, _] } => previous.GetRightSideTransform(),
            var row => row.Start,
        };

    /// <summary>Adds a battery to a row, unless it would stick out.</summary>
    public bool OnItemPlaced(BatteryInfo battery, bool topLine, bool bottomLine)
    {
        // The room left in the row: with the 9 in the top row it is 14 - 9 = 5, so the 8 is
        // refused and the 5 fits exactly. If both flags are set, the top row wins here as in
        // RowOf.
        var room = topLine ? TOP_LINE_LENGTH - GetLenghtInTopLine() : BOTTOM_LINE_LENGTH - GetLenghtInBottomLine();
        if (RowOf(topLine, bottomLine) is not { } row || battery.GetLength() > room)
            return false;
        // Added before GetRightPosition is asked, which is why that method takes the last entry
        // but one as the neighbour.
        row.Batteries.Add(battery);
        // Both rows must be exactly full. Any set of batteries with the right sums wins, not just
        // the stored solution.
        if (GetLenghtInTopLine() == TOP_LINE_LENGTH && GetLenghtInBottomLine() == BOTTOM_LINE_LENGTH)
            Win(1);
        return true;
    }

    /// <summary>Takes a battery out of a row, and closes the gap.</summary>
    public void OnItemRemoved(BatteryInfo battery, bool topLine, bool bottomLine)
    {
        // A battery that is in no row, or not in this one, changes nothing, so the call may be
        // repeated.
        if (RowOf(topLine, bottomLine) is { } row && row.Batteries.Remove(battery))
            Pack(row.Batteries, row.Start);
    }

    public void WinFromSkip()
    {
        foreach (var battery in _allBatteries)
        {
            // Ends running moves first; otherwise one could carry the battery on after it has been
            // sent home.
            battery.Node.CompleteTweens();
            battery.Node.Position = battery.originPos;
        }
        // Packing puts the batteries in their final places at once, which yields the targets for
        // the loop below. That loop then sets each one back and lets it slide there.
        Pack(_topLineSolution, _startPointOfTopLine);
        Pack(_bottomLineSolution, _startPointOfBottomLine);
        foreach (var battery in _topLineSolution.Concat(_bottomLineSolution))
        {
            var target = battery.Node.Position;
            battery.SetBatteryToInitialPosition();
            battery.Node.MoveTo(target, 1);
        }
        // The slides take 1 second, so the fade waits until half a second after they end.
        Win(1.5f);
    }

    public void Win(float delayFromSkip)
    {
        // When MarkSolved returns false nothing below runs, so the sound and the fade are not
        // started a second time.
        if (!_miniGame.MarkSolved())
            return;
        Array.ForEach(_allBatteries, battery => battery.EnableInteraction(false));
        _redCircle.SetActive(false);
        _greenCircle.SetActive(true);
        SoundManager.PlaySound(_winSound);
        StartRoutine(FadeAway(delayFromSkip));
    }

    public void OpenTheDoors()
    {
        _doors.Play("opening_anim");
        // Needed just for this one animation; the handler removes itself when it runs.
        _doors.Completed += OnDoorsOpened;
        _openingSound.PlayClip();
    }

    protected override void OnCreated()
    {
        // The first box stays the instance, and another created while it exists destroys its own
        // node.
        if (Instance.Exists())
            Node.Destroy();
        else
            Instance = this;
    }

    private static void Pack(IEnumerable<BatteryInfo> batteries, Node start)
    {
        // Each battery starts where the one before it ends: the 9 goes to the row's start, and the
        // 5 to the right end of the 9. The end is read after the move, as it travels with the
        // battery. Depth is kept.
        var next = start.Position.XY();
        foreach (var battery in batteries)
        {
            battery.Node.Position = next.WithZ(battery.Node.Depth);
            next = battery.GetRightSidePosition();
        }
    }

    /// <summary>
    /// Null stands for a drop outside both rows, and the callers treat it as a refusal or as
    /// nothing to do.
    /// </summary>
    private Row? RowOf(bool topLine, bool bottomLine) =>
        topLine ? new(_topLineBatteries, _startPointOfTopLine)
        : bottomLine ? new(_bottomLineBatteries, _startPointOfBottomLine)
        : null;

    /// <summary>
    /// A win by hand takes 1 + 2 = 3 seconds until the event, a skipped game 1.5 + 2 = 3.5.
    /// </summary>
    private IEnumerator FadeAway(float delay)
    {
        yield return Wait.Seconds(delay);
        foreach (var sprite in _minigame.FindAll<SpriteRenderer>())
            sprite.FadeTo(0, FadeTime);
        yield return Wait.Seconds(FadeTime);
        OnMinigameFinished.Raise();
    }

    private void OnDoorsOpened(string animation)
    {
        // Unsubscribes before the idle loop starts, so that its completions cannot raise
        // OnClueComplete again.
        _doors.Completed -= OnDoorsOpened;
        OnClueComplete.Raise();
        _doors.Play("open_idle", loop: true);
    }

    private sealed record Row(List<BatteryInfo> Batteries, Node Start);
}
