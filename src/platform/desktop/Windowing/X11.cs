using System.Runtime.InteropServices;

namespace Krin.Desktop;

/// <summary>The few calls to the X server's libraries that Raylib does not make for us.</summary>
internal static unsafe partial class X11
{
    public const string Library = "libX11.so.6";
    public const string GlLibrary = "libGL.so.1";

    [LibraryImport(Library)]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    public static partial int XDefaultScreen(nint display);

    [LibraryImport(Library)]
    public static partial void* XSetErrorHandler(void* handler);

    [LibraryImport(Library)]
    public static partial void* XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [LibraryImport(Library)]
    public static partial int XSync(nint display, int discard);

    [LibraryImport(Library)]
    public static partial int XFree(void* data);

    [LibraryImport(Library)]
    public static partial int XCheckIfEvent(
        nint display,
        Event* taken,
        delegate* unmanaged<nint, Event*, void*, int> accepts,
        void* argument
    );

    [LibraryImport(GlLibrary)]
    public static partial nint glXGetCurrentDisplay();

    [LibraryImport(GlLibrary)]
    public static partial nint* glXChooseFBConfig(
        nint display,
        int screen,
        ReadOnlySpan<int> attributes,
        out int count
    );

    [LibraryImport(GlLibrary, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint glXGetProcAddressARB(string name);

    [LibraryImport(GlLibrary)]
    public static partial void glXDestroyContext(nint display, nint context);

    /// <summary>What we read of an event, as a 64-bit Xlib lays it out.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    public struct Event
    {
        public const int ButtonPress = 4;
        public const int ButtonRelease = 5;

        [FieldOffset(0)]
        public int Type;

        /// <summary>A button event's place in its window, from the top left.</summary>
        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public int Button;
    }
}
