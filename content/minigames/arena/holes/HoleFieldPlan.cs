namespace Krin.Content.Holes;

/// <summary>One pick-up of a field: its kind and where it lies on the ground, x and z.</summary>
public readonly record struct Pickup(int Kind, Vector2 At);

/// <summary>
/// Lays a level's weapons along a winding way over the field, as the hole would drive it: each spot gets the
/// largest kind that the hole will be big enough for when it gets there, and as many as keep the swallowed power
/// ahead of a straight line to more than the boss's life, reached well before the time is up. The way's rows are no
/// wider than the camera shows around a hole of the size it will have there, so that the way on is always in view.
/// </summary>
public static class HoleFieldPlan
{
    /// <summary>How far to either side a row of the way reaches from the middle, for a hole of the first size.</summary>
    public const float HalfWidth = 0.14f;

    /// <summary>
    /// The first field is strewn over a wide way, so that a newcomer meets weapons whichever way the hole goes; its
    /// rows stand still as the hole grows.
    /// </summary>
    public const float FirstLevelHalfWidth = 0.55f;
    public const float FirstRow = 0.14f;
    public const float RowGap = 0.17f;

    /// <summary>The start is kept clear beyond this much of the hole's first size, so that a hole that is not steered swallows nothing.</summary>
    private const float ClearStart = 0.09f;

    /// <summary>How many times the boss's life a field beyond the first lays out, unless its game asks for more.</summary>
    public const float PowerMargin = 1.35f;

    // The first level forgives a newcomer: it lays out the boss's life several times over, thickly, and the bigger
    // kind as soon as the hole can take it, so that a player who swallows only part of the field still wins.
    private const float FirstLevelMargin = 6;
    private const int FirstLevelMostAtASpot = 8;

    /// <summary>
    /// Every field lays the first kind in a half ring ahead of the start, so that the hole grows on it whichever way
    /// up the field a player first drives, rather than finding only kinds too big for it: the ring is as wide as the
    /// first size's hole crosses in half a second, and thick enough that a crossing swallows a growth step. Behind
    /// the start lies nothing to go back for.
    /// </summary>
    private const int StartRingCount = 60;

    /// <summary>
    /// Beyond the first field the ring holds some hundred and fifty bullets' worth of the first kind, so that a crossing takes a
    /// growth step whatever that kind is worth, and no more, so that a valuable kind does not beat the boss on its own.
    /// </summary>
    private const float LaterStartRingPower = 150;

    /// <summary>Fewer than this, and a crossing may fall between them.</summary>
    private const int FewestInRing = 30;

    private const float StartRingWidth = 0.08f;

    /// <summary>Pieces of a bigger kind's ring stand this many widths apart, so that turned ones do not touch.</summary>
    private const float ArcSpacing = 1.5f;

    /// <summary>A player swallows only some of what lies on the way; the growth that the plan counts on is less.</summary>
    private const float Efficiency = 0.5f;

    /// <summary>A newcomer misses most of the first kind: the first field lays enough of it to grow on anyway.</summary>
    private const float FirstLevelEfficiency = 0.2f;

    /// <summary>
    /// The first field is strewn across the rows of its way, not along a line, so that any drive meets it; and among
    /// the bigger kind lies some of the first, so that a hole that crossed the first kind's patch too quickly to grow
    /// still finds something to grow on wherever it drives.
    /// </summary>
    private const float FirstLevelSpread = RowGap / 2;
    private const float TimeShare = 0.65f;
    private const float SpotGap = 0.045f;
    private const int MostAtASpot = 3;
    private const float StepPerFrame = 0.00288f;
    private const float FramesPerSecond = 60;
    private const float OpeningRadius = 0.035f;
    private const float ClusterShare = 0.3f;
    private const float PieceGap = 0.006f;

    /// <summary>The kinds of a level in ascending order: as many as its row says, from the largest that its start size swallows.</summary>
    public static int[] KindsOf(Levels row)
    {
        var first = Enumerable.Range(0, WeaponKinds.Count).Last(kind => WeaponKinds.FallsFrom[kind] <= row.nLevelSize);
        first = Math.Min(first, WeaponKinds.Count - row.nWeaponCount);
        return [.. Enumerable.Range(first, row.nWeaponCount)];
    }

