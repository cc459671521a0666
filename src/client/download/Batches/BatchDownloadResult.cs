namespace Krin.Base.EngineWebDownload;

/// <summary>The outcome of one file of a batch.</summary>
public class DownloadFileResult
{
    public bool Success { get; set; }
    public long BytesDownloaded { get; set; }
    public string? ErrorMessage { get; set; }
    public BatchDownloadRequest? Request { get; set; }
}

/// <summary>The outcome of a batch.</summary>
[Patchable]
public class BatchDownloadResult
{
    public bool Success { get; set; }
    public int TotalFiles { get; set; }
    public int SuccessFiles { get; set; }
    public int FailedFiles { get; set; }

    /// <summary>The whole lengths of the files that succeeded.</summary>
    public long TotalBytes { get; set; }

    /// <summary>The text of the first failure.</summary>
    public string ErrorMessage { get; set; } = "";
    public List<BatchDownloadRequest> FailedRequests { get; set; } = [];

    internal void Tally(DownloadFileResult file)
    {
        TotalFiles++;
        if (file.Success)
        {
            SuccessFiles++;
            TotalBytes += file.BytesDownloaded;
        }
        else
        {
            FailedFiles++;
            FailedRequests.Add(file.Request!);
            if (ErrorMessage == "")
                ErrorMessage = file.ErrorMessage ?? "";
        }
        Success = FailedFiles == 0;
    }
}
