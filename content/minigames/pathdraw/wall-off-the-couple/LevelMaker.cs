namespace Krin.Content.WallOffTheCouple;

/// <summary>
/// Makes a level from its number and its kind: the pen's gate faces where the threats come from (uphill when gravity
/// slides things along the ground), more and faster threats as the levels go on, then flyers, straight walkers,
/// no-draw zones, moving obstacles and water. From <see cref="FirstCorner"/> on, the pen is open on a side as well
/// and the threats come at its open corner, so no straight stroke keeps them out: the wall must turn the corner. The
/// winning stroke closes the gate from outside, hooked round the ends of the pen (or round the corner and down the
/// open side), so that the threats press it against the fences. From <see cref="FirstOpenBack"/> on, the pen is
/// open at the back instead, wherever the ground is level, and boars come at it from behind, so the gate and the back
/// each need a stroke, the second drawn while the threats already run. Where the ground tilts nothing climbs to the
/// back by itself: up to <see cref="FirstTiltedBack"/> those levels keep the open corner, and from it on the wolves
/// follow the waypoints round the pen's side to its open back while the rest come down the slope at the gate.
/// </summary>
internal static class LevelMaker
{
    public const float FieldHalfWidth = 2.7f;
    public const float FieldHalfDepth = 4.6f;
    private const int SeedBase = 2400;
    private const float GateReach = 0.86f;
    private const float HookReach = 1.02f;
    private const float HookBack = 0.3f;
    private const float ClearOfSolution = 0.55f;

    /// <summary>The first level whose pen is open at a corner.</summary>
    public const int FirstCorner = 25;

    /// <summary>The first level whose pen, on level ground, is open at the back, with boars coming at it from behind.</summary>
    public const int FirstOpenBack = 73;

    /// <summary>
    /// The first level on tilted ground whose pen is open at the back too. Nothing walks up a slope by itself, so the
    /// wolves there follow the waypoints down beside the pen and in at the back, while the boars, bees and water come
    /// down the slope at the gate.
    /// </summary>
    public const int FirstTiltedBack = 81;

    /// <summary>How far out to the side of the pen, and how far below its back, the wolves' way to the back runs.</summary>
    private const float RoundTheSide = 1.7f;
    private const float BelowTheBack = 1.5f;

    /// <summary>How far behind the couple the threats at the back start.</summary>
    private const float BehindStart = 2.0f;

    /// <summary>How far the couple stand from the middle of a pen open at a corner, toward the corner, on each axis.</summary>
    private const float CoupleToCorner = 0.2f;

    /// <summary>How far behind the spot the winning stroke runs down an open side.</summary>
    private const float SideBack = WallLayout.PenHalf + 0.3f;

    public static WallLayout Make(int level, int kind, bool withWater = true)
    {
        var random = new RandomStream(SeedBase + level);
        var gate = GateOf(kind, random);
        var outward = WallGround.Unit(gate);
        bool tilted = kind is 2 or 3;
        bool tiltedBack = tilted && level >= FirstTiltedBack;
        bool openBack = (level >= FirstOpenBack && !tilted) || tiltedBack;
        var pen = openBack ? WithRoomBehind(SpotOf(gate, random), outward) : SpotOf(gate, random);
        var across = new Vector2(outward.Y, -outward.X);
        int open = level >= FirstCorner ? (random.Chance(0.5f) ? 1 : -1) : 0;
        if (openBack)
            open = 0;
        // The way in: straight at the gate, or at the open corner.
        var way = Vector2.Normalize(outward + across * open);
        var solution = open == 0 ? Solution(pen, outward, across) : Corner(pen, outward, across * open);
        // In a pen open at a corner the couple stand toward it, across the line from one fence's end to the other's,
        // so that a straight wall leaning on both ends leans on the couple too.
        var spot = open == 0 ? pen : pen + (outward + across * open) * CoupleToCorner;
        var threats = Threats(level, gate, pen, way, random);
        Vector2[] back = [];
        var path = new[] { Inside(spot + way * 3.6f), spot + way * 1.6f, spot };
        if (tiltedBack)
        {
            int side = random.Chance(0.5f) ? 1 : -1;
            back = Solution(pen, -outward, across);
            path = RoundToTheBack(spot, outward, across * side);
            threats =
            [
                .. DownTheSlope(threats),
                .. BesideThePen(level, spot, outward, across * side, gate, threats[0].Speed),
            ];
        }
        else if (openBack)
        {
            back = Solution(pen, -outward, across);
            threats = [.. threats, .. Behind(level, spot, outward, gate, threats[0].Speed)];
        }
        var movers = level >= 20 && level % 3 == 0 ? new[] { Mover(gate, pen, random) } : [];
        Vector2? water = withWater && kind is 2 or 3 && level > 4 ? pen + outward * 3.2f : null;
        var zones = Zones(level, pen, [.. solution, .. back], threats, random);
        return new WallLayout(level, kind, spot, pen, gate, open, path, threats, zones, movers, water, solution, back);
    }

