/*
 * Contacts live for one step in a reused array. Find fills it with planes on solid colliders near
 * each rope's particles, Solve then pushes particles and dynamic bodies apart along those planes,
 * and Report reads the resulting distances and impulses. Contacts on one body share a proxy from
 * the BodyProxies passed in, so a push through one contact shifts the plane of the others.
 * Contacts keep those proxies by reference, so Solve and Report have to run before the next Begin
 * on BodyProxies, which hands the proxies out again for other bodies.
 */
namespace Krin.Engine.Physics;

/// <summary>
/// Particles against 3D and 2D colliders. Contacts are found once a step, early enough to catch what the step's
/// motion could reach, and each holds its particle on the outer side of a plane for the whole step.
/// </summary>
internal sealed class ColliderContacts(BodyProxies bodies)
{
    /// <summary>Contacts are sought this much beyond what the step's motion can reach.</summary>
    private const float Margin = 0.01f;

    /// <summary>Particles are sought as small balls, whose distance to a solid comes out well defined.</summary>
    private const float Core = 1e-3f;

    private readonly PartSearch search = new();
    private Contact[] contacts = new Contact[64];

    public int Count { get; private set; }

    public void Find(List<Rope> ropes, float step)
    {
        // Clearing the used slots also drops their references to ropes, colliders and proxies,
        // which would otherwise stay alive until overwritten.
        Array.Clear(contacts, 0, Count);
        Count = 0;
        foreach (var rope in ropes)
        {
            if (!rope.SurfaceCollisions || rope.ParticleCount == 0)
                continue;
            // The fastest particle's reach serves the whole rope here, to gather colliders once;
            // each particle is tested later with its own reach.
            var reach = Reach(rope, step);
            var extent = ExtentOf(rope).Grown(rope.Radius + reach);
            FindSolid(rope, extent, step);
            FindFlat(rope, extent, step);
        }
    }

    /// <summary>Keeps each particle off the surfaces it met, and holds it back as it slides.</summary>
    public void Solve(float substep)
    {
        for (var i = 0; i < Count; i++)
        {
            ref var contact = ref contacts[i];
            var rope = contact.Rope;
            ref var position = ref rope.Positions[contact.Particle];
            var w = rope.InverseMasses[contact.Particle];
            var proxy = contact.Proxy;
            // The plane travels with the body: Shift already includes what earlier contacts pushed
            // during this step.
            var surface = contact.Point + (proxy?.Shift ?? default);
            var gap = Vector3.Dot(position - surface, contact.Normal) - rope.Radius;
            // A weight of zero means that neither side can move, such as a particle of no inverse
            // mass against a collider without a proxy, and would divide by zero below.
            if (gap >= 0 || w + contact.BodyWeight == 0)
                continue;
            // The overlap is shared by weight. With a gap of -0.03, w of 1 and a body weight of
            // 0.5, lambda is 0.02: the particle moves 0.02 and a body pushed through its center
            // gives way by 0.01.
            var lambda = -gap / (w + contact.BodyWeight);
            position += contact.Normal * (w * lambda);
            contact.Total += lambda;
            proxy?.Push(-contact.Normal * lambda, surface);
            HoldBack(ref contact, ref position, w, w * lambda, substep);
        }
    }

    /// <summary>Adds the step's contacts to a list, each with the impulse that its collider gave.</summary>
    public void Report(List<RopeContact> report, float step, float substep)
    {
        // Contacts that never pressed are reported too, with an impulse of zero and, as a rule, a
        // positive distance.
        for (var i = 0; i < Count; i++)
        {
            ref readonly var contact = ref contacts[i];
            var rope = contact.Rope;
            var position = rope.Positions[contact.Particle];
            var surface = contact.Point + (contact.Proxy?.Shift ?? default);
            var distance = Vector3.Dot(position - surface, contact.Normal) - rope.Radius;
            report.Add(
                new RopeContact(
                    rope,
                    contact.Particle,
                    contact.Collider,
                    contact.Point,
                    contact.Normal,
                    distance,
                    // A body moves once a step, so what it felt is spread over the step rather than each substep.
                    contact.Total / (contact.Proxy is null ? substep : step)
                )
            );
        }
    }

