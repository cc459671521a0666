using ZirEvirIdi;

namespace Krin.Content.WallOffTheTarget;

/// <summary>
/// Makes a level from its number: the fold opens toward where the raiders come from, more and faster raiders come
/// as the levels go on, boars that charge one way join them, and ponds and rolling logs get in the way. On the
/// levels where strokes are swept, a pond lies close outside the winning stroke, so a stroke drawn too near it is
/// refused. From <see cref="FirstCorner"/> on, the fold is open on a side as well and the raiders come at its open
/// corner, so no straight stroke keeps them out: the wall must turn the corner. The winning stroke closes the opening
/// from outside and hooks round the fold's ends (or round the corner and down the open side), so that the raiders
/// press it against the walls.
/// </summary>
internal static class FoldMaker
{
    public const float FieldHalfWidth = 2.7f;
    public const float FieldHalfDepth = 4.6f;
    private const int SeedBase = 4800;
    private const float Reach = 0.88f;
    private const float HookReach = 1.04f;
    private const float HookBack = 0.32f;
    private const float ClearOfStroke = 0.55f;

    /// <summary>
    /// The nearest depth at which the meadow still shows above the lines of help at the foot of the screen; a pond
    /// nearer than this would lie under them.
    /// </summary>
    private const float AboveTheHelp = -3.25f;

    /// <summary>The first level whose fold is open at a corner.</summary>
    public const int FirstCorner = 13;

    /// <summary>How far behind the lamb the winning stroke runs down an open side.</summary>
    private const float SideBack = FoldLayout.FoldHalf + 0.3f;

    /// <summary>How near a swept level's pond comes to the winning stroke: beyond the sweep, within a careless hand.</summary>
    private const float SweptPondGap = 0.24f;

    public static FoldLayout Make(int level)
    {
        var random = new RandomStream(SeedBase + level);
        var opening = random.Pick([GSDir.Up, GSDir.Up, GSDir.Left, GSDir.Right]);
        var lamb = LambOf(opening, random);
        var outward = WallGround.Unit(opening);
        var across = new Vector2(outward.Y, -outward.X);
        int open = level >= FirstCorner ? (random.Chance(0.5f) ? 1 : -1) : 0;
        // The way in: straight at the opening, or at the open corner.
        var way = Vector2.Normalize(outward + across * open);
        var stroke = open == 0 ? Stroke(lamb, outward, across) : Corner(lamb, outward, across * open);
        var raiders = Raiders(level, way, lamb, random);
        var waypoints = new[] { Inside(lamb + way * 3.6f), lamb + way * 1.6f, lamb };
        var logs = level >= 14 && level % 4 == 2 ? new[] { Log(lamb, outward, across, random) } : [];
        var ponds = Ponds(level, lamb, outward, stroke, raiders, random);
        return new FoldLayout(level, lamb, opening, open, waypoints, raiders, ponds, logs, stroke);
    }

    public static bool IsSwept(int level) => ZirEvirIdiGame.Options.SweptLevels.Contains(level);

    private static Vector2 LambOf(GSDir opening, RandomStream random) =>
        opening switch
        {
            GSDir.Up => new(random.Range(-1f, 1f), random.Range(-3.1f, -1.9f)),
            GSDir.Left => new(random.Range(0.9f, 1.5f), random.Range(-2f, 0.4f)),
            _ => new(random.Range(-1.5f, -0.9f), random.Range(-2f, 0.4f)),
        };

    /// <summary>Across the opening just outside the fold, bent back past each of its ends.</summary>
    private static Vector2[] Stroke(Vector2 lamb, Vector2 outward, Vector2 across) =>
        [
            lamb - across * HookReach + outward * (Reach - HookBack),
            lamb - across * HookReach + outward * Reach,
            lamb + across * HookReach + outward * Reach,
            lamb + across * HookReach + outward * (Reach - HookBack),
        ];

