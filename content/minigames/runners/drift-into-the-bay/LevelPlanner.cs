using ZuvazIvez;

namespace Krin.Content.DriftIntoTheBay;

/// <summary>
/// Lays out every level from its number: bays where an aim of the curve ends, so that each can be reached without
/// passing another bay or anything solid, and then the parked cars, cones, ramps, trucks and traffic around them,
/// more of them as the levels go on.
/// </summary>
internal static class LevelPlanner
{
    public const float LotHalfWidth = 16;
    public const float LotFar = 34;

    /// <summary>How far before the rest of a slide the bay's middle lies, so that the car stops inside it.</summary>
    public const float BayShort = 1.5f;

    public const float BayWidth = 3.1f;
    public const float BayLength = 5.4f;

    private const float AimReach = 5.5f;
    private const float AimReachFirst = 2;
    private const float AimStep = 0.05f;
    private const float BayMinZ = 9;
    private const float BayMinZWithTraffic = 13;
    private const float BayMaxZ = 29;
    private const float BayMaxX = 12.5f;
    private const float WayMargin = 2.8f;

    /// <summary>How far inside the walls the band of the car's body keeps, which reaches beyond the way's middle.</summary>
    private const float BandMargin = 0.1f;

    /// <summary>How near a bay's middle a person lays the end of the slide, where the screen shows that the car stops.</summary>
    private const float HandReach = 0.5f;

    private const float FineAimStep = 0.01f;
    private const float BaysApart = 5.2f;
    private const float WayClearOfBays = 5f;
    private const float ParkedClear = 3.6f;
    private const float ConeClear = 3.4f;
    private const int Tries = 60;
    private const int ConesAStage = 5;
    private const float CircleSide = 10;
    private const float CircleDepth = 29;
    private const float CircleRadius = 4;
    private const float CircleClear = 3.5f;
    private const float CircleLap = 5;

    /// <summary>Where the traffic's lane may lie, and how far from it a cone or a ramp keeps that it runs free.</summary>
    private const float LaneNear = 7;
    private const float LaneFar = 9;
    private const float LaneClear = 2.2f;
    private const float RampReach = 2.3f;

    /// <summary>How far a ramp keeps from the slides of its stage, where it would stop a car.</summary>
    private const float RampOffSlide = 4.5f;

    /// <summary>How far behind a ramp's middle its hedge stands: past the ramp's far end, with a little ground between.</summary>
    private const float HedgeBehindRamp = Pieces.RampLength / 2 + Pieces.HedgeDepth / 2 + 0.4f;

    private const float HedgeLength = 3;

    public const int FirstScenery = 2;
    public const int FirstCones = 3;
    public const int FirstTraffic = ZuvazIvezEnter.FirstTrafficLevel;
    public const int FirstTruck = 12;
    public const int FirstRamp = ZuvazIvezEnter.FirstRampLevel;
    public const int FirstTrain = 23;
    public const int FirstCircle = 26;
    public const int CourseFiveLevel = 5;

    public static IReadOnlyList<LevelPlan> All { get; } =
    [.. Enumerable.Range(1, ZuvazIvezEnter.LevelCount).Select(Plan)];

    public static LevelPlan Plan(int number)
    {
        var random = new Random(number * 7919);
        int stages = StagesOf(number);
        int cars = Math.Min(Math.Max(stages, CarsOf(number)), 3 * stages);
        var plans = new List<StagePlan>();
        for (int stage = 0; stage < stages; stage++)
        {
            int share = cars / stages + (stage < cars % stages ? 1 : 0);
            plans.Add(Stage(number, stage, share, random));
        }
        return new LevelPlan(number, plans);
    }

    public static int StagesOf(int number) =>
        number switch
        {
            <= 4 => 1,
            <= 14 => number % 3 == 0 ? 2 : 1,
            <= 35 => 2,
            <= 50 => number % 2 == 0 ? 3 : 2,
            _ => 3,
        };

    public static int CarsOf(int number) => Math.Clamp(1 + number / 8, 1, 8);

    /// <summary>An aim's way, and the bay that it ends in.</summary>
    private sealed record Aim(float X, Trajectory Way, Vector2[] Line, Vector2 Bay, float BayYaw);

