/*
 * Refuses store, sharing and gallery requests, mostly by calling the failure method of the
 * callback among the arguments. Answer expects exactly one JavaProxy there and throws on none or
 * several. The refusal arrives before the handler returns.
 */
using static Krin.Java.Desktop.DesktopDevice;

namespace Krin.Java.Desktop;

/// <summary>A desktop has no store, social network or gallery: each request gets the failure of its callback.</summary>
internal static class DesktopStore
{
    private const string NoStore = "A desktop has no store";

    public static void AddTo(DesktopDevice device)
    {
        // The values after each callback name select the overload by count and exact type:
        // onErrorResponse gets a code and a text, failed only a code. A changed list must still
        // match the proxy's method, or its Invoke throws.
        device
            .Wrapper.Method("getProductIds", Array.Empty<string>)
            .Methods(["pay", "awPay"], (_, args) => Answer(args, "onErrorResponse", Unavailable, NoStore))
            .Methods(["SetProductIds"], (_, args) => Answer(args, "onError", Unavailable, NoStore))
            .Methods(["queryGoogleProductInfoById"], (_, args) => Answer(args, "failed", Unavailable))
            .Methods(["getBillingConfigAsync"], (_, args) => Answer(args, "onError", NoStore))
            .Methods(["facebookShareUrL"], (_, args) => Answer(args, "onError", "A desktop cannot share"))
            .Methods(["OpenPrivacyPolicy"], (_, args) => Answer(args, "onError", "A desktop has no privacy page"))
            .Method("saveImageToGallery", (IJavaPeer _, byte[] _) => false);
        device
            .Define("com.zorv.support.ScreenShotUtil")
            .Methods(["imageSave"], (_, args) => Answer(args, "onResult", false));
    }
}
