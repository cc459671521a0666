/*
 * Builds one animation controller for each kind of animal, all from the same gait clips, so the
 * kinds differ only in the names of their switch and triggers. Those names are plain strings,
 * which the compiler cannot check against the code that sets them. Idle and Run follow the switch
 * both ways, Eat returns to Idle without a condition, and Die has no transition of its own.
 */
namespace Krin.Content.CutTheAnimalsLoose;

/// <summary>How the animals move: standing, running while their switch is on, dying and eating on their triggers.</summary>
internal static class Moves
{
    public static AnimationController For(Kind kind) =>
        kind switch
        {
            Kind.Dog => Dog,
            Kind.Cat => Cat,
            _ => Mouse,
        };

    /// <summary>
    /// Both deaths lead to the one Die state and all three meals to the one Eat state.
    /// </summary>
    private static AnimationController Dog =>
        field ??= Controller("dog", ["dog_die", "dog_die2"], ["dog_cat", "dog_mouse", "fight"]);

    private static AnimationController Cat =>
        field ??= Controller("cat", ["cat_die", "cat_die2"], ["cat_mouse", "fight"]);

    /// <summary>
    /// With no meals, the Eat state is still there but no transition leads to it.
    /// </summary>
    private static AnimationController Mouse => field ??= Controller("mouse", ["mouse_die", "mouse_die2"], []);

    private static AnimationController Controller(string kind, string[] deaths, string[] meals)
    {
        string run = kind + "_run";
        var gait = Gait.Animal;
        return new AnimationController(kind)
        {
            States =
            [
                new ControllerState("Idle", gait.Clip(Move.Idle))
                {
                    // Run tests the same switch for the opposite value, so the two states cannot
                    // bounce back and forth while it holds still.
                    Transitions = [new Transition("Run", When.True(run)) { Duration = 0.1f }],
                },
                new ControllerState("Run", gait.Clip(Move.Run))
                {
                    Transitions = [new Transition("Idle", When.False(run)) { Duration = 0.1f }],
                },
                new ControllerState("Eat", gait.Clip(Move.Attack)) { Transitions = [new Transition("Idle")] },
                new ControllerState("Die", gait.Clip(Move.Die)),
            ],
            FromAnyState =
            [
                .. deaths.Select(death => new Transition("Die", When.Triggered(death))),
                .. meals.Select(meal => new Transition("Eat", When.Triggered(meal)) { CanReenter = true }),
            ],
        };
    }
}
