namespace xqarrowfly;

/// <summary>
/// A player missile: its launch data and its flight along a curve to the landing point, moved by the arrow
/// manager once a frame. Its hits are its trigger contacts.
/// </summary>
public abstract class ArrowBase : Component
{
    public const string Alive = ArrowTags.Alive;
    public const string defaultTag = ArrowTags.PlayerSide;
    public const string defaultTag2 = ArrowTags.Spent;
    private const string SpentLayer = "L13";
    private const float LandingCap = -3f;

    private int tempLayerIndex = -1;

    public bool isRpg;
    public Body? rigidbody;
    public Collider? collider;
    public int InstanceID;
    protected bool isMoving = true;

    private protected readonly ArrowFlight flight = new();

    public bool IsMoving => isMoving;
    public float BeizierDuration => flight.beizierDuration;
    public Vector3 LandingPoint => flight.lastTargetPos;

    private int LayerIndex => tempLayerIndex >= 0 ? tempLayerIndex : tempLayerIndex = Layers.Number(SpentLayer);

    public void InitPosition(float x, float y, float z) => flight.arrowPos = new(x, y, z);

    public void InitForce(float x, float y, float z, float angle) =>
        (flight.force, flight.angle) = (new(x, y, z), angle);

    public void InitTargetRange(float x, float y, float z, float w) => flight.targetRange = new(x, y, z, w);

    public void InitPredictedPlacement(float x, float y, float z) => flight.predictedPlacement = new(x, y, z);

    public void InitCommonData(float randomTime, float beizierDuration) =>
        (flight.randomTime, flight.beizierDuration) = (randomTime, beizierDuration);

    /// <summary>Puts the arrow at its launch point and picks where it lands; nothing without a target.</summary>
    public void InitCommonSet()
    {
        if (!flight.HasTarget)
            return;
        var landing = flight.PickLanding();
        if (isRpg)
            landing.X = flight.arrowPos.X;
        landing.Z = MathF.Min(landing.Z, LandingCap);
        flight.Place(Transform, landing);
    }

    public void AddForce()
    {
        flight.BuildCurve(Transform);
        flight.Arm();
    }

    public virtual void FakeUpdate()
    {
        if (isMoving)
            Move();
    }

    public void Move() => flight.Move(Transform, collider);

    /// <summary>Makes the arrow a spent, still arrow.</summary>
    public virtual void Reset()
    {
        if (collider is not null)
            collider.Enabled = false;
        if (rigidbody is not null)
        {
            rigidbody.Velocity = Vector3.Zero;
            rigidbody.UseGravity = false;
            rigidbody.IsKinematic = true;
        }
        if (Owner.Tag != defaultTag2)
            Owner.Tag = defaultTag2;
        if (LayerIndex >= 0 && Owner.Layer != LayerIndex)
            Owner.Layer = LayerIndex;
        isMoving = true;
    }

    public void Dispose() => Reset();

    /// <summary>The manager whose pool made the arrow, while it lives.</summary>
    protected ArrowMgr? Manager => ArrowMgr.Of(this);

    protected override void OnCreate() => InstanceID = Manager?.Ids.NextPlayer() ?? 0;

    protected bool IsTargetVectorNull(float x, float y, float z, float w) =>
        ArrowFlight.Near0(x) && ArrowFlight.Near0(y) && ArrowFlight.Near0(z) && ArrowFlight.Near0(flight.targetRange.W);

    protected bool IsTargetVectorNull(Vector3 value) =>
        ArrowFlight.Near0(value.X) && ArrowFlight.Near0(value.Y) && ArrowFlight.Near0(value.Z);
}
