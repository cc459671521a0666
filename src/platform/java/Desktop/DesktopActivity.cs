/*
 * Builds the peer that JavaRuntime.CurrentActivity finds, and defines the classes used beside it:
 * rectangle, clipboard tools and metadata. AddTo fills the activity step by step and publishes it
 * in the player class's static field. Most answers are lambdas that read Screen, Application,
 * Preferences or the shell when they are called, so they follow a resized window or a changed
 * language without being registered again.
 */
using Krin.Engine;

namespace Krin.Java.Desktop;

/// <summary>The game's activity and its companions, as a desktop window stands in for them.</summary>
internal static class DesktopActivity
{
    /// <summary>
    /// Saved values are found under these two keys; after a rename, reads would fall back to their
    /// defaults.
    /// </summary>
    private const string RegionKey = "desktop_region";
    private const string CommandLineKey = "desktop_engine_arguments";

    public static void AddTo(DesktopDevice device, IDesktopShell shell)
    {
        var activity = new JavaPeer("com.krin.GameActivity");
        AddApplication(activity, shell);
        AddLocale(activity);
        AddScreen(activity, device);
        DesktopTracking.AddTo(activity);
        device.Define(JavaRuntime.PlayerClass).Field(JavaRuntime.ActivityField, activity);
        AddClipboard(device, shell);
        AddMetadata(device);
    }

    /// <summary>
    /// The handler of runOnUiThread queues nothing: it runs the step on the calling thread and
    /// returns when the step is done.
    /// </summary>
    private static void AddApplication(JavaPeer activity, IDesktopShell shell) =>
        activity
            .Method("QuitGame", () => Application.Quit())
            .Method("toastMessage", shell.ShowToast)
            // A desktop can neither install a phone's package nor start the program again by itself.
            .Method("installApk", (string path) => shell.ShowToast($"The new version has been saved as {path}"))
            .Method("reboot", () => Application.Quit())
            .Method("getPackageName", () => Application.Identifier)
            .Method("checkDevicePermission", (string _) => false)
            .Method("runOnUiThread", (JavaProxy runnable) => runnable.Invoke("run"))
            .Method("getEngineCommandLineArguments", () => Preferences.GetString(CommandLineKey, ""))
            .Method("setEngineCommandLineArguments", (string text) => Preferences.SetString(CommandLineKey, text))
            // A desktop receives neither links nor configuration changes, so these listeners are never called.
            .Methods(["RegisterDeepLink", "RegisterCommonCallback"], (_, _) => { });

    /// <summary>
    /// Language and country are the first and last parts of the language tag: "zh-Hans-CN" gives
    /// "zh" and "CN". A tag of one part, such as "en", has no country and gives an empty text.
    /// </summary>
    private static void AddLocale(JavaPeer activity) =>
        activity
            .Method("getLocalLanguage", () => Application.Language.Split('-')[0])
            .Method("getCountryZipCode", () => Application.Language.Split('-') is [_, .., var country] ? country : "")
            .Method("getTimezoneStr", () => TimeZoneInfo.Local.Id)
            .Method("getSaveRegionID", () => Preferences.GetInt(RegionKey, 0))
            .Method("saveLocalRegionID", (int region) => Preferences.SetInt(RegionKey, region));

    /// <summary>The whole screen is always visible: there is no status bar and no soft keyboard.</summary>
    private static void AddScreen(JavaPeer activity, DesktopDevice device)
    {
        foreach (string method in new[] { "getScreenHeight", "getDisplayHeight", "GetWindowVisibleBottom" })
            activity.Method(method, () => Screen.Height);
        activity
            .Method("getScreenWidth", () => Screen.Width)
            .Method("getDisplayWidth", () => Screen.Width)
            .Method("getStatusbarHeight", () => 0)
            .Method("GetKeyboardHeight", () => 0);

        // The caller passes in a rectangle and reads it afterwards, so the answer is written into
        // that frame instead of being returned. Only the bottom edge is set.
        JavaPeer view = new JavaPeer("android.view.View").Method(
            "getWindowVisibleDisplayFrame",
            (IJavaPeer frame) => frame.SetField("bottom", Screen.Height)
        );
        // This peer is the player object in the activity's own field. It shares its class name
        // with the definition made in AddTo, which carries the static field, but is a separate
        // peer.
        activity.Field(JavaRuntime.PlayerField, new JavaPeer(JavaRuntime.PlayerClass).Method("getView", () => view));

        const string rectangle = "android.graphics.Rect";
        device
            .Define(rectangle)
            .Method(
                JavaClass.Constructor,
                () =>
                {
                    // Each construction makes its own frame, so two rectangles never share a
                    // bottom edge. The height is simply the bottom, as the top counts as 0: it is
                    // 0 at first, and 1080 once the view has filled the frame on a screen 1080
                    // high.
                    var frame = new JavaPeer(rectangle);
                    return frame.Field("bottom", 0).Method("height", () => frame.GetField("bottom"));
                }
            );
    }

    private static void AddClipboard(DesktopDevice device, IDesktopShell shell)
    {
        JavaPeer tools = new JavaPeer("com.zorv.androidtools.AndroidUtils")
            .Method("copyTextToClipboard", (IJavaPeer _, string text) => shell.Clipboard = text)
            .Method("getTextFromClipboard", () => shell.Clipboard);
        // One peer can serve every construction, because the text itself lives in the shell.
        device.Define(tools.ClassName).Method(JavaClass.Constructor, () => tools);
    }

    /// <summary>No metadata is packaged, so each read gives its default.</summary>
    private static void AddMetadata(DesktopDevice device) =>
        device
            .Define("com.zorv.common.util.MetaUtils")
            .Method("getInt", (string _, int fallback) => fallback)
            .Method("getBoolean", (string _, bool fallback) => fallback)
            .Method("getString", (string _, string fallback) => fallback)
            .Method("getLong", (string _, long fallback) => fallback);
}
