using Krin.Content.Flight;
using static Krin.MiniGames.PathDraw.Flight.FlightDefine;

namespace Krin.Content.FlyThePassenger;

/// <summary>
/// Thirteen flights, each a little harder: every hazard first alone, with each of the five passengers, then two
/// and three together. From the seventh on a saw stands across the straight way from the ring to the flag.
/// </summary>
internal static class Levels
{
    private const float High = 5.0f;
    private const float Bottom = -5.2f;
    private const float Across = 9;

    // A hammer hangs this far to the side, so that its chain swings clear of the level number at the top.
    private const float HammerOffCentre = 2.1f;

    private static readonly Xy FromLeft = (-1.6f, High);
    private static readonly Xy FromRight = (1.6f, High);

    public static readonly LevelPlan[] All =
    [
        new(
            FromLeft,
            EFaceType.Right,
            [new GoalPiece(2.0f, -1.8f, 2.6f), Sea(EEnvironmentType.Water)],
            ERoleType.Female
        ),
        new(
            FromRight,
            EFaceType.Left,
            [new GoalPiece(-2.2f, -2.5f, 2.2f), new WallPiece(0, -1.2f, 0.5f, 3.4f), Sea(EEnvironmentType.Water)],
            ERoleType.Male
        ),
        new(
            FromLeft,
            EFaceType.Right,
            [new GoalPiece(2.3f, -2.0f, 2.0f), new FirePiece(-0.2f, -3.3f, 2.4f), Sea(EEnvironmentType.Venom)],
            ERoleType.HatFemale
        ),
        new(
            FromRight,
            EFaceType.Left,
            [new GoalPiece(-2.3f, -2.6f, 2.0f), new GearPiece(-0.2f, 0.6f, 0.8f, 7), Sea(EEnvironmentType.Water)],
            ERoleType.SwimMale
        ),
        new(
            FromLeft,
            EFaceType.Right,
            [new GoalPiece(2.3f, -2.2f, 2.0f), new ZonePiece(0, 2.2f, 2.4f, 2.0f), Sea(EEnvironmentType.Magma)],
            ERoleType.SuitMale
        ),
        new(
            FromLeft,
            EFaceType.Right,
            [
                new GoalPiece(2.3f, -3.0f, 2.0f),
                new BatPiece(-1.8f, 0.4f, 0.4f, 0.4f, 0.8f),
                Sea(EEnvironmentType.Venom),
            ],
            ERoleType.Female
        ),
        new(
            FromRight,
            EFaceType.Left,
            [
                new GoalPiece(-2.3f, -3.0f, 2.0f),
                new HammerPiece(-HammerOffCentre, 6.4f, 2.6f, 30, 0.9f),
                // On the straight way to the flag: the flight goes down first, then across under the saw.
                new GearPiece(-0.4f, 1.3f, 0.6f, 7),
                Sea(EEnvironmentType.Water),
            ],
            ERoleType.Male
        ),
        new(
            FromRight,
            EFaceType.Left,
            [
                new GoalPiece(-2.4f, -3.0f, 1.8f),
                new SlidingWallPiece(-0.4f, -3.5f, 0.5f, 2.0f, -0.4f, -0.8f, 0.8f),
                new GearPiece(0.2f, 2.2f, 0.6f, 6),
                Sea(EEnvironmentType.Magma),
            ],
            ERoleType.HatFemale
        ),
        new(
            FromLeft,
            EFaceType.Right,
            [
                new GoalPiece(2.4f, -3.2f, 1.8f),
                new WallPiece(-0.9f, -1.2f, 0.5f, 4.0f),
                new FirePiece(0.6f, 1.6f, 1.6f),
                Sea(EEnvironmentType.Water),
            ],
            ERoleType.SwimMale
        ),
        new(
            FromRight,
            EFaceType.Left,
            [
                new GoalPiece(-2.4f, -3.2f, 1.8f),
                new ZonePiece(0.4f, 1.0f, 1.6f, 1.6f),
                // On the straight way to the flag, so the flight goes over the cloud and the saw, then down.
                new GearPiece(-1.3f, -0.5f, 0.6f, 9),
                new BatPiece(2.6f, -1.6f, -0.2f, -1.6f, 0.7f),
                Sea(EEnvironmentType.Venom),
            ],
            ERoleType.SuitMale
        ),
        new(
            FromLeft,
            EFaceType.Right,
            [
                new GoalPiece(2.5f, -3.3f, 1.7f),
                new HammerPiece(HammerOffCentre, 6.4f, 2.6f, 30, 1.0f),
                new FirePiece(-0.6f, -3.6f, 2.0f),
                new ZonePiece(1.0f, 1.8f, 1.4f, 1.4f),
                // Beside the cloud, on the straight way to the flag: the flight goes down first, then across under both.
                new GearPiece(-0.25f, 1.4f, 0.55f, 8),
                Sea(EEnvironmentType.Magma),
            ],
            ERoleType.Female
        ),
        new(
            FromRight,
            EFaceType.Left,
            [
                new GoalPiece(-2.6f, -3.4f, 1.6f),
                new WallPiece(0.4f, -2.6f, 0.5f, 2.4f),
                new GearPiece(-0.9f, 1.6f, 0.6f, 10),
                new BatPiece(2.8f, -0.2f, 0.6f, -0.2f, 0.8f),
                new ZonePiece(-2.0f, 3.8f, 1.2f, 1.2f),
                Sea(EEnvironmentType.Water),
            ],
            ERoleType.Male
        ),
        new(
            FromRight,
            EFaceType.Left,
            [
                new GoalPiece(-2.6f, -3.4f, 1.6f),
                new FirePiece(0.9f, -3.7f, 2.2f),
                new SlidingWallPiece(-0.6f, -4.2f, 0.5f, 1.8f, -0.6f, -2.6f, 0.7f),
                new BatPiece(3.0f, -0.8f, 1.2f, -0.8f, 0.9f),
                // Across the straight way from the ring to the flag: the flight goes over it and then down.
                new GearPiece(-0.7f, 0.3f, 0.6f, 11),
                Sea(EEnvironmentType.Venom),
            ],
            ERoleType.SuitMale
        ),
    ];

    /// <summary>The deadly pool along the bottom of every level.</summary>
    private static PoolPiece Sea(EEnvironmentType kind) => new(kind, 0, Bottom, Across);
}
