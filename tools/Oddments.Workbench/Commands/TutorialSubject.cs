/*
 * Plays the tutorial in a fixed order of taps, drags and a swipe while a sheet watches the
 * session, then saves the sheet and prints what saving returns. Every move goes through WhenShown,
 * which holds it back until the game shows its hint. The session must have a location before the
 * house is cast and the watch begins, and the run is over once that location is gone.
 */
using Oddments.Locations.FamilyHouse;

namespace Oddments.Workbench.Commands;

/// <summary>"tutorial": a sheet of the first location, played by someone who waits for the hand at every step.</summary>
public sealed class TutorialSubject : IShotSubject
{
    public bool TryShoot(ShotRequest request)
    {
        if (request.Name != "tutorial")
            return false;

        using var session = new GameSession().LoadMainScene();
        using var sheet = new Sheet();
        session.Player.Until(() => session.Location is not null, "the main menu to start the tutorial");
        var house = (LocFamilyHouse)session.Location!;

        var player = session.Player;
        sheet.Watch(session, () => session.Location is not null);
        Array.ForEach(["milk", "slipper", "cupboard", "cereal"], TapWhenShown);
        WhenShown(() => player.Drag("bread", to: "toaster-slot"));
        TapWhenShown("toast");
        WhenShown(() => player.Swipe("box", SwipeDirection.right));
        Array.ForEach(["book", "fridge", "sticker", "medal"], TapWhenShown);
        player.Until(() => session.Location is null, "the location to end");
        Console.WriteLine(string.Join('\n', sheet.Save(request.File)));
        return true;

        void TapWhenShown(string id) => WhenShown(() => player.Tap(id));

        // The overlay being active stands for the hand being shown; the 0.8 s after it delays the
        // move.
        void WhenShown(Action move)
        {
            player.Until(() => house.darkOverlay.Node.IsActive, "the hand");
            player.Wait(0.8f);
            player.Note($"the hand at {Time.Now:0} s");
            move();
        }
    }
}
