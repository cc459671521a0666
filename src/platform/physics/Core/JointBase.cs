namespace Krin.Engine.Physics;

/// <summary>
/// What all joints share. A joint takes the pose of its bodies at the first step after it was enabled or
/// re-targeted as its pose at rest, and is suspended while either body is off or gone.
/// </summary>
public abstract class JointBase : Component
{
    private const float ScaleTolerance = 1e-3f;

    private Simulation? simulation;
    private JointLink? link;
    private BodyBase? own;
    private BodyBase? connected;
    private Quaternion restRotation;
    private Vector3 heldAnchor;
    private Vector3 linkedScale;
    private Vector3 linkedConnectedScale;
    private bool needsTuning;

    private protected JointBase() { }

    /// <summary>The reaction force beyond which the joint is destroyed. Zero, like infinity, means never.</summary>
    public float BreakForce { get; set; } = float.PositiveInfinity;

    public float BreakTorque { get; set; } = float.PositiveInfinity;

    /// <summary>Whether the far anchor is put where the near one is when the joint takes hold.</summary>
    public bool AutoConnectedAnchor
    {
        get;
        set => Retarget(ref field, value);
    } = true;

    public bool CollidesWithConnected
    {
        get;
        set
        {
            field = value;
            own?.Driver.ReattachColliders();
        }
    }

    internal Vector3 Force { get; private set; }

    internal float Torque { get; private set; }

    internal bool IsLinked => link is not null;

    internal bool IsOverloaded =>
        (BreakForce > 0 && Force.Length() > BreakForce) || (BreakTorque > 0 && MathF.Abs(Torque) > BreakTorque);

    internal abstract Simulation World { get; }

    private protected abstract BodyBase? OwnBody { get; }

    private protected abstract BodyBase? TargetBody { get; }

    private protected abstract Vector3 LocalAnchor { get; }

    /// <summary>Local to the connected body, or in the world when there is none.</summary>
    private protected abstract Vector3 GivenConnectedAnchor { get; }

    private protected Vector3 WorldAnchor => Transform.TransformPoint(LocalAnchor);

    private protected Vector3 WorldConnectedAnchor =>
        connected is null ? heldAnchor : connected.Transform.TransformPoint(heldAnchor);

    /// <summary>How far the body has turned from its rest pose about one of its own axes, from -180 to 180 degrees.</summary>
    private protected float AngleAbout(Vector3 axis)
    {
        var turn = own is null ? Quaternion.Identity : Quaternion.Conjugate(restRotation) * RelativeRotation();
        var sine = Vector3.Dot(new Vector3(turn.X, turn.Y, turn.Z), axis);
        return float.RadiansToDegrees(2 * MathF.Atan2(turn.W < 0 ? -sine : sine, MathF.Abs(turn.W)));
    }

    internal bool Separates(BodyBase a, BodyBase b) =>
        !CollidesWithConnected && ReferenceEquals(ReferenceEquals(own, a) ? connected : own, b);

    /// <summary>Takes hold of the bodies, if they are there and it has not yet.</summary>
    internal void Bind()
    {
        if (own is not null || OwnBody is not { IsRunning: true } body || TargetBody is { IsRunning: false })
            return;
        if (ReferenceEquals(body, TargetBody))
            return;

        (own, connected) = (body, TargetBody);
        restRotation = RelativeRotation();
        heldAnchor = AutoConnectedAnchor
            ? connected?.Transform.InverseTransformPoint(WorldAnchor) ?? WorldAnchor
            : GivenConnectedAnchor;
        OnBound();
        own.Driver.Joints.Add(this);
        connected?.Driver.Joints.Add(this);
        own.Driver.ReattachColliders();
    }

    internal void Unbind()
    {
        Unlink();
        own?.Driver.Joints.Remove(this);
        connected?.Driver.Joints.Remove(this);
        own?.Driver.ReattachColliders();
        (own, connected) = (null, null);
    }

    /// <summary>Brings the solver's constraint in line with the joint.</summary>
    internal void Link(Solver solver)
    {
        if (own is null)
            return;
        var (scale, connectedScale) = (Transform.WorldScale, connected?.Transform.WorldScale ?? Vector3.One);
        var holds =
            own.IsSimulated
            && connected is not { IsSimulated: false }
            && (own.Driver.IsDynamic || connected?.Driver.IsDynamic == true);
        if (!holds || HasChanged(linkedScale, scale) || HasChanged(linkedConnectedScale, connectedScale))
            Unlink();

        if (holds && link is null)
        {
            (linkedScale, linkedConnectedScale) = (scale, connectedScale);
            CreateLink(solver);
        }
        if (needsTuning && link is not null)
        {
            needsTuning = false;
            link.Tune();
            WakeBodies();
        }
    }

    internal void Unlink()
    {
        if (link is null)
            return;
        link.Remove();
        (link, Force, Torque) = (null, Vector3.Zero, 0);
        WakeBodies();
    }

    internal void WakeBodies()
    {
        own?.Wake();
        connected?.Wake();
    }

    internal void BeforeAdvance(float step) => link?.BeforeAdvance(step);

    internal void MeasureReaction(float step)
    {
        if (link is not null)
            (Force, Torque) = link.Reaction(step);
    }

    internal void Break()
    {
        var (force, torque) = (Force, Torque);
        Unlink();
        (Force, Torque) = (force, torque);
        foreach (var listener in Owner.GetComponents<IJointBreak>())
        {
            try
            {
                listener.OnJointBreak(this);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, this);
            }
        }
        DestroyNow();
    }

    protected override void OnEnable()
    {
        simulation = World;
        simulation.Joints.Add(this);
    }

    protected override void OnDisable()
    {
        Unbind();
        simulation?.Joints.Remove(this);
        simulation = null;
    }

    /// <summary>Sets something after which the joint must take hold afresh.</summary>
    private protected void Retarget<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Unbind();
    }

    /// <summary>Sets something that the constraint can take while it holds.</summary>
    private protected void Retune<T>(ref T setting, T value)
    {
        needsTuning |= !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
    }

    private protected abstract JointLink CreateLink(Solver solver, JointFrame frame);

    private protected virtual void OnBound() { }

    private static bool HasChanged(Vector3 scale, Vector3 current) =>
        Vector3.Distance(scale, current) > ScaleTolerance * scale.Length();

    private void CreateLink(Solver solver)
    {
        var (anchor, connectedAnchor) = (WorldAnchor, WorldConnectedAnchor);
        if (!Sane.Accepts(this, anchor, "an anchor") || !Sane.Accepts(this, connectedAnchor, "an anchor"))
        {
            Enabled = false;
            return;
        }
        var frame = new JointFrame(
            own!.Driver.CarrierIn(solver),
            connected?.Driver.CarrierIn(solver),
            own.Driver.ToCarrier(anchor),
            connected?.Driver.ToCarrier(connectedAnchor) ?? connectedAnchor,
            restRotation
        );
        link = CreateLink(solver, frame);
        needsTuning = true;
    }

    private Quaternion RelativeRotation() =>
        (connected is null ? Pose.Identity : World.PoseOf(connected.Transform))
            .ToLocal(World.PoseOf(Transform))
            .Rotation;
}

/// <summary>Hears that a joint on the same object has given way, just before the joint is destroyed.</summary>
public interface IJointBreak
{
    void OnJointBreak(JointBase joint);
}
