using System.Runtime.CompilerServices;

namespace Krin.Engine.Physics;

/// <summary>Carries one body's state into the solver before a step, and back to its transform after it.</summary>
internal sealed class BodyDriver(BodyBase body)
{
    private const float CenterTolerance = 1e-4f;

    /// <summary>A parent that turns further than this in a step jumps, and so do the bodies it carries.</summary>
    private const float CarriedTurn = Follower.WidestTurn;

    private readonly List<ColliderBase> colliders = [];
    private Simulation? simulation;
    private Carrier? carrier;
    private Follower? follower;
    private MassShare mass = MassShare.Bare;
    private Vector3 carriedCenter;
    private Vector3 linearAcceleration;
    private Vector3 angularAcceleration;
    private Vector3? velocityBeforeMove;
    private bool moveIsLevel;
    private bool isMassStale = true;
    private bool needsConfiguring;
    private bool needsPlacing;
    private bool isMotionStale;
    private int seenVersion;

    // Where the body last stood in its parent, so that a move of the parent alone is told apart from a move of its own.
    private Transform? placedParent;
    private Vector3 placedLocalPosition;
    private Quaternion placedLocalRotation;
    private Pose? carriedTo;
    private readonly ParentCarry carry = new();

    // The pose last agreed with the transform, and what a flat world leaves out of it.
    private Pose pose;
    private Vector3 depth;
    private Quaternion tilt;

    public List<JointBase> Joints { get; } = [];

    public IReadOnlyList<ColliderBase> Colliders => colliders;

    public Vector3 Velocity { get; private set; }

    /// <summary>In radians a second.</summary>
    public Vector3 Spin { get; private set; }

    public Vector3 VelocityBeforeStep { get; private set; }

    public Vector3? PositionGoal { get; set; }

    public Quaternion? RotationGoal { get; set; }

    /// <summary>Whether this step's move was asked of the body, rather than written to its transform.</summary>
    public bool IsDriven { get; private set; }

    public bool IsSleeping { get; private set; }

    public bool IsDynamic => body.Kind == BodyKind.Dynamic && body.IsSimulated;

    /// <summary>The number of ancestors: parents are written back first, or they would drag their children along.</summary>
    public int Nesting { get; private set; }

    public MassShare Mass
    {
        get
        {
            simulation?.Colliders.Refresh();
            if (isMassStale)
                (mass, isMassStale) = (Weigh(), false);
            return mass;
        }
    }

    public Vector3 WorldCenter => body.World.PoseOf(body.Transform).ToWorld(Mass.Center);

    public void Join(Simulation world)
    {
        simulation = world;
        world.Dynamics.Add(this);
        (needsPlacing, IsSleeping) = (true, false);
        NoteMassChanged();
    }

    public void Leave()
    {
        foreach (var joint in Joints.ToArray())
            joint.Unbind();
        follower?.Stop();
        carry.Drop();
        carrier?.Remove();
        ReattachColliders();
        simulation?.Dynamics.Remove(this);
        (simulation, carrier, follower) = (null, null, null);
        (Velocity, Spin, linearAcceleration, angularAcceleration) = (default, default, default, default);
        (PositionGoal, RotationGoal) = (null, null);
    }

    public void Add(ColliderBase collider)
    {
        colliders.Add(collider);
        NoteMassChanged();
    }

    public void Remove(ColliderBase collider)
    {
        colliders.Remove(collider);
        NoteMassChanged();
    }

    public void NoteMassChanged()
    {
        isMassStale = needsConfiguring = true;
        Wake();
    }

    public void NoteKindChanged()
    {
        follower?.Stop();
        follower = null;
        needsPlacing = true;
        (linearAcceleration, angularAcceleration) = (default, default);
        UnlinkJoints();
        NoteMassChanged();
        ReattachColliders();
    }

    public void ReattachColliders()
    {
        foreach (var collider in colliders)
            collider.Reattach();
    }

