using Krin.Content.Flight;
using static Krin.MiniGames.PathDraw.Flight.FlightDefine;

namespace Krin.Content.DrawTheFlight;

/// <summary>
/// Twelve flights, each a little harder: first an open sky, then walls, saws, fire, clouds, bats and hammers; the late
/// ones hang flames over the flag, so that the rider must be flown in low rather than dropped from high.
/// </summary>
internal static class Levels
{
    private const float High = 5.0f;

    // A hammer hangs this far to the side, away from the balloon's start, so that its chain swings clear of the level
    // number at the top.
    private const float HammerOffCentre = 2.1f;

    public static readonly LevelPlan[] All =
    [
        new(
            (-1.6f, High),
            EFaceType.Right,
            [new GoalPiece(2.0f, -1.5f, 2.4f), new PoolPiece(EEnvironmentType.Water, 0, -5.2f, 9)]
        ),
        new(
            (-1.6f, High),
            EFaceType.Right,
            [
                new GoalPiece(2.2f, -2.5f, 2.2f),
                new WallPiece(0, -1.5f, 0.5f, 3.5f),
                new PoolPiece(EEnvironmentType.Water, 0, -5.2f, 9),
            ]
        ),
        new(
            (1.6f, High),
            EFaceType.Left,
            [
                new GoalPiece(-2.2f, -2.5f, 2.2f),
                new GearPiece(0.2f, 0.5f, 0.8f, 8),
                new PoolPiece(EEnvironmentType.Magma, 0, -5.2f, 9),
            ]
        ),
        new(
            (-1.6f, High),
            EFaceType.Right,
            [
                new GoalPiece(2.4f, -2.0f, 2.0f),
                new FirePiece(0.2f, -3.2f, 2.2f),
                new WallPiece(0.2f, 0.2f, 0.5f, 2.4f),
                new PoolPiece(EEnvironmentType.Water, 0, -5.2f, 9),
            ]
        ),
        new(
            (-1.6f, High),
            EFaceType.Right,
            [
                new GoalPiece(2.3f, -2.0f, 2.0f),
                new ZonePiece(0.2f, 2.3f, 2.6f, 2.2f),
                new PoolPiece(EEnvironmentType.Venom, 0, -5.2f, 9),
            ]
        ),
        new(
            (1.6f, High),
            EFaceType.Left,
            [
                new GoalPiece(-2.3f, -3.0f, 2.0f),
                new BatPiece(1.8f, 0.6f, -0.2f, 0.6f, 0.8f),
                new PoolPiece(EEnvironmentType.Water, 0, -5.2f, 9),
            ]
        ),
        new(
            (-1.6f, High),
            EFaceType.Right,
            [
                new GoalPiece(2.3f, -3.0f, 2.0f),
                new HammerPiece(HammerOffCentre, 6.0f, 3.2f, 35, 0.9f),
                new PoolPiece(EEnvironmentType.Magma, 0, -5.2f, 9),
            ]
        ),
        new(
            (-1.6f, High),
            EFaceType.Right,
            [
                new GoalPiece(2.4f, -3.0f, 1.8f),
                new SlidingWallPiece(0.4f, -3.5f, 0.5f, 2.0f, 0.4f, -0.8f, 0.8f),
                new GearPiece(-0.2f, 2.4f, 0.6f, 6),
                new PoolPiece(EEnvironmentType.Venom, 0, -5.2f, 9),
            ]
        ),
        new(
            (1.6f, High),
            EFaceType.Left,
            [
                new GoalPiece(-2.4f, -3.2f, 1.8f),
                new WallPiece(0.9f, -1.2f, 0.5f, 4.0f),
                new FirePiece(-0.6f, 1.6f, 1.6f),
                new PoolPiece(EEnvironmentType.Venom, 0, -5.2f, 9),
            ]
        ),
        new(
            (-1.6f, High),
            EFaceType.Right,
            [
                new GoalPiece(2.7f, -3.9f, 1.4f),
                new FirePiece(2.65f, 0.6f, 2.2f),
                new ZonePiece(-0.4f, 1.0f, 1.6f, 1.6f),
                new GearPiece(1.3f, 3.0f, 0.6f, 9),
                new BatPiece(-2.6f, -1.6f, -1.4f, -1.6f, 0.7f),
                new PoolPiece(EEnvironmentType.Water, 0, -5.2f, 9),
            ]
        ),
        new(
            (1.6f, High),
            EFaceType.Left,
            [
                new GoalPiece(-2.5f, -3.3f, 1.7f),
                new HammerPiece(-HammerOffCentre, 6.2f, 2.8f, 30, 1.0f),
                new FirePiece(0.6f, -3.6f, 2.0f),
                new ZonePiece(-1.0f, 1.8f, 1.4f, 1.4f),
                new PoolPiece(EEnvironmentType.Magma, 0, -5.2f, 9),
            ]
        ),
        // The last flight ends under a brazier hung over the flag: a rider dropped from high burns, and the way in is
        // low, between the bat and the saw, and under the flames.
        new(
            (-1.6f, High),
            EFaceType.Right,
            [
                new GoalPiece(2.7f, -3.9f, 1.6f),
                new FirePiece(2.55f, 0.5f, 2.4f),
                new GearPiece(1.6f, 2.8f, 0.6f, 10),
                new BatPiece(-2.8f, -1.6f, -1.2f, -1.6f, 0.8f),
                new WallPiece(-1.8f, 1.6f, 1.4f, 0.5f),
                new PoolPiece(EEnvironmentType.Magma, 0, -5.2f, 9),
            ]
        ),
    ];
}
