using Krin.Content.DriftIntoTheBay;
using Krin.Engine;
using Krin.Engine.Motion;
using Krin.Engine.Physics;
using Krin.Engine.Rendering;
using ZuvazIvez;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The pieces of a lot on their own: circling traffic's path, trucks, ramps and the stage markers.</summary>
public sealed class DriftPiecesTests : EngineTest
{
    /// <summary>The near edge of a lot, behind the start mark.</summary>
    private const float LotNear = -6;

    [Fact]
    public void A_car_circling_in_steps_of_30_degrees_visits_11_points_and_ends_where_it_began()
    {
        var centre = new SceneObject("Centre");
        centre.Transform.Position = new Vector3(2, 0, 3);
        var car = new SceneObject("Traffic").AddComponent<ZuvazIvezEnemyCar>();
        (car.circleModel, car.changeAngle, car.r) = (centre.Transform, 30, 5);
        var path = car.CirclePoints();
        Assert.Equal(12, car.count);
        Assert.Equal(12, path.Length);
        Assert.Equal(11, path.Distinct().Count());
        Assert.Equal(path[0], path[^1]);
        Assert.Equal(new Vector3(7, 0, 3), car.Transform.Position);
        Assert.All(path, point => Assert.Equal(5, Vector3.Distance(point, centre.Transform.Position), 3));
    }

    [Theory]
    [InlineData(6)]
    [InlineData(51)]
    public void No_prop_of_the_surroundings_stands_on_the_lot_of_any_stage(int level)
    {
        var plan = LevelPlanner.All[level - 1];
        var made = LevelScenes.Level(plan, Look.Of(plan.Scene)).Instantiate();
        var stages = made.Transform.Children.Where(child =>
            child.Owner.Name.StartsWith("Stage", StringComparison.Ordinal)
        );
        var lots = stages.Select(stage => stage.Position.Z).ToList();
        var props = made.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(renderer => renderer.Owner.Name == "Props")
            .SelectMany(renderer => renderer.Mesh!.Vertices.Select(renderer.Transform.TransformPoint));
        var onALot = props.Where(point =>
            point.Y > 0.05f
            && MathF.Abs(point.X) < LevelPlanner.LotHalfWidth
            && lots.Any(z => point.Z > z + LotNear && point.Z < z + LevelPlanner.LotFar)
        );
        Assert.True(plan.Stages.Count > 1);
        Assert.Empty(onALot.Take(3));
    }

    [Fact]
    public void A_crash_shakes_the_view_within_its_strength_and_gives_it_back_whole()
    {
        var view = new SceneObject("View").AddComponent<Camera>();
        var shake = view.Owner.AddComponent<ZuvazIvezCamera>();
        float strength = shake.shakeDelta * shake.shakeLevel,
            largest = 0;
        for (int frame = 0; frame < 60 && shake.Enabled; frame++)
        {
            Step();
            largest = Math.Max(largest, Math.Max(Math.Abs(view.Viewport.X), Math.Abs(view.Viewport.Y)));
        }
        Assert.False(shake.Enabled);
        Assert.InRange(largest, strength / 3, strength + 1e-6f);
        Assert.Equal(new Rect(0, 0, 1, 1), view.Viewport);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_ramp_lifts_the_running_car_and_not_a_car_parked_against_it(bool parked, bool lifts)
    {
        var controller = new SceneObject("Root").AddComponent<ZuvazIvezControllerCar>();
        Pieces.Ramp(0, Vector2.Zero, 0).Instantiate();
        var car = Pieces.Car().Instantiate(new Vector3(0, 0.2f, 0), Quaternion.Identity).GetComponent<ZuvazIvezCar>()!;
        car.Join(DriftLot.Of(controller.Owner, ZuvazIvezEnter.Instance));
        car.IsEnterKuang = parked;
        car.GetComponent<Body>()!.IsKinematic = parked;
        controller.LastCar = car;
        Step(10);
        Assert.Equal(lifts, controller.CarUpHeight > 0);
        Assert.Equal(lifts, controller.IsUp);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void A_truck_drives_off_once_it_holds_the_cars_it_needs(int needs, int parkedWhenItGoes)
    {
        var truck = new SceneObject("Truck").AddComponent<ZuvazIvezTruck>();
        truck.animator = truck.Owner.AddComponent<Animator>();
        truck.NeedCar = needs;
        for (int parked = 1; parked <= needs; parked++)
        {
            truck.CarNum++;
            Assert.Equal(parked == parkedWhenItGoes, truck.animator.GetBool(ZuvazIvezTruck.MoveTrigger));
        }
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 0, -35)]
    [InlineData(2, 1, 35)]
    [InlineData(3, 0, -70)]
    [InlineData(3, 2, 70)]
    public void The_stage_markers_stay_centred_whatever_their_number(int stages, int stage, float x)
    {
        var ui = new SceneObject("Hud").AddComponent<ZuvazIvezUIManager>();
        (ui.PosStart, ui.PosOffset) = (-70, 70);
        Assert.Equal(x, ui.MarkerX(stage, stages));
    }
}

/// <summary>
/// The lots as laid out: what could stop the traffic, a cone, a ramp or a truck's cab, stays off its lane, and every bay
/// has a way in that keeps the car's body off the walls.
/// </summary>
public sealed class DriftLayoutTests : EngineTest
{
    /// <summary>Half the traffic car's width, and half the diagonal of a cone's and of a ramp's footprint.</summary>
    private const float TrafficHalfWidth = Tuning.CarWidth / 2;
    private const float ConeReach = 0.65f;
    private const float RampReach = 2.3f;

