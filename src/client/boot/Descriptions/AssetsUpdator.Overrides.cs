/*
 * Asks the publisher's SDK for its extension parameters and applies them to the description that
 * Load is building. An entry named operationConfig becomes the domain configuration, and one named
 * update overwrites packaged members that are not protected. The lookups for switches and timeouts
 * then consult the domain configuration first. The request therefore belongs after the packaged
 * descriptions are merged and before the result is published.
 */
using System.Collections;
using Krin.Base;
using Krin.Sdk;

namespace Krin.GameUp;

// The publisher's SDK may override the packaged description, and brings the domain configuration.
public partial class AssetsUpdator
{
    private const int ExtensionAttempts = 3;
    private const float SecondsBetweenExtensionAttempts = 0.1f;

    /// <summary>The SDK's extension parameters.</summary>
    public static Dictionary<string, object?>? ExtParams;

    /// <summary>Gets the extension parameters as the SDK wrote them.</summary>
    public static Action<string>? OnUpdateDriverNodeUrl;
    public static Action? OnInitDynamicUrl;

    private Dictionary<string, object?> operationConfig = [];

    public static void RegisterDriverNodeUpdateCb(Action<string> callback) => OnUpdateDriverNodeUrl += callback;

    public static void RegisterInitDynamicUrlCb(Action callback) => OnInitDynamicUrl += callback;

    /// <summary>The domain's value, else the package's, else the empty text; in lower case.</summary>
    public string GetConfigByDomainOrLocal(string key)
    {
        // The presence of the key decides, not its value: a domain key that holds null gives the
        // empty text and does not fall through to the package.
        var (source, type) =
            operationConfig.ContainsKey(key) ? (operationConfig, "domain")
            : assetsUpdateInfo.ContainsKey(key) ? (assetsUpdateInfo, "inPackage")
            : (null, "none");
        if (source != operationConfig)
            this.print($"domain operationConfig中{key}未配置或者获取异常");
        var text = source.Text(key) ?? "";
        Track("domain_or_package_switch", new() { [key] = text, ["type"] = type });
        return text.ToLowerInvariant();
    }

    public float GetTimeOutConfigByDomain(float val, string key)
    {
        // The package is not consulted here. A missing key gives val silently, and a text that is
        // no number gives val with an error in the log.
        if (operationConfig.Text(key) is not { } text)
            return val;
        if (float.TryParse(text, out var seconds))
            return seconds;
        LogError($"SkipTimeout to float error: [{text}]");
        return val;
    }

    public void SetCopyStreamingasset()
    {
        const string Key = "p_copy_streamingasset_out";
        var isOn = IsSwitchedOn(Key);
        this.Print(Key, isOn);
        Config.SetConfig(Key, $"{isOn}");
    }

    /// <summary>
    /// The lookup lower-cases its text, so a JSON boolean, whose text is "True", counts as well as
    /// the text "true".
    /// </summary>
    private bool IsSwitchedOn(string key) => GetConfigByDomainOrLocal(key) == "true";

    private IEnumerator AskForExtensionParameters()
    {
        Track("getExtParam_start");
        var isTaken = false;
        for (var attempt = 1; attempt <= ExtensionAttempts && !isTaken; attempt++)
        {
            // The pause comes before a repeat and not after the last attempt, so three refusals
            // cost about 0.2 seconds, after which the start-up goes on without parameters.
            if (attempt > 1)
                yield return Wait.Seconds(SecondsBetweenExtensionAttempts);
            ZorvSDK.Instance.GetExtParams(answer => isTaken = TakeExtensionParameters(answer));
        }
        Track("getExtParam_end");
    }

    private bool TakeExtensionParameters(string? answer)
    {
        Log("ExtParams:" + answer);
        if (string.IsNullOrEmpty(answer))
            return false;
        // This answer is final: the empty parameters and the true result end the attempts.
        if (answer == "not support")
        {
            ExtParams = [];
            return true;
        }

        // Listeners get the raw text before it is parsed, so they also see an answer that proves
        // to be no JSON object and is asked for again.
        Guard.Run(() => OnUpdateDriverNodeUrl?.Invoke(answer));
        if (PlainJson.TryParseObject(answer) is not { } members)
            return false;
        ExtParams ??= [];
        // Null becomes the empty text, simple values their text, and lists and objects JSON text.
        // The extConfig entries are applied afterwards, so one of them replaces a member of the
        // same name.
        foreach (var (key, value) in members)
            ExtParams[key] = value is null or string or ValueType ? $"{value}" : PlainJson.Write(value);
        ExtParams["jsonStr"] = answer;
        foreach (var entry in members.Objects("extConfig"))
            ApplyExtension(entry.Text("Key") ?? "", entry.GetValueOrDefault("Value"));
        return true;
    }

    private void ApplyExtension(string key, object? value)
    {
        ExtParams![key] = value;
        // Malformed JSON is caught for each entry, so the entries after it are still applied, and
        // a bad operationConfig leaves the earlier one in place.
        try
        {
            if (key == "operationConfig")
            {
                this.print("AssetsUpdator ExtParams operationConfig");
                operationConfig = PlainJson.ParseObject($"{value}");
                this.print("AssetsUpdator ExtParams operationConfig end");
            }
            else if (key == "update")
            {
                OverridePackageDescription(PlainJson.ParseObject($"{value}"));
            }
        }
        catch (System.Text.Json.JsonException failure)
        {
            LogError($" 扩展参数异常 AssetsUpdator ExtParams Exception： {failure} ");
        }
    }

    private void OverridePackageDescription(Dictionary<string, object?> overrides)
    {
        // With protection on, the names listed in specific_updatejson keep their packaged values:
        // for "a,b", overrides of a, b and c change c alone. Names are compared exactly and not
        // trimmed. The list is read before the first write, so an override cannot lift the
        // protection while it is being applied.
        var isProtecting = bool.TryParse(assetsUpdateInfo.Text("use_specific_updatejson"), out var flag) && flag;
        var protectedKeys = isProtecting ? assetsUpdateInfo.Text("specific_updatejson")?.Split(',') ?? [] : [];
        foreach (var (key, value) in overrides.ExceptBy(protectedKeys, member => member.Key))
            assetsUpdateInfo[key] = value;
    }
}
