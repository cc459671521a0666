using Krin.Content.DragTheCarsOut;
using Krin.Content.SwipeTheCarsOut;
using QdCarPark;
using Levels = Krin.Content.SwipeTheCarsOut.Levels;

namespace Krin.MiniGames.Arena.Tests.SwipeTheCarsOut;

/// <summary>Barriers on the lot: how they open and shut, and what they do to cars.</summary>
public sealed class SwipeBarrierTests : SwipeGameTest
{
    private const float Sunk = -0.5f;
    private const float ShutEarly = 0.1f;

    // The block's height where its stripes are level with the ground, and how near it a contact may fall.
    private const float Flush = -0.7f;
    private const float Edge = 0.03f;

    private const float CycleSeconds = 4f;
    private const float SwipeSpacing = 1 / 30f;

    [Fact]
    public void A_car_in_the_box_holds_the_barrier_open_and_it_shuts_soon_after_the_car_has_gone()
    {
        OpenLevel(Levels.Lots.ToList().FindIndex(lot => lot.Barriers.Count > 0) + 1);
        var barrier = Barriers().First();
        StepUntil(() => !barrier.IsBlocking);
        var car = Car(0);
        var parked = car.Transform.Position;
        car.Transform.Position = barrier.Transform.Position;
        StepSeconds(BarrierTimetable.OpenWindow(barrier.movementData) + 2);
        Assert.False(barrier.IsBlocking);
        Assert.True(barrier.movablePart!.LocalPosition.Y < Sunk);
        car.Transform.Position = parked;
        float gone = Time.Elapsed;
        StepUntil(() => barrier.IsBlocking);
        Assert.InRange(Time.Elapsed - gone, 0, 0.2f);
    }

    [Fact]
    public void A_car_meeting_a_shut_barrier_bounces_back_to_its_cell_and_an_open_one_lets_it_out()
    {
        var (level, index, way, cell) = FirstCarBeforeABarrier();
        OpenLevel(level);
        var barrier = Barriers().First(b => (b.Data!.position.x, b.Data.position.y) == cell);
        var car = Car(index);
        var start = car.Position;
        // At the start of its shut spell, so that the car meets it shut.
        StepUntil(() => barrier.CurrentStep == 0 && Time.Elapsed - barrier.StepStarted < ShutEarly);
        car.TryMove(SwipeFor(way));
        StepUntil(() => car.isCollisionMovement);
        Assert.True(barrier.IsTilting);
        // Its burst turns to the way the car came.
        float hitYaw = ObstacleController.HitYaw(car.movementDirection);
        Assert.Equal(hitYaw, MovableController.WholeYaw(barrier.collisionParticle!.Transform.EulerAngles.Y));
        StepUntil(() => !car.isCollisionMovement);
        // Standing in the whole cell before the barrier, as before a wall.
        Assert.Equal(1.5f, Vector3.Distance(car.Position, barrier.Transform.Position), 3);
        var moved = car.Position - start;
        Assert.Equal(MathF.Round(moved.X), moved.X, 3);
        Assert.Equal(MathF.Round(moved.Z), moved.Z, 3);
        Assert.False(car.IsFinishing || car.isMoving);
        StepUntil(() => !barrier.IsBlocking);
        car.TryMove(SwipeFor(way));
        StepUntil(() => car.IsFinishing);
        StepUntil(() => !Spawner.movables.Contains(car));
    }

    [Fact]
    public void A_car_bounces_only_off_a_barrier_that_shows_and_drives_only_over_one_that_is_down()
    {
        var (level, index, way, cell) = FirstCarBeforeABarrier();
        var faults = new List<string>();
        for (float late = 0; late < CycleSeconds; late += SwipeSpacing)
        {
            OpenLevel(level);
            var barrier = Barriers().First(b => (b.Data!.position.x, b.Data.position.y) == cell);
            var car = Car(index);
            StepUntil(() => barrier.CurrentStep == 0 && Time.Elapsed - barrier.StepStarted < ShutEarly);
            StepSeconds(late);
            car.TryMove(SwipeFor(way));
            // The height drawn in the frame before the contact is what a person saw the car meet.
            float drawn = barrier.movablePart!.LocalPosition.Y;
            while (!car.isCollisionMovement && !car.IsFinishing)
            {
                drawn = barrier.movablePart.LocalPosition.Y;
                StepFrame();
                float height = barrier.movablePart.LocalPosition.Y;
                if (!car.isCollisionMovement && Overlap(car.Footprint(), barrier.Footprint()) && height > Flush + Edge)
                {
                    faults.Add($"swiped {late:0.00} s into the round, drove through the block at {height:0.00}");
                    break;
                }
            }
            if (car.isCollisionMovement && drawn < Flush - Edge)
                faults.Add($"swiped {late:0.00} s into the round, bounced off the sunk block at {drawn:0.00}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static IEnumerable<ObstacleController> Barriers() => Spawner.obstacles.Where(o => o.isMoving);

    /// <summary>The first lot with a car whose free way out, at the start, runs through a barrier that starts shut.</summary>
    private static (int Level, int Car, Way Way, (int, int) Cell) FirstCarBeforeABarrier()
    {
        foreach (var (i, lot) in Levels.Lots.Index())
        {
            var solver = lot.Solver();
            long all = (1L << lot.Plan.Cars.Count) - 1;
            foreach (var (car, plan) in lot.Plan.Cars.Index())
            foreach (var way in solver.FreeWays(car, all))
            foreach (var barrier in lot.Barriers.Where(b => b.Kind == BarrierTimetable.ShutFirst))
            {
                if (solver.Lane(plan, way).Contains(barrier.Cell))
                    return (i + 1, car, way, barrier.Cell);
            }
        }
        throw new InvalidOperationException("No car stands before a barrier.");
    }

    /// <summary>Press point minus pointer, as the touch handler measures a swipe.</summary>
    private static Vector2 SwipeFor(Way way) =>
        way switch
        {
            Way.Up => new Vector2(0, -100),
            Way.Down => new Vector2(0, 100),
            Way.Left => new Vector2(100, 0),
            _ => new Vector2(-100, 0),
        };
}
