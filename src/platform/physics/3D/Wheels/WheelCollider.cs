namespace Krin.Engine.Physics;

/// <summary>
/// A wheel of the nearest body above it. Each physics step it looks for the ground straight down its object's up
/// axis, holds the body up on a spring and a damper where it finds it, and lets the tyre push the body along and
/// hold it against sliding sideways, as far as the grip allows. The motor turns the wheel, the brake stops it, and
/// the steering turns it about its up axis. It collides with nothing itself: what it stands on is found by a ray.
/// </summary>
public sealed class WheelCollider : Component
{
    private const float SpinDamping = 0.05f;

    private float spinAngle;
    private RayHit ground;
    private float compression;

    /// <summary>Where the suspension is fastened, in the object's own coordinates; the wheel's centre when fully compressed.</summary>
    public Vector3 Center
    {
        get;
        set => field = Sane.Accepts(this, value) ? value : field;
    }

    /// <summary>More than zero: a wheel without a size would have no spin to answer the ground with.</summary>
    public float Radius
    {
        get;
        set => field = (value > 0 && Sane.Is(value)) || Sane.Refuse(this, value) ? value : field;
    } = 0.5f;

    /// <summary>How far the wheel's centre may drop below <see cref="Center"/>.</summary>
    public float SuspensionDistance
    {
        get;
        set => field = Sane.AcceptsAmount(this, value) ? value : field;
    } = 0.3f;

    /// <summary>Force a unit of compression. Too stiff a spring for the share of the body's mass shakes.</summary>
    public float Spring
    {
        get;
        set => field = Sane.AcceptsAmount(this, value) ? value : field;
    } = 400;

    /// <summary>Force a unit of compressing speed.</summary>
    public float Damper
    {
        get;
        set => field = Sane.AcceptsAmount(this, value) ? value : field;
    } = 40;

    /// <summary>The wheel's own mass, which its spin answers to.</summary>
    public float Mass
    {
        get;
        set => field = (value > 0 && Sane.Is(value)) || Sane.Refuse(this, value) ? value : field;
    } = 1;

    /// <summary>The greatest push of the tyre over the load on it, along and across together.</summary>
    public float Grip
    {
        get;
        set => field = Sane.AcceptsAmount(this, value) ? value : field;
    } = 1;

    /// <summary>Turns the wheel forward, negative backward.</summary>
    public float MotorTorque
    {
        get;
        set => field = Sane.Is(value) || Sane.Refuse(this, value) ? value : field;
    }

    public float BrakeTorque
    {
        get;
        set => field = Sane.AcceptsAmount(this, value) ? value : field;
    }

    /// <summary>In degrees about the object's up axis, positive to the right.</summary>
    public float SteerAngle
    {
        get;
        set => field = Sane.Is(value) || Sane.Refuse(this, value) ? value : field;
    }

    /// <summary>The layers that the wheel stands on.</summary>
    public int Mask { get; set; } = World3D.DefaultMask;

    /// <summary>In radians a second, positive when rolling forward.</summary>
    public float Spin { get; private set; }

    public bool IsGrounded => ground.IsHit;

    /// <summary>How far the spring is pressed in, from 0 to <see cref="SuspensionDistance"/>.</summary>
    public float Compression => compression;

    /// <summary>What the wheel stood on at the last step.</summary>
    public bool GetGroundHit(out RayHit hit)
    {
        hit = ground;
        return ground.IsHit;
    }

