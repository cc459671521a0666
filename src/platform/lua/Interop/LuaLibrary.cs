using System.Runtime.InteropServices;
using Krin.Engine;

namespace Krin.Lua;

/// <summary>
/// Whether LuaJIT can be loaded. Without it the first script would fail deep inside a scene, so the program asks
/// before it starts.
/// </summary>
public static class LuaLibrary
{
    /// <exception cref="StartUpException">The library is not installed.</exception>
    public static void EnsureInstalled(string name = LuaApi.Library)
    {
        if (!NativeLibrary.TryLoad(name, typeof(LuaLibrary).Assembly, null, out _))
            throw new StartUpException($"LuaJIT ({name}) is not installed; ./run.sh installs it.");
    }
}
