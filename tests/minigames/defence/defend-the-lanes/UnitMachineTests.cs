using Krin.Testing.Games;
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

/// <summary>A unit is idle once set up, fights through "attack", ends in "dead" when stopped, and refuses other triggers.</summary>
public sealed class UnitMachineTests : PlayTest
{
    [Fact]
    public void A_unit_passes_its_set_up_at_once_is_stopped_into_dead_and_warns_of_a_refused_trigger()
    {
        StartPlaying("defend-the-lanes", 4);
        var unit = new SceneObject("Unit").AddComponent<MeleeUnit>();
        unit.InitEnemy(new EnemyDataConfig { type = EnemyType.Melee, hp = 10 }, 1, 0);
        Assert.Equal(BaseUnit.IdleState, unit.unitFsm!.State);
        Assert.True(unit.isSetDone);

        unit.SafeTryFire(UnitTrigger.Clear);
        Assert.Equal(BaseUnit.IdleState, unit.unitFsm.State);
        Assert.Contains(Logged, entry => entry.Message == "Unit idle Goto clear error");

        unit.StopMove();
        Assert.Equal(BaseUnit.DeadState, unit.unitFsm.State);
        unit.Owner.Destroy();
    }
}
