namespace Krin.Sdk;

// The pages that the SDK shows: privacy policy, web pages, rating and sharing.
public sealed partial class ZorvSDK_Android
{
    public bool GetIsAgreePri() => true;

    public void OpenProlicy(Action<string?>? callback) =>
        Send(
            JavaGuard.Message("ProlicyDateType error: "),
            "OpenPrivacyPolicy",
            new ZorvPrivacyCallback(text => ZorvHelper.RunOnGameThread(() => callback?.Invoke(text)))
        );

    public void ShowPrivacyPolicy(int type) =>
        Send(JavaGuard.Message("ShowPrivacyPolicy error: "), "showPrivacyPolicyView", type);

    public void OpenUrl(string url) => Send(JavaGuard.Named(nameof(OpenUrl)), "openUrl", url);

    public void OpenH5Url(string url)
    {
        Log.Warning($"OpenH5Url: {SdkText.Loggable(url)}");
        Send(JavaGuard.FullText("openH5Url exception:"), "openH5Url", url);
    }

    public void OpenH5Url_IsFullScreen(string url, bool showTitle)
    {
        Log.Warning($"OpenH5Url_IsFullScreen: {SdkText.Loggable(url)}");
        Send(JavaGuard.FullText("OpenH5Url_IsFullScreen exception:"), "openH5Url", url, !showTitle);
    }

    public bool isSupportH5Url() => true;

    public void OpenUrlLoading(string url, bool closable, bool loadable) =>
        Send(JavaGuard.Named(nameof(OpenUrlLoading)), "openUrlAddLoading", url, closable, loadable);

    public void requestRateView() => Send(JavaGuard.Message("requestRateView exception:"), "requestRateView");

    public void ShareFacebook(string url)
    {
        Log.Warning($"ShareFacebook: {SdkText.Loggable(url)}");
        Send(JavaGuard.Named(nameof(ShareFacebook)), "facebookShareUrL", url, new ZorvSDKShareCallback());
    }

    public void FBShareWithURLAndQuote(string url, string quote)
    {
        Log.Warning($"FBShareWithURLAndQuote url: {SdkText.Loggable(url)}  quote: {quote}");
        Send(
            JavaGuard.Named(nameof(FBShareWithURLAndQuote)),
            "facebookShareUrL",
            url,
            quote,
            new ZorvSDKShareCallback()
        );
    }
}