    /// <summary>Forgets the contacts of a rope whose particles were put elsewhere.</summary>
    public void Forget(Rope rope)
    {
        // Compacts in place and keeps the order; kept never passes i, so no contact is overwritten
        // before it is read.
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            if (!ReferenceEquals(contacts[i].Rope, rope))
                contacts[kept++] = contacts[i];
        }
        Array.Clear(contacts, kept, Count - kept);
        Count = kept;
    }

    /// <summary>
    /// Compares squared speeds so that only one root is taken.
    /// </summary>
    private static float Reach(Rope rope, float step)
    {
        var fastest = 0f;
        for (var i = 0; i < rope.ParticleCount; i++)
            fastest = MathF.Max(fastest, rope.Velocities[i].LengthSquared());
        return MathF.Sqrt(fastest) * step + Margin;
    }

    /// <summary>
    /// Needs at least one particle, which Find makes sure of. It spans the particle centers only;
    /// the caller adds radius and reach.
    /// </summary>
    private static Extent ExtentOf(Rope rope)
    {
        var (min, max) = (rope.Positions[0], rope.Positions[0]);
        for (var i = 1; i < rope.ParticleCount; i++)
            (min, max) = (Vector3.Min(min, rope.Positions[i]), Vector3.Max(max, rope.Positions[i]));
        return new Extent(min, max);
    }

    private void FindSolid(Rope rope, Extent extent, float step)
    {
        var piece = Convex.Sphere(Core);
        foreach (var found in Simulation3D.Current.Colliders.Meeting(extent))
        {
            if (found is not Collider collider || !Admits(rope, collider, out var settings) || HangsOn(rope, collider))
                continue;
            var proxy = ProxyOf(collider, settings);
            for (var i = 0; i < rope.ParticleCount; i++)
            {
                var position = rope.Positions[i];
                var reach = rope.Velocities[i].Length() * step + Margin;
                // A cheap box test with this particle's own reach spares most distant particles
                // the costlier search.
                if (!Extent.Around(position, new Vector3(rope.Radius + reach)).Meets(collider.Extent))
                    continue;
                var pose = new Pose(position, Quaternion.Identity);
                var meets = search.Penetrates(
                    collider.Solid,
                    collider.Pose,
                    piece,
                    pose,
                    rope.Radius + reach,
                    out var hit
                );
                // A plane needs a usable direction, so normals shorter than about 0.7 are dropped
                // along with those that fail the sanity test.
                if (!meets || !Sane.Is(hit.Normal) || hit.Normal.LengthSquared() < 0.5f)
                    continue;
                // The search's normal points out of the solid, toward the particle.
                var surface = position - hit.Normal * (Core - hit.Distance);
                Add(rope, i, collider, surface, hit.Normal, settings, proxy);
            }
        }
    }

    private void FindFlat(Rope rope, Extent extent, float step)
    {
        // Depth is ignored against 2D colliders: the search is done at Z zero, and the normal has
        // no Z, so contacts leave a particle's Z alone.
        var flat = new Extent(extent.Min.WithZ(0), extent.Max.WithZ(0));
        // Allocated once outside the loops, since stack memory is only released when the method
        // returns.
        Span<Vector2> corner = stackalloc Vector2[1];
        foreach (var found in Simulation2D.Current.Colliders.Meeting(flat))
        {
            if (
                found is not Collider2D collider
                || !Admits(rope, collider, out var settings)
                || HangsOn(rope, collider)
            )
                continue;
            var proxy = ProxyOf(collider, settings);
            for (var i = 0; i < rope.ParticleCount; i++)
            {
                var position = rope.Positions[i];
                var reach = rope.Velocities[i].Length() * step + Margin;
                corner[0] = position.XY;
                var gap = collider.GapTo(new PlacedConvex(corner, rope.Radius));
                // The second test matters when reach is itself infinite or not a number, where the
                // first lets an infinite gap through.
                if (gap.Width > reach || gap.Width == float.PositiveInfinity)
                    continue;
                var normal = gap.Normal.WithZ(0);
                // Width is measured from the rope's skin, so the radius is added back: radius 0.1
                // and width 0.02 put the surface 0.12 from the center.
                var surface = position - normal * (rope.Radius + gap.Width);
                Add(rope, i, collider, surface, normal, settings, proxy);
            }
        }
    }

    /// <summary>A rope passes through what it is attached to, which would otherwise push its own ends away.</summary>
    private static bool HangsOn(Rope rope, ColliderBase collider)
    {
        for (var k = 0; k < rope.Attachments.Count; k++)
        {
            var attachment = rope.Attachments[k];
            if (attachment.Target is not { } target)
                continue;
            // Matches both ways: a collider beneath the target, or a target beneath the body that
            // owns the collider. The whole rope then ignores that collider, not just the attached
            // particle.
            if (collider.Transform.IsChildOf(target) || (collider.Home is { } home && target.IsChildOf(home.Transform)))
                return true;
        }
        return false;
    }

    private static bool Admits(Rope rope, ColliderBase collider, out RopeCollider? settings)
    {
        settings = null;
        if (!collider.IsSolid || !rope.ColliderLayers.Contains(collider.Layer))
            return false;
        // A collider without rope settings is admitted, and null then stands for default friction
        // and an ordinary body.
        settings = RopeCollider.Of(collider);
        return settings is null || rope.IsMetBy(settings.CollidesWith);
    }

    /// <summary>
    /// Null makes the collider immovable for the rope: its weight is zero and its plane stays put.
    /// </summary>
    private BodyProxy? ProxyOf(ColliderBase collider, RopeCollider? settings) =>
        collider.Home is { Kind: BodyKind.Dynamic, IsRunning: true, IsSimulated: true } body
        && settings?.IsKinematicForRopes != true
            ? bodies.Of(body)
            : null;

    private void Add(
        Rope rope,
        int particle,
        ColliderBase collider,
        Vector3 point,
        Vector3 normal,
        RopeCollider? settings,
        BodyProxy? proxy
    )
    {
        if (Count == contacts.Length)
            Array.Resize(ref contacts, Count * 2);
        // Friction is the geometric mean, so 0.4 and 0.9 give 0.6, and zero on either side gives
        // none. BodyWeight is worked out once and kept for the step, while Total starts at zero.
        contacts[Count++] = new Contact
        {
            Rope = rope,
            Particle = particle,
            Collider = collider,
            Point = point,
            Normal = normal,
            Friction = MathF.Sqrt(rope.Friction * (settings?.Friction ?? Rope.DefaultFriction)),
            Proxy = proxy,
            BodyWeight = proxy?.InverseMassAt(point, normal) ?? 0,
        };
    }

    /// <summary>Friction: the particle's slide along the surface is cut by up to a share of how far it was pushed out.</summary>
    private static void HoldBack(ref Contact contact, ref Vector3 position, float w, float pushed, float substep)
    {
        var rope = contact.Rope;
        var moved = position - rope.Previous[contact.Particle];
        var slide = moved - contact.Normal * Vector3.Dot(moved, contact.Normal);
        var length = slide.Length();
        if (length <= 0 || w == 0)
            return;
        // With friction 0.5 and a push of 0.02, at most 0.01 is cut: a slide of 0.004 stops
        // entirely, one of 0.05 keeps 0.04.
        var cut = slide * (MathF.Min(length, contact.Friction * pushed) / length);
        position -= cut;
        // The particle lost cut, which is w times an impulse, so dividing by w gives the equal and
        // opposite correction for the body.
        contact.Proxy?.Push(cut / w, contact.Point);
    }

    /// <summary>
    /// A mutable struct, so Solve and HoldBack take it by ref; a copy would lose what is added to
    /// Total.
    /// </summary>
    private struct Contact
    {
        public Rope Rope;
        public int Particle;
        public ColliderBase Collider;
        /// <summary>
        /// On the surface as found at the start of the step, without the body's shift.
        /// </summary>
        public Vector3 Point;
        public Vector3 Normal;
        public float Friction;
        public BodyProxy? Proxy;
        public float BodyWeight;
        /// <summary>
        /// The sum of the normal corrections, each an impulse times a substep; friction is not
        /// included.
        /// </summary>
        public float Total;
    }
}
