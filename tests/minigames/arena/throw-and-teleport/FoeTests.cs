using DeduzoviRodudi;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The foes in a level of the game: they see the player, strike or throw, and die once.</summary>
public sealed class FoeTests : PlayTest
{
    private const string Game = "throw-and-teleport";

    /// <summary>How far below the ledge's top a lying limb's joint may be, where an arm hangs over the edge.</summary>
    private const float LimbSlack = 0.1f;

    private GameManager Open(int level)
    {
        StartPlaying(Game, level);
        WaitUntil(() => GameManager.Instance is { playerController: not null, Level: not null }, 5, "the level");
        Step(2);
        return GameManager.Instance!;
    }

    private static EnemyBase Foe(GameManager manager, EnemyType kind) =>
        manager.Level!.GetComponentsInChildren<EnemyBase>().First(enemy => enemy.enemyType == kind);

    /// <summary>Puts the hanging player somewhere, weapon and all.</summary>
    private static void Place(GameManager manager, Vector2 at)
    {
        var player = manager.playerController!;
        player.Transform.Position = at.WithZ(0);
        manager.weaponCtrl!.Transform.Position = (at - new Vector2(0, player.offSetY)).WithZ(
            manager.weaponCtrl.Transform.Position.Z
        );
    }

    [Fact]
    public void A_knife_foe_that_sees_the_player_turns_to_him_and_its_knife_kills_him()
    {
        var manager = Open(3);
        var foe = Foe(manager, EnemyType.knife);
        var machine = foe.enemyStateMachine!;
        Assert.Equal(EnemyState.Idle, machine.currentState);
        Place(manager, foe.Transform.Position.XY + new Vector2(-3, 1));
        StepUntil(() => machine.currentState == EnemyState.Attack, 2);
        Assert.Equal(-1, foe.facing);
        StepUntil(() => manager.playerController!.playerDie, 4);
        Assert.False(foe.isDead);
    }

    [Fact]
    public void A_killed_foe_falls_grey_in_its_dead_rag_doll_and_comes_to_rest_on_its_ledge()
    {
        var manager = Open(3);
        var foe = Foe(manager, EnemyType.knife);
        var doll = foe.ragdoll!;
        Assert.Equal((RagdollMode.Disabled, 0f), (doll.Mode, doll.MappingWeight));
        var feet = foe.Transform.Position.Y - foe.GetComponent<BoxCollider2D>()!.Size.Y / 2;
        var head = foe.Owner.GetComponentsInChildren<RagdollPart>().MaxBy(part => part.Transform.Position.Y)!.Transform;
        var standing = head.Position.Y - feet;

        foe.EnemyDead(Vector3.UnitX, Vector3.Zero, 0);
        Assert.Equal((RagdollMode.Active, RagdollState.Dead, 1f), (doll.Mode, doll.State, doll.MappingWeight));
        Assert.All(
            foe.Owner.GetComponentsInChildren<Renderer>(),
            renderer => Assert.Same(EnemyReferenceList.Instance!.grayMat, renderer.SharedMaterial)
        );
        StepSeconds(1);
        StepUntil(() => doll.FlatBodies.All(limb => limb.Velocity.Length() < 0.05f), 6, "the limbs at rest");
        // The figure shows its bodies, which lie in a heap on the ledge where the foe stood.
        Assert.InRange(head.Position.Y - feet, 0, standing * 0.75f);
        Assert.All(
            doll.FlatBodies,
            limb => Assert.InRange(limb.Transform.Position.Y, feet - LimbSlack, feet + standing)
        );
    }

    [Fact]
    public void The_killed_player_s_rag_doll_dies_in_full_view_and_comes_to_rest_on_the_ground()
    {
        var manager = Open(3);
        var player = manager.playerController!;
        var doll = player.puppet!;
        Assert.Equal(doll.FlatBodies[0].Transform, player.rootRig);
        player.PlayerDead(Vector3.Zero);
        Assert.Equal((RagdollState.Dead, 1f), (doll.State, doll.MappingWeight));
        Assert.Equal(RagdollMode.Active, doll.Mode);
        // Limbs that met nothing of the level would fall for ever.
        StepUntil(() => doll.FlatBodies.All(limb => limb.Velocity.Length() < 0.05f), 6, "the limbs at rest");
        Assert.Equal(RagdollState.Dead, doll.State);
    }
}
