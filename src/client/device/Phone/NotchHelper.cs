using Krin.Java;
using Krin.Sdk;

namespace com.notch;

/// <summary>Finds out once whether the screen has a notch, and gives the area that the UI may use.</summary>
[Patchable]
public static class NotchHelper
{
    public const int VIVO_NOTCH = 0x20;
    public const int VIVO_FILLET = 0x08;
    public const int FLAG_FULLSCREEN = 0x400;
    public const int LAYOUT_IN_DISPLAY_CUTOUT_MODE_SHORT_EDGES = 1;
    public const string WINDOW_SERVICE = "window";

    private const int FirstApiWithCutouts = 28;
    private const string HuaweiNotchClass = "com.huawei.android.util.HwNotchSizeUtil";

    /// <summary>The pixels given up on the notch's side in landscape, whatever size the phone reports.</summary>
    public static int OFFSET = 80;
    public static bool forceNotch;
    public static bool isNotch;
    public static bool? hasNotch;

    private static JavaObject? activity;
    private static Rect safeArea;

    private static JavaObject Activity => activity ?? throw new JavaException("NotchHelper has no activity");

    /// <summary>Most probes fail on most phones, which is no news.</summary>
    private static JavaGuard Probe => new(failure => Log(failure.ToString()));

    public static void Init() => Probe.Run(() => activity = JavaRuntime.CurrentActivity);

    /// <summary>Does nothing; a script can patch it to see why a probe failed.</summary>
    public static void Log(string text) { }

    public static Rect GetSafeArea()
    {
        Init();
        safeArea = Screen.SafeArea;
        isNotch = forceNotch || hasNotchScreen();
        SetOffset(OFFSET);
        return safeArea;
    }

    public static void SetOffset(int offset) =>
        safeArea = (isNotch, Screen.Orientation) switch
        {
            (false, _) => Screen.SafeArea,
            (_, ScreenOrientation.LandscapeLeft) => new(offset, 0, Screen.Width - offset, Screen.Height),
            (_, ScreenOrientation.LandscapeRight) => new(0, 0, Screen.Width - offset, Screen.Height),
            _ => safeArea,
        };

    /// <summary>Finding a notch also switches the window to full screen. A notch that the user has hidden does not count.</summary>
    public static bool hasNotchScreen() => hasNotch ??= DetectNotch();

    /// <summary>The display's cutout, on the systems that report one.</summary>
    public static JavaObject? isAndroidP() => Probe.Ask(FindCutout, null);

    /// <summary>The Android API level, or 0 on any other system.</summary>
    public static int getSystemVersion() =>
        Machine.Current.OperatingSystem.Contains("Android")
        && Machine.Current.OperatingSystem.Split("API-") is [_, { Length: >= 2 } rest, ..]
        && int.TryParse(rest.AsSpan(0, 2), out int level)
            ? level
            : 0;

    public static bool isXiaomi() => Utility.Rom.isMiui();

    public static int getInt(string key) =>
        isXiaomi()
            ? Probe.Ask(() => JavaRuntime.Class("android.os.SystemProperties").Call<int>("getInt", key, 0), 0)
            : 0;

    public static bool hasNotchAtHuawei() =>
        MakerReports(() => JavaRuntime.Class(HuaweiNotchClass).Call<bool>("hasNotchInScreen"));

    public static bool hasNotchAtOPPO() =>
        MakerReports(() =>
            Activity.Ask("getPackageManager").Call<bool>("hasSystemFeature", "com.oppo.feature.screen.heteromorphism")
        );

    public static bool hasNotchAtVivo() =>
        MakerReports(() => JavaRuntime.Class("android.util.FtFeature").Call<bool>("isFeatureSupport", VIVO_NOTCH));

    public static void ForceFullScreen() =>
        Probe.Run(() => Activity.Ask("getWindow").Call("setFlags", FLAG_FULLSCREEN, FLAG_FULLSCREEN));

    public static void ForceAndroidPFullScreen() =>
        Noting("AndroidP Full screen failed: ")
            .Run(() =>
            {
                JavaObject window = Activity.Ask("getWindow");
                JavaObject attributes = window.Ask("getAttributes");
                attributes.Set("layoutInDisplayCutoutMode", LAYOUT_IN_DISPLAY_CUTOUT_MODE_SHORT_EDGES);
                window.Call("setAttributes", attributes);
            });

    /// <summary>Whether the phone's setting that hides the notch is on.</summary>
    public static bool IsNotchSwitchOpen()
    {
        int displayHeight = Measure("getDisplayHeight", Noting("===measuredHeight:"));
        int screenHeight = Measure("getScreenHeight", Noting("===realHeight:"));
        return displayHeight != 0 && displayHeight == screenHeight;
    }

    public static int GetScreenHeight() => Measure("getScreenHeight");

    public static int GetScreenWidth() => Measure("getScreenWidth");

    public static int GetDisplayHeight() => Measure("getDisplayHeight");

    public static int GetDisplayWidth() => Measure("getDisplayWidth");

    public static int GetStatusbarHeight() => Measure("getStatusbarHeight");

    public static int GetKeyboardHeight() => Measure("GetKeyboardHeight");

    public static int GetWindowVisibleBottom() => Measure("GetWindowVisibleBottom");

    internal static int[] getNotchSize_huawei() =>
        Probe.Ask(() => JavaRuntime.Class(HuaweiNotchClass).Call<int[]>("getNotchSize"), null)
        ?? [Screen.Width, Screen.Height];

    private static bool DetectNotch()
    {
        if (
            !(
                isAndroidP() is not null
                || getInt("ro.miui.notch") == 1
                || hasNotchAtHuawei()
                || hasNotchAtOPPO()
                || hasNotchAtVivo()
            )
        )
            return false;
        ForceFullScreen();
        return !IsNotchSwitchOpen();
    }

    private static JavaObject? FindCutout()
    {
        if (
            Activity.Ask("getWindow").Call<JavaObject>("getDecorView") is not { } decor
            || getSystemVersion() < FirstApiWithCutouts
        )
            return null;
        if (decor.Call<JavaObject>("getRootWindowInsets")?.Call<JavaObject>("getDisplayCutout") is not { } cutout)
            return null;
        ForceAndroidPFullScreen();
        SetOffset(cutout.Call<int>("getSafeInsetTop"));
        return cutout;
    }

    private static bool MakerReports(Func<bool> question)
    {
        bool notched = Probe.Ask(question, false);
        if (notched)
            SetOffset(OFFSET);
        return notched;
    }

    private static int Measure(string method, JavaGuard? guard = null) =>
        (guard ?? JavaGuard.Plain).Ask(() => Activity.Call<int>(method), 0);

    private static JavaGuard Noting(string prefix) => new(failure => Krin.Engine.Log.Info(prefix + failure));
}
