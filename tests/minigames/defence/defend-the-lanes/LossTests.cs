using Krin.Engine.Physics;
using Krin.Testing.Games;
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

/// <summary>A loss tells the player why: the enemy that broke through, or nothing left to fight with.</summary>
public sealed class LossTests : PlayTest
{
    private static ProgressMgr Flow => RuvGame.GetMgr<ProgressMgr>()!;

    [Fact]
    public void An_enemy_that_reaches_the_line_loses_the_level_and_the_loss_says_so()
    {
        StartPlaying("defend-the-lanes", 4);
        new LanesPlayer(Pointer, () => IsDecided).Lose();
        Assert.False(AwaitVerdict().Won);
        Assert.Equal(ZovoDeruzirGameMgr.BrokeThroughText, Seat.LossReason);
    }

    [Fact]
    public void With_nothing_to_fight_with_and_nothing_to_buy_the_loss_says_so()
    {
        StartPlaying("defend-the-lanes", 4);
        StepUntil(() => Flow.state == ProgressMgr.Running);
        // The line lets enemies by, so that the countdown alone ends the level.
        RuvGame.Instance!.Owner.GetComponentInChildren<FailTrigger>()!.GetComponent<BoxCollider>()!.Enabled = false;
        RuvGame.GetMgr<DataMgr>()!.SettlementEnergy(false, 1000);
        MessageCenter.Current!.SendMessage(MessageType.ForceDie);
        Assert.False(AwaitVerdict().Won);
        Assert.Equal(ZovoDeruzirGameMgr.NothingLeftText, Seat.LossReason);
    }
}
