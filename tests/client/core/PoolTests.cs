/*
 * Checks the four object pools: the shared one filled from bundles, the cache in front of it, the
 * one keyed by template and the one for battle kinds. The shared pool answers only when the engine
 * steps, so Take steps until Hear has recorded an answer; the cache can answer within the call.
 * Answers pile up in one list, which tests clear or index from the end.
 */
using GenericObjectPool;
using Krin.Base;
using Krin.Engine.Motion;

namespace Krin.Client.Tests.Core;

public sealed class PoolTests : BundleTest
{
    private readonly List<(SceneObject? Instance, bool WasIdle)> answers = [];

    public PoolTests()
    {
        Bundles
            .Add("coin", new Template("Coin"))
            .Add("spark", new Template("Spark").With(new AutoReleaseToPool { m_Delay = 1 }));
        StartLoader();
    }

    [Fact]
    public void The_shared_pool_answers_in_its_pass_with_the_living_instance_released_last()
    {
        var (first, second, third) = (Take(), Take(), Take());
        // All three are idle afterwards, yet the pool still counts 3. As third is then destroyed,
        // second is the living instance released last.
        Array.ForEach([first, second, third], GameObjectPool.Release);
        Assert.Equal(
            ("Coin", 3, "coin"),
            GameObjectPool.GetPoolList().Select(info => (info.orgObjName, info.refrence, info.assetbundleName)).Single()
        );
        third.DestroyNow();
        answers.Clear();

        // An empty asset name reaches the same pool as the null that Take passes.
        GameObjectPool.GetAsync("coin", "", Hear);
        Assert.Empty(answers);
        Step();

        Assert.Equal([(second, true)], answers);
        // A reused instance is handed over inactive and without a parent; its taker has to place
        // and activate it.
        Assert.Equal((false, null), (second.IsActive, second.Transform.Parent));
    }

    [Fact]
    public void Clearing_keeps_a_pool_with_instances_out_unless_forced()
    {
        var held = Take();
        GameObjectPool.Clear();
        // The held instance kept its pool alive. Lookup goes by the object's name, "Coin", and
        // gives the bundle's, "coin".
        Assert.Equal("coin", GameObjectPool.GetABNamePoolObj("Coin"));

        held.DestroyNow();
        Assert.Equal(["coin"], GameObjectPool.CorruptedObjectPools());
        // This request is still pending when the forced clear stops the pool, so its callback must
        // never run, and the bundle's reference must be given back.
        GameObjectPool.GetAsync("coin", null, (_, _) => Assert.Fail("A stopped pool has answered."));
        GameObjectPool.Clear(bDestroy: true);
        Step(5);
        Assert.Equal(0, AssetBundleManager.GetLoadState("coin")!.m_ReferencedCount);
        Assert.DoesNotContain(Logged, entry => entry.Message.StartsWith("Process error:"));
    }

    [Fact]
    public void A_callback_that_throws_is_called_once_and_its_instance_is_taken_back()
    {
        GameObjectPool.GetAsync(
            "coin",
            null,
            (instance, wasIdle) =>
            {
                Hear(instance, wasIdle);
                throw new InvalidOperationException();
            }
        );
        Step(10);
        // The arguments are evaluated left to right, so the single answer is checked before Take
        // adds a second one.
        Assert.Same(Assert.Single(answers).Instance, Take());
    }

    [Fact]
    public void Requests_to_a_pool_that_has_lost_its_template_are_all_answered_by_a_fresh_one()
    {
        Take();
        // The pool stays while its template goes with the bundle, so both requests below have to
        // wait for a new load.
        AssetBundleManager.UnloadOneBundle(AssetBundleManager.GetLoadState("coin")!);
        answers.Clear();
        GameObjectPool.GetAsync("coin", null, Hear);
        GameObjectPool.GetAsync("coin", null, Hear);
        Step(10);
        Assert.Equal(["Coin(Clone)", "Coin(Clone)"], answers.Select(answer => answer.Instance?.Name));
    }

    [Fact]
    public void An_instance_enabled_twice_gives_itself_back_once()
    {
        var spark = Take("spark");
        // Enabling it again could start a second one-second delay. Stepping 1.5 seconds covers
        // both, and a second return would log that no pool was found.
        spark.SetActive(false);
        spark.SetActive(true);
        StepSeconds(1.5f);
        Assert.Equal("Pool", spark.Transform.Parent?.Name);
        Assert.DoesNotContain(Logged, entry => entry.Message.StartsWith("object pool not found"));
    }

