using DeduzoviRodudi;
using Krin.Content.ThrowAndTeleport;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>A boss takes its hits, moving on behind its shield after each, and dies at the last.</summary>
public sealed class BossTests : EngineTest
{
    private static readonly (float, float)[] Spots = [(0, 0), (4, 0), (-4, 0)];

    public BossTests() => Arena.Open();

    private (EnemyBossBase Body, EnemyBossStateMachine Machine) Boss(int health = 3)
    {
        var boss = EnemyPieces.Boss(new BossEntry("Boss", 1, health, Spots)).Instantiate();
        Step(2);
        return (boss.GetComponent<EnemyBossBase>()!, boss.GetComponent<EnemyBossStateMachine>()!);
    }

    private static void Hit(EnemyBossStateMachine machine) => machine.GetHurt(Vector3.UnitX, Vector3.Zero, 2000);

    [Fact]
    public void Three_hits_move_the_boss_twice_each_behind_a_shield_for_a_while_and_the_third_kills_it()
    {
        var (body, machine) = Boss();
        var pips = 0;
        CallBack counted = () => pips++;
        EventCenter.AddListener(MyEventType.BossHurt, counted);
        Assert.False(body.IsShielded);

        Hit(machine);
        Step();
        Assert.Equal(EnemyBossState.Hurt, machine.currentState);
        // A second hit while hurt does not count.
        Hit(machine);
        Assert.Equal(2, machine.healtlh);
        StepSeconds(EnemyBossHurt.MoveAfter + 0.1f);
        Assert.Equal(4, body.Transform.Position.X, 0.01f);
        Assert.True(body.IsShielded);
        StepUntil(() => machine.currentState == EnemyBossState.Idle, 3);
        Assert.True(machine.canHurt);
        StepUntil(() => !body.IsShielded, 2);

        Hit(machine);
        StepSeconds(EnemyBossHurt.MoveAfter + 0.1f);
        Assert.Equal(-4, body.Transform.Position.X, 0.01f);
        StepUntil(() => machine.currentState == EnemyBossState.Idle, 3);

        Hit(machine);
        Step();
        EventCenter.RemoveListener(MyEventType.BossHurt, counted);
        Assert.Equal((EnemyBossState.Dead, true), (machine.currentState, machine.isDead));
        Assert.Equal(3, pips);
        Assert.Null(body.weponParent!.Transform.Parent);
        Assert.True(body.ragdoll!.IsLimp);
    }

    [Fact]
    public void A_hurt_boss_flashes_white_and_comes_back_to_its_own_look()
    {
        var (body, machine) = Boss();
        var own = body.skinnedMeshRenderer!.SharedMaterial;
        Hit(machine);
        Assert.Same(body.whiteMat, body.skinnedMeshRenderer.SharedMaterial);
        StepSeconds(0.3f);
        Assert.Same(own, body.skinnedMeshRenderer.SharedMaterial);
    }

    [Fact]
    public void A_boss_faces_and_attacks_a_player_in_reach_and_its_shots_pass_it_by()
    {
        var (body, machine) = Boss();
        Arena.Player(-3, 2);
        StepUntil(() => machine.currentState == EnemyBossState.Attack, 1);
        Assert.Equal(-1, body.facing);
        var shot = body.Owner.Scene!.Roots.Select(root => root.GetComponent<EnemyWeaponBase>());
        StepUntil(() => shot.Any(weapon => weapon is { isThorw: true }), 2);
        var fired = shot.First(weapon => weapon is { isThorw: true })!;
        Assert.All(
            body.Owner.GetComponentsInChildren<Collider2D>(includeInactive: true),
            own => Assert.True(own.Ignores(fired._collider!))
        );
    }
}
