/*
 * Exercises the football game's rules directly, without playing a match. The event table and the
 * clock keep shared state, so their tests open a game first or clear up at the end. The state
 * machine tests use a small machine of their own, whose states write entries and exits into one
 * common list; the order in that list is what they check. The remaining tests feed boundary values
 * to pure calculations.
 */
using Krin.Testing.Games;
using RuviRuvezidu;
using EventType = RuviRuvezidu.EventType;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>The football game's event table, state machine, clock and geometry, on their own.</summary>
public sealed class MatchRulesTests : EngineTest
{
    [Fact]
    public void The_event_table_keeps_one_kind_of_listener_an_event_and_forgets_an_event_without_listeners()
    {
        // The event table works on the bus of the opening in play, so a game must be open before
        // it is used.
        OpenedGame.Open();
        var heard = new List<bool>();
        CallBack<bool> listener = heard.Add;
        // A broadcast that nobody listens to passes quietly; this one must not throw.
        EventCenter.Broadcast(EventType.TimeScaleUpdate);
        EventCenter.AddListener(EventType.TimeScaleUpdate, listener);
        var mixed = Assert.Throws<InvalidOperationException>(() =>
            EventCenter.AddListener(EventType.TimeScaleUpdate, () => { })
        );
        Assert.StartsWith("尝试为事件TimeScaleUpdate添加不同类型的委托", mixed.Message);
        // The argument's type must match the listeners' type: an int sent to a listener of bool
        // throws and is not skipped.
        Assert.Throws<InvalidOperationException>(() => EventCenter.Broadcast(EventType.TimeScaleUpdate, 3));

        EventCenter.Broadcast(EventType.TimeScaleUpdate, true);
        EventCenter.RemoveListener(EventType.TimeScaleUpdate, listener);
        EventCenter.Broadcast(EventType.TimeScaleUpdate, false);

        Assert.Equal([true], heard);
        Assert.DoesNotContain(EventType.TimeScaleUpdate, EventCenter.Listened);
        // Removing the last listener also drops the event's entry, so a second removal finds no
        // event and throws.
        var gone = Assert.Throws<InvalidOperationException>(() =>
            EventCenter.RemoveListener(EventType.TimeScaleUpdate, listener)
        );
        Assert.Equal("移除监听错误，没有事件TimeScaleUpdate", gone.Message);
    }

    [Fact]
    public void A_state_that_changes_state_on_entry_is_left_before_the_change_returns()
    {
        var machine = new Machine();
        machine.Initialize();
        machine.ChangeState<Bouncing>();

        Assert.IsType<Resting>(machine.CurrentState);
        Assert.IsType<Bouncing>(machine.PreviousState);
        // The inner change runs to its end inside the entry of Bouncing. The outer call therefore
        // returns with Resting current again, and the list shows Bouncing left before Resting is
        // entered a second time.
        Assert.Equal(
            ["enter Resting", "exit Resting", "enter Bouncing", "exit Bouncing", "enter Resting"],
            machine.Seen
        );
        Assert.False(machine.IsCurrentState<BState>());
    }

    [Fact]
    public void A_machine_without_its_initial_state_or_a_state_says_so()
    {
        // A plain BFSM adds no states, so Initialize has no initial state to enter and throws.
        var bare = Assert.Throws<InvalidOperationException>(() => new BFSM().Initialize());
        Assert.Equal(
            "\nBFSMInitial state not specified.\tSpecify the initial state inside the AddStates()!!!\n",
            bare.Message
        );

        var machine = new Machine();
        machine.Initialize();
        var missing = Assert.Throws<InvalidOperationException>(() => machine.ChangeState<InitMainState>());
        Assert.StartsWith("\nMachine could not find 'InitMainState' in the state machine", missing.Message);
        Assert.IsType<Resting>(machine.CurrentState);
        // A failed lookup leaves the machine as it was: after Initialize both current and previous
        // are the initial state, and they still are.
        Assert.Same(machine.CurrentState, machine.PreviousState);
    }

    [Fact]
    public void The_clock_calls_a_listener_bound_twice_once_and_drops_empty_places()
    {
        int calls = 0;
        TimeSet.TimeScaleUpdateDelegate listener = _ => calls++;
        TimeSet.BindEvent(listener);
        TimeSet.BindEvent(listener);
        // The list is now an empty place followed by one listener, since the second binding was
        // ignored.
        TimeSet.Delegates.Insert(0, null);
        TimeSet.UpdateTimeState(false);
        Assert.Equal(0, calls); // the listener moved into the empty place, which was passed

        TimeSet.UpdateTimeState(true);
        Assert.Equal(1, calls);
        Assert.True(TimeSet.IsTimeRun);
        Assert.Equal([listener], TimeSet.Delegates);
        // The delegates and the running flag are static, so they are cleared for the tests that
        // follow.
        TimeSet.RemoveAll();
        TimeSet.IsTimeRun = false;
    }

