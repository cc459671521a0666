using DeduzoviRodudi;
using Krin.Content.ThrowAndTeleport;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>A boss takes its hits, moving on behind its shield after each, and dies at the last.</summary>
public sealed class BossTests : EngineTest
{
    private static readonly (float, float)[] Spots = [(0, 0), (4, 0), (-4, 0)];

    /// <summary>How near a part of a figure about a unit tall is to where it should be.</summary>
    private const float Near = 0.1f;

    public BossTests() => Arena.Open();

    private (EnemyBossBase Body, EnemyBossStateMachine Machine) Boss(int health = 3)
    {
        var boss = Arena.Make(EnemyPieces.Boss(new BossEntry("Boss", 1, health, Spots)));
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
        Assert.Equal(
            (RagdollMode.Active, RagdollState.Dead, 1f),
            (body.ragdoll!.Mode, body.ragdoll.State, body.ragdoll.MappingWeight)
        );
        Assert.All(
            body.Owner.GetComponentsInChildren<Renderer>(),
            renderer => Assert.Same(body.grayMat, renderer.SharedMaterial)
        );
    }

    [Fact]
    public void A_hurt_boss_goes_limp_where_it_stood_and_comes_back_standing_at_its_next_position()
    {
        Arena.Ledge(0, 0, 3);
        Arena.Ledge(4, 0, 3);
        var (body, machine) = Boss();
        var doll = body.ragdoll!;
        var head = body
            .Owner.GetComponentsInChildren<RagdollPart>()
            .MaxBy(part => part.Transform.Position.Y)!
            .Transform;
        var standing = head.Position - body.Transform.Position;
        Assert.Equal((RagdollMode.Active, 0f), (doll.Mode, doll.MappingWeight));
        // Standing, the rag doll is held to the animation: a shove comes to nothing.
        Shove(doll);
        StepSeconds(0.5f);
        AssertHeld();

        Hit(machine);
        Assert.Equal((0.1f, 0f, 1f), (doll.MuscleWeight, doll.PinWeight, doll.MappingWeight));
        Shove(doll);
        StepSeconds(EnemyBossHurt.MoveAfter - 0.2f);
        // Limp, it gives way, and the figure shows it fallen where the boss stood.
        Assert.True(
            head.Position.Y < body.Transform.Position.Y + standing.Y / 2,
            $"The hurt boss still holds its head at {head.Position}."
        );
        Assert.Equal(0, body.Transform.Position.X, 0.01f);

        StepSeconds(0.3f);
        Assert.Equal((RagdollMode.Disabled, false), (doll.Mode, doll.Owner.IsActive));
        Assert.Equal((1f, 1f), (doll.MuscleWeight, doll.PinWeight));
        Assert.Equal(4, body.Transform.Position.X, 0.01f);
        AssertStands();

        StepUntil(() => machine.currentState == EnemyBossState.Idle, 3);
        Assert.Equal((RagdollMode.Active, 0f, true), (doll.Mode, doll.MappingWeight, doll.Owner.IsActive));
        Step(2);
        AssertHeld();

        void AssertStands() =>
            Assert.True(
                Vector3.Distance(head.Position, body.Transform.Position + standing) < Near,
                $"The head is at {head.Position}, not over the boss at {body.Transform.Position}."
            );

        // The figure stands over the boss, and each body is back at its part.
        void AssertHeld()
        {
            AssertStands();
            foreach (var part in body.Owner.GetComponentsInChildren<RagdollPart>())
            {
                var limb = doll.FlatBodies.Single(limb => limb.Owner.Name == part.Owner.Name);
                Assert.True(
                    Vector2.Distance(limb.Transform.Position.XY, part.Transform.Position.XY) < Near,
                    $"The {part.Owner.Name} is at {limb.Transform.Position}, its part at {part.Transform.Position}."
                );
            }
        }
    }

    [Fact]
    public void A_weapon_that_strikes_the_standing_boss_s_rag_doll_hurts_the_boss()
    {
        var (body, machine) = Boss();
        // The boss's own box out of the way, the weapon meets the rag doll's trunk, which lies apart from the boss.
        body._Collider!.Enabled = false;
        var trunk = body.ragdoll!.FlatBodies[0].Transform.Position.XY;
        var weapon = Weapons.All()[0].Instantiate().GetComponent<WeaponCtrl>()!;
        weapon.Transform.Position = (trunk - new Vector2(1.5f, 0)).WithZ(0);
        weapon.Shoot(new Vector2(8, 0));
        StepUntil(() => machine.currentState == EnemyBossState.Hurt, 1, "the boss hurt");
        Assert.Equal(2, machine.healtlh);
    }

    /// <summary>What a weapon or the player that lands on it gives the boss's trunk.</summary>
    private static void Shove(ActiveRagdoll doll) => doll.FlatBodies[0].Velocity += new Vector2(3, 0);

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

    /// <summary>
    /// A player who comes into the boss's sight has time to see it wind up and to act before the first rocket leaves,
    /// and the rockets come with room between them.
    /// </summary>
    [Fact]
    public void A_boss_winds_up_before_its_first_rocket_and_throws_no_faster_than_a_person_can_answer()
    {
        var (body, _) = Boss();
        Arena.Player(-3, 2);
        float seen = 0;
        for (; body.Throws == 0 && seen < 5; seen += SightStep)
            StepSeconds(SightStep);
        Assert.True(seen >= FirstRocketAfter, $"The first rocket left {seen:0.00} s after the player came in sight.");
        StepSeconds(RocketWatch);
        Assert.True(
            body.Throws <= 1 + RocketWatch / RocketGap,
            $"{body.Throws} rockets in {RocketWatch + seen:0.0} s of sight."
        );
    }

    private const float SightStep = 0.05f;
    private const float FirstRocketAfter = 1;
    private const float RocketGap = 2;
    private const float RocketWatch = 6;
}
