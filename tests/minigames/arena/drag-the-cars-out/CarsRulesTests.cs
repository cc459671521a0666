/*
 * Checks how a level is won or lost when moves or time run out, and how penalties and rewards
 * change those limits. The tests open a level, put car states and counters in place by hand, then
 * call the manager's event methods as the game would. A pending end check is marked by
 * _bNeedCheckEnd and needs several seconds to decide, so many tests step for CheckSeconds before
 * reading Verdict, which is null until a result is sent.
 */
using DorArIra;
using Krin.Engine.Rendering;
using xq;

namespace Krin.MiniGames.Arena.Tests.DragTheCarsOut;

/// <summary>The level's rules: limits, penalties, rewards, the end check and the result.</summary>
public sealed class CarsRulesTests : CarsGameTest
{
    /// <summary>Longer than the end check's wait.</summary>
    private const float CheckSeconds = 6;

    [Fact]
    public void Without_its_language_table_the_level_is_built_and_played()
    {
        OpenLevel(1);
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
        Assert.Equal(3, Park._cars.Length);
        Assert.Equal(5, Manager._iLimiteOpt);
    }

    /// <summary>Level 7 pays moves for cars on the road, level 1 nothing; with no reward due it need not wait.</summary>
    [Theory]
    [InlineData(7, 3, 0)]
    [InlineData(7, 1, CheckSeconds)]
    [InlineData(1, 3, CheckSeconds)]
    public void The_last_move_loses_at_once_with_cars_standing_and_no_reward_to_come(
        int level,
        int standing,
        float seconds
    )
    {
        // Cars from the index standing onward are marked as gone, and the ones before it stay
        // parked. Only level 7 with three standing must lose after a single step; the other rows
        // must still be undecided then and lose within CheckSeconds.
        OpenLevel(level);
        for (int car = standing; car < Park._cars.Length; car++)
            Park._cars[car].state = State.OnEnd;
        Manager._iLimiteOpt = 1;
        Manager.OnOperationOnes();
        Step();
        Assert.Equal(seconds == 0 ? false : null, Verdict);
        StepSeconds(seconds);
        Assert.False(Verdict);
    }

    /// <summary>With moves left, a car that bounces back after the time is up still ends the level, as a loss.</summary>
    [Fact]
    public void Time_up_is_decided_once_nothing_drives_even_with_moves_left()
    {
        OpenLevel(8);
        var last = OneCarLeft(State.Moving);
        // So little time is left that one step uses it up. The car still moving holds the decision
        // back until it is set to Stop.
        Manager._fLimiteTime = 0.01f;
        Step();
        Assert.True(Manager._bNeedCheckEnd);
        last.state = State.Stop;
        StepSeconds(CheckSeconds);
        Assert.True(Manager._iLimiteOpt > 0);
        Assert.False(Verdict);
    }

    /// <summary>
    /// Level 1 limits moves, so lost seconds must not touch it; level 4 limits time, so lost moves
    /// must not.
    /// </summary>
    [Theory]
    [InlineData(1, 5f, 0)]
    [InlineData(4, 0f, 2)]
    public void A_penalty_of_a_kind_that_the_level_does_not_limit_changes_nothing(int level, float seconds, int moves)
    {
        OpenLevel(level);
        var before = (Manager._iLimiteOpt, Manager._fLimiteTime);
        Manager.OnNpcHitByCar(seconds, moves);
        Step();
        Assert.Null(Verdict);
        Assert.Equal(before.Item1, Manager._iLimiteOpt);
        // The clock runs during the step, hence the tolerance.
        Assert.Equal(before.Item2, Manager._fLimiteTime, 0.1f);
    }

    [Fact]
    public void A_penalty_that_spends_the_time_loses_while_a_car_stands()
    {
        OpenLevel(4);
        // One second more than is left, so the time is spent whatever the level allows.
        Manager.OnNpcHitByCar(Manager._fLimiteTime + 1, 0);
        Step();
        Assert.False(Verdict);
    }

    [Fact]
    public void A_reward_that_pays_nothing_leaves_the_end_check_to_decide()
    {
        OpenLevel(4);
        (Park.iRewardCondition, Park.iRewardStep) = (1, 2);
        // The reward falls due with one car but pays in moves, which level 4 does not limit.
        // GameEnd starts the end check, and the reward must not lift it, unlike one that pays.
        var last = OneCarLeft(State.Moving);
        Manager.GameEnd();
        Manager.OnCarRoad();
        Assert.True(Manager._bNeedCheckEnd);
        last.state = State.Stop;
        StepSeconds(CheckSeconds);
        Assert.False(Verdict);
    }

    [Fact]
    public void A_reward_of_moves_adds_to_both_counts_and_lifts_the_end_check()
    {
        OpenLevel(7);
        var controller = Manager._carsController!;
        // The controller keeps its own count of moves beside the manager's, and a reward has to
        // raise both or they drift apart.
        int allowed = controller._iLeftOpt;
        Manager._bNeedCheckEnd = true;
        // The reward is paid when the last of these calls reaches the condition. No move has been
        // spent, so the manager's count starts from the full limit.
        for (int car = 0; car < Park.iRewardCondition; car++)
            Manager.OnCarRoad();
        Assert.False(Manager._bNeedCheckEnd);
        Assert.Equal(Park.ILimitOpts + Park.iRewardStep, Manager._iLimiteOpt);
        Assert.Equal(allowed + Park.iRewardStep, controller._iLeftOpt);
    }

    [Fact]
    public void The_last_car_through_the_barrier_wins_and_a_reset_plays_again()
    {
        OpenLevel(1);
        // Giving OnEnd to the one car left means that the whole car park has passed the barrier
        // before the trigger is reported.
        OneCarLeft(State.OnEnd);
        Manager.OnCarTrigerEnd();
        Step();
        Assert.True(Verdict);
        Entry.Reset();
        Step();
        // Park is read afresh through the manager, so these are the cars that stand after the
        // reset.
        Assert.All(Park._cars, car => Assert.Equal(State.Stop, car.state));
        Assert.Equal(GAME_STATE.PLAYING, Entry.State());
    }
}
