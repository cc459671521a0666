using Dadoveridoz;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests.EatTheSmallerBlobs;

/// <summary>
/// The battle view shows a person a rival before it can come for the jelly: every way round the head, the screen
/// reaches past the warning distance of the keenest rival by the ground that the fastest blob covers in a second, the
/// time a person takes to see it and turn away.
/// </summary>
public sealed class BlobCameraTests : BlobGameTest
{
    private const float ReactionSeconds = 1;
    private const int Ways = 16;

    [Fact]
    public void A_rival_that_may_come_for_the_jelly_is_in_sight_a_second_before_it_can()
    {
        Battle();
        var rig = Scenes.Find<CameraFollow>()!;
        // The swing into the battle view ends with the eye at the battle distance.
        StepUntil(
            () => MathF.Abs(rig.mAngleTrans!.LocalPosition.Length() - rig.mBattleFollowDistance) < 0.01f,
            seconds: 5
        );
        float needed = KeenestWarning() + FastestSpeed() * ReactionSeconds;

        var tooShort = Enumerable
            .Range(0, Ways)
            .Select(way => MathF.Tau * way / Ways)
            .Select(angle =>
                (Degrees: angle * 180 / MathF.PI, Reach: Reach(new Vector2(MathF.Cos(angle), MathF.Sin(angle))))
            )
            .Where(way => way.Reach < needed)
            .ToList();
        Assert.True(
            tooShort.Count == 0,
            $"a rival must be seen {needed:0.0} away, but the screen reaches only so far in some ways: {string.Join(", ", tooShort.Select(way => $"{way.Degrees:0}° {way.Reach:0.0}"))}"
        );
    }

    /// <summary>How far from the head the screen reaches along a way on the floor.</summary>
    private static float Reach(Vector2 way)
    {
        var camera = Scenes.Find<CameraFollow>()!.mMainCamera!;
        var head = Me.HeadPosition;
        float reach = 0;
        while (reach < 100 && OnScreen(Pointer.PixelOf(camera, head + new Vector3(way.X, way.Y, 0) * (reach + 0.1f))))
            reach += 0.1f;
        return reach;
    }

    private static bool OnScreen(Vector2 pixel) => pixel.X is >= 0 and <= 720 && pixel.Y is >= 0 and <= 1280;

    private static float KeenestWarning() => StaticPool.Get<RobotStatic>().m_datas.Max(row => row.Param4);

    private static float FastestSpeed() =>
        StaticPool.Setting(1).Param1 * StaticPool.GetRateListByType(ERateType.Speed).Max(band => band.Rate) / 100f;
}
