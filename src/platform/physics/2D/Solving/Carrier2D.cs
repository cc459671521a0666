/*
 * Keeps one body of the library's world in step with the engine's: its kind, pose, motion, mass
 * and the fixtures of its colliders. Mass and inertia from Configure are held here as well,
 * because changes to the fixtures overwrite the body's own. Frozen position axes are held by a
 * joint to the solver's ground, laid anew when the axes change or the pose is set.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Krin.Engine.Physics;

internal sealed class Carrier2D(Solver2D solver) : Carrier
{
    /// <summary>
    /// One fixture for each convex piece of a collider, so that Detach can take out just those.
    /// Keys compare by reference, whatever equality a collider may define.
    /// </summary>
    private readonly Dictionary<ColliderBase, Fixture[]> fixtures = new(ReferenceEqualityComparer.Instance);
    private Freeze frozenPosition;
    private AetherJoint? rail;
    private float mass = 1;
    private float inertia;

    public AetherBody Body { get; } = solver.World.CreateBody();

    public override BodyKind Kind
    {
        set
        {
            // Every kind but dynamic becomes kinematic and loses its rail. Turning dynamic again
            // does not bring the rail back; the next Configure does.
            Body.BodyType = value == BodyKind.Dynamic ? BodyType.Dynamic : BodyType.Kinematic;
            if (value != BodyKind.Dynamic)
                FreezePosition(Freeze.None);
        }
    }

    /// <summary>
    /// Setting adds a turn to the present angle, so a turn of 0.1 from 4π gives 4π + 0.1, not 0.1.
    /// Reading goes through a quaternion, which does not keep the count of whole turns.
    /// </summary>
    public override Pose Pose
    {
        get => new(Body.Position.ToSpace(), Planar.Rotation(Body.Rotation));
        set
        {
            // The library counts whole turns, and so do the limits of its joints.
            Body.SetTransform(value.Position.ToAether(), Body.Rotation + Pose.TurnTo(value).Z);
            // The rail is anchored where the body stood when it was laid; the old one would pull
            // the body back from its new place.
            LayRail();
        }
    }

    public override Vector3 Velocity => Body.LinearVelocity.ToSpace();

    public override Vector3 Spin => new(0, 0, Body.AngularVelocity);

    public override bool IsAwake
    {
        get => Body.Awake;
        set => Body.Awake = value;
    }

    public override void SetMotion(Vector3 velocity, Vector3 spin) =>
        (Body.LinearVelocity, Body.AngularVelocity) = (velocity.ToAether(), spin.Z);

    public override void Configure(BodyBase body, MassShare share)
    {
        (mass, inertia) = (body.Mass, share.Inertia(body.Mass).M33);
        Body.IsBullet = body.Continuous;
        Body.FixedRotation = body.Freeze.HasFlag(Freeze.RotationZ);
        RestoreMass();
        // Only x and y need a rail, as the library can fix the rotation itself.
        FreezePosition(body.Freeze & (Freeze.PositionX | Freeze.PositionY));
    }

    public override void Accelerate(BodyBase body, Vector3 linear, Vector3 angular, float step)
    {
        // A sleeping body is left alone, and takes on new drag only once it is awake.
        if (!Body.Awake)
            return;
        (Body.LinearDamping, Body.AngularDamping) = (body.Drag, body.AngularDrag);
        // The arguments are accelerations, so mass scales them into forces: 10 on a mass of 2
        // applies 20, and heavy and light bodies gain speed alike.
        Body.ApplyForce((linear * mass).ToAether());
        if (angular.Z != 0)
            Body.ApplyTorque(angular.Z * inertia);
    }

    public override void Attach(ColliderBase collider, Pose offset)
    {
        // The offset is worked into the points of each shape. A collider must be detached before
        // it is attached again, as the dictionary refuses a second entry.
        var place = Planar.Matrix(offset);
        fixtures.Add(collider, Array.ConvertAll(((Collider2D)collider).Pieces, Add));
        RestoreMass();

        Fixture Add(Convex2D piece)
        {
            // The solver's contact filter and reports read the collider from the tag, so it is set
            // before the fixture joins the body.
            var fixture = new Fixture(ShapeOf(piece, place))
            {
                Tag = collider,
                Friction = collider.Surface.Friction,
                Restitution = collider.Surface.Bounciness,
            };
            Body.Add(fixture);
            return fixture;
        }
    }

    public override void Detach(ColliderBase collider)
    {
        if (!fixtures.Remove(collider, out var attached))
            return;
        foreach (var fixture in attached)
        {
            Body.Remove(fixture);
            Forget(fixture);
        }
        RestoreMass();
    }

    public override void Remove()
    {
        // Neighbours are woken while the contact list still names them; one asleep on top of this
        // body would otherwise stay hanging in the air.
        for (var edge = Body.ContactList; edge is not null; edge = edge.Next)
            edge.Other.Awake = true;
        solver.World.Remove(Body);
        foreach (var attached in fixtures.Values)
            Array.ForEach(attached, Forget);
        fixtures.Clear();
    }

    /// <summary>
    /// The library keeps what it took out in buffers that it reuses; without its tag a fixture left there holds no
    /// collider, and so none of the scene around it.
    /// </summary>
    private static void Forget(Fixture fixture) => fixture.Tag = null;

    private static Shape ShapeOf(Convex2D piece, Matrix3x2 place)
    {
        // Zero density leaves the weighing to RestoreMass. A circle has its centre in its first
        // point.
        var points = piece.Points.Select(point => Vector2.Transform(point, place).ToAether());
        return piece.IsCircle
            ? new CircleShape(piece.Radius, density: 0) { Position = points.First() }
            : new PolygonShape(new Vertices(points), density: 0);
    }

    /// <summary>The library weighs a body afresh whenever its fixtures change.</summary>
    private void RestoreMass()
    {
        if (Body.BodyType == BodyType.Dynamic)
            (Body.Mass, Body.Inertia) = (mass, inertia);
    }

    private void FreezePosition(Freeze axes)
    {
        if (axes == frozenPosition)
            return;
        frozenPosition = axes;
        LayRail();
    }

    /// <summary>The library has no frozen axes, so a joint to the ground stands in: an unsprung wheel or a pin.</summary>
    private void LayRail()
    {
        if (rail is not null)
            solver.World.Remove(rail);
        // A wheel joint lets the body slide along its axis and turn, so freezing x takes the y
        // axis. The last case is both axes frozen, where a pin leaves only turning.
        rail = frozenPosition switch
        {
            Freeze.None => null,
            Freeze.PositionX => Wheel(Vector2.UnitY),
            Freeze.PositionY => Wheel(Vector2.UnitX),
            _ => new RevoluteJoint(solver.Ground, Body, Body.Position, useWorldCoordinates: true),
        };
        if (rail is not null)
            solver.World.Add(rail);

        // At zero frequency there is no spring to draw the body back along the free axis.
        WheelJoint Wheel(Vector2 axis) =>
            new(solver.Ground, Body, Body.Position, axis.ToAether(), useWorldCoordinates: true) { Frequency = 0 };
    }
}
