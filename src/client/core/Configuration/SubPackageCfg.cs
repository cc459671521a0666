/*
 * Carries a split package's overrides into the build configuration through static state that
 * outlives the component. LoadSubPackageCfg.LoadConfig creates the component, which parses
 * "game_config" and, when its split switch is on, requests the JSON file in a routine. Each entry
 * is translated into subPackageAssetInfo, then ReplaceGameconfig copies the values over
 * game_config and raises isFinishReplace. GameConfig.Instance watches that flag and rebuilds
 * itself once from GetReplaceGameconfig, so the flag must not rise before the values are in place.
 */
using System.Collections;
using System.Text;

namespace Krin.Base;

/// <summary>Reads a split package's "SplitParameters.json", once, and lets it override the build configuration.</summary>
[Patchable]
public sealed class SubPackageCfg : Component
{
    /// <summary>The split package's entries under their build-configuration keys; null until loading starts.</summary>
    public static Dictionary<string, object?>? subPackageAssetInfo;

    /// <summary>The copy of the build configuration whose keys are replaced.</summary>
    public static Dictionary<string, object?>? game_config;
    /// <summary>
    /// Tells GameConfig.Instance that the overrides are in game_config; nothing here lowers it
    /// again.
    /// </summary>
    public static bool isFinishReplace;

    /// <summary>
    /// Follows the split switch in the build configuration, not a look for the file itself.
    /// </summary>
    public bool isExistSplitParametersJson;

    /// <summary>Does not call back when the build is no split package.</summary>
    public void LoadSubPackageCfg(Action? action)
    {
        LoadCfg();
        if (game_config is null)
        {
            Log.Info("SubPackageCfg  ENABLE_SUB_PACKAGE not exist gameconfig");
        }
        else
        {
            // A JSON true becomes a bool whose text is "True", the only spelling that passes; the
            // text "true" does not.
            var enabled = game_config[GameConfig.SplitPackageKey]?.ToString();
            Log.Info("SubPackageCfg  ENABLE_SUB_PACKAGE :" + enabled);
            isExistSplitParametersJson = enabled == bool.TrueString;
        }

        if (isExistSplitParametersJson)
            StartRoutine(Load(action));
        else
            Log.Info("SubPackageCfg  isExistSplitParametersJson not exist :" + isExistSplitParametersJson);
    }

    /// <summary>Looks up an entry whose value is a JSON object or null.</summary>
    public bool TryGetValue(string key, out Dictionary<string, object?>? outValue) =>
        subPackageAssetInfo.TryGetSection(key, out outValue, "SplitParameters.json 未加载");

    /// <summary>
    /// Called by GameConfig's constructor, possibly before the overrides have arrived; the text
    /// then holds the packaged values.
    /// </summary>
    public static string GetReplaceGameconfig()
    {
        LoadCfg();
        return PlainJson.Write(game_config);
    }

    /// <summary>Replaces the keys that the build configuration has; it gains none.</summary>
    public static void ReplaceGameconfig()
    {
        isFinishReplace |= Guard.Run(() =>
        {
            foreach (var (key, value) in subPackageAssetInfo!)
            {
                if (!game_config!.TryGetValue(key, out var old))
                    continue;
                Log.Info($"SubPackageCfg ReReplaceGameconfig{old}----{value}");
                game_config[key] = value;
            }
        });
        AssetBundleManager.TrackEvent("SubPackageAssetInfo_finished", null);
    }

    /// <summary>
    /// Parses only while game_config is null, since parsing again would discard values already
    /// replaced.
    /// </summary>
    public static void LoadCfg() =>
        game_config ??= PlainJson.TryParseObject(BuiltInText.Require(GameConfig.ResourceName));

    public IEnumerator Load(Action? action)
    {
        if (subPackageAssetInfo is null)
        {
            // Set before the request is sent, so a later call skips the request, even after a
            // failed one, and goes straight to its callback.
            subPackageAssetInfo = [];
            AssetBundleManager.TrackEvent("SubPackageAssetInfo_start", null);
            using var request = WebCall.Get(BaseLoader.GetStreamAssetRelativePath() + "/SplitParameters.json");
            yield return request.Send();
            if (request.Succeeded)
            {
                SubPackageAssetInfo(Encoding.ASCII.GetString(request.Bytes));
                ReplaceGameconfig();
            }
            else
            {
                Log.Error($"Load:{request.Url},error:{request.Error}");
            }
        }
        // Also reached when the request failed; the callback alone does not prove that overrides
        // were applied.
        action?.Invoke();
    }

    /// <summary>Maps the file's entries. A failure is logged and keeps those handled before it.</summary>
    public static Dictionary<string, object?>? SubPackageAssetInfo(string json)
    {
        Guard.Run(() =>
        {
            foreach (var (key, value) in PlainJson.ParseObject(json))
                SetSubPackageAssetInfo(key, value);
        });
        return subPackageAssetInfo;
    }

    /// <summary>
    /// Translates one entry, so "id" with 12 becomes CHANNEL_ID as the int 12. An "id" that is no
    /// number throws, which ends the loop in SubPackageAssetInfo and drops the entries after it.
    /// </summary>
    public static void SetSubPackageAssetInfo(string key, object? value)
    {
        var info = subPackageAssetInfo ??= [];
        switch (key)
        {
            case "suffix":
                info["CHANNEL_TAG"] = $"{value}";
                break;
            case "id":
                info["CHANNEL_ID"] = Convert.ToInt32(value);
                break;
            case "platform-params":
                if (value is Dictionary<string, object?> platform)
                    MapChannelType(platform, info);
                break;
            case "zorv_sdk_module":
                if (value is Dictionary<string, object?> modules)
                    MapSdkSwitches(modules, info);
                break;
            default:
                // Unknown names pass through unchanged, so they override only where the build
                // configuration uses the same key.
                info[key] = value;
                break;
        }
    }

    private static void MapChannelType(Dictionary<string, object?> platform, Dictionary<string, object?> info)
    {
        // Parsing the value's text accepts both 3 and "3"; a missing key or 3.5 leaves
        // CHANNEL_TYPE unset.
        if (!int.TryParse(platform.GetValueOrDefault("zorv_channel_type")?.ToString(), out var type))
        {
            Log.Warning("paramDic not contain zorv_channel_type or Error converting zorv_channel_type to int");
            return;
        }
        info["CHANNEL_TYPE"] = type;
        Log.Info($"AssetSubPackageCfg set Key: CHANNEL_TYPE, value: {type}");
    }

    private static void MapSdkSwitches(Dictionary<string, object?> modules, Dictionary<string, object?> info)
    {
        // An absent module adds no entry, so the build configuration's own switch stands. A number
        // counts as true unless it is 0, and null as false.
        if (modules.TryGetValue("customer_aihelper", out var customerService))
            info["ENABLE_AIHELP"] = Convert.ToBoolean(customerService);
        if (modules.TryGetValue("ad_adjust", out var attribution))
            info["ENABLE_ADJUST"] = Convert.ToBoolean(attribution);
    }
}

/// <summary>Starts the reading of a split package's overrides.</summary>
[Patchable]
public static class LoadSubPackageCfg
{
    public static SubPackageCfg? SubPackageCfg;

    public static void LoadConfig(Action? action = null)
    {
        // A new component does not read the file again, because the entries are static.
        if (SubPackageCfg == null)
            SubPackageCfg = new SceneObject("LoadSubPackageCfgGo").AddComponent<SubPackageCfg>();
        SubPackageCfg.LoadSubPackageCfg(action);
    }
}
