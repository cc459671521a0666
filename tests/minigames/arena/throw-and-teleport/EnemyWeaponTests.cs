/*
 * Launches foes' weapons without a thrower, or takes them from a foe, and follows them to a hit, a
 * break or their removal. Launch places a weapon before it starts the attack, and the tests then
 * step time or call a weapon's method directly to single out one effect. Flights that should meet
 * nothing start high above the origin, with no ledge laid.
 */
using DeduzoviRodudi;
using Krin.Content.ThrowAndTeleport;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>What the foes throw and fire: flights, breaks, blasts, and shots that miss.</summary>
public sealed class EnemyWeaponTests : EngineTest
{
    public EnemyWeaponTests() => Arena.Open();

    private static T Launch<T>(Template template, Vector2 at, Vector3 direction, Transform? target = null)
        where T : EnemyWeaponBase
    {
        // The template must carry a T at its root; without one the next line throws.
        var weapon = template.Instantiate().GetComponent<T>()!;
        weapon.Transform.Position = at.WithZ(0);
        weapon.WeaponAttack(direction, target);
        return weapon;
    }

    [Fact]
    public void A_knife_that_meets_nothing_is_cleared_away_rather_than_flying_on_for_ever()
    {
        var knife = Launch<EnemyKnife>(Shots.Of(ShotKind.Knife), new(0, 50), Vector3.UnitX);
        Step(2);
        Assert.True(knife.rig!.Velocity.X > 3.9f);
        // The limit is bracketed: one second before it the knife must still exist, and half a
        // second after it must be gone.
        StepSeconds(EnemyWeaponBase.MissedShotSeconds - 1);
        Assert.True(knife.IsAlive);
        StepSeconds(1.5f);
        Assert.False(knife.IsAlive);
    }

    [Fact]
    public void A_knife_kills_the_player_it_meets_flies_on_and_breaks_once_on_the_scene()
    {
        Arena.Ledge(6, 1, 2);
        var player = Arena.Player(3, 0.5f);
        var knife = Launch<EnemyKnife>(Shots.Of(ShotKind.Knife), new(0, 0.5f), Vector3.UnitX);
        StepUntil(() => player.playerDie, 2);
        // Meeting the player must not break the knife; only the ledge further along its path does.
        Assert.False(knife.isDestory);
        StepUntil(() => knife.isDestory, 3);
        Assert.False(knife.Transform.GetChild(0).Owner.IsActive);
        Assert.True(knife.Transform.GetChild(1).Owner.IsActive);
        Assert.All(knife.allRigs, piece => Assert.False(piece.IsKinematic));
        // A second break of a broken knife must neither throw nor hold up its removal beyond the
        // 0.1 second margin.
        knife.DestroyWeapon();
        StepSeconds(BreakingWeapon.RemovedAfter + 0.1f);
        Assert.False(knife.IsAlive);
    }

    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(2.5f, false)]
    public void A_missile_explodes_where_it_breaks_and_kills_only_a_player_whose_limbs_are_in_reach(
        float gap,
        bool dies
    )
    {
        var player = Arena.Player(0, 5 + gap);
        var missile = Launch<EnemyMissile>(Shots.Missile(), new(0, 5), Vector3.UnitX);
        // No step comes between launch and break, so the missile is still at its start, and the
        // blast must settle the player's fate within this call.
        missile.DestroyWeapon();
        Assert.Equal(dies, player.playerDie);
    }

    [Fact]
    public void A_bomb_flies_along_its_own_up_axis_whatever_direction_it_is_given()
    {
        var bomb = Shots.Bomb().Instantiate().GetComponent<EnemyBomb>()!;
        // A quarter turn about Z swings the up axis from +Y to -X. The direction passed next is
        // +Y, so a bomb that obeyed it would have an X share near 0 instead of -1.
        bomb.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        bomb.WeaponAttack(Vector3.UnitY, null);
        Step();
        var velocity = bomb.rig!.Velocity;
        Assert.Equal(EnemyBomb.Speed, velocity.Length(), 0.1f);
        Assert.Equal(bomb.Transform.Up.X, velocity.X / EnemyBomb.Speed, 0.05f);
    }

    [Fact]
    public void A_boomerang_goes_out_comes_back_and_is_gone_at_the_end_of_its_return()
    {
        var boomerang = Launch<EnemyBoomerang>(Shots.Boomerang(), new(0, 40), Vector3.UnitX);
        StepSeconds(1.2f);
        Assert.True(boomerang.Transform.Position.X > 2.3f);
        StepUntil(() => !boomerang.IsAlive, 8);
    }

    [Fact]
    public void A_shield_kills_only_while_its_bearer_lives()
    {
        Arena.Ledge(0, 0, 10);
        var guard = Arena.Foe(EnemyType.shielder, 0, 0);
        Step(2);
        var shield = guard.Owner.GetComponentInChildren<EnemyShield>()!;
        // The player's weapon knows a shield by its layer and tag, and is stopped by it.
        Assert.Equal((GameLayers.Enemy, GameLayers.BlockingTag), (shield.Owner.Layer, shield.Owner.Tag));
        // Set well away from the guard, so that the direct call below is the only contact that
        // could kill.
        var player = Arena.Player(5, 3);
        guard.EnemyDead(Vector3.Zero, Vector3.Zero, 0);
        shield.OnCollidePlayer(player.GetComponent<Collider2D>()!);
        Assert.False(player.playerDie);
    }

    [Fact]
    public void A_rocket_foe_that_sees_the_player_fires_a_bomb_his_way()
    {
        Arena.Ledge(0, 0, 10);
        var gunner = Arena.Foe(EnemyType.rocket, 2, 0);
        Arena.Player(-1, 1.5f);
        // Assigned inside the predicate, so that the bomb that ended the wait is the one whose
        // velocity is read.
        EnemyBomb? fired = null;
        StepUntil(
            () =>
                (
                    fired = gunner
                        .Owner.Scene!.Roots.Select(root => root.GetComponent<EnemyBomb>())
                        .FirstOrDefault(bomb => bomb is { isThorw: true })
                )
                    is not null,
            4
        );
        Step();
        // The gunner stands at x = 2 and the player at -1, so a bomb sent his way has a negative X
        // velocity.
        Assert.True(fired!.rig!.Velocity.X < -1);
    }
}