    [Fact]
    public void No_cone_ramp_or_truck_stands_in_the_lane_of_the_traffic()
    {
        var blocked =
            from plan in LevelPlanner.All
            from stage in plan.Stages
            from traffic in stage.Traffic.Where(car => car.Kind == ECarType.Straight)
            from piece in stage
                .Cones.Select(at => (at, reach: ConeReach))
                .Concat(stage.Ramps.Select(ramp => (at: ramp.At, reach: RampReach)))
                .Concat(stage.Trucks.Select(truck => (at: Cab(truck), reach: Pieces.CabReach)))
            where MathF.Abs(piece.at.Y - traffic.From.Y) < TrafficHalfWidth + piece.reach
            select $"level {plan.Number}: {piece.at} by the lane at {traffic.From.Y}";
        Assert.Empty(blocked);
    }

    /// <summary>
    /// The hedge that a ramp's jump clears stands behind the ramp, across the way, not through it: bushes poking up out
    /// of a ramp look like a fault of the picture.
    /// </summary>
    [Fact]
    public void A_ramp_s_hedge_stands_behind_the_ramp_not_through_it()
    {
        var wrong =
            from plan in LevelPlanner.All
            from stage in plan.Stages
            from ramp in stage.Ramps
            from hedge in stage.Hedges
            let forward = Heading(ramp.Yaw)
            let offset = hedge.At - ramp.At
            where offset.Length() < Pieces.RampLength + hedge.Length
            let along = Vector2.Dot(Heading(hedge.Yaw + 90), forward)
            let through = Enumerable
                .Range(0, 7)
                .Select(i => offset + Heading(hedge.Yaw + 90) * hedge.Length * (i / 6f - 0.5f))
                .Any(point =>
                    MathF.Abs(point.X * forward.Y - point.Y * forward.X) < Pieces.RampWidth / 2 + Pieces.HedgeDepth / 2
                    && MathF.Abs(Vector2.Dot(point, forward)) < Pieces.RampLength / 2 + Pieces.HedgeDepth / 2
                )
            where through || MathF.Abs(along) > 0.01f
            select $"level {plan.Number}: the hedge at {hedge.At} runs {along:0.00} along the ramp at {ramp.At}, through it {through}";
        Assert.Empty(wrong);
        Assert.Contains(LevelPlanner.All, plan => plan.Stages.Any(stage => stage.Hedges.Count > 0));
    }

    /// <summary>The way a yaw faces on the ground, as (x, z).</summary>
    private static Vector2 Heading(float yaw) =>
        new(MathF.Sin(yaw * Maths.DegreesToRadians), MathF.Cos(yaw * Maths.DegreesToRadians));

    /// <summary>
    /// A truck stands clear of the rest of its stage, cab to tail: no other bay lies under it and no parked car against
    /// it, where a car would only find the bay once the truck had gone, or crash on a part of it hard to see.
    /// </summary>
    [Fact]
    public void A_truck_leaves_room_round_it_for_the_other_bays_and_cars_of_its_stage()
    {
        const float TruckHalfWidth = (LevelPlanner.BayWidth + 0.3f) / 2;
        const float Room = TruckHalfWidth + LevelPlanner.BayLength / 2;
        var crowded =
            from plan in LevelPlanner.All
            from stage in plan.Stages
            from truck in stage.Trucks
            from other in stage.Bays.Select(bay => bay.At).Concat(stage.ParkedCars.Select(car => car.At))
            let ends = Ends(truck)
            where Geometry.DistanceToSegment(other, ends.Tail, ends.Cab) < Room
            select $"level {plan.Number}: {other} by the truck at {truck.At}";
        Assert.Empty(crowded);
        Assert.True(LevelPlanner.All.Count(plan => plan.Stages.Any(stage => stage.Trucks.Count > 0)) >= 10);
    }

