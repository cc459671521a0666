namespace Krin.Base.EngineWebDownload;

/// <summary>Writes a web call's body to a file in full buffers, keeping the CRC-32 of the whole file.</summary>
[Patchable]
public class StreamingDownloadHandler : WebReceiver
{
    private readonly string _filePath;
    private readonly ResumableFile file;
    private readonly byte[] _writeBuffer;
    private bool _enableCrcValidation;
    private int _bufferPosition;
    private bool isRefused;

    public StreamingDownloadHandler(string filePath, bool enableCrcValidation, bool enableResume, int bufferSize)
        : base(bufferSize)
    {
        _filePath = filePath ?? throw new ArgumentNullException(nameof(filePath));
        _enableCrcValidation = enableCrcValidation;
        _writeBuffer = new byte[bufferSize];

        var kept = enableResume ? ResumableFile.LengthOnDisk(filePath) : 0;
        file = ResumableFile.Claim(filePath);
        try
        {
            file.ContinueAt(kept);
        }
        catch
        {
            file.Dispose();
            throw;
        }
        DownloadDebug.Log(
            kept > 0 ? $"断点续传模式打开文件: {filePath}, 当前大小: {kept} bytes" : "新下载模式创建文件: " + filePath
        );
    }

    /// <summary>The bytes on disk and the expected total, after each buffer that is written out.</summary>
    public event Action<long, long>? OnProgressUpdate;
    public event Action<string>? OnError;

    /// <summary>The size that the file list gives, past which no body is written; below 1 for none.</summary>
    public long ListedSize
    {
        set => file.Limit = value;
    }

    public long DownloadedBytes => file.Length;
    public long TotalBytes { get; private set; }
    public float Progress => TotalBytes < 1 ? 0 : (float)DownloadedBytes / TotalBytes;
    public uint? CalculatedCrc32 => _enableCrcValidation ? file.Crc : null;

    /// <summary>Tells where the caller means to resume. The file's real length wins.</summary>
    public void SetResumeOffset(long offset)
    {
        DownloadDebug.Log($"设置断点续传偏移: offset={offset} bytes, 文件实际位置={DownloadedBytes} bytes");
        if (offset != DownloadedBytes)
            DownloadDebug.LogWarning($"文件位置不一致! 预期{offset}字节，实际{DownloadedBytes}字节");
    }

    public override void ReceiveHeaders(WebCall call) =>
        Try(
            "接收数据失败: ",
            () =>
            {
                var offset = ResumableFile.BodyOffset(
                    call.StatusCode,
                    call.GetResponseHeader("Content-Range"),
                    DownloadedBytes
                );
                if (offset != DownloadedBytes)
                    file.ContinueAt(offset);
            }
        );

    public override void ReceiveContentLength(long contentLength)
    {
        isRefused = !Try("接收数据失败: ", () => file.CheckAnnounced(DownloadedBytes, contentLength));
        TotalBytes = DownloadedBytes + contentLength;
        DownloadDebug.Log(
            DownloadedBytes < 1
                ? $"新下载: 总大小{contentLength}字节"
                : $"断点续传: 已下载{DownloadedBytes}字节, 剩余{contentLength}字节, 总大小{TotalBytes}字节"
        );
    }

    public override bool ReceiveData(byte[]? data, int dataLength)
    {
        if (data is null || dataLength < 1 || isRefused)
            return false;
        for (var rest = data.AsSpan(0, dataLength); !rest.IsEmpty; )
        {
            var count = Math.Min(rest.Length, _writeBuffer.Length - _bufferPosition);
            rest[..count].CopyTo(_writeBuffer.AsSpan(_bufferPosition));
            rest = rest[count..];
            _bufferPosition += count;
            if (_bufferPosition == _writeBuffer.Length && !FlushBuffer())
                return false;
        }
        return true;
    }

    public override void CompleteContent()
    {
        FlushBuffer();
        file.Dispose();
        DownloadDebug.Log($"下载完成: {_filePath}, 总字节数: {DownloadedBytes}");
    }

    public override void Dispose()
    {
        FlushBuffer();
        file.Dispose();
        _enableCrcValidation = false;
    }

    internal string? Mismatch(long expectedSize, long expectedCrc) =>
        file.Mismatch(TotalBytes > 0 ? TotalBytes : expectedSize, expectedCrc);

    private bool FlushBuffer()
    {
        var count = _bufferPosition;
        _bufferPosition = 0;
        if (count == 0)
            return true;
        if (!Try("刷新缓冲区失败: ", () => file.Append(_writeBuffer.AsSpan(0, count))))
            return false;
        OnProgressUpdate?.Invoke(DownloadedBytes, TotalBytes);
        return true;
    }

    private bool Try(string failureText, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception failure) when (failure is IOException or ObjectDisposedException)
        {
            OnError?.Invoke(failureText + failure.Message);
            return false;
        }
    }
}
