/*
 * Loads one battle's behaviour trees and the operations they may call, and steps the agents that
 * run them. Tree and OperationsOf read through the battle field's file manager on first demand,
 * leave the JSON of trees to TreeParser, and answer from a cache after that. Failed loads are
 * cached too, so BattleField, FilePath and MetaFile must be set before the first lookup; only
 * Cleanup makes the files be read again. A missing file or malformed JSON is logged at level 2 and
 * becomes a null tree or an empty set of operations.
 */
using System.Text;
using System.Text.Json;

namespace Krin.BattleAI;

/// <summary>
/// One battle's share of the behaviour-tree runtime: where its trees and meta file are read from, its clocks,
/// and its agents. The current workspace is the one agents are made in and files are read through.
/// </summary>
public sealed class Workspace
{
    /// <summary>
    /// Handed to the file manager apart from the path, for trees and meta files alike; the contents
    /// are parsed as JSON.
    /// </summary>
    private const string TreeExtension = ".bson";
    private const string MetaExtension = ".meta";
    private const string MetaFolder = "meta";

    private readonly List<Agent> agents = [];
    /// <summary>
    /// A null value marks a tree that could not be loaded, which is different from a name not yet
    /// asked for.
    /// </summary>
    private readonly Dictionary<string, TreeParser.Tree?> trees = [];
    /// <summary>
    /// Null means not loaded yet; an empty dictionary means loaded with nothing found.
    /// </summary>
    private Dictionary<string, HashSet<string>>? operations;

    public static Workspace? Current { get; set; }

    public IBattleField? BattleField { get; set; }
    public string FilePath { get; set; } = "";
    public string MetaFile { get; set; } = "";
    public FileFormat FileFormat { get; set; } = FileFormat.Bson;
    public int FrameSinceStartup { get; set; }
    public long IntValueSinceStartup { get; set; }

    internal void Add(Agent agent) => agents.Add(agent);

    internal void Remove(Agent agent) => agents.Remove(agent);

    /// <summary>Steps every agent's current tree once.</summary>
    public void Update()
    {
        // The loop runs over a copy because a step may add or remove agents, and changing the list
        // itself during the loop would throw. An agent removed in mid-pass is still stepped in
        // that pass, and one added waits for the next Update.
        foreach (var agent in agents.ToArray())
            agent.btexec();
    }

    /// <summary>
    /// Resetting operations to null, not to an empty dictionary, is what makes the next
    /// OperationsOf load the meta files again.
    /// </summary>
    public void Cleanup()
    {
        agents.Clear();
        trees.Clear();
        operations = null;
    }

    /// <summary>
    /// Without a battle field the text goes to the engine's log and the level is dropped.
    /// </summary>
    internal void Log(int level, string text)
    {
        if (BattleField is { } field)
            field.Log(level, text);
        else
            Krin.Engine.Log.Info(text);
    }

    /// <summary>The operations that trees may call on an agent type, from the meta file.</summary>
    internal ISet<string> OperationsOf(Type agentType)
    {
        operations ??= LoadAllMetaFiles();
        // The key is the type's bare name without its namespace, and must equal the "name" in the
        // meta file, including case. An unlisted type gets an empty set, with which
        // TreeParser.BuildCall rejects every action and condition.
        return operations.TryGetValue(agentType.Name, out var names) ? names : [];
    }

    internal TreeParser.Tree? Tree(string name)
    {
        // The hit may be null: a tree that failed once is neither read nor logged again.
        if (trees.TryGetValue(name, out var known))
            return known;
        string path = $"{FilePath}/{name}";
        var bytes = ReadFileToBuffer(path, TreeExtension);
        TreeParser.Tree? tree = null;
        if (bytes is not null)
        {
            // Covers malformed JSON, a missing "root" and values of the wrong kind. Faults inside
            // the nodes, such as an unknown type, show only later, when TreeParser.Build walks
            // them.
            try
            {
                tree = TreeParser.Parse(name, bytes);
            }
            catch (Exception exception)
                when (exception is JsonException or KeyNotFoundException or InvalidOperationException)
            {
                Log(2, $"LoadTree: '{name}' cannot be read: {exception.Message}");
            }
            // The buffer goes back even when parsing failed. The tree does not depend on it, since
            // Parse clones the JSON it keeps.
            PopFileFromBuffer(path, TreeExtension, bytes);
        }
        return trees[name] = tree;
    }