    public static IReadOnlyList<Pickup> Plan(Levels row, int seed, float powerMargin = PowerMargin)
    {
        var kinds = KindsOf(row);
        var random = new Random(seed);
        var first = row.nLevelID == 1;
        var grower = new Grower(row, lag: first ? 0 : 1, efficiency: first ? FirstLevelEfficiency : Efficiency);
        var target = row.nBossLife * (first ? FirstLevelMargin : powerMargin);
        var mostAtASpot = first ? FirstLevelMostAtASpot : MostAtASpot;
        var frames = row.nLevelTime * FramesPerSecond * TimeShare;
        var placed = StartRing(row, kinds[0], random);
        var power = 0f;
        var travelled = 0f;
        // Beyond the first field the rest lies past the ring, so that none of it is laid into the ring's pieces: a
        // piece let go inside one that is not springs out of the opening rather than falling in.
        var clear = first ? ClearOf(row) : placed.Max(pickup => pickup.At.Length());
        var nextSpot = clear + (first ? OpeningRadius * grower.Size * ClusterShare : SpotGap);
        var way = new Winding(MathF.Max(FirstRow, clear + SpotGap), first ? FirstLevelHalfWidth : HalfWidth);
        float ViewScale() => first ? 1 : grower.ViewScale;
        var besides = 0;
        for (var frame = 0; frame < frames && power < target; frame++)
        {
            var step = StepPerFrame * grower.Speed;
            travelled += step;
            var at = way.Advance(step, ViewScale());
            grower.Step();
            if (travelled < nextSpot)
                continue;
            nextSpot += SpotGap;
            // The first kind is always within reach: the level starts large enough for it.
            var kind = kinds.Where(each => each == kinds[0] || grower.Allows(each)).Max();
            var wanted = target * frame / frames;
            for (var n = 0; n < mostAtASpot && (n == 0 || power < wanted); n++)
            {
                var spread = first ? FirstLevelSpread : OpeningRadius * grower.Size * ClusterShare;
                var offset = n == 0 ? Vector2.Zero : Scatter(random, spread);
                var spot = at + offset;
                placed.Add(new Pickup(kind, spot.Length() < ClearOf(row) ? at : spot));
                power += WeaponKinds.Values[kind];
                grower.Swallow(WeaponKinds.Values[kind]);
            }
            // Beside every bigger piece lies one of the least kind, so that a hole that has not grown enough for
            // the way ahead still has something to grow on wherever it is on the way.
            if (kind == kinds[0])
                continue;
            if (first)
                placed.Add(new Pickup(kinds[0], at + Scatter(random, FirstLevelSpread)));
            else
                placed.Add(new Pickup(kinds[0], at + way.Aside * (++besides % 2 * 2 - 1) * Beside(kind, kinds[0])));
        }
        AddMissingKinds(kinds, placed, way.Advance(SpotGap, ViewScale()));
        return placed;
    }

    /// <summary>How far aside of a bigger piece on the way the least kind lies, so that the two do not touch.</summary>
    private static float Beside(int kind, int least) =>
        HoleWeaponModels.HalfSizes[kind] + HoleWeaponModels.HalfSizes[least] + PieceGap;

    private static List<Pickup> StartRing(Levels row, int kind, Random random)
    {
        var inner = ClearOf(row) + OpeningRadius;
        var count =
            row.nLevelID == 1
                ? StartRingCount
                : Math.Max(FewestInRing, (int)MathF.Ceiling(LaterStartRingPower / WeaponKinds.Values[kind]));
        return kind == 0 ? Scattered(inner, count, kind, random) : InArcs(inner, count, kind, random);
    }

    /// <summary>The least kind's ring: small enough that pieces lying on one another still fall in together.</summary>
    private static List<Pickup> Scattered(float inner, int count, int kind, Random random)
    {
        var ring = new List<Pickup>();
        for (var i = 0; i < count; i++)
        {
            var angle = random.NextSingle() * MathF.PI;
            // Even over the ring's area, not its radius, so that the outer part is as thick as the inner.
            var outer = inner + StartRingWidth;
            var radius = MathF.Sqrt(inner * inner + random.NextSingle() * (outer * outer - inner * inner));
            ring.Add(new Pickup(kind, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius));
        }
        return ring;
    }

