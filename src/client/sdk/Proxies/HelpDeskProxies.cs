/*
 * Passes two help desk answers on through Queue, which logs the arrival, moves the step to the
 * game thread and tracks the named event if the queuing fails.
 */
namespace Krin.Sdk;

/// <summary>The help desk's word that it is ready.</summary>
internal sealed class ZorvSdkAIHelpInitCallBack() : SdkProxy(Package + "IZorvSDKCallback")
{
    /// <summary>
    /// Read when the queued step runs, not when the answer arrives; if it is null then, the answer
    /// is dropped silently.
    /// </summary>
    public Action? callback;

    public void onInitialized() =>
        Queue(
            "ZorvCallback ZorvSdkAIHelpInitCallBack success",
            "ZorvCallback ZorvSdkAIHelpInitCallBack: ",
            "ZorvSdkAIHelpInitCallBack_success_catch_e",
            () => callback?.Invoke()
        );
}

/// <summary>The help desk's count of unread replies.</summary>
internal sealed class ZorvSdkAIHelpUnReadMsgCallBack()
    : SdkProxy(Package + "IZorvSDKAIHelpOnMessageCountArrivedCallback")
{
    public Action<int>? callback;

    /// <summary>
    /// The count is captured on arrival, the listener only on the game thread.
    /// </summary>
    public void onMessageCountArrived(int msgCount) =>
        Queue(
            "ZorvCallback ZorvSdkAIHelpUnReadMsgCallBack success",
            "ZorvCallback aihelpUnReadMsgCallback: ",
            "ZorvSdkAIHelpUnReadMsgCallBack_success_catch_e",
            () => callback?.Invoke(msgCount)
        );
}
