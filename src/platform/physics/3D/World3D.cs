/*
 * Static front to the current 3D simulation: each call reads Simulation3D.Current anew, so no
 * state is held here. Rays, spheres and boxes sent along a ray become a Cast with a filter made
 * from mask and triggers, and end in its Nearest, All or Fill. Overlap queries instead go through
 * Find, which gathers colliders in a list that the simulation owns and reuses. Its callers
 * therefore copy or count the result before another overlap query clears it.
 */
namespace Krin.Engine.Physics;

/// <summary>
/// The 3D physics world: its settings and its queries. Queries see every move made so far. Casts pass through
/// whatever they start inside, lists of hits come nearest first, and a null for triggers follows the settings.
/// </summary>
public static class World3D
{
    /// <summary>Every layer but <see cref="Layers.IgnoreRaycast"/>.</summary>
    public const int DefaultMask = QueryFilter.DefaultMask;

    private const float Endless = float.PositiveInfinity;

    public static PhysicsSettings Settings
    {
        get => World.Settings;
        set => World.Settings = value;
    }

    /// <summary>
    /// The setter builds a copy of the settings with only gravity changed and assigns it whole, so
    /// it takes the same path through the simulation as any other change of Settings.
    /// </summary>
    public static Vector3 Gravity
    {
        get => Settings.Gravity;
        set => Settings = Settings with { Gravity = value };
    }

    private static Simulation3D World => Simulation3D.Current;

    /// <summary>
    /// The change goes through the simulation, while IgnoresLayers reads the answer back from the
    /// settings' layers.
    /// </summary>
    public static void IgnoreLayers(int layer, int other, bool ignore = true) =>
        World.IgnoreLayers(layer, other, ignore);

    public static bool IgnoresLayers(int layer, int other) => Settings.Layers.Ignores(layer, other);

    /// <summary>Advances the world by hand and delivers its contacts.</summary>
    public static void Step(float seconds) => World.Step(seconds);

    public static bool Raycast(
        Ray ray,
        out RayHit hit,
        float distance = Endless,
        int mask = DefaultMask,
        bool? triggers = null
    ) => new Cast(ray, distance, World.Filter(mask, triggers)).Nearest(out hit);

    public static RayHit[] RaycastAll(
        Ray ray,
        float distance = Endless,
        int mask = DefaultMask,
        bool? triggers = null
    ) => new Cast(ray, distance, World.Filter(mask, triggers)).All();

    /// <summary>Fills as much of an array as there are hits, nearest first, and allocates nothing.</summary>
    public static int RaycastAll(
        Ray ray,
        RayHit[] results,
        float distance = Endless,
        int mask = DefaultMask,
        bool? triggers = null
    ) => new Cast(ray, distance, World.Filter(mask, triggers)).Fill(results);

    /// <summary>
    /// The segment's length becomes the cast's distance, so that nothing past its end is looked
    /// for: from (0, 0, 0) to (3, 4, 0) it is 5.
    /// </summary>
    public static bool Linecast(
        Vector3 from,
        Vector3 to,
        out RayHit hit,
        int mask = DefaultMask,
        bool? triggers = null
    ) => Raycast(new Ray(from, to - from), out hit, Vector3.Distance(from, to), mask, triggers);

    /// <summary>
    /// The rotation is the identity because a sphere is the same however it is turned.
    /// </summary>
    public static bool SphereCast(
        Ray ray,
        float radius,
        out RayHit hit,
        float distance = Endless,
        int mask = DefaultMask,
        bool? triggers = null
    ) =>
        new Cast(ray, distance, World.Filter(mask, triggers), Convex.Sphere(radius), Quaternion.Identity).Nearest(
            out hit
        );

    public static RayHit[] SphereCastAll(
        Ray ray,
        float radius,
        float distance = Endless,
        int mask = DefaultMask,
        bool? triggers = null
    ) => new Cast(ray, distance, World.Filter(mask, triggers), Convex.Sphere(radius), Quaternion.Identity).All();

    public static bool BoxCast(
        Ray ray,
        Vector3 halfSize,
        Quaternion rotation,
        out RayHit hit,
        float distance = Endless,
        int mask = DefaultMask,
        bool? triggers = null
    ) => new Cast(ray, distance, World.Filter(mask, triggers), Box(halfSize), rotation).Nearest(out hit);

    public static RayHit[] BoxCastAll(
        Ray ray,
        Vector3 halfSize,
        Quaternion rotation,
        float distance = Endless,
        int mask = DefaultMask,
        bool? triggers = null
    ) => new Cast(ray, distance, World.Filter(mask, triggers), Box(halfSize), rotation).All();

