/*
 * Opens the platform's GL library and gives Silk.NET a resolver that tries the library's exports
 * first, then the driver's look-up function where the platform has one.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Krin.Desktop;

/// <summary>Finds the system's GL functions for the context that the window has made current.</summary>
internal static unsafe class GlLoader
{
    public static GL Load()
    {
        var (file, lookUpName) =
            OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
            : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", null)
            : (X11.GlLibrary, "glXGetProcAddressARB");
        var library = NativeLibrary.Load(file);
        var lookUp = lookUpName is null ? 0 : NativeLibrary.GetExport(library, lookUpName);
        // The order matters on Windows, where wglGetProcAddress does not return the GL 1.1
        // functions that opengl32.dll itself exports.
        return GL.GetApi(name =>
            NativeLibrary.TryGetExport(library, name, out var address) || lookUp == 0 ? address : Ask(lookUp, name)
        );
    }

    private static nint Ask(nint lookUp, string name)
    {
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
            return ((delegate* unmanaged<byte*, nint>)lookUp)(text);
    }
}
