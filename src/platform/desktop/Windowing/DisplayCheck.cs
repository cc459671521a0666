using System.Runtime.InteropServices;
using Krin.Engine;

namespace Krin.Desktop;

/// <summary>Tries the display before Raylib does, because Raylib crashes the process where it cannot have a window.</summary>
internal static unsafe class DisplayCheck
{
    private const int DoubleBuffer = 5;
    private const int MajorVersion = 0x2091;
    private const int MinorVersion = 0x2092;

    /// <exception cref="StartUpException">There is no display, or it has no GL that is recent enough.</exception>
    public static void Require()
    {
        if (!OperatingSystem.IsLinux())
            return;
        if (!NativeLibrary.TryLoad(X11.Library, out _) || !NativeLibrary.TryLoad(X11.GlLibrary, out _))
            throw Refusal("The X11 or GL library is missing");

        // The connection stays open: an X server may reset when its last client leaves, and refuse the window meanwhile.
        var display = X11.XOpenDisplay(0);
        if (display == 0)
            throw Refusal("There is no display");
        if (!CanCreateContext(display))
            throw Refusal("The display's graphics driver is too old");
    }

    private static StartUpException Refusal(string reason) =>
        new($"{reason}; start on a desktop with OpenGL 3.3, or pass --headless.");

    private static bool CanCreateContext(nint display)
    {
        var configs = X11.glXChooseFBConfig(display, X11.XDefaultScreen(display), [DoubleBuffer, 1, 0], out var count);
        if (configs is null || count == 0)
            return false;

        // A refusal arrives as an X error, which by default ends the process.
        var previous = X11.XSetErrorHandler((delegate* unmanaged<nint, nint, int>)&IgnoreError);
        var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)
            X11.glXGetProcAddressARB("glXCreateContextAttribsARB");
        var attributes = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, 0 };
        var context = create(display, configs[0], 0, 1, attributes);
        if (context != 0)
            X11.glXDestroyContext(display, context);
        X11.XSync(display, 0);
        X11.XSetErrorHandler(previous);
        X11.XFree(configs);
        return context != 0;
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;
}
