/*
 * Forwards settings, stepping and layer rules to whatever Simulation2D.Current returns at the time
 * of the call, and keeps no state of its own. Each query builds a convex shape, hands it to a
 * Probe2D with the mask and trigger choice, and then sweeps it or collects its overlaps. Rays and
 * points take the same path as circles of radius zero, so a change to the circle queries changes
 * them too. The casts that return one hit run the full list version and keep its first entry,
 * which saves no work over asking for the list.
 */
namespace Krin.Engine.Physics;

/// <summary>
/// The 2D physics world: its settings and its queries. Queries see every move made so far and ignore depth.
/// Angles are in degrees, lists of hits come nearest first, and a null for triggers follows the settings.
/// </summary>
public static class World2D
{
    /// <summary>Every layer but <see cref="Layers.IgnoreRaycast"/>.</summary>
    public const int DefaultMask = QueryFilter.DefaultMask;

    private const float Endless = float.PositiveInfinity;

    public static PhysicsSettings Settings
    {
        get => Simulation2D.Current.Settings;
        set => Simulation2D.Current.Settings = value;
    }

    public static Vector2 Gravity
    {
        get => Settings.Gravity.XY;
        // Assigns a changed copy of the whole settings through the setter above. Z is written as
        // 0, so any depth part that gravity had is dropped.
        set => Settings = Settings with { Gravity = value.WithZ(0) };
    }

    /// <summary>
    /// Goes through the simulation, while IgnoresLayers reads Settings.Layers, so the pair has to
    /// be recorded there for the two to agree.
    /// </summary>
    public static void IgnoreLayers(int layer, int other, bool ignore = true) =>
        Simulation2D.Current.IgnoreLayers(layer, other, ignore);

    public static bool IgnoresLayers(int layer, int other) => Settings.Layers.Ignores(layer, other);

    /// <summary>Advances the world by hand and delivers its contacts.</summary>
    public static void Step(float seconds) => Simulation2D.Current.Step(seconds);

    public static bool Raycast(
        Vector2 origin,
        Vector2 direction,
        out RayHit2D hit,
        float distance = Endless,
        int mask = DefaultMask,
        bool? triggers = null
    ) => First(RaycastAll(origin, direction, distance, mask, triggers), out hit);

    public static RayHit2D[] RaycastAll(
        Vector2 origin,
        Vector2 direction,
        float distance = Endless,
        int mask = DefaultMask,
        bool? triggers = null
    ) => CircleCastAll(origin, 0, direction, distance, mask, triggers);

    /// <summary>
    /// From (0, 0) to (3, 4) this passes the direction (3, 4), not normalised, and the distance 5,
    /// so the sweep has to read distance as a length and not as a multiple of the direction.
    /// </summary>
    public static bool Linecast(
        Vector2 from,
        Vector2 to,
        out RayHit2D hit,
        int mask = DefaultMask,
        bool? triggers = null
    ) => Raycast(from, to - from, out hit, Vector2.Distance(from, to), mask, triggers);

    public static bool CircleCast(
        Vector2 origin,
        float radius,
        Vector2 direction,
        out RayHit2D hit,
        float distance = Endless,
        int mask = DefaultMask,
        bool? triggers = null
    ) => First(CircleCastAll(origin, radius, direction, distance, mask, triggers), out hit);

    public static RayHit2D[] CircleCastAll(
        Vector2 origin,
        float radius,
        Vector2 direction,
        float distance = Endless,
        int mask = DefaultMask,
        bool? triggers = null
    ) => new Probe2D(Convex2D.Circle(origin, radius), mask, triggers).Sweep(direction, distance);

    public static bool BoxCast(
        Vector2 origin,
        Vector2 size,
        float angle,
        Vector2 direction,
        out RayHit2D hit,
        float distance = Endless,
        int mask = DefaultMask,
        bool? triggers = null
    ) => First(BoxCastAll(origin, size, angle, direction, distance, mask, triggers), out hit);

    public static RayHit2D[] BoxCastAll(
        Vector2 origin,
        Vector2 size,
        float angle,
        Vector2 direction,
        float distance = Endless,
        int mask = DefaultMask,
        bool? triggers = null
    ) => new Probe2D(Box(origin, size, angle), mask, triggers).Sweep(direction, distance);

    public static Collider2D[] OverlapPoint(Vector2 point, int mask = DefaultMask, bool? triggers = null) =>
        OverlapCircle(point, 0, mask, triggers);

    /// <summary>
    /// The spread runs the search to its end here, so the caller can move or remove colliders while
    /// looping over the array.
    /// </summary>
    public static Collider2D[] OverlapCircle(
        Vector2 center,
        float radius,
        int mask = DefaultMask,
        bool? triggers = null
    ) => [.. new Probe2D(Convex2D.Circle(center, radius), mask, triggers).Overlaps()];

    public static Collider2D[] OverlapBox(
        Vector2 center,
        Vector2 size,
        float angle = 0,
        int mask = DefaultMask,
        bool? triggers = null
    ) => [.. new Probe2D(Box(center, size, angle), mask, triggers).Overlaps()];

    /// <summary>
    /// Callers give full sizes in degrees; the shape wants half sizes and radians. A size of (2, 1)
    /// at 90 becomes halves of (1, 0.5) turned by about 1.571.
    /// </summary>
    private static Convex2D Box(Vector2 center, Vector2 size, float angle) =>
        Convex2D.Box(size / 2, Planar.Matrix(Planar.At(center, float.DegreesToRadians(angle))));

    /// <summary>
    /// Depends on the hits being sorted nearest first. An empty array yields the default hit, whose
    /// IsHit has to be false for a miss to be reported.
    /// </summary>
    private static bool First(RayHit2D[] hits, out RayHit2D hit) => (hit = hits.FirstOrDefault()).IsHit;
}
