using System.Diagnostics;

namespace Krin.Base;

/// <summary>Turns the stored bytes of an encrypted bundle into the plain bundle. Runs on the worker's thread.</summary>
public delegate byte[] DecryptorHandler(byte[] content, string assetBundleName);

/// <summary>Reads, decrypts and copies bundle files off the main thread, in the order asked.</summary>
[Patchable]
public sealed class EncryptResourceWorker
{
    public static DecryptorHandler? ms_Decryptor;

    /// <summary>Pending requests. Its monitor is the worker's only lock.</summary>
    public readonly Queue<EncryptResourceLoader> m_QueueToLoad = new();
    public volatile bool m_Abort;

    /// <summary>Whether packaged files have every <see cref="m_intBitX"/>th byte inverted.</summary>
    public bool m_BitX;
    public int m_intBitX;
    public int m_StreamingPathLength;
    public string m_StreamingAssetsPath = BaseLoader.GetStreamAssetRelativePath();
    public string m_StreamingABPath = BaseLoader.GetStreamingAssetsPath();
    public ABPathKey? ins;

    private readonly Thread thread;

    public EncryptResourceWorker(int bitX)
    {
        m_BitX = bitX > 0;
        m_intBitX = bitX;
        m_StreamingPathLength = m_StreamingAssetsPath.Length + 1;
        thread = BackgroundThread.Start("Bundle reader", () => ResourceLoad(null));
    }

    public static DecryptorHandler? Decryptor
    {
        set => ms_Decryptor = value;
    }

    /// <summary>In a run that must repeat exactly, the request is finished when this returns.</summary>
    public void RequestLoad(EncryptResourceLoader request)
    {
        if (Application.IsRepeatable && !m_Abort)
        {
            Serve(request);
            return;
        }

        lock (m_QueueToLoad)
        {
            m_QueueToLoad.Enqueue(request);
            Monitor.Pulse(m_QueueToLoad);
        }
    }

    /// <summary>The worker's loop.</summary>
    public void ResourceLoad(object? state)
    {
        while (TakeRequest() is { } request)
            Serve(request);
    }

    /// <summary>Drops the pending requests, which never finish, and waits for the one in hand.</summary>
    public void Close()
    {
        m_Abort = true;
        lock (m_QueueToLoad)
        {
            m_QueueToLoad.Clear();
            Monitor.PulseAll(m_QueueToLoad);
        }
        thread.Join();
    }

    /// <summary>Writes a packaged bundle, less its padding, to the request's cache path and lists it there.</summary>
    public static void Copy_Streamingasset(EncryptResourceLoader request, string assetBundlePath)
    {
        if (request is not { assetBundleCachePath: { Length: > 0 } target, bytes: { Length: > 0 } bytes })
            return;
        if (!Config.IsTrue(AssetBundleManager.CopyPackagedKey))
            return;

        Guard.Run(
            () =>
            {
                var name = request.assetBundleName;
                var padding = AssetBundleManager.PackagedPadding(name);
                AtomicFile.Write(target, bytes[padding..^padding]);
                AssetBundleManager.hashCaching?.Update(
                    name,
                    AssetBundleManager.hashStreamingAssetsFiles2?.GetListKeyContent(name)
                );
            },
            $"Loading asset bundle WriteAllBytes at path[, {target}, {assetBundlePath}] error! , "
        );
    }

    private EncryptResourceLoader? TakeRequest()
    {
        lock (m_QueueToLoad)
        {
            while (m_QueueToLoad.Count == 0 && !m_Abort)
                Monitor.Wait(m_QueueToLoad);
            return m_Abort ? null : m_QueueToLoad.Dequeue();
        }
    }

    private void Serve(EncryptResourceLoader request)
    {
        // The main thread may have disposed of the request since it was queued.
        if (request.assetBundlePath is not { } listedPath)
            return;

        var path = StoredPath(listedPath);
        if (request.isEncry)
        {
            var stored =
                request.bytes
                ?? Timed("开始加载文本数据", "文本数据加载完成:", () => Read(path, request.assetBundleName));
            Log.Info("isEncry node:" + listedPath);
            Copy_Streamingasset(request, path);
            Decrypt(request, stored, path);
            return;
        }

        request.bytes ??= Read(path, request.assetBundleName);
        Copy_Streamingasset(request, path);
        request.isDone = true;
    }

    private void Decrypt(EncryptResourceLoader request, byte[]? stored, string path)
    {
        try
        {
            var decryptor = ms_Decryptor ?? throw new InvalidOperationException("No decryptor has been installed.");
            var content = stored ?? throw new IOException("The file could not be read.");
            request.bytes = Timed(
                "开始解文本数据",
                "解文本数据完成",
                () => decryptor(content, request.assetBundleName)
            );
            request.isDone = true;
        }
        catch (Exception failure)
        {
            Log.Error(
                $"decrypt asset bundle {request.assetBundleName} error! {path} |{m_StreamingAssetsPath} |{failure.Message} |{failure.StackTrace}"
            );
            // The log keeps the cipher's own words; what reaches the player says what they mean.
            request.error =
                failure is System.Security.Cryptography.CryptographicException
                    ? "The file is damaged."
                    : failure.Message;
        }
    }

    private string StoredPath(string path) =>
        path.StartsWith(m_StreamingABPath, StringComparison.Ordinal)
        && ins?.Get(path[m_StreamingABPath.Length..]) is { Length: > 0 } stored
            ? m_StreamingABPath + stored
            : path;

    private byte[]? Read(string path, string bundleName)
    {
        try
        {
            return path.StartsWith(m_StreamingAssetsPath + "/", StringComparison.Ordinal)
                ? ReadPackaged(PackagedName(path, bundleName))
                : File.ReadAllBytes(path);
        }
        catch (Exception failure)
        {
            Log.Error($"Loading asset bundle at path[{path}] error! {failure.Message}");
            return null;
        }
    }

    // A stored name may stand for a file directly under the package's asset root, or for one in the bundle folder.
    private string PackagedName(string path, string bundleName) =>
        ins?.Get(bundleName) is { Length: > 0 } stored && AndroidAssetLoader.GetStreamAssetLength(stored) >= 0
            ? stored
            : path[m_StreamingPathLength..];

    private byte[] ReadPackaged(string name)
    {
        var length = AndroidAssetLoader.GetStreamAssetLength(name);
        var bytes = length >= 0 ? new byte[length] : throw new FileNotFoundException("The package has no such file.");
        AndroidAssetLoader.GetStreamAssetContent(name, bytes, length);
        if (m_BitX)
            ResKey.CalContent(bytes, length, m_intBitX);
        return bytes;
    }

    private static byte[]? Timed(string begun, string ended, Func<byte[]?> step)
    {
        Log.Warning("cost time," + begun);
        var watch = Stopwatch.StartNew();
        var result = step();
        Log.Warning($"cost time,{ended}{watch.ElapsedMilliseconds} ms");
        return result;
    }
}
