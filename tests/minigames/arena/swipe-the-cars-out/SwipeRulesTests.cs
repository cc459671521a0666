/*
 * Checks calculations and level data that need no open level, so the class does not build on
 * SwipeGameTest. The first tests are tables that pin static functions at their limits and ties.
 * The later ones run the solver on the built-in lots and on a small lot made by hand, where a null
 * from Solve means that the lot cannot be emptied.
 */
using Krin.Content.DragTheCarsOut;
using Krin.Content.SwipeTheCarsOut;
using QdCarPark;
using Levels = Krin.Content.SwipeTheCarsOut.Levels;

namespace Krin.MiniGames.Arena.Tests.SwipeTheCarsOut;

/// <summary>The rules that need no lot: poses, rewards, swipe ways, hit faces, pauses and the level database.</summary>
public sealed class SwipeRulesTests
{
    /// <summary>
    /// The cell is the piece's front, and the body trails behind it; rows count down from the top
    /// while Z grows upward. At angle 0 from cell (0, 0) in a depth of 6, a piece two long covers
    /// rows 0 and 1, so its middle is at Z 6 - 1 = 5. At 90 from cell (3, 1) it covers columns 2
    /// and 3, so its middle is at X 3.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0, 0, 0, 6, 0.5f, 5f)]
    [InlineData(1, 2, 2, 3, 180, 6, 2.5f, 3f)]
    [InlineData(1, 2, 3, 1, 90, 6, 3f, 4.5f)]
    [InlineData(1, 2, 3, 1, 270, 6, 4f, 4.5f)]
    [InlineData(1, 1, 2, 2, 0, 5, 2.5f, 2.5f)]
    public void A_cell_and_an_angle_give_the_middle_of_the_piece(
        int across,
        int along,
        int x,
        int y,
        int angle,
        int depth,
        float worldX,
        float worldZ
    )
    {
        var at = GridPose.Position(new DuoInt(across, along), new DuoInt(x, y), angle, depth);
        Assert.Equal(worldX, at.X, 3);
        Assert.Equal(worldZ, at.Z, 3);
    }

    /// <summary>
    /// The rows fit six coins a car, with the count held between 7 and 12, and 3 more for level id
    /// 1. Six cars thus pay 7 × 6 = 42, and forty pay 12 × 6 + 3 = 75.
    /// </summary>
    [Theory]
    [InlineData(6, 0, 42)]
    [InlineData(6, 1, 45)]
    [InlineData(7, 0, 42)]
    [InlineData(7, 1, 45)]
    [InlineData(10, 0, 60)]
    [InlineData(13, 0, 72)]
    [InlineData(13, 1, 75)]
    [InlineData(40, 1, 75)]
    public void The_reward_counts_the_cars_within_its_band(int cars, int levelId, int reward) =>
        Assert.Equal(reward, GameController.Reward(cars, levelId));

    /// <summary>
    /// The signs run against the way: a negative x means right and a negative y means up. On a tie,
    /// as at (50, 50), the vertical way wins.
    /// </summary>
    [Theory]
    [InlineData(80, 10, SwipeDirection.Left)]
    [InlineData(-80, 10, SwipeDirection.Right)]
    [InlineData(10, 80, SwipeDirection.Down)]
    [InlineData(10, -80, SwipeDirection.Top)]
    [InlineData(50, 50, SwipeDirection.Down)]
    public void A_swipe_goes_the_way_of_its_longer_side(float x, float y, SwipeDirection way) =>
        Assert.Equal(way, TutorialController.DirectionOf(new Vector2(x, y)));

    /// <summary>
    /// The direction is taken relative to the obstacle's own yaw. At yaw 90, +X is the obstacle's
    /// forward, so it plays the same 180 trigger as +Z does at yaw 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, "Collided 90 Degrees Trigger")]
    [InlineData(0, 1, 0, "Collided 180 Degrees Trigger")]
    [InlineData(0, -1, 0, "Collided Trigger")]
    [InlineData(-1, 0, 0, "Collided 270 Degrees Trigger")]
    [InlineData(1, 0, 90, "Collided 180 Degrees Trigger")]
    public void A_hit_plays_the_trigger_of_the_face_it_struck(float x, float z, float yaw, string trigger) =>
        Assert.Equal(trigger, ObstacleController.TriggerFor(new Vector3(x, 0, z), yaw));