    private static StagePlan Stage(int number, int stage, int cars, Random random)
    {
        bool traffic = number >= FirstTraffic;
        var aims = Aims(number == 1, traffic ? BayMinZWithTraffic : BayMinZ);
        for (int wanted = cars; ; wanted--)
        {
            for (int attempt = 0; attempt < Tries; attempt++)
            {
                if (Choose(aims, wanted, random) is { } chosen)
                    return Furnish(number, stage, chosen, random);
            }
        }
    }

    private static List<Aim> Aims(bool levelOne, float nearestZ)
    {
        var motion = DriftMotion.Standard;
        var aims = new List<Aim>();
        float reach = levelOne ? 0 : AimReach;
        for (float x = -reach; x <= reach + 1e-3f; x += AimStep)
        {
            var way = motion.TraceFrom(x, levelOne, Vector3.Zero);
            var bay = Geometry.Flat(way.Rest - way.SlideDirection * BayShort);
            var line = way.Polyline(Vector3.Zero).Select(Geometry.Flat).ToArray();
            bool inside = line.All(point =>
                MathF.Abs(point.X) < LotHalfWidth - WayMargin && point.Y < LotFar - WayMargin
            );
            if (
                inside
                && MathF.Abs(bay.X) <= BayMaxX
                && bay.Y >= nearestZ
                && bay.Y <= BayMaxZ
                && InvitedWaysClear(bay, levelOne)
            )
                aims.Add(new Aim(x, way, line, bay, Geometry.YawOfRight(way.SlideDirection)));
        }
        return aims;
    }

    /// <summary>Where the slide of each aim ends, finely apart, and whether its band keeps off the walls.</summary>
    /// <remarks>Made on first use: the levels are planned while the class is first set up.</remarks>
    private static Dictionary<bool, List<(Vector2 End, bool Clear)>>? ends;

    /// <summary>
    /// Whether the ways that a bay here invites keep the car's body off the walls: those whose slide ends near the
    /// bay's middle, or the one that ends nearest it. The middle of a way may keep well off a wall while the body that
    /// swings round it brushes the wall.
    /// </summary>
    private static bool InvitedWaysClear(Vector2 bay, bool levelOne)
    {
        ends ??= [];
        if (!ends.TryGetValue(levelOne, out var all))
            ends[levelOne] = all = AllEnds(levelOne);
        var near = all.FindAll(end => Vector2.Distance(end.End, bay) <= HandReach);
        return near.Count > 0
            ? near.TrueForAll(end => end.Clear)
            : all.MinBy(end => Vector2.Distance(end.End, bay)).Clear;
    }

    private static List<(Vector2 End, bool Clear)> AllEnds(bool levelOne)
    {
        // A person's aim on the first level reaches as far as its curve's end bends.
        float reach = levelOne ? AimReachFirst : AimReach;
        var found = new List<(Vector2, bool)>();
        for (float x = -reach; x <= reach + 1e-3f; x += FineAimStep)
        {
            var way = DriftMotion.Standard.TraceFrom(x, levelOne, Vector3.Zero);
            found.Add((Geometry.Flat(way.Rest), BandClearsWalls(way)));
        }
        return found;
    }

    private static bool BandClearsWalls(Trajectory way)
    {
        var (points, reach) = way.Band(Vector3.Zero);
        for (int i = 0; i < points.Length; i++)
        {
            float room = reach[i] + BandMargin;
            if (LotHalfWidth - MathF.Abs(points[i].X) < room || LotFar - points[i].Z < room)
                return false;
        }
        return true;
    }

    private static List<Aim>? Choose(List<Aim> aims, int count, Random random)
    {
        var chosen = new List<Aim>();
        foreach (var aim in aims.OrderBy(_ => random.Next()))
        {
            if (chosen.Count == count)
                break;
            if (chosen.All(other => Apart(aim, other)))
                chosen.Add(aim);
        }
        return chosen.Count == count ? chosen : null;
    }

    private static bool Apart(Aim one, Aim other) =>
        Vector2.Distance(one.Bay, other.Bay) >= BaysApart
        && Geometry.DistanceToPolyline(other.Bay, one.Line) >= WayClearOfBays
        && Geometry.DistanceToPolyline(one.Bay, other.Line) >= WayClearOfBays;

