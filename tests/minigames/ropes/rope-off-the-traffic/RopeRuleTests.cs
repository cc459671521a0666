/*
 * Checks the rope game's formulas by calling static methods with literal numbers and comparing
 * what they return. No scene is opened and no state is shared, so the cases can run in any order.
 * Most rows are the first row with one input changed, which shows the effect of that input alone.
 * Floats are compared exactly, so even a tiny change in a formula can fail a case.
 */
using DariVavidu3V;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>The game's arithmetic: budgets, reach, hit points, damage ticks, and the guide's reactions.</summary>
public sealed class RopeRuleTests
{
    /// <summary>
    /// What is left is rounded to a whole number: 15 - 4.2 = 10.8 gives 11, and 15 - 14.6 = 0.4
    /// gives 0. RopeOffTheTrafficPlayer.Plan deducts through the same method, so a new rounding
    /// also changes its plans.
    /// </summary>
    [Theory]
    [InlineData(15, 4.2f, 11)]
    [InlineData(15, 14.4f, 1)]
    [InlineData(15, 14.6f, 0)]
    [InlineData(6, 5.2f, 1)]
    public void A_linked_rope_costs_its_straight_length_and_a_remainder_under_half_is_lost(
        int budget,
        float length,
        int left
    ) => Assert.Equal(left, LevelGameController.Remaining(budget, length));

    [Fact]
    public void A_drag_beyond_the_budget_ends_at_the_budget_on_the_line_to_the_pointer()
    {
        var end = LevelGameController.Reach(Vector3.Zero, new Vector3(20, 0, 0), 15);
        Assert.Equal(new Vector3(15, 0, 0), end);
        // This drag is 5 long (3, 4, 5), within the 15 allowed, so its end comes back unchanged.
        Assert.Equal(new Vector3(3, 0, 4), LevelGameController.Reach(Vector3.Zero, new Vector3(3, 0, 4), 15));
    }

    [Fact]
    public void The_fixed_offset_holds_the_free_end_at_its_height() =>
        Assert.Equal(
            new Vector3(2, 1.1f, 7),
            LevelGameController.CorrectPos(new Vector3(2, 0, 7), new Vector3(0, 1.1f, 0))
        );

    /// <summary>
    /// The length stays at 6: a chain adds one point to the 7, the first dynamic end takes two and
    /// the second only one more.
    /// </summary>
    [Theory]
    [InlineData(6, false, 0, 7)]
    [InlineData(6, true, 0, 8)]
    [InlineData(6, false, 1, 5)]
    [InlineData(6, false, 2, 4)]
    public void Hit_points_follow_the_rest_length_the_kind_and_the_dynamic_ends(
        float length,
        bool chain,
        int dynamicEnds,
        int hp
    ) => Assert.Equal(hp, DariVavidu3V.Rope.HitPointsFor(length, chain, dynamicEnds));

    /// <summary>
    /// In the third row 0.012 holds two whole intervals of 0.005, hence 2. In the last row ten fit,
    /// yet the damage is only 4.
    /// </summary>
    [Theory]
    [InlineData(2, 0.2f, 0.2f, 2)]
    [InlineData(0, 0.2f, 0.2f, 1)]
    [InlineData(1, 0.005f, 0.012f, 2)]
    [InlineData(1, 0.005f, 0.05f, 4)]
    public void A_tick_takes_a_point_a_presser_and_more_when_ticks_are_finer_than_steps(
        int pressers,
        float interval,
        float timer,
        int damage
    ) => Assert.Equal(damage, Vehicle.DamageOf(pressers, interval, timer));

    [Theory]
    [InlineData(true, true, 0.95f)]
    [InlineData(true, false, 0.9f)]
    [InlineData(false, true, 0.96f)]
    [InlineData(false, false, 0.95f)]
    public void A_linked_rope_is_shortened_to_hang_taut(bool chain, bool anyDynamic, float factor) =>
        Assert.Equal(factor, LevelGameController.TautFactor(chain, anyDynamic));

    /// <summary>
    /// The flag matters as much as the stakes: for animation 2, joining stakes 1 and 2 gives Next
    /// when it is true and Hide when it is false.
    /// </summary>
    [Theory]
    [InlineData(1, true, 3, 7, GuideStep.Hide)]
    [InlineData(2, true, 2, 1, GuideStep.Next)]
    [InlineData(2, true, 1, 3, GuideStep.None)]
    [InlineData(2, false, 1, 2, GuideStep.Hide)]
    [InlineData(3, true, 4, 1, GuideStep.Next)]
    [InlineData(3, true, 2, 3, GuideStep.None)]
    [InlineData(3, false, 3, 2, GuideStep.Hide)]
    [InlineData(9, false, 9, 5, GuideStep.Hide)]
    [InlineData(9, true, 6, 5, GuideStep.Next)]
    [InlineData(5, true, 1, 2, GuideStep.None)]
    public void The_guide_reacts_to_the_stakes_that_a_rope_joins(
        int animId,
        bool first,
        int from,
        int to,
        GuideStep step
    ) => Assert.Equal(step, NoviceGuide.Reaction(animId, first, from, to));

    [Fact]
    public void A_level_takes_its_budget_by_position_and_one_the_table_lacks_has_none()
    {
        // Levels count from 1, so 0 and 3 fall outside the two rows. Row 2 exists, but its length
        // of 0 also counts as no budget.
        RopeBudget[] rows = [new() { LevelID = 1, TotalRopeLength = 6 }, new() { LevelID = 2, TotalRopeLength = 0 }];
        Assert.Equal(6, RopeBudgets.For(1, rows));
        Assert.Null(RopeBudgets.For(2, rows));
        Assert.Null(RopeBudgets.For(3, rows));
        Assert.Null(RopeBudgets.For(0, rows));
    }

    [Fact]
    public void Buoyancy_lifts_by_the_depth_under_the_surface() =>
        Assert.Equal(
            [0f, 0.5f, 1f],
            new[] { 4f, 3f, 1f }.Select(centre => WaterBuoyancy.SubmergedDepth(3, centre, 1)).ToArray()
        );
}
