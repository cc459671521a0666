using Krin.Packing;

namespace Krin.Content.Walls;

/// <summary>
/// A wall game's assets by the paths that its entry asks for: the game template, the player's pieces, every level
/// and any further asset, made on demand for the tests or all written to the package.
/// </summary>
public sealed class WallAssets(
    WallGameOptions options,
    Func<Template> game,
    Func<Template> player,
    Func<int, Template> level
)
{
    private readonly List<(string Path, Func<EngineObject> Make)> more = [];

    /// <summary>Adds an asset at a path of its own.</summary>
    public WallAssets With(string path, Func<EngineObject> make)
    {
        more.Add((path, make));
        return this;
    }

    /// <summary>What the game's loader finds at a path; nothing where the game has nothing.</summary>
    public EngineObject? At(string path)
    {
        if (path == options.GamePath)
            return game();
        if (path == options.PlayerPath)
            return player();
        if (more.FirstOrDefault(asset => asset.Path == path).Make is { } make)
            return make();
        int number = Enumerable.Range(1, options.Rows.Count).FirstOrDefault(n => options.LevelPath(n) == path);
        return number == 0 ? null : level(number);
    }

    public void WriteTo(ContentOutput output)
    {
        output.Put(options.GamePath, game());
        output.Put(options.PlayerPath, player());
        foreach (var (path, make) in more)
            output.Put(path, make());
        for (int number = 1; number <= options.Rows.Count; number++)
            output.Put(options.LevelPath(number), level(number));
    }
}