    /// <summary>Across the opening just outside the fold, bent back past its closed end, and down the open side.</summary>
    private static Vector2[] Corner(Vector2 lamb, Vector2 outward, Vector2 toOpen) =>
        [
            lamb - toOpen * HookReach + outward * (Reach - HookBack),
            lamb - toOpen * HookReach + outward * Reach,
            lamb + toOpen * HookReach + outward * Reach,
            lamb + toOpen * HookReach - outward * SideBack,
        ];

    private static Raider[] Raiders(int level, Vector2 way, Vector2 lamb, RandomStream random)
    {
        int count = Math.Min(1 + level / 8, 6);
        float speed = 0.7f + 0.6f * level / 48f;
        var outward = way;
        var across = new Vector2(outward.Y, -outward.X);
        var raiders = new Raider[count];
        for (int i = 0; i < count; i++)
        {
            bool charges = level >= 6 && i % 3 == 2;
            float side = (i % 2 == 0 ? 1 : -1) * (0.3f + 0.35f * (i / 2));
            var at = Inside(lamb + outward * random.Range(3.0f, 3.8f) + across * side);
            raiders[i] = new Raider(charges, at, WallGround.DirOf(-outward), speed);
        }
        return raiders;
    }

    private static RollingLog Log(Vector2 lamb, Vector2 outward, Vector2 across, RandomStream random)
    {
        float side = random.Chance(0.5f) ? 1 : -1;
        return new RollingLog(Inside(lamb + outward * 4.4f - across * side * 2.4f), WallGround.DirOf(across * side));
    }

    /// <summary>
    /// Ponds clear of the fold, the winning stroke, the raiders and the lines of help; a swept level adds one by the
    /// stroke.
    /// </summary>
    private static Rect[] Ponds(
        int level,
        Vector2 lamb,
        Vector2 outward,
        Vector2[] stroke,
        Raider[] raiders,
        RandomStream random
    )
    {
        var ponds = new List<Rect>();
        if (IsSwept(level))
            ponds.Add(PondBy(stroke, outward));
        int wanted = ponds.Count + (level < 5 ? 0 : Math.Min(1 + level / 12, 4));
        for (int tries = 0; ponds.Count < wanted && tries < 300; tries++)
        {
            var size = new Vector2(random.Range(0.5f, 0.9f), random.Range(0.4f, 0.8f));
            var min = new Vector2(
                random.Range(-FieldHalfWidth, FieldHalfWidth - size.X),
                random.Range(-FieldHalfDepth, FieldHalfDepth - size.Y)
            );
            var pond = new Rect(min, size);
            bool clear =
                Distance(pond, lamb) > 1.3f
                && stroke.All(point => Distance(pond, point) > ClearOfStroke)
                && raiders.All(raider => Distance(pond, raider.At) > 0.4f)
                && ponds.All(other => !Grown(other, 0.2f).Overlaps(pond))
                && pond.Min.Y >= AboveTheHelp;
            if (clear)
                ponds.Add(pond);
        }
        return [.. ponds];
    }

    /// <summary>A narrow pond along the outside of the stroke's middle.</summary>
    private static Rect PondBy(Vector2[] stroke, Vector2 outward)
    {
        const float Width = 0.3f;
        var centre = (stroke[1] + stroke[2]) / 2 + outward * (SweptPondGap + Width / 2);
        var span = (stroke[2] - stroke[1]) * 0.8f;
        var size =
            new Vector2(MathF.Abs(span.X), MathF.Abs(span.Y))
            + new Vector2(MathF.Abs(outward.X), MathF.Abs(outward.Y)) * Width;
        return new Rect(centre - size / 2, size);
    }

    private static float Distance(Rect rect, Vector2 point) => WallGround.Distance(rect, point);

    private static Rect Grown(Rect rect, float by) => WallGround.Grown(rect, by);

    private static Vector2 Inside(Vector2 point) => WallGround.Inside(point, FieldHalfWidth, FieldHalfDepth);
}
