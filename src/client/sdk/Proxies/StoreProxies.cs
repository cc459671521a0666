/*
 * Turns the store's answers into calls of the game's callbacks on the game thread. The purchase
 * and product list proxies go through Queue, which also logs the arrival and tracks a named event
 * if queuing fails; the other two call RunOnGameThread directly. The bridge itself calls failed
 * and onError when a query cannot be sent, so these do not run only at Java's request.
 */
namespace Krin.Sdk;

/// <summary>The outcome of one purchase.</summary>
internal sealed class ZorvSdkPayCallback(Action<bool, int, string?>? callback)
    : SdkProxy(Package + "IZorvSdkPayCallback")
{
    /// <summary>
    /// Success is decided by which method is called; the code is passed on without being checked.
    /// </summary>
    public void onResponse(int code, string? text) =>
        Queue(
            "ZorvCallback onPay success",
            "ZorvCallback onPay: ",
            "pay_success_catch_e",
            () => callback?.Invoke(true, code, text)
        );

    /// <summary>
    /// A missing text becomes empty here, whereas after a success the text can be null.
    /// </summary>
    public void onErrorResponse(int code, string? text) =>
        Queue(
            "ZorvCallback onPay error",
            "ZorvCallback onPay Error: ",
            "pay_failure_catch_e",
            () => callback?.Invoke(false, code, text ?? "")
        );
}

/// <summary>The details of one product.</summary>
internal sealed class QueryDetailCallback(Action<bool, int, string?>? callback)
    : SdkProxy(Package + "IZorvQueryDetailCallback")
{
    public void success(string? result) => ZorvHelper.RunOnGameThread(() => callback?.Invoke(true, 0, result));

    public void failed(int code) => ZorvHelper.RunOnGameThread(() => callback?.Invoke(false, code, ""));
}

/// <summary>Whether the store's region is the United States.</summary>
internal sealed class ZorvCheckUSCallback(Action<bool>? callback) : SdkProxy(Package + "IZorvCheckCallback")
{
    public void onSuccess(string? str)
    {
        Log.Info("获取用户地区为:" + str);
        // The comparison is exact: "US" gives true, while "us", another region or null gives
        // false.
        ZorvHelper.RunOnGameThread(() => callback?.Invoke(str == "US"));
    }

    public void onError(string? error)
    {
        Log.Info("获取用户地区失败:" + error);
        // The callback gets the same false as for another region; only the log shows the
        // difference.
        ZorvHelper.RunOnGameThread(() => callback?.Invoke(false));
    }
}

/// <summary>The details of a list of products.</summary>
internal sealed class ZorvSdkProductsInfoCallback(Action<bool, int, string?> callback)
    : SdkProxy(Package + "IZorvSdkProductsInfoCallback")
{
    /// <summary>
    /// The code 1 is fixed, while QueryDetailCallback reports success with 0, so judge by the bool
    /// and not by the code.
    /// </summary>
    public void onSuccess(string? products) =>
        Queue(
            "ZorvCallback getZorvSdkProductsInfo success",
            "ZorvCallback getZorvSdkProductsInfo: ",
            "get_products_info_success_catch_e",
            () => callback(true, 1, products)
        );

    public void onError(int code, string? text) =>
        Queue(
            "ZorvCallback getZorvSdkProductsInfo error",
            "ZorvCallback getZorvSdkProductsInfo Error: ",
            "get_products_info_failure_catch_e",
            () => callback(false, code, text ?? "")
        );
}
