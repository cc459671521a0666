namespace Krin.Script;

/// <summary>Address helpers.</summary>
[Patchable]
public static partial class IP
{
    /// <summary>Changes nothing; it is a place for the scripts to patch.</summary>
    public static string Url2IPv6(string url) => url;
}
