using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Krin.Engine.Physics;

internal sealed class Carrier3D : Carrier
{
    private const float RestingSpin = 0.1f;
    private const float RestingSpeed = 0.05f;
    private static readonly TimeSpan TimeToSleep = TimeSpan.FromSeconds(0.4);

    /// <summary>
    /// A body that travels less than this share of its thinnest measure along its way in an advance cannot pass through
    /// anything without overlapping it on the way, so that the library's sweep, costly for every shape near a body of
    /// many, would find nothing that the plain search does not.
    /// </summary>
    private const float UnsweptShareOfThinnest = 0.25f;

    private static readonly (Freeze Freeze, MotionAxes Axis)[] Axes =
    [
        (Freeze.PositionX, MotionAxes.LinearX),
        (Freeze.PositionY, MotionAxes.LinearY),
        (Freeze.PositionZ, MotionAxes.LinearZ),
        (Freeze.RotationX, MotionAxes.AngularX),
        (Freeze.RotationY, MotionAxes.AngularY),
        (Freeze.RotationZ, MotionAxes.AngularZ),
    ];

    private readonly Solver3D solver;
    private readonly Dictionary<ColliderBase, RigidBodyShape[]> shapes = new(ReferenceEqualityComparer.Instance);
    private float thinnest;
    private float reach;
    private Box[] boxes = [];
    private Vector3 positionBeforeAdvance;
    private IterationBoost? boost;

    public Carrier3D(Solver3D solver)
    {
        this.solver = solver;
        Body = solver.World.CreateRigidBody();
        Body.MotionType = MotionType.Static;
        Body.AffectedByGravity = false;
        Body.Damping = (0, 0);
        Body.DeactivationThreshold = (RestingSpin, RestingSpeed);
        Body.DeactivationTime = TimeToSleep;
    }

    public RigidBody Body { get; }

    public override BodyKind Kind
    {
        set
        {
            var type = value == BodyKind.Dynamic ? MotionType.Dynamic : MotionType.Kinematic;
            if (Body.MotionType != type)
                (Body.MotionType, Body.AllowedMotion) = (type, MotionAxes.All);
        }
    }

    /// <summary>
    /// Set in one move: each of the library's setters moves every shape of the body in its broad phase again, which
    /// for a body of many shapes costs far more than the move itself.
    /// </summary>
    public override Pose Pose
    {
        get => new(Body.Position, Body.Orientation);
        set
        {
            Body.Data.Position = value.Position;
            Body.Orientation = Quaternion.Normalize(value.Rotation);
        }
    }

    public override Vector3 Velocity => Body.Velocity;

    public override Vector3 Spin => Body.AngularVelocity;

    public override bool IsAwake
    {
        get => Body.IsActive;
        set => Body.SetActivationState(value);
    }

    public override void SetMotion(Vector3 velocity, Vector3 spin)
    {
        if (Body.MotionType != MotionType.Static)
            (Body.Velocity, Body.AngularVelocity) = (velocity, spin);
    }

    public override void Configure(BodyBase body, MassShare mass)
    {
        var inverse = mass.InverseInertia(body.Mass);
        var tensor = new JSymmetricMatrix(inverse.M11, inverse.M12, inverse.M13, inverse.M22, inverse.M23, inverse.M33);
        Body.SetMassInertia(tensor, 1 / body.Mass, setAsInverse: true);
        (thinnest, reach, boxes) = body.Continuous ? Measure(body, mass.Center) : (0, 0, []);
        Body.EnableCcd = body.Continuous;

        var allowed = Axes.Aggregate(
            MotionAxes.All,
            (rest, each) => (body.Freeze & each.Freeze) == 0 ? rest : rest & ~each.Axis
        );
        if (Body.AllowedMotion != allowed)
            Body.AllowedMotion = allowed;
        Boost(body.OwnIterations);
    }

