/*
 * Plays a house with a porch ("scene"), a parlour and a yard, reached from one another through Go.
 * Search is bound by its order: the tonic from the porch is needed to get Steve's key, the key
 * opens the yard, and the hammer, oil can and broom are used only on the return to the porch.
 * Helpers wait on the state of the scene, so that a step starts when the one before has taken
 * effect. Clue then returns to the yard and plays the long ending, from digging up the chest to
 * the final scene.
 */
using Oddments.Locations.HH_StevensHouse;

namespace Oddments.Workbench.Walkthroughs;

public sealed class HH_StevensHouse : Walkthrough
{
    /// <summary>
    /// One way to spell the word from the board's start: arrows for swipes, A for a quarter turn. Worked out by trying
    /// the rules on paper: e, then b, are carried round to stand before a, r is turned upright, and the ring is slid
    /// until the word stands in the top row.
    /// </summary>
    public const string WordMoves =
        "A right A A up up left left left left down down right A A right A up up left left down A A A right A down down left left left left up up up up right right down A left A down down right right up A A A left up up right right right right down down down down left left left left up up A up up right right right right down down down down left left up down left left up up up up right right right right down down down down left left A A A left left up up right A down right right up up up up left left left left down down down down right right up A A up left left down down down down right right right right up up up up left left left left down down down down right right right right up up up up left left left left down down down down right right right right up up up up left left left left down down down down right right right right up up up up left left left left down down down down right right right right up up up up left left left left down down down down right right right right up up up up left left left left down down down down right right right right up up up up left left left left down down down down right right right right up up up up left left A A right right down down down down left left up A right up up left left left left down down down down right right right right up up left";

    /// <summary>The code on the lit sheet of music, as the keys are numbered from the left.</summary>
    private static readonly int[] PianoCode = [8, 3, 10, 6];

    public override LocName LocName => LocName.HH_StevensHouse;

    public override void Search(Player player)
    {
        player.Find("prune-tonic");
        player.Find(
            "hammer",
            () =>
            {
                Knock(player);
                Go(player, "to-parlour", "parlour");
            }
        );
        // Does nothing when the hammer's step has already led to the parlour.
        Go(player, "to-parlour", "parlour");
        player.Find("oil-can");
        player.Find("pocket-watch", () => player.Drag(player["oil-lamp"], player["hook-0"]));
        player.Find("music-box", () => Piano(player));
        player.MiniGame("toy-chest", solve: () => Words(player), collect: () => player.Find("boots"));
        SendSteveOut(player);

        Go(player, "to-yard", "yard");
        player.Find("broom");
        player.MiniGame("fence", solve: () => Planks(player), collect: () => player.Find("cake"));

        // The porch is reached from the yard by way of the parlour, so two moves are needed.
        Go(player, "to-house", "parlour");
        Go(player, "to-porch", "scene");
        player.Find("bee", () => Bee(player));
        player.Find("letter", () => Mailbox(player));
        player.Find(
            "boiler",
            () =>
            {
                player.Use("hammer", on: "shed-padlock");
                player.Until(() => player["shed-door-open"].IsActive, "the padlock to be knocked off");
            }
        );
        player.Find("silver-spoon", () => Leaves(player));
    }

    /// <summary>
    /// The way to the parlour becomes active only after the talk at the door, so an active
    /// "to-parlour" means that the knock is already done.
    /// </summary>
    public static void Knock(Player player)
    {
        if (player["to-parlour"].IsActive)
            return;
        player.Tap("front-door");
        player.Until(() => player["to-parlour"].IsActive, "Steve to talk at the door");
    }

    /// <summary>Goes through a way to another room, unless that room shows already.</summary>
    public static void Go(Player player, string way, string room)
    {
        var target = room == "scene" ? player["scene"] : player[room];
        if (target.IsActiveInHierarchy)
            return;
        player.Tap(way);
        player.Until(() => target.IsActiveInHierarchy, $"the {room} to show");
    }

    /// <summary>
    /// The plug lights the sheet, then both screws and the fallboard give access to the keys. The
    /// code itself is not read from the sheet but taken from PianoCode.
    /// </summary>
    public static void Piano(Player player)
    {
        player.Once("plug", () => player.Drag("plug", to: "socket"));
        player.Note("the sheet music lit");
        player.Tap("screw-0");
        player.Tap("screw-1");
        player.Swipe("fallboard", SwipeDirection.up);
        player.MiniGame("piano-keys", solve: () => PlayCode(player));
        player.Until(() => player["music-box"].Get<ItemDefClick>().IsInteractionEnabled(), "the music box to rise");
        player.Wait(1.6f);
    }

    public static void PlayCode(Player player)
    {
        foreach (var number in PianoCode)
        {
            // The code counts keys from 1 and the names count from 0, so 8, 3, 10, 6 becomes
            // key-7, key-2, key-9, key-5.
            player.Tap($"key-{number - 1}");
            player.Wait(0.3f);
        }
    }

