namespace Krin.Base;

/// <summary>The run-time switches, filled from the update description and by the scripts. Safe on any thread.</summary>
[Patchable]
public static class Config
{
    private const string Tag = "Config";

    public static bool EnableMoveAttackBehaviour = true;
    public static bool EnableDimEffect;
    public static bool EnableCrazingBehaviour;
    public static bool EnableHttpDownloadLog;
    public static bool EnableJumpOut;

    /// <summary>The resource key that the device's preferences chose while a file list was read.</summary>
    public static string HookResKey = "";
    public static string HookChResKey = "";
    public static bool EnableResPreload = true;
    public static bool EnableUpdateHashRemote = true;
    public static Dictionary<string, object?> userData = [];

    /// <summary>Marks up to this length belong to channels, longer ones to mini-games.</summary>
    public static int CH_RES_NAME_LIMIT = 4;

    private static readonly Lock Gate = new();

    /// <summary>The stored value when its text is "true" or "false" in any letter case, else the default.</summary>
    public static bool IsTrue(string? key, bool defaultValue = false)
    {
        if (key is null)
            LogDebug.LogError($"Config.IsTrue Error:{new ArgumentNullException(nameof(key))}", Tag);
        return bool.TryParse(GetConfigValue(key)?.ToString(), out var value) ? value : defaultValue;
    }

    public static void SetConfig(string? key, object? value)
    {
        if (string.IsNullOrEmpty(key))
            return;
        lock (Gate)
            userData[key] = value;
        LogDebug.LogWarning($"SetConfig key:{key}, value:{value}", Tag);
    }

    /// <summary>Adds the entries whose keys are new; those already present keep their values.</summary>
    public static void AddConfigs(Dictionary<string, object?>? configs)
    {
        if (configs is null)
            return;

        string keys;
        lock (Gate)
        {
            foreach (var (key, value) in configs)
                userData.TryAdd(key, value);
            keys = string.Join('\n', userData.Keys);
        }
        // The values stay out of the log: they are the update description, which may have been encrypted.
        LogDebug.LogWarning("AddConfig key:" + keys, Tag);
    }

    public static object? GetConfigValue(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        lock (Gate)
            return userData.GetValueOrDefault(key);
    }

    public static bool IsMGameName(string? name) => !string.IsNullOrEmpty(name) && name.Length > CH_RES_NAME_LIMIT;

    public static bool IsChResName(string? name) => !string.IsNullOrEmpty(name) && name.Length <= CH_RES_NAME_LIMIT;
}