    /// <summary>Where the wheel's centre is and how it is turned, its spin and steering with it: the pose for its model.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var drop = SuspensionDistance - compression;
        position = Top - Up * drop;
        rotation =
            Transform.Rotation
            * Quaternion.AngleAxis(SteerAngle, Vector3.Up)
            * Quaternion.AngleAxis(spinAngle, Vector3.Right);
    }

    private Vector3 Up => Transform.Rotation * Vector3.Up;

    private Vector3 Top => Transform.TransformPoint(Center);

    private float Inertia => Mass * Radius * Radius / 2;

    protected override void OnPhysicsStep()
    {
        var step = Time.FixedStep;
        if (step <= 0)
            return;
        var body = Simulation.Nearest<Body>(Transform);
        Spin += MotorTorque / Inertia * step;
        FindGround(body);
        if (body is { Kind: BodyKind.Dynamic } && ground.IsHit)
            Roll(body, step);
        else
            TurnFreely(step);
        spinAngle = (spinAngle + float.RadiansToDegrees(Spin * step)) % 360;
    }

    private void TurnFreely(float step)
    {
        var braking = BrakeTorque / Inertia * step;
        Spin = MathF.Abs(Spin) <= braking ? 0 : Spin - MathF.Sign(Spin) * braking;
        Spin /= 1 + SpinDamping * step;
    }

    private void FindGround(Body? body)
    {
        ground = default;
        compression = 0;
        var reach = SuspensionDistance + Radius;
        foreach (var hit in World3D.RaycastAll(new Ray(Top, -Up), reach, Mask, triggers: false))
        {
            if (body is not null && ReferenceEquals(hit.Body, body))
                continue;
            ground = hit;
            compression = Math.Clamp(reach - hit.Distance, 0, SuspensionDistance);
            return;
        }
    }

    /// <summary>
    /// The spring and the tyre push the body where the wheel meets the ground. Each push of the tyre is the one
    /// that would end the slip within the step, and the grip caps the two together. A brake strong enough to hold
    /// the wheel still against the ground locks it; a weaker one slows it by all it has.
    /// </summary>
    private void Roll(Body body, float step)
    {
        var (point, normal) = (ground.Point, ground.Normal);
        var share = body.Mass / Math.Max(1, CountWheels(body));
        var under = ground.Body?.VelocityAt(point) ?? Vector3.Zero;
        var load = Suspension(Vector3.Dot(body.VelocityAt(point) - under, Up), share, step);
        var pushed = Level(point, body.WorldCenterOfMass);
        var forward = Along(Quaternion.AngleAxis(SteerAngle, Up) * (Transform.Rotation * Vector3.Forward), normal);
        var side = Vector3.Cross(normal, forward);
        // Aimed at the speed that the step would end with, so that a car parked on a slope stays put.
        var coming = body.VelocityAt(pushed) - under + (body.UseGravity ? World3D.Gravity * step : Vector3.Zero);
        var rolling = Vector3.Dot(coming, forward);
        var across = -Vector3.Dot(coming, side) * share / step;
        var most = Grip * load;

        var (drive, hold) = Capped(-rolling * share / step, across, most);
        var holding = drive * Radius - Inertia * Spin / step;
        if (MathF.Abs(holding) <= BrakeTorque)
            Spin = 0;
        else
        {
            Spin += MathF.Sign(holding) * BrakeTorque / Inertia * step;
            var free = (Spin * Radius - rolling) / step / (Radius * Radius / Inertia + 1 / share);
            (drive, hold) = Capped(free, across, most);
            Spin -= drive * Radius / Inertia * step;
        }
        body.AddForceAt(Up * load, point);
        body.AddForceAt(forward * drive + side * hold, pushed);
    }

    /// <summary>
    /// The tyre pushes at the height of the body's centre of mass. Lower down, the pushes of all the wheels at once
    /// would tip and rock a narrow body, each wheel correcting what the others had already.
    /// </summary>
    private Vector3 Level(Vector3 point, Vector3 center) => point + Up * Vector3.Dot(center - point, Up);

    private static (float Drive, float Hold) Capped(float drive, float hold, float most)
    {
        var wanted = MathF.Sqrt(drive * drive + hold * hold);
        return wanted > most ? (drive * most / wanted, hold * most / wanted) : (drive, hold);
    }

    /// <summary>The spring's push, with a damper that never does more than stop the compressing within the step.</summary>
    private float Suspension(float upward, float share, float step)
    {
        var damping = Math.Clamp(-upward * Damper, -share * MathF.Abs(upward) / step, share * MathF.Abs(upward) / step);
        return MathF.Max(0, Spring * compression + damping);
    }

    private static Vector3 Along(Vector3 direction, Vector3 normal)
    {
        var flat = direction - normal * Vector3.Dot(direction, normal);
        return flat.Normalized;
    }

    private static int CountWheels(Body body) => body.Owner.GetComponentsInChildren<WheelCollider>().Length;
}
