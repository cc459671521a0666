/*
 * Checks small shared helpers one at a time: the asset holder, colour parsing, tagging, the
 * switchers for sprites, clips and materials, the plain object pool and vibration. The tests build
 * the objects they need and call the helper directly; failed lookups are checked through the log
 * as well as through what the target holds afterwards. The switchers differ in how they treat a
 * miss, and those differences are fixed here as behaviour that games may depend on.
 */
using xq.MiniGameBase;
using WaterSortHelp = xq.WaterSortPuzzleNew.GameHelp;

namespace Krin.MiniGames.Host.Tests;

/// <summary>The loader holder, the switchers, the plain pools and the small helpers that the games share.</summary>
public class SharedServicesTests : EngineTest
{
    /// <summary>
    /// One asset of each kind, so that a request for the wrong kind can be tried; a path that is
    /// not listed loads as null.
    /// </summary>
    private readonly Dictionary<string, EngineObject> assets = new()
    {
        ["prefab/box.prefab"] = new Template("Box"),
        ["data/table.csv"] = new TextAsset("a,b"),
        ["art/icon.png"] = new Texture(2, 2),
    };

    /// <summary>
    /// Create hands the holder its load function and must come before any load. The callback is
    /// answered inside the call, so tests can read results at once.
    /// </summary>
    private LoadMgr Loader()
    {
        var holder = new LoadMgr();
        holder.Create((path, done) => done(assets.GetValueOrDefault(path)));
        return holder;
    }

    [Fact]
    public void The_holder_instantiates_templates_decodes_texts_and_hands_textures_only_as_textures()
    {
        var holder = Loader();
        holder.LoadPrefab("prefab/box.prefab");
        Assert.Single(Scenes.Roots, root => root.Name == "Box(Clone)");

        var results = new List<object?>();
        holder.LoadText("data/table.csv", results.Add);
        holder.LoadTexture2D("art/icon.png", results.Add);
        // The path exists but holds a text, so the callback still runs and receives null instead
        // of an asset of the wrong type.
        holder.LoadTexture2D("data/table.csv", results.Add);
        Assert.Equal(["a,b", assets["art/icon.png"], null], results);
        // A holder that was never given a loader throws rather than leaving the callback
        // unanswered.
        Assert.Throws<InvalidOperationException>(() => new LoadMgr().LoadAsset("x", _ => { }));
    }

