namespace Krin.Base;

/// <summary>Drops TLS from an address, for the settings that ask for it.</summary>
internal static class PlainHttp
{
    private const string Secure = "https://";

    public static string Apply(string url, bool isWanted) =>
        isWanted && url.StartsWith(Secure, StringComparison.Ordinal) ? "http://" + url[Secure.Length..] : url;
}