    /// <summary>Plays the word board with the keys, as the player may, until it is won.</summary>
    public static void Words(Player player)
    {
        // The moves are played blind, so the list holds only from the board's starting layout. A
        // win stops it early.
        var game = player.See<WordGame>();
        foreach (var move in WordMoves.Split(' '))
        {
            if (game.IsWon)
                break;
            // The next key waits for the turntable, so that a move is not struck during a turn.
            player.Until(() => !game.spinner.IsSpinning, "the turntable to stop");
            player.Strike(
                move switch
                {
                    "up" => Key.Up,
                    "down" => Key.Down,
                    "left" => Key.Left,
                    "right" => Key.Right,
                    _ => Key.A,
                }
            );
        }
        player.Note("the word spelled");
    }

    public static void Planks(Player player)
    {
        var fence = player.See<CakeControl>();
        for (var i = 0; i < fence.planks.Length; i++)
        {
            // The shift binds tighter than the &, so this tests bit i, and a set bit marks a plank
            // that needs no tap. With boardsState 5 (binary 101), planks 0 and 2 are skipped and
            // plank 1 is tapped.
            if ((fence.boardsState & 1 << i) != 0)
                continue;
            player.Tap($"plank-{i}");
            player.Wait(0.6f);
        }
    }

    /// <summary>The tonic goes into Steve's mug only while he looks up at the hole, and he leaves the key.</summary>
    public static void SendSteveOut(Player player)
    {
        // An active way to the yard means that the back door is already open.
        if (player["to-yard"].IsActive)
            return;
        player.Once(
            "prune-tonic-tool",
            () =>
            {
                // The belt is opened first, so that the tonic is in hand while he still looks up.
                var belt = player.See<Backpack>();
                // The tool shows only while the belt is open, so the belt is tapped just when the
                // tool is hidden, then given time to slide out.
                if (!player["prune-tonic-tool"].IsActiveInHierarchy)
                {
                    player.Tap(belt.backpackCollider.Node);
                    player.Wait(belt.showHideDuration);
                }
                player.DoubleTap("ceiling-hole");
                player.Wait(0.2f);
                player.Drag(player["prune-tonic-tool"], player["mug"]);
            }
        );
        // The key can be active before it can be dragged, so both are checked. IsActive comes
        // first, and the interaction is not looked up until it is true.
        player.Until(
            () => player["key"].IsActive && player["key"].Get<ItemDefDrag>().IsInteractionEnabled(),
            "the key to drop",
            patience: 30
        );
        player.Drag("key", to: "back-door-lock");
        player.Until(() => player["to-yard"].IsActive, "the back door to open");
    }

    public static void Bee(Player player)
    {
        player.DoubleTap("beehive");
        player.Until(() => player["bee"].IsActive, "the bee to come out");
        player.Wait(1.2f);
    }

    /// <summary>
    /// The lock is oiled, then turned, and only then is the door swiped. The oil can comes from the
    /// parlour, so that room must have been searched before.
    /// </summary>
    public static void Mailbox(Player player)
    {
        player.Once(
            "oil-can-tool",
            () =>
            {
                player.Use("oil-can", on: "mailbox-lock");
                player.Wait(3);
            }
        );
        player.Once(
            "mailbox lock turned",
            () =>
            {
                player.Swipe("mailbox-lock", SwipeDirection.left);
                player.Wait(1);
            }
        );
        player.Swipe("mailbox-door", SwipeDirection.left);
    }

    public static void Leaves(Player player)
    {
        var barrow = player.See<WheelborrowControl>();
        player.Once("broom-tool", () => player.Use("broom", on: "leaves-spot"));
        // The scoop is used after the sweeping animation has finished. It makes two trips, to the
        // leaves and then to the barrow, and the spoon turning active shows that the load was
        // tipped.
        player.Until(() => barrow.isAnimFinished, "the leaves to be swept");
        player.Drag("scoop", to: "leaves-spot");
        player.Wait(0.6f);
        player.Drag("scoop", to: "barrow");
        player.Until(() => player["silver-spoon"].IsActive, "the leaves to be tipped into the barrow");
    }

    public override void Clue(Player player)
    {
        var clue = player.See<LastItem_HH_StevensHouse>();
        // Search ends on the porch, and from there the yard is reached through the parlour.
        Go(player, "to-parlour", "parlour");
        Go(player, "to-yard", "yard");
        // The shovel is not touched until the roof sheet is gone. From here on each action waits
        // for the state left by the one before: chest, lid, clasp, then the talk.
        player.Until(() => clue.isRoofPartBlownAway, "the wind to take the tin sheet", patience: 20);
        player.Wait(1.3f);
        player.Note("the wind has taken the roof sheet");
        player.Drag("shovel", to: "dig-spot");
        player.Until(() => player["chest-lid"].IsActive, "the chest to be dug up", patience: 20);
        player.Swipe("chest-lid", SwipeDirection.up);
        player.Until(() => player["chest-clasp"].IsActive, "the lid to swing up");
        player.Tap("chest-clasp");
        // The pumpkin's IsDecoy flag going false is the signal that it may be dragged. The talk is
        // long, hence the greater patience of 60.
        player.Until(() => !clue.pumpkin.IsDecoy, "Steve to finish talking", patience: 60);
        player.Note("Steve with the knife");
        player.Drag("pumpkin", to: "steve-head");
        player.Until(() => player["the-end"].IsActive, "the end scene", patience: 30);
        player.Wait(3);
        player.Note("the train in the fog");
    }
}