    private Dictionary<string, HashSet<string>> LoadAllMetaFiles()
    {
        var found = new Dictionary<string, HashSet<string>>();
        var files = BattleField?.GetFileManager();
        if (files is null)
        {
            Log(2, "LoadAllMetaFiles: fileManager == null");
            return found;
        }
        List<byte[]> metas;
        if (MetaFile.Length > 0)
        {
            // With FilePath "ai" and MetaFile "units.xml" this gives "ai/units.meta", and ".bson"
            // still goes along as the extension.
            string path = $"{FilePath}/{Path.ChangeExtension(MetaFile, MetaExtension)}";
            if (files.FileOpen(path, TreeExtension) is not { } bytes)
            {
                Log(2, $"LoadAllMetaFiles: fileManager.FileOpen FAIL!  metaFile={path}  ext={TreeExtension}");
                return found;
            }
            metas = [bytes];
        }
        else
        {
            string folder = $"{FilePath}/{MetaFolder}";
            if (files.DirOpen(folder, TreeExtension) is not { } all)
            {
                Log(2, $"LoadAllMetaFiles: fileManager.DirOpen FAIL!  metaFolder={folder}  ext={TreeExtension}");
                return found;
            }
            metas = all;
        }
        // The files share one dictionary, so a type listed in several of them gets the union of
        // their methods.
        foreach (var meta in metas)
            ReadMeta(meta, found);
        return found;
    }

    /// <summary>A meta file: { "agents": [ { "name": type, "methods": [ names ] } ] }.</summary>
    private void ReadMeta(byte[] bytes, Dictionary<string, HashSet<string>> found)
    {
        // Names added before an error stay in place, and the remaining meta files are still read.
        try
        {
            using var document = JsonDocument.Parse(ByteOrderMark.Skip(bytes));
            foreach (var agent in document.RootElement.GetProperty("agents").EnumerateArray())
            {
                // An agent listed twice extends its first set instead of replacing it.
                var names = found.TryGetValue(agent.GetProperty("name").GetString()!, out var known)
                    ? known
                    : found[agent.GetProperty("name").GetString()!] = [];
                foreach (var method in agent.GetProperty("methods").EnumerateArray())
                    names.Add(method.GetString()!);
            }
        }
        catch (Exception exception)
            when (exception is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Log(
                2,
                $"LoadAllMetaFiles: the meta file cannot be read: {Encoding.UTF8.GetString(bytes.AsSpan(0, Math.Min(bytes.Length, 40)))}…: {exception.Message}"
            );
        }
    }

    private byte[]? ReadFileToBuffer(string path, string extension)
    {
        if (BattleField?.GetFileManager() is not { } files)
        {
            Log(2, $"ReadFileToBuffer: fileManager == null!  file={path}  ext={extension}");
            return null;
        }
        var bytes = files.FileOpen(path, extension);
        if (bytes is null)
            Log(2, $"ReadFileToBuffer: fileManager.FileOpen FAIL!  file={path}  ext={extension}");
        return bytes;
    }

    private void PopFileFromBuffer(string path, string extension, byte[] bytes)
    {
        // The manager is fetched anew, so the battle field must still be set when the buffer is
        // returned.
        if (BattleField?.GetFileManager() is { } files)
            files.FileClose(path, extension, bytes);
        else
            Log(2, $"PopFileFromBuffer: fileManager == null!  file={path}  ext={extension}");
    }
}
