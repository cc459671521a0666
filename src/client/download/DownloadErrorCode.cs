namespace Krin.Base;

/// <summary>The codes of the downloaders' error events, beside those of the socket engine.</summary>
public static class DownloadErrorCode
{
    public const int Connection = -4;
    public const int Protocol = -7;
    public const int Timeout = -8;
    public const int Other = -9;
    public const int Mismatch = -11;
    public const int Cancelled = -121;
}
