/*
 * Checks that loads are counted and released correctly through tags, asset handles and object
 * handles. The constructor fills two bundles and starts the loader; callbacks write what they
 * deliver into the shared list heard, and References reads the loader's count for a bundle.
 * Requests are answered in later engine steps, so a test can release or redirect a handle while
 * its load is still pending.
 */
using Krin.Base;

namespace Krin.Client.Tests.Assets;

public sealed class HandleTests : BundleTest
{
    private readonly List<string> heard = [];

    public HandleTests()
    {
        Bundles.Add("a", new Template("A")).Add("b", new Template("B"));
        StartLoader();
    }

    private static IOSystem_Loader Tagged => IOSystem_Loader.Instance;

    [Fact]
    public void A_tag_shares_one_reference_and_a_failing_callback_spares_the_others()
    {
        Ask("menu", "first");
        Tagged.LoadAssetAsync("a", null, _ => throw new InvalidOperationException(), "menu");
        Ask("menu", "third");
        Step(10);
        // The asset is in memory by now, yet the callback waits for a later step, so heard does
        // not change at once.
        Ask("menu", "cached");
        Assert.Equal(["third", "first"], heard);
        Step(2);
        Assert.Equal("cached", heard[^1]);

        // Four loads under one tag share one reference, so the first three releases leave 1, the
        // fourth gives 0 and the fifth must not go below. The query is lazy: the releases happen
        // while the assertion walks it.
        var counts = Enumerable.Range(0, 5).Select(_ => ReleaseAndCount("menu"));
        Assert.Equal([1, 1, 1, 0, 0], counts);
        Assert.Contains(nameof(InvalidOperationException), Assert.Single(TakeExceptions()).Message);
    }

    [Fact]
    public void One_tags_release_leaves_the_others_waiting_and_counted_and_is_not_repeated_on_completion()
    {
        AssetLoader.LoadAssetAsync("a", null, null);
        Ask("menu", "menu");
        Ask("shop", "shop");
        // The untagged load and the shop still count while the bundle is loading, hence 2.
        Assert.Equal(2, ReleaseAndCount("menu"));
        Step(10);
        Assert.Equal(["shop"], heard);
        Assert.Equal(1, ReleaseAndCount("shop"));

        Ask("late", "late");
        // The release comes before the answer, so the callback is dropped. A second release on
        // completion would take away the untagged reference and leave 0.
        ReleaseAndCount("late");
        Step(10);
        Assert.Equal(["shop"], heard);
        Assert.Equal(1, References("a"));
    }

    [Fact]
    public void An_asset_handle_holds_one_reference_however_often_it_is_loaded_or_redirected()
    {
        var handle = new AssetLoader_Loader("a", "test");
        // The second call before completion replaces this callback and adds no reference.
        handle.Load(_ => heard.Add("replaced"));
        handle.Load(Hear);
        StepUntil(handle.HasReady);
        // Pointing the handle at another bundle must give up the reference to the first, because
        // Dispose comes after the change of path.
        handle.assetPath = "b";
        handle.Load(Hear);
        StepUntil(handle.HasReady);
        handle.Dispose();
        handle.Dispose();

        Assert.Equal(["A", "B"], heard);
        Assert.Equal((0, 0), (References("a"), References("b")));

        void Hear(AssetLoader_Loader loaded) => heard.Add(((Template)loaded.asset!).Name);
    }

    [Theory]
    [InlineData(false, "a", "b")]
    [InlineData(false, "b", "a")]
    [InlineData(true, "a", "b")]
    public void An_object_handle_asked_twice_delivers_the_second_and_leaves_nothing_behind(
        bool ownCopy,
        string first,
        string second
    )
    {
        // With one of the two in memory, the answers come in either order.
        GameObjectPool.GetAsync("a", null, (instance, _) => GameObjectPool.Release(instance));
        Step(10);
        var parent = new SceneObject("Parent").Transform;
        var handle = new BaseLoadGameObject_Loader();

        // Both requests are made before the engine steps, so the second overtakes a pending first.
        // One instance may reach the parent; the other must give back its reference.
        foreach (var bundle in new[] { first, second })
            handle.LoadResource(bundle, null, made => heard.Add(made.Name), parent, "test", ownCopy);
        Step(10);

        Assert.Equal([second.ToUpper() + "(Clone)"], heard);
        Assert.True(Assert.Single(parent.Children).Owner.IsActiveInTree);
        handle.Dispose();
        // The instance released at the start went to the pool, so the pool is emptied before the
        // references are compared with zero.
        GameObjectPool.Clear();
        Assert.Empty(parent.Children);
        Assert.Equal((0, 0), (References("a"), References("b")));
    }

    private static int References(string bundle) => AssetBundleManager.GetLoadState(bundle)!.m_ReferencedCount;

    private static int ReleaseAndCount(string tag)
    {
        Tagged.UnloadAssetBundle("a", tag);
        return References("a");
    }

    private void Ask(string tag, string label) => Tagged.LoadAssetAsync("a", null, _ => heard.Add(label), tag);
}
