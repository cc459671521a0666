/*
 * Drives a three-state machine by hand and checks the order in which it enters, steps and leaves
 * its states. The states write their callbacks to one shared list, so a test can compare the whole
 * sequence, or just look at the active key. Each test adds its transitions first, then calls Init,
 * then advances the machine by frames or triggers.
 */
using DeduzoviRodudi;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The polled machine that the foes run on: any-state, trigger and exit-time transitions.</summary>
public sealed class FrameStateMachineTests
{
    private enum Key
    {
        A,
        B,
        C,
    }

    /// <summary>
    /// Logs "+" on entry, "." on a frame and "-" on exit, so a move from A to B reads "-A", "+B".
    /// </summary>
    private sealed class Recorded(List<string> log, string name, bool exitTime = false) : MachineState
    {
        public override bool HasExitTime => exitTime;

        public void Allow(bool allows) => AllowsLeaving = allows;

        public override void OnEnter() => log.Add($"+{name}");

        public override void OnFrame() => log.Add($".{name}");

        public override void OnExit() => log.Add($"-{name}");
    }

    /// <summary>
    /// Starts empty in each test, since xUnit builds a new instance of the class for each one.
    /// </summary>
    private readonly List<string> log = [];

    /// <summary>
    /// A is added first, and the tests rely on Init entering it without being given a key.
    /// </summary>
    private FrameStateMachine<Key> Machine(out Recorded a, out Recorded b, out Recorded c, bool bHasExitTime = false)
    {
        (a, b, c) = (new(log, "A"), new(log, "B", bHasExitTime), new(log, "C"));
        return new FrameStateMachine<Key>().AddState(Key.A, a).AddState(Key.B, b).AddState(Key.C, c);
    }

    [Fact]
    public void The_first_state_starts_and_a_frame_tries_any_state_first_then_the_active_state_then_steps_it()
    {
        var machine = Machine(out _, out _, out _);
        bool toC = false;
        machine.AddTransition(Key.A, Key.B, () => true);
        machine.AddTransitionFromAny(Key.C, () => toC);
        machine.Init();
        machine.OnFrame();
        toC = true;
        machine.OnFrame();
        // Into the active state an any-state transition is skipped, and C has no way out.
        machine.OnFrame();
        // There is no ".A": the first frame leaves A before stepping it, and steps B in the frame
        // that enters it.
        Assert.Equal(["+A", "-A", "+B", ".B", "-B", "+C", ".C", ".C"], log);
    }

    [Fact]
    public void A_trigger_from_one_state_applies_only_there_and_one_into_the_active_state_changes_nothing()
    {
        var machine = Machine(out _, out _, out _)
            .AddTriggerTransition("go", Key.B, Key.C)
            .AddTriggerTransitionFromAny("die", Key.B);
        machine.Init();
        machine.Trigger("go");
        Assert.Equal(Key.A, machine.ActiveKey);
        machine.Trigger("die");
        // B is already active, so this adds no second "-B", "+B" pair to the log.
        machine.Trigger("die");
        machine.Trigger("go");
        Assert.Equal(["+A", "-A", "+B", "-B", "+C"], log);
    }

    [Fact]
    public void A_state_with_an_exit_time_keeps_its_latest_wish_until_it_allows_leaving()
    {
        var machine = Machine(out _, out var b, out _, bHasExitTime: true);
        bool toA = false;
        bool toC = true;
        machine.AddTransition(Key.A, Key.B, () => true);
        machine.AddTransition(Key.B, Key.A, () => toA);
        machine.AddTransition(Key.B, Key.C, () => toC);
        machine.Init();
        machine.OnFrame();
        b.Allow(false);
        machine.OnFrame();
        (toA, toC) = (true, false);
        machine.OnFrame();
        (toA, toC) = (false, false);
        // Both conditions are now false, so only the wish for A from the frame before, which
        // replaced C, is left.
        machine.OnFrame();
        Assert.Equal(Key.B, machine.ActiveKey);

        b.Allow(true);
        machine.OnFrame();
        // The way from A to B is still open, so resting in A also shows that a frame makes one
        // move.
        Assert.Equal(Key.A, machine.ActiveKey);
    }
}