    [Fact]
    public void The_cache_answers_at_once_with_its_oldest_and_passes_the_excess_on()
    {
        // With room for 2, releasing the third coin pushes the first one on to the shared pool,
        // which leaves coins 1 and 2 cached.
        CachedGameObjectPool.ResetAllMaxCachedCount(2);
        for (var i = 0; i < 3; i++)
            GameObjectPool.GetAsyncWithCache("character", "coin", null, Hear);
        Step(10);
        var coins = answers.ConvertAll(answer => answer.Instance!);
        coins.ForEach(coin => GameObjectPool.ReleaseWithCache("character", coin));
        Assert.Equal(
            ["Pool", "CachedGameObjectPool", "CachedGameObjectPool"],
            coins.Select(coin => coin.Transform.Parent?.Name)
        );

        GameObjectPool.GetAsyncWithCache("character", "coin", null, Hear);
        // No step comes before this check: a cached coin is handed out at once, the longest
        // waiting first.
        Assert.Equal((coins[1], true), answers[^1]);

        GameObjectPool.ReleaseWithCache("character", coins[2]);
        Assert.Empty(GameObjectPool.GetUnusedCachedGameObjectPool());
    }

    [Fact]
    public void The_template_pool_reuses_the_last_release_and_clearing_spares_what_is_out()
    {
        SceneObject template = new Template("Actor");
        var (kept, idle) = (PrefabObjectPool.Get(template), PrefabObjectPool.Get(template));
        PrefabObjectPool.Release(idle);
        Assert.False(idle.IsActiveInTree);
        Assert.Same(idle, PrefabObjectPool.Get(template));

        PrefabObjectPool.Release(idle);
        PrefabObjectPool.Clear();
        // Cleared instances are gone only after a step; the one still in use stays active.
        Step();
        Assert.Equal((true, false), (kept.IsActiveInTree, idle.IsAlive));
    }

    [Fact]
    public void A_battle_kind_is_pooled_only_when_switched_on_up_to_its_cap_and_restarts_when_reused()
    {
        var effect = new Template("Fx").With(new ParticleEmitter());
        var parent = new SceneObject("Stage").Transform;
        // The kind is not switched on yet, so a released copy is destroyed instead of kept.
        var unpooled = Get();
        Release(unpooled);
        Step();
        Assert.False(unpooled.gameObject.IsAlive);

        GameObjectPool.GetPrefabPool()!.SetActive(PoolType.BuffFx, true);
        GameObjectPool.GetPrefabPool()!.SetMaxCachedCount(PoolType.BuffFx, 2);
        GameObjectInfo[] copies = [Get(), Get(), Get()];
        copies[2].particleSystemSet[0].Emit(5);
        Array.ForEach(copies, Release);
        // Releasing a copy twice must not store it twice, or the two Gets below would both return
        // it.
        Release(copies[2]);

        // The cap of 2 drops the copy released first. The others come back last released first,
        // with the five emitted particles gone.
        Assert.Equal([false, true, true], copies.Select(copy => copy.gameObject.IsAlive));
        Assert.Equal([copies[2], copies[1]], [Get(), Get()]);
        Assert.Equal(
            (parent, 0),
            (copies[2].gameObject.Transform.Parent, copies[2].particleSystemSet[0].ParticleCount)
        );

        GameObjectInfo Get() => GameObjectPool.GetPrefabPoolGameObject(effect, PoolType.BuffFx, parent)!;
        static void Release(GameObjectInfo copy) => GameObjectPool.ReleasePrefabPoolGameObject(PoolType.BuffFx, copy);
    }

    private void Hear(EngineObject? instance, bool wasIdle) => answers.Add(((SceneObject?)instance, wasIdle));

    private SceneObject Take(string bundle = "coin")
    {
        // Counting first keeps earlier answers from ending the wait; the newest answer is then the
        // one asked for here.
        var before = answers.Count;
        GameObjectPool.GetAsync(bundle, null, Hear);
        StepUntil(() => answers.Count > before);
        return answers[^1].Instance!;
    }
}
