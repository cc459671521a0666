namespace QdCarPark;

/// <summary>
/// A car of the lot. A swipe sends it along its own axis, speeding up to its top speed; a hit snaps it back into the
/// cell behind the contact and bounces it, and tilts what it hit; leaving the lot, it drives onto the edge road and
/// away (the other half of this class).
/// </summary>
public sealed partial class MovableController : Component, ICarParkPart
{
    private const float BounceDistance = 0.3f;
    private const float BounceSeconds = 0.075f;
    private const float ShineSeconds = 0.2f;
    private const float GreySeconds = 1;
    private const float ContactMargin = 0.05f;
    public const string AlbedoProperty = "_Albedo";
    public const string GrayscaleProperty = "_GrayscaleIntensity";
    private const float CollidableYaw = 90;
    private static readonly Vector4 Shine = new(0.4f, 0.4f, 0.4f, 0.4f);

    public float acceleration = 40;
    public float maxSpeed = 16;
    public MeshRenderer? movableRenderer;
    public Transform? collidablePart;
    public ParticleEmitter? exhaustParticle;
    public ParticleEmitter? hitParticle;

    [NotSaved]
    public float speed;

    [NotSaved]
    public Vector3 offset;

    [NotSaved]
    public Vector3 movementDirection;

    [NotSaved]
    public bool isMoving;

    [NotSaved]
    public bool isMovingBackwards;

    [NotSaved]
    public bool isCollisionMovement;

    [NotSaved]
    public MovableObjectData? Data;

    [NotSaved]
    public DuoInt Size;

    [NotSaved]
    public Color color = Color.White;

    [NotSaved]
    public float grayscaleIntensity;

    [NotSaved]
    public Vector4 albedo;

    private readonly PropertyBlock paint = new();
    private readonly List<Routine> routines = [];
    private readonly List<Tween> tweens = [];
    private CarPark? park;

    public bool IsTilting { get; private set; }
    public bool IsInteractable { get; private set; } = true;
    public bool IsFinishing { get; private set; }
    public bool IsWaitingForOtherCarToPass { get; private set; }
    public Edge? Road { get; private set; }

    public Vector3 Position => Transform.Position;
    public Vector3 Euler => Transform.EulerAngles;
    public Quaternion Rotation => Transform.Rotation;
    public Vector3 Forward => Transform.Forward;

    /// <summary>The car's length in cells.</summary>
    public int Length => Size.y;

    public Vector3 ForwardPosition => Position + Forward * Length / 2f;
    public Vector3 BackPosition => Position - Forward * Length / 2f;

    private CarPark Park => park ?? throw new InvalidOperationException("The car park has not been handed over.");

    public void Join(CarPark park) => this.park = park;

    /// <summary>Places the car at its cell, standing, interactable and painted.</summary>
    public void Init(MovableObjectData data, Color paint)
    {
        Data = data;
        Size = Park.Level.MovableSize(data);
        int depth = LevelController.CurrentLevel!.size.y;
        Transform.Rotation = GridPose.Rotation(data.angle);
        offset = GridPose.Offset(Size, data.angle);
        Transform.Position = GridPose.Position(Size, data.position, data.angle, depth);
        (speed, movementDirection, isMoving, isCollisionMovement) = (0, Vector3.Zero, false, false);
        (IsInteractable, IsFinishing, IsTilting, IsWaitingForOtherCarToPass, Road) = (true, false, false, false, null);
        (color, grayscaleIntensity, albedo) = (paint, 0, Vector4.Zero);
        collidablePart?.LocalEulerAngles = new Vector3(0, CollidableYaw, 0);
        Paint();
    }

    /// <summary>Sends the car along its axis, the way the swipe goes on screen; d is press point minus pointer.</summary>
    public void TryMove(Vector2 d)
    {
        bool alongZ = Data!.angle % 180 == 0;
        movementDirection = alongZ
            ? (d.Y <= 0 ? Vector3.UnitZ : -Vector3.UnitZ)
            : (d.X <= 0 ? Vector3.UnitX : -Vector3.UnitX);
        isMovingBackwards = Vector3.Dot(movementDirection, Forward) < 0;
        speed = 0;
        isMoving = true;
        Keep(StartRoutine(ShineOnce()));
        park?.Audio.ShortVibration();
    }

    public void SetInteractable(bool value)
    {
        if (value == IsInteractable)
            return;
        IsInteractable = value;
        Keep(Tweens.To(() => grayscaleIntensity, SetGrey, value ? 0 : 1, GreySeconds).WithTarget(this));
    }

    /// <summary>Hidden and still: no move, no exit, no bounce, no tilt, no routine.</summary>
    public void Disable()
    {
        foreach (var routine in routines)
            StopRoutine(routine);
        routines.Clear();
        foreach (var tween in tweens)
            tween.Kill();
        tweens.Clear();
        (isMoving, IsFinishing, isCollisionMovement, IsTilting, IsWaitingForOtherCarToPass) = (
            false,
            false,
            false,
            false,
            false
        );
        exhaustParticle?.Stop();
        Owner.SetActive(false);
    }

