namespace Krin.Script;

/// <summary>Which built-in text table serves which system language.</summary>
[Patchable]
public static class I18NConfig
{
    private const string Traditional = "zh-Hant";

    /// <summary>By language tag. The odd paths are the names under which the tables are stored.</summary>
    public static readonly Dictionary<string, string> SupportedLanguages = new()
    {
        ["zh-Hans"] = "i18n/zh_CN",
        ["zh"] = "i18n/zh_CN",
        [Traditional] = "i18n/zh_HK ",
        ["en"] = "i18n/en_US",
        ["id"] = "i18n/id_ID",
        ["vi"] = "i18n/vn_VN",
        ["th"] = "i18n/th_TH",
        ["ko"] = "i18n/th_KR",
        ["ja"] = "i18n/th_JA",
    };

    /// <summary>The table's path for a tag such as "en-US", or null when the language has none of its own.</summary>
    public static string? GetLanguageResPath(string language) =>
        SupportedLanguages.GetValueOrDefault(
            language.Split('-') switch
            {
                ["zh", "Hant" or "TW" or "HK" or "MO", ..] => Traditional,
                var parts => parts[0],
            }
        );
}