    public override void Accelerate(BodyBase body, Vector3 linear, Vector3 angular, float step)
    {
        // Written past the setters, which would keep the body from ever sleeping.
        ref var data = ref Body.Data;
        data.Velocity = ((Vector3)data.Velocity + linear * step) / (1 + body.Drag * step);
        data.AngularVelocity = (
            ((Vector3)data.AngularVelocity + angular * step) / (1 + body.AngularDrag * step)
        ).ClampLength(body.SpinLimit);
        if (body.Continuous)
            SweepIfFast(data.Velocity, data.AngularVelocity, step);
    }

    public override void BeginAdvance() => positionBeforeAdvance = Body.Data.Position;

    /// <summary>
    /// The part of the advance's move that the velocity does not account for is the push out of overlaps; that part
    /// is cut down to the body's depenetration limit.
    /// </summary>
    public override void Settle(BodyBase body, float step)
    {
        ref var data = ref Body.Data;
        var moved = (Vector3)data.Position - positionBeforeAdvance;
        var byVelocity = (Vector3)data.Velocity * step;
        var pushedOut = moved - byVelocity;
        var allowed = body.DepenetrationLimit * step;
        if (pushedOut.LengthSquared() > allowed * allowed)
            data.Position = positionBeforeAdvance + byVelocity + pushedOut.ClampLength(allowed);
    }

    public override void Attach(ColliderBase collider, Pose offset)
    {
        var pieces = PiecesOf((Collider)collider, offset);
        Body.AddShapes(pieces, MassInertiaUpdateMode.Preserve);
        shapes.Add(collider, pieces);
        if (pieces is [TrianglePiece, ..] && ((Collider)collider).Solid.Extent is var extent)
            solver.Meshes[this] = Vector3.Max(-extent.Min, extent.Max).Length();
        foreach (var piece in pieces)
            solver.CollidersByShape.Add(piece.ShapeId, (Collider)collider);
    }

    public override void Detach(ColliderBase collider)
    {
        if (!shapes.Remove(collider, out var pieces))
            return;
        solver.Meshes.Remove(this);
        Body.RemoveShapes(pieces, MassInertiaUpdateMode.Preserve);
        foreach (var piece in pieces)
            solver.CollidersByShape.Remove(piece.ShapeId);
    }

    /// <summary>Moves the corners of a mesh's triangles where its new shape has them, keeping the pieces and their contacts.</summary>
    public override bool Reshape(ColliderBase collider)
    {
        if (!shapes.TryGetValue(collider, out var pieces) || pieces is not [TrianglePiece { Mesh: var mesh }, ..])
            return false;
        var solid = ((Collider)collider).Solid;
        if (solid.Corners.Length != 3 * pieces.Length || mesh.Indices.Length != pieces.Length)
            return false;
        var moved = new List<int>();
        if (!MeshCorners.TryMove(mesh, solid.Corners, moved))
            return false;
        foreach (var i in moved)
            solver.World.DynamicTree.Update(pieces[i]);
        solver.ForgetPointsOff(Body, moved.ToDictionary(i => pieces[i].ShapeId, i => (TrianglePiece)pieces[i]));
        solver.Meshes[this] = Vector3.Max(-solid.Extent.Min, solid.Extent.Max).Length();
        return true;
    }

    public override void Remove()
    {
        Boost(null);
        foreach (var neighbour in Body.Connections)
            neighbour.SetActivationState(true);
        foreach (var piece in Body.Shapes)
            solver.CollidersByShape.Remove(piece.ShapeId);
        shapes.Clear();
        solver.Meshes.Remove(this);
        solver.World.Remove(Body);
    }

    /// <summary>Gives the body's island the iterations that the body asks for, or lets it go back to the world's.</summary>
    private void Boost(int? iterations)
    {
        if (iterations is not { } count)
        {
            boost?.Remove();
            boost = null;
            return;
        }
        boost ??= IterationBoost.On(solver.World, Body);
        boost.Iterations = count;
    }