    private static GSDir GateOf(int kind, RandomStream random) =>
        kind switch
        {
            2 => GSDir.Up,
            3 => GSDir.Down,
            _ => random.Pick([GSDir.Up, GSDir.Left, GSDir.Right]),
        };

    private static Vector2 SpotOf(GSDir gate, RandomStream random) =>
        gate switch
        {
            GSDir.Up => new(Between(random, -1, 1), Between(random, -3.2f, -1.8f)),
            GSDir.Down => new(Between(random, -1, 1), Between(random, 1.8f, 3.0f)),
            GSDir.Left => new(Between(random, 0.9f, 1.5f), Between(random, -2, 0.5f)),
            _ => new(Between(random, -1.5f, -0.9f), Between(random, -2, 0.5f)),
        };

    /// <summary>
    /// A pen open at the back stands nearer the middle of the field, so that the boars behind it start out of reach
    /// of the back's stroke: as far back as the long field allows, a little back from the middle on the short one.
    /// </summary>
    private static Vector2 WithRoomBehind(Vector2 pen, Vector2 outward)
    {
        float wanted = MathF.Abs(outward.Y) > 0 ? -0.9f : -0.3f;
        return pen + outward * (wanted - Vector2.Dot(pen, outward));
    }

    /// <summary>Across the gate just outside the pen, with a hook back past each end.</summary>
    private static Vector2[] Solution(Vector2 spot, Vector2 outward, Vector2 across) =>
        [
            spot - across * HookReach + outward * (GateReach - HookBack),
            spot - across * HookReach + outward * GateReach,
            spot + across * HookReach + outward * GateReach,
            spot + across * HookReach + outward * (GateReach - HookBack),
        ];

    /// <summary>Across the gate just outside the pen, hooked back past its closed end, and down the open side.</summary>
    private static Vector2[] Corner(Vector2 spot, Vector2 outward, Vector2 toOpen) =>
        [
            spot - toOpen * HookReach + outward * (GateReach - HookBack),
            spot - toOpen * HookReach + outward * GateReach,
            spot + toOpen * HookReach + outward * GateReach,
            spot + toOpen * HookReach - outward * SideBack,
        ];

    /// <summary>The waypoints from beside the gate down the pen's side, across below its back and up into it.</summary>
    private static Vector2[] RoundToTheBack(Vector2 spot, Vector2 outward, Vector2 toSide) =>
        [Inside(spot + toSide * RoundTheSide - outward * BelowTheBack), Inside(spot - outward * BelowTheBack), spot];

    /// <summary>On tilted ground the threats above the gate come straight down the slope rather than along the waypoints.</summary>
    private static ThreatPlan[] DownTheSlope(ThreatPlan[] threats) =>
        [
            .. threats.Select(threat =>
                threat.Kind == ThreatKind.Walker ? threat with { Kind = ThreatKind.Straight } : threat
            ),
        ];

