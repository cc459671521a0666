/*
 * Merges the script packages named in the manifest into the project, either on disk or in memory.
 * InitLuaPackage copies files and extends the project's script list, while LuaScriptReplace leaves
 * the disk alone and changes the two dictionaries its caller passes in. Both get the packages from
 * GetLuaPackagesList and take them in manifest order, the common folder before the variant one, so
 * on a collision the later package wins, and within one package the variant. The static path
 * settings are read at each use and have to be set before either call.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Krin.Script;

/// <summary>A script package named in the project's manifest, with the version it asks for.</summary>
public readonly record struct LuaPackage(string packageName, string version);

/// <summary>The project's list of script names, "_luascript.json".</summary>
public sealed class LuaScriptList
{
    /// <summary>
    /// UpdateLuaScriptList reads the JSON file into this type and writes it back, so a property of
    /// the file survives only if it has a member here; that is what keeps "list", which the merge
    /// itself does not touch.
    /// </summary>
    public List<string>? luascr { get; set; }
    public List<string>? list { get; set; }
}

/// <summary>
/// A build step that merges the script packages into the project: their common and variant script and template
/// folders are copied over the project's, their listed scripts join the project's script list, and their
/// scripts can take the place of the project's in a build's map of script bytes.
/// </summary>
public static class LuaPackageLoader
{
    public const string PackagePrefix = "com.xq.l.";
    public const string Packages = "Packages";
    public const string runTime = "RunTime";
    public const string commonPath = "common";
    private const string ScriptListAdditions = "add_to_luaScript.txt";
    private const string ScriptFolder = "Lua";
    private const string TemplateFolder = "Prefabs";
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>The project's asset folder; the package folder and the manifest lie beside it.</summary>
    public static string AssetFolder { get; set; } = "Assets";

    /// <summary>The product variant's folder in every package.</summary>
    public static string diffPath { get; set; } = "variant";

    /// <summary>Where packages are found, relative to the working directory.</summary>
    public static string PackageRoot { get; set; } = Packages;

    /// <summary>
    /// Built from AssetFolder, whereas package files are looked up under PackageRoot: pointing
    /// AssetFolder at another project moves the manifest but not the package files, which need
    /// PackageRoot set as well.
    /// </summary>
    public static string ManifestPath => Path.Combine(AssetFolder, "..", Packages, "manifest.json");

    private static string ScriptListPath =>
        Path.Combine(AssetFolder, "Scripts", "GameUpdate", "Plugins", "_luascript.json");

    /// <summary>
    /// Without a readable manifest nothing is copied. The order inside the loop matters, because
    /// each copy overwrites what an earlier one put at the same relative path.
    /// </summary>
    public static void InitLuaPackage()
    {
        if (GetLuaPackagesList() is not { } packages)
        {
            Log.Error("无法找到或解析 manifest.json。");
            return;
        }
        foreach (var (name, version) in packages)
        {
            CopyAllFilesRecursive(
                PackageFolder(name, commonPath, ScriptFolder),
                Path.Combine(AssetFolder, ScriptFolder)
            );
            UpdateLuaScriptList(name, commonPath);
            CopyAllFilesRecursive(
                PackageFolder(name, commonPath, TemplateFolder),
                Path.Combine(AssetFolder, "UI", TemplateFolder)
            );
            // The variant folders are optional, so they are tested here first; calling the copy
            // directly would log a warning for a package that has none. The variant's script list
            // is merged only when its script folder exists.
            if (Directory.Exists(PackageFolder(name, diffPath, ScriptFolder)))
            {
                CopyAllFilesRecursive(
                    PackageFolder(name, diffPath, ScriptFolder),
                    Path.Combine(AssetFolder, ScriptFolder)
                );
                UpdateLuaScriptList(name, diffPath);
            }
            if (Directory.Exists(PackageFolder(name, diffPath, TemplateFolder)))
                CopyAllFilesRecursive(
                    PackageFolder(name, diffPath, TemplateFolder),
                    Path.Combine(AssetFolder, "UI", TemplateFolder)
                );
            Log.Warning($"初始化Lua包：packageName: {name}, version: {version}");
        }
    }

    /// <summary>The manifest's dependencies that are script packages, in its order; null when it cannot be read.</summary>
    public static List<LuaPackage>? GetLuaPackagesList()
    {
        if (!File.Exists(ManifestPath))
        {
            Log.Error("找不到 manifest.json。");
            return null;
        }
        // A manifest without "dependencies", or with something other than an object there, ends
        // here with null, while an object with no matching package gives an empty list, which
        // callers treat as success with nothing to do.
        if (JsonNode.Parse(File.ReadAllText(ManifestPath))?["dependencies"] is not JsonObject dependencies)
        {
            Log.Error("manifest.json 内容无效。");
            return null;
        }
        return
        [
            .. dependencies
                .Where(member => member.Key.StartsWith(PackagePrefix, StringComparison.Ordinal))
                .Select(member => new LuaPackage(member.Key, member.Value?.ToString() ?? "")),
        ];
    }

    /// <summary>Puts the packages' scripts in place of the project's of the same file name, and flags the listed ones.</summary>
    public static void LuaScriptReplace(Dictionary<string, byte[]> scripts, Dictionary<string, bool> flags)
    {
        if (GetLuaPackagesList() is not { } packages)
        {
            Log.Error("无法找到或解析 manifest.json。");
            return;
        }
        // Maps a bare file name to the key that currently holds that script. ReplaceFrom keeps it
        // up to date, so a variant's a.txt replaces the a.txt that the common folder has just put
        // in, not only the project's own.
        var pathByName = new Dictionary<string, string>();
        foreach (var path in scripts.Keys)
            pathByName[Path.GetFileName(path)] = path;
        foreach (var (name, _) in packages)
        foreach (string variant in (string[])[commonPath, diffPath])
            ReplaceFrom(name, variant, scripts, flags, pathByName);
    }

    /// <summary>
    /// Copies the whole tree and keeps its subfolders: source/ui/a.txt becomes target/ui/a.txt. A
    /// missing source is only a warning, and an IOException on one file is logged so that the rest
    /// are still copied; other exceptions reach the caller.
    /// </summary>
    public static void CopyAllFilesRecursive(string source, string target)
    {
        if (!Directory.Exists(source))
        {
            Log.Warning("在包中找不到文件夹：" + source);
            return;
        }
        foreach (string file in Directory.GetFiles(source, "*.*", SearchOption.AllDirectories))
        {
            try
            {
                string copy = Path.Combine(target, Path.GetRelativePath(source, file));
                // File.Copy does not create folders, so the target's subfolder has to exist first.
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy, overwrite: true);
            }
            catch (IOException failure)
            {
                Log.Error("复制文件时出错: " + failure.Message);
            }
        }
    }

    /// <summary>
    /// Adds the names in the package's additions file to the project's list. Names already there
    /// are skipped, so running the step again on the same package leaves the list as it was.
    /// </summary>
    public static void UpdateLuaScriptList(string packageName, string subfolder)
    {
        string additions = Path.Combine(PackageRoot, packageName, runTime, subfolder, ScriptListAdditions);
        if (!File.Exists(additions))
        {
            Log.Warning("找不到文件: " + additions);
            return;
        }
        var list = JsonSerializer.Deserialize<LuaScriptList>(File.ReadAllText(ScriptListPath));
        if (list?.luascr is not { } names)
        {
            Log.Error("JSON 内容无效或未找到 'luascr'");
            return;
        }
        foreach (string line in File.ReadAllLines(additions))
        {
            // The list holds names without folder or extension: a line "ui/Main.txt" is stored as
            // "Main".
            string name = Path.GetFileNameWithoutExtension(line);
            if (!names.Contains(name))
                names.Add(name);
        }
        File.WriteAllText(ScriptListPath, JsonSerializer.Serialize(list, Indented));
    }

    private static string PackageFolder(string package, string variant, string folder) =>
        Path.Combine(PackageRoot, package, runTime, variant, folder);

    /// <summary>
    /// Applies one folder of one package to the caller's dictionaries. Without a script folder it
    /// returns before the additions file is read, so no flags are set either.
    /// </summary>
    private static void ReplaceFrom(
        string package,
        string variant,
        Dictionary<string, byte[]> scripts,
        Dictionary<string, bool> flags,
        Dictionary<string, string> pathByName
    )
    {
        string folder = PackageFolder(package, variant, ScriptFolder);
        if (!Directory.Exists(folder))
            return;
        foreach (string file in Directory.GetFiles(folder, "*.txt", SearchOption.AllDirectories))
        {
            string name = Path.GetFileName(file);
            // The new entry gets the package file's path as its key, so the old key must go or
            // both versions would stay in the map.
            if (pathByName.TryGetValue(name, out var old))
                scripts.Remove(old);
            // Decoding and encoding again drops a leading byte order mark, so the stored bytes are
            // plain UTF-8 text.
            scripts[file] = Encoding.UTF8.GetBytes(File.ReadAllText(file, Encoding.UTF8));
            pathByName[name] = file;
        }
        // Flags are keyed by name without extension, unlike pathByName, whose keys keep it.
        string additions = Path.Combine(PackageRoot, package, runTime, variant, ScriptListAdditions);
        if (File.Exists(additions))
            foreach (string line in File.ReadAllLines(additions))
                flags[Path.GetFileNameWithoutExtension(line)] = true;
    }
}
