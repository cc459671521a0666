using static DozeRaroraz.GameDefine;
using static Krin.Content.DrawTheFlight.Hazards;

namespace Krin.Content.DrawTheFlight;

/// <summary>Twelve flights, each a little harder: first an open sky, then walls, saws, fire, clouds, bats and hammers.</summary>
internal static class Levels
{
    private const float High = 5.0f;

    public static readonly LevelPlan[] All =
    [
        new((-1.6f, High), EFaceType.Right, [Goal(2.0f, -1.5f, 2.4f), Pool(EEnvironmentType.Water, 0, -5.2f, 9)]),
        new(
            (-1.6f, High),
            EFaceType.Right,
            [Goal(2.2f, -2.5f, 2.2f), Wall(0, -1.5f, 0.5f, 3.5f), Pool(EEnvironmentType.Water, 0, -5.2f, 9)]
        ),
        new(
            (1.6f, High),
            EFaceType.Left,
            [Goal(-2.2f, -2.5f, 2.2f), Gear(0.2f, 0.5f, 0.8f, 8), Pool(EEnvironmentType.Magma, 0, -5.2f, 9)]
        ),
        new(
            (-1.6f, High),
            EFaceType.Right,
            [
                Goal(2.4f, -2.0f, 2.0f),
                Fire(0.2f, -3.2f, 2.2f),
                Wall(0.2f, 0.2f, 0.5f, 2.4f),
                Pool(EEnvironmentType.Water, 0, -5.2f, 9),
            ]
        ),
        new(
            (-1.6f, High),
            EFaceType.Right,
            [Goal(2.3f, -2.0f, 2.0f), NoDrawZone(0.2f, 2.3f, 2.6f, 2.2f), Pool(EEnvironmentType.Venom, 0, -5.2f, 9)]
        ),
        new(
            (1.6f, High),
            EFaceType.Left,
            [Goal(-2.3f, -3.0f, 2.0f), Bat(1.8f, 0.6f, -0.2f, 0.6f, 0.8f), Pool(EEnvironmentType.Water, 0, -5.2f, 9)]
        ),
        new(
            (-1.6f, High),
            EFaceType.Right,
            [Goal(2.3f, -3.0f, 2.0f), Hammer(0.6f, 6.0f, 3.2f, 35, 0.9f), Pool(EEnvironmentType.Magma, 0, -5.2f, 9)]
        ),
        new(
            (-1.6f, High),
            EFaceType.Right,
            [
                Goal(2.4f, -3.0f, 1.8f),
                SlidingWall(0.4f, -3.5f, 0.5f, 2.0f, 0.4f, -0.8f, 0.8f),
                Gear(-0.2f, 2.4f, 0.6f, 6),
                Pool(EEnvironmentType.Venom, 0, -5.2f, 9),
            ]
        ),
        new(
            (1.6f, High),
            EFaceType.Left,
            [
                Goal(-2.4f, -3.2f, 1.8f),
                Wall(0.9f, -1.2f, 0.5f, 4.0f),
                Fire(-0.6f, 1.6f, 1.6f),
                Pool(EEnvironmentType.Venom, 0, -5.2f, 9),
            ]
        ),
        new(
            (-1.6f, High),
            EFaceType.Right,
            [
                Goal(2.4f, -3.2f, 1.8f),
                NoDrawZone(-0.4f, 1.0f, 1.6f, 1.6f),
                Gear(1.3f, 3.0f, 0.6f, 9),
                Bat(-2.6f, -1.6f, 0.2f, -1.6f, 0.7f),
                Pool(EEnvironmentType.Water, 0, -5.2f, 9),
            ]
        ),
        new(
            (1.6f, High),
            EFaceType.Left,
            [
                Goal(-2.5f, -3.3f, 1.7f),
                Hammer(0.9f, 6.2f, 2.8f, 30, 1.0f),
                Fire(0.6f, -3.6f, 2.0f),
                NoDrawZone(-1.0f, 1.8f, 1.4f, 1.4f),
                Pool(EEnvironmentType.Magma, 0, -5.2f, 9),
            ]
        ),
        new(
            (-1.6f, High),
            EFaceType.Right,
            [
                Goal(2.6f, -3.4f, 1.6f),
                Wall(-0.4f, -2.6f, 0.5f, 2.4f),
                Gear(0.9f, 1.6f, 0.6f, 10),
                Bat(-2.8f, -0.2f, -0.6f, -0.2f, 0.8f),
                NoDrawZone(2.0f, 3.8f, 1.2f, 1.2f),
                Pool(EEnvironmentType.Magma, 0, -5.2f, 9),
            ]
        ),
    ];

    public static Template Build(int number)
    {
        var plan = All[number - 1];
        var guide = Guide().At(plan.Start.X, plan.Start.Y, 0);
        var level = new LevelBehaviour
        {
            mStartPos = new Vector3(plan.Start.X, plan.Start.Y, 0),
            mFaceType = plan.Face,
            mGuideObj = guide,
        };
        return new Template($"Level{number}").With(level).WithChildren([guide, .. plan.Pieces]);
    }
}

/// <summary>Where a level's path begins, which way the rider faces, and what stands in the sky.</summary>
internal sealed record LevelPlan(Xy Start, EFaceType Face, Template[] Pieces);
