using System.Collections;
using Krin.Base;
using Krin.Base.EngineWebDownload;

namespace Krin.GameUp;

// The single transfers of a package update; the scripts use them too when they are in charge of it.
public partial class AssetsUpdator
{
    private const long PartSize = 6 * 1024 * 1024;
    private const int PackageTimeout = 30;
    private const int PackageBufferSize = 64 * 1024;
    private const float SecondsBetweenProgressReports = 0.1f;
    private const float SecondsAfterFailure = 2;
    private const float SecondsAfterMismatch = 1.6f;

    /// <summary>Fetches one part into <paramref name="saveName"/> + <paramref name="suffix"/>, until its digest fits.</summary>
    public static IEnumerator DownloadApk_md5(
        string url,
        UpdateProgress? downloadProgress,
        string saveName,
        string suffix,
        string md5Value,
        int partIndex,
        bool isTail
    )
    {
        if (!IsPartSuffix(suffix))
            throw new ArgumentException($"'{suffix}' cannot end the name of a package part.");
        var range = $"bytes={PartSize * partIndex}-{(isTail ? "" : PartSize * (partIndex + 1) - 1)}";
        while (true)
        {
            using var request = WebCall.Get(url, PackageTimeout).WithHeader("Range", range).Send();
            yield return ReportPercent(request, downloadProgress);
            if (!request.Succeeded)
            {
                yield return Wait.Seconds(SecondsAfterFailure);
                LogError(url + request.Error);
            }

            var bytes = request.Bytes;
            var digest = AlgorithmUtils.HashMD5(bytes);
            if (digest == md5Value)
            {
                AtomicFile.Write(saveName + suffix, bytes);
                yield break;
            }
            yield return Wait.Seconds(SecondsAfterMismatch);
            Log($"{digest} != {md5Value}");
        }
    }

    /// <summary>Fetches a whole package into <paramref name="saveName"/>, once.</summary>
    public static IEnumerator DownloadApk(string url, UpdateProgress? downloadProgress, string saveName)
    {
        string? failure = null;
        yield return FetchWholePackage(url, downloadProgress, saveName, error => failure = error);
        if (failure is null)
            yield break;
        yield return Wait.Seconds(SecondsAfterFailure);
        LogError(url + failure);
    }

    /// <param name="completeCallback">Gets 0 when the file exists or else 1, and the part's index.</param>
    public static IEnumerator DownloadApk_Md5ByCoroutine(
        string url,
        UpdateProgress? downloadProgress,
        Action<int, int>? completeCallback,
        string saveName,
        string suffix,
        string md5Value,
        int partIndex,
        bool isTail
    )
    {
        yield return DownloadApk_md5(url, downloadProgress, saveName, suffix, md5Value, partIndex, isTail);
        completeCallback?.Invoke(File.Exists(saveName + suffix) ? 0 : 1, partIndex);
    }

    /// <param name="completeCallback">Gets 0 when the file exists or else 1, and 0.</param>
    public static IEnumerator DownloadApk_ByCoroutine(
        string url,
        UpdateProgress? downloadProgress,
        Action<int, int>? completeCallback,
        string saveName
    )
    {
        yield return DownloadApk(url, downloadProgress, saveName);
        completeCallback?.Invoke(File.Exists(saveName) ? 0 : 1, 0);
    }

    public static void DownloadApk_Md5_Async(
        Component host,
        string url,
        UpdateProgress? downloadProgress,
        Action<int, int>? completeCallback,
        string saveName,
        string suffix,
        string md5Value,
        int partIndex,
        bool isTail
    ) =>
        host.StartRoutine(
            DownloadApk_Md5ByCoroutine(
                url,
                downloadProgress,
                completeCallback,
                saveName,
                suffix,
                md5Value,
                partIndex,
                isTail
            )
        );

    public static void DownloadApk_Async(
        Component host,
        string url,
        UpdateProgress? downloadProgress,
        Action<int, int>? completeCallback,
        string saveName
    ) => host.StartRoutine(DownloadApk_ByCoroutine(url, downloadProgress, completeCallback, saveName));

    /// <summary>Appends a whole file to the stream; gives the buffer that it used, for the next call.</summary>
    public static byte[] AppendFile(Stream streamWriter, string appendFilePath, byte[]? bytes)
    {
        using var file = File.OpenRead(appendFilePath);
        var length = (int)file.Length;
        bytes = bytes?.Length >= length ? bytes : new byte[length];
        file.ReadExactly(bytes, 0, length);
        streamWriter.Write(bytes, 0, length);
        return bytes;
    }

    /// <summary>The server chooses the suffixes, and they become part of a path.</summary>
    private static bool IsPartSuffix(string suffix) =>
        suffix is not "" && suffix.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-' or '.');

    /// <summary>With no digest to compare, the package must at least be an archive whose own checksums hold.</summary>
    private static IEnumerator FetchWholePackage(
        string url,
        UpdateProgress? progress,
        string path,
        Action<string?> onFailure
    )
    {
        var draft = path + ".download";
        using var request = WebCall.Get(url, PackageTimeout);
        request.Receiver = new StreamingDownloadHandler(
            draft,
            enableCrcValidation: false,
            enableResume: false,
            PackageBufferSize
        );
        yield return ReportPercent(request.Send(), progress);
        request.Dispose();

        var check = Operation.InBackground(() => request.Succeeded && PackageArchive.IsIntact(draft));
        yield return check;
        if (!check.Result)
        {
            File.Delete(draft);
            onFailure(request.Error ?? " is not an intact package");
            yield break;
        }
        DeletePackages(PersistentBundleFolder);
        Log("Save Apk: " + path);
        File.Move(draft, path, overwrite: true);
    }

    private static IEnumerator ReportPercent(WebCall request, UpdateProgress? progress)
    {
        while (!request.IsDone)
        {
            yield return Wait.Seconds(SecondsBetweenProgressReports);
            if (request.Progress > 0 && request.Error is null)
                progress?.Invoke((int)(request.Progress * 100), 100);
        }
    }
}
