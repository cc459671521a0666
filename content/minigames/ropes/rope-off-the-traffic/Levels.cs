namespace Krin.Content.RopeOffTheTraffic;

// The levels, easiest first. A rope straight across the road is 5.2 long and costs 5; each car's hit points say how
// many ropes it takes, and the budget leaves room for those only when they are laid short.
internal static class Levels
{
    private const float Side = 2.6f;
    private const float Start = 18;

    // A truck pressed by one chain slips past it after about a second; a chain that ticks this fast breaks first, in
    // view, while two chains stop the truck before either gives way.
    private const float OneChainGivesWay = 0.12f;

    // Two rows of three stakes, the middle ones on the centre line, so that each lane takes short ropes of its own.
    private static readonly StakePlan[] SplitRoad =
    [
        new(1, -Side, 9),
        new(3, 0, 9),
        new(2, Side, 9),
        new(4, -Side, 10.2f),
        new(6, 0, 10.2f),
        new(5, Side, 10.2f),
    ];

    private static readonly PersonPlan[] Crowd = [new(Walker.Standing, -0.6f, 0.5f), new(Walker.Standing, 0.7f, 0.3f)];

    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        new(6, Across(1, 9), [new(Driver.Car, 0, Start, Hp: 3)], Crowd, Guide: 1, GuideSteps: [(1, 2)]),
        new(
            11,
            [.. Across(1, 10.2f), .. Across(3, 9)],
            [new(Driver.Car, 0, Start, Hp: 6)],
            Crowd,
            Guide: 2,
            GuideSteps: [(1, 2), (3, 4)]
        ),
        new(
            11,
            [new(1, -Side, 10.2f), new(4, Side, 10.2f), new(2, -Side, 9), new(3, Side, 9), new(5, -Side, 13)],
            [new(Driver.Car, 0, Start, Hp: 6)],
            Crowd,
            Guide: 3,
            GuideSteps: [(1, 4), (2, 3)]
        ),
        new(
            6,
            [.. Across(1, 9), new(3, -5, 12), new(4, 5, 12)],
            [new(Driver.Runner, 0, Start, Hp: 3, Speed: 150)],
            [new(Walker.Walking, -4.5f, 1, 90), new(Walker.Standing, 0.5f, 0.5f)]
        ),
        new(11, [.. Across(1, 9, dynamic: true), .. Across(3, 8)], [new(Driver.Car, 0, Start, Hp: 3)], Crowd),
        new(
            11,
            [.. Across(1, 10.2f), .. Across(3, 9), new(5, -5, 11)],
            [new(Driver.Truck, 0, Start, Hp: 6)],
            Crowd,
            Chain: true,
            RopeTick: OneChainGivesWay
        ),
        new(
            11,
            [.. Across(1, 10.2f), .. Across(3, 9)],
            [new(Driver.Car, 0, Start, Hp: 6)],
            [new(Walker.Swimming, 0.4f, -2.2f)],
            Water: true
        ),
        new(
            11,
            [.. Across(1, 10.2f), .. Across(3, 9)],
            [new(Driver.Car, -1.1f, Start, Hp: 6), new(Driver.Car, 1.1f, Start + 1, Hp: 6)],
            Crowd
        ),
        new(
            16,
            [.. Across(1, 11.4f), .. Across(3, 10.2f), .. Across(5, 9)],
            [new(Driver.Bus, 0, Start, Hp: 9)],
            Crowd,
            DelayJudge: true
        ),
        new(
            11,
            [.. Across(1, 10.2f), .. Across(3, 9), new(5, -5, 12)],
            [new(Driver.Car, 0, Start, Hp: 6), new(Driver.Car, 4.6f, Start, Hp: 3)],
            [new(Walker.Pushing, -0.8f, 0.5f), new(Walker.Dog, 0.8f, 0.6f)],
            DelayJudge: true,
            FallingCrates: [(-4.5f, 5), (4.5f, 12)],
            SideRoads: [4.6f]
        ),
        // The truck needs two ropes and the car one, and seven metres hold three short ropes from the centre posts but
        // not two long ones straight across the road, nor a long one and a short one.
        new(7, SplitRoad, [new(Driver.Car, -1.2f, Start, Hp: 3), new(Driver.Truck, 1.2f, Start + 2, Hp: 6)], Crowd),
        // Both cars need two ropes each, and nine metres hold four short ropes from the centre posts but not two
        // long ones straight across the road.
        new(
            9,
            SplitRoad,
            [new(Driver.Car, -1.2f, Start, Hp: 6), new(Driver.Car, 1.2f, Start + 2, Hp: 6)],
            [.. Crowd, new(Walker.Walking, 4.5f, 1, -90)],
            Chain: true
        ),
    ];

    /// <summary>Two stakes facing each other across the road, numbered from the left.</summary>
    private static StakePlan[] Across(int first, float z, bool dynamic = false) =>
        [new(first, -Side, z, dynamic), new(first + 1, Side, z, dynamic)];
}
