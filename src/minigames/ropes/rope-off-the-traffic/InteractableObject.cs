namespace DariVavidu3V;

/// <summary>A link recorded on the stake at which a rope began.</summary>
public readonly record struct ConnectRope(int startID, int endID)
{
    public bool Joins(int one, int other) => (startID, endID) == (one, other) || (startID, endID) == (other, one);
}

/// <summary>A stake that ropes are tied to. The pointer presses it to begin a rope and goes over it to end one.</summary>
public sealed class InteractableObject : Component
{
    public const string ConnectPointName = "ConnectPoint";
    public const string LinkName = "Link";
    public const string ColliderName = "Collider";

    /// <summary>How near the pointer's point on the ground must come to the stake to be over it.</summary>
    public const float Reach = 0.5f;

    public int stakeID = 1;
    public bool isDynamic;

    /// <summary>
    /// How tall the post stands over its foot, its number included: a press anywhere on what a person sees of it
    /// picks it, not only where the pointer's ray meets the ground beside its foot. None picks it by its foot alone.
    /// </summary>
    public float height;

    private readonly List<ConnectRope> connectRopeList = [];
    private ParticleEmitter? connectParticle;

    public Transform? connectPoint { get; private set; }
    public bool isConnect { get; set; }
    public IReadOnlyList<ConnectRope> ConnectRopes => connectRopeList;

    /// <summary>Where a rope is tied: per axis the connect point's coordinate where it is not 0, else the stake's.</summary>
    public Vector3 Anchor => LevelGameController.CorrectPos(Transform.Position, connectPoint?.Position ?? Vector3.Zero);

    public bool IsUnder(Vector3 groundPoint)
    {
        var apart = groundPoint - Transform.Position;
        return new Vector2(apart.X, apart.Z).Length() <= Reach;
    }

    /// <summary>How near the pointer's ray passes to the post, from its foot to its top; none for a post without height.</summary>
    public float? Nearness(Ray ray)
    {
        if (height <= 0)
            return null;
        var (foot, up) = (Transform.Position, Vector3.UnitY * height);
        var direction = Vector3.Normalize(ray.Direction);
        var fromFoot = ray.Origin - foot;
        float across = Vector3.Dot(direction, up);
        float denominator = up.LengthSquared() - across * across;
        float along =
            denominator <= float.Epsilon
                ? 0
                : Math.Clamp(
                    (Vector3.Dot(up, fromFoot) - across * Vector3.Dot(direction, fromFoot)) / denominator,
                    0,
                    1
                );
        float onRay = MathF.Max(0, Vector3.Dot(direction, foot + up * along - ray.Origin));
        return Vector3.Distance(ray.Origin + direction * onRay, foot + up * along);
    }

    public bool HasLink(int one, int other) => connectRopeList.Exists(link => link.Joins(one, other));

    public void AddLink(int startID, int endID) => connectRopeList.Add(new ConnectRope(startID, endID));

    public void PlayConnectEffect() => connectParticle?.Play();

    public void GameStart()
    {
        Owner.GetComponent<Collider>()?.IsTrigger = true;
        Transform.Find(ColliderName)?.Owner.GetComponent<Collider>()?.Enabled = true;
        if (!isDynamic)
            return;
        Owner.GetComponent<Body>()?.IsKinematic = false;
        Owner.GetComponent<RopeCollider>()?.IsKinematicForRopes = false;
    }

    protected override void OnCreate()
    {
        connectPoint = Transform.Find(ConnectPointName);
        connectParticle = Transform.Find(LinkName)?.Owner.GetComponent<ParticleEmitter>();
    }

    protected override void OnFirstFrame() => this.InScope<LevelGameController>()?.startGameEvent.Add(GameStart);
}
