/*
 * Runs one tick of physics over the world's active components. They are sorted into lists afresh
 * each tick, the bodies among them are stepped by the simulation, and trigger overlaps are then
 * sought on the poses that came out. Only the simulation and the two contact records outlast a
 * tick; the records turn this tick's contacts into enter, stay and exit notices.
 */
namespace Oddments.Engine.Physics;

/// <summary>One physics step: moves the bodies, then reports collisions and triggers.</summary>
internal sealed class PhysicsSystem : FrameSystem
{
    private readonly List<Body> bodies = [];
    private readonly List<Collider> colliders = [];
    private readonly List<Hinge> hinges = [];
    private readonly List<Component> triggerHandlers = [];

    private readonly Contacts<ITriggerHandler> triggers = new(
        static (handler, other) => handler.OnTriggerEnter(other),
        static (handler, other) => handler.OnTriggerStay(other),
        static (handler, other) => handler.OnTriggerExit(other)
    );

    private readonly Contacts<ICollisionHandler> collisions = new(
        static (handler, other) => handler.OnCollisionEnter(other),
        null,
        static (handler, other) => handler.OnCollisionExit(other)
    );

    private Simulation? simulation;

    protected internal override FramePhase Phase => FramePhase.Physics;

    protected internal override void Tick()
    {
        Gather();
        // Without bodies the solver's state is dropped, and a later body starts a new one. The
        // reports below still run, so contacts noted in the last step get their exit.
        if (bodies.Count == 0)
            simulation = null;
        else
            (simulation ??= new Simulation()).Step(bodies, colliders, hinges, collisions);

        foreach (var handler in triggerHandlers)
            FindTriggerContacts(handler);
        collisions.Report();
        triggers.Report();
    }

    private void Gather()
    {
        bodies.Clear();
        colliders.Clear();
        hinges.Clear();
        triggerHandlers.Clear();
        var components = World.Current.ActiveComponents;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider collider)
                colliders.Add(collider);
            else if (components[i] is Body body)
                bodies.Add(body);
            else if (components[i] is Hinge hinge)
                hinges.Add(hinge);
            else if (components[i] is ITriggerHandler)
                triggerHandlers.Add(components[i]);
        }
    }

    private void FindTriggerContacts(Component handler)
    {
        // A handler hears for colliders on its own node, not on its children. Where two of them
        // overlap the same collider, it is noted once, since Add skips duplicates.
        foreach (var own in colliders)
            if (own.Node == handler.Node)
                foreach (var other in colliders)
                    if ((own.IsTrigger || other.IsTrigger) && other.Node != own.Node && own.Overlaps(other))
                        triggers.Add(handler, other);
    }
}
