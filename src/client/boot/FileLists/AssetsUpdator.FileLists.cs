/*
 * Gathers the packaged, persistent and remote file lists and passes them to AssetBundleManager.
 * PrepareHashCheck runs the steps in order, and they share hashRemote: a cached copy or the
 * download's callback fills it, and the wait for the download watches it. If it stays empty, or
 * the update it implies is too large, OldResVersionManager may provide an older version instead.
 * Load has to run first, because UpdateConfig, ApkUpdateConfig and usedLocalUpdateJson steer these
 * choices.
 */
using System.Collections;
using Krin.Base;

namespace Krin.GameUp;

// Establishes the packaged, persistent and remote file lists and hands them to the asset layer.
public partial class AssetsUpdator
{
    private const string CachedListAddressKey = "filesVer_new";
    private const float DefaultSecondsBeforeSkippingList = 6;

    private hashCheck? hashRemote;
    private hashCheck? hashStreamingAssets;
    private hashCheck? hashPersistent;
    /// <summary>
    /// Where hashRemote came from. It is reported as finish_id at the end unless the source is the
    /// server, and stays None when a review uses the packaged list.
    /// </summary>
    private ListSource iReportFilesFinish;
    private RemoteListFetch? listFetch;

    public IEnumerator PrepareHashCheck(string? fileUrl)
    {
        // Cleared first because DownloadFiles2Txt does nothing while hashRemote is set, and the
        // steps below take a value in it as success.
        hashRemote = hashStreamingAssets = hashPersistent = null;
        iReportFilesFinish = ListSource.None;
        totalZip = unpackedZip = 0;
        AssetsSync.Instance.m_BaseDownloadingPath = PersistentBundleFolder;
        var patience = GetTimeOutConfigByDomain(DefaultSecondsBeforeSkippingList, "filesSkipTimeout");
        var keys = new ListKeys(ApkUpdateConfig);
        keys.ReleaseHookedKey();

        yield return ReadPackagedList();
        if (s_IsReviewing && UpdateConfig.Text("review_files_url") is null)
            yield return UsePackagedListForReview(keys);
        Track(
            "update_file_init",
            new() { ["usedLocalUpdateJson"] = usedLocalUpdateJson, ["skipFilesTimeout"] = patience }
        );
        // Neither a review nor a local description fetches a list here. With a local description
        // hashRemote stays null and StandInForRemoteList takes over further down.
        if (!string.IsNullOrEmpty(fileUrl) && !s_IsReviewing && !usedLocalUpdateJson)
            yield return ObtainRemoteList(fileUrl, keys, patience);

        Log($"Updator:hashRemote == hashStreamingAssets:{hashRemote == hashStreamingAssets}");
        ReadPersistentList();
        // Comes before the older-version steps because it runs InitHashCachingCheck, and
        // PreferOlderVersionToLargeUpdate then puts hashCaching among the lists to compare.
        HandOverLocalLists(keys);
        if (hashRemote is not null)
            yield return PreferOlderVersionToLargeUpdate(hashRemote);
        else if (!s_IsReviewing)
            yield return StandInForRemoteList(keys);

        this.print("hashcr", hashRemote == hashStreamingAssets);
        // Writes the final choice back, since the steps above may have settled on another list
        // than the one they published.
        AssetBundleManager.hashRemote = hashRemote;
        SetHookResKey();
        if (hashRemote is not null && iReportFilesFinish != ListSource.Server)
            Track("update_file_finish", new() { ["finish_id"] = (int)iReportFilesFinish });
    }

    /// <summary>Starts fetching the remote list, and returns at once.</summary>
    /// <param name="filesVer">The preference that records which address the cached list came from.</param>
    public void DownloadFiles2Txt(string currentPatchUrl, string filesVer)
    {
        // A list already obtained is kept. Otherwise OnArrived is set before Start, and it stores
        // the list and its source together, which ends the wait in ObtainRemoteList.
        if (hashRemote is not null)
            return;
        listFetch = new RemoteListFetch(
            new ListKeys(ApkUpdateConfig),
            PersistentBundleFolder,
            currentPatchUrl,
            filesVer
        )
        {
            OnArrived = list => (hashRemote, iReportFilesFinish) = (list, ListSource.Server),
        };
        listFetch.Start(UpdateConfig);
    }

