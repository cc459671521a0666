/*
 * Holds the game as a table of 17 plans, each with its number, its hint, a factory for its pieces
 * and the gestures that solve it. Filling the table builds no pieces; FreeTheHostagesContent.Level
 * later calls Pieces and adds the result to the level's template. Where one piece works with
 * another, as a fan with a gear, the factory makes the first in a local, hands it to the second
 * and also returns it in the list. Many coordinates are tuned to each other, so moving one piece
 * can mean moving its partners and the gesture's points too.
 */
using DuZuziraDoveviz;
using static Krin.Content.FreeTheHostages.Characters;
using static Krin.Content.FreeTheHostages.Machines;
using static Krin.Content.FreeTheHostages.Parts;

namespace Krin.Content.FreeTheHostages;

/// <summary>One gesture of a solution: press on a part, move the finger through the points, and let go.</summary>
public sealed record Gesture(string Part, params Vector2[] Points)
{
    /// <summary>Frames to wait before the press, for the machine to do its work.</summary>
    public int WaitBefore { get; init; }
}

/// <summary>A level: what the player reads, and the gestures that win it.</summary>
public sealed record LevelPlan(int Number, string Hint, Func<IEnumerable<Template>> Pieces, params Gesture[] Solution)
{
    /// <summary>The steps of the guide that shows a newcomer the gestures, on the levels that have one.</summary>
    public IReadOnlyList<GuideStep> Guide { get; init; } = [];
}

/// <summary>The levels, from lifting a cage to machines of gears that blow a spy away or rain on a fire.</summary>
public static class Levels
{
    // Where the middle of the first level's cage is once it hangs from its hook.
    private const float HungCage = 2.4f + Parts.CageHeight / 2;

