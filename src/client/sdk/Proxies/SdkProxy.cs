using Krin.Java;

namespace Krin.Sdk;

/// <summary>A callback interface of the SDK, whose answers arrive on Java threads and are passed to the game thread.</summary>
internal abstract class SdkProxy(string interfaceName) : JavaProxy(interfaceName)
{
    protected const string Package = "com.zorv.sdk.callback.";

    /// <summary>Logs the answer's arrival and queues its step; a failure to queue it is logged, and tracked if an event is named.</summary>
    protected static void Queue(string arrival, string errorPrefix, string? trackingEvent, Action step)
    {
        JavaGuard guard = JavaGuard.Message(errorPrefix);
        if (trackingEvent is not null)
            guard = guard.Then(JavaGuard.Tracked(trackingEvent));
        Log.Warning(arrival);
        guard.Run(() => ZorvHelper.RunOnGameThread(step));
    }

    /// <summary>Queues a step whose own failure is logged after <paramref name="errorPrefix"/>.</summary>
    protected static void QueueGuarded(string errorPrefix, Action step) =>
        ZorvHelper.RunOnGameThread(() => JavaGuard.Message(errorPrefix).Run(step));

    protected static T Listener<T>(T? callback)
        where T : Delegate => callback ?? throw new InvalidOperationException("Nobody is waiting for this answer");
}
