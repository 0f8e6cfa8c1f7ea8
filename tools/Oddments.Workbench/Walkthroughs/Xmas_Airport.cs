/*
 * Plays the airport location across its three rooms: the apron, the hall and the counter. Search
 * visits them in an order set by the items, since the passport and the flight note from the hall
 * are needed at the counter, and the counter's magnet and the hall's screwdriver back on the
 * apron. GoTo does the walking and works out the current room from the passages on show. The
 * hall's picture puzzle is read off the board, planned as a whole by a search, and then swiped.
 */
using Oddments.Locations.Xmas_Airport;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Xmas_Airport : Walkthrough
{
    public override LocName LocName => LocName.Xmas_Airport;

    /// <summary>The rooms by the passage that is shown in each.</summary>
    private static readonly string[] RoomMarks = ["terminal-door", "counter-door", "counter-back"];

    public override void Search(Player player)
    {
        // With everything found the clue is under way, and leads the visit by itself.
        if (player["terminal-door"].FindAbove<Location>()!.Findables.All(findable => findable.IsCurrentlyFound))
            return;
        Apron(player);
        player.Find("sweet-tin", () => Litter(player));
        player.Drag("flat-screwdriver", to: "plane-panel");
        player.Listen();

        GoTo(player, Xmas_AirportTemplate.Hall);
        player.Find("snow-globe");
        player.Find("screwdriver");
        player.MiniGame("puzzle-box", solve: () => SolvePuzzle(player), collect: () => player.Find("toy-plane"));
        player.Find("fire-bucket", () => RideTheBucketDown(player));
        player.Find("passport");
        player.Find("flight-note", () => player.CloseUp("timetable", () => CopyTheCode(player)));

        GoTo(player, Xmas_AirportTemplate.Counter);
        player.Find("magnet");
        player.Find("brochure", () => HandOverTheCode(player));
        player.Find(
            "chocolate-coin",
            () =>
            {
                player.Use("passport", on: "man-hands");
                // The coin can be on show before it may be taken, so the wait is for its
                // interaction to be enabled.
                player.Until(
                    () => player["chocolate-coin"].Get<ItemInter>().IsInteractionEnabled(),
                    "the man's thank-you"
                );
            }
        );

        GoTo(player, Xmas_AirportTemplate.Apron);
        player.Once("magnet-tool", () => player.Use("magnet", on: "cart-crack"));
        player.MiniGame("cart-crack", solve: () => FishTheBolt(player), collect: () => player.Find("bolt"));
        player.Find("pilot-wings", () => MendThePlane(player));
    }

    /// <summary>
    /// The counter is where the ending starts, so the walk there comes first; after that the scene
    /// is only waited for and noted.
    /// </summary>
    public override void Clue(Player player)
    {
        player.Listen();
        GoTo(player, Xmas_AirportTemplate.Counter);
        player.Until(() => player["jenny-desk"].IsActiveInHierarchy, "Jenny at the desk", patience: 10);
        player.Listen();
        player.Note("the man gives Jenny his ticket");
        player.Until(() => player["ending-scene"].IsActiveInHierarchy, "the closing scene", patience: 20);
        player.Note("the hug in the snow");
    }

    /// <summary>Into a room through the passages between them: the hall lies between the apron and the counter.</summary>
    public static void GoTo(Player player, int room)
    {
        // The longest way is two passages, from the apron through the hall to the counter or back,
        // so three tries are enough.
        for (var guard = 0; guard < 3 && Current(player) != room; guard++)
        {
            var here = Current(player);
            player.Tap(
                here switch
                {
                    Xmas_AirportTemplate.Apron => "terminal-door",
                    Xmas_AirportTemplate.Counter => "counter-back",
                    _ => room == Xmas_AirportTemplate.Apron ? "hall-back" : "counter-door",
                }
            );
            // Waits for any change from the room just left, and the loop then checks whether it is
            // the one wanted.
            player.Until(() => Current(player) != here, "the next room");
            player.Wait(0.8f);
        }
    }

    /// <summary>
    /// The hall is the answer whenever neither of the other rooms' marks is showing.
    /// </summary>
    private static int Current(Player player) =>
        player["terminal-door"].IsActiveInHierarchy ? Xmas_AirportTemplate.Apron
        : player["counter-back"].IsActiveInHierarchy ? Xmas_AirportTemplate.Counter
        : Xmas_AirportTemplate.Hall;

    private static void Apron(Player player) => GoTo(player, Xmas_AirportTemplate.Apron);

    private static void Litter(Player player)
    {
        player.Once("banana-peel", () => player.Drag("banana-peel", to: "sweet-tin"));
        player.Once("paper-cup", () => player.Drag("paper-cup", to: "sweet-tin"));
    }

    private static void RideTheBucketDown(Player player)
    {
        player.Tap("escalator-btn");
        player.Until(
            () => player["fire-bucket"].Get<ItemInter>().IsInteractionEnabled(),
            "the bucket to ride down",
            patience: 6
        );
    }

    /// <summary>
    /// The sheet goes to the player without a tap, so this waits until the note counts as found
    /// rather than until it can be picked up.
    /// </summary>
    private static void CopyTheCode(Player player)
    {
        player.Listen();
        player.Tap("line-north");
        // Once written and seen, the sheet is taken by itself.
        player.Until(
            () => player["flight-note"].Get<Findable>().IsCurrentlyFound,
            "the pen to finish and the sheet to be taken",
            patience: 8
        );
    }

    private static void HandOverTheCode(Player player)
    {
        // The clerk has to ask for the code before the note is used on her, so that talk is a step
        // of its own.
        player.Once(
            "the clerk asked for the flight's code",
            () =>
            {
                player.Tap("reception");
                player.Listen();
            }
        );
        player.Use("flight-note", on: "clerk");
        player.Listen();
        player.Until(() => player["brochure"].Get<ItemInter>().IsInteractionEnabled(), "the brochure", patience: 6);
        player.Listen();
    }

    /// <summary>Holds the magnet over the bolt in the crack, and draws it out onto the open floor.</summary>
    public static void FishTheBolt(Player player)
    {
        // All three places are read before the stroke starts, because the bolt moves with the
        // magnet. With the bolt at (2, 0) and the open floor at (6, 2) the stroke passes through
        // (4, 1) on the way out.
        var magnet = player["hand-magnet"].Position;
        var bolt = player["bolt"].Position;
        var open = player["bolt-free"].Position;
        player.Stroke(magnet, bolt, (bolt + open) / 2, open);
        player.Wait(0.5f);
    }

    /// <summary>The screwdriver to the panel, one screw of it in the close-up, then the lamps by their sockets' shapes.</summary>
    public static void MendThePlane(Player player)
    {
        player.Once("screwdriver-tool", () => player.Use("screwdriver", on: "plane-panel"));
        player.Until(() => player["zoom-screwdriver"].IsActiveInHierarchy, "the panel close up");
        player.Wait(0.6f);
        player.Drag("zoom-screwdriver", to: "screw-slot-1");
        // Only one screw is dragged here; the lamps becoming usable shows that both are out.
        player.Until(() => player["lamp-0"].Get<ItemInter>().IsInteractionEnabled(), "both screws out", patience: 8);
        player.Wait(0.9f);
        player.Note("the panel down");
        for (var k = 0; k < 3; k++)
        {
            player.Drag($"lamp-{k}", to: $"holder-{k}");
            player.Wait(0.5f);
        }
        // Either sign will do: the close-up's parent is hidden, or the panel itself is gone.
        player.Until(
            () => !player["zoom-screwdriver"].Parent!.IsActiveInHierarchy || !player["plane-panel"].IsActive,
            "the view to close",
            patience: 4
        );
        player.Wait(0.6f);
    }

    /// <summary>
    /// Plans the puzzle from what the board shows, each piece's picture telling its own cell, and swipes it solved:
    /// a best-first search over the nine pieces and two gaps.
    /// </summary>
    public static void SolvePuzzle(Player player)
    {
        // The board is read once and the whole plan played without another look, so each swipe
        // must have moved its piece before the next, hence the pause.
        foreach (var (tile, way) in PlanPuzzle(ReadBoard(player)))
        {
            player.Swipe($"tile-{tile}", way);
            player.Wait(0.4f);
        }
    }

    /// <summary>The cell that each piece is on, by its place between the board's corner cells.</summary>
    public static (int i, int j)[] ReadBoard(Player player)
    {
        var (tl, br) = (player["cell-tl"].Position, player["cell-br"].Position);
        return
        [
            .. Enumerable
                .Range(0, 9)
                .Select(k => player[$"tile-{k}"].Position)
                .Select(at =>
                    (
                        (int)MathF.Round((at.Y - tl.Y) / (br.Y - tl.Y) * 2),
                        (int)MathF.Round((at.X - tl.X) / (br.X - tl.X) * 4)
                    )
                ),
        ];
    }

    /// <summary>
    /// The picture fills the middle three columns, three pieces to a row: piece 0 belongs at (0, 1)
    /// and piece 5 at (1, 3).
    /// </summary>
    private static (int i, int j) Home(int tile) => (tile / 3, tile % 3 + 1);

    /// <summary>
    /// Columns 0 and 4 are open in the middle row alone, which gives 9 + 2 = 11 cells for nine
    /// pieces and two gaps.
    /// </summary>
    private static bool Open((int i, int j) cell) =>
        cell.i is >= 0 and < 3 && cell.j is >= 0 and < 5 && !(cell.i != 1 && cell.j is 0 or 4);

    /// <summary>
    /// Boards are taken from the queue by swipes made plus three times the distance still to go:
    /// one 4 swipes in with distance 5 scores 19 and goes before one 2 swipes in with distance 6,
    /// at 20. A solved start gives an empty plan.
    /// </summary>
    public static List<(int tile, SwipeDirection way)> PlanPuzzle((int i, int j)[] start)
    {
        // Adds up the rows and columns between each piece and its home. It is 0 only when all nine
        // are home, which is the test for the goal.
        static int Cost((int i, int j)[] cells) =>
            cells.Select((cell, k) => Math.Abs(cell.i - Home(k).i) + Math.Abs(cell.j - Home(k).j)).Sum();
        // Lists the cell numbers in piece order, so the solved board is 1,2,3,6,7,8,11,12,13. The
        // commas keep 1,12 apart from 11,2.
        static string Key((int i, int j)[] cells) => string.Join(",", cells.Select(cell => cell.i * 5 + cell.j));
        var ways = new (SwipeDirection way, int di, int dj)[]
        {
            (SwipeDirection.up, -1, 0),
            (SwipeDirection.down, 1, 0),
            (SwipeDirection.left, 0, -1),
            (SwipeDirection.right, 0, 1),
        };
        var came = new Dictionary<string, (string from, int tile, SwipeDirection way)>();
        var steps = new Dictionary<string, int> { [Key(start)] = 0 };
        var queue = new PriorityQueue<(int i, int j)[], int>();
        queue.Enqueue(start, Cost(start));
        while (queue.TryDequeue(out var cells, out _))
        {
            var key = Key(cells);
            if (Cost(cells) == 0)
            {
                var moves = new List<(int, SwipeDirection)>();
                // Follows the links from the goal back to the start, which has no link of its own,
                // so the moves come out last first and need reversing.
                for (; came.TryGetValue(key, out var link); key = link.from)
                    moves.Add((link.tile, link.way));
                moves.Reverse();
                return moves;
            }
            for (var k = 0; k < 9; k++)
                foreach (var (way, di, dj) in ways)
                {
                    var to = (cells[k].i + di, cells[k].j + dj);
                    if (!Open(to) || cells.Contains(to))
                        continue;
                    // The other moves from this board still need it unchanged, so each new board
                    // is a copy.
                    var next = ((int, int)[])cells.Clone();
                    next[k] = to;
                    var nextKey = Key(next);
                    var count = steps[key] + 1;
                    // A board already reached in as few swipes is dropped. One reached in fewer
                    // gets a new count and link and is queued again, its older entry staying in
                    // the queue.
                    if (steps.TryGetValue(nextKey, out var known) && known <= count)
                        continue;
                    steps[nextKey] = count;
                    came[nextKey] = (key, k, way);
                    // Weighted towards the goal: a short plan quickly rather than the shortest slowly.
                    queue.Enqueue(next, count + 3 * Cost(next));
                }
        }
        // The queue runs empty only after every board that can be reached from the start has been
        // tried.
        throw new PlayException("The picture puzzle has no solution from here.");
    }
}
