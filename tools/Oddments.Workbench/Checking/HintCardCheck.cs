namespace Oddments.Workbench.Checking;

/// <summary>
/// Whether the hint card of each step would hide what the step is about, measured when the player comes to it: the
/// card that offers the hint and the card that shows it must leave every drawn point of the thing in view.
/// </summary>
public sealed class HintCardCheck(Findings findings, string folder, HintsController hints)
{
    private readonly HashSet<(int Item, int Step)> measured = [];

    public void Watch(GameSession session)
    {
        session.Player.Aimed += node => Measure(session.Location, node);
        session.Player.Reached += findable => Measure(session.Location, findable.Node);
    }

    private void Measure(Location? location, Node node)
    {
        if (location is null)
            return;
        List<HintsTracker> trackers =
        [
            .. location.Findables.Select(findable => findable.HintsTracker),
            location.clueItem.HintsTracker,
        ];
        foreach (var (item, tracker) in trackers.Index())
            for (var step = 0; step <= tracker.HintStepTrackers.Count; step++)
                if (tracker.TargetOf(step) is { } target && node.IsWithin(target) && measured.Add((item, step)))
                    Measure(location, item, step, target);
    }

    private void Measure(Location location, int item, int step, Node target)
    {
        if (Sight.Of(target) is not { Points.Count: > 0 } sight)
            return;
        foreach (var panel in new HintPanelBase[] { hints.hintButtonPanel, hints.hintShownPanel })
        {
            var card = panel.AreaShownFor(location, item, step);
            var hidden = sight.Points.Count(card.Contains);
            if (hidden > 0)
                findings.Fault(
                    folder,
                    $"the hint card for '{target.Name}' hides {(float)hidden / sight.Points.Count:P0} of it"
                );
        }
    }
}
