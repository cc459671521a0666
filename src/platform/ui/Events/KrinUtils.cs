/*
 * Passes failed clicks and endless toggle loops on to callbacks that the game sets. Each kind of
 * failure has a method that builds the event's name and properties, and Report then asks
 * OnCanUIReport before it calls OnGameEventReport. Both callbacks are kept in the Hooks module.
 */
namespace Krin.Engine.UI;

/// <summary>The hooks through which the toolkit reports failing controls to the game.</summary>
public static class KrinUtils
{
    /// <summary>Takes an event's name and properties.</summary>
    public static Action<string, Dictionary<string, object>>? OnGameEventReport
    {
        get => Hooks.Instance.Report;
        set => Hooks.Instance.Report = value;
    }

    /// <summary>Asked before each report.</summary>
    public static Func<bool>? OnCanUIReport
    {
        get => Hooks.Instance.CanReport;
        set => Hooks.Instance.CanReport = value;
    }

    /// <summary>
    /// StackTrace may be null, so an empty text takes its place in the properties.
    /// </summary>
    internal static void ReportFailedClick(SceneObject control, Exception failure) =>
        Report(
            "window_on_error",
            new()
            {
                ["ui_name"] = control.Transform.Path,
                ["traceback"] = failure.StackTrace ?? "",
                ["error"] = failure.Message,
            }
        );

    internal static void ReportToggleLoop(SceneObject toggle) =>
        Report("asset_callback_err", new() { ["abName"] = toggle.Transform.Path, ["error"] = "toggle Infinite loop" });

    private static void Report(string name, Dictionary<string, object> properties)
    {
        // Reports are made while events are being sent or a toggle is changing, so a callback that
        // throws is logged here and does not break off that work.
        try
        {
            // Without an OnCanUIReport callback the result is null, not true, and nothing is
            // reported.
            if (OnCanUIReport?.Invoke() == true)
                OnGameEventReport?.Invoke(name, properties);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    private sealed class Hooks : EngineModule<Hooks>
    {
        public Action<string, Dictionary<string, object>>? Report { get; set; }
        public Func<bool>? CanReport { get; set; }
    }
}