    /// <summary>Drops persistent copies that the package serves as well, and entries whose file is gone.</summary>
    public void CombineHashCheck(hashCheck? remote, hashCheck persistent, hashCheck? stream)
    {
        if (remote is null || stream is null)
            return;
        var folder = AssetsSync.Instance.m_BaseDownloadingPath = PersistentBundleFolder;
        foreach (var name in remote.CopyNames())
        {
            var entry = remote.GetListKeyContent(name);
            // A name that SafePath cannot combine with the folder counts as absent, so path is
            // used only when it is set.
            var exists = SafePath.TryCombine(folder, name, out var path) && File.Exists(path);
            if (stream.CheckSame(name, entry))
            {
                // The comparison must come before Update, which makes the persistent entry equal
                // to the remote one. The file is deleted only when the remote, packaged and
                // persistent entries all agree, so the package can serve the same content.
                if (exists && persistent.CheckSame(name, entry))
                    File.Delete(path!);
                persistent.Update(name, entry);
            }
            else if (!exists && persistent.Contains(name))
            {
                // Without this the persistent list would go on claiming a bundle whose file is
                // gone.
                persistent.Remove(name);
            }
        }
        AssetsSync.Instance.UpdateFileTxt(persistent);
    }

    private IEnumerator ReadPackagedList()
    {
        using var file = ReadPackaged(AssetBundleManager.FileListName);
        yield return file;
        hashStreamingAssets = hashCheck.Parse(file.Text);
        Log(file.Succeeded ? "GetStreamingAssetsPath finish:" + file.Url : $"Download fileUrl list {file.Url} failed!");
        Log("Updator:hashStreamingAssets");
    }

    private IEnumerator UsePackagedListForReview(ListKeys keys)
    {
        using var file = ReadPackaged(AssetBundleManager.FullListName);
        yield return file;
        // A collection key decides only whether the raw text is kept for the scripts; the list is
        // parsed either way.
        if (file.Succeeded && keys.Collection is not "")
        {
            hashRemoteParseJson = file.Text;
            Log("hashRemoteParseJson_2   GetStreamingAssetsPath ");
        }
        hashRemote = hashCheck.Parse(file.Text);
        Log(
            file.Succeeded ? "GetStreamingAssetsPath2 finish:" + file.Url : $"Download fileUrl2 list {file.Url} failed!"
        );
    }

    private IEnumerator ObtainRemoteList(string fileUrl, ListKeys keys, float patience)
    {
        Log("PreFileTxt");
        // The cached list counts only if the preference names this very address, so a changed
        // address leads to a download even though the file is there.
        if (
            Preferences.GetString(CachedListAddressKey) == fileUrl
            && ReadLocalFile(PersistentBundleFolder + RemoteListFetch.CachedList) is { } cached
        )
        {
            Log("Updator:hashRemoteCache0");
            keys.KeepText(cached, RemoteListFetch.CachedList, "hashRemoteParseJson_1");
            (hashRemote, iReportFilesFinish) = (keys.Parse(cached), ListSource.Cache);
            Log("Updator:hashRemoteCache1");
        }
        // No usable cache, or a cached text that gives no list, leads on to the download.
        if (hashRemote is not null)
            yield break;

        Log("Updator:DownloadFiles2Txt");
        DownloadFiles2Txt(fileUrl, CachedListAddressKey);
        // The wait is limited only if use_inner_files is the text "true"; otherwise the deadline
        // is out of reach and the start-up waits for the list. With the default patience a late
        // list is given up after 6 seconds.
        var deadline = local_config.IsOn("use_inner_files") ? Time.RealElapsed + patience : float.MaxValue;
        yield return Wait.Until(() => hashRemote is not null || Time.RealElapsed > deadline);
        if (hashRemote is not null)
            yield break;
        listFetch?.OnArrived = null;
        Track("download_files2_timeout");
        Log("download_files2_timeout");
    }