    private static StagePlan Furnish(int number, int stage, List<Aim> chosen, Random random)
    {
        var plan = new StagePlan();
        var lines = chosen.Select(aim => aim.Line).ToList();
        var taken = new List<Vector2>(chosen.Select(aim => aim.Bay));
        foreach (var (index, aim) in chosen.Index())
        {
            bool onTruck =
                number >= FirstTruck
                && index == 0
                && (number + stage) % 2 == 0
                && !CabInLane(aim.Bay, aim.BayYaw)
                && TruckClear(aim, chosen);
            if (onTruck)
                plan.Trucks.Add(new TruckPlan(aim.Bay, aim.BayYaw, 1));
            else
                plan.Bays.Add(new BayPlan(aim.Bay, aim.BayYaw));
        }
        if (number >= FirstScenery)
            AddParkedCars(plan, chosen, lines, taken);
        if (number >= FirstRamp)
            AddRamp(plan, chosen);
        if (number >= FirstCones)
            AddCones(plan, lines, taken, random, number >= FirstTraffic);
        if (number >= FirstTraffic)
            AddTraffic(plan, number, stage, taken, random);
        return plan;
    }

    /// <summary>Cars in the bays beside the free ones, where no way passes.</summary>
    private static void AddParkedCars(StagePlan plan, List<Aim> chosen, List<Vector2[]> lines, List<Vector2> taken)
    {
        foreach (var aim in chosen)
        {
            var across = Geometry.Flat(Quaternion.Euler(0, aim.BayYaw, 0) * Vector3.UnitX) * (BayWidth + 0.2f);
            foreach (var spot in (Vector2[])[aim.Bay + across, aim.Bay - across])
            {
                if (
                    Clear(spot, lines, ParkedClear)
                    && taken.All(other => Vector2.Distance(other, spot) >= BayWidth)
                    && plan.Trucks.All(truck => DistanceToTruck(spot, truck.At, truck.Yaw) >= TruckRoom)
                )
                {
                    plan.ParkedCars.Add((spot, aim.BayYaw));
                    taken.Add(spot);
                }
            }
        }
    }

    /// <summary>
    /// A ramp on the last way that has room for one between the traffic's lane and the end of its curve, and a low
    /// hedge behind it that the jump clears.
    /// </summary>
    private static void AddRamp(StagePlan plan, List<Aim> chosen)
    {
        foreach (var aim in Enumerable.Reverse(chosen))
        {
            var path = aim.Way.Path;
            int at = path.Length * 2 / 5;
            // Past the traffic's lane, which it would block, and well before the slide, which it would stop.
            while (at < path.Length * 3 / 5 && path[at].Z < LaneFar + LaneClear + RampReach)
                at++;
            bool onSlide = chosen.Any(other =>
                Geometry.DistanceToSegment(
                    Geometry.Flat(path[at]),
                    Geometry.Flat(other.Way.SlideStart),
                    Geometry.Flat(other.Way.Rest)
                ) < RampOffSlide
            );
            if (path[at].Z < LaneFar + LaneClear + RampReach || onSlide)
                continue;
            var way = path[at + 1] - path[at];
            float yaw = MathF.Atan2(way.X, way.Z) * Maths.RadiansToDegrees;
            plan.Ramps.Add((Geometry.Flat(path[at]), yaw));
            var ahead = Vector2.Normalize(new Vector2(way.X, way.Z));
            plan.Hedges.Add((Geometry.Flat(path[at]) + ahead * HedgeBehindRamp, yaw, HedgeLength));
            return;
        }
    }

    /// <summary>How far a truck's length keeps from another bay, or from a parked car: its half width and half a bay.</summary>
    private const float TruckRoom = TruckHalfWidth + BayLength / 2;

    private const float TruckHalfWidth = (BayWidth + 0.3f) / 2;

    /// <summary>How far a truck's length keeps from a way, so that a car passing it has the truck's width to spare.</summary>
    private const float TruckOffWay = TruckHalfWidth + Tuning.CarWidth;

    private const float TruckSample = 0.5f;