    /// <summary>Something pushed the standing car: it leans away, and stays in its cell.</summary>
    public void Collide(Vector3 direction)
    {
        IsTilting = true;
        float yaw = WholeYaw(Transform.EulerAngles.Y);
        var stages = park?.Collisions ?? [];
        if (collidablePart is null)
        {
            IsTilting = false;
            return;
        }
        Keep(
            StartRoutine(
                Tilt.Run(
                    collidablePart,
                    Tilt.Rotation(direction, yaw),
                    yaw + 90,
                    CollidableYaw,
                    stages,
                    () => IsTilting = false
                )
            )
        );
    }

    /// <summary>The cells the car covers, as a box in the ground plane, a little inside its edges.</summary>
    public (Vector2 Min, Vector2 Max) Footprint()
    {
        bool alongZ = WholeYaw(Transform.EulerAngles.Y) % 180 == 0;
        var half = alongZ ? new Vector2(Size.x, Size.y) / 2 : new Vector2(Size.y, Size.x) / 2;
        half -= new Vector2(ContactMargin, ContactMargin);
        var middle = new Vector2(Position.X, Position.Z);
        return (middle - half, middle + half);
    }

    protected override void OnPhysicsStep()
    {
        if (!isMoving)
            return;
        float step = Time.Delta;
        if (speed < maxSpeed)
            speed = MathF.Min(speed + acceleration * step, maxSpeed);
        if (IsFinishing || isCollisionMovement)
            return;
        Transform.Position += movementDirection * speed * step;
        if (park?.Level.ObstacleHitBy(this) is { } obstacle)
            HitObstacle(obstacle);
        else if (park?.Level.CarHitBy(this) is { } car)
            HitCar(car);
        else if (park?.Level.EdgeLeftBy(this) is { } edge)
            Leave(edge);
    }

    private void HitObstacle(ObstacleController obstacle)
    {
        if (!obstacle.IsTilting)
            obstacle.Collide(movementDirection);
        park?.Audio.ObstacleHit();
        Bounce();
    }

    /// <summary>A standing car leans away; a moving or leaning one is a wall.</summary>
    private void HitCar(MovableController other)
    {
        if (!other.IsTilting && !other.isMoving)
            other.Collide(movementDirection);
        var at = isMovingBackwards ? BackPosition : ForwardPosition;
        if (hitParticle is { } particle)
        {
            particle.Transform.Position = at;
            particle.Play();
        }
        park?.Audio.ShortHorn();
        Bounce();
    }

    /// <summary>Back into the whole cell behind the contact, then a short bounce out and back.</summary>
    private void Bounce()
    {
        var p = Transform.Position;
        var snapped = new Vector3(
            offset.X + MathF.Round(p.X - offset.X - movementDirection.X / 3, MidpointRounding.ToEven),
            offset.Y,
            offset.Z + MathF.Round(p.Z - offset.Z - movementDirection.Z / 3, MidpointRounding.ToEven)
        );
        Transform.Position = snapped;
        isCollisionMovement = true;
        isMoving = false;
        var sequence = Tweens
            .Sequence()
            .Append(Transform.MoveTo(snapped + movementDirection * BounceDistance, BounceSeconds))
            .Append(Transform.MoveTo(snapped, BounceSeconds))
            .OnComplete(() => isCollisionMovement = false);
        Keep(sequence);
        park?.Audio.ShortVibration();
    }

    private IEnumerator ShineOnce()
    {
        yield return Tweens.To(() => albedo, SetAlbedo, Shine, ShineSeconds).WithEase(Ease.OutSine).WithTarget(this);
        yield return Tweens
            .To(() => albedo, SetAlbedo, Vector4.Zero, ShineSeconds)
            .WithEase(Ease.InSine)
            .WithTarget(this);
    }

    private void SetGrey(float value)
    {
        grayscaleIntensity = value;
        Paint();
    }

    private void SetAlbedo(Vector4 value)
    {
        albedo = value;
        Paint();
    }

    /// <summary>The body's colour, its grey level and its shine, which its paint reads.</summary>
    private void Paint()
    {
        paint.SetColor(Material.ColorProperty, color);
        paint.SetFloat(GrayscaleProperty, grayscaleIntensity);
        paint.SetVector(AlbedoProperty, albedo);
        movableRenderer?.SetPropertyBlock(paint);
    }

    private void Keep(Routine routine) => routines.Add(routine);

    private void Keep(Tween tween) => tweens.Add(tween);

    /// <summary>The yaw as a whole number of degrees from 0 to 359, past the noise of reading it back.</summary>
    public static float WholeYaw(float yaw) => ((MathF.Round(yaw) % 360) + 360) % 360;
}