    /// <summary>
    /// Every bay of every stage is reached by an aim whose band, where the screen shows the car's body going, keeps off
    /// the lot's walls and, until the bay takes the car, off every parked car and truck cab: a person who lays the band
    /// clear and the slide through the bay parks there. The car stands at its stage's start, facing ahead; the bay that
    /// takes it is the first that most of its body comes within, as it swings round along its curve and slides on.
    /// </summary>
    [Fact]
    public void Every_bay_is_reached_by_a_way_whose_band_clears_the_walls()
    {
        var ways = new[] { false, true }.ToDictionary(levelOne => levelOne, SweptWays);
        var unreached = new List<string>();
        foreach (var plan in LevelPlanner.All)
        {
            var made = LevelScenes.Level(plan, Look.Of(plan.Scene)).Instantiate();
            var stages = made.Transform.Children.Where(child =>
                child.Owner.Name.StartsWith("Stage", StringComparison.Ordinal)
            );
            foreach (var (index, stage) in stages.Index())
            {
                var solids = stage
                    .Owner.GetComponentsInChildren<BoxCollider>(includeInactive: true)
                    .Where(IsHard)
                    .ToList();
                var walls = solids.FindAll(solid => solid.Owner.Name.StartsWith("Wall", StringComparison.Ordinal));
                var bays = stage.Owner.GetComponentsInChildren<ZuvazIvezKuang>(includeInactive: true);
                foreach (var bay in bays)
                {
                    var invited = Invited(ways[plan.Number == 1], bay, stage.Position);
                    var brushing = invited.FindAll(way => !ParksCleanly(way, bay, bays, walls, solids, stage.Position));
                    if (invited.Count == 0 || brushing.Count > 0)
                        unreached.Add(
                            $"{plan.Number}/{index + 1} {bay.Owner.Name}: {brushing.Count} of {invited.Count} ways brush"
                        );
                }
            }
            made.DestroyNow();
        }
        Assert.Empty(unreached);
    }

    private const float AimStep = 0.01f;
    private const float CentreStep = 0.1f;

    /// <summary>A way for an aim: the band's points, how far along the way each lies and how far the body reaches there, and the car's middle and heading along it.</summary>
    private sealed record SweptWay(
        List<(Vector3 At, float Along, float Reach)> Band,
        List<(Vector3 At, float Along, Quaternion Heading)> Centres,
        float SlideFrom,
        Vector3 Rest
    );

    private static List<SweptWay> SweptWays(bool levelOne)
    {
        float reach = levelOne ? 2 : 5.5f;
        var ways = new List<SweptWay>();
        for (float x = -reach; x <= reach + 1e-3f; x += AimStep)
        {
            var way = DriftMotion.Standard.TraceFrom(x, levelOne, Vector3.Zero);
            var (points, across) = way.Band(Vector3.Zero);
            var band = new List<(Vector3, float, float)>();
            float along = 0;
            for (int i = 0; i < points.Length; i++)
            {
                along += i > 0 ? Vector3.Distance(points[i - 1], points[i]) : 0;
                band.Add((points[i], along, across[i]));
            }
            float slideFrom = Tuning.CarLength / 2 + PolylineLength(way.Polyline(Vector3.Zero).SkipLast(1).ToList());
            ways.Add(new SweptWay(band, Centres(way), slideFrom, way.Rest));
        }
        return ways;
    }

    /// <summary>
    /// The car's middle and heading at short steps, and how far along the band each lies, which starts half the car
    /// behind it: it swings round along its curve, then slides at the run's yaw.
    /// </summary>
    private static List<(Vector3 At, float Along, Quaternion Heading)> Centres(Trajectory way)
    {
        var points = way.Polyline(Vector3.Zero).ToList();
        float curve = 0;
        for (int i = 1; i < points.Count - 1; i++)
            curve += Vector3.Distance(points[i - 1], points[i]);
        var centres = new List<(Vector3, float, Quaternion)>();
        float travelled = 0;
        for (int i = 1; i < points.Count; i++)
        {
            float length = Vector3.Distance(points[i - 1], points[i]);
            for (float along = 0; along < length; along += CentreStep)
            {
                float share = Math.Clamp((travelled + along) / curve, 0, 1);
                var heading = Quaternion.Euler(0, way.FinalYaw * ZuvazIvezAim.TurnEase.Evaluate(share), 0);
                var at = Vector3.Lerp(points[i - 1], points[i], along / length);
                centres.Add((at, Tuning.CarLength / 2 + travelled + along, heading));
            }
            travelled += length;
        }
        return centres;
    }

