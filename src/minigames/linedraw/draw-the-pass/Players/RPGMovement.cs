/*
 * Holds a move direction, a facing direction and two switches, Steer and Track, which other code
 * sets at any time. OnPhysicsStep reads them while TimeSet says time runs: Steer lets Move shift
 * the body, and Track lets Rotate turn it. Setting a direction alone therefore moves nothing until
 * its switch is on.
 */
namespace RuviRuvezidu;

/// <summary>
/// Moves and turns a footballer's body once a physics step while the match clock runs, along the direction and
/// towards the facing that the states last set.
/// </summary>
public sealed class RPGMovement : Component
{
    private const float Shortest = 0.01f;

    public float Acceleration = 1;
    public float Agility = 1;
    public float RotationSpeed = 3;
    public float Speed = 4;
    public bool Steer;
    public bool Track;
    public float CurrentSpeed;
    public Vector3 MovementDirection;
    public Vector3 RotationDirection;

    public CapsuleCollider? CapsuleCollider { get; private set; }
    public Body? RigidBody { get; private set; }

    public Vector3 Velocity
    {
        get => RigidBody?.Velocity ?? Vector3.Zero;
        set => RigidBody?.Velocity = value;
    }

    public void Init(float acceleration, float agility, float rotationSpeed, float speed) =>
        (Acceleration, Agility, RotationSpeed, Speed) = (acceleration, agility, rotationSpeed, speed);

    public void SetSteeringOn() => Steer = true;

    public void SetSteeringOff() => Steer = false;

    public void SetTrackingOn() => Track = true;

    /// <summary>
    /// Unlike SetSteeringOff, this also zeroes the body's velocity, so leftover momentum does not
    /// carry on.
    /// </summary>
    public void SetTrackingOff()
    {
        Track = false;
        Reset();
    }

    /// <summary>
    /// The offset is taken from where the footballer stands now and is not updated as he moves, so
    /// a caller following a target must set it again.
    /// </summary>
    public void SetMoveTarget(Vector3 target) => MovementDirection = Flat(target);

    public void SetMoveDirection(Vector3 direction) => MovementDirection = direction;

    public void SetRotateFacePosition(Vector3 target) => RotationDirection = Flat(target);

    public void SetRotateFaceDirection(Vector3 direction) => RotationDirection = direction;

    /// <summary>
    /// Turns at once, without waiting for a physics step, the Track switch or the match clock. A
    /// direction shorter than 0.01 leaves the rotation alone, as it gives no usable facing.
    /// </summary>
    public void SetDirectlyFaceDir(Vector3 direction)
    {
        if (direction.Length() >= Shortest)
            TurnBody(Quaternion.LookRotation(direction, Vector3.Up));
    }

    public void Move(Vector3 direction)
    {
        // The speed grows by the time since start, not the step: after a few seconds of play it is reached at once.
        CurrentSpeed = Maths.MoveTowards(CurrentSpeed, Speed, Acceleration * Time.UnscaledElapsed);
        // Only the direction's heading counts, not its length: at speed 4 and a step of 0.02 s the
        // body advances 0.08.
        var step = direction.Normalized * CurrentSpeed * Time.FixedStep;
        if (step == Vector3.Zero)
            return;
        var goal = Transform.Position + step;
        if (RigidBody is { } body)
            body.MoveTo(goal);
        else
            Transform.Position = goal;
    }

    public void Rotate(Vector3 direction)
    {
        if (direction.Length() < Shortest)
            return;
        var facing = Quaternion.LookRotation(direction, Vector3.Up);
        // Share of the remaining turn made in this step. With agility 1, rotation speed 3 and a
        // step of 0.02 s it is 0.06, so the turn slows as it nears the facing; the clamp prevents
        // overshooting.
        float share = Maths.Clamp01(Agility * RotationSpeed * Time.FixedStep);
        TurnBody(Quaternion.Normalize(Quaternion.Lerp(Transform.Rotation, facing, share)));
    }

    public void Reset() => Velocity = Vector3.Zero;

    protected override void OnCreate()
    {
        CapsuleCollider = GetComponent<CapsuleCollider>();
        RigidBody = GetComponent<Body>();
        CurrentSpeed = 0;
    }

    protected override void OnPhysicsStep()
    {
        if (!TimeSet.IsTimeRun)
            return;
        if (Steer)
            Move(MovementDirection);
        if (Track)
            Rotate(RotationDirection);
    }

    private Vector3 Flat(Vector3 target) => new(target.X - Transform.Position.X, 0, target.Z - Transform.Position.Z);

    private void TurnBody(Quaternion rotation) => Transform.Rotation = rotation;
}
