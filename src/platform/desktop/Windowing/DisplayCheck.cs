using System.Runtime.InteropServices;

namespace Krin.Desktop;

/// <summary>Tries the display before Raylib does, because Raylib crashes the process where it cannot have a window.</summary>
internal static partial class DisplayCheck
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";
    private const int DoubleBuffer = 5;
    private const int MajorVersion = 0x2091;
    private const int MinorVersion = 0x2092;

    /// <exception cref="NoDisplayException">There is no display, or it has no GL that is recent enough.</exception>
    public static void Require()
    {
        if (!OperatingSystem.IsLinux())
            return;
        if (!NativeLibrary.TryLoad(X11, out _) || !NativeLibrary.TryLoad(Gl, out _))
            throw new NoDisplayException("The X11 or GL library is missing");
        var display = XOpenDisplay(0);
        if (display == 0)
            throw new NoDisplayException("There is no display");

        // The connection stays open: an X server may reset when its last client leaves, and refuse the window meanwhile.
        if (!CanCreateContext(display))
            throw new NoDisplayException("The display's graphics driver is too old");
    }

    private static unsafe bool CanCreateContext(nint display)
    {
        var configs = glXChooseFBConfig(display, XDefaultScreen(display), [DoubleBuffer, 1, 0], out var count);
        if (count == 0)
            return false;

        // A refusal arrives as an X error, which by default ends the process.
        var previous = XSetErrorHandler((nint)(delegate* unmanaged<nint, nint, int>)&IgnoreError);
        var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)glXGetProcAddressARB(
            "glXCreateContextAttribsARB"
        );
        var attributes = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, 0 };
        var context = create(display, *(nint*)configs, 0, 1, attributes);
        if (context != 0)
            glXDestroyContext(display, context);
        XSync(display, 0);
        XSetErrorHandler(previous);
        XFree(configs);
        return context != 0;
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial nint XSetErrorHandler(nint handler);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);

    [LibraryImport(Gl)]
    private static partial nint glXChooseFBConfig(
        nint display,
        int screen,
        ReadOnlySpan<int> attributes,
        out int count
    );

    [LibraryImport(Gl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint glXGetProcAddressARB(string name);

    [LibraryImport(Gl)]
    private static partial void glXDestroyContext(nint display, nint context);
}
