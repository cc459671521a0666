namespace Krin.Testing.Games;

/// <summary>A game's assets made from its content once for all the tests of a process, by path; a missing one is none.</summary>
public sealed class ContentAssets(Func<string, EngineObject?> make)
{
    private readonly Dictionary<string, EngineObject?> made = [];

    public EngineObject? this[string path]
    {
        get
        {
            lock (made)
            {
                if (!made.TryGetValue(path, out var asset))
                    made[path] = asset = make(path);
                return asset;
            }
        }
    }
}
