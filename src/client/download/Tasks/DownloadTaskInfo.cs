namespace Krin.Base.EngineWebDownload;

public enum DownloadTaskState
{
    None,
    Pending,
    Downloading,
    Paused,
    Completed,
    Failed,
    Canceled,
}

/// <summary>What one download task fetches, and how far it has come.</summary>
[Patchable]
public class DownloadTaskInfo
{
    public uint TaskId { get; set; }

    /// <summary>The bundle's name or, for a plain file, its address.</summary>
    public string Identifier { get; set; } = "";
    public string Url { get; set; } = "";
    public string LocalPath { get; set; } = "";
    public long TotalBytes { get; set; }
    public long DownloadedBytes { get; set; }

    /// <summary>0 for no check.</summary>
    public long ExpectedCrc32 { get; set; }
    public DownloadTaskState State { get; set; }
    public int RetryCount { get; set; }
    public DateTime StartTime { get; set; }
    public DateTime LastUpdateTime { get; set; }
    public string? ErrorMessage { get; set; }
    public bool SupportsResume { get; set; } = true;

    public float Progress => TotalBytes < 1 ? 0 : (float)DownloadedBytes / TotalBytes;

    internal bool IsBundle => Identifier != Url;
}
