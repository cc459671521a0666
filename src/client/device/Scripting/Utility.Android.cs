/*
 * Bridges scripts to Java on Android: app control, clipboard, keyboard height, installed packages
 * and metadata. Most calls pass a lambda to a guard, made by Android or Warn, whose Run performs
 * an action and whose Ask returns a result or the given fallback. The Java lookups belong inside
 * that lambda, so that their failures reach the guard too. GetApplicationProperty catches Java
 * failures itself, since it reports them as a status code. Both metadata readers meet in
 * ReadMetadata, which picks the Java getter from the type of the default value.
 */
using System.Runtime.CompilerServices;
using Krin.Java;
using Krin.Sdk;
using VirtualKeyboardArea;

namespace Krin.Script;

// Calls into the game's activity and the publisher's Java classes. A failure is logged and answered with a neutral value.
public sealed partial class Utility
{
    private const string ClipboardClass = "com.zorv.androidtools.AndroidUtils";

    private static JavaClass? pluginClass;
    /// <summary>
    /// Filled on first use and then kept. Only CallEngineFunc goes through it; the other calls ask
    /// for the current activity each time.
    /// </summary>
    private static JavaObject? activity;

    public static void QuitGame()
    {
        Log.Warning("QuitGame Android Platform");
        // The activity gets the first chance to quit in its own way; the engine quits only if that
        // call did not succeed.
        if (!Warn().Run(() => JavaRuntime.CurrentActivity.Call("QuitGame")))
            Application.Quit();
    }

    public static void Toast(string text) =>
        Android().Run(() => JavaRuntime.CurrentActivity.Call("toastMessage", text));

    public static void GotoAppSetting(string packageName) =>
        Android().Run(() => JavaRuntime.CurrentActivity.Call("gotoAppSetting", packageName));

    public static string? GetTimezoneStr() =>
        Android().Ask(() => JavaRuntime.CurrentActivity.Call<string>("getTimezoneStr"), "");

    /// <summary>
    /// The fallback is a usable language code, so callers get "en" after a failure rather than an
    /// empty text.
    /// </summary>
    public static string? GetSystemLanguage_Android() =>
        Android().Ask(() => JavaRuntime.CurrentActivity.Call<string>("getLocalLanguage"), "en");

    public static void SetEngineCommandLineArguments(string text) =>
        Warn().Run(() => JavaRuntime.CurrentActivity.Call("setEngineCommandLineArguments", text));

    public static string? GetSavedEngineCommandLineArguments() =>
        Warn().Ask(() => JavaRuntime.CurrentActivity.Call<string>("getEngineCommandLineArguments"), "");

    public static void CopyTextToClipboard(string text) =>
        Android()
            .Run(() => JavaRuntime.New(ClipboardClass).Call("copyTextToClipboard", JavaRuntime.CurrentActivity, text));

    public static string? GetTextFromClipboard() =>
        Android().Ask(() => JavaRuntime.New(ClipboardClass).Call<string>("getTextFromClipboard"), "");

    /// <summary>
    /// The class lookup runs inside the lambda, so a missing class is handled like a failed call.
    /// </summary>
    public static void CallSDKFunc_void(string methodName, params object?[] args) =>
        Android().Run(() => GetPluginInstance().Call(methodName, args));

    public static T? CallSDKFunc<T>(string methodName, params object?[] args) =>
        Android().Ask(() => GetPluginInstance().Call<T>(methodName, args), default);

    public static void CallEngineFunc(string methodName, params object?[] args) =>
        Attempt(() => GetActivity().Call(methodName, args));

    public static int getSystemVersion() => com.notch.NotchHelper.getSystemVersion();

    /// <summary>
    /// The covered height is what remains of the screen below the visible part: 2400 pixels with
    /// 1500 visible give 900. A failed query gives 0, the same as no keyboard.
    /// </summary>
    public static int GetKeyboardHeight() =>
        Android().Ask(() => Screen.Height - VirtualKeyboard.VisibleHeight(VirtualKeyboard.Player.Ask("getView")), 0);

    /// <summary>Whether a package of this name is installed.</summary>
    public static bool checkFacebookExist(string packageName) =>
        Android()
            .Ask(
                () =>
                {
                    // For apps that target Android 11 or later, the system lists only packages
                    // visible to the app, so the manifest decides what can be found here.
                    JavaObject packages = JavaRuntime
                        .CurrentActivity.Ask("getPackageManager")
                        .Ask("getInstalledPackages", 0);
                    // Fetches the entries one by one across the Java bridge and stops at the first
                    // exact match.
                    return Enumerable
                        .Range(0, packages.Call<int>("size"))
                        .Any(i => packages.Ask("get", i).Get<string>("packageName") == packageName);
                },
                false
            );

