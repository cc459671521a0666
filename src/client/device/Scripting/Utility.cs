using Krin.Base;

namespace Krin.Script;

/// <summary>
/// The native services that scripts call by this one name. This file has those for files; each of the others in this
/// folder has one family more.
/// </summary>
[Patchable]
public sealed partial class Utility
{
    public static string GetPersistentDataPath() => Application.PersistentFolder;

    public static bool FileIsExist(string? path) => File.Exists(path);

    public static byte[]? ReadAllBytes(string? path) => FileIsExist(path) ? File.ReadAllBytes(path!) : null;

    public static string ReadTextFile(string? path) => FileIsExist(path) ? FileEd.ReadAllText(path!) ?? "" : "";

    public static bool WriteTextFile(string? path, string? szData) =>
        !string.IsNullOrEmpty(path) && Attempt(() => File.WriteAllText(path, szData));

    /// <summary>Searches a folder below the application's own data, and all its subfolders.</summary>
    public static void SearchFiles(string path, string pattern, out string[] files) =>
        files = Directory.GetFiles(Application.StreamingFolder + path, pattern, SearchOption.AllDirectories);

    public static string[] GetFiles(string path) => Directory.GetFiles(path);

    /// <summary>Searches the folder part of <paramref name="path"/>: all that stands before its last separator.</summary>
    public static string[] GetFiles(string path, string searchPattern, SearchOption searchOption)
    {
        string? folder = Path.GetDirectoryName(path);
        return Directory.Exists(folder) ? Directory.GetFiles(folder, searchPattern, searchOption) : [];
    }

    /// <summary>Those of a list of bundle names that need no download.</summary>
    public static HashSet<string> IsLocalFile(LuaTable luaTable) =>
        [.. luaTable.Pairs<int, string>().Select(pair => pair.Value).Where(AssetBundleManager.IsLocalFile)];

    /// <summary>Runs a step and logs its failure with the script's traceback.</summary>
    private static bool Attempt(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception failure)
        {
            GameObjectPool.PrintError(failure.ToString());
            return false;
        }
    }
}