    /// <summary>
    /// The thinnest measure of the body's solid colliders, how far they reach from its centre, and their boxes; none
    /// when a collider is no rounded box, whose width along a way is not known.
    /// </summary>
    private static (float Thinnest, float Reach, Box[] Boxes) Measure(BodyBase body, Vector3 center)
    {
        var (thinnest, reach) = (float.MaxValue, 0f);
        var boxes = new List<Box>();
        foreach (var each in body.Driver.Colliders)
        {
            if (!each.IsSolid)
                continue;
            var solid = ((Collider)each).Solid;
            var box = Box.Of(solid, each.Offset.Rotation);
            thinnest = MathF.Min(thinnest, box.Thinnest);
            var extent = solid.Extent;
            var middle = each.Offset.ToWorld(extent.Center) - center;
            reach = MathF.Max(reach, middle.Length() + extent.Size.Length() / 2);
            boxes.Add(box);
        }
        var known = boxes.TrueForAll(box => box.IsKnown);
        return (thinnest == float.MaxValue ? 0 : thinnest, reach, known ? [.. boxes] : []);
    }

    /// <summary>
    /// A body that moves more than it turns travels along its velocity, so that what counts is how thin it is that way:
    /// a drawn wall pushed sideways is as thick as its pieces are wide, though the slivers that fill its bends are all
    /// but flat along the stroke.
    /// </summary>
    private void SweepIfFast(Vector3 velocity, Vector3 spin, float step)
    {
        var speed = velocity.Length();
        var turning = spin.Length() * reach;
        var travel = (speed + turning) * step;
        var thickness = turning < speed && boxes.Length > 0 ? WidthAlong(velocity / speed) : thinnest;
        var sweeps = travel >= thickness * UnsweptShareOfThinnest;
        if (Body.EnableCcd != sweeps)
            Body.EnableCcd = sweeps;
    }

    /// <summary>The least width of the body's boxes along a way in the world.</summary>
    private float WidthAlong(Vector3 way)
    {
        var local = Vector3.Transform(way, Quaternion.Conjugate(Body.Orientation));
        var least = float.MaxValue;
        foreach (var box in boxes)
            least = MathF.Min(least, box.WidthAlong(local));
        return least;
    }

    /// <summary>
    /// A rounded box as its three half axes in the body's frame, its rounding and its least width; none is known for a
    /// hull, whose box may be wider than the hull is thin.
    /// </summary>
    private readonly record struct Box(Vector3 X, Vector3 Y, Vector3 Z, float Radius, float Thinnest, bool IsKnown)
    {
        public static Box Of(Solid solid, Quaternion turn)
        {
            if (!solid.IsConvex || !solid.Parts[0].Points.IsEmpty)
                return default;
            var (half, radius) = (solid.Parts[0].Half, solid.Parts[0].Radius);
            var size = half * 2 + new Vector3(radius * 2);
            return new(
                Vector3.Transform(Vector3.UnitX * half.X, turn),
                Vector3.Transform(Vector3.UnitY * half.Y, turn),
                Vector3.Transform(Vector3.UnitZ * half.Z, turn),
                radius,
                MathF.Min(size.X, MathF.Min(size.Y, size.Z)),
                IsKnown: true
            );
        }

        public float WidthAlong(Vector3 way) =>
            2
            * (
                MathF.Abs(Vector3.Dot(way, X))
                + MathF.Abs(Vector3.Dot(way, Y))
                + MathF.Abs(Vector3.Dot(way, Z))
                + Radius
            );
    }

    private static RigidBodyShape[] PiecesOf(Collider collider, Pose offset)
    {
        var solid = collider.Solid;
        if (solid.IsConvex)
            return [new ConvexPiece(collider, solid.Parts[0], offset)];
        if (collider.IsDynamic)
            return [new ConvexPiece(collider, Solid.HullOf(solid.Corners), offset)];

        var corners = solid.Corners;
        var soup = Enumerable
            .Range(0, solid.Parts.Length)
            .Select(i => new JTriangle(corners[3 * i], corners[3 * i + 1], corners[3 * i + 2]));
        var mesh = new TriangleMesh(soup, ignoreDegenerated: true);
        return [.. Enumerable.Range(0, mesh.Indices.Length).Select(i => new TrianglePiece(collider, mesh, i))];
    }
}
