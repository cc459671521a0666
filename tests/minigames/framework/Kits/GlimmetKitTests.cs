/*
 * Tests the kit's component singletons, template register, object pools and screen-shape test. A
 * singleton's behaviour comes from a habits type given as a type argument, so the two tools here
 * differ only in which instance wins, whether asking creates one, and who may empty the place.
 * ShadowEnter provides the level root under which a requested singleton is made and with which it
 * dies. The pool tests follow objects between the free and in-use lists, directly and through a
 * manager that looks pools up by key.
 */
using IxShadowTrick;
using xq;

namespace DezeveRera.RuvG.Tests;

public sealed class LevelTool : GlimmetMonoSingleton<LevelTool, ShadowHabits>;

/// <summary>The kit's habits in a game that names its entry, under whose level a singleton asked for is made.</summary>
public sealed class ShadowHabits : IGlimmetHabits
{
    public static GlimmetSingletonOptions Singletons => GlimmetSingletonOptions.Kit;

    public static MiniGameEntry? Entry => ShadowEnter.Instance;
}

/// <summary>Habits that keep the newest, make none on asking, and let only the one in place empty it.</summary>
public sealed class NewestHabits : IGlimmetHabits
{
    public static GlimmetSingletonOptions Singletons { get; } =
        new()
        {
            Claim = SingletonOptions.Latest,
            MadeOnAsk = false,
            AnyEmptiesPlace = false,
        };
}

public sealed class NewestTool : GlimmetMonoSingleton<NewestTool, NewestHabits>;

public sealed class ShadowEnter : MiniGameEntry<ShadowEnter>
{
    /// <summary>
    /// The root spawned here is the entry's gameObj, the parent of a singleton made on asking.
    /// Without it, asking yields null and a logged message.
    /// </summary>
    protected override void OnOpen() => SpawnRoot(new Template("Level"));
}

public sealed class GlimmetKitTests : EngineTest
{
    [Fact]
    public void The_component_singleton_lives_under_the_level_and_goes_with_it()
    {
        // No level exists yet, so asking fails softly: null and a log entry, with no exception.
        Assert.Null(LevelTool.Instance);
        Assert.Contains(Logged, entry => entry.Message == "必须在关卡预制体创建以后，才可以调用Mono单例");

        var entry = ShadowEnter.Instance;
        entry.Open(1, (_, loaded) => loaded(null), (_, _) => { });
        // The first request creates the object under the root and names it after the full type
        // name, and later requests return the same one.
        var tool = LevelTool.Instance!;
        Assert.Same(tool, LevelTool.Instance);
        Assert.Same(entry.gameObj, tool.Transform.Parent!.Owner);
        Assert.Equal("DezeveRera.RuvG.Tests.LevelTool", tool.Owner.Name);
        entry.Close();
        // Closing destroys the root with its children, so the held reference now compares equal to
        // null.
        Assert.True(tool == null);
    }

    [Fact]
    public void A_game_of_its_own_habits_keeps_the_newest_makes_none_and_is_emptied_only_by_the_one_in_place()
    {
        Assert.Null(NewestTool.Instance);
        // Since these habits make nothing on asking, an empty place is an ordinary answer and the
        // message about the missing level is not logged.
        Assert.DoesNotContain(Logged, entry => entry.Message == "必须在关卡预制体创建以后，才可以调用Mono单例");
        var first = new SceneObject("First").AddComponent<NewestTool>();
        var second = new SceneObject("Second").AddComponent<NewestTool>();
        Assert.Same(second, NewestTool.Instance);
        // The older instance no longer holds the place, so its end must leave the newer one there.
        // Only the second destruction empties it.
        first.Owner.DestroyNow();
        Assert.Same(second, NewestTool.Instance);
        second.Owner.DestroyNow();
        Assert.Null(NewestTool.Instance);
    }

