using System.IO.Compression;
using System.Text;

namespace Krin.Base;

// Reading and compressing files, the open log file among them, for the scripts that collect logs.
public sealed partial class LogDebug
{
    public Thread? readThread;

    /// <summary>Pending requests, oldest first.</summary>
    public readonly List<FileInfo> readingFileSet = [];

    /// <summary>Finished requests that await delivery on the main thread.</summary>
    public readonly List<FileInfo> mainThreadFileSet = [];

    private readonly Lock readInfoSetLock = new();
    private readonly Lock mainThreadLock = new();

    /// <summary>Reads in the background and calls back on the main thread. An equal pending request is not repeated.</summary>
    public void ReadFile(string? filePath, Action<FileInfo>? callback, bool shouldCompressZip = true)
    {
        if (callback is null || bDestroyLog || string.IsNullOrEmpty(filePath))
            return;

        lock (readInfoSetLock)
        {
            if (readingFileSet.Exists(pending => pending.filePath == filePath && pending.callback == callback))
                return;
            readingFileSet.Add(new FileInfo(filePath, callback, shouldCompressZip));
            readThread ??= BackgroundThread.Start("Log reader", ThreadReadingFile);
        }
    }

    /// <summary>The reader thread, which lives only while requests are pending.</summary>
    public void ThreadReadingFile()
    {
        while (TakeReadRequest() is { } request)
        {
            Serve(request);
            lock (mainThreadLock)
                mainThreadFileSet.Add(request);
            MainThread.Post(MainThreadReadCallBack);
        }
    }

    public void MainThreadReadCallBack()
    {
        FileInfo[] finished;
        lock (mainThreadLock)
        {
            finished = [.. mainThreadFileSet];
            mainThreadFileSet.Clear();
        }
        foreach (var request in finished)
            Guard.Run(() => request.callback(request));
    }

    /// <summary>UTF-8, unless a byte-order mark says otherwise.</summary>
    public string ReadAllText2(
        string filePath,
        FileAccess fileAccess = FileAccess.Read,
        FileShare shareMode = FileShare.ReadWrite
    )
    {
        using var reader = new StreamReader(new FileStream(filePath, FileMode.Open, fileAccess, shareMode));
        return reader.ReadToEnd();
    }

    /// <summary>The file's text as UTF-8 bytes.</summary>
    public byte[] ReadAllBytes2(
        string filePath,
        FileAccess fileAccess = FileAccess.Read,
        FileShare shareMode = FileShare.ReadWrite
    ) => GetBytes(ReadAllText2(filePath, fileAccess, shareMode));

    public static byte[] GetBytes(string contents) => Encoding.UTF8.GetBytes(contents);

    /// <summary>Null, after an error in the log, when the file cannot be read.</summary>
    public static byte[]? GetBinaryBytes(
        string filePath,
        FileAccess fileAccess = FileAccess.Read,
        FileShare shareMode = FileShare.ReadWrite
    )
    {
        byte[]? bytes = null;
        Guard.Run(() => bytes = SharedFile.ReadAllBytes(filePath, fileAccess, shareMode));
        return bytes;
    }

    /// <summary>Writes gzip. Throws when the source cannot be read; false when the target cannot be written.</summary>
    public static bool CompressFile(string srcFilePath, string zipFilePath)
    {
        var content = SharedFile.ReadAllBytes(srcFilePath);
        return Guard.Run(() => File.WriteAllBytes(zipFilePath, Compress(content)));
    }

    /// <summary>Throws when the source cannot be opened; logs any later failure.</summary>
    public static void DecompressFile(string zipFilePath, string saveFilePath)
    {
        using var source = new GZipStream(SharedFile.OpenRead(zipFilePath), CompressionMode.Decompress);
        Guard.Run(() =>
        {
            using var target = File.Create(saveFilePath);
            source.CopyTo(target);
        });
    }

    private static byte[] Compress(byte[] content)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress, leaveOpen: true))
            gzip.Write(content);
        return packed.ToArray();
    }

    private FileInfo? TakeReadRequest()
    {
        lock (readInfoSetLock)
        {
            if (bDestroyLog || readingFileSet is not [var oldest, ..])
            {
                readThread = null;
                return null;
            }
            readingFileSet.RemoveAt(0);
            return oldest;
        }
    }

    private void Serve(FileInfo request)
    {
        if (!File.Exists(request.filePath))
        {
            var shortName = request.filePath.Replace(logRootPath, "").Replace('\\', '/');
            (request.errCode, request.errorDes) = (FileInfo.Missing, "can not find file:" + shortName);
            return;
        }

        try
        {
            var content = SharedFile.ReadAllBytes(request.filePath);
            request.content = request.shouldCompressZip ? Compress(content) : content;
            request.size = request.content.Length;
        }
        catch (Exception failure)
        {
            (request.errCode, request.errorDes) = (FileInfo.Unreadable, failure.ToString());
            Log.Error($"{failure.Message}\n{failure.Source}\n{failure.StackTrace}");
        }
    }

    /// <summary>One read request and its result.</summary>
    public sealed class FileInfo(string filePath, Action<FileInfo> callback, bool shouldCompressZip)
    {
        public const int Unreadable = 1;
        public const int Missing = 1901;

        /// <summary>0 on success.</summary>
        public int errCode;
        public string filePath = filePath;

        /// <summary>0 on failure.</summary>
        public int size;

        /// <summary>A single zero byte on failure.</summary>
        public byte[] content = [0];
        public string? errorDes;
        public bool shouldCompressZip = shouldCompressZip;
        public Action<FileInfo> callback = callback;
    }
}
