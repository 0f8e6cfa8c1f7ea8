using Oddments.Locations.InTheBus;

namespace Oddments.Workbench.Walkthroughs;

public sealed class InTheBus : Walkthrough
{
    public override LocName LocName => LocName.InTheBus;

    public override void Search(Player player)
    {
        player.Find("pear");
        player.Find("walkman");
        player.Find("rain-hat");
        player.Find("bus-pass", () => player.Swipe("flip-seat", SwipeDirection.down));
        player.Find("transfer", () => player.Use("bus-pass", on: "validator"));
        player.Find("timetable", () => player.Tap("rack-flap"));
        player.MiniGame("route-board", solve: () => LightTheStops(player), collect: () => player.Find("enamel-pin"));
        player.MiniGame("toy", solve: () => FollowTheLamps(player), collect: () => player.Find("toy-bus"));
    }

    /// <summary>The stops that the route card's line runs through: the church, the hospital, the station, the bridge.</summary>
    public static void LightTheStops(Player player)
    {
        foreach (var i in InTheBusTemplate.Stops)
        {
            player.Tap($"lamp-{i}");
            player.Wait(0.2f);
        }
    }

    /// <summary>Watches the lamps, and taps the one that is lit now and was not in the round before.</summary>
    public static void FollowTheLamps(Player player)
    {
        var slots = player.See<LitPanelControl>()._slots;
        var found = new List<int>();
        while (found.Count < slots.Length)
        {
            player.Until(() => slots.Count(slot => slot.IsLit) == found.Count + 1, "the toy to light one more lamp");
            // A tap while the toy is still lighting up counts for nothing: its turn comes half a second later.
            player.Wait(0.6f);
            var added = Array.FindIndex(slots, slot => slot.IsLit && !found.Contains(slot._index));
            found.Add(added);
            player.Tap($"slot-{added}");
            player.Wait(0.2f);
        }
    }

    public override void Clue(Player player)
    {
        player.Until(() => !player["spray"].Get<ItemDefDrag>().isDecoy, "the agent to have his say");
        player.Note("the seal is uncovered and the agent has spoken");
        player.Drag("spray", to: "logo-spot");
        player.Wait(1);
    }
}
