/*
 * Receives the plug-in's answers and moves each to the game thread through ZorvHelper, where the
 * matching delegate is called; a request sets just the delegate it needs, and the others stay
 * null.
 */
using Krin.Java;
using Krin.Sdk;

namespace com.adjust.sdk;

/// <summary>The attribution service's answer to one request, passed on to the game thread.</summary>
internal sealed class ZorvAdjustCallback() : JavaProxy("com.zorv.Adjust.IZorvAdjustCallback")
{
    public Action<string?>? attributeCallback;
    public Action<bool>? enabledCallback;
    public Action<string?>? sdkVersionCallback;

    public void onAttributionChanged(string? attribution) =>
        Queue(nameof(onAttributionChanged), attributeCallback, attribution);

    public void onIsEnabledRead(bool enabled) => Queue(nameof(onIsEnabledRead), enabledCallback, enabled);

    public void onSdkVersionRead(string? version) => Queue(nameof(onSdkVersionRead), sdkVersionCallback, version);

    /// <summary>
    /// The guard belongs inside the queued step because the delegate runs in a later frame, when a
    /// guard around the request has already ended.
    /// </summary>
    private static void Queue<T>(string method, Action<T>? callback, T value) =>
        ZorvHelper.RunOnGameThread(() =>
            JavaGuard.Message($"ZorvAdjustCallback {method} Error: ").Run(() => callback?.Invoke(value))
        );
}