    private static (ZuvazIvezKuang Bay, float Along)? FirstBayTaking(SweptWay way, ZuvazIvezKuang[] bays, Vector3 stage)
    {
        foreach (var (at, along, heading) in way.Centres)
        {
            if (bays.FirstOrDefault(bay => bay.IsMostlyIn(stage + at, heading, Tuning.Footprint)) is { } bay)
                return (bay, along);
        }
        return null;
    }

    /// <summary>What a car crashes on: anything solid but the soft pieces, the ramps, the ground and the traffic, whose time is the player's to choose.</summary>
    private static bool IsHard(BoxCollider box) =>
        !box.IsTrigger
        && (box.Body?.Owner ?? box.Owner).Tag
            is not (ZuvazIvezTags.Soft or ZuvazIvezTags.Ramp or ZuvazIvezTags.Ignored or ZuvazIvezTags.Traffic);

    private static bool Clears(
        List<(Vector3 At, float Along, float Reach)> band,
        List<BoxCollider> solids,
        Vector3 stage
    ) => band.TrueForAll(point => solids.TrueForAll(solid => DistanceTo(solid, stage + point.At) >= point.Reach));

    /// <summary>How near the middle of a bay a person lays the end of the slide, where the screen shows the car stop.</summary>
    private const float HandReach = 0.5f;

    /// <summary>
    /// The ways that a bay invites: those whose slide ends near its middle, or where none does, the one that ends
    /// nearest it.
    /// </summary>
    private static List<SweptWay> Invited(List<SweptWay> ways, ZuvazIvezKuang bay, Vector3 stage)
    {
        float Off(SweptWay way) => Geometry.Flat(stage + way.Rest - bay.Transform.Position).Length();
        var near = ways.FindAll(way => Off(way) <= HandReach);
        return near.Count > 0 ? near : [ways.MinBy(Off)!];
    }

    /// <summary>
    /// Whether the car parks in the bay as it slides in, with the band clear of the walls all along and clear of
    /// everything solid until the bay takes the car.
    /// </summary>
    private static bool ParksCleanly(
        SweptWay way,
        ZuvazIvezKuang bay,
        ZuvazIvezKuang[] bays,
        List<BoxCollider> walls,
        List<BoxCollider> solids,
        Vector3 stage
    ) =>
        FirstBayTaking(way, bays, stage) is var (taking, along)
        && taking == bay
        && along >= way.SlideFrom
        && Clears(way.Band, walls, stage)
        && Clears(way.Band.FindAll(point => point.Along <= along), solids, stage);

    private static float PolylineLength(List<Vector3> points) =>
        points.Skip(1).Select((point, i) => Vector3.Distance(points[i], point)).Sum();

    /// <summary>How far a point lies from a box's outline on the ground.</summary>
    private static float DistanceTo(BoxCollider box, Vector3 point)
    {
        var local = box.Transform.InverseTransformPoint(point);
        var (low, high) = (box.Center - box.Size / 2, box.Center + box.Size / 2);
        var nearest = new Vector3(Math.Clamp(local.X, low.X, high.X), local.Y, Math.Clamp(local.Z, low.Z, high.Z));
        return Geometry.Flat(box.Transform.TransformPoint(nearest) - point).Length();
    }

    /// <summary>The back of a truck's bed and the front of its cab.</summary>
    private static (Vector2 Tail, Vector2 Cab) Ends(TruckPlan truck)
    {
        var along = Geometry.Flat(Quaternion.Euler(0, truck.Yaw, 0) * Vector3.UnitZ);
        return (truck.At - along * LevelPlanner.BayLength / 2, Cab(truck) + along * Pieces.CabReach);
    }

    private static Vector2 Cab(TruckPlan truck) =>
        truck.At + Geometry.Flat(Quaternion.Euler(0, truck.Yaw, 0) * new Vector3(0, 0, Pieces.CabAhead));
}