    [Fact]
    public void Templates_register_by_name_and_the_later_of_two_wins()
    {
        var tool = new PrefabsTool();
        var (first, second) = (new Template("Coin"), new Template("Coin"));
        tool.AddPrefab(first);
        // A repeated name is logged but not refused: the later template replaces the earlier.
        tool.AddPrefab(second);
        Assert.Same(second, tool.GetPrefab("Coin"));
        Assert.Null(tool.GetPrefab("Gem"));
        Assert.Contains(Logged, entry => entry.Message == "放入的预制体的名字必须不同,重名预制体名为：Coin");
    }

    [Fact]
    public void A_pool_hands_out_its_oldest_free_instance_and_hides_a_stranger_without_keeping_it()
    {
        var pool = new SceneObject("Pool").AddComponent(
            new GlimmetObjectPool { key = "ball", Object = new Template("Ball") }
        );
        // Nothing is free at first, so the pool makes an instance and lists it as in use: 0 free,
        // 1 out.
        var only = pool.Spawn()!;
        Assert.True(only.IsActive);
        Assert.Equal((0, 1), (pool.notInUseObjects.Count, pool.inUseObjects.Count));
        pool.DeSpawn(only);
        // This puts a second free instance behind the returned one. Getting the returned one back
        // proves that the pool serves the longest-waiting first.
        pool.InstantiateObject();
        Assert.Same(only, pool.Spawn());

        var stranger = new SceneObject("Stranger");
        // An object that the pool never handed out is hidden and moved under the pool, but it
        // stays off the free list, so no later spawn can return it.
        pool.DeSpawn(stranger);
        Assert.False(stranger.IsActive);
        Assert.Same(pool.Transform, stranger.Transform.Parent);
        Assert.DoesNotContain(stranger, pool.notInUseObjects);
    }

    [Fact]
    public void A_pool_that_leaves_objects_in_place_hides_them_there_and_one_without_a_template_gives_nothing()
    {
        var pool = new SceneObject("Pool").AddComponent(
            new GlimmetObjectPool { Object = new Template("Dust"), staysWhereDespawned = true }
        );
        var dust = pool.Spawn()!;
        var wall = new SceneObject("Wall");
        // The object is moved elsewhere first, so that hiding it in place can be told from taking
        // it back under the pool.
        dust.Transform.SetParent(wall.Transform);
        pool.DeSpawn(dust);
        Assert.False(dust.IsActive);
        Assert.Same(wall.Transform, dust.Transform.Parent);
        Assert.Same(dust, pool.Spawn());
        // Without a template there is nothing to copy, and the result is null.
        Assert.Null(new SceneObject("Empty").AddComponent(new GlimmetObjectPool()).Spawn());
    }

    [Fact]
    public void The_pool_manager_finds_its_pools_at_creation_when_asked_and_an_unknown_key_yields_nothing()
    {
        var template = new Template("Pools")
            .With(new ObjectPoolManager { registersAtCreation = true })
            .WithChildren(
                new Template("Hit").With(new GlimmetObjectPool { key = "Hit", Object = new Template("Spark") })
            );
        // The pool is a child of the manager's template, so instantiating the template is enough
        // for the manager to find it. The test never registers it by hand.
        var manager = template.Instantiate().GetComponent<ObjectPoolManager>()!;
        Assert.NotNull(manager.Spawn("Hit"));
        Assert.Null(manager.Spawn("Miss"));
        Assert.Contains(Logged, entry => entry.Message == "不存在这个对象池");
        manager.Owner.DestroyNow();
    }

    [Theory]
    [InlineData(1080, 2340, GlimmetToolKit.DeviceDPIType.iPhoneX)]
    [InlineData(1536, 2048, GlimmetToolKit.DeviceDPIType.iPad)]
    [InlineData(1080, 1920, GlimmetToolKit.DeviceDPIType.Normal)]
    [InlineData(1080, 2160, GlimmetToolKit.DeviceDPIType.AndroidNarrow)]
    [InlineData(1920, 1080, GlimmetToolKit.DeviceDPIType.Normal)]
    public void The_screen_shape_is_told_by_its_height_over_width(
        int width,
        int height,
        GlimmetToolKit.DeviceDPIType shape
    )
    {
        Assert.Equal(shape, GlimmetToolKit.ShapeOf(width, height));
    }
}