    /// <summary>Fills as much of an array as there are hits, nearest first, and allocates nothing.</summary>
    public static int BoxCastAll(
        Ray ray,
        Vector3 halfSize,
        Quaternion rotation,
        RayHit[] results,
        float distance = Endless,
        int mask = DefaultMask,
        bool? triggers = null
    ) => new Cast(ray, distance, World.Filter(mask, triggers), Box(halfSize), rotation).Fill(results);

    /// <summary>
    /// Colliders come in the order the search yields them, not sorted by distance as the hits of a
    /// cast are.
    /// </summary>
    public static Collider[] OverlapSphere(
        Vector3 center,
        float radius,
        int mask = DefaultMask,
        bool? triggers = null
    ) => Overlap(Convex.Sphere(radius), new Pose(center, Quaternion.Identity), World.Filter(mask, triggers));

    /// <summary>Fills as much of an array as there are colliders, and allocates nothing.</summary>
    public static int OverlapSphere(
        Vector3 center,
        float radius,
        Collider[] results,
        int mask = DefaultMask,
        bool? triggers = null
    ) => Fill(results, Convex.Sphere(radius), new Pose(center, Quaternion.Identity), World.Filter(mask, triggers));

    public static Collider[] OverlapBox(
        Vector3 center,
        Vector3 halfSize,
        Quaternion rotation,
        int mask = DefaultMask,
        bool? triggers = null
    ) => Overlap(Box(halfSize), new Pose(center, rotation), World.Filter(mask, triggers));

    /// <summary>Fills as much of an array as there are colliders, and allocates nothing.</summary>
    public static int OverlapBox(
        Vector3 center,
        Vector3 halfSize,
        Quaternion rotation,
        Collider[] results,
        int mask = DefaultMask,
        bool? triggers = null
    ) => Fill(results, Box(halfSize), new Pose(center, rotation), World.Filter(mask, triggers));

    /// <summary>
    /// The capsule is built upright about the origin, then turned and moved into place. From (0, 0,
    /// 0) to (4, 0, 0), its half axis is 2 along up, its pose sits at (2, 0, 0), and the rotation
    /// brings up onto the x axis. The radius reaches beyond both ends.
    /// </summary>
    public static Collider[] OverlapCapsule(
        Vector3 from,
        Vector3 to,
        float radius,
        int mask = DefaultMask,
        bool? triggers = null
    ) =>
        Overlap(
            new Convex(Vector3.Zero, Vector3.Up * Vector3.Distance(from, to) / 2, radius),
            new Pose((from + to) / 2, Quaternion.FromTo(Vector3.Up, to - from)),
            World.Filter(mask, triggers)
        );

    /// <summary>
    /// A limit of 1 ends the search at the first overlap, and only the count is read, so nothing
    /// needs copying.
    /// </summary>
    public static bool CheckSphere(Vector3 center, float radius, int mask = DefaultMask, bool? triggers = null) =>
        Find(Convex.Sphere(radius), new Pose(center, Quaternion.Identity), World.Filter(mask, triggers), 1).Count > 0;

    /// <summary>
    /// The sign of a half size does not matter: (-1, 2, 3) gives the same box as (1, 2, 3).
    /// </summary>
    private static Convex Box(Vector3 halfSize) => new(Vector3.Zero, Vector3.Abs(halfSize));

    /// <summary>
    /// The spread copies the shared list into a new array, which the caller may keep across later
    /// queries.
    /// </summary>
    private static Collider[] Overlap(in Convex piece, Pose pose, QueryFilter filter) =>
        [.. Find(piece, pose, filter, int.MaxValue)];

    private static int Fill(Collider[] results, in Convex piece, Pose pose, QueryFilter filter)
    {
        // The array's length is the limit, so the copy below always fits; an empty array gives 0.
        // Entries past the returned count keep their old values.
        var found = Find(piece, pose, filter, results.Length);
        found.CopyTo(results);
        return found.Count;
    }

    private static List<Collider> Find(in Convex piece, Pose pose, QueryFilter filter, int most)
    {
        var found = World.Overlapping;
        found.Clear();
        // The box around the placed piece only picks candidates; the test of the shapes themselves
        // decides below.
        foreach (Collider collider in World.Colliders.Meeting(piece.Extent.At(pose)))
        {
            // Checked before adding, so the list never outgrows the limit, even when that is 0.
            // With a limit of 2, the search stops at the candidate after the second overlap.
            if (found.Count == most)
                break;
            // The filter comes first, so that shapes are compared only for colliders it admits.
            if (filter.Admits(collider) && World.Search.Overlaps(collider.Solid, collider.Pose, piece, pose))
                found.Add(collider);
        }
        return found;
    }
}
