/*
 * Checks the arrow manager: how many arrows a preload makes, when the camera may shake, how
 * running arrows are listed, and which manager an arrow belongs to. xUnit builds the class anew
 * for each case, so each starts with its own ArrowField and manager. Cases call the manager
 * directly, then advance the engine with Step or StepSeconds before checking work that takes
 * frames.
 */
using xqarrowfly;

namespace Krin.MiniGames.ScriptGames.Tests.Arrows;

public sealed class ArrowMgrTests : EngineTest
{
    private readonly ArrowField arena;

    public ArrowMgrTests() => arena = new ArrowField();

    /// <summary>
    /// Reads the manager of this case's own arena, not ArrowMgr.Inst, because a second ArrowField
    /// takes that static reference over.
    /// </summary>
    private ArrowMgr Manager => arena.Manager;

    /// <summary>
    /// The expected totals are twice the count while that stays within 128, and otherwise the count
    /// plus 128: 64 gives 128, but 200 gives 200 + 128 = 328. Levels 0 and 4 land in the same pool
    /// as level 1.
    /// </summary>
    [Theory]
    [InlineData(50, 1, 100)]
    [InlineData(64, 1, 128)]
    [InlineData(200, 1, 328)]
    [InlineData(10, 4, 20)]
    [InlineData(10, 0, 20)]
    public void A_player_preload_doubles_the_count_up_to_the_despawn_limit(int count, int level, int made)
    {
        int done = 0;
        // A step of 1000 exceeds every total here, so one engine step finishes the preload and its
        // callback.
        Manager.PreLoadArrow(count, level, () => done++, step: 1000);
        Step();
        Assert.Equal((1, made), (done, Manager.GetPlayerArrowFreeCount()));
    }

    /// <summary>
    /// Same rule with a limit of 64: 30 doubles to 60, while 50 would double to 100 and so becomes
    /// 50 + 64 = 114.
    /// </summary>
    [Theory]
    [InlineData(30, 60)]
    [InlineData(50, 114)]
    [InlineData(100, 164)]
    public void An_enemy_preload_doubles_the_count_up_to_its_limit(int count, int made)
    {
        Manager.PreLoadEnemyArrow(count, null, step: 1000);
        Step();
        Assert.Equal(made, Manager.GetEnemyArrowFreeCount());
    }

    [Fact]
    public void The_higher_levels_preload_their_own_pools()
    {
        Manager.PreLoadArrow(3, 2, null);
        Manager.PreLoadArrow(4, 3, null);
        Step();
        Assert.Equal(
            (6, 8, 0),
            (Manager.poolArrow2.GetFreeCount(), Manager.poolArrow3.GetFreeCount(), Manager.GetPlayerArrowFreeCount())
        );
    }

    [Fact]
    public void Camera_shakes_share_one_guard_that_a_rotation_holds_longer()
    {
        // Tweens stay in this list after their shake is over, so the count tells how many shakes
        // were let through so far.
        int Shakes() => Manager.tweens.Count;
        Manager.ArrowShakeCamera(1);
        Manager.ArrowShakeCamera(1);
        Assert.Equal(1, Shakes());
        StepSeconds(0.6f);
        Manager.ArrowShakeCamera(1);
        Assert.Equal(2, Shakes());
        StepSeconds(0.7f);
        Manager.ArrowShakeCameraByRotation(1);
        Assert.Equal(3, Shakes());
        // The same 0.7 seconds that freed the guard after a plain shake is too short after a
        // rotation, so the next call adds nothing.
        StepSeconds(0.7f);
        Manager.ArrowShakeCamera(1);
        Assert.Equal(3, Shakes());

        Manager.KillAllTween();
        Assert.Empty(Manager.tweens);
        var stopped = arena.Camera.Transform.LocalRotation;
        Step(5);
        Assert.Equal(stopped, arena.Camera.Transform.LocalRotation);
    }

    [Fact]
    public void Ids_number_objects_per_kind_and_removing_by_id_touches_only_its_own_list()
    {
        var player = Manager.poolArrow.Spawn()!.Owner.GetComponent<PlayerArrowNew>()!;
        var enemy = Manager.poolEnemyArrow.Spawn()!.Owner.GetComponent<EnemyArrow>()!;
        Assert.Equal((1, 1), (player.InstanceID, enemy.InstanceID));
        Manager.AddTask(player);
        Manager.AddTask(enemy);
        // Both arrows have id 1, since each kind counts for itself. Only the player list loses its
        // entry, and the unknown id 99 is ignored.
        Manager.RemoveTask(1);
        Manager.RemoveTask(99);
        Assert.Equal((0, 1), (Manager.arrowList.Count, Manager.enemyArrowList.Count));

        Manager.AddTask(player);
        Manager.AddTask(player);
        Assert.Single(Manager.arrowList);
        Manager.DespwanPlayArrow(player.Owner);
        Assert.Empty(Manager.arrowList);

        Manager.AddTask(Manager.poolArrow.Spawn()!.Owner.GetComponent<PlayerArrowNew>()!);
        // This arrow is spawned but never added as a task, so Reset has to find it through its
        // pool and not through the lists.
        Manager.poolArrow2.Spawn();
        Manager.Reset();
        Assert.Equal((0, 0), (Manager.arrowList.Count, Manager.enemyArrowList.Count));
        Assert.All(
            new[] { Manager.poolArrow, Manager.poolArrow2, Manager.poolEnemyArrow },
            pool => Assert.Equal(0, pool.LiveCount)
        );
    }

    [Fact]
    public void The_manager_is_reachable_only_while_it_lives_and_takes_its_arrows_with_it()
    {
        var arrow = Manager.poolArrow.Spawn()!;
        Assert.Same(Manager, ArrowMgr.Inst);
        Manager.Owner.DestroyNow();
        Step();
        Assert.Null(ArrowMgr.Inst);
        Assert.False(arrow.IsAlive);
    }

    [Fact]
    public void Arrows_answer_to_the_manager_whose_pools_made_them_while_a_later_one_stands()
    {
        var earlier = Manager.poolArrow.Spawn()!.Owner.GetComponent<PlayerArrowNew>()!;
        var enemy = Manager.poolEnemyArrow.Spawn()!.Owner.GetComponent<EnemyArrow>()!;
        var later = new ArrowField().Manager;
        Assert.Same(later, ArrowMgr.Inst);

        // Work registers the arrow. It must reach the manager that owns its pool, although
        // ArrowMgr.Inst already points to the later one.
        earlier.Work((_, _) => null, _ => { });
        enemy.Work((_, _) => null, _ => { });
        Assert.Equal((1, 1), (Manager.arrowList.Count, Manager.enemyArrowList.Count));
        Assert.Equal((0, 0), (later.arrowList.Count, later.enemyArrowList.Count));
        Assert.Equal(1, later.poolArrow.Spawn()!.Owner.GetComponent<PlayerArrowNew>()!.InstanceID);
    }

    [Fact]
    public void The_battle_draws_textures_a_level_smaller_while_its_setting_exists()
    {
        // Starting from 2 makes both the change to 1 and the return to the earlier value visible.
        Graphics.Quality.TextureLimit = 2;
        var setting = new SceneObject("Setting").AddComponent<ArrowSetting>();
        Assert.Equal(1, Graphics.Quality.TextureLimit);
        setting.Owner.DestroyNow();
        Assert.Equal(2, Graphics.Quality.TextureLimit);
    }
}
