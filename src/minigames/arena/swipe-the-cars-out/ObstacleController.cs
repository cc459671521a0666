namespace QdCarPark;

/// <summary>
/// An obstacle of the lot: placed at its cell; a car that runs into it makes it play a hit and lean. A moving one, a
/// barrier, goes through its steps over and over, and blocks cars only while its blocking box is on.
/// </summary>
public sealed class ObstacleController : Component, ICarParkPart
{
    private const float Tolerance = 0.00001f;
    private const float ContactMargin = 0.05f;
    private const float RetrySeconds = 0.1f;

    public Transform? collidablePart;
    public Animator? collisionAnimation;
    public ObstacleCollisionParticle? collisionParticle;
    public bool isMoving;
    public Transform? movablePart;
    public BoxCollider? blockingCollider;
    public MovementData[] movementData = [];

    [NotSaved]
    public ObstacleData? Data;

    [NotSaved]
    public DuoInt Size;

    [NotSaved]
    public Vector3 offset;

    [NotSaved]
    public string? LastTrigger;

    private readonly Collider[] found = new Collider[1];
    private Routine? tilt;
    private Routine? movement;
    private Tween? move;
    private Vector3 restPosition;
    private bool restBlocking;
    private CarPark? park;

    public bool IsTilting { get; private set; }

    /// <summary>The step of the movement under way, and the time it began.</summary>
    public int CurrentStep { get; private set; }
    public float StepStarted { get; private set; }

    /// <summary>Whether a car that reaches the obstacle bounces off it: always, but for a barrier that is open.</summary>
    public bool IsBlocking => blockingCollider is not { } box || box.Enabled;

    public void Join(CarPark park) => this.park = park;

    protected override void OnCreate()
    {
        restPosition = movablePart?.LocalPosition ?? Vector3.Zero;
        restBlocking = blockingCollider?.Enabled ?? true;
    }

    public void Init(ObstacleData data, DuoInt size, int lotDepth)
    {
        (Data, Size) = (data, size);
        Transform.Rotation = GridPose.Rotation(data.angle);
        offset = GridPose.Offset(size, data.angle);
        Transform.Position = GridPose.Position(size, data.position, data.angle, lotDepth);
        IsTilting = false;
        StopMoving();
        if (isMoving && movementData.Length > 0)
            movement = StartRoutine(Move());
    }

    public void Disable()
    {
        StopRoutine(tilt);
        if (IsTilting)
            collidablePart?.LocalEulerAngles = Vector3.Zero;
        IsTilting = false;
        StopMoving();
    }

    /// <summary>
    /// The steps in turn, from the first again after the last. Before the box goes on it waits for the box to be free
    /// of cars, so that a barrier never closes on a car.
    /// </summary>
    private IEnumerator Move()
    {
        for (int i = 0; ; i = (i + 1) % movementData.Length)
        {
            var step = movementData[i];
            if (step.isInteractable && !IsBlocking)
            {
                while (IsCarInBox())
                    yield return Wait.Seconds(RetrySeconds);
            }
            (CurrentStep, StepStarted) = (i, Time.Elapsed);
            move?.Kill();
            move = movablePart?.MoveLocalTo(step.position, step.duration).WithEase(step.easeFunction).WithTarget(this);
            blockingCollider?.Enabled = step.isInteractable;
            yield return Wait.Seconds(step.duration);
            yield return null;
        }
    }

    /// <summary>Whether a car's body stands in the blocking box, at the box's full size whatever the obstacle's scale.</summary>
    public bool IsCarInBox()
    {
        if (blockingCollider is not { } box)
            return false;
        var centre = Transform.Position + Transform.Rotation * box.Center;
        return World3D.OverlapBox(centre, box.Size / 2, Transform.Rotation, found, 1 << UITouchHandler.MoveableLayer)
            > 0;
    }

    /// <summary>Back to the template's pose: the moving part at rest and the box as it was made.</summary>
    private void StopMoving()
    {
        StopRoutine(movement);
        movement = null;
        move?.Kill();
        move = null;
        movablePart?.LocalPosition = restPosition;
        blockingCollider?.Enabled = restBlocking;
        (CurrentStep, StepStarted) = (0, 0);
    }

    public (Vector2 Min, Vector2 Max) Footprint()
    {
        bool alongZ = MovableController.WholeYaw(Transform.EulerAngles.Y) % 180 == 0;
        var half = (alongZ ? new Vector2(Size.x, Size.y) : new Vector2(Size.y, Size.x)) / 2;
        half -= new Vector2(ContactMargin, ContactMargin);
        var middle = new Vector2(Transform.Position.X, Transform.Position.Z);
        return (middle - half, middle + half);
    }

    /// <summary>The trigger for the face a car drove into, in the obstacle's own frame; none for no face.</summary>
    public static string? TriggerFor(Vector3 direction, float obstacleYaw)
    {
        float hitYaw = HitYaw(direction);
        var face = Quaternion.Euler(0, hitYaw - obstacleYaw, 0) * new Vector3(0, 0, -1);
        (Vector3 Face, string Trigger)[] faces =
        [
            (new Vector3(0, 0, 1), "Collided Trigger"),
            (new Vector3(-1, 0, 0), "Collided 90 Degrees Trigger"),
            (new Vector3(0, 0, -1), "Collided 180 Degrees Trigger"),
            (new Vector3(1, 0, 0), "Collided 270 Degrees Trigger"),
        ];
        return faces.FirstOrDefault(f => Vector3.Distance(f.Face, face) < Tolerance * 10).Trigger;
    }

    public static float HitYaw(Vector3 direction) =>
        direction.X == 1 ? 90
        : direction.X == -1 ? 270
        : direction.Z == 1 ? 0
        : 180;

    public void Collide(Vector3 direction)
    {
        IsTilting = true;
        float yaw = MovableController.WholeYaw(Transform.EulerAngles.Y);
        LastTrigger = TriggerFor(direction, yaw);
        if (LastTrigger is { } trigger)
            collisionAnimation?.SetTrigger(trigger);
        collisionParticle?.Play(HitYaw(direction));
        var stages = park?.Collisions ?? [];
        if (collidablePart is null)
        {
            IsTilting = false;
            return;
        }
        tilt = StartRoutine(
            Tilt.Run(collidablePart, Tilt.Rotation(direction, yaw), yaw + 180, 0, stages, () => IsTilting = false)
        );
    }
}
