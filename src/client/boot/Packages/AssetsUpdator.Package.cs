using System.Collections;
using System.Text.RegularExpressions;
using Krin.Base;
using Krin.Java;

namespace Krin.GameUp;

// Fetches a newer application package and offers its installation.
public partial class AssetsUpdator
{
    public const int MaxTry = 20;

    private const int ProgressStepsPerPart = 6;
    private const int InstallPanelIndex = 1;

    /// <summary>A package waits for installation, so the start-up does not complete.</summary>
    [NotSaved]
    public bool shouldInstallApk;

    private string? cachefullfileName;
    private int downloadTryTimes;
    private SceneObject? mConfirmUI;

    public static bool InstallApk(string? apkPath)
    {
        if (string.IsNullOrEmpty(apkPath))
            return false;
        Log("install apk:" + apkPath);
        JavaRuntime.CurrentActivity.Call("installApk", apkPath);
        return true;
    }

    public IEnumerator UpdateApk(Dictionary<string, object?> serverUpdateInfo, string basePersistentPath)
    {
        shouldInstallApk = false;
        var url = serverUpdateInfo.Text("downdload_url");
        if (
            url is null
            || PackageVersion().Match(url) is not { Success: true } name
            || !Script.Utility.VersionIsHigher(name.Groups[1].Value, Application.Version)
        )
        {
            Log("Updator:downdload_url");
            yield break;
        }
        if (enableLuaApk)
            yield break;

        if (Directory.Exists(basePersistentPath + "dlls"))
            Directory.Delete(basePersistentPath + "dlls", recursive: true);
        StartDownloadApk?.Invoke(name.Groups[1].Value);
        url = url.Replace("$CHANNEL_ID", ChannelStr);
        yield return serverUpdateInfo.GetValueOrDefault("md5") is Dictionary<string, object?> { Count: > 0 } digests
            ? DownloadInParts(url, basePersistentPath, digests)
            : DownloadApk(url, (current, total) => OnDownload?.Invoke(current, total));
        shouldInstallApk = true;
    }

    /// <summary>Fetches a whole package, with retries, and offers it.</summary>
    public IEnumerator DownloadApk(string url, UpdateProgress? downloadProgress)
    {
        if (PackagePath(url, PersistentBundleFolder) is not { } path)
            yield break;
        while (true)
        {
            string? failure = null;
            yield return FetchWholePackage(url, downloadProgress, path, error => failure = error);
            if (failure is null)
                break;
            if (++downloadTryTimes > MaxTry)
            {
                RaiseError(ErrCode.EDownloadPatch, url + failure);
                yield break;
            }
            yield return Wait.Seconds(DOWNLOAD_RETRY_INTERVAL);
            LogError(url + failure);
        }
        Offer(path);
    }

    public void CallInstall()
    {
        Log("CallInstall");
        InstallApk(cachefullfileName);
    }

    public void ShowGoToInstall(bool show)
    {
        if (mConfirmUI == null)
            mConfirmUI = Scenes.Find("ConfirmRoot");
        mConfirmUI?.Transform.GetChild(InstallPanelIndex).Owner.SetActive(show);
    }

    public void SetCachedFullFileName(string fullFileName) => cachefullfileName = fullFileName;

    public void SkipUpdateJumpAppStore() => shouldInstallApk = false;

    public void ForceUpdateJumpAppStore() => Log("Force update android");

    [GeneratedRegex(@"[^/\\]+?(\d+[\d.]+)\.(apk|ipa)$")]
    private static partial Regex PackageVersion();

    [GeneratedRegex(@"([^/\\]+\.apk)$")]
    private static partial Regex PackageFileName();

    private static void DeletePackages(string folder)
    {
        foreach (var path in Directory.CreateDirectory(folder).GetFiles("*.apk").Select(file => file.FullName))
        {
            Log("delete exist apk " + path);
            File.Delete(path);
        }
    }

    private static void JoinParts(string path, IEnumerable<string> suffixes)
    {
        using (var package = File.Create(path))
        {
            byte[]? buffer = null;
            foreach (var suffix in suffixes)
                buffer = AppendFile(package, path + suffix, buffer);
        }
        foreach (
            var part in Directory.GetFiles(
                Path.GetDirectoryName(path)!,
                "*.apk??",
                new EnumerationOptions { MatchType = MatchType.Simple }
            )
        )
        {
            Log("delete exist apk-part " + part);
            File.Delete(part);
        }
    }

    private IEnumerator DownloadInParts(string url, string folder, Dictionary<string, object?> digests)
    {
        var suffixes = digests.Keys.Order(StringComparer.Ordinal).ToList();
        if (PackagePath(url, folder) is not { } path)
            yield break;
        if (!suffixes.TrueForAll(IsPartSuffix))
        {
            RaiseError(ErrCode.EDownloadPatch, "The name of a package part is not allowed");
            yield break;
        }

        DeletePackages(folder);
        foreach (var (index, suffix) in suffixes.Index())
        {
            var digest = $"{digests[suffix]}";
            // A part on disk may belong to another build of the same name.
            if (File.Exists(path + suffix) && AlgorithmUtils.HashMD5(File.ReadAllBytes(path + suffix)) == digest)
                Log(suffix + " exist!!!");
            else
                yield return DownloadApk_md5(
                    url,
                    (percent, _) => ReportPart(index, percent),
                    path,
                    suffix,
                    digest,
                    index,
                    index == suffixes.Count - 1
                );
        }
        JoinParts(path, suffixes);
        Offer(path);

        void ReportPart(int index, int percent)
        {
            var steps = percent * ProgressStepsPerPart / 100 + ProgressStepsPerPart * index;
            OnDownload?.Invoke(steps * 100 / (ProgressStepsPerPart * suffixes.Count), 100);
        }
    }

    private string? PackagePath(string url, string folder)
    {
        if (SafePath.TryCombine(folder, PackageFileName().Match(url).Value, out var path))
            return path;
        RaiseError(ErrCode.EDownloadPatch, $"{url} names no package that can be installed");
        return null;
    }

    private void Offer(string path)
    {
        cachefullfileName = path;
        ShowGoToInstall(true);
    }
}
