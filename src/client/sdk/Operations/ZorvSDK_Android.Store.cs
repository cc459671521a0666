/*
 * Sends store queries to Java through Send, and asks the one question with a direct result through
 * Ask. A query with a callback hands Java a proxy, whose methods later bring the answer to the
 * game thread. The first two queries also use their proxy when the Java call itself fails, so the
 * callback hears of that as well.
 */
namespace Krin.Sdk;

// The store's products, region and loyalty points.
public sealed partial class ZorvSDK_Android
{
    public void QueryGoogleProductInfoById(string id, Action<bool, int, string?>? callback)
    {
        var proxy = new QueryDetailCallback(callback);
        // The guard and Java share one proxy: a failed call runs failed(CallFailed), which gives
        // the callback false, that code and an empty text.
        Send(
            JavaGuard.Named(nameof(QueryGoogleProductInfoById)).Then(_ => proxy.failed(CallFailed)),
            "queryGoogleProductInfoById",
            id,
            proxy
        );
    }

    public void IsUSUserWithProductId(string id, Action<bool>? callback)
    {
        var proxy = new ZorvCheckUSCallback(callback);
        // A failed call ends like a store error, with false, so false can also mean that the
        // region is unknown.
        Send(JavaGuard.Message("").Then(failure => proxy.onError(failure.Message)), "getBillingConfigAsync", id, proxy);
    }

    public string[]? GetProductIds() =>
        Ask<string[]>(JavaGuard.Message("GetProductIds error: "), "getProductIds", null);

    public void QuerySkuDetailsAsync(string sku) =>
        Send(JavaGuard.Message("querySkuDetailsAsync error: "), "querySkuDetailsAsync", sku);

    /// <summary>Asks for the products' details. The callback gets them, or the empty text when the store refuses.</summary>
    public void SetProductIds(string productIdsListParm, Action<string?>? callback)
    {
        void Answer(bool success, int code, string? text)
        {
            Log.Info($"Zorv GetCachedProductsWithProductIds: {success} - {code}");
            if (!success)
                Log.Info("The store gave no products: " + text);
            ZorvHelper.RunOnGameThread(() => callback?.Invoke(success ? text : ""));
        }

        Log.Info(nameof(SetProductIds));
        // This Java name starts with a capital, unlike its neighbours. Java names are
        // case-sensitive, so keep it as it is.
        Send(
            JavaGuard.Message("SetProductIds error: "),
            "SetProductIds",
            productIdsListParm,
            new ZorvSdkProductsInfoCallback(Answer)
        );
    }

    public void RequestGooglePoints(string actorId, int serverId) =>
        Send(JavaGuard.Message("RequestGooglePoints error: "), "requestGooglePoints", actorId, serverId);
}
