/*
 * Turns one event into a Java parameter object and passes it to the ad API's track method.
 * SendEvent fetches the API object on first use, fills in only the properties that are present,
 * and relies on StringToMap to turn the text of pairs into a Java map. The whole sequence runs
 * under one guard, so a failure at any step means that track is not reached.
 */
using Krin.Java;

namespace Krin.Sdk;

/// <summary>Hands attribution events to the publisher's ad API.</summary>
public sealed class AppsFlyer_Android : IAppsFlyer
{
    private static JavaObject? javaObjectAdvertiseManager;

    public void SendEvent(string eventName, double payRevenue, string? payCurrency, string? dictionary) =>
        JavaGuard.Plain.Run(() =>
        {
            // Throwing on a null instance keeps the field empty, so the next event asks for the
            // API again.
            javaObjectAdvertiseManager ??=
                JavaRuntime.Class("com.zorv.sdk.SDKAdApi").Call<JavaObject>("getInstance")
                ?? throw new JavaException("The ad API has no instance");
            JavaObject parameters = JavaRuntime.New("com.zorv.sdk.ad.server.data.BaseParams$AppsflyerParams");
            parameters.Set("eventName", eventName);
            // Amount and currency go together or not at all: 5 with "USD" sets both, while 5
            // without a currency, or -1 with one, sets neither.
            if (payRevenue >= 0 && payCurrency is not null)
            {
                parameters.Set("payRevenue", payRevenue);
                parameters.Set("payCurrency", payCurrency);
            }
            if (dictionary is not null)
                parameters.Set("params", StringToMap(dictionary));
            javaObjectAdvertiseManager.Call("track", parameters);
        });

    public static JavaObject? StringToMap(string? dictionary)
    {
        if (dictionary is null)
            return null;
        JavaObject map = JavaRuntime.New("java.util.HashMap");
        foreach (string entry in dictionary.Split(','))
        {
            // Only the first two pieces of an entry count, and an entry without a colon is
            // skipped: "level:5,vip" yields just level = 5. A repeated key keeps its last value.
            if (entry.Split(':') is [var key, var value, ..])
                map.Call("put", key, value);
        }
        return map;
    }
}
