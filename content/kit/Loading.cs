namespace Krin.Content;

/// <summary>How content files an asset where a game loads it by path.</summary>
public static class Loading
{
    /// <summary>Puts the asset into the bundle named by the path, under the path's file name.</summary>
    public static void Put(this ContentOutput output, string path, EngineObject asset) =>
        output.Bundle(path).Add(Path.GetFileName(path), asset);

    public static void Put(this ContentOutput output, IEnumerable<(string Path, EngineObject Asset)> assets)
    {
        foreach (var (path, asset) in assets)
            output.Put(path, asset);
    }
}
