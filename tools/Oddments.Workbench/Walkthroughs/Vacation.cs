/*
 * Plays the Vacation location, where two of the puzzles depend on moving things. The lake and the
 * fishing are played by reading the live controls each time a condition is checked and tapping at
 * the right moment. Painting and typing need no such timing and follow the location's own tables.
 * Fish makes a new Aim for each cast, and Aim learns the speeds of the fish and the bag by
 * comparing their positions between calls.
 */
using Oddments.Locations.Vacation;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Vacation : Walkthrough
{
    public override LocName LocName => LocName.Vacation;

    public override void Search(Player player)
    {
        player.Find("shell");
        player.Find("sunhat");
        player.Find("lily", () => CrossTheLake(player));
        player.Find("bobber", () => player.Drag("rope", to: "stick"));
        player.Find(
            "feather",
            () =>
            {
                player.Tap("bell");
                player.Wait(0.5f);
                player.Drag("roof", to: "roof-spot");
            }
        );
        player.MiniGame("rod", solve: () => Fish(player));
        player.Find("flip-flop");
        player.MiniGame("easel", solve: () => Paint(player), collect: () => player.Find("portrait"));
        player.MiniGame("typewriter", solve: () => Type(player));
        player.Find("bookshop-card");
    }

    /// <summary>Taps the frog whenever its own leaf and the next one both float between the reeds.</summary>
    public static void CrossTheLake(Player player)
    {
        var frog = player.See<FrogControl>();
        // JumpIndex is read from the frog itself, so the crossing can be taken up from whichever
        // leaf it has reached.
        while (frog.JumpIndex < frog._leafs.Length)
        {
            var next = frog._leafs[frog.JumpIndex];
            player.Until(
                () => Centred(next) && (frog.CurrentLeaf is not { } on || Centred(on)),
                "the next leaf between the reeds"
            );
            var before = frog.JumpIndex;
            player.Tap("frog");
            player.Until(() => frog.JumpIndex > before, "the jump");
            player.Wait(LilyJumpRest);
        }
    }

    private const float LilyJumpRest = 0.9f;

    // Well inside the lane, so that the leaf is still in it when the tap lands.
    private static bool Centred(LilyLeaf leaf) =>
        leaf._jumpToArea.Contains(leaf.Node.Position.XY())
        && MathF.Abs(leaf.Node.Position.Y - leaf._jumpToArea.Bounds.Center.Y) < leaf._jumpToArea.Bounds.Height / 4;

    /// <summary>Casts when the line, shot from where it swings now, would meet the bag before any fish.</summary>
    public static void Fish(Player player)
    {
        var control = player.See<FishingControl>();
        var hook = control._fishingHook;
        // Stops after twelve casts even if the bag was not caught, and returns without an error.
        for (var cast = 0; cast < 12 && !control._miniGame.IsSolved; cast++)
        {
            // A new Aim per cast drops the positions seen before the last shot, which would give
            // false speeds.
            var aim = new Aim(control);
            player.Until(() => hook.IsSwinging && aim.WouldHitTheBag(), "a clear shot at the bag", patience: 60);
            player.Tap("line");
            player.Until(() => control._miniGame.IsSolved || hook.IsSwinging, "the line to come back", patience: 20);
        }
    }

    /// <summary>Foresees a shot frame by frame, with each fish and the bag going on as they moved in the last frame.</summary>
    private sealed class Aim(FishingControl control)
    {
        private readonly Dictionary<Node, Vector2> seen = [];

        /// <summary>
        /// Must be called once a frame, since a speed is the change in position since the last call
        /// divided by one frame's length: 0.1 in a frame of 0.02 is 5 a second. The first call has
        /// nothing to compare with and answers false.
        /// </summary>
        public bool WouldHitTheBag()
        {
            var line = control._fishingHook;
            var pivot = line._rope.Position.XY();
            var reach = control._hook.Position.XY() - pivot;
            var things = control.Fishes.Select(fish => (fish.Node, fish.Node.Get<Collider>(), isBag: false)).ToList();
            // The bag goes last, so if a fish and the bag are met in the same frame the fish
            // counts and the shot is refused.
            things.Add((control._trash.Node, control._trash._collider, isBag: true));
            var moves = things.ToDictionary(
                thing => thing.Node,
                thing =>
                    seen.TryGetValue(thing.Node, out var was)
                        ? (thing.Node.Position.XY() - was) / Time.FrameLength
                        : Vector2.Zero
            );
            // Read before the positions are stored, as it would otherwise be true on the first
            // call too.
            var known = seen.Count > 0;
            foreach (var thing in things)
                seen[thing.Node] = thing.Node.Position.XY();
            if (!known)
                return false;
            for (var t = 0f; t <= line._shotSpeed; t += Time.FrameLength)
            {
                // _shotSpeed serves as the shot's duration. The sine makes the line shoot out fast
                // and slow down: at a scale of 4 the stretch is 1 at the start, about 3.12 halfway
                // and 4 at the end.
                var stretch = 1 + (line._shotDistanceByRopeScale - 1) * MathF.Sin(MathF.PI / 2 * t / line._shotSpeed);
                var at = pivot + reach * stretch;
                // Colliders stay where they are now, so the hook's point is moved back by the
                // thing's travel instead, which gives the same answer.
                foreach (var (node, collider, isBag) in things)
                    if (
                        isBag
                            ? control._trash.OverlapPoint(at - moves[node] * t)
                            : collider.Contains(at - moves[node] * t)
                    )
                        return isBag;
            }
            return false;
        }
    }

    /// <summary>
    /// AreaPots gives the pot for each area, and PotColours turns that pot into the name of the
    /// node to drag. With collect false the portrait is left for the caller.
    /// </summary>
    public static void Paint(Player player, bool collect = true)
    {
        for (var i = 0; i < VacationTemplate.AreaPots.Length; i++)
        {
            player.Drag(VacationTemplate.PotColours[VacationTemplate.AreaPots[i]], to: $"area-{i}-number");
            player.Wait(0.3f);
        }
        player.Wait(1.2f);
        if (collect)
            player.Find("portrait");
    }

    /// <summary>
    /// A key is named by its symbol's place in Keyboard, so a symbol at place 4 taps key-4. Text
    /// may hold only spaces and symbols found there, as a missing one gives -1 and no such key.
    /// </summary>
    public static void Type(Player player, string text = TypeWriter.TargetText)
    {
        foreach (var symbol in text)
            player.Tap(symbol == ' ' ? "space" : $"key-{VacationTemplate.Keyboard.IndexOf(symbol)}");
        player.Wait(0.5f);
    }
}
