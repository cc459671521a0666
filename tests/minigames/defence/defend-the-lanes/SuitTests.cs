/*
 * Reads the animator value that UnitSetMoveSpeed feeds for an enemy on its way, then stops the
 * enemy and reads it again. The second test looks up the shield and the muzzle on the templates
 * held by UnitMgr, without setting a unit on the field.
 */
using DezeveRera.ZovoDeruzir.Unit;
using Krin.Testing.Games;
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

/// <summary>A walking unit's model walks at the pace the unit really goes; the suit knows its muzzle and its shield.</summary>
public sealed class SuitTests : PlayTest
{
    private static ZovoDeruzirGameMgr Battle => RuvGame.GetMgr<ZovoDeruzirGameMgr>()!;

    [Fact]
    public void A_walking_enemy_feeds_its_pace_to_the_walk_and_a_standing_one_none()
    {
        StartPlaying("defend-the-lanes", 4);
        StepUntil(() => Battle.enemyList.Any(enemy => enemy.state == UnitState.Move), 20, "an enemy on its way");
        Step(30);
        // Picked after the thirty frames, since the enemy that ended the wait may no longer be
        // moving by then.
        var walker = Battle.enemyList.First(enemy => enemy.state == UnitState.Move);
        var feed = walker.GetComponent<UnitSetMoveSpeed>()!;
        Assert.InRange(feed.anim!.GetFloat(feed.floatName), 0.2f, 1);

        walker.StopMove();
        StepSeconds(2);
        // Two seconds are given for the value to sink, and a small remainder of up to 0.05 is
        // accepted.
        Assert.InRange(feed.anim.GetFloat(feed.floatName), 0, 0.05f);
    }

    [Fact]
    public void The_suit_holds_the_muzzle_and_the_shield_in_hand()
    {
        StartPlaying("defend-the-lanes", 4);
        var units = RuvGame.GetMgr<UnitMgr>()!.templates;
        var shieldSuit = units[UnitSkillType.Shield.ToString()].GetComponent<UnitSuit>()!;
        Assert.Equal("ShieldCut", shieldSuit.GetHandleShield()!.Name);
        var gunSuit = units[UnitSkillType.Sniper.ToString()].GetComponent<UnitSuit>()!;
        Assert.True(gunSuit.GetFirePos(0).Y > 0.5f);
    }
}
