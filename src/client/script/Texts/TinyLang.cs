/*
 * Passes mini-game texts between native code and the Lua table Lang, which does the parsing and
 * the lookup. Init has to find that table first; ParserLangText then feeds it text, and Get asks
 * it for one entry by id. The table and the completion flag are static, so all mini-games share
 * them. TinyLocalizationText waits on LangCompleted before it calls Get.
 */
using Krin.Script;

namespace TinyStaticData;

/// <summary>The texts of the mini-games: the native front of the scripts' table <c>Tiny_Data_Mid.Lang</c>.</summary>
[Patchable]
public static class TinyLang
{
    private static ScriptEnvironment? env;
    private static LuaTable? langTable;
    private static bool parserLangTextComplete;

    public static string GetAbPath(string gameName) => $"dezeverera/{gameName}/tablecsv/lang.csv";

    /// <summary>True for good once any mini-game has had its table parsed.</summary>
    public static bool LangCompleted() => langTable != null && parserLangTextComplete;

    public static void Init() => GetLangTable();

    public static ScriptEnvironment? GetLuaEnv()
    {
        // Kept only once it exists, so a call that comes too early logs an error and a later one
        // tries again.
        env ??= LuaEnvironment.LuaEnv;
        if (env == null)
            Log.Error("the script environment is missing");
        return env;
    }

    public static LuaTable? GetLangTable()
    {
        if (langTable != null)
            return langTable;

        // Only the outer table's reference is released here; Lang stays in the static field. A
        // failed search leaves that null, so the next call searches again.
        using var tinyData = GetLuaEnv()?.Globals.Get<LuaTable>("Tiny_Data_Mid");
        langTable = tinyData?.Get<LuaTable>("Lang");
        if (langTable == null)
            Log.Error(tinyData == null ? "can not find tiny_data_mid" : "can not find Lang table in tiny_data_mid");
        return langTable;
    }

    public static void ParserLangText(string text) => ParserLangText(text, null);

    /// <summary>Hands a table to the parser under the name by which a damaged one is reported.</summary>
    public static void ParserLangText(string text, string? table)
    {
        using var parse = Find(
            "ParserText",
            notReady: "try call Init() correctly first",
            missing: "can not find  ParserText() in lang table"
        );
        if (parse == null)
            return;
        parse.Invoke(text, table);
        // Reached only when the parser returns: a missing function or a script error leaves the
        // flag as it was.
        parserLangTextComplete = true;
    }

    public static string Get(int id)
    {
        using var lookUp = Find(
            "GetLang",
            notReady: "try call Init()  correctly first",
            missing: "can not find  GetLang() in lang table "
        );
        return lookUp?.Call<string>(false, id) ?? "";
    }

    /// <summary>
    /// Does not load the table itself, so without a successful Init it logs notReady and gives
    /// null. The caller disposes the function it gets.
    /// </summary>
    private static LuaFunction? Find(string name, string notReady, string missing)
    {
        var function = langTable?.Get<LuaFunction>(name);
        if (function == null)
            Log.Error(langTable == null ? notReady : missing);
        return function;
    }
}
