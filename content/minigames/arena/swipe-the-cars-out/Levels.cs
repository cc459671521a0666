using Krin.Content.DragTheCarsOut;
using QdCarPark;

namespace Krin.Content.SwipeTheCarsOut;

/// <summary>
/// The level database: a first lot made by hand for the lesson, then lots filled from seeds by the car-park level
/// maker, whose solver proves that every one can be emptied, growing in size, cars and rounds, and from the fifth
/// on mostly with barriers that rise and sink across the ways out.
/// </summary>
internal static class Levels
{
    public const int CarKind = 0;
    public const int BarrelKind = 0;
    private const int ShutFirst = BarrierTimetable.ShutFirst;
    private const int OpenFirst = BarrierTimetable.OpenFirst;

    /// <summary>The lots as planned, the first at index 0; the solver and the test player read these.</summary>
    public static IReadOnlyList<Lot> Lots { get; } =
    [
        new(
            new LevelPlan(
                4,
                5,
                [new CarPlan(0, 1, Facing.Up), new CarPlan(1, 2, Facing.Right), new CarPlan(3, 1, Facing.Up)]
            )
        ),
        new(LevelMaker.Make(4, 5, 4, 2, 101, [])),
        new(LevelMaker.Make(4, 6, 5, 2, 102, [])),
        new(LevelMaker.Make(5, 6, 6, 3, 103, [], (2, 2))),
        BarrierPlacer.Place(LevelMaker.Make(5, 6, 7, 3, 104, []), ShutFirst, OpenFirst),
        BarrierPlacer.Place(LevelMaker.Make(5, 7, 8, 3, 105, [], (0, 3)), ShutFirst),
        new(LevelMaker.Make(6, 7, 9, 3, 106, [])),
        BarrierPlacer.Place(LevelMaker.Make(6, 7, 10, 4, 107, [], (3, 3)), ShutFirst, OpenFirst),
        BarrierPlacer.Place(LevelMaker.Make(6, 8, 11, 4, 108, [], (1, 2), (4, 5)), OpenFirst),
        BarrierPlacer.Place(LevelMaker.Make(6, 8, 12, 4, 109, []), ShutFirst, OpenFirst, ShutFirst),
        BarrierPlacer.Place(LevelMaker.Make(7, 8, 13, 4, 110, [], (3, 4)), ShutFirst, OpenFirst),
        BarrierPlacer.Place(LevelMaker.Make(7, 9, 14, 5, 111, [], (0, 0), (6, 8)), ShutFirst, OpenFirst, ShutFirst),
    ];

    public static IReadOnlyList<LevelPlan> Plans { get; } = [.. Lots.Select(lot => lot.Plan)];

    /// <summary>The first lot's lesson: swipe the left car up, then the one boxed in between out to the right.</summary>
    public static TutorialDatabase Tutorials { get; } =
        new()
        {
            tutorials =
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
            ],
        };

    public static LevelDatabase Database =>
        new()
        {
            levels = [.. Lots.Select(ToLevel)],
            movableObjects = [new MovableObject { index = CarKind, size = new DuoInt(1, 2) }],
            // The barrel, then the barrier that starts shut and the one that starts open: one cell each.
            obstacles =
            [
                new Obstacle { size = new DuoInt(1, 1) },
                new() { size = new(1, 1) },
                new() { size = new(1, 1) },
            ],
        };

    /// <summary>A lot's cars, cones and barriers as the database keeps them: a cell is the pivot its angle turns about.</summary>
    public static Level ToLevel(Lot lot) =>
        new()
        {
            size = new DuoInt(lot.Plan.Columns, lot.Plan.Rows),
            movableObjects = [.. lot.Plan.Cars.Select(ToCar)],
            obstacles =
            [
                .. lot.Plan.Cones.Select(cone => new ObstacleData
                {
                    obstacle = BarrelKind,
                    position = new DuoInt(cone.Column, cone.Row),
                }),
                .. lot.Barriers.Select(barrier => new ObstacleData
                {
                    obstacle = barrier.Kind,
                    position = new DuoInt(barrier.Cell.Column, barrier.Cell.Row),
                    angle = barrier.Angle,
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
