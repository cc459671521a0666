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

/// <summary>The lots as laid out: what could stop the traffic, a cone, a ramp or a truck's cab, stays off its lane.</summary>
public sealed class DriftLayoutTests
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

    /// <summary>The back of a truck's bed and the front of its cab.</summary>
    private static (Vector2 Tail, Vector2 Cab) Ends(TruckPlan truck)
    {
        var along = Geometry.Flat(Quaternion.Euler(0, truck.Yaw, 0) * Vector3.UnitZ);
        return (truck.At - along * LevelPlanner.BayLength / 2, Cab(truck) + along * Pieces.CabReach);
    }

    private static Vector2 Cab(TruckPlan truck) =>
        truck.At + Geometry.Flat(Quaternion.Euler(0, truck.Yaw, 0) * new Vector3(0, 0, Pieces.CabAhead));
}
