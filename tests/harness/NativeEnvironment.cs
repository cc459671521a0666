using System.Runtime.InteropServices;

namespace Krin.Testing;

/// <summary>Environment variables for native libraries too, which do not see what the runtime's own method sets.</summary>
public static partial class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        setenv(name, value, 1);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
