namespace Krin.Engine.Physics;

/// <summary>
/// A simulated rope: a chain of particles held apart by links, bent back by its stiffness, and stepped by the
/// nearest <see cref="RopeSolver"/> above it (or the engine's own when there is none). Particles live in world space.
/// </summary>
public sealed partial class Rope : Component
{
    public const int AllCategories = 0xFFFF;
    public const float DefaultFriction = 0.3f;

    /// <summary>The most particles that a rope may have: far more than a game shows, and few enough to step in a frame.</summary>
    public const int MostParticles = 10_000;

    /// <summary>The closest that particles may be laid, a millimetre: below it the links are lost in rounding.</summary>
    public const float ShortestSpacing = 1e-3f;

    private const int MostCategory = 15;
    private RopeWorld? world;

    /// <summary>Half the thickness of the rope.</summary>
    public float Radius
    {
        get;
        set => field = Sane.AcceptsAmount(this, value) ? value : field;
    } = 0.05f;

    /// <summary>The distance between new particles, at rest.</summary>
    public float Spacing
    {
        get;
        set => field = Sane.AcceptsAmount(this, value) && IsLayable(value) ? value : field;
    } = 0.1f;

    public float ParticleMass
    {
        get;
        set => field = Sane.AcceptsAmount(this, value) && value > 0 ? value : field;
    } = 0.1f;

    /// <summary>Zero keeps every link at its length; larger values let the rope stretch.</summary>
    public float StretchCompliance
    {
        get;
        set => field = Sane.AcceptsAmount(this, value) ? value : field;
    }

    /// <summary>Multiplies the length that each link keeps, without changing <see cref="RestLength"/>.</summary>
    public float StretchingScale
    {
        get;
        set => field = Sane.AcceptsAmount(this, value) ? value : field;
    } = 1;

    /// <summary>Zero makes every bend spring back; larger values make the rope limp.</summary>
    public float BendCompliance
    {
        get;
        set => field = Sane.AcceptsAmount(this, value) ? value : field;
    } = 1;

    /// <summary>How far a particle may leave the line of its neighbours before the bend pushes back, in metres.</summary>
    public float MaxBending
    {
        get;
        set => field = Sane.AcceptsAmount(this, value) ? value : field;
    }

    /// <summary>Whether the rope's links meet each other, beside those of other ropes.</summary>
    public bool SelfCollisions { get; set; } = true;

    /// <summary>Whether the rope meets colliders at all.</summary>
    public bool SurfaceCollisions { get; set; } = true;

    /// <summary>The layers of the colliders that the rope meets.</summary>
    public LayerMask ColliderLayers { get; set; } = LayerMask.All;

    /// <summary>The rope's own category, 0 to 15.</summary>
    public int Category
    {
        get;
        set => field = value is >= 0 and <= MostCategory ? value : field;
    }

    /// <summary>The categories of ropes and colliders that this rope meets, one bit each.</summary>
    public int CollidesWith { get; set; } = AllCategories;

    public float Friction { get; set; } = DefaultFriction;

    /// <summary>Whether links that bear more than <see cref="TearResistance"/> tear.</summary>
    public bool Tearable { get; set; }

    /// <summary>The pull in newtons that tears a link.</summary>
    public float TearResistance
    {
        get;
        set => field = Sane.AcceptsAmount(this, value) ? value : field;
    } = 1000;

    /// <summary>The most links that tear in one step, the most loaded first.</summary>
    public int TearRate
    {
        get;
        set => field = value >= 1 ? value : field;
    } = 1;

    /// <summary>Raised after every step of the solver, once the particles have moved.</summary>
    public event Action<Rope>? Stepped;

    /// <summary>Raised when a link tears, with the number that it had.</summary>
    public event Action<Rope, int>? Torn;

    public RopeSolver? Solver => world?.Owner;

    internal RopeWorld? World => world;

    /// <summary>Whether colliders that meet the categories of a mask meet this rope.</summary>
    internal bool IsMetBy(int mask) => (mask >> Category & 1) != 0;

    internal bool Meets(Rope other) => other.IsMetBy(CollidesWith) && IsMetBy(other.CollidesWith);

    internal void ReportStep()
    {
        try
        {
            Stepped?.Invoke(this);
        }
        catch (Exception failure)
        {
            Log.Exception(failure, Owner);
        }
    }

    private bool IsLayable(float spacing)
    {
        if (spacing >= ShortestSpacing)
            return true;
        Log.Warning(
            $"Rope '{Name}' refuses a spacing of {spacing}: its particles lie at least {ShortestSpacing} apart."
        );
        return false;
    }

    /// <summary>Joins the solver that is now nearest.</summary>
    internal void Rejoin()
    {
        if (!IsRunning)
            return;
        OnDisable();
        OnEnable();
    }

    protected override void OnEnable()
    {
        world = RopeSolver.Nearest(Transform)?.World ?? RopeModule.Instance.Common;
        world.Add(this);
    }

    protected override void OnDisable()
    {
        world?.Remove(this);
        world = null;
    }

    protected override void OnParentChanged() => Rejoin();
}
