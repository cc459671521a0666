/*
 * Checks how the camera follower reacts to the player's units in a running level. Each test starts
 * the level, then works on the follower and the battle's unit list through the game's managers, so
 * both helpers are usable only once play has started.
 */
using Krin.Testing.Games;
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

/// <summary>The follower carries the camera after the player's units, and stands still when there are none.</summary>
public sealed class CameraTests : PlayTest
{
    private static CameraFollower Follower => RuvGame.GetMgr<CameraMgr>()!.cameraFollower!;
    private static ZovoDeruzirGameMgr Battle => RuvGame.GetMgr<ZovoDeruzirGameMgr>()!;

    [Fact]
    public void Without_force_units_the_follower_keeps_its_place_and_with_them_it_moves_towards_their_depth()
    {
        StartPlaying("defend-the-lanes", 1);
        var place = Follower.Transform.Position;
        Follower.SetTarget(RuvGame.Instance!.Owner);
        // Running is switched on by hand, so the thirty still frames that follow come from the
        // empty list and not from a follower at rest.
        Follower.isRunning = true;
        Assert.Empty(Battle.forceList);
        Assert.Null(Follower.GetZPos());
        Step(30);
        Assert.Equal(place, Follower.Transform.Position);

        var units = new[] { 2f, 4f }.Select(depth => Unit(depth)).ToList();
        Battle.forceList.AddRange(units);
        // The depths 2 and 4 sum to 6, and the follower aims at that sum over 2.6, about 2.308,
        // not at their mean of 3.
        Assert.Equal(6 / 2.6f, Follower.GetZPos()!.Value, 3);
        Step(30);
        Assert.True(float.IsFinite(Follower.Transform.Position.Z));
        Assert.NotEqual(place.Z, Follower.Transform.Position.Z);
        Assert.Equal(place.X, Follower.Transform.Position.X);
    }

    [Fact]
    public void Setting_no_target_switches_the_follower_off_and_moves_nothing()
    {
        StartPlaying("defend-the-lanes", 1);
        var place = Follower.Transform.Position;
        Follower.SetTarget(null);
        Assert.False(Follower.Enabled);
        Assert.Equal(place, Follower.Transform.Position);
    }

    private static BaseUnit Unit(float depth)
    {
        var unit = new SceneObject("Unit").AddComponent<MeleeUnit>();
        unit.Transform.Position = new Vector3(0, 0, depth);
        return unit;
    }
}
