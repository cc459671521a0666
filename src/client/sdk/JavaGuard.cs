using System.Text.Json.Nodes;

namespace Krin.Sdk;

/// <summary>Keeps the failure of a Java call from its caller, and reports it in one of the bridge's forms.</summary>
internal sealed class JavaGuard(Action<Exception> report)
{
    /// <summary>Logs the failure's full text.</summary>
    public static JavaGuard Plain => FullText("");

    /// <summary>Logs which operation failed, and the failure's message.</summary>
    public static JavaGuard Named(string operation) => Message($"Failed to call Android {operation}: ");

    public static JavaGuard Message(string prefix) => new(failure => Log.Error(prefix + failure.Message));

    public static JavaGuard Warning(string prefix) => new(failure => Log.Warning(prefix + failure.Message));

    public static JavaGuard FullText(string prefix) => new(failure => Log.Error(prefix + failure));

    /// <summary>Sends a tracking event that carries the failure's message.</summary>
    public static JavaGuard Tracked(string eventName) =>
        new(failure =>
            ZorvSDK.Instance.TrackEvent(eventName, SdkText.Json(new JsonObject { ["message"] = failure.Message }))
        );

    public JavaGuard Then(JavaGuard next) => Then(next.Report);

    public JavaGuard Then(Action<Exception> next) => new(report + next);

    public void Report(Exception failure) => report(failure);

    /// <summary>Whether the call returned.</summary>
    public bool Run(Action call) =>
        Ask(
            () =>
            {
                call();
                return true;
            },
            false
        );

    public T Ask<T>(Func<T> call, T fallback)
    {
        try
        {
            return call();
        }
        catch (Exception failure)
        {
            report(failure);
            return fallback;
        }
    }
}