    public void SetMotion(Vector3 velocity, Vector3 spin)
    {
        (velocity, spin) = Unfrozen(velocity, spin);
        if (velocity == Velocity && spin == Spin)
            return;
        (Velocity, Spin) = (velocity, spin);
        Wake();
    }

    /// <param name="wakes">Off, a sleeping body lets the force pass, as it does gravity.</param>
    public void Accelerate(Vector3 linear, Vector3 angular, bool wakes = true)
    {
        if (!wakes && IsSleeping)
            return;
        linearAcceleration += linear;
        angularAcceleration += angular;
        if (wakes && (linear != Vector3.Zero || angular != Vector3.Zero))
            Wake();
    }

    public Vector3 SpinFrom(Vector3 angularImpulse)
    {
        if (angularImpulse == Vector3.Zero)
            return Vector3.Zero;
        var current = body.World.PoseOf(body.Transform);
        return current.Turn(Vector3.TransformNormal(current.TurnBack(angularImpulse), Mass.InverseInertia(body.Mass)));
    }

    public void Wake() => (IsSleeping, isMotionStale) = (false, true);

    public void Sleep() => (Velocity, Spin, IsSleeping, isMotionStale) = (default, default, true, true);

    public Carrier CarrierIn(Solver solver)
    {
        if (carrier is null)
        {
            carrier = solver.CreateCarrier();
            needsPlacing = needsConfiguring = true;
            Push(solver);
        }
        return carrier;
    }

    public Vector3 ToCarrier(Vector3 point) => simulation!.PoseOf(body.Transform).ToLocal(point) - carriedCenter;

