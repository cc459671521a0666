/*
 * Checks StateSwitch, which holds states by key and changes between them directly, by polled
 * conditions or by named triggers. Machine builds one with three states that report entering and
 * leaving to a shared list, and the tests compare that list or the current key. No engine is
 * started, as the switch works on plain objects.
 */
namespace Krin.Engine.Tests;

public sealed class StateSwitchTests
{
    /// <summary>
    /// Within this class the name hides any other type called Key, such as the one for input.
    /// </summary>
    private enum Key
    {
        Idle,
        Walk,
        Hurt,
    }

    private sealed class State(Key key, List<string> told)
    {
        public bool MayLeave { get; set; } = true;

        public void Enter() => told.Add($"enter {key}");

        public void Exit() => told.Add($"exit {key}");
    }

    private static (StateSwitch<Key, State> Machine, List<string> Told) Machine()
    {
        var told = new List<string>();
        var machine = new StateSwitch<Key, State>
        {
            OnEnter = state => state.Enter(),
            OnExit = state => state.Exit(),
            MayLeave = state => state.MayLeave,
        };
        // Registers the states without entering one, so the list is empty and the first ChangeTo
        // has nothing to leave.
        foreach (var key in Enum.GetValues<Key>())
            machine.Add(key, new State(key, told));
        return (machine, told);
    }

    [Fact]
    public void A_change_leaves_before_it_enters_and_an_unknown_key_leaves_nothing()
    {
        var (machine, told) = Machine();
        machine.ChangeTo(Key.Idle);
        machine.ChangeTo(Key.Walk);
        Assert.Equal(["enter Idle", "exit Idle", "enter Walk"], told);
        Assert.Same(machine[Key.Idle], machine.Previous);
        Assert.Equal(Key.Idle, machine.PreviousKey);
        Assert.True(machine.IsCurrent(Key.Walk));
        var unknown = new StateSwitch<Key, State>();
        Assert.Throws<KeyNotFoundException>(() => unknown.ChangeTo(Key.Hurt));
        // Without a current state even a trigger from any state does nothing.
        unknown.Add(Key.Hurt, machine[Key.Hurt]).AddTriggerFromAny("hit", Key.Hurt).Fire("hit");
        Assert.False(unknown.HasCurrent);
        // Place sets the current state without calling OnExit or OnEnter, so the list stays at
        // three entries.
        machine.Place(Key.Hurt);
        Assert.Equal(3, told.Count);
        Assert.Equal(Key.Hurt, machine.CurrentKey);
    }

    [Fact]
    public void A_poll_tries_transitions_from_any_state_first_and_a_held_back_one_waits_until_the_state_may_be_left()
    {
        var (machine, _) = Machine();
        bool walking = false,
            hurt = false;
        machine
            .AddTransitionFromAny(Key.Hurt, () => hurt)
            .AddTransition(Key.Idle, Key.Walk, () => walking)
            .AddTransition(Key.Walk, Key.Idle, () => !walking);
        machine.ChangeTo(Key.Idle);
        Assert.False(machine.Poll());
        walking = true;
        machine[Key.Idle].MayLeave = false;
        // The condition holds but the state may not be left, so the change is held back and
        // remembered.
        Assert.False(machine.Poll());
        walking = false;
        machine[Key.Idle].MayLeave = true;
        // The held change to Walk happens now although walking is false again.
        Assert.True(machine.Poll());
        Assert.Equal(Key.Walk, machine.CurrentKey);
        hurt = true;
        // In Walk both conditions hold, !walking and hurt. Hurt wins because transitions from any
        // state are tried first.
        Assert.True(machine.Poll());
        // hurt is still true, but the machine is already in Hurt and does not enter it again.
        Assert.False(machine.Poll());
        Assert.Equal(Key.Hurt, machine.CurrentKey);
    }

    [Fact]
    public void A_trigger_takes_its_first_transition_that_applies_and_none_into_the_current_state()
    {
        var (machine, told) = Machine();
        machine.AddTrigger("hit", Key.Walk, Key.Idle).AddTriggerFromAny("hit", Key.Hurt);
        machine.ChangeTo(Key.Walk);
        // In Walk both transitions for "hit" apply and the first one leads to Idle. From Idle only
        // the one from any state is left, which leads to Hurt.
        machine.Fire("hit");
        Assert.Equal(Key.Idle, machine.CurrentKey);
        machine.Fire("hit");
        Assert.Equal(Key.Hurt, machine.CurrentKey);
        int before = told.Count;
        machine.Fire("hit");
        machine.Fire("unknown");
        // Neither a trigger into the current state nor an unknown name calls OnExit or OnEnter.
        Assert.Equal(before, told.Count);
    }
}