    /// <summary>Wolves beside the pen that follow the waypoints round to its open back, one more every eight levels.</summary>
    private static ThreatPlan[] BesideThePen(
        int level,
        Vector2 spot,
        Vector2 outward,
        Vector2 toSide,
        GSDir gate,
        float speed
    )
    {
        int count = 1 + (level - FirstTiltedBack) / 8;
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => new ThreatPlan(
                    ThreatKind.Walker,
                    Inside(spot + toSide * (RoundTheSide + 0.35f * i) + outward * 0.4f),
                    gate,
                    speed
                )),
        ];
    }

    /// <summary>Boars that walk at the open back from behind the couple, one more every four levels.</summary>
    private static ThreatPlan[] Behind(int level, Vector2 spot, Vector2 outward, GSDir gate, float speed)
    {
        int count = 1 + (level - FirstOpenBack) / 4;
        var across = new Vector2(outward.Y, -outward.X);
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => new ThreatPlan(
                    ThreatKind.Straight,
                    Inside(spot - outward * BehindStart + across * (0.3f * i - 0.15f * (count - 1))),
                    gate,
                    speed
                )),
        ];
    }

    private static ThreatPlan[] Threats(int level, GSDir gate, Vector2 spot, Vector2 way, RandomStream random)
    {
        int count = Math.Min(1 + level / 14, 7);
        float speed = 0.7f + 0.5f * level / 96f;
        var outward = way;
        var across = new Vector2(outward.Y, -outward.X);
        var threats = new List<ThreatPlan>();
        for (int i = 0; i < count; i++)
        {
            var kind =
                i == 0 ? ThreatKind.Walker
                : level >= 10 && i % 3 == 1 ? ThreatKind.Flyer
                : level >= 8 && i % 3 == 2 ? ThreatKind.Straight
                : ThreatKind.Walker;
            float side = (i % 2 == 0 ? 1 : -1) * (0.3f + 0.35f * (i / 2));
            var at = Inside(
                spot + outward * Between(random, 3.0f, 3.8f) + across * side * (kind == ThreatKind.Flyer ? 0.2f : 1)
            );
            threats.Add(new ThreatPlan(kind, at, WallGround.Opposite(gate), speed));
        }
        return [.. threats];
    }

    private static MoverPlan Mover(GSDir gate, Vector2 spot, RandomStream random)
    {
        var outward = WallGround.Unit(gate);
        var across = new Vector2(outward.Y, -outward.X);
        var dir = random.Chance(0.5f) ? 1 : -1;
        var at = Inside(spot + outward * 4.4f - across * dir * 2.4f);
        return new MoverPlan(at, WallGround.DirOf(across * dir));
    }

    /// <summary>Ponds kept clear of the pen, the winning stroke and the threats.</summary>
    private static Rect[] Zones(int level, Vector2 spot, Vector2[] solution, ThreatPlan[] threats, RandomStream random)
    {
        int wanted = level < 6 ? 0 : Math.Min(1 + level / 24, 4);
        var zones = new List<Rect>();
        for (int tries = 0; zones.Count < wanted && tries < 200; tries++)
        {
            var size = new Vector2(Between(random, 0.5f, 0.9f), Between(random, 0.4f, 0.8f));
            var min = new Vector2(
                Between(random, -FieldHalfWidth, FieldHalfWidth - size.X),
                Between(random, -FieldHalfDepth, FieldHalfDepth - size.Y)
            );
            var zone = new Rect(min, size);
            bool clear =
                Distance(zone, spot) > 1.3f
                && solution.All(point => Distance(zone, point) > ClearOfSolution)
                && threats.All(threat => Distance(zone, threat.At) > 0.4f)
                && zones.All(other => !Grown(other, 0.2f).Overlaps(zone));
            if (clear)
                zones.Add(zone);
        }
        return [.. zones];
    }

    private static float Distance(Rect rect, Vector2 point) => WallGround.Distance(rect, point);

    private static Rect Grown(Rect rect, float by) => WallGround.Grown(rect, by);

    private static Vector2 Inside(Vector2 point) => WallGround.Inside(point, FieldHalfWidth, FieldHalfDepth);

    private static float Between(RandomStream random, float from, float to) => random.Range(from, to);
}
