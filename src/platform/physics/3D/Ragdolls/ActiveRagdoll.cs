namespace Krin.Engine.Physics;

/// <summary>
/// A rag doll that stays alive: a jointed body for each <see cref="RagdollPart"/> of its figure, drawn each physics
/// step toward the pose that the animation gives the part's bone, while the figure shows a blend of the animated and
/// the physical pose. The pin weight pulls each body to its bone's place, the muscle weight turns it to its bone's
/// turn, and the mapping weight says how much of the bodies' pose the figure shows; all three may be tweened. The
/// bodies live on an object of their own at the top of the scene, so that moving the figure, as a teleport does,
/// does not drag them; they leave the world while this component is switched off or disabled, and come back at the
/// figure's pose. Each body takes the layer of its bone's object, so that a game's layer table decides what the
/// limbs touch; the limbs never touch each other. A flat rag doll does all this in the x-y plane, among the 2D
/// world's bodies.
/// </summary>
[ExecutionOrder(Order)]
public sealed class ActiveRagdoll : Component
{
    /// <summary>After the games' late steps, which may pose bones, and before what holds things at bones.</summary>
    public const int Order = 9_000;

    /// <summary>
    /// The pull grows as the weight to this power, so that a weight near 1 holds the pose and a small one leaves
    /// the body all but free, as a figure that goes limp needs.
    /// </summary>
    private const float PinPower = 4;

    private const float MusclePower = 2;

    private readonly List<RagdollMuscle> muscles = [];
    private readonly List<Body> bodies = [];
    private readonly List<Body2D> flatBodies = [];
    private SceneObject? holder;
    private float dyingLeft;

    /// <summary>The animated figure whose parts the bodies stand for; by default the object of this component.</summary>
    public Transform? Figure { get; set; }

