namespace Krin.Base.EngineWebDownload;

/// <summary>The settings that the manager shares with the tasks it creates.</summary>
[Patchable]
public class DownloadConfig
{
    public int MaxConcurrentDownloads { get; set; } = 5;

    /// <summary>For the engine-request backend only.</summary>
    public int TimeoutSeconds { get; set; } = 30;
    public int MaxRetryCount { get; set; } = 3;

    /// <summary>Seconds.</summary>
    public float RetryInterval { get; set; } = 1;
    public bool EnableResume { get; set; } = true;
    public bool EnableGZip { get; set; } = true;
    public int BufferSize { get; set; } = 64 * 1024;
    public bool EnableCrc32Validation { get; set; } = true;

    /// <summary>Fetches over plain HTTP even when the address asks for TLS.</summary>
    public bool ForceHttp { get; set; }
    public List<string> CdnUrls { get; set; } = [];

    internal DownloadConfig Copy() => (DownloadConfig)MemberwiseClone();
}