    /// <summary>Carries out the moves asked for since the last step, and a kinematic body's coasting.</summary>
    public void Steer(float step)
    {
        var coasts =
            body.Kind == BodyKind.Kinematic && body.IsSimulated && (Velocity != Vector3.Zero || Spin != Vector3.Zero);
        IsDriven = coasts || PositionGoal is not null || RotationGoal is not null;
        if (!IsDriven)
            return;

        var transform = body.Transform;
        if (coasts)
        {
            PositionGoal ??= transform.Position + Velocity * step;
            RotationGoal ??= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Spin.Z * step) * transform.Rotation;
        }
        if (RotationGoal is { } rotation)
            transform.Rotation = Quaternion.Normalize(rotation);
        if (PositionGoal is { } goal && IsDynamic)
            HeadFor(goal - transform.Position, step);
        else if (PositionGoal is { } position)
            transform.Position = position;
        (PositionGoal, RotationGoal) = (null, null);
    }

    /// <summary>Tells the solver what the game changed.</summary>
    public void Push(Solver solver)
    {
        if (carrier is null)
        {
            if (IsDynamic)
                CarrierIn(solver);
            return;
        }
        if (needsConfiguring)
            Configure(carrier);
        if (needsPlacing || seenVersion != body.Transform.Version)
            Place(carrier);
        if (isMotionStale && IsDynamic)
        {
            carrier.SetMotion(Velocity, Spin);
            carrier.IsAwake = !IsSleeping;
        }
        isMotionStale = false;
        VelocityBeforeStep = Velocity;
    }

    public void ApplyForces(Vector3 gravity, float step)
    {
        if (float.IsFinite(body.DepenetrationLimit))
            carrier!.BeginAdvance();
        if (IsSleeping && !carrier!.IsAwake)
            return;
        var (linear, angular) = Unfrozen(gravity * body.GravityShare + linearAcceleration, angularAcceleration);
        carrier!.Accelerate(body, linear, angular, step);
    }

    public void Settle(float step)
    {
        if (float.IsFinite(body.DepenetrationLimit))
            carrier!.Settle(body, step);
    }

    /// <summary>An upper bound on the speed that the coming step can give the body, contacts aside.</summary>
    public float TopSpeed(Vector3 gravity, float step) =>
        Velocity.Length() + (gravity * body.GravityShare + linearAcceleration).Length() * step;

    /// <summary>The spin that must divide the coming step, for a body that asks for it.</summary>
    public float TopSpin => body.SpinForSubsteps > 0 ? MathF.Min(Spin.Length(), body.SpinForSubsteps) : 0;

    /// <summary>Takes the result of the step from the solver.</summary>
    // Called for every awake body in every step. The code compiled ahead of time leaves it out, as it turns vectors by
    // quaternions, and its unoptimised form would run through a game's first seconds.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Pull()
    {
        (linearAcceleration, angularAcceleration) = (default, default);
        var wasSleeping = IsSleeping;
        IsSleeping = !carrier!.IsAwake;
        if (wasSleeping && IsSleeping && seenVersion == body.Transform.Version)
            return;

        var carried = carry.EndStep();
        (Velocity, Spin) = IsSleeping ? default : (carrier.Velocity - carried, carrier.Spin);
        // The solver must not keep the carry as the body's own speed into a step that carries it less, or not at all.
        isMotionStale |= carried != Vector3.Zero;
        var stepped = carrier.Pose;
        if (!stepped.IsSane || !Sane.Is(Velocity) || !Sane.Is(Spin))
        {
            Sane.Refuse(body, Velocity, "the velocity that the step gave it");
            (Velocity, Spin, needsPlacing, isMotionStale) = (default, default, true, true);
            return;
        }
        if (velocityBeforeMove is { } before)
            EndMove(before);

        pose = stepped with { Position = stepped.ToWorld(-carriedCenter) };
        body.Transform.SetPositionAndRotation(pose.Position + depth, pose.Rotation * tilt);
        seenVersion = body.Transform.Version;
        NotePlacedInParent();
    }

    /// <summary>
    /// A body carried by its parent's move travels there by velocity, over the steps in which the parent's walls do,
    /// so that it keeps its place between them instead of jumping past them.
    /// </summary>
    public void BeginCarry(float step)
    {
        if (carrier is null)
            return;
        if (carriedTo is { } goal)
        {
            carriedTo = null;
            var start = carrier.Pose;
            var target = goal.ToWorld(carriedCenter);
            var (free, _) = Unfrozen(target - start.Position, Vector3.Zero);
            carrier.Pose = new Pose(start.Position + (target - start.Position - free), goal.Rotation);
            carry.Owe(free);
        }
        var carryVelocity = carry.Take(step);
        if (carryVelocity == Vector3.Zero)
            return;
        carrier.SetMotion(Velocity + carryVelocity, Spin);
        carrier.IsAwake = true;
    }

    /// <summary>A dynamic body travels to its goal by velocity, so that walls still stop it.</summary>
    private void HeadFor(Vector3 move, float step)
    {
        velocityBeforeMove = Velocity;
        moveIsLevel = MathF.Abs(move.Y) < CenterTolerance;
        SetMotion(move / step + (moveIsLevel ? Vector3.UnitY * Velocity.Y : Vector3.Zero), Spin);
    }

    /// <summary>A move leaves no momentum behind, but a level one does not interrupt a fall.</summary>
    private void EndMove(Vector3 before)
    {
        velocityBeforeMove = null;
        SetMotion(moveIsLevel ? before with { Y = Velocity.Y } : before, Spin);
    }

    private void Configure(Carrier target)
    {
        var center = IsDynamic ? Mass.Center : Vector3.Zero;
        if (Vector3.Distance(center, carriedCenter) > CenterTolerance)
        {
            (carriedCenter, needsPlacing) = (center, true);
            ReattachColliders();
            UnlinkJoints();
        }
        target.Kind = IsDynamic ? BodyKind.Dynamic : BodyKind.Kinematic;
        if (IsDynamic)
            target.Configure(body, Mass);
        (needsConfiguring, isMotionStale) = (false, true);
    }

    private void Place(Carrier target)
    {
        var transform = body.Transform;
        var written = simulation!.PoseOf(transform);
        seenVersion = transform.Version;
        if (!written.IsSane)
        {
            // The step writes the last good pose back over it.
            Sane.Refuse(body, transform.Position, "its position");
            Wake();
            return;
        }

        depth = transform.Position - written.Position;
        tilt = Quaternion.Normalize(Quaternion.Conjugate(written.Rotation) * transform.Rotation);
        RefreshNesting();
        if (!IsDynamic)
            Lead(target, written);
        else if (body.RidesParent && !needsPlacing && IsCarriedBy(transform) && GlidesWithParent(written))
            Carry(written);
        else if (needsPlacing || !written.IsNear(pose, written.Position.Length()))
            Teleport(target, written);
        (pose, needsPlacing) = (written, false);
        NotePlacedInParent();
    }

    /// <summary>Whether only the parent moved since the body was last placed.</summary>
    private bool IsCarriedBy(Transform transform) =>
        transform.Parent is not null
        && ReferenceEquals(transform.Parent, placedParent)
        && transform.LocalPosition == placedLocalPosition
        && transform.LocalRotation == placedLocalRotation;

    /// <summary>As the parent's colliders do: a steady turn glides, a sudden large one jumps.</summary>
    private bool GlidesWithParent(Pose written)
    {
        var isSteady = carry.IsSteady(simulation!.Dynamics.Clock);
        return pose.TurnTo(written).Length() <= CarriedTurn
            && (isSteady || Vector3.Distance(pose.Position, written.Position) <= Follower.LongestFirstMove);
    }

    private void Carry(Pose written)
    {
        carriedTo = written;
        Wake();
    }

    private void NotePlacedInParent()
    {
        var transform = body.Transform;
        (placedParent, placedLocalPosition, placedLocalRotation) = (
            transform.Parent,
            transform.LocalPosition,
            transform.LocalRotation
        );
    }

    private void Teleport(Carrier target, Pose written)
    {
        carry.Drop();
        target.Pose = written with { Position = written.ToWorld(carriedCenter) };
        if (!needsPlacing)
            Wake();
    }

    /// <summary>A body that is not dynamic is in the solver only for the sake of its joints.</summary>
    private void Lead(Carrier target, Pose written)
    {
        if (follower is null)
        {
            target.SetMotion(Vector3.Zero, Vector3.Zero);
            follower = new Follower(simulation!.Dynamics, target, written);
        }
        follower.Aim(written, size: 0, IsDriven);
        foreach (var joint in Joints)
            joint.WakeBodies();
    }

    private void RefreshNesting()
    {
        var nesting = 0;
        for (var parent = body.Transform.Parent; parent is not null; parent = parent.Parent)
            nesting++;
        if (nesting != Nesting)
            simulation!.Dynamics.NoteOrderChanged();
        Nesting = nesting;
    }

    private MassShare Weigh()
    {
        MassShare total = default;
        foreach (var collider in colliders)
        {
            if (collider.IsSolid)
                total = total.Plus(collider.MassShare.At(collider.Offset));
        }
        total = total.Amount > 0 ? total : MassShare.Bare;
        return body.ChosenCenter is { } center ? total with { Center = center } : total;
    }

    private void UnlinkJoints()
    {
        foreach (var joint in Joints)
            joint.Unlink();
    }

    private (Vector3 Linear, Vector3 Angular) Unfrozen(Vector3 linear, Vector3 angular) =>
        body.Freeze == Freeze.None
            ? (linear, angular)
            : (
                linear * FreeAxes(Freeze.PositionX, Freeze.PositionY, Freeze.PositionZ),
                angular * FreeAxes(Freeze.RotationX, Freeze.RotationY, Freeze.RotationZ)
            );

    private Vector3 FreeAxes(Freeze x, Freeze y, Freeze z) =>
        new((body.Freeze & x) == 0 ? 1 : 0, (body.Freeze & y) == 0 ? 1 : 0, (body.Freeze & z) == 0 ? 1 : 0);
}
