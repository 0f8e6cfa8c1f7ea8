/*
 * Keeps a solver world alive between physics steps and matches it to the scene at each one. Bodies
 * get twins, solid colliders get fixtures on a twin or on the ground, and hinges get joints to the
 * ground. A step copies poses, shapes, joints and motion in, runs the solver in substeps while
 * noting contacts, then writes poses and velocities back. The dictionaries tie scene components to
 * solver objects, so only what has changed is rebuilt.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using Aether = nkast.Aether.Physics2D.Dynamics;
using AetherJoints = nkast.Aether.Physics2D.Dynamics.Joints;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Oddments.Engine.Physics;

/// <summary>
/// The solver's twin of the scene. Nodes, bodies and colliders hold the truth: each step copies them in and the outcome
/// back, so scripts may change anything at any time.
/// </summary>
internal sealed class Simulation
{
    // The solver cannot tell points apart that are closer than this.
    private const float Slop = 0.006f;

    // Solver steps to a physics step. A flipper swings through its arc in a few physics steps: one solver step each lets
    // it pass its stops and strike a ball from inside it, and gives the ball a fraction of the flipper's speed.
    private const int Substeps = 4;

    /// <summary>
    /// The solver has no gravity of its own, because each body scales it for itself in Push.
    /// </summary>
    private readonly Aether.World world = new(AetherVector.Zero);
    private readonly Dictionary<Body, Aether.Body> twins = [];
    private readonly Dictionary<Collider, Solid> solids = [];
    private readonly Dictionary<Hinge, AetherJoints.RevoluteJoint> joints = [];
    /// <summary>
    /// Holds the walls that belong to no body and the fixed end of each hinge. It carries no tag,
    /// which Note relies on.
    /// </summary>
    private readonly Aether.Body ground;

    public Simulation() => ground = world.CreateBody();

    /// <summary>
    /// The order matters. Poses come first because they create the twins that every holder lookup
    /// needs, and because shapes and joints are placed relative to them. Motion comes after shapes
    /// because changing a twin's fixtures makes the solver work out its mass anew.
    /// </summary>
    public void Step(
        List<Body> bodies,
        List<Collider> colliders,
        List<Hinge> hinges,
        Contacts<ICollisionHandler> collisions
    )
    {
        foreach (var body in bodies)
            CopyPoseIn(body);
        DropWhatIsGone();
        foreach (var collider in colliders)
            CopyShapeIn(collider);
        foreach (var hinge in hinges)
            Pin(hinge);
        foreach (var body in bodies)
            CopyMotionIn(body, twins[body]);

        for (var i = 0; i < Substeps; i++)
        {
            foreach (var body in bodies)
                Push(body, twins[body]);
            world.Step(Time.FixedDelta / Substeps);
            // After every solver step: a ball that bounces off a bumper may touch it in one of them only.
            NoteContacts(collisions);
        }

        foreach (var body in bodies)
            CopyOut(body, twins[body]);
        foreach (var (hinge, joint) in joints)
            hinge.Angle = joint.JointAngle * Maths.RadiansToDegrees;
    }

    private void NoteContacts(Contacts<ICollisionHandler> collisions)
    {
        // The list is a ring whose head is no contact itself, so the walk ends on coming back to
        // it.
        for (var contact = world.ContactList.Next; contact != world.ContactList; contact = contact.Next)
        {
            if (!contact.IsTouching)
                continue;
            Note(collisions, contact.FixtureA, contact.FixtureB);
            Note(collisions, contact.FixtureB, contact.FixtureA);
        }
    }

    private static AetherVector In(Vector2 v) => new(v.X, v.Y);

    private static Vector2 Out(AetherVector v) => new(v.X, v.Y);

    private static void Note(Contacts<ICollisionHandler> collisions, Aether.Fixture own, Aether.Fixture other)
    {
        // A twin's tag is its Body, so a collider on a child node reports to the body's node. On
        // the ground the tag is null, and the wall collider's own node is told.
        var node = (own.Body.Tag as Component ?? (Component)own.Tag).Node;
        for (var i = 0; i < node.Components.Count; i++)
            collisions.Add(node.Components[i], (Collider)other.Tag);
    }

    private static void CopyMotionIn(Body body, Aether.Body twin)
    {
        if (!body.IsKinematic && twin.Mass != body.Mass)
        {
            // Inertia is read before the mass changes and scaled by the same ratio: mass 2 with
            // inertia 1 becomes mass 6 with inertia 3.
            var inertia = twin.Inertia * body.Mass / twin.Mass;
            twin.Mass = body.Mass;
            twin.Inertia = inertia;
        }

        twin.AngularVelocity = body.FreezeRotation ? 0 : body.AngularVelocity * Maths.DegreesToRadians;
        twin.AngularDamping = body.AngularDamping;
        if (body.FreezePosition)
        {
            (twin.LinearVelocity, twin.LinearDamping) = (AetherVector.Zero, 0);
            return;
        }
        if (body.Destination is { } destination)
        {
            // The speed that covers the way in exactly one physics step: 0.5 units in a step of
            // 0.02 s takes 25 units a second. Damping is off, and Push leaves out force and
            // gravity, so that nothing slows or bends the journey.
            twin.LinearVelocity = (In(destination) - twin.Position) / Time.FixedDelta;
            twin.LinearDamping = 0;
            return;
        }
        twin.LinearVelocity = In(body.Velocity);
        twin.LinearDamping = body.Damping;
    }

    /// <summary>The body's force, gravity and torque, for one solver step: the solver forgets them after each.</summary>
    private static void Push(Body body, Aether.Body twin)
    {
        if (body.FreezePosition)
            return;
        twin.ApplyTorque(body.Torque);
        // Gravity is multiplied by mass because the solver divides by it again, so light and heavy
        // bodies fall alike. Acting at the centre of mass, the force causes no spin.
        if (body.Destination is null)
            twin.ApplyForce(In(body.Force + Body.Gravity * (body.GravityScale * body.Mass)), twin.WorldCenter);
    }

    private static void CopyOut(Body body, Aether.Body twin)
    {
        var node = body.Node;
        if (Out(twin.Position) != node.Position.XY())
            node.Position = Out(twin.Position).WithZ(node.Depth);
        // The remainder takes out whole turns: a twin at 370 degrees matches a node at 10, and the
        // node is left unwritten.
        if (MathF.Abs(MathF.IEEERemainder(twin.Rotation - node.Rotation * Maths.DegreesToRadians, MathF.Tau)) > 1e-6f)
            node.Rotation = twin.Rotation * Maths.RadiansToDegrees;

        // After a move to a destination the velocity stays as the script left it; the speed of the
        // journey is not the body's own.
        if (body.FreezePosition)
            body.Velocity = Vector2.Zero;
        else if (body.Destination is null)
            body.Velocity = Out(twin.LinearVelocity);
        body.AngularVelocity = twin.AngularVelocity * Maths.RadiansToDegrees;
        (body.Force, body.Torque, body.Destination) = (Vector2.Zero, 0, null);
    }

    /// <summary>
    /// Makes the solver's shapes in the holder's space. An outline with fewer than three distinct
    /// corners, as of a node scaled to nothing, gives none.
    /// </summary>
    private static IEnumerable<Shape> Shapes(Collider collider, Matrix3x2 pose, bool isHollow)
    {
        var outline = Polygons.WithoutRepeats(collider.Outline.Select(point => Vector2.Transform(point, pose)), Slop);
        if (outline.Length < 3)
            return [];
        if (collider is CircleCollider circle && !isHollow)
        {
            var centre = Vector2.Transform(circle.Offset, pose);
            // The radius is measured to a transformed corner, so the node's scale is counted in.
            return [new CircleShape(Vector2.Distance(centre, outline[0]), 1) { Position = In(centre) }];
        }

        var corners = new Vertices(outline.Select(In));
        // A mirrored node reverses the order of its corners.
        corners.ForceCounterClockWise();
        // A hollow shape is a bare loop of edges, which stops bodies from within as well as from
        // without. A solid one is cut up because the solver's polygons must be convex.
        return isHollow
            ? [new ChainShape(corners, createLoop: true)]
            : Triangulate
                .ConvexPartition(corners, TriangulationAlgorithm.Bayazit)
                .Select(piece => new PolygonShape(piece, 1));
    }

    /// <summary>
    /// The pose within a holder is computed anew each step and picks up rounding errors as the body
    /// moves. An exact comparison would rebuild fixtures, and so break off their contacts, for no
    /// real change.
    /// </summary>
    private static bool IsSamePose(Matrix3x2 a, Matrix3x2 b)
    {
        var change = a - b;
        return change.X.Length() + change.Y.Length() + change.Z.Length() < 1e-3f;
    }

    private void CopyPoseIn(Body body)
    {
        if (!twins.TryGetValue(body, out var twin))
        {
            twins[body] = twin = world.CreateBody();
            (twin.Tag, twin.SleepingAllowed) = (body, false);
        }
        twin.BodyType = body.IsKinematic || body.FreezePosition ? Aether.BodyType.Kinematic : Aether.BodyType.Dynamic;
        twin.IsBullet = !body.IsKinematic;
        if (twin.FixedRotation != body.FreezeRotation)
            twin.FixedRotation = body.FreezeRotation;
        // A node keeps its angle within a turn; the solver's body counts whole turns, and a hinge's angle with them.
        var angle = body.Node.Rotation * Maths.DegreesToRadians;
        // Picks the whole turns nearest to the twin's: with the twin at 725 degrees and the node
        // at 5, two turns are added and the angle is 725.
        angle += MathF.Tau * MathF.Round((twin.Rotation - angle) / MathF.Tau);
        twin.SetTransform(In(body.Node.Position.XY()), angle);
    }

    /// <summary>
    /// Fixtures and joints go before the twins that hold them. A collider or hinge whose body was
    /// switched off finds another holder or none, so it is let go in the first two loops. A
    /// Dictionary allows Remove while it is being enumerated.
    /// </summary>
    private void DropWhatIsGone()
    {
        foreach (var (collider, solid) in solids)
            if (!collider.IsActiveAndEnabled || HolderOf(collider) != solid.Holder)
                Drop(collider);
        foreach (var (hinge, joint) in joints)
            if (!hinge.IsActiveAndEnabled || HolderOf(hinge) != joint.BodyB)
                Unpin(hinge);
        foreach (var (body, twin) in twins)
            if (!body.IsActiveAndEnabled && twins.Remove(body))
                world.Remove(twin);
    }

    private Aether.Body? HolderOf(Hinge hinge)
    {
        for (var i = 0; i < hinge.Node.Components.Count; i++)
            if (hinge.Node.Components[i] is Body { IsActiveAndEnabled: true } body)
                return twins[body];
        return null;
    }

    private void Pin(Hinge hinge)
    {
        if (joints.ContainsKey(hinge) || HolderOf(hinge) is not { } holder)
            return;
        // The joint counts its angle from the pose the holder has now, so the pose must already be
        // copied in. The pivot is passed as a world point.
        var joint = new AetherJoints.RevoluteJoint(ground, holder, In(hinge.Node.ToWorld(hinge.Pivot)), true);
        if (hinge.Limits is var (lower, upper))
        {
            joint.SetLimits(lower * Maths.DegreesToRadians, upper * Maths.DegreesToRadians);
            joint.LimitEnabled = true;
        }
        world.Add(joint);
        joints[hinge] = joint;
    }

    private void Unpin(Hinge hinge)
    {
        if (joints.Remove(hinge, out var joint) && world.JointList.Contains(joint))
            world.Remove(joint);
    }

    /// <summary>The solver's body that a collider belongs to; none when it is not solid.</summary>
    private Aether.Body? HolderOf(Collider collider)
    {
        if (collider.IsTrigger)
            return null;
        // The nearest active body on the node or above it wins; a disabled one is passed over.
        for (var node = collider.Node; node is not null; node = node.Parent)
        for (var i = 0; i < node.Components.Count; i++)
            if (node.Components[i] is Body { IsActiveAndEnabled: true } body)
                return twins[body];
        return collider.IsWall ? ground : null;
    }

    private void CopyShapeIn(Collider collider)
    {
        if (HolderOf(collider) is not { } holder)
            return;

        // World pose, then shifted and turned back into the holder's space. With the holder at (3,
        // 0) turned 90 degrees, a node at (3, 2) comes to (2, 0). The ground lies at the origin,
        // so a wall keeps its world pose.
        var pose =
            collider.Node.LocalToWorld
            * Matrix3x2.CreateTranslation(-Out(holder.Position))
            * Matrix3x2.CreateRotation(-holder.Rotation);
        // Outlines are compared by reference, which suffices because a collider caches its outline
        // and makes a new one only after a reshape.
        if (
            !solids.TryGetValue(collider, out var solid)
            || solid.Outline != collider.Outline
            || !IsSamePose(solid.Pose, pose)
        )
        {
            Drop(collider);
            solids[collider] = solid = Build(collider, holder, pose);
        }
        // Set at each step, so a changed friction or bounciness needs no rebuild. The tag is how
        // Note gets from a fixture to its collider.
        foreach (var fixture in solid.Fixtures)
            (fixture.Tag, fixture.Friction, fixture.Restitution) = (collider, collider.Friction, collider.Bounciness);
    }

    private Solid Build(Collider collider, Aether.Body holder, Matrix3x2 pose) =>
        new(holder, collider.Outline, pose, [.. Shapes(collider, pose, holder == ground).Select(holder.CreateFixture)]);

    /// <summary>
    /// Does nothing for a collider without fixtures, so it may be called before a first build.
    /// </summary>
    private void Drop(Collider collider)
    {
        if (solids.Remove(collider, out var solid))
            foreach (var fixture in solid.Fixtures)
                solid.Holder.Remove(fixture);
    }

    /// <summary>A collider's fixtures, and the outline and the pose within their holder that they were made for.</summary>
    private sealed record Solid(
        Aether.Body Holder,
        IReadOnlyList<Vector2> Outline,
        Matrix3x2 Pose,
        Aether.Fixture[] Fixtures
    );
}
