/*
 * Plays the battle scene: Search gathers the items through chains of gestures and waits, and Clue
 * plays the duel with Waldo. Many gestures start an animation, so the code waits on the state of
 * the game's own controls before the next move relies on the result. Items found early serve as
 * tools later, as the metal file does on the wheel's bar. Clue hands the duel to Fight, and on the
 * skip route first lets two rounds be lost through LoseRound.
 */
using Oddments.Locations.Battle;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Battle : Walkthrough
{
    public override LocName LocName => LocName.Battle;

    public override void Search(Player player)
    {
        player.Find("metal-file");
        player.Find("mouthguard");
        player.Find("sack", () => player.Swipe("bag-on-head", SwipeDirection.up));
        player.Find(
            "rope-coil",
            () =>
            {
                player.Tap("knife-clicker");
                player.Wait(0.6f);
                player.Swipe("knife-big", SwipeDirection.right);
                // The knife is dragged to the rope only after its close-up has shut, since the
                // drag takes place in the scene behind that view.
                player.Until(() => !player["pocketknife"].Get<CloseUp>().IsOpen, "the knife's view to close");
                player.Drag("knife", to: "rope-tied");
                player.Until(() => player["rope-coil"].IsActive, "the rope to be cut", patience: 10);
            }
        );
        player.Find(
            "boxing-glove",
            () =>
            {
                player.Wait(0.5f);
                player.Swipe("chair", SwipeDirection.left);
                player.Wait(0.8f);
            }
        );
        player.Find(
            "skull-sign",
            () =>
            {
                player.Tap("camera");
                player.Wait(0.6f);
                player.Tap("btn-back");
                // The sign is ready only once the tape has played, which the control reports some
                // time after the button is tapped.
                player.Until(() => player.See<DeathSignControl>().IsSignReady, "the tape to play back", patience: 10);
            }
        );
        // The camcorder's view may or may not be open at this point, so it is dealt with only when
        // it is. The empty callback means there is nothing to do inside it.
        if (player["camcorder"].Get<CloseUp>().IsOpen)
            player.CloseUp("camera", () => { });
        player.Find(
            "brass-gear",
            () =>
            {
                // The gear is checked before each turn, so one that can already be taken costs no
                // turn. Eight turns is the limit, and reaching it ends the loop without an error
                // here.
                for (var turn = 0; turn < 8 && !player.See<GearControl>().gearCollect.IsInteractionEnabled(); turn++)
                    player.Turn(player["valve"], -400, 1.5f);
            }
        );
        player.Find(
            "padlock",
            () =>
            {
                player.Drag("rusty-lock", to: "barrel");
                player.Until(
                    () => player["padlock"].Get<ItemDefClick>().IsInteractionEnabled(),
                    "the rust to go",
                    patience: 10
                );
            }
        );
        player.Find(
            "tin-plate",
            () =>
            {
                // Each step feeds the next: the empty cup is filled at the cooler, the full cup
                // fills the bowl, the bowl wets the rag, and the wet rag wipes the plate. None of
                // them can be moved ahead of the one before it.
                player.Drag("cup-empty", to: "cooler-slot");
                // Set under the tap, the cup opens the cooler up close; on a later visit it is opened by hand.
                if (!player["cooler-large"].IsActive)
                    player.Tap("cooler-clicker");
                player.Wait(0.4f);
                player.Tap("cooler-tap");
                player.Until(() => player["cup-full"].IsActive, "the cup to fill", patience: 10);
                player.Drag("cup-full", to: "bowl");
                // The rag stops being a decoy when the bowl is full, so this flag tells when
                // dragging it to the water will have an effect.
                player.Until(() => !player.See<MetalPlateControl>().rag.IsDecoy, "the bowl to fill", patience: 10);
                player.Drag("rag", to: "bowl");
                player.Wait(0.3f);
                player.Drag("rag-wet", to: "tin-plate");
                player.Until(
                    () => player["tin-plate"].Get<ItemDefClick>().IsInteractionEnabled(),
                    "the plate to be wiped",
                    patience: 10
                );
            }
        );
        player.Find(
            "mallet",
            () =>
            {
                // Needs the metal file, which is the first item Search finds.
                player.Use("metal-file", on: "bar");
                player.Until(() => player.See<WheelControl>().IsBarCut, "the bar to be filed through", patience: 10);
                // A later visit may find the wheel fallen already.
                if (!player["wheel-floor"].IsActive)
                    player.Swipe(
                        "wheel",
                        player.See<WheelControl>().IsWheelOnLeft ? SwipeDirection.right : SwipeDirection.left
                    );
                player.Until(() => player["wheel-floor"].IsActive, "the wheel to fall", patience: 10);
                // The fallen wheel is a node of its own, so it can be dragged to the cart only
                // after the wait above has seen it active.
                player.Drag("wheel-floor", to: "cart-axle");
                player.Wait(0.4f);
                player.Swipe("mallet-swipe", SwipeDirection.right);
                player.Until(() => player["mallet"].IsActive, "the mallet to hop down", patience: 10);
            }
        );
    }

    public override void Clue(Player player)
    {
        var game = player.See<BattleGame>();
        player.Until(() => player["duel"].IsActiveInHierarchy, "the duel to begin", patience: 60);
        if (player.Route == Route.Skip)
        {
            // The skip is offered from the second defeat on.
            LoseRound(player);
            // Restart is tapped only between the two defeats. The second restart screen is
            // therefore still showing when MiniGame is called.
            player.Tap("restart-button");
            LoseRound(player);
        }
        player.MiniGame("duel", solve: () => Fight(player));
        // Fight can return as soon as Waldo's HP reaches zero, which may come before the game
        // reports that it is over.
        player.Until(() => game.IsOver, "the duel to end", patience: 30);
    }

    /// <summary>Stands still until the sheriff is down and the restart screen shows.</summary>
    private static void LoseRound(Player player)
    {
        var ui = player.See<BattleUI>();
        player.Until(() => ui.IsRestartShown, "the sheriff to lose a round", patience: 60);
        player.Note("the sheriff down");
        player.Wait(0.5f);
    }

    /// <summary>Raises the guard when Waldo draws back, and punches whenever the fist has reloaded.</summary>
    public static void Fight(Player player)
    {
        var ui = player.See<BattleUI>();
        var game = player.See<BattleGame>();
        var waldo = game.waldo;
        var noted = false;
        // Each pass makes at most one tap or one short wait, then reads the state again. A pass
        // spent on the restart screen counts too, so a screen that will not go away still reaches
        // the limit. With waits alone, 8000 passes of 0.05 s come to 400 s.
        for (var look = 0; !game.IsOver && waldo.HP > 0; look++)
        {
            // Waldo's moves are drawn at random, and a run of lost rounds now and then takes the fight past 200 s.
            if (look > 8000)
                throw new PlayException("Waldo was not beaten in time.");
            if (ui.IsRestartShown)
            {
                player.Tap("restart-button");
                continue;
            }
            // With no animation playing, Current is null and the test gives false, which counts as
            // not attacking.
            var attacking = waldo.Skeleton.Current?.Name is PlayerWaldo.MAKE_HIT_1 or PlayerWaldo.MAKE_HIT_2;
            // A blow that comes while the block button cannot be pressed leads to the wait, never
            // to a punch.
            if (attacking && ui.blockButton.IsPressable)
                player.Tap("block");
            else if (!attacking && ui.punchButton.IsPressable)
                player.Tap("punch");
            else
                player.Wait(0.05f);
            if (!noted && waldo.HP < 0.7f)
            {
                // Noted once, on the first pass that sees Waldo's HP under 0.7.
                player.Note("the duel under way");
                noted = true;
            }
        }
    }
}