    private void ReadPersistentList()
    {
        var path = PersistentBundleFolder + AssetBundleManager.FileListName;
        hashPersistent = FileListStore.Read(path);
        Log(hashPersistent is null ? $"Download basePersistentPath filetxt {path} failed!" : "hashPersistent:finish");
        // An empty list stands for nothing stored yet, so the later steps get a list and not null.
        hashPersistent ??= new hashCheck { list = [] };
        Log("Updator:hashPersistent");
    }

    private void HandOverLocalLists(ListKeys keys)
    {
        OldResVersionManager.SetRemoteFilesUrl(UpdateConfig.Text("files_url") ?? "", usedLocalUpdateJson);
        AssetBundleManager.hashStreamingAssets = hashStreamingAssets;
        AssetBundleManager.hashPersistent = hashPersistent;
        AssetBundleManager.InitHashCachingCheck();
        AssetBundleManager.res_key = keys.Resource;
        AssetBundleManager.ch_res_key = keys.Channel;
    }

    private IEnumerator PreferOlderVersionToLargeUpdate(hashCheck remote)
    {
        // GetDiffList is given no lists, so the remote list and those to compare are published
        // before the call.
        AssetBundleManager.hashRemote = remote;
        AssetBundleManager.mCacheList = [AssetBundleManager.hashCaching, hashPersistent, hashStreamingAssets, remote];
        if (AssetBundleManager.GetDiffList(false) is not { Length: > 0 } missing)
            yield break;

        // Summed as long because the sizes together may exceed an int. The limit is tested against
        // the full sum, while diffListTotalSize gets a capped one: 3000000000 is stored as
        // 2147483647.
        var size = missing.Sum(name => (long)remote.GetSize(name));
        var limit = OldResVersionManager.OPEN_CONDITIONS__UPDATE_RES_SIZE;
        OldResVersionManager.diffListTotalSize = int.CreateSaturating(size);
        Log($"UseOldResVersion downLoad-res-size:{size}   OPEN_CONDITIONS__UPDATE_RES_SIZE:{limit}");
        if (size > limit)
            yield return OldResVersionManager.UseOldResVersionByCoroutine("exceed_update_res_size");
        // A size equal to the limit does not ask for an older version. Where none is in use, the
        // remote list stays and the large update goes ahead.
        if (!OldResVersionManager.IS_OLD_RES_VERSION)
            yield break;

        // Taken over from AssetBundleManager because PrepareHashCheck writes this field back there
        // at its end and would otherwise put the newer list in force again.
        hashRemote = AssetBundleManager.hashRemote;
        if (!string.IsNullOrEmpty(AssetBundleManager.hashRemoteParseJson))
            CollectionFullFiles2Info(AssetBundleManager.hashRemoteParseJson, "UseOldResVersion");
    }

    /// <summary>An older complete version serves as the remote list or, failing that, the package's own full list.</summary>
    private IEnumerator StandInForRemoteList(ListKeys keys)
    {
        yield return OldResVersionManager.UseOldResVersionByCoroutine("download_files2_timeout");
        // Assumes that an older version was found; the branch below corrects the source to Package
        // when there was none.
        iReportFilesFinish = usedLocalUpdateJson ? ListSource.OlderVersionOffline : ListSource.OlderVersion;
        if (AssetBundleManager.hashRemote is null)
        {
            Log("Updator:GetStreamingAssetsFiles2");
            yield return AssetBundleManager.InitHashStreamingCheckFiles2(text =>
            {
                CollectionFullFiles2Info(text, "streamingAssetsFiles2");
                AssetBundleManager.hashRemote = keys.Parse(text);
            });
            iReportFilesFinish = ListSource.Package;
        }
        // The list is written out as JSON so that its text can be kept through keys and then
        // parsed by them. If neither source gave a list, hashRemote stays null.
        if (AssetBundleManager.hashRemote?.ToJson() is { } json)
        {
            keys.KeepText(json, "finalGuarantee", "hashRemoteParseJson_4");
            hashRemote = keys.Parse(json);
        }
        Track("SkipRemoteHash");
        Log("Updator:SkipRemoteHash");
    }
}
