namespace Krin.Sdk;

/// <summary>Sends attribution events.</summary>
public interface IAppsFlyer
{
    /// <param name="dictionary">Properties in the form key:value,key:value.</param>
    void SendEvent(string eventName, double payRevenue, string? payCurrency, string? dictionary);
}

/// <summary>Holds the sender of attribution events.</summary>
public static class AppsFlyerNew
{
    private static IAppsFlyer? instance;

    public static IAppsFlyer Instance => instance ??= new AppsFlyer_Android();
}

/// <summary>The sender that sends nothing.</summary>
public sealed class AppsFlyer_IOS : IAppsFlyer
{
    public void SendEvent(string eventName, double payRevenue, string? payCurrency, string? dictionary) { }
}
