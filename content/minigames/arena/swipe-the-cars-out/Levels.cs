using Krin.Content.DragTheCarsOut;
using QdCarPark;

namespace Krin.Content.SwipeTheCarsOut;

/// <summary>
/// The level database: a first lot made by hand for the lesson, then lots filled from seeds by the car-park level
/// maker, whose solver proves that every one can be emptied, growing in size, cars and rounds.
/// </summary>
internal static class Levels
{
    public const int CarKind = 0;
    public const int BarrelKind = 0;

    /// <summary>The lots as plans, the first at index 0; the solver reads these.</summary>
    public static IReadOnlyList<LevelPlan> Plans { get; } =
    [
        new(4, 5, [new CarPlan(0, 1, Facing.Up), new CarPlan(1, 2, Facing.Right), new CarPlan(3, 1, Facing.Up)]),
        LevelMaker.Make(4, 5, 4, 2, 101, []),
        LevelMaker.Make(4, 6, 5, 2, 102, []),
        LevelMaker.Make(5, 6, 6, 3, 103, [], (2, 2)),
        LevelMaker.Make(5, 6, 7, 3, 104, []),
        LevelMaker.Make(5, 7, 8, 3, 105, [], (0, 3)),
        LevelMaker.Make(6, 7, 9, 3, 106, []),
        LevelMaker.Make(6, 7, 10, 4, 107, [], (3, 3)),
        LevelMaker.Make(6, 8, 11, 4, 108, [], (1, 2), (4, 5)),
        LevelMaker.Make(6, 8, 12, 4, 109, []),
        LevelMaker.Make(7, 8, 13, 4, 110, [], (3, 4)),
        LevelMaker.Make(7, 9, 14, 5, 111, [], (0, 0), (6, 8)),
    ];

    /// <summary>The first lot's lesson: swipe the left car up, then the one boxed in between out to the right.</summary>
    public static List<TutorialInfo> Tutorials { get; } =
    [
        new()
        {
            level = 0,
            steps =
            [
                new() { carId = 0, direction = SwipeDirection.Top },
                new() { carId = 1, direction = SwipeDirection.Left },
            ],
        },
    ];

    public static LevelDatabase Database =>
        new()
        {
            levels = [.. Plans.Select(ToLevel)],
            movableObjects = [new MovableObject { index = CarKind, size = new DuoInt(1, 2) }],
            obstacles = [new Obstacle { size = new DuoInt(1, 1) }],
        };

    /// <summary>A plan's cars and cones as the database keeps them: a cell is the pivot its angle turns about.</summary>
    public static Level ToLevel(LevelPlan plan) =>
        new()
        {
            size = new DuoInt(plan.Columns, plan.Rows),
            movableObjects = [.. plan.Cars.Select(ToCar)],
            obstacles =
            [
                .. plan.Cones.Select(cone => new ObstacleData
                {
                    obstacle = BarrelKind,
                    position = new DuoInt(cone.Column, cone.Row),
                }),
            ],
        };

    private static MovableObjectData ToCar(CarPlan car) =>
        new()
        {
            movableObject = CarKind,
            angle = (int)car.Facing,
            position = car.Facing switch
            {
                Facing.Down => new DuoInt(car.Column, car.Row + 1),
                Facing.Right => new DuoInt(car.Column + 1, car.Row),
                _ => new DuoInt(car.Column, car.Row),
            },
        };
}
