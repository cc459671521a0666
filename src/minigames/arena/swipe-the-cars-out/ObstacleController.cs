namespace QdCarPark;

/// <summary>An obstacle of the lot: placed at its cell; a car that runs into it makes it play a hit and lean.</summary>
public sealed class ObstacleController : Component
{
    private const float Tolerance = 0.00001f;
    private const float ContactMargin = 0.05f;

    public Transform? collidablePart;
    public Animator? collisionAnimation;
    public ParticleEmitter? collisionParticle;

    [NotSaved]
    public ObstacleData? Data;

    [NotSaved]
    public DuoInt Size;

    [NotSaved]
    public Vector3 offset;

    [NotSaved]
    public string? LastTrigger;

    private Routine? tilt;

    public bool IsTilting { get; private set; }

    public void Init(ObstacleData data, DuoInt size, int lotDepth)
    {
        (Data, Size) = (data, size);
        Transform.Rotation = GridPose.Rotation(data.angle);
        offset = GridPose.Offset(size, data.angle);
        Transform.Position = GridPose.Position(size, data.position, data.angle, lotDepth);
        IsTilting = false;
    }

    public void Disable()
    {
        StopRoutine(tilt);
        if (IsTilting)
            collidablePart?.LocalEulerAngles = Vector3.Zero;
        IsTilting = false;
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
        if (collisionParticle is { } particle)
        {
            particle.Transform.EulerAngles = new Vector3(0, HitYaw(direction), 0);
            particle.Play();
        }
        var stages = GameController.Instance?.gameConfigurations?.collisionData ?? [];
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
