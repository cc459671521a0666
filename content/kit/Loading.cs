namespace Krin.Content;

/// <summary>How content files an asset where a game loads it by path.</summary>
public static class Loading
{
    /// <summary>Puts the asset into the bundle named by the path, under the path's file name.</summary>
    public static void Put(this ContentOutput output, string path, EngineObject asset) =>
        output.Bundle(path).Add(Path.GetFileName(path), asset);

    /// <summary>
    /// Puts a game's language table, a file of its content project, where the entry's <c>LoadTexts</c> finds it. A
    /// row is an id, the English text that shows, and where the game came with a Chinese text, that text.
    /// </summary>
    public static void Texts(this ContentOutput output, string textsFolder, string file = "lang.csv") =>
        output.Bundle(TinyStaticData.TinyLang.GetAbPath(textsFolder)).Add("lang", new TextAsset(output.ReadText(file)));

    public static void Put(this ContentOutput output, IEnumerable<(string Path, EngineObject Asset)> assets)
    {
        foreach (var (path, asset) in assets)
            output.Put(path, asset);
    }
}
