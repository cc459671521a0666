using Krin.Engine;
using Krin.Java.Desktop;

namespace Krin.Java;

/// <summary>The way into the device's Java side.</summary>
public static class JavaRuntime
{
    /// <summary>The engine's own Java class, whose static field holds the running activity.</summary>
    public const string PlayerClass = "com.krin.engine.Player";

    public const string ActivityField = "currentActivity";

    /// <summary>The activity's field that holds the engine's player object.</summary>
    public const string PlayerField = "mPlayer";

    /// <summary>What answers the calls: the desktop, unless another device has been put in its place.</summary>
    public static IJavaDevice Device
    {
        get => Connection.Instance.Device ??= new DesktopDevice();
        set => Connection.Instance.Device = value;
    }

    /// <summary>The running activity, fetched anew on each read.</summary>
    public static JavaObject CurrentActivity =>
        Class(PlayerClass).Get<JavaObject>(ActivityField) ?? throw new JavaException("No activity is running");

    public static JavaClass Class(string name) => new(Device.FindClass(name));

    public static JavaObject New(string className, params object?[] args) => Class(className).New(args);

    private sealed class Connection : EngineModule<Connection>
    {
        public IJavaDevice? Device { get; set; }
    }
}
