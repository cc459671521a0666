/*
 * Tests what the game asks of a phone: the safe area beside a notch, the keyboard height and the
 * position. Java objects are imitated by JavaPeer and ScriptedDevice, whose methods are given as
 * lambdas, so the code under test makes its usual Java calls. LocatingPhone implements the
 * location service instead and lets a test set its status. A test without any phone checks that
 * the desktop gives neutral answers and logs nothing.
 */
using com.notch;
using Krin.Client.Tests.Sdk;
using Krin.Java;
using VirtualKeyboardArea;

namespace Krin.Client.Tests.Device;

public class PhoneTests : EngineTest
{
    private static readonly Rect Whole = new(0, 0, 720, 1280);

    /// <summary>
    /// The notch takes 80 of the 720 units: from the left in LandscapeLeft, from the right in
    /// LandscapeRight, where the area still starts at 0, and nothing in portrait. The "hidden"
    /// phone has a cutout as well, but its display height equals its screen height, and the area
    /// stays whole.
    /// </summary>
    [Theory]
    [InlineData("cutout", ScreenOrientation.LandscapeLeft, 80, 640)]
    [InlineData("cutout", ScreenOrientation.Portrait, 0, 720)]
    [InlineData("xiaomi", ScreenOrientation.LandscapeRight, 0, 640)]
    [InlineData("vivo", ScreenOrientation.LandscapeLeft, 80, 640)]
    [InlineData("hidden", ScreenOrientation.LandscapeLeft, 0, 720)]
    public void A_notch_narrows_the_safe_area_in_landscape(
        string notch,
        ScreenOrientation orientation,
        int left,
        int width
    )
    {
        var phone = new ScriptedDevice();
        int flags = 0;
        JavaPeer window = new JavaPeer("Window").Method("setFlags", (int value, int _) => flags = value);
        phone
            .Activity.Method("getWindow", () => window)
            .Method("getScreenHeight", () => 2000)
            .Method("getDisplayHeight", () => notch == "hidden" ? 2000 : 1900);
        if (notch == "xiaomi")
            SetXiaomiProperties(phone);
        else if (notch == "vivo")
            phone.Define("android.util.FtFeature").Method("isFeatureSupport", (int feature) => feature == 0x20);
        else
        {
            // This branch serves "cutout" and "hidden". The system text names API 33, and the
            // inset is reached through a chain of three nested answers.
            Machine.Current = Machine.Current with { OperatingSystem = "Android OS 13 / API-33 (TP1A)" };
            window.Method(
                "getDecorView",
                () => Answering("getRootWindowInsets", Answering("getDisplayCutout", Answering("getSafeInsetTop", 44)))
            );
        }
        Screen.Orientation = orientation;

        Assert.Equal(new Rect(left, 0, width, 1280), NotchHelper.GetSafeArea());
        // The window flag is expected in every row, including those where the area is not
        // narrowed.
        Assert.Equal(NotchHelper.FLAG_FULLSCREEN, flags);
    }

    [Fact]
    public void A_desktop_has_no_notch_keyboard_or_position()
    {
        Assert.Equal(Whole, NotchHelper.GetSafeArea());
        Assert.Equal(0, VirtualKeyboard.GetHeight(out KeyboardInfo info, true, "dialog", 1));
        Assert.Equal(KeyboardError.NoDecor, info.error);
        Assert.Equal(GPS_STATE.NOT_ENABLE_BY_USER, StartLocating().m_state);
        Assert.Empty(Logged);
    }

    /// <summary>
    /// The last column is the state after the service has gone on to the given status. A service
    /// that keeps initializing times out between 1.5 and 5.5 seconds after the start, unless it is
    /// stopped first, which leads back to NONE.
    /// </summary>
    [Theory]
    [InlineData(LocationStatus.Running, false, GPS_STATE.SUC)]
    [InlineData(LocationStatus.Failed, false, GPS_STATE.FAIL)]
    [InlineData(LocationStatus.Initializing, false, GPS_STATE.TIMEOUT)]
    [InlineData(LocationStatus.Initializing, true, GPS_STATE.NONE)]
    public void Locating_ends_as_the_service_does(LocationStatus later, bool stop, GPS_STATE end)
    {
        var phone = new LocatingPhone();
        JavaRuntime.Device = phone;
        GPS gps = StartLocating();
        StepSeconds(1.5f);
        Assert.Equal(GPS_STATE.LOCATING, gps.m_state);
        phone.Status = later;
        if (stop)
            gps.StopGPS();
        StepSeconds(4);
        // The position is handed out after a success; the other endings leave it at zero.
        Assert.Equal((end, end == GPS_STATE.SUC ? phone.LastFix : Vector2.Zero), (gps.m_state, gps.GetLatLng()));
    }

    /// <summary>
    /// Builds an object with a single method and a fixed result; nesting such calls imitates a
    /// chain of Java calls.
    /// </summary>
    private static JavaPeer Answering(string method, object? result) =>
        new JavaPeer("Object").Method(method, () => result);

    /// <summary>
    /// The phone is recognised by the output of a shell command, read through two Java readers.
    /// Both constructors simply return their argument, so the object that answers readLine passes
    /// through them unchanged. Any other command gives null, and any other property its fallback.
    /// </summary>
    private static void SetXiaomiProperties(ScriptedDevice phone)
    {
        JavaPeer shell = new JavaPeer("Runtime").Method(
            "exec",
            (string command) =>
                Answering(
                    "getInputStream",
                    Answering("readLine", command == "getprop ro.miui.ui.version.name" ? "V14" : null)
                )
        );
        phone.Define("java.lang.Runtime").Method("getRuntime", () => shell);
        phone.Define("java.io.InputStreamReader").Method(JavaClass.Constructor, (IJavaPeer stream) => stream);
        phone.Define("java.io.BufferedReader").Method(JavaClass.Constructor, (IJavaPeer reader, int _) => reader);
        phone
            .Define("android.os.SystemProperties")
            .Method("getInt", (string key, int fallback) => key == "ro.miui.notch" ? 1 : fallback);
    }

    private GPS StartLocating()
    {
        var gps = new SceneObject().AddComponent<GPS>();
        gps.StartGPS();
        // One frame lets the component act on the start before its state is read.
        Step();
        return gps;
    }

    private sealed class LocatingPhone : JavaDevice, ILocationService
    {
        public bool IsEnabledByUser => true;

        public LocationStatus Status { get; set; }

        public Vector2 LastFix => new(48, 11);

        /// <summary>
        /// Starting resets the status, so a test has to set the one it wants afterwards.
        /// </summary>
        public void Start(float accuracy, float updateDistance) => Status = LocationStatus.Initializing;

        public void Stop() => Status = LocationStatus.Stopped;
    }
}
