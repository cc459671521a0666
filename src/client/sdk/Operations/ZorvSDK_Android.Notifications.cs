namespace Krin.Sdk;

// What the activity reports of its own accord.
public sealed partial class ZorvSDK_Android
{
    private Action? onUserActivity;
    private Action? onConfigurationChanged;
    private Action? onGooglePointData;

    public void RegisterAndroidDeepLink() =>
        SendToActivity(
            JavaGuard.Named(nameof(RegisterAndroidDeepLink)),
            "RegisterDeepLink",
            new DeepLinkCallback(this)
        );

    /// <summary>A Java failure reaches the caller.</summary>
    public void RegisterAndroidCommonCallback() =>
        CurrrentActivity.Call("RegisterCommonCallback", new CommonCallback(this));

    public void RegisterOnUserActivity(Action? callback) => onUserActivity = callback;

    public void RegisterOnConfigurationChanged(Action? callback) => onConfigurationChanged = callback;

    public void RegisterOnGooglePointData(Action? callback) => onGooglePointData = callback;

    public void OnUserActivity(string msg)
    {
        DeepLink.AddDeepLink(msg);
        onUserActivity?.Invoke();
    }

    public void OnConfigurationChanged() => onConfigurationChanged?.Invoke();

    public void OnGooglePointData() => onGooglePointData?.Invoke();
}
