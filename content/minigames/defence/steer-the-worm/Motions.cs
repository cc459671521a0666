/*
 * Builds the puzzle's animation controllers in code, each on first read and then kept. Most go
 * through Controller, which makes one state per clip and adds no transitions. The button is put
 * together by hand: a trigger leads to each state from any other, and Pressed returns to Normal by
 * itself when its clip ends. In the channels, each key is a time followed by x, y and z, and an
 * empty path stands for the animated object itself.
 */
namespace Krin.Content.SteerTheWorm;

/// <summary>The animations: the head's bump, face and mouth, the turning gear, the buttons and the pointing finger.</summary>
internal static class Motions
{
    private const float Bump = 0.16f;

    public static AnimationController Bumps =>
        field ??= Controller(
            "Bump",
            Still("vezo_hitwall_idle"),
            Nudge("vezo_hitwall_forward", (Bump, 0, 0)),
            Nudge("vezo_hitwall_up", (0, Bump, 0)),
            Nudge("vezo_hitwall_down", (0, -Bump, 0))
        );

    /// <summary>
    /// The eyes blink once every two seconds: their height drops to a fifth at 1.9 and is back at
    /// 2, where the loop restarts. The second state has no channels, so nothing blinks in it.
    /// </summary>
    public static AnimationController Face =>
        field ??= Controller(
            "Face",
            new AnimationClip("vezo_face_idle")
            {
                Loops = true,
                Channels = { Channel.Scale("Eyes", (0, 1, 1, 1), (1.8f, 1, 1, 1), (1.9f, 0.2f, 1, 1), (2, 1, 1, 1)) },
            },
            Still("vezo_face_not")
        );

    public static AnimationController Mouth =>
        field ??= Controller(
            "Mouth",
            Held("dog_mouth_default", 0.5f),
            Held("dog_mouth_open", 1.4f),
            Held("dog_mouth_close", 0.5f)
        );

    /// <summary>
    /// The last key is one full turn from the first, so the loop restarts without a visible jump.
    /// </summary>
    public static AnimationController Spin =>
        field ??= Controller(
            "Spin",
            new AnimationClip("Spin")
            {
                Loops = true,
                Channels = { Channel.Rotation("", (0, 0, 0, 0), (1, 0, 0, -180), (2, 0, 0, -360)) },
            }
        );

    /// <summary>A button grows when it is to be pressed, greys when it may not be, and dips when pressed.</summary>
    public static AnimationController Button =>
        field ??= new AnimationController("Button")
        {
            States =
            {
                new ControllerState("Normal", Sized("Normal", 1)),
                new ControllerState("Highlighted", Pulse()),
                new ControllerState("Disabled", Sized("Disabled", 0.85f)),
                new ControllerState("Pressed", Press())
                {
                    Transitions =
                    {
                        new Transition("Normal") { ExitTime = 1, Duration = 0 },
                    },
                },
            },
            FromAnyState =
            {
                new Transition("Normal", When.Triggered("Normal")) { Duration = 0.05f },
                new Transition("Highlighted", When.Triggered("Highlighted")) { Duration = 0.05f },
                new Transition("Disabled", When.Triggered("Disabled")) { Duration = 0.05f },
                new Transition("Pressed", When.Triggered("Pressed")) { Duration = 0 },
            },
        };

    /// <summary>
    /// A single key at time 0 sets the size, and the clip then holds it.
    /// </summary>
    private static AnimationClip Sized(string name, float size) =>
        new(name) { Channels = { Channel.Scale("", (0, size, size, 1)) } };

    private static AnimationClip Pulse() =>
        new("Highlighted")
        {
            Loops = true,
            Channels = { Channel.Scale("", (0, 1, 1, 1), (0.4f, 1.15f, 1.15f, 1), (0.8f, 1, 1, 1)) },
        };

    /// <summary>
    /// Ends at size 1, the size of Normal, so the instant change back to that state does not jump.
    /// </summary>
    private static AnimationClip Press() =>
        new("Pressed") { Channels = { Channel.Scale("", (0, 1, 1, 1), (0.06f, 0.88f, 0.88f, 1), (0.15f, 1, 1, 1)) } };

    /// <summary>
    /// A clip without channels, for a state that moves nothing.
    /// </summary>
    private static AnimationClip Still(string name) => new(name);

    private static AnimationClip Held(string name, float size) =>
        new(name) { Channels = { Channel.Scale("", (0, size, size, 1)) } };

    /// <summary>
    /// Out by 0.06 and back by 0.16. The keys are positions, not offsets from the present one, so
    /// the object should rest at its local origin. The z of the argument is not used.
    /// </summary>
    private static AnimationClip Nudge(string name, Xyz by) =>
        new(name)
        {
            Channels = { Channel.Position("", (0, 0, 0, 0), (0.06f, by.Value.X, by.Value.Y, 0), (0.16f, 0, 0, 0)) },
        };

    private static AnimationController Controller(string name, params AnimationClip[] clips)
    {
        var controller = new AnimationController(name);
        // The state takes the clip's name, so renaming a clip also renames its state.
        foreach (var clip in clips)
            controller.States.Add(new ControllerState(clip.Name, clip));
        return controller;
    }
}
