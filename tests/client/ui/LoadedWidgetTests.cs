/*
 * Checks a component that fills itself from a bundle and two asset sets that look their entries up
 * by name. Bundles are registered first, then the loader is started, and only then is anything
 * loaded.
 */
using Krin.Engine.Rendering;
using Krin.UI;

namespace Krin.Client.Tests.Screens;

public sealed class LoadedWidgetTests : BundleTest
{
    [Fact]
    public void A_loader_loads_once_on_its_own_layer_and_forgets_a_load_that_it_gave_up()
    {
        Bundles.Add("art/spark", new Template("Spark").WithChildren(new Template("Glow")));
        StartLoader();
        var loader = new SceneObject { Layer = Layers.UI }.AddComponent(
            new DynamicGameObjectLoader { abnames = ["art/spark"], flowParentLayer = true }
        );

        // The first load is given up before it can finish, and the last call comes while one is
        // already pending. The extra steps after the wait give a stray result time to appear as a
        // second child.
        loader.Load();
        loader.Unload();
        loader.Load();
        loader.Load();
        WaitUntil(() => loader.Transform.ChildCount > 0);
        Step(5);

        // The layer is read from the child of the loaded object, so flowParentLayer has to reach
        // below its root.
        Assert.Equal(Layers.UI, Assert.Single(loader.Transform.Children).GetChild(0).Owner.Layer);
        loader.Unload();
        Assert.Equal(0, loader.Transform.ChildCount);
    }

    [Fact]
    public void Loaded_sets_find_the_last_sprite_and_the_first_template_of_a_name()
    {
        Bundles.Add("art/sprites", new SpriteAssets { Name = "Icons", m_SpriteList = [Named("a"), null, Named("a")] });
        Bundles.Add(
            "art/templates",
            new PrefabAssets { Name = "Things", m_PrefabList = [new Template("a"), new Template("a")] }
        );
        StartLoader();

        var (sprites, templates) = (Load<SpriteAssets>("art/sprites"), Load<PrefabAssets>("art/templates"));

        // Equal names are settled in opposite ways: the later sprite wins, past the null entry
        // between the two, while the earlier template stays and the second one is logged.
        Assert.Same(sprites.GetSpriteByIndex(2), sprites.GetSpriteByName("a"));
        Assert.Same(templates.GetPrefabByIndex(0), templates.GetPrefabByName("a"));
        Assert.Contains(Logged, entry => entry.Message == "[Things]PrefabAssets中已存在名叫[a]的Prefab！");

        static Sprite Named(string name) => new(new Texture()) { Name = name };
    }
}
