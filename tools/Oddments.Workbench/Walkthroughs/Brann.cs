/*
 * Plays Brann's room: Search collects the loose items and then works through the safe, the
 * television and the computer, each as a mini-game with a solving and a collecting step. The
 * answers come from the game's own code, pattern and password, so a change to those is followed
 * here without an edit. Clue plays the portal story, moving on as each scene's node becomes
 * active.
 */
using Oddments.Locations.Brann;

namespace Oddments.Workbench.Walkthroughs;

public sealed class Brann : Walkthrough
{
    public override LocName LocName => LocName.Brann;

    public override void Search(Player player)
    {
        player.Find("transistor");
        player.Find("floppy-disk");
        player.Find("slinky", () => player.Tap("desk-drawer"));
        player.Find("dice", () => ThrowTheDice(player));
        player.Find(
            "lamp",
            () =>
            {
                player.Tap("fridge");
                player.Drag("ball", to: "ball-slot");
                player.Swipe("balls", SwipeDirection.right);
                player.Until(() => player["lamp"].IsActive, "the balls to knock the lamp out", patience: 5);
            }
        );
        // The wrench is found while the gadget's view is open, by holding the Up key until the
        // control reports that it has dropped.
        player.CloseUp(
            "gadget-box",
            () => player.Find("wrench", () => player.Hold(Key.Up, until: () => player.See<WrenchControl>().isDropped))
        );
        player.MiniGame(
            "safe",
            solve: () => player.Dial("dial", BrannTemplate.SafeCode),
            collect: () => player.Find("photo")
        );
        player.MiniGame("tv", solve: () => SetTheSwitches(player), collect: () => player.Find("diamond"));
        player.MiniGame("computer", solve: () => TypeThePassword(player), collect: () => player.Find("ghost"));
    }

    /// <summary>Swipes the board until the dice has been thrown six times, waiting out each throw.</summary>
    public static void ThrowTheDice(Player player)
    {
        var dice = player.See<DiceControl>();
        // The loop goes by the game's own count of throws, so a swipe that was not counted is
        // simply made again. With six throws needed, it gives up once thirteen swipes have gone by
        // without reaching six.
        for (var swipes = 0; dice.swipeCounter < DiceControl.Throws; swipes++)
        {
            if (swipes > DiceControl.Throws * 2)
                throw new PlayException("The dice does not take the swipes.");
            player.Swipe("dice-board", SwipeDirection.right);
            // The board is inactive while the dice is in the air, so its return marks the landing.
            player.Until(() => player["dice-board"].IsActive, "the dice to land", patience: 3);
            player.Wait(0.1f);
        }
    }

    /// <summary>Plugs the set in, then presses the switches that the guide shows lit.</summary>
    public static void SetTheSwitches(Player player)
    {
        player.Swipe("plug", SwipeDirection.up);
        player.Wait(1.2f);
        // Entry i of the pattern belongs to switch-i. The present state of the switches is not
        // read, so the taps are right only if no switch has been pressed before.
        foreach (var (i, on) in TvControl.WinPattern.Index())
            if (on)
            {
                player.Tap($"switch-{i}");
                player.Wait(0.3f);
            }
        player.Wait(0.5f);
    }

    /// <summary>Plays the radio's tune, then types what it spelt and enters it.</summary>
    public static void TypeThePassword(Player player)
    {
        // Keys are numbered by position in KeyLetters, so the letter at position 4 is typed on
        // key-4. The lookup heeds case, hence the change to lower case first.
        foreach (var letter in MorseControl.PASSWORD.ToLowerInvariant())
        {
            player.Tap($"key-{BrannTemplate.KeyLetters.IndexOf(letter)}");
            player.Wait(0.2f);
        }
        player.Tap("ok-button");
        player.Until(() => player["ghost"].IsActive, "the computer to load", patience: 8);
        player.Wait(1.5f);
    }

    public override void Clue(Player player)
    {
        player.Until(() => player["laser-1"].IsActive, "the machine to rise");
        player.Listen();
        player.Note("the beam goes up to the hook");
        player.Drag("mirror", to: "mirror-place");
        player.Wait(3);
        player.Note("the portal opens");
        // The next steps run on the story's own time, so each waits for its scene with a longer
        // patience instead of a fixed pause.
        player.Until(() => player["scene-3"].IsActive, "the heroine to fall into the portal", patience: 30);
        player.Wait(3);
        player.Note("her voice in the portal");
        player.Until(() => player["scene-4"].IsActive, "the far side", patience: 20);
        player.Wait(4);
        player.Note("a man's voice on the far side");
    }
}