    /// <summary>
    /// Levels count from 1 and indices from 0. With rounds of ten, level 11 returns to index 0;
    /// when going by a list of 7, level 8 does. Level 0 gives -1 and is not wrapped to the end.
    /// </summary>
    [Theory]
    [InlineData(1, 10, false, 0)]
    [InlineData(11, 10, false, 0)]
    [InlineData(10, 10, false, 9)]
    [InlineData(8, 7, true, 0)]
    [InlineData(0, 10, false, -1)]
    public void Levels_go_round_ten_or_the_list(int level, int count, bool byCount, int index) =>
        Assert.Equal(index, LoadLevel.IndexOf(level, count, byCount));

    [Theory]
    [InlineData(16, 0)]
    [InlineData(17, 1)]
    [InlineData(32, 1)]
    [InlineData(33, 2)]
    public void The_stands_change_at_17_and_33(int level, int stands) =>
        Assert.Equal(stands, UserModels.StandsOf(level));

    /// <summary>
    /// The result is the share of the step that still fits between the limits 90 and 0. From 80 a
    /// step of 30 has room for 10, hence 1/3; from 10 a step of -30 has room for 10 downwards, also
    /// 1/3. A step that fits whole gives 1.
    /// </summary>
    [Theory]
    [InlineData(80, 30, 1 / 3f)]
    [InlineData(30, 30, 1)]
    [InlineData(10, -30, 1 / 3f)]
    [InlineData(50, -30, 1)]
    public void A_turning_step_stops_at_its_limit(float current, float speed, float share) =>
        Assert.Equal(share, RotateObstacle.GetRotateAngle(current, speed, 90, 0), 5);

    /// <summary>
    /// A direction 60 degrees off is still accepted and one 61 degrees off is refused; the two
    /// cases turn to opposite sides.
    /// </summary>
    [Fact]
    public void Kicks_at_the_fire_angle_are_accepted_and_wider_ones_refused()
    {
        var property = new FootballPlayerProperty();
        Assert.True(property.IsDirInArea(Vector3.Forward, Quaternion.Euler(0, 60, 0) * Vector3.Forward));
        Assert.False(property.IsDirInArea(Vector3.Forward, Quaternion.Euler(0, -61, 0) * Vector3.Forward));
    }

    [Fact]
    public void Arcs_leave_out_their_start_and_end_on_their_end()
    {
        var end = new Vector3(4, 0, 0);
        // The last argument is the number of points: one point is the end itself, and zero points
        // give an empty path, not an error.
        Assert.Equal([end], UtilTools.GetBezierPath(Vector3.Zero, end, 2, 1));
        Assert.Empty(UtilTools.GetBezierPath(Vector3.Zero, end, 2, 0));
        // The line starts at height 1 and runs upwards, away from the plane through the origin.
        // With the last argument true the result stays at the start and is not carried back to the
        // plane.
        var limited = UtilTools.CalculateLineIntersectPanelPoint(
            Vector3.Up,
            Vector3.Up * 2,
            Vector3.Up,
            Vector3.Zero,
            true
        );
        Assert.Equal(Vector3.Up, limited);
    }

    private sealed class Machine : BFSM
    {
        public List<string> Seen { get; } = [];

        public override void AddStates()
        {
            AddState<Resting>();
            AddState<Bouncing>();
            SetInitialState<Resting>();
            // Each state begins with a list of its own. They are replaced by the machine's list
            // here, before the initial state is entered, or that first entry would be missing from
            // the record.
            foreach (var state in States.Values.OfType<Recorded>())
                state.Seen = Seen;
        }
    }

    private abstract class Recorded : BState
    {
        public List<string> Seen = [];

        public override void Enter() => Seen.Add("enter " + GetType().Name);

        public override void Exit() => Seen.Add("exit " + GetType().Name);
    }

    private sealed class Resting : Recorded;

    private sealed class Bouncing : Recorded
    {
        public override void Enter()
        {
            // The entry is recorded before the change, otherwise the exit of Bouncing would appear
            // ahead of its own entry.
            base.Enter();
            Machine!.ChangeState<Resting>();
        }
    }
}