    /// <summary>
    /// Order matters: Plan finds a level by its position, while FreeTheHostagesContent stores it
    /// under its Number, so the numbers must run from 1 without a gap. Pieces is a function, so
    /// each call makes new templates. Gesture points have to agree with the pieces: in level 2 the
    /// stone's last point, (1.4, 2.6), is the hook's own place. The part names in gestures are
    /// plain strings that the compiler cannot check against the templates.
    /// </summary>
    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        new(
            1,
            "Drag the cage up onto the hook.",
            () => [Hostage(0), Cage("Cage", 0, 0), Hook(1.3f, 2.4f, EMagnet.Claw, Parts.CageHeight + 0.1f)],
            new Gesture("笼子 Cage", new(0.5f, 1.5f), new(1.3f, HungCage))
        )
        {
            // Both places are the middle of the cage, not its foot: the cage stands at y 0, so the
            // press is at half its height, and it hangs with its foot at 2.4, so the drop is at
            // HungCage. The drop is also the last point of the solution; change the hook, HungCage
            // and both together.
            Guide =
            [
                new(" Press and hold the cage.", TutorialActonTpe.DragBegin, new(0, Parts.CageHeight / 2)),
                new(" Drop it on the hook.", TutorialActonTpe.DragEnd, new(1.3f, HungCage)),
            ],
        },
        new(
            2,
            "Hang the stone on the hook.",
            () => [Hostage(-0.2f), Stone(0.35f, 0.45f), Hook(1.4f, 2.6f, EMagnet.Ball, 0.75f)],
            new Gesture("石头 Stone", new(0.8f, 1.8f), new(1.4f, 2.6f))
        ),
        new(
            3,
            "Drop the TNT on the spy before he shoots.",
            () => [Hostage(-1.5f), Spy(0.5f), Ledge("Ledge", 1.6f, 1.6f, 1.2f), Tnt(1.6f, 1.6f)],
            new Gesture("TNT", new(1.0f, 1.8f), new(0.5f, 0.8f))
        ),
        new(
            4,
            "Put the cage over the spy.",
            () => [Hostage(-1.5f), Spy(0.4f), Ledge("Ledge", 1.85f, 2.2f, 1.0f), Cage("Cage", 1.75f, 2.2f)],
            new Gesture("笼子 Cage", new(0.4f, 3.1f), new(0.4f, 1.2f), new(0.4f, 0.05f))
        ),
        new(
            5,
            "Throw the water on the fire.",
            () => [Hostage(-0.4f), Fire(1.3f, 0), Ledge("Ledge", -1.5f, 2.0f, 1.2f), Water(-1.5f, 2.0f)],
            new Gesture("水雾 Water", new(0, 2.2f), new(1.3f, 0.6f))
        ),
        new(
            6,
            "Put the gear on the pin: the fan will blow the spy onto the spikes.",
            () =>
            {
                // Made before the list because the fan needs this gear's Body. The same template
                // must also be returned, or the fan would follow a gear that is not in the level.
                var driven = FixedGear("Gear Driven", 1.15f, 3.2f, motor: false);
                // The axles at x -0.55, 0.3 and 1.15 are 0.85 apart. With the pin empty, the fixed
                // gears are 1.7 apart, more than two trigger radii of 0.62, so they do not touch;
                // a gear on the pin overlaps both. The fan at 1.95 blows left, which puts the spy
                // at 0.7 between it and the spikes at -0.4.
                return
                [
                    Hostage(-1.8f),
                    Spy(0.7f),
                    Spikes(-0.4f, 0, 0.8f),
                    FixedGear("Gear Motor", -0.55f, 3.2f, motor: true),
                    Pin(0.3f, 3.2f),
                    driven,
                    LooseGear("Gear Loose", -1.4f, 1.6f),
                    Ledge("Ledge", -1.4f, 1.2f, 1.0f),
                    Fan(1.95f, 0.6f, -Vector2.UnitX, driven, windForce: 12, reach: 2.4f),
                ];
            },
            new Gesture("Gear Loose", new(-0.5f, 2.4f), new(0.3f, 3.2f))
        ),
        new(
            7,
            "Complete the gears: the shower will put the fire out.",
            () =>
            {
                // Shared by the list and the shower, which takes its Body to follow.
                var driven = FixedGear("Gear Driven", 0.45f, 3.4f, motor: false);
                // The gear row keeps the spacing of 0.85: -1.25, -0.4 and 0.45. The shower is
                // straight above the fire, both at x 1.3, so they should move together.
                return
                [
                    Hostage(-0.9f),
                    Fire(1.3f, 0),
                    FixedGear("Gear Motor", -1.25f, 3.4f, motor: true),
                    Pin(-0.4f, 3.4f),
                    driven,
                    Shower(1.3f, 2.7f, driven),
                    LooseGear("Gear Loose", -1.8f, 0.4f),
                ];
            },
            new Gesture("Gear Loose", new(-1.6f, 2.5f), new(-0.4f, 3.4f))
        ),
        new(
            8,
            "Carry the spikes up to the balloon, and keep them away from the hostage.",
            () =>
            {
                // The balloon comes first because it hands out the knot that the hostage's hat
                // needs. Its height less its hang, 3.75 - 1.35, is 2.4, the height at which the
                // hostage is placed; change one and the other two no longer meet.
                var balloon = Balloon(0.4f, 3.75f, hangs: 1.35f, out var knot);
                // The spikes start 1.8 to the left of the hostage. The solution lifts them on that
                // side, crosses at about 4.1, well over the hostage's 2.4, and goes back the same
                // way before coming down.
                return [WearingHat(Hostage(0.4f, 2.4f), knot), balloon, SpikeBlock(-1.4f, 0)];
            },
            new Gesture(
                "Spike Block",
                new(-1.4f, 3.6f),
                new(-1.0f, 4.1f),
                new(0.5f, 4.15f),
                new(-1.5f, 4.1f),
                new(-1.5f, 0.6f)
            )
        ),
        new(
            9,
            "Complete the gears: the cup will tip and pour on the fire.",
            () =>
            {
                // The same gear row as level 7, with the cup as the follower in place of the
                // shower.
                var driven = FixedGear("Gear Driven", 0.45f, 3.4f, motor: false);
                return
                [
                    Hostage(-0.9f),
                    Fire(1.35f, 0),
                    FixedGear("Gear Motor", -1.25f, 3.4f, motor: true),
                    Pin(-0.4f, 3.4f),
                    driven,
                    Cup(1.25f, 2.4f, driven),
                    LooseGear("Gear Loose", -1.8f, 0.4f),
                    Rock(0.3f, 0),
                ];
            },
            new Gesture("Gear Loose", new(-1.6f, 2.5f), new(-0.4f, 3.4f))
        ),
        new(
            10,
            "Blow the stone off the hostage with the TNT.",
            () =>
                [
                    Hostage(-0.2f),
                    Stone(0.35f, 0.45f),
                    Ledge("Ledge", 1.7f, 2.4f, 0.9f),
                    Tnt(1.7f, 2.4f),
                    Seesaw(-1.6f, 0),
                ],
            new Gesture("TNT", new(1.2f, 2.6f), new(0.65f, 1.4f), new(0.65f, 0.7f))
        ),
        new(
            11,
            "Put out the fire, then blow up the spy.",
            () =>
                [
                    Hostage(-1.6f),
                    Fire(-0.4f, 0),
                    Spy(0.6f, 0, shootAfter: 12),
                    Ledge("Ledge Left", -1.5f, 2.6f, 1.0f),
                    Water(-1.5f, 2.6f),
                    Ledge("Ledge Right", 1.7f, 2.0f, 0.9f),
                    Tnt(1.7f, 2.0f),
                    SawTooth(1.7f, 2.0f),
                ],
            new Gesture("水雾 Water", new(0.0f, 3.1f), new(-0.4f, 0.8f)),
            new Gesture("TNT", new(0.5f, 2.5f), new(0.6f, 0.9f))
        ),
        new(
            12,
            "Lift the cage onto the hook, and drop the TNT on the spy.",
            () =>
                [
                    Hostage(-0.9f),
                    Cage("Cage", -0.9f, 0),
                    Hook(-1.2f, 2.6f, EMagnet.Claw, Parts.CageHeight + 0.1f),
                    Spy(0.9f, 0, shootAfter: 10),
                    Ledge("Ledge", 1.6f, 2.2f, 1.1f),
                    Tnt(1.6f, 2.2f),
                ],
            new Gesture("TNT", new(0.6f, 2.7f), new(0.9f, 0.8f)),
            new Gesture("笼子 Cage", new(-0.9f, 1.8f), new(-1.2f, 2.6f))
        ),
        new(
            13,
            "Swing the TNT on its rope into the spy.",
            () =>
            {
                // The rope reads its top from this template's position and its first connection
                // from its Body, so the anchor must exist, already placed, before Rope is called.
                var anchor = Hangers.Anchor("Anchor", 0.3f, 4.6f);
                // One hinge with two users: the rope takes it as the joint at its end, and the TNT
                // carries it as a component. Its anchor is 0.5 above the TNT's origin, so 0.8 +
                // 0.5 gives 1.3, the bottom passed to Rope. Moving the TNT without the bottom
                // would leave a gap or an overlap at the joint.
                var hinge = Hangers.Hanging(0.5f);
                return
                [
                    Hostage(-1.6f),
                    Spy(1.0f),
                    anchor,
                    Hangers.Rope("Rope", anchor, 1.3f, hinge),
                    Tnt(0.3f, 0.8f).With(hinge),
                ];
            },
            new Gesture("TNT", new(0.8f, 0.8f), new(1.0f, 0.5f))
        ),
        new(
            14,
            "Pull the launcher's handle down and let go: throw the spy into the spikes.",
            () =>
                [
                    Hostage(-1.6f),
                    Coils.Launcher(0.9f, 1.5f, 1.0f),
                    Spy(0.9f, 2.5f, shootAfter: 12),
                    Spikes(0.9f, 4.6f, 1.2f).Turned(0, 0, 180),
                ],
            new Gesture("Handle", new Vector2(0.9f, -0.3f))
        ),
        new(
            15,
            "Pull the spring down onto the cage's ring: it will lift the cage away.",
            () => [Hostage(-0.4f), CatchableCage("Cage", -0.4f, 0), Coils.Catcher(-0.4f, 5.2f, 1.2f)],
            new Gesture("Spring End", new(-0.4f, 2.5f), new(-0.4f, 0.9f))
        ),
        new(
            16,
            "Join the wheels with the bar: the driven wheel works the shower and the ball shooter.",
            () =>
            {
                // The pins sit at 90 degrees and 0.35 from the wheels' centres, which puts them
                // straight above, at y 3.6 + 0.35 = 3.95. That is why the bar begins at (-1.1,
                // 3.95) and the solution drops its free end at (1.0, 3.95).
                var motor = Wheels.Rotor("Rotor Motor", -1.1f, 3.6f, motor: true);
                // Followed by both the shower and the ball shooter, so one wheel drives the two.
                var driven = Wheels.Rotor("Rotor Driven", 1.0f, 3.6f, motor: false);
                // Made ahead of the list so that motorPin is there for the bar. The driven wheel's
                // pin discards its out value, because the bar starts joined to the motor's pin
                // only.
                var onMotor = Wheels.Pin("Pin Motor", motor, 90, 0.35f, out var motorPin);
                return
                [
                    Hostage(-0.9f),
                    Fire(1.3f, 0),
                    motor,
                    driven,
                    onMotor,
                    Wheels.Pin("Pin Driven", driven, 90, 0.35f, out _),
                    Wheels.Bar("Bar", new(-1.1f, 3.95f), new(-0.4f, 2.7f), motorPin),
                    Shower(1.3f, 2.6f, driven),
                    Wheels.BallShooter(0.3f, 1.8f, 212, driven),
                ];
            },
            new Gesture("Bar End", new(0.5f, 3.2f), new(1.0f, 3.95f))
        ),
        new(
            17,
            "Pull the ball off the cage to drop it on the spy, then hang the stone on the hook. Mind the brazier.",
            () =>
            {
                // The hanger contains the bracket, the ball and the spring, but not the cage,
                // which comes back through the out parameter. It must therefore be listed on its
                // own below, and the drop gauge gets the same template. Hanger, cage, spy and
                // gauge share x 1.1, so that the cage falls straight onto the spy.
                var hanger = Hangers.BallAndCage(1.1f, 4.2f, 5.3f, out var cage);
                return
                [
                    Hostage(-1.95f),
                    Stone(-1.4f, 0.45f),
                    Hook(-1.2f, 2.8f, EMagnet.Ball, 0.75f),
                    Spy(1.1f, 0, shootAfter: 12),
                    Brazier(0.15f, 0),
                    hanger,
                    cage,
                    DropGauge(1.1f, 0, 3, cage, key: 1),
                ];
            },
            new Gesture("End Ball", new(0.2f, 4.3f), new(-0.6f, 4.4f)),
            new Gesture("石头 Stone", new(-1.5f, 1.8f), new(-1.2f, 2.8f))
        ),
    ];

    /// <summary>
    /// Taken from the table, so the card's level count follows when a plan is added.
    /// </summary>
    public static int Count => All.Count;

    /// <summary>
    /// Takes the number the player sees, from 1: Plan(1) reads index 0 and Plan(17) index 16. 0 or
    /// 18 throws.
    /// </summary>
    public static LevelPlan Plan(int number) => All[number - 1];
}
