using System.Collections;
using System.Diagnostics;
using System.Net;

namespace Krin.Base;

// Sending files away, and the developer's configuration and stopwatches.
public sealed partial class LogDebug
{
    private const int UploadTimeoutSeconds = 10;
    private const string DefaultFormField = "file";

    public static readonly Dictionary<string, Stopwatch> watchDic = [];

    /// <summary>Stores the file at the full address <paramref name="url"/>. Blocks, and throws on any failure.</summary>
    public void SendFileToFtp(string filePath, string url, string ftpUserName, string ftpPassworld)
    {
        var content = new MemoryStream(SharedFile.ReadAllBytes(filePath));
        FtpRequest.Store(url, new NetworkCredential(ftpUserName, ftpPassworld), content);
    }

    public static void EngineWebReqPostBytes(
        string uri,
        string fileName,
        byte[] data,
        int size,
        Action<WebCall>? callback
    ) => EngineWebReqPostBytesWithFiled(uri, fileName, data, size, callback, DefaultFormField);

    public static void EngineWebReqPostBytesWithFiled(
        string uri,
        string fileName,
        byte[] data,
        int size,
        Action<WebCall>? callback,
        string filedName
    ) => MainThread.StartRoutine(EngineWebReqAsy(uri, fileName, data, size, callback, filedName));

    /// <summary>Posts all of the data as a multipart form. The finished call, failed or not, goes to the callback.</summary>
    public static IEnumerator EngineWebReqAsy(
        string uri,
        string fileName,
        byte[] data,
        int size,
        Action<WebCall>? callback,
        string filedName = DefaultFormField
    )
    {
        var call = WebCall.Post(uri, new WebForm().AddFile(filedName, data, fileName));
        call.TimeoutSeconds = UploadTimeoutSeconds;
        yield return call.Send();
        callback?.Invoke(call);
    }

    /// <summary>A value of the built-in "serverMarkConfig", whose lines are <c>key = value</c>; null when absent.</summary>
    public string? GetServerMarkConfigByKey(string serverKey)
    {
        var value = BuiltInText
            .Require("serverMarkConfig")
            .Split('\n')
            .Select(line => line.Split('=', StringSplitOptions.TrimEntries))
            .FirstOrDefault(pair => pair is [[not '#', ..] key, [_, ..]] && key == serverKey)
            ?[1];
        // The value stays out of the log: it may be a password.
        Log.Info(value is null ? "serverMarkConfigkey not found." : "serverMarkConfigkey = " + serverKey);
        return value;
    }

    /// <summary>Starts the named stopwatch from zero, or stops it and logs its milliseconds.</summary>
    public static void StopwatchTime(string key, bool start)
    {
        if (start)
        {
            watchDic[key] = Stopwatch.StartNew();
        }
        else if (watchDic.TryGetValue(key, out var watch))
        {
            watch.Stop();
            Log.Info($"{key}: {watch.ElapsedMilliseconds}");
        }
        else
        {
            Log.Error("No key exists; key: " + key);
        }
    }
}
