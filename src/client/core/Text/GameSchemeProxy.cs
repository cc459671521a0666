namespace Krin.Base;

public delegate string? GetLangHandler(int langId, string? lang, string? defaultString);

public delegate string? GetUseLangHandler();

public delegate string? TranslateHandler(SceneObject gameObject);

/// <summary>The hooks through which the scripts, which own the language tables, serve native code.</summary>
public static class GameSchemeProxy
{
    public static GetLangHandler? OnGetLang;
    public static GetUseLangHandler? OnGetUseLang;
    public static TranslateHandler? OnTranslateGameObject;
    public static TranslateHandler? OnSetFontSize;
}

/// <summary>Localised texts. Until the scripts have installed their hooks every answer is null.</summary>
[Patchable]
public static class Lang
{
    public static string? Get(int key, string? lang = null, string? defaultString = null) =>
        GameSchemeProxy.OnGetLang?.Invoke(key, lang, defaultString);

    public static string? GetUseLang() => GameSchemeProxy.OnGetUseLang?.Invoke();
}

/// <summary>Has the scripts localise the texts under a scene object.</summary>
[Patchable]
public static class LangUtil
{
    public static void TranslateGameObject(SceneObject gameObject) =>
        GameSchemeProxy.OnTranslateGameObject?.Invoke(gameObject);

    public static void SetFontSize(SceneObject gameObject) => GameSchemeProxy.OnSetFontSize?.Invoke(gameObject);
}
