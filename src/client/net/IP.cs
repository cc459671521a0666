namespace Krin.Base;

/// <summary>Every address passes through here before it is used. Nothing is changed; it is a place for the scripts to patch.</summary>
[Patchable]
public static class IP
{
    public static string GetIpV6(string hostOrHostName) => hostOrHostName;

    public static string Url2IPv6(string url) => url;
}