    /// <summary>Opens the first address if the social network's app is installed, else the second.</summary>
    public void OpenFacebook(string url1, string url2) =>
        ZorvSDK.Instance.OpenUrl(checkFacebookExist("com.facebook.katana") ? url1 : url2);

    /// <summary>Reads the publisher's packaged metadata as the type of <paramref name="defaultValue"/>.</summary>
    public static object? GetAppProperty(
        string key,
        object? defaultValue,
        string? filedName = null,
        int propertyType = 0
    ) =>
        Android()
            .Ask(
                () =>
                    ReadMetadata(
                        JavaRuntime.Class("com.zorv.common.util.MetaUtils"),
                        key,
                        defaultValue,
                        hasDoubles: false
                    ),
                defaultValue
            );

    public static object? GetAppIntProperty(
        string key,
        int defaultValue,
        string? filedName = null,
        int propertyType = 0
    ) => GetAppProperty(key, defaultValue, filedName, propertyType);

    /// <summary>Reads the manifest's metadata. Answers 0 when it was read, 2 when there is none, 3 after a failure.</summary>
    public static int GetApplicationProperty(
        string key,
        object? defaultValue,
        string bundleName,
        int propertyType,
        out object? value
    )
    {
        const int read = 0,
            noMetadata = 2,
            failed = 3;
        // Set before anything can fail, so the caller receives the default with the answers 2 and
        // 3 as well.
        value = defaultValue;
        try
        {
            JavaObject current = JavaRuntime.CurrentActivity;
            // Here propertyType serves as the flags of the Android query, and bundleName names the
            // field to read from its result. Android fills "metaData" only if the flags include
            // GET_META_DATA, which is 128; without it the field is null and the answer is 2.
            JavaObject info = current
                .Ask("getPackageManager")
                .Ask("getApplicationInfo", current.Call<string>("getPackageName"), propertyType);
            if (info.Get<JavaObject>(bundleName) is not { } metadata)
                return noMetadata;
            // An answer of 0 does not prove that the key exists: a missing key or an unsupported
            // type yields the default here, and the status is still 0.
            value = ReadMetadata(metadata, key, defaultValue, hasDoubles: true);
            return read;
        }
        catch (JavaException failure)
        {
            Log.Error(failure.ToString());
            return failed;
        }
    }

    /// <summary>
    /// The status is returned as a boxed int; the property itself arrives in the out parameter.
    /// </summary>
    public static object GetApplicationIntProperty(
        string key,
        int defaultValue,
        string bundleName,
        int propertyType,
        out object? value
    ) => GetApplicationProperty(key, defaultValue, bundleName, propertyType, out value);

    private static object? ReadMetadata(JavaObject metadata, string key, object? defaultValue, bool hasDoubles)
    {
        // The runtime type of the default decides: 0 selects getInt, 0L getLong and "" getString.
        // A null or a float matches no case, so the default is returned after an error is logged.
        // A double is accepted only for the manifest's bundle.
        string? getter = defaultValue switch
        {
            int => "getInt",
            bool => "getBoolean",
            string => "getString",
            long => "getLong",
            double when hasDoubles => "getDouble",
            _ => null,
        };
        if (getter is not null)
            return metadata.Call<object>(getter, key, defaultValue);
        Log.Error("不支持获取此数据类型");
        return defaultValue;
    }

    private static JavaClass GetPluginInstance() => pluginClass ??= JavaRuntime.Class("com.zorv.sdk.ZorvPlatformSDK");

    private static JavaObject GetActivity() => activity ??= JavaRuntime.CurrentActivity;

    /// <summary>
    /// The compiler fills in the calling member's name, so a call from Toast is labelled
    /// "Krin.Script.Utility.Toast()". Call this directly from the public method; a helper in
    /// between would put its own name in the log.
    /// </summary>
    private static JavaGuard Android([CallerMemberName] string operation = "") =>
        JavaGuard.Named($"{typeof(Utility).FullName}.{operation}()");

    /// <summary>
    /// For calls whose failure is logged as a warning, under the caller's bare name.
    /// </summary>
    private static JavaGuard Warn([CallerMemberName] string operation = "") =>
        new(failure => Log.Warning($"{operation}:{failure}"));
}
