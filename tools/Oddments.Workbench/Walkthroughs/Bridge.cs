/*
 * Plays the bridge scene: Search finds the items, using Winch for both things that come up on the
 * rope, and Clue fights for the stone. Here Player means the workbench's player, while the scene's
 * own Player class goes by the name Hand and supplies the counts for the fight. Fight follows the
 * fighter's animation and answers each swing with a swipe of the hand.
 */
using Oddments.Locations.Bridge;
using Hand = Oddments.Locations.Bridge.Player;
using Player = Oddments.Workbench.Playing.Player;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Bridge : Walkthrough
{
    public override LocName LocName => LocName.Bridge;

    public override void Search(Player player)
    {
        player.Find("net-float");
        player.Find("omamori");
        player.Find("wish-plaque");
        player.Find("iron-hook");
        player.Find(
            "glass-bottle",
            () =>
            {
                // The iron hook must be on the rope before the first winding. The bellflower's
                // steps need the rope as well, so they come after the bottle has been found.
                player.Use("iron-hook", on: "rope-end");
                Winch(player);
                player.Until(() => player["glass-bottle"].IsActiveInHierarchy, "the bottle to come up");
                player.Wait(1.2f);
            }
        );
        player.Find(
            "bellflower",
            () =>
            {
                player.Drag("bucket", to: "rope-hook");
                Winch(player);
                player.Wait(1.2f);
                player.Drag("bucket-on-rope", to: "flower-dry");
                // The water takes a while to act on the flower, which can be picked only when its
                // handler is enabled.
                player.Until(
                    () => player["bellflower"].Get<ItemDefClick>()!.IsInteractionEnabled(),
                    "the flower to open"
                );
            }
        );
        player.Find(
            "indigo-cloth",
            () =>
            {
                player.Drag("cloth", to: "cloth-1");
                player.Drag("cloth", to: "cloth-2");
            }
        );
        player.Find(
            "kunai",
            () =>
            {
                player.Swipe("loose-plank", SwipeDirection.up);
                player.Until(() => player["kunai"].IsActiveInHierarchy, "the plank to fall in the river");
            }
        );
        player.Find(
            "leather-purse",
            () =>
            {
                // Each blow is followed by a pause of 0.45 s, so that the next tap does not fall
                // within the one before.
                for (var blow = 0; blow < BridgeTemplate.RockBlows; blow++)
                {
                    player.Tap("rock");
                    player.Wait(0.45f);
                }
            }
        );
        player.CloseUp("badge", () => player.Listen());
    }

    public override void Clue(Player player)
    {
        player.MiniGame("fight", () => Fight(player));
        player.Until(() => player["stone"].IsActiveInHierarchy, "the stone");
        player.Listen();
        player.Tap("stone");
    }

    /// <summary>Winds the rope down and up; with the bottle on the hook the winch stays locked until it is taken.</summary>
    private static void Winch(Player player)
    {
        var winch = player.See<BottleFlowerControl>();
        var bottle = player["glass-bottle"].Get<ItemDefClick>();
        // The rope may still be moving from an earlier use, so the winch is not tapped until it is
        // free.
        player.Until(() => winch.isRopeFree, "the winch to be free");
        player.Tap("winch");
        // Either ending will do: the rope is free again, or the bottle hangs there ready to be
        // taken. Waiting for a free rope alone would never end with the bottle on the hook, since
        // the winch is locked until it is taken.
        player.Until(
            () => winch.isRopeFree || bottle.Node.IsActiveInHierarchy && bottle.IsInteractionEnabled(),
            "the rope to come up"
        );
    }

    /// <summary>
    /// Takes each plank in turn and, at every swing, puts the stick on the side his arms go to, then back in the
    /// middle once the blow has landed. A <paramref name="reaction"/> waits that long into each swing first, as a
    /// person takes time to see which way he leans.
    /// </summary>
    public static void Fight(Player player, float reaction = 0)
    {
        var agent = player["fighter"].Get<Rig>()!;
        // Gives the name of the swing being played, or null when the fighter is doing anything
        // else, so null also marks the gap between two swings.
        string? Swing() =>
            agent.Current?.Name is Agent.AGENT_HIT_LEFT or Agent.AGENT_HIT_MIDDLE or Agent.AGENT_HIT_RIGHT
                ? agent.Current.Name
                : null;
        // The hand's side, as the walkthrough last sent it: left -1, middle 0, right 1.
        var hand = 0;
        void Send(int side)
        {
            // One swipe is sent for any change of side. That is enough because the loop below
            // brings the hand back to the middle between blows, so it moves by just one step at a
            // time.
            if (side == hand)
                return;
            player.Swipe("hand", side < hand ? SwipeDirection.left : SwipeDirection.right);
            hand = side;
        }
        for (var plank = 0; plank < Hand.STICKS_COUNT; plank++)
        {
            player.Until(() => player[$"plank-{plank}"].IsActiveInHierarchy, "the planks");
            player.Tap($"plank-{plank}");
            // The last blow on the previous plank may have left the hand at one side, so it is
            // centred for the new one.
            Send(0);
            for (var block = 0; block < Hand.BLOCK_COUNT_TO_BREAK_STICK; block++)
            {
                player.Until(() => Swing() is not null, "a swing", listening: false);
                if (reaction > 0)
                    player.Wait(reaction);
                // The swing is read again after the reaction time. If it has already ended, the
                // value is null and the hand goes to the middle, as it does for a middle blow.
                Send(
                    Swing() switch
                    {
                        Agent.AGENT_HIT_LEFT => -1,
                        Agent.AGENT_HIT_RIGHT => 1,
                        _ => 0,
                    }
                );
                // Waiting for the swing to end keeps one blow from being counted as two blocks.
                player.Until(() => Swing() is null, "the blow", listening: false);
                // The last block is left out, as the hand is centred after the next plank is
                // picked up. With three blocks to a plank, only the first two are followed by this
                // move.
                if (block < Hand.BLOCK_COUNT_TO_BREAK_STICK - 1)
                    Send(0);
            }
        }
    }
}
