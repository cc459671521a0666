using Krin.Base;

namespace Krin.Script;

/// <summary>The texts of the update screen, which shows before any script exists.</summary>
[Patchable]
public class I18NManager : Component
{
    private const string DefaultPath = "i18n/default";

    public static I18NManager? Instance;

    private readonly Dictionary<string, Dictionary<string, object?>> _languages = [];
    private Dictionary<string, object?> _default = [];

    /// <summary>Never fails: whatever goes wrong, the answer is the key itself.</summary>
    public static string GetText(string key)
    {
        if (Instance == null)
        {
            Log.Warning("国际化化异常:" + key);
            return key;
        }
        try
        {
            return Instance._GetText(key);
        }
        catch (Exception failure)
        {
            Log.Warning($"国际化化异常 {key} - {failure.Message}");
            return key;
        }
    }

    public string _GetText(string key) =>
        GetCurrStrings().TryGetValue(key, out var text) || _default.TryGetValue(key, out text) ? $"{text}" : key;

    /// <summary>The table of the system language, or the default one when that is missing or damaged.</summary>
    public Dictionary<string, object?> GetCurrStrings()
    {
        if (I18NConfig.GetLanguageResPath(Application.Language) is not { } path)
            return _default;
        if (_languages.TryGetValue(path, out var known))
            return known;
        return ReadTable(path) is { } table ? _languages[path] = table : _default;
    }

    protected override void OnCreate()
    {
        Instance = this;
        if (ReadTable(DefaultPath) is { } table)
            _default = table;
        else
            Log.Error("解析国际化文本文件失败 " + DefaultPath);
    }

    private static Dictionary<string, object?>? ReadTable(string path) =>
        PlainJson.TryParseObject(BuiltInResources.Load<TextAsset>(path)?.Text);
}
