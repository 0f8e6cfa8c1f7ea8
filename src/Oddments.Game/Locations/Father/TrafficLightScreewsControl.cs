/*
 * Swaps each screw between two nodes, a seated one that is tapped and a loose one that is dragged.
 * Start wires both to their handlers; a tap leads to RegisterOnScrewClick, a drop on a slot to
 * RegisterDragScrewPlaced. Each animates the change and reports it through a callback, which
 * TrafficLightControl uses to keep its own record of the screws.
 */
namespace Oddments.Locations.Father;

/// <summary>One screw inside the traffic light: seated in its hole, or lying loose beside it.</summary>
public sealed record TrafficLightScreews(ItemDefClick ScrewClick, ItemDragToSlots ScrewDrag);

/// <summary>The four screws: a tap turns one out, and a loose one dropped back in its own hole turns in again.</summary>
public sealed class TrafficLightScreewsControl : Component
{
    public const float TurnTime = 1;
    public const float PauseTime = 0.3f;
    public const float LiftTime = 0.3f;

    public required TrafficLightScreews[] _screws;
    public Action<ItemDefClick>? OnScrewPulledOut;
    public Action<ItemDefClick>? OnScrewPulledIn;

    protected override void Start()
    {
        foreach (var screw in _screws)
        {
            screw.ScrewClick.OnActionFinishedCallback += () => RegisterOnScrewClick(screw);
            screw.ScrewDrag.OnItemDroppedOnSlot += _ => RegisterDragScrewPlaced(screw);
        }
    }

    public void RegisterOnScrewClick(TrafficLightScreews screw)
    {
        // Frees the hole this screw was last dropped in; a screw that has no slot yet skips this.
        screw.ScrewDrag.curSlot?.item = null;
        var seated = screw.ScrewClick.Node;
        var loose = screw.ScrewDrag.Node;
        // The callback fires when the turn ends at 1 second, ahead of the 0.3 pause and 0.3 lift,
        // so the cable can drop before the loose screw appears at 1.6 seconds.
        Tween
            .Sequence(seated)
            .Append(seated.TurnLocalBy(360, TurnTime).Then(() => OnScrewPulledOut?.Invoke(screw.ScrewClick)))
            .AppendInterval(PauseTime)
            .Append(seated.MoveTo(loose.Position.XY(), LiftTime))
            .Then(() =>
            {
                seated.SetActive(false);
                loose.SetActive(true);
            });
    }

    public void RegisterDragScrewPlaced(TrafficLightScreews screw)
    {
        var (seated, loose) = (screw.ScrewClick, screw.ScrewDrag);
        // Needs a current slot, so call this only after a drop. The hole is read before the loose
        // screw is sent back.
        var hole = loose.curSlot!.Node.Position;
        // Back where it lay, for the next time this screw comes out.
        loose.ResetAtSpawnPos();
        loose.Node.SetActive(false);
        seated.Node.SetActive(true);
        // Takes the hole's X and Y but keeps the seated screw's own depth.
        seated.Node.Position = hole.WithZ(seated.Node.Position.Z);
        seated
            .Node.TurnLocalBy(-360, TurnTime)
            .Then(() =>
            {
                OnScrewPulledIn?.Invoke(seated);
                seated.EnableInteraction(true);
            });
    }

    /// <summary>
    /// Covers the seated screws alone; loose ones can still be dragged.
    /// </summary>
    public void EnableInteraction(bool enable)
    {
        foreach (var screw in _screws)
            screw.ScrewClick.EnableInteraction(enable);
    }

    public void ResetScreews()
    {
        foreach (var (seated, loose) in _screws)
        {
            // Tweens end before positions are restored, or a screw caught halfway would carry on
            // moving.
            seated.Node.KillTweens();
            loose.Node.KillTweens();
            seated.Node.Position = seated.originPos;
            seated.Node.LocalRotation = seated.originLocRotation;
            loose.ResetAtSpawnPos();
            loose.Node.SetActive(false);
            seated.Node.SetActive(true);
            seated.EnableInteraction(true);
        }
    }
}