    /// <summary>
    /// The first change falls between 4 and 5 pieces; 5 and 9 share one delay.
    /// </summary>
    [Theory]
    [InlineData(4, 0.05f)]
    [InlineData(5, 0.03f)]
    [InlineData(9, 0.03f)]
    [InlineData(12, 0.016f)]
    public void More_pieces_pop_in_closer_together(int count, float delay) =>
        Assert.Equal(delay, LevelObjectsSpawner.DelayFor(count));

    [Fact]
    public void Every_lot_can_be_emptied_and_the_lesson_names_cars_that_exist()
    {
        Assert.All(Levels.Lots, lot => Assert.NotNull(lot.Solver().Solve()));
        // Written to JSON and read back, so the checks below see the levels as they come out of
        // the database's text.
        var database = LevelDatabase.FromJson(Levels.Database.ToJson());
        Assert.Equal(Levels.Plans.Count, database.LevelsCount);
        // Levels are indexed from zero, so the count is one past the last level and must give
        // null.
        Assert.Null(database.GetLevel(database.LevelsCount));
        foreach (var lesson in Levels.Tutorials.tutorials)
            Assert.All(
                lesson.steps,
                step => Assert.InRange(step.carId, 0, database.levels[lesson.level].movableObjects.Length - 1)
            );
    }

    [Fact]
    public void Barriers_stand_in_several_lots_and_each_such_lot_jams_if_its_barriers_stay_shut()
    {
        var gated = Levels.Lots.Where(lot => lot.Barriers.Count > 0).ToList();
        Assert.True(gated.Count >= 5);
        Assert.Empty(Levels.Lots[0].Barriers);
        // If a lot could be emptied with its barriers shut, the player would never have to wait
        // for one to open.
        Assert.All(gated, lot => Assert.False(BarrierPlacer.CanEmptyShut(lot.Plan, lot.Barriers)));
        Assert.Contains(gated, lot => lot.Barriers.Select(b => b.Kind).Distinct().Count() > 1);
    }

    [Fact]
    public void A_lane_through_one_barrier_is_crossed_in_time_and_one_through_two_is_not()
    {
        // One car in a column of five, facing up above a cone: its only way runs up through rows 0 and 1.
        var plan = new LevelPlan(1, 5, [new CarPlan(0, 2, Facing.Up)]) { Cones = [(0, 4)] };
        BarrierPlan At(int row, int kind) => new((0, row), kind, 0);
        Assert.NotNull(new Lot(plan, [At(0, BarrierTimetable.ShutFirst)]).Solver().Solve());
        // The same lane gains a second barrier, of the other kind, in row 1. With no other way out
        // for the car, the solver must give up.
        Assert.Null(
            new Lot(plan, [At(0, BarrierTimetable.ShutFirst), At(1, BarrierTimetable.OpenFirst)]).Solver().Solve()
        );
        float window = BarrierTimetable.OpenWindow(BarrierTimetable.ShutFirstSteps);
        Assert.Equal(window, BarrierTimetable.OpenWindow(BarrierTimetable.OpenFirstSteps));
        Assert.InRange(window, 1, 3);
        // From rest at 40 units/s² a car covers 2 units in a second's square root of a tenth, then runs at 14.
        Assert.Equal(MathF.Sqrt(0.1f), BarrierTimetable.ReachSeconds(2), 4);
        // Reaching 14 takes 14 / 40 = 0.35 s and covers 14² / 80 = 2.45 units. The remaining 1
        // unit of the 3.45 is driven at full speed, in 1 / 14 s.
        Assert.Equal(0.35f + 1 / 14f, BarrierTimetable.ReachSeconds(3.45f), 4);
    }
}
