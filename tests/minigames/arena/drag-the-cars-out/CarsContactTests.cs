/*
 * Checks how cars respond to contacts and drags, and how faces, bollards and the clock text
 * behave. Tests that need a car park call OpenLevel first, since Park and Manager read the level
 * that it builds. They then set states or start cars directly, without the pointer, and step the
 * game until the expected state comes. The facing, drag and clock tests call a single method on
 * bare objects or plain values and open no level.
 */
using DorArIra;
using Krin.Content.DragTheCarsOut;

namespace Krin.MiniGames.Arena.Tests.DragTheCarsOut;

/// <summary>What cars, faces and bollards do about contacts and time.</summary>
public sealed class CarsContactTests : CarsGameTest
{
    [Theory]
    [InlineData(ItemType.Car)]
    [InlineData(ItemType.Obstacle)]
    public void A_car_past_the_barrier_is_not_bumped_back_out_of_it(ItemType kind)
    {
        OpenLevel(1);
        var (car, other) = (Park._cars[0], Park._cars[1]);
        car.state = State.OnEnd;
        // The contact is handed in directly, one unit ahead of the car, so no real collision has
        // to be staged. The second of stepping then gives a delayed bounce time to show.
        car.OnContact(car.Transform.Position + car.Transform.Forward, Vector3.UnitX, kind, other.Owner);
        StepSeconds(1);
        Assert.Equal(State.OnEnd, car.state);
    }

    [Fact]
    public void A_launched_car_that_meets_a_parked_one_bounces_back_to_its_bay_and_the_other_shakes()
    {
        OpenLevel(1);
        var (boxedIn, neighbour) = (Park._cars[1], Park._cars[0]);
        var bay = boxedIn.Transform.Position;
        // The path has to be set before StartMove. Left is the way that car 0 blocks, so the
        // launched car cannot leave.
        boxedIn.SetPath(ParkingLotMgr.Instance!.GetPaths((int)DIRECTION.LEFT), (int)DIRECTION.LEFT);
        boxedIn.StartMove();
        // Shake is a passing state, so it is awaited before the launched car's return; the last
        // wait of the test sees it end.
        StepUntil(() => neighbour.state == State.Shake, 2);
        StepUntil(() => boxedIn.state == State.Stop, 2);
        Assert.True(Vector3.Distance(bay, boxedIn.Transform.Position) < 0.2f);
        Assert.True(boxedIn._emojControl!._isShow);
        StepUntil(() => neighbour.state == State.Stop, 2);
    }

    /// <summary>Level 5's walker costs a move; the car stands a second, bounces back, and the move goes.</summary>
    [Fact]
    public void A_car_that_meets_a_walker_stops_bounces_back_and_costs_the_walkers_penalty()
    {
        OpenLevel(5);
        var plan = Levels.All[4];
        var solver = new LotSolver(plan);
        // One set bit per car, so three cars would give 8 - 1 = 7: the solver takes the whole car
        // park as still parked.
        long all = (1L << plan.Cars.Count) - 1;
        // Finds the first car that can leave the full car park by a lane crossing row 3, where the
        // walker is put below. The direction chosen later tells only Down from the rest, so the
        // pair found has to belong to a vertical car.
        var (index, way) = Enumerable
            .Range(0, plan.Cars.Count)
            .SelectMany(car => solver.FreeWays(car, all).Select(way => (car, way)))
            .First(pair => solver.Lane(plan.Cars[pair.car], pair.way).Any(cell => cell.Row == 3));
        var walker = Park._obstacleNpcs[0];
        Step();
        // Halted so that it stays on the lane cell where it is placed next, and the meeting does
        // not depend on its walk.
        walker.StopMove();
        var (x, z) = LevelPlan.CellCenter((plan.Cars[index].Column, 3));
        walker.Transform.Position = new Vector3(x, 0, z);
        var car = Park._cars[index];
        var direction = way == Way.Down ? DIRECTION.DOWN : DIRECTION.UP;
        car.SetPath(ParkingLotMgr.Instance!.GetPaths((int)direction), (int)direction);
        car.StartMove();
        StepUntil(() => car.state == State.Npc, 2);
        // Read once the car has met the walker and before it turns back, so the difference holds
        // the penalty alone.
        int moves = Manager._iLimiteOpt;
        StepUntil(() => car.state == State.Back, 2);
        Assert.Equal(moves - plan.Walkers[0].Moves, Manager._iLimiteOpt);
        StepUntil(() => car.state == State.Stop, 2);
    }

