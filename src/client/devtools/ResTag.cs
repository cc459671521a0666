using System.Text;
using System.Text.Json;
using Krin.Base;

namespace Krin.Script;

/// <summary>Named tags for resources, each with objects and names that travel through the system clipboard.</summary>
public class ResTag : Component
{
    public string cTag = "mini";
    public List<ResTagItem> tags = [];
    public string parseList = "";
    public EngineObject? parsefile;

    public List<string> GetTags() => [.. tags.Select(item => item.tag)];

    public static string ToJson(object? value) => JsonSerializer.Serialize(value);

    public static T? ToObj<T>(string json) => JsonSerializer.Deserialize<T>(json);
}

/// <summary>One tag: the objects it holds and a list of names.</summary>
[Serializable]
public class ResTagItem
{
    private const string DefaultExport = "Assets/EditorConfig/ResTag/{0}.json";

    public string tag = "";
    public List<EngineObject?> adds = [];
    public List<string> list = [];
    public List<string> clist = [];

    public void ClearList() => list = [];

    public void ClearAddList() => adds = [];

    public void ExportClipBoard()
    {
        LogHelp.clipboard = string.Concat(list.Select(name => name + "\n"));
        this.Print("已经添加到粘贴板");
    }

    /// <summary>Appends the clipboard's parts, split at every space, empty parts included.</summary>
    public void ImportClipBoard() => list.AddRange(LogHelp.clipboard.Normalize(NormalizationForm.FormC).Split(' '));

    /// <summary>Writes nothing: the tags are kept with the scene, and the export path is only formed.</summary>
    public void Export(string path)
    {
        if (string.IsNullOrEmpty(path))
            path = string.Format(DefaultExport, tag);
        _ = path;
    }

    public void ExportTag() => Export("");

    public void addList() { }
}
