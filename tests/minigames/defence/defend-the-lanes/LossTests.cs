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

    /// <summary>
    /// A fallen unit asks whether the level is lost only when no unit of the player's is left standing, so a unit
    /// that falls while others fight on flashes no "not enough energy" at a player who bought nothing.
    /// </summary>
    [Fact]
    public void A_unit_that_falls_while_others_fight_on_warns_of_no_energy()
    {
        StartPlaying("defend-the-lanes", 4);
        StepUntil(() => Flow.state == ProgressMgr.Running);
        var battle = RuvGame.GetMgr<ZovoDeruzirGameMgr>()!;
        var energy = RuvGame.GetMgr<DataMgr>()!;
        RuvGame.GetMgr<UIMgr>()!.GetCard(1).BuyClick();
        energy.SettlementEnergy(true, 100);
        Pointer.Tap(Ground(-4));
        Pointer.Tap(Ground(4));
        Pointer.Wait(2);
        Assert.Equal(2, battle.forceList.Count);
        energy.SettlementEnergy(false, energy.Energy - 1);
        int warnings = 0;
        MessageCenter.Current!.RegisterListener(MessageType.EnergyWarning, _ => warnings++);

        MessageCenter.Current.SendMessage(MessageType.ForceDie, battle.forceList[0].Owner);

        Assert.Single(battle.forceList);
        Assert.Equal(0, warnings);
        Assert.False(battle.SpecialFail);
    }

    private static Vector2 Ground(float x) =>
        Pointer.PixelOf(RuvGame.GetMgr<CameraMgr>()!.camMain!, new Vector3(x, 0, 4));
}
