/*
 * Checks RuvLoadMgr, which passes each request to a load function set by Create and turns the
 * delivered asset into what the caller asked for. Loader launches a game with that manager and a
 * function that answers at once from the assets table, with null for an unknown path. The last
 * test launches a game without settings and reads the log.
 */
namespace DezeveRera.RuvG.Tests;

public sealed class LoadTests : EngineTest
{
    private readonly Dictionary<string, EngineObject> assets = new()
    {
        ["hero"] = new Template("Hero"),
        ["text"] = new TextAsset("点"),
    };

    private RuvLoadMgr Loader()
    {
        GameTree.Launch(GameTree.Template("Game", new RuvLoadMgr()));
        var loader = RuvGame.GetMgr<RuvLoadMgr>()!;
        loader.Create((path, _, done) => done(assets.GetValueOrDefault(path)));
        return loader;
    }

    [Fact]
    public void Each_delivery_makes_its_instance_and_text_decodes_as_utf8()
    {
        var loader = Loader();
        loader.LoadPrefab("hero", "Hero");
        loader.LoadPrefab("hero", "Hero");
        Assert.Equal(2, Scenes.Active.Roots.Count(root => root.Name.StartsWith("Hero")));

        string? text = null;
        loader.LoadText("text", "", read => text = read);
        Assert.Equal("点", text);
        // Starts as a real texture, so the null afterwards proves that the callback ran and that a
        // text asset is not passed off as a texture.
        Texture? texture = new Texture();
        loader.LoadTexture2D("text", "", delivered => texture = delivered);
        Assert.Null(texture);
    }

    [Fact]
    public void A_new_function_serves_later_loads_and_the_old_one_finishes_its_own()
    {
        var loader = Loader();
        Action<EngineObject?>? pending = null;
        // Keeps the callback instead of answering, which leaves the first load open while the
        // function is replaced.
        loader.Create((_, _, done) => pending = done);
        string? first = null;
        loader.LoadText("text", "", read => first = read);
        loader.Create(loader.TestLoader);
        string? second = "untouched";
        loader.LoadText("text", "", read => second = read);
        // The answer reaches only the first load. Had the second gone to the old function too,
        // pending would hold its callback instead.
        pending!(assets["text"]);
        Assert.Equal(("点", "untouched"), (first, second));
    }

    [Fact]
    public void A_game_without_settings_says_so()
    {
        GameTree.Launch(GameTree.Template("Game"));
        Assert.Null(RuvGamePath.Instance);
        Assert.Contains(Logged, entry => entry.Message == @"null Assets\DezeveRera\ZovoDeruzir");
    }
}
