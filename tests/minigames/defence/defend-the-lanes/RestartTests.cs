/*
 * Brings an attempt to its special failure, restarts while the countdown is pending, and checks
 * that the new attempt is still undecided after that countdown's time. It then counts what could
 * be left over: pooled items in use, levels and navigation grids. Last it closes the game and
 * compares the physics layer rule with the one read at the start.
 */
using Krin.Engine.Physics;
using Krin.Testing.Games;
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

/// <summary>A restart plays the level afresh, and leaves nothing of the attempt before it behind.</summary>
public sealed class RestartTests : PlayTest
{
    private static ProgressMgr Flow => RuvGame.GetMgr<ProgressMgr>()!;
    private static ZovoDeruzirGameMgr Battle => RuvGame.GetMgr<ZovoDeruzirGameMgr>()!;

    [Fact]
    public void The_countdown_of_an_attempt_that_had_nothing_left_does_not_fail_the_next()
    {
        // Has to be read before the game starts, because the running game makes this layer ignore
        // itself, as is asserted further down.
        bool hostIgnores = World3D.IgnoresLayers(ZovoDeruzirString.AS_Force_Layer, ZovoDeruzirString.AS_Force_Layer);
        StartPlaying("defend-the-lanes", 4);
        StepUntil(() => Flow.state == ProgressMgr.Running);
        // Takes the energy away, so that the death message sent next finds nothing left to go on
        // with.
        RuvGame.GetMgr<DataMgr>()!.SettlementEnergy(false, 1000);
        MessageCenter.Current!.SendMessage(MessageType.ForceDie);
        Assert.True(Battle.SpecialFail);

        Flow.ResetLua();
        StepUntil(() => Flow.state == ProgressMgr.Running && Flow.inGameTiemr > 0);
        // One second longer than the countdown, so one left running from the first attempt would
        // have ended by now.
        StepSeconds(ZovoDeruzirGameMgr.FailCountdownSeconds + 1);

        Assert.Equal(ProgressMgr.Running, Flow.state);
        Assert.Null(Seat.Verdict);
        // Sounds come from the same pools and may rightly be playing, so they are taken off the
        // count of items in use.
        Assert.Equal(
            0,
            RuvGame.GetMgr<RuvPoolMgr>()!.prefabLookup.Values.Sum(pool => pool.CountUsedItems) - SoundsPlaying()
        );
        Assert.True(World3D.IgnoresLayers(ZovoDeruzirString.AS_Force_Layer, ZovoDeruzirString.AS_Force_Layer));
        Assert.Single(RuvGame.Instance!.Owner.GetComponentsInChildren<ZovoDeruzirLevel>());
        Assert.Single(Krin.Engine.Navigation.NavGrid.All);

        ZovoDeruzirEnter.Instance.Close();
        Step(3);
        Assert.Equal(
            hostIgnores,
            World3D.IgnoresLayers(ZovoDeruzirString.AS_Force_Layer, ZovoDeruzirString.AS_Force_Layer)
        );
    }

    /// <summary>
    /// Answers 0 while no sound pool has been made.
    /// </summary>
    private static int SoundsPlaying() =>
        RuvGame.GetMgr<RuvPoolMgr>()!.prefabLookup.TryGetValue(RuvSfxMgr.PoolName, out var sounds)
            ? sounds.CountUsedItems
            : 0;
}