    /// <summary>
    /// A bigger kind's ring, in half circles of pieces that do not touch: pieces laid into one another spring apart
    /// when they are let go, and a long or round one then leaves the opening rather than falling in. The arcs go on
    /// outwards until the ring holds its count, so that a straight drive crosses every arc.
    /// </summary>
    private static List<Pickup> InArcs(float inner, int count, int kind, Random random)
    {
        var gap = 2 * HoleWeaponModels.HalfSizes[kind] * ArcSpacing;
        var ring = new List<Pickup>();
        for (var radius = inner + gap / 2; ring.Count < count; radius += gap)
        {
            var room = Math.Max(1, (int)(MathF.PI * radius / gap));
            var taken = Math.Min(room, count - ring.Count);
            var shift = (random.NextSingle() - 0.5f) * 0.5f;
            for (var i = 0; i < taken; i++)
            {
                // A last arc that is not full spreads what it holds over the whole half circle.
                var place = i * room / taken;
                var angle = (place + 0.5f + shift) * MathF.PI / room;
                ring.Add(new Pickup(kind, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius));
            }
        }
        return ring;
    }

    /// <summary>A point within so far of the origin on either axis, by lot.</summary>
    private static Vector2 Scatter(Random random, float spread) =>
        new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1) * spread;

    /// <summary>How far from the start the field stays clear: past the opening and the trigger around it.</summary>
    public static float ClearOf(Levels row) => ClearStart * ((row.nLevelSize - 1) * 0.4f + 1);

    /// <summary>Every kind of the level lies somewhere, if only once at the end of the way.</summary>
    private static void AddMissingKinds(int[] kinds, List<Pickup> placed, Vector2 end)
    {
        var step = 0;
        foreach (var kind in kinds.Where(kind => placed.TrueForAll(each => each.Kind != kind)))
            placed.Add(new Pickup(kind, end + new Vector2(++step * SpotGap * 2, 0)));
    }

    /// <summary>
    /// The winding way, walked a frame's drive at a time: up from the start to the first row, then across and up by
    /// turns. Each leg is as long as the view is wide for the hole's size where the leg begins, so that a grown hole,
    /// whose camera stands further back, still sees the way on.
    /// </summary>
    private sealed class Winding(float firstRow, float halfWidth)
    {
        private Vector2 at;
        private Vector2 heading = Vector2.UnitY;
        private float left = firstRow;
        private int side = 1;

        /// <summary>The way across the heading, to its left.</summary>
        public Vector2 Aside => new(-heading.Y, heading.X);

        /// <summary>Goes so far on along the way and gives the point reached.</summary>
        public Vector2 Advance(float distance, float viewScale)
        {
            while (distance > left)
            {
                (at, distance) = (at + heading * left, distance - left);
                Turn(viewScale);
            }
            (at, left) = (at + heading * distance, left - distance);
            return at;
        }

        private void Turn(float viewScale)
        {
            if (heading.Y == 0)
            {
                (heading, left) = (Vector2.UnitY, RowGap * viewScale);
                return;
            }
            var end = side * halfWidth * viewScale;
            (heading, left, side) = (new Vector2(MathF.Sign(end - at.X), 0), MathF.Abs(end - at.X), -side);
        }
    }

    /// <summary>The hole's growth as the game runs it: experience to levels, levels to size and speed.</summary>
    private sealed class Grower(Levels row, int lag, float efficiency)
    {
        private float experience;
        private float level = 1;
        private float pendingSpeed;
        private readonly int cap = row.nWeaponMaxlevel;

        public float SizeLevel { get; private set; } = row.nLevelSize;
        public float Speed { get; private set; } = (row.nLevelSize - 1) * (row.nLevelID < 10 ? 0.15f : 0.2f) + 1;
        public float Size { get; private set; } = (row.nLevelSize - 1) * 0.4f + 1;

        /// <summary>How far back the camera stands for a hole of this size, as its pivot follows the growth.</summary>
        public float ViewScale => (Size - 1) * 0.5f + 1;

        /// <summary>Whether the hole can swallow the kind, so many sizes behind where a perfect drive would have it.</summary>
        public bool Allows(int kind) => kind == 0 || SizeLevel - lag >= WeaponKinds.FallsFrom[kind];

        public void Swallow(float value) => experience += value * efficiency;

        public void Step()
        {
            const float speedRate = 0.1f;
            var taken = MathF.Min(pendingSpeed, speedRate * pendingSpeed + 0.001f);
            (Speed, pendingSpeed) = (Speed + taken, pendingSpeed - taken);
            if (experience < level * 10)
                return;
            experience -= level * 10;
            level++;
            SizeLevel++;
            var soft = SizeLevel > 2 * cap + 1;
            if (SizeLevel < 4 * cap)
                pendingSpeed +=
                    soft ? 0.05f
                    : row.nLevelID < 10 ? 0.15f
                    : 0.2f;
            if (!soft)
                Size += row.nLevelID <= 10 ? 0.3f : 0.4f;
            else if (SizeLevel < 4 * cap)
                Size += 0.1f;
        }
    }
}
