using System.Collections;
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Krin.Base;
using Krin.Java;
using Krin.Script;

namespace Krin.GameUp;

// An update by zip patches, which the scripts may run in place of fetching bundles one by one.
public partial class AssetsUpdator
{
    public const int DOWNLOAD_RETRY_TIMES = 3;
    public const float DOWNLOAD_RETRY_INTERVAL = 3;

    private readonly BlockingCollection<ZipData> m_QueueToUnpack = [];
    private Thread? m_ThreadUnpack;
    private int totalZip;
    private volatile int unpackedZip;
    private bool hasPatchFailed;

    public static WWW WWWFromServer(string path) => new(IP.Url2IPv6(path), PackageTimeout);

    /// <summary>A GET that is not sent yet.</summary>
    public static WebCall UWRFromServerPure(string path, int tiemout) => WebCall.Get(IP.Url2IPv6(path), tiemout);

    /// <summary>Applies the patches after <paramref name="minVersion"/> and restarts; any failure ends it with an error.</summary>
    public IEnumerator HandlePatchsFromServer(string patchUrl, long minVersion, long maxVersion)
    {
        IsUpdateDll?.Invoke(true);
        hasPatchFailed = false;
        var patches = new Stack<Patch>();
        var names = new HashSet<string>();
        for (var version = maxVersion; version > minVersion && !hasPatchFailed; version--)
            yield return ReadPatchList(GetUrlByPlatform(patchUrl, version), version, patches, names);

        var total = 100;
        while (!hasPatchFailed && patches.TryPop(out var patch))
        {
            total = patch.Size > 0 ? patch.Size : 100;
            yield return ApplyPatch(patch);
        }
        if (hasPatchFailed)
            yield break;

        OnProgress?.Invoke(total, total);
        CurrStatus = Status.WaitingForExtraction;
        Log("Updator:PatchZipFinish");
        Log(PlainJson.Write(names));
        JavaRuntime.CurrentActivity.Call("toastMessage", I18NManager.GetText("reboot_app"));
        JavaRuntime.CurrentActivity.Call("reboot");
        yield return OnUpdateCompleted();
    }

    /// <summary>Queues an archive for the persistent bundle folder; the callback runs on the worker's thread.</summary>
    public void UnpackResToPersistentDataPath(byte[] data, Action? callBack)
    {
        var folder = PersistentBundleFolder;
        m_ThreadUnpack ??= BackgroundThread.Start("Patch unpacking", () => StartUnpackToPersistent(folder));
        m_QueueToUnpack.Add(new ZipData(data, callBack));
    }

    /// <summary>The worker's body: unpacks into the folder that it is given, until the updater is destroyed.</summary>
    public void StartUnpackToPersistent(object param)
    {
        foreach (var zip in m_QueueToUnpack.GetConsumingEnumerable())
        {
            ZipUnpacker.Unpack(zip.Data, (string)param);
            zip.callBack?.Invoke();
        }
    }

    [GeneratedRegex(@"(\d+/[^/]*)\.zip$")]
    private static partial Regex PatchName();

    /// <summary>Newest first: an older version is needed only for bundles that no newer one brings.</summary>
    private IEnumerator ReadPatchList(string url, long version, Stack<Patch> patches, HashSet<string> names)
    {
        CurrStatus = Status.RequestingPatchInfo;
        using var request = WWWFromServer(url);
        yield return request;
        if (request.error is not null || hashCheck.Parse(request.text) is not { list: not null } files)
        {
            FailPatch(ErrCode.ERequestPatchList, url + (request.error ?? " is not a patch list"));
            yield break;
        }
        var known = names.Count;
        names.UnionWith(files.CopyNames());
        var members = PlainJson.TryParseObject(request.text);
        if (patches.Count == 0 || names.Count > known)
            patches.Push(
                new Patch(version, files, members.Texts("patch_list") ?? [], (int)(members.Integer("total_size") ?? 0))
            );
    }

    private IEnumerator ApplyPatch(Patch patch)
    {
        Log(patch.Files.ToJson());
        // Unlisted while they are overwritten, so that a kill cannot leave the list vouching for half a file.
        ChangePersistentList(list => Array.ForEach(patch.Files.CopyNames(), name => list.Remove(name)));
        foreach (var zip in patch.Zips.TakeWhile(_ => !hasPatchFailed))
        {
            StartDownloadApk?.Invoke(PatchName().Match(zip).Groups[1].Value);
            CurrStatus = Status.DownloadingPatch;
            yield return DownloadPatchZip(GetUrlByPlatform(zip, patch.Version), patch.Size);
        }
        yield return Wait.Until(() => unpackedZip >= totalZip);
        ChangePersistentList(list => EnterUnpackedFiles(patch.Files, list));
    }

    private IEnumerator DownloadPatchZip(string url, int size)
    {
        Log($"Downloading patch from [{url}]");
        for (var retries = 0; ; retries++)
        {
            OnProgress?.Invoke(0, size > 0 ? size : 100);
            using var request = WWWFromServer(url);
            while (!request.isDone)
            {
                yield return Wait.Seconds(SecondsBetweenProgressReports);
                if (request.progress > 0 && !request.isDone)
                    OnProgress?.Invoke(
                        size > 0 ? request.bytesDownloaded : (int)(request.progress * 100),
                        size > 0 ? size : 100
                    );
            }
            if (request.error is null)
            {
                Log($"Download url[{request.url}] success!");
                totalZip++;
                UnpackResToPersistentDataPath(request.bytes, () => unpackedZip++);
                yield break;
            }
            if (retries == DOWNLOAD_RETRY_TIMES)
                break;
            Log($"Retry downloading patch from [{url}]");
            yield return Wait.Seconds(DOWNLOAD_RETRY_INTERVAL);
        }
        FailPatch(ErrCode.EDownloadPatch, $"Retry download path from [{url}] failed");
    }

    /// <summary>The persistent list vouches for what it names, so it takes only files that are what the patch list says.</summary>
    private void EnterUnpackedFiles(hashCheck files, hashCheck persistent)
    {
        foreach (var name in files.CopyNames())
        {
            var path = SafePath.Combine(PersistentBundleFolder, name);
            if (FileVerifier.Check(path, files.GetSize(name), files.GetCheckSum(name)).IsMatch)
                persistent.Update(name, files.GetListKeyContent(name));
            else if (!hasPatchFailed)
                FailPatch(ErrCode.EDownloadPatch, $"The patch did not bring a sound {name}");
        }
    }

    private void ChangePersistentList(Action<hashCheck> change)
    {
        if (hashPersistent is null)
            ReadPersistentList();
        change(hashPersistent!);
        AssetsSync.Instance.m_BaseDownloadingPath = PersistentBundleFolder;
        AssetsSync.Instance.UpdateFileTxt(hashPersistent);
    }

    private void FailPatch(ErrCode code, string message)
    {
        hasPatchFailed = true;
        RaiseError(code, message);
    }

    private sealed record Patch(long Version, hashCheck Files, List<string> Zips, int Size);

    private sealed record ZipData(byte[] Data, Action? callBack);
}
