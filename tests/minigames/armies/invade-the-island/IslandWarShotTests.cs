/*
 * Checks how projectiles fly and land by firing them directly instead of waiting for a soldier to
 * attack. Each test opens the beach, takes a shooter that stays out of the battle and hands it to
 * Launch, which copies the shot that the shooter's class carries and fires it. The test then steps
 * frames and compares positions, health and speed with values from the table rows.
 */
using IslandWar;
using Krin.Engine.Motion;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>The shots of the ranged kinds: how they fly, and whom they hurt where they land.</summary>
public sealed class IslandWarShotTests : IslandWarTest
{
    private const int Infantry = 101,
        Archer = 601,
        Hunter = 701,
        FireMage = 801,
        IceMan = 901;

    private static readonly Vector3 West = new(-20, 0, 0);

    [Theory]
    [InlineData(Archer, true)]
    [InlineData(Hunter, false)]
    public void An_arrow_rises_steeply_and_drops_a_bullet_flies_straight_and_either_takes_the_attack_from_its_target(
        int shooter,
        bool rises
    )
    {
        OpenBeach();
        var camp = Building(West + new Vector3(12, 0, 0));
        var from = (RangedSolider)Soldier(shooter, ECampType.Player, West, fights: false);
        var start = West + Vector3.Up;

        var shot = Launch(from, camp, start, camp.Position);
        var peak = start.Y;
        // The variable is not reassigned, so it compares equal to null when the engine has
        // destroyed the shot. The peak is read before that test, while the shot still has a
        // position.
        StepUntil(
            () =>
            {
                if (shot != null)
                    peak = MathF.Max(peak, shot.Transform.Position.Y);
                return shot == null;
            },
            seconds: 5
        );

        Assert.Equal(rises, peak > start.Y + 10);
        // A building loses the whole attack value, whereas a soldier's defence is taken off first.
        Assert.Equal(World.Row.MilitarycampHp - from.AtkVal, camp.Hp);
    }

    [Fact]
    public void An_arrow_streaks_behind_it_from_its_launch_only_and_a_cleared_one_stops_without_a_hit()
    {
        OpenBeach();
        var camp = Building(West + new Vector3(12, 0, 0));
        var archer = (RangedSolider)Soldier(Archer, ECampType.Player, West, fights: false);
        var arrow = (ArrowFire)Launch(archer, camp, West + Vector3.Up, camp.Position);
        var trail = Assert.Single(arrow.Trails);
        Step(10);
        Assert.InRange(trail.PositionCount, 2, 100);

        // This point lies far off the flight, which runs from X -20 to -8. If Fire kept the old
        // trail, the check on X would meet the 500.
        trail.AddPosition(new Vector3(500, 0, 0));
        arrow.Fire(archer, camp, West + Vector3.Up, camp.Position);
        Step();
        Assert.All(Enumerable.Range(0, trail.PositionCount), i => Assert.True(trail.GetPosition(i).X < 0));

        arrow.Clear();
        var stoppedAt = arrow.Transform.Position;
        StepSeconds(2);
        Assert.Equal((stoppedAt, World.Row.MilitarycampHp), (arrow.Transform.Position, camp.Hp));
    }

    [Theory]
    [InlineData(FireMage, 0)]
    [InlineData(IceMan, 40)]
    public void A_ball_bursts_on_the_soldiers_within_its_splash_of_where_it_lands_and_an_ice_ball_slows_their_walk_and_animation_for_3_s(
        int caster,
        int slow
    )
    {
        OpenBeach();
        var mage = (RangedSolider)Soldier(caster, ECampType.Enemy, West + new Vector3(0, 0, -10), fights: false);
        // The two soldiers stand 2.5 and 4 from the landing point, on either side of the splash's
        // edge. The ball names the near one as its target but is aimed at West, so distances count
        // from there.
        var near = Soldier(Infantry, ECampType.Player, West + new Vector3(2.5f, 0, 0));
        var far = Soldier(Infantry, ECampType.Player, West + new Vector3(-4, 0, 0));
        var row = StaticPool.Solider(Infantry)!;
        Step(10);

        var ball = Launch(mage, near, mage.Position + Vector3.Up, West);
        StepUntil(() => ball == null, seconds: 5);

        Assert.Equal((row.Hp - (mage.AtkVal - row.Defence), row.Hp), (near.Hp, far.Hp));
        // A slow of 40 leaves 1 - 40 / 100 = 0.6 of the speed, and a slow of 0 leaves it whole.
        Assert.Equal(row.WalkSpeed * (1 - slow / 100f), near.MoveAgent!.Speed, 0.001f);
        Assert.Equal(1 - slow / 100f, near.GetComponent<Animator>()!.Speed, 0.001f);
        Assert.Equal(row.WalkSpeed, far.MoveAgent!.Speed);
        StepSeconds(3.1f);
        Assert.Equal((row.WalkSpeed, 1f), (near.MoveAgent.Speed, near.GetComponent<Animator>()!.Speed));
    }

    private static Projectile Launch(RangedSolider from, IBattleUnit target, Vector3 start, Vector3 aim)
    {
        // The last arm casts, so a ranged kind without an arm of its own fails here with an
        // InvalidCastException.
        var template = from switch
        {
            IslandWar.Archer archer => archer.mArrowRes,
            IslandWar.Hunter hunter => hunter.mBulletRes,
            IslandWar.FireMage mage => mage.mBallRes,
            _ => ((IslandWar.IceMan)from).mBallRes,
        };
        var shot = template!.Instantiate(World.BattleMgr.Transform).GetComponent<Projectile>()!;
        shot.Fire(from, target, start, aim);
        return shot;
    }
}