    /// <summary>
    /// Whether a truck on this aim's bay leaves the stage's other bays uncovered and its other ways clear: a bay under
    /// the cab only shows once the truck has gone, and a way that brushes the truck ends in a crash on it.
    /// </summary>
    private static bool TruckClear(Aim aim, List<Aim> chosen)
    {
        var (tail, front) = TruckEnds(aim.Bay, aim.BayYaw);
        int samples = (int)MathF.Ceiling(Vector2.Distance(tail, front) / TruckSample);
        var along = Enumerable
            .Range(0, samples + 1)
            .Select(i => Vector2.Lerp(tail, front, i / (float)samples))
            .ToList();
        return chosen
            .Where(other => other != aim)
            .All(other =>
                Geometry.DistanceToSegment(other.Bay, tail, front) >= TruckRoom
                && along.All(point => Geometry.DistanceToPolyline(point, other.Line) >= TruckOffWay)
            );
    }

    private static float DistanceToTruck(Vector2 point, Vector2 bay, float yaw)
    {
        var (tail, front) = TruckEnds(bay, yaw);
        return Geometry.DistanceToSegment(point, tail, front);
    }

    /// <summary>The back of the bed and the front of the cab of a truck whose bay is here.</summary>
    private static (Vector2 Tail, Vector2 Front) TruckEnds(Vector2 bay, float yaw)
    {
        var ahead = Geometry.Flat(Quaternion.Euler(0, yaw, 0) * Vector3.UnitZ);
        return (bay - ahead * BayLength / 2, bay + ahead * (Pieces.CabAhead + Pieces.CabReach));
    }

    /// <summary>Whether the cab of a truck whose bed is here would stand in the traffic's lane.</summary>
    private static bool CabInLane(Vector2 bay, float yaw)
    {
        float cab = bay.Y + MathF.Cos(yaw * Maths.DegreesToRadians) * Pieces.CabAhead;
        return cab > LaneNear - Tuning.CarWidth / 2 - Pieces.CabReach
            && cab < LaneFar + Tuning.CarWidth / 2 + Pieces.CabReach;
    }

    /// <param name="traffic">Whether traffic crosses the lot, whose lane a cone must leave free.</param>
    private static void AddCones(
        StagePlan plan,
        List<Vector2[]> lines,
        List<Vector2> taken,
        Random random,
        bool traffic
    )
    {
        for (int i = 0; i < ConesAStage * 8 && plan.Cones.Count < ConesAStage; i++)
        {
            var spot = new Vector2(
                (float)(random.NextDouble() * 2 - 1) * (LotHalfWidth - 2),
                (float)(4 + random.NextDouble() * (LotFar - 7))
            );
            bool inLane = traffic && spot.Y > LaneNear - LaneClear && spot.Y < LaneFar + LaneClear;
            if (!inLane && Clear(spot, lines, ConeClear) && taken.All(other => Vector2.Distance(other, spot) >= 3.5f))
            {
                plan.Cones.Add(spot);
                taken.Add(spot);
            }
        }
    }

    /// <summary>Traffic across the lot below the bays; later a train, then a car that circles a corner.</summary>
    private static void AddTraffic(StagePlan plan, int number, int stage, List<Vector2> taken, Random random)
    {
        float lane = LaneNear + (float)random.NextDouble() * (LaneFar - LaneNear);
        float delay = stage == 0 ? 0.5f : ZuvazIvezLevelManager.ShiftSeconds;
        bool train = number >= FirstTrain && number % 4 == 0;
        var (from, to) = (new Vector2(-LotHalfWidth + 1, lane), new Vector2(LotHalfWidth - 1, lane));
        if (random.Next(2) == 0)
            (from, to) = (to, from);
        plan.Traffic.Add(new TrafficPlan(ECarType.Straight, from, to, delay, train));
        if (number < FirstCircle || number % 3 == 1)
            return;
        var centre = new Vector2((random.Next(2) == 0 ? -1 : 1) * CircleSide, CircleDepth);
        if (taken.All(other => Vector2.Distance(other, centre) >= CircleRadius + CircleClear))
            plan.Traffic.Add(
                new TrafficPlan(ECarType.Turn, centre, default, delay) { Radius = CircleRadius, LapSeconds = CircleLap }
            );
    }

    private static bool Clear(Vector2 spot, List<Vector2[]> lines, float clearance) =>
        lines.All(line => Geometry.DistanceToPolyline(spot, line) >= clearance);
}