    [Theory]
    [InlineData("red", 1, 0, 0, 1)]
    [InlineData("#00FF0080", 0, 1, 0, 128 / 255f)]
    [InlineData("no colour", 0, 0, 0, 0)]
    public void Colour_texts_read_as_colours_or_as_clear_black(string text, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), WaterSortHelp.HtmlStringToColor(text));

    [Fact]
    public void A_destroyed_object_tests_as_null_and_tags_are_given_at_wake()
    {
        var tagged = new SceneObject("Tagged");
        var tagger = new SceneObject("Tagger").AddComponent(
            new DezeveReraTag { mObjects = [new() { Object = tagged, Tag = "Player" }] }
        );
        // The tag is written during this step, and the tagger is gone after it. The variable still
        // refers to an object, so it is IsNull, not a plain null comparison, that reveals the
        // destruction.
        Step();
        Assert.Equal("Player", tagged.Tag);
        Assert.True(GameHelp.IsNull(tagger));
        Assert.False(GameHelp.IsNull(tagged));
        Assert.True(GameHelp.IsNull(null));
    }

    [Fact]
    public void A_failed_sprite_lookup_is_logged_for_each_target_and_clears_both()
    {
        var owner = new SceneObject();
        var image = owner.AddComponent<Image>();
        var renderer = owner.AddComponent<SpriteRenderer>();
        var first = new Sprite(Texture.White, 1) { Name = "first" };
        var switcher = owner.AddComponent(new SpriteSwitcher { spriteList = [first] });
        switcher.SwitchByName("first");
        Assert.Equal((first, first), (image.Sprite, renderer.Sprite));

        // A failed lookup assigns null to both targets instead of keeping the old sprite. The
        // index is looked up once for the image and once for the renderer, hence two log entries
        // for one call.
        switcher.SwitchByIndex(-1);
        Assert.Equal((null, null), (image.Sprite, renderer.Sprite));
        Assert.Equal(2, Logged.Count(entry => entry.Message == "索引值不正确: -1"));

        // The names are those of the list at the first lookup; positions follow the list as it is.
        var later = new Sprite(Texture.White, 1) { Name = "later" };
        switcher.spriteList.Add(later);
        Assert.Same(later, switcher.GetSpriteByIndex(1));
        Assert.Null(switcher.GetSpriteByName("later"));
        Assert.Contains(Logged, entry => entry.Message == "找不到对应名字的Sprite: later");
    }

    [Fact]
    public void A_sprite_switcher_fills_both_targets_and_names_only_what_its_list_held_at_first()
    {
        var (leaf, stone) = (new Sprite { Name = "leaf" }, new Sprite { Name = "stone" });
        var owner = new SceneObject();
        var (image, renderer) = (owner.AddComponent<Image>(), owner.AddComponent<SpriteRenderer>());
        var switcher = owner.AddComponent(new SpriteSwitcher { spriteList = [leaf] });
        // This first lookup by name fixes the set of known names, which is why "stone", added
        // later, is found by position 1 but not by name.
        switcher.SwitchByName("leaf");
        Assert.Equal((leaf, leaf), (image.Sprite, renderer.Sprite));

        switcher.SwitchByIndex(-1);
        Assert.Equal((null, null), (image.Sprite, renderer.Sprite));
        Assert.Equal(2, Logged.Count(entry => entry.Message == "索引值不正确: -1"));

        switcher.spriteList.Add(stone);
        Assert.Same(stone, switcher.GetSpriteByIndex(1));
        Assert.Null(switcher.GetSpriteByName("stone"));
    }

    [Fact]
    public void A_missing_clip_leaves_playback_alone_and_a_missing_material_leaves_the_renderers()
    {
        var clip = SoundClip.Create("beep", new float[60], 60);
        var player = new SceneObject().AddComponent(new AudioPlayer { clipList = [clip] });
        player.PlayByName("beep");
        // PlayByName keeps the current clip on a miss, whereas SwitchByName below clears it.
        player.PlayByName("missing");
        Assert.Same(clip, player.audoiSource!.Clip);
        Assert.Contains(Logged, entry => entry.Message == "找不到对应名字的Audio: missing");
        player.SwitchByName("missing");
        Assert.Null(player.audoiSource.Clip);

        var renderer = new SceneObject().AddComponent<MeshRenderer>();
        var kept = new Material { Name = "kept" };
        renderer.SharedMaterial = kept;
        var materials = renderer.Owner.AddComponent(
            new MaterialSwitcher { materials = [new Material { Name = "other" }], renderers = [renderer] }
        );
        // Unlike the sprite switcher, a miss here writes nothing, so the renderer keeps its
        // material.
        materials.SwitchByName("missing");
        Assert.Same(kept, renderer.SharedMaterial);
        materials.SwitchByIndex(0);
        Assert.Equal("other", renderer.SharedMaterial!.Name);
    }

    [Fact]
    public void A_plain_pool_gives_back_the_last_released_first_and_drops_the_newest()
    {
        var pool = new SimpleObjectPool<List<int>>();
        // The pool is empty at this point, so Acquire has to make an object.
        var made = pool.Acquire();
        var (a, b) = (new List<int>(), new List<int>());
        pool.Release(a);
        pool.Release(b);
        Assert.Same(b, pool.Acquire());
        Assert.Same(a, pool.Acquire());
        // Both released lists are out again, so this call makes a third object; a pool that still
        // held one would return it.
        Assert.NotSame(made, pool.Acquire());

        // Raising Count fills the pool with three objects and releasing one more makes four.
        // Cutting Capacity to 2 drops the two newest, the released one among them, so neither of
        // the next two acquires may return it.
        pool.Count = 3;
        pool.Release(made);
        pool.Capacity = 2;
        Assert.Equal(2, pool.Count);
        // The Select is lazy, so the objects are taken from the pool while the assertion walks the
        // sequence.
        Assert.DoesNotContain(
            Enumerable.Range(0, 2).Select(_ => pool.Acquire()),
            taken => ReferenceEquals(taken, made)
        );
        pool.Count = 0;
        Assert.Equal("SimpleObjectPool`1 (Count = 0, Capacity = 2)", pool.GetDetails());
    }

    [Fact]
    public void Vibrations_reach_the_device_as_asked()
    {
        var heard = new List<Vibration>();
        Haptics.Instance.Requested += heard.Add;
        MiniVibration.PlayPreset(MiniVibration.PresetType.None);
        MiniVibration.PlayEmphasis();
        MiniVibration.PlayConstant(0.5f, 1, 0.2f);
        // The None preset still sends a request, so three calls give three entries. The arguments
        // of PlayConstant are reordered on the way: (0.5, 1, 0.2) arrives as (1, 0.2, 0.5).
        Assert.Equal([new Vibration(0, 0, 0, -1), new Vibration(0.3f, 0.3f), new Vibration(1, 0.2f, 0.5f)], heard);
    }
}
