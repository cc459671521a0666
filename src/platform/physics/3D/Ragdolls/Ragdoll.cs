namespace Krin.Engine.Physics;

/// <summary>A part of a figure that goes limp with it: a box of its size, hung from the part above it.</summary>
public sealed class RagdollPart : Component
{
    /// <summary>The box that stands for the part, in its own coordinates.</summary>
    public Vector3 Size { get; set; } = new(0.2f);

    public Vector3 Center { get; set; }

    /// <summary>Where the part hangs from the one above it, in its own coordinates.</summary>
    public Vector3 Joint { get; set; }

    public float Mass { get; set; } = 1;

    /// <summary>How far the part swings from its rest, in degrees.</summary>
    public float Swing { get; set; } = 60;

    /// <summary>The nearest part above this one, short of <paramref name="figure"/>.</summary>
    internal RagdollPart? Above(Transform figure)
    {
        for (
            var transform = Transform.Parent;
            transform is not null && transform != figure;
            transform = transform.Parent
        )
            if (transform.Owner.GetComponent<RagdollPart>() is { } above)
                return above;
        return null;
    }
}

/// <summary>
/// Turns the parts below it into jointed bodies at once, so that an animated figure falls as a rag doll. A part
/// hangs from the nearest part above it; one with none above hangs from the first part, the trunk. A flat rag doll
/// falls in the x-y plane, among the 2D world's bodies, where a shot or a falling stone knocks it about.
/// </summary>
public sealed class Ragdoll : Component
{
    private readonly List<Body> bodies = [];
    private readonly List<Body2D> flatBodies = [];

    public bool IsLimp { get; private set; }

    /// <summary>The parts' bodies, trunk first, once limp.</summary>
    public IReadOnlyList<Body> Bodies => bodies;

    /// <summary>The parts' 2D bodies, trunk first, once a flat rag doll is limp.</summary>
    public IReadOnlyList<Body2D> FlatBodies => flatBodies;

    /// <summary>
    /// Whether the parts become 2D bodies, boxes of their size across x and y hinged where they meet, rather than
    /// solid ones. The figure should then face the viewer, so that its parts swing in the plane of play.
    /// </summary>
    public bool Flat { get; set; }

    /// <summary>
    /// A point in the trunk's own coordinates, such as the top of a string, from which the limp figure hangs and
    /// swings; none lets it fall.
    /// </summary>
    public Vector3? HangsFrom { get; set; }

    /// <summary>How far the hanging trunk swings from where it hung, in degrees.</summary>
    public float HangSwing { get; set; } = 30;

    /// <summary>The share of their speed that the parts lose in a second, roughly, once limp.</summary>
    public float Drag { get; set; }

    /// <summary>
    /// Whether the parts' boxes meet one another. Parts whose boxes overlap in the pose the figure holds, such as
    /// arms against a broad head, push each other about for as long as they hang, unless they pass through.
    /// </summary>
    public bool PartsCollide { get; set; } = true;

    /// <summary>Lets the figure fall from the pose it holds now, moving as the given speed.</summary>
    public void GoLimp(Vector3 velocity = default)
    {
        if (IsLimp)
            return;
        IsLimp = true;
        var parts = Owner.GetComponentsInChildren<RagdollPart>();
        if (parts.Length == 0)
            return;
        var limbs = new RagdollLimbs(Flat, Drag);
        var made = parts.ToDictionary(part => part, part => limbs.Loosen(part, part.Owner, velocity));
        foreach (var part in parts.Skip(1))
            limbs.Hang(part.Owner, made[part.Above(Transform) ?? parts[0]], part.Joint, part.Swing);
        var all = parts.Select(part => made[part]).ToList();
        bodies.AddRange(all.OfType<Body>());
        flatBodies.AddRange(all.OfType<Body2D>());
        if (!PartsCollide)
            limbs.PassThroughEachOther(all);
        if (HangsFrom is { } point)
            limbs.Hang(parts[0].Owner, from: null, point, HangSwing);
    }
}
