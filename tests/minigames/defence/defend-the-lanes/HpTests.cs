/*
 * Checks the hit point counter alone, with a total of 10 and a count of deaths.
 */
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

public sealed class HpTests
{
    [Fact]
    public void Hit_points_stop_at_zero_where_each_settling_runs_the_death_and_a_heal_past_the_total_is_refused()
    {
        var hp = new HPController();
        int deaths = 0;
        hp.InitHp(10);
        hp.dieAction += () => deaths++;

        hp.HpDamage(4);
        // From 6, healing 5 would make 11, so it is refused whole instead of being capped at 10.
        hp.HpIncrease(5);
        Assert.Equal(6, hp.CurrentHp);
        hp.HpIncrease(4);
        Assert.True(hp.isFull());

        hp.HpDamage(25);
        hp.HpDamage(1);
        Assert.Equal((0f, 2), (hp.CurrentHp, deaths));
    }
}
