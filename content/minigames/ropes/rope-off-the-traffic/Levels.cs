namespace Krin.Content.RopeOffTheTraffic;

// The levels, easiest first. A rope straight across the road is 5.2 long and costs 5; each car's hit points say how
// many ropes it takes, and the budget leaves room for those only when they are laid short.
internal static class Levels
{
    private const float Side = 2.6f;
    private const float Start = 18;

    // Rows of posts stand far enough apart that, from the camera's height, a post's foot shows above the number of
    // the one in front of it.
    private const float Near = 9;
    private const float RowGap = 2.4f;
    private const float Back = Near + RowGap;
    private const float Far = Near + 2 * RowGap;
    private const float Lane = 1.2f;
    private const float RunnerLane = 1.5f;

    // Two rows of three stakes, the middle ones on the centre line, so that each lane takes short ropes of its own.
    private static readonly StakePlan[] SplitRoad =
    [
        new(1, -Side, Near),
        new(3, 0, Near),
        new(2, Side, Near),
        new(4, -Side, Back),
        new(6, 0, Back),
        new(5, Side, Back),
    ];

    private static readonly PersonPlan[] Crowd = [new(Walker.Standing, -0.6f, 0.5f), new(Walker.Standing, 0.7f, 0.3f)];

    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        new(6, Across(1, Near), [new(Driver.Car, 0, Start, Hp: 3)], Crowd, Guide: 1, GuideSteps: [(1, 2)]),
        // Eight metres hold the long rope and a short one from the post in the middle, but not two long ones.
        new(
            8,
            [.. Across(1, Near), new(3, 0, Back), new(4, -Side, Back), new(5, Side, Back)],
            [new(Driver.Car, -Lane, Start, Hp: 6)],
            Crowd,
            Guide: 2,
            GuideSteps: [(1, 2), (3, 4)]
        ),
        // Five metres hold two short ropes across the car's lane from the posts in the middle, and no long rope at all.
        new(
            5,
            [
                new(1, -Side, Back),
                new(4, 0, Back),
                new(2, -Side, Near),
                new(3, 0, Near),
                new(5, Side, Near),
                new(6, Side, Back),
            ],
            [new(Driver.Car, -Lane, Start, Hp: 6)],
            Crowd,
            Guide: 3,
            GuideSteps: [(1, 4), (2, 3)]
        ),
        // No rope reaches the runner's lane, and none needs to: he freezes in fright at the ropes. Six metres hold
        // the car's two short ropes from the middle of the road.
        new(
            6,
            [new(1, -Side, Near), new(2, 0, Near), new(3, -Side, Back), new(4, 0, Back), new(5, 5, 12)],
            [new(Driver.Car, -Lane, Start, Hp: 6), new(Driver.Runner, RunnerLane, Start + 3, Hp: 3, Speed: 150)],
            [new(Walker.Walking, -4.5f, 1, 90), new(Walker.Standing, 0.5f, 0.5f)]
        ),
        // The orange posts give way under a pull, so the car's two ropes must be tied to the wooden ones around them.
        new(
            11,
            [.. Across(1, Back, dynamic: true), .. Across(3, Near), .. Across(5, Far)],
            [new(Driver.Car, 0, Start, Hp: 6)],
            Crowd
        ),
        // The truck comes down the right lane: five metres hold two short chains there, and no long one with another.
        new(5, SplitRoad, [new(Driver.Truck, Lane, Start, Hp: 8)], Crowd, Chain: true),
        new(
            11,
            [.. Across(1, Back), .. Across(3, Near)],
            [new(Driver.Car, 0, Start, Hp: 6)],
            [new(Walker.Swimming, 0.4f, -2.2f)],
            Water: true
        ),
        // A car and a truck, one a lane: the truck needs two ropes and the car one, and seven metres hold three short
        // ropes, not two long ones.
        new(7, SplitRoad, [new(Driver.Car, -Lane, Start, Hp: 3), new(Driver.Truck, Lane, Start + 1, Hp: 6)], Crowd),
        new(
            16,
            [.. Across(1, Far), .. Across(3, Back), .. Across(5, Near)],
            [new(Driver.Bus, 0, Start, Hp: 9)],
            Crowd,
            DelayJudge: true
        ),
        new(
            16,
            [.. Across(1, Far), .. Across(3, Back), .. Across(5, Near), new(7, -5, 12)],
            [new(Driver.Bus, 0, Start, Hp: 9), new(Driver.Car, 4.6f, Start, Hp: 3)],
            [new(Walker.Pushing, -0.8f, 0.5f), new(Walker.Dog, 0.8f, 0.6f)],
            DelayJudge: true,
            FallingCrates: [(-4.5f, 5), (4.5f, 12)],
            SideRoads: [4.6f]
        ),
        // As before the car and the truck, the truck first and on the left now, while someone walks onto the road: seven
        // metres hold three short ropes from the centre posts but not two long ones, nor a long one and a short one.
        new(
            7,
            SplitRoad,
            [new(Driver.Truck, -Lane, Start, Hp: 6), new(Driver.Car, Lane, Start + 2, Hp: 3)],
            [.. Crowd, new(Walker.Walking, -4.5f, 1, 90)]
        ),
        // Both cars need two ropes each, and nine metres hold four short ropes from the centre posts but not two
        // long ones straight across the road.
        new(
            9,
            SplitRoad,
            [new(Driver.Car, -Lane, Start, Hp: 6), new(Driver.Car, Lane, Start + 2, Hp: 6)],
            [.. Crowd, new(Walker.Walking, 4.5f, 1, -90)],
            Chain: true
        ),
    ];

    /// <summary>Two stakes facing each other across the road, numbered from the left.</summary>
    private static StakePlan[] Across(int first, float z, bool dynamic = false) =>
        [new(first, -Side, z, dynamic), new(first + 1, Side, z, dynamic)];
}
