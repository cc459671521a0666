using Krin.Java;
using Krin.Sdk;

namespace Utility;

/// <summary>Tells which maker's Android the phone runs, by the system properties that each of them sets.</summary>
[Patchable]
public static class Rom
{
    public const string TAG = "Rom";
    public const string ROM_MIUI = "MIUI";
    public const string ROM_EMUI = "EMUI";
    public const string ROM_FLYME = "FLYME";
    public const string ROM_OPPO = "OPPO";
    public const string ROM_SMARTISAN = "SMARTISAN";
    public const string ROM_VIVO = "VIVO";
    public const string ROM_QIKU = "QIKU";

    private const string KEY_VERSION_MIUI = "ro.miui.ui.version.name";
    private const string KEY_VERSION_EMUI = "ro.build.version.emui";
    private const string KEY_VERSION_OPPO = "ro.build.version.opporom";
    private const string KEY_VERSION_VIVO = "ro.vivo.os.version";
    private const string KEY_VERSION_SMARTISAN = "ro.smartisan.version";
    private const int ReaderBufferSize = 1024;

    private static readonly (string Key, string Name)[] Makers =
    [
        (KEY_VERSION_MIUI, ROM_MIUI),
        (KEY_VERSION_EMUI, ROM_EMUI),
        (KEY_VERSION_OPPO, ROM_OPPO),
        (KEY_VERSION_VIVO, ROM_VIVO),
        (KEY_VERSION_SMARTISAN, ROM_SMARTISAN),
    ];

    private static string? sName;
    private static string? sVersion;

    public static bool check(string rom) => getName() == rom;

    public static bool isMiui() => check(ROM_MIUI);

    public static bool isEmui() => check(ROM_EMUI);

    public static bool isOppo() => check(ROM_OPPO);

    public static bool isVivo() => check(ROM_VIVO);

    public static bool isSmartisan() => check(ROM_SMARTISAN);

    public static bool isFlyme() => check(ROM_FLYME);

    public static bool is360() => check(ROM_QIKU) || check("360");

    /// <summary>The empty text for any other maker's.</summary>
    public static string getName() => sName ??= Detect();

    public static string? getVersion()
    {
        getName();
        return sVersion;
    }

    /// <summary>Does nothing; a script can patch it to see why a property could not be read.</summary>
    public static void Log(string text) { }

    /// <summary>Not public, because its argument becomes part of a command.</summary>
    internal static string? getProp(string name)
    {
        var guard = new JavaGuard(failure => Log(failure.ToString()));
        return guard.Ask(
            () =>
            {
                JavaObject output = JavaRuntime
                    .Class("java.lang.Runtime")
                    .Ask("getRuntime")
                    .Ask("exec", "getprop " + name)
                    .Ask("getInputStream");
                JavaObject reader = JavaRuntime.New(
                    "java.io.BufferedReader",
                    JavaRuntime.New("java.io.InputStreamReader", output),
                    ReaderBufferSize
                );
                try
                {
                    return reader.Call<string>("readLine");
                }
                finally
                {
                    guard.Run(() => reader.Call("close"));
                }
            },
            null
        );
    }

    private static string Detect()
    {
        foreach ((string key, string name) in Makers)
        {
            sVersion = getProp(key);
            if (!string.IsNullOrEmpty(sVersion))
                return name;
        }
        return "";
    }
}
