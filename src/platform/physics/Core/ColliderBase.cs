namespace Krin.Engine.Physics;

/// <summary>What 2D and 3D colliders share: following the transform and joining the nearest body.</summary>
public abstract class ColliderBase : Component
{
    private const float StretchTolerance = 1e-4f;

    private readonly Action onMoved;
    private Simulation? simulation;
    private HashSet<ColliderBase>? ignored;
    private Vector4 stretch;
    private bool isStale;
    private bool isShapeStale;
    private bool hasShape;
    private bool hasComplained;

    private protected ColliderBase()
    {
        onMoved = MarkStale;
        Listeners = new Listeners(this);
    }

    /// <summary>A trigger reports what overlaps it and stops nothing.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Reshape();
        }
    }

    public Surface Surface
    {
        get;
        set
        {
            if (field == value || !(value.IsUsable || Sane.Refuse(this, value)))
                return;
            field = value;
            Reattach();
        }
    } = Surface.Default;

    /// <summary>The box around the collider in the world; a point while the collider is off.</summary>
    public Bounds Bounds =>
        IsPresentNow() ? new Bounds(Extent.Center, Extent.Size) : new Bounds(Transform.Position, Vector3.Zero);

    internal Listeners Listeners { get; }

    internal Mount Mount { get; private set; } = null!;

    /// <summary>New at each enabling and 0 while off, so that an object back from a pool has no past.</summary>
    internal int Serial { get; private set; }

    internal int Slot { get; set; }

    internal int Layer { get; private set; }

    internal Pose Pose { get; private set; }

    /// <summary>Empty while the collider has no usable shape or place.</summary>
    internal Extent Extent { get; private set; } = Extent.Empty;

    internal BodyBase? Home { get; private set; }

    /// <summary>The pose within the frame of <see cref="Home"/>.</summary>
    internal Pose Offset { get; private set; } = Pose.Identity;

    internal int ChangedAt { get; private set; }

    internal bool HasMoved { get; private set; }

    internal bool IsSolid => !IsTrigger && !Extent.IsEmpty;

    internal bool IsDynamic => Home is { Kind: BodyKind.Dynamic };

    internal abstract Simulation World { get; }

    /// <summary>The shape's mass in its own frame, at unit density.</summary>
    internal abstract MassShare MassShare { get; }

    /// <summary>Whether the two shapes touch or overlap right now.</summary>
    public bool IsTouching(ColliderBase other)
    {
        const float contactGap = 0.03f;
        return other.World == World && IsPresentNow() && other.IsPresentNow() && Meets(other, contactGap, out _, out _);
    }

    /// <summary>Makes this collider and another pass through each other, or meet again.</summary>
    public void Ignore(ColliderBase other, bool ignore = true)
    {
        if (Ignores(other) == ignore || ReferenceEquals(other, this))
            return;
        SetIgnored(other, ignore);
        other.SetIgnored(this, ignore);
        (other.IsDynamic ? other : this).Reattach();
    }

    public bool Ignores(ColliderBase other) => ignored is not null && ignored.Contains(other);

    /// <summary>Whether the shapes are within a gap of each other, with a normal from this one to the other.</summary>
    internal abstract bool Meets(ColliderBase other, float gap, out Vector3 point, out Vector3 normal);

    /// <summary>Whether the shapes overlap, where nobody asks how deep or where.</summary>
    internal virtual bool Overlaps(ColliderBase other) => Meets(other, gap: 0, out _, out _);

    internal abstract Hearing HearingOf(Component component);

    internal abstract void Tell(Component listener, Hearing notice, TouchPair touch);

    internal void MarkStale()
    {
        if (isStale || simulation is null)
            return;
        isStale = true;
        simulation.Colliders.NoteStale(this);
    }

    /// <summary>Has the solver take the collider afresh, forgetting the contacts it has.</summary>
    internal void Reattach()
    {
        if (simulation is null)
            return;
        MarkChanged();
        Mount.NoteChanged();
    }

    /// <summary>Looks for the changes that nothing announces.</summary>
    internal virtual void Poll()
    {
        if (Layer != Owner.Layer)
        {
            Layer = Owner.Layer;
            Reattach();
        }
        if (Listeners.Refresh())
            MarkChanged();
    }

    /// <returns>False when the collider was switched off in the meantime.</returns>
    internal bool Refresh()
    {
        isStale = false;
        if (simulation is null)
            return false;

        var pose = simulation.PoseOf(Transform);
        var wasPresent = !Extent.IsEmpty;
        var reshaped = RefreshShape(pose);
        var rehomed = RefreshHome(pose);
        var moved = pose != Pose;
        HasMoved |= (moved || (reshaped && MovesByShape)) && wasPresent;
        Pose = pose;

        var isPresent = hasShape && pose.IsSane && Home is not { IsSimulated: false };
        Extent = isPresent ? Measure(pose) : Extent.Empty;
        if (!pose.IsSane)
            Complain("its position is not a usable number");

        if (reshaped && !rehomed && isPresent && wasPresent && KeepsPieces && Mount.Reshape())
        {
            MarkChanged();
            if (moved && !IsTrigger)
                Mount.NoteMoved();
        }
        else if (reshaped || rehomed || isPresent != wasPresent)
        {
            Home?.Driver.NoteMassChanged();
            Reattach();
        }
        else if (moved)
        {
            MarkChanged();
            if (!IsDynamic && !IsTrigger)
                Mount.NoteMoved();
        }
        return true;
    }

    protected override void OnEnable()
    {
        simulation = World;
        Serial = simulation.NextSerial();
        Layer = Owner.Layer;
        HasMoved = false;
        Mount = new Mount(this, simulation);
        simulation.Colliders.Add(this);
        Transform.Moved += onMoved;
        Reshape();
    }

    protected override void OnDisable()
    {
        if (simulation is null)
            return;
        Transform.Moved -= onMoved;
        Mount.Release();
        simulation.Colliders.Remove(this);
        MarkChanged();
        MoveInto(null);
        // Leaving its body, it keeps no place within it: switched on again elsewhere, it may have no body at all.
        (simulation, Serial, Extent, Offset) = (null, 0, Extent.Empty, Pose.Identity);
    }

    protected override void OnDestroy()
    {
        foreach (var other in ignored ?? [])
            other.SetIgnored(this, false);
    }

    /// <summary>Sets a measure of the shape, which is rebuilt when next needed.</summary>
    private protected void SetMeasure<T>(ref T measure, T value)
    {
        if (EqualityComparer<T>.Default.Equals(measure, value))
            return;
        measure = value;
        Reshape();
    }

    private protected void Reshape()
    {
        isShapeStale = true;
        MarkStale();
    }

    private protected bool IsPresentNow()
    {
        simulation?.Colliders.Refresh();
        return !Extent.IsEmpty;
    }

    private protected void Complain(string reason)
    {
        if (!hasComplained)
            Log.Warning($"{GetType().Name} of '{Name}' is left out of the physics: {reason}.");
        hasComplained = true;
    }

    /// <summary>What the transform does to the shape beyond its pose.</summary>
    private protected abstract Vector4 ReadStretch(Pose pose);

    /// <returns>False when there is nothing to collide with.</returns>
    private protected abstract bool BuildShape(Vector4 stretch);

    private protected abstract Extent Measure(Pose pose);

    /// <summary>Whether the last shape built fits the solver's pieces of the one before, which may then take it in place.</summary>
    private protected virtual bool KeepsPieces => false;

    /// <summary>Whether a new shape counts as a move, so that the collider meets still scenery though it stands still.</summary>
    private protected virtual bool MovesByShape => false;

    private bool RefreshShape(Pose pose)
    {
        var current = ReadStretch(pose);
        if (!isShapeStale && (current - stretch).Length() <= StretchTolerance * stretch.Length())
            return false;
        (stretch, isShapeStale) = (current, false);
        hasShape = BuildShape(current);
        return true;
    }

    private bool RefreshHome(Pose pose)
    {
        var home = simulation!.FindBody(Transform);
        var offset =
            home is null || ReferenceEquals(home.Owner, Owner)
                ? Pose.Identity
                : simulation.PoseOf(home.Transform).ToLocal(pose);
        if (!ReferenceEquals(home, Home))
        {
            MoveInto(home);
            Offset = offset;
            return true;
        }
        if (offset == Offset || offset.IsNear(Offset, pose.Position.Length()))
            return false;

        Offset = offset;
        home!.Driver.NoteMassChanged();
        return IsDynamic;
    }

    private void MoveInto(BodyBase? home)
    {
        Home?.Driver.Remove(this);
        Home = home;
        Home?.Driver.Add(this);
    }

    private void MarkChanged() => ChangedAt = simulation!.NoteChange();

    private void SetIgnored(ColliderBase other, bool ignore)
    {
        if (ignore)
            (ignored ??= new(ReferenceEqualityComparer.Instance)).Add(other);
        else
            ignored?.Remove(other);
    }
}
