namespace Krin.Java.Desktop;

/// <summary>
/// The desktop's answers to the phone's Java calls. What a desktop can do, it does; what it cannot ends in the
/// call's own failure, or in a missing class or method. Nothing leaves the machine.
/// </summary>
public sealed class DesktopDevice : JavaDevice
{
    /// <summary>The error code of whatever a desktop cannot do.</summary>
    public const int Unavailable = -1;

    public DesktopDevice(IDesktopShell? shell = null)
    {
        DesktopActivity.AddTo(this, shell ?? new WindowlessShell());
        DesktopAccount.AddTo(this);
        DesktopStore.AddTo(this);
        DesktopTracking.AddTo(this);
    }

    /// <summary>The publisher's wrapper class, which carries most operations.</summary>
    internal JavaPeer Wrapper => Define("com.zorv.support.ZorvSDKWrapper");

    /// <summary>Calls the proxy among a call's arguments. Answering at once keeps a run repeatable.</summary>
    internal static void Answer(object?[] args, string method, params object?[] values) =>
        args.OfType<JavaProxy>().Single().Invoke(method, values);

    private sealed class WindowlessShell : IDesktopShell
    {
        public string Clipboard { get; set; } = "";

        public void ShowToast(string message) => Engine.Log.Info($"Toast: {message}");
    }
}
