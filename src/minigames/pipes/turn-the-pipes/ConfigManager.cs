using System.Globalization;
using System.Text.Json.Nodes;

namespace KobShuiGuanNew.Manager;

/// <summary>
/// Configuration tables by name, as parsed JSON. Nothing loads a table into it, so a request for a table it lacks is
/// handed on to a loader that answers nothing, and its callback never runs.
/// </summary>
public static class ConfigManager
{
    public static Dictionary<string, JsonNode?> JsonDatas { get; } = [];

    /// <summary>Answers the member of the table named by the decimal text of the id.</summary>
    public static void GetConfigById(string ConfigName, int ID, Action<JsonNode?> callback)
    {
        string member = ID.ToString(CultureInfo.InvariantCulture);
        if (JsonDatas.TryGetValue(ConfigName, out var table))
            callback(table?[member]);
        else
            GetAllConfig(ConfigName, loaded => callback(loaded?[member]));
    }

    /// <summary>Loads no table: the game reads no configuration file.</summary>
    public static void GetAllConfig(string ConfigName, Action<JsonNode?> callback) { }
}