    [Fact]
    public void A_cars_first_angry_face_shows()
    {
        OpenLevel(1);
        var face = Park._cars[0]._emojControl!;
        face.Show(Emotion.Angry);
        Assert.True(face._isShow);
    }

    /// <summary>At a lower frame rate than the one it started at, a post still sinks in its own time.</summary>
    [Fact]
    public void A_bollard_sinks_in_its_time_whatever_the_frame_rate()
    {
        OpenLevel(6);
        var bollard = Park._obstacleBollards[0];
        bollard.Restart();
        // The extra 0.1 allows two slow frames beyond the sinking time, to absorb rounding to
        // whole frames.
        for (float left = bollard.fTime + 0.1f; left > 0; left -= SlowFrame)
            Runtime.Step(SlowFrame);
        Assert.Equal(bollard._fEndY, bollard._tfMovingPart!.LocalPosition.Y, 0.01f);
    }

    /// <summary>
    /// The angle is divided by 90 and rounded, with ties going to the even number: 45 gives 0.5 and
    /// so 0, UP, while 135 gives 1.5 and so 2, DOWN. 320 rounds to 4 quarters, which wraps round to
    /// UP.
    /// </summary>
    [Theory]
    [InlineData(0, DIRECTION.UP)]
    [InlineData(45, DIRECTION.UP)]
    [InlineData(90, DIRECTION.RIGHT)]
    [InlineData(135, DIRECTION.DOWN)]
    [InlineData(270, DIRECTION.LEFT)]
    [InlineData(320, DIRECTION.UP)]
    public void A_car_faces_by_its_turn_in_quarters_halves_to_the_even(float degrees, DIRECTION facing)
    {
        var car = new SceneObject("Car");
        car.Transform.LocalEulerAngles = new Vector3(0, degrees, 0);
        Assert.Equal(facing, Car.GetDirection(car.Transform));
    }

    /// <summary>
    /// A car facing UP is judged by z alone, and a z of zero falls to DOWN, as the first row shows.
    /// One facing LEFT is judged by x, so 0.3 gives RIGHT despite the longer -2 in z. The last
    /// drag, about 0.022 long, is too short to count.
    /// </summary>
    [Theory]
    [InlineData(DIRECTION.UP, 1, 0, DIRECTION.DOWN)]
    [InlineData(DIRECTION.UP, 0, 0.5f, DIRECTION.UP)]
    [InlineData(DIRECTION.LEFT, 0.3f, -2, DIRECTION.RIGHT)]
    [InlineData(DIRECTION.RIGHT, 0.01f, 0.02f, DIRECTION.NONE)]
    public void Only_the_drag_along_the_cars_axis_counts(DIRECTION facing, float x, float z, DIRECTION way)
    {
        var control = new SceneObject("Control").AddComponent<CarsController>();
        Assert.Equal(way, control.JudgeDIRECTION(Vector3.Zero, new Vector3(x, 0, z), facing));
    }

    /// <summary>
    /// Fractions are cut off, not rounded, so 59.7 stays at 59. 3725 seconds are 1 hour, 2 minutes
    /// and 5 seconds, and the hour is dropped.
    /// </summary>
    [Theory]
    [InlineData(59.7f, "00:59")]
    [InlineData(125, "02:05")]
    [InlineData(3725, "02:05")]
    public void The_clock_shows_minutes_and_seconds_without_hours(float seconds, string shown) =>
        Assert.Equal(shown, Texts.Clock(seconds));

    [Fact]
    public void Laying_out_snaps_cars_to_the_grid_by_their_footprint()
    {
        OpenLevel(1);
        var (upright, across) = (Park._cars[0].Transform, Park._cars[1].Transform);
        // Both shifts stay under half a cell, so snapping has to bring each car back to its own
        // place and not to the next one.
        upright.Position += new Vector3(0.2f, 0, 0.1f);
        across.Position += new Vector3(-0.15f, 0, 0.2f);
        across.Owner.Name = "Car (1)";
        Park.ResetGrid();
        Assert.Equal(new Vector3(0.5f, 0, -2.5f), upright.Position);
        Assert.Equal(new Vector3(2.5f, 0, -2.5f), across.Position);
        Assert.Equal("Car1", across.Owner.Name);
    }

    /// <summary>
    /// Seconds in a frame, 0.05; the float suffix keeps the division from giving an integer zero.
    /// </summary>
    private const float SlowFrame = 1 / 20f;
}