    public RagdollMode Mode
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (IsRunning)
                TakePart(value == RagdollMode.Active);
        }
    }

    /// <summary>
    /// A dead rag doll is shown in full and, once it has had <see cref="DyingSeconds"/>, held by nothing but its
    /// joints; weights set meanwhile are kept.
    /// </summary>
    public RagdollState State
    {
        get;
        set
        {
            if (value == RagdollState.Dead && field != RagdollState.Dead)
                dyingLeft = DyingSeconds;
            field = value;
            if (value == RagdollState.Dead)
                MappingWeight = 1;
        }
    }

    /// <summary>
    /// How long a rag doll takes to die: its pins let go at once, but its muscles fade out over this time, so that
    /// its limbs still turn with the animation, such as a death clip, as it falls limp; by default they let go at once.
    /// </summary>
    public float DyingSeconds { get; set; }

    /// <summary>How strongly each body is pulled to its bone's place, from 0 to 1.</summary>
    public float PinWeight
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>How strongly each body is turned to its bone's turn, from 0 to 1.</summary>
    public float MuscleWeight
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>How much of the bodies' pose the figure shows, from 0 (the animation alone) to 1 (the bodies alone).</summary>
    public float MappingWeight
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>The share of their speed that the bodies lose in a second, roughly.</summary>
    public float Drag { get; set; }

    /// <summary>
    /// Whether the parts become 2D bodies, boxes of their size across x and y hinged in the x-y plane among the 2D
    /// world's bodies, rather than solid ones; read when the bodies are made. The figure should then face the
    /// viewer: its bodies are pinned to their bones' x and y and turned to their bones' turn about z.
    /// </summary>
    public bool Flat { get; set; }

    /// <summary>The parts' bodies, the first part's first, made when first asked for; none when flat.</summary>
    public IReadOnlyList<Body> Bodies
    {
        get
        {
            Build();
            return bodies;
        }
    }

    /// <summary>The parts' 2D bodies, the first part's first, made when first asked for; none unless flat.</summary>
    public IReadOnlyList<Body2D> FlatBodies
    {
        get
        {
            Build();
            return flatBodies;
        }
    }

    /// <summary>
    /// The rag doll whose body an object is, or holds, since the bodies lie apart from their figure; none for any
    /// other object.
    /// </summary>
    public static ActiveRagdoll? Of(SceneObject limb) => limb.GetComponentInParent<RagdollHolder>()?.Ragdoll;

    private bool IsDriven => Mode == RagdollMode.Active && muscles.Count > 0;

    private Transform FigureRoot => Figure ?? Transform;

    protected override void OnEnable()
    {
        Build();
        TakePart(Mode == RagdollMode.Active);
    }

    protected override void OnDisable() => TakePart(false);

    protected override void OnDestroy()
    {
        if (holder is { IsAlive: true })
            holder.DestroyNow();
    }

    protected override void OnPhysicsStep()
    {
        if (!IsDriven || (State == RagdollState.Dead && dyingLeft <= 0))
            return;
        bool dying = State == RagdollState.Dead;
        float tone = dying ? dyingLeft / DyingSeconds : 1;
        if (dying)
            dyingLeft -= Time.Delta;
        float pin = dying ? 0 : MathF.Pow(PinWeight, PinPower),
            muscle = MathF.Pow(MuscleWeight * tone, MusclePower);
        foreach (var part in muscles)
        {
            part.Pin(pin);
            part.Flex(muscle);
        }
    }

    protected override void OnLateFrame()
    {
        foreach (var part in muscles)
            part.RestoreAnimated();
        if (!IsDriven)
            return;
        foreach (var part in muscles)
            part.ReadTarget(Time.Delta);
        if (MappingWeight > 0)
            foreach (var part in muscles)
                part.Map(MappingWeight);
    }

    /// <summary>Brings the bodies into the world at the figure's animated pose, or takes them out of it.</summary>
    private void TakePart(bool active)
    {
        if (holder is not { IsAlive: true })
            return;
        foreach (var part in muscles)
            part.RestoreAnimated();
        if (active)
            foreach (var part in muscles)
                part.Snap();
        holder.SetActive(active);
    }

    private void Build()
    {
        if (holder is not null)
            return;
        var parts = FigureRoot.Owner.GetComponentsInChildren<RagdollPart>();
        if (parts.Length == 0)
            return;
        holder = new SceneObject($"{Owner.Name} Ragdoll");
        holder.SetActive(false);
        holder.AddComponent(new RagdollHolder { Ragdoll = this });
        // Unloaded with the figure's scene, whichever scene is active.
        if (Owner.Scene is { } scene && scene != holder.Scene)
            scene.Adopt(holder);
        var limbs = new RagdollLimbs(Flat, Drag);
        var made = new Dictionary<RagdollPart, RagdollMuscle>();
        foreach (var part in parts)
            made[part] = MakeMuscle(part, made, limbs);
        muscles.AddRange(made.Values);
        var all = muscles.Select(muscle => muscle.Body).ToList();
        bodies.AddRange(all.OfType<Body>());
        flatBodies.AddRange(all.OfType<Body2D>());
        limbs.PassThroughEachOther(all);
    }

    private RagdollMuscle MakeMuscle(RagdollPart part, Dictionary<RagdollPart, RagdollMuscle> made, RagdollLimbs limbs)
    {
        var limb = new SceneObject(part.Owner.Name, holder!.Transform) { Layer = part.Owner.Layer };
        limb.Transform.SetPositionAndRotation(part.Transform.Position, part.Transform.Rotation);
        limb.Transform.LocalScale = part.Transform.WorldScale;
        var body = limbs.Loosen(part, limb, Vector3.Zero);
        if (made.Count > 0)
            limbs.Hang(limb, made[part.Above(FigureRoot) ?? made.Keys.First()].Body, part.Joint, part.Swing);
        return new RagdollMuscle(part, body, Flat ? RagdollSpace.Flat : RagdollSpace.Solid);
    }
}
