using System.Globalization;

namespace VoRevaRodi;

/// <summary>The worm game's addition to its texts: a translated text used as a format.</summary>
public static class TranslateFormat
{
    /// <summary>The key's text with the arguments in its places "{0}", "{1}"...; "Error" as for a missing text.</summary>
    public static string GetTranslateFormat(this RuvLocalizeMgr texts, string key, List<string> arguments)
    {
        if (texts.currentLanguageDic?.TryGetValue(key, out var text) == true)
            return string.Format(CultureInfo.InvariantCulture, text, [.. arguments]);
        return texts.GetTranslate(key);
    }
}
