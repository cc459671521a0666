namespace Krin.Base;

/// <summary>Receives a tracking event's name and its properties as JSON.</summary>
public delegate void TrackEventHandler(string eventName, string properties);

/// <summary>The two forms in which JSON is written.</summary>
public enum JsonModule
{
    Compact,
    Indented,
}

// The one exit of tracking events, and the JSON helpers that go with it.
public sealed partial class AssetBundleManager
{
    private const string FirstLaunchKey = "utc0_timestamp";
    private const string UserClassKey = "random_classify";
    private const string ExternalVersionKey = "curExternalVersion";
    private const int UserClasses = 1000;

    public static TrackEventHandler? trackEvent;

    /// <summary>Added to every event that has properties.</summary>
    public static readonly Dictionary<string, object?> userUniformProperties = [];

    /// <summary>A map that the scripts may reuse for their events.</summary>
    public static readonly Dictionary<string, object?> _event_param = [];

    /// <summary>Adds the common properties to <paramref name="dic"/> and sends the event. A failing handler is logged.</summary>
    public static void TrackEvent(
        string ev,
        Dictionary<string, object?>? dic,
        JsonModule jsonModule = JsonModule.Indented
    )
    {
        if (dic is not null)
            AddCommonProperties(dic);
        var properties = ToJson(dic, jsonModule);
        Log.Warning("ABTrackEvent:" + ev + properties);
        Guard.Run(() => trackEvent?.Invoke(ev, properties));
    }

    public static void SetUserUniformProperty(string key, object? value) => userUniformProperties[key] = value;

    /// <summary>Seconds since 1970, UTC.</summary>
    public static long GetTimeStamp() => new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();

    /// <summary>The time stamp of this installation's first event.</summary>
    public static long GetFirstTimeStamp()
    {
        if (!long.TryParse(Preferences.GetString(FirstLaunchKey), out var stamp))
            Preferences.SetString(FirstLaunchKey, (stamp = GetTimeStamp()).ToString());
        return stamp;
    }

    /// <summary>A number from 0 to 999 that stays with this installation.</summary>
    public static int GetUserRandomClassify()
    {
        if (Preferences.GetInt(UserClassKey, -1) == -1)
            Preferences.SetInt(UserClassKey, (int)(GetFirstTimeStamp() % UserClasses));
        return Preferences.GetInt(UserClassKey);
    }

    public static string ToJson(object? obj, JsonModule jsonModule = JsonModule.Indented)
    {
        if (jsonModule is not (JsonModule.Compact or JsonModule.Indented))
            Log.Error($"Unsupported JsonModule: {jsonModule}");
        return PlainJson.Write(obj, indented: jsonModule != JsonModule.Compact);
    }

    public static T? ToObj<T>(string text) => PlainJson.Read<T>(text);

    private static void AddCommonProperties(Dictionary<string, object?> properties)
    {
        properties["since_start_time"] = (double)Time.RealElapsed;
        properties[ExternalVersionKey] = Config.GetConfigValue(ExternalVersionKey) ?? "";
        if (userUniformProperties.Count == 0)
        {
            SetUserUniformProperty(FirstLaunchKey, GetFirstTimeStamp());
            SetUserUniformProperty("random_ver", GetUserRandomClassify());
        }
        foreach (var (key, value) in userUniformProperties)
            properties[key] = value;
    }
}
