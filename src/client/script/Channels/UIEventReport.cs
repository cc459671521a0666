using Krin.Base;
using Krin.Engine.UI;

namespace Krin.Script;

/// <summary>Passes the UI toolkit's reports of failed event handlers on to the scripts.</summary>
[Patchable]
public static class UIEventReport
{
    /// <summary>Set by the scripts; called with the event's name and its properties as JSON.</summary>
    public static LuaFunction? OnGameEventReportLua;

    public static ScriptEnvironment? luaEnv => LuaManager.Instance?.luaEnv;

    public static void Init()
    {
        KrinUtils.OnGameEventReport = OnGameEventReport;
        KrinUtils.OnCanUIReport = CanUIReport;
        OnGameEventReportLua?.Dispose();
        OnGameEventReportLua = null;
    }

    public static void OnGameEventReport(string? eventName, Dictionary<string, object>? properties)
    {
        if (properties != null && !string.IsNullOrEmpty(eventName))
            OnGameEventReportLua?.Invoke(eventName, PlainJson.Write(properties));
    }

    public static bool CanUIReport()
    {
        using var report = luaEnv?.Globals.Get<LuaTable>("ui_report");
        using var canReport = report?.Get<LuaFunction>("CanReport");
        return canReport?.Call<bool>(0) ?? false;
    }
}
