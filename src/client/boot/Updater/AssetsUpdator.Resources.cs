using System.Collections;
using Krin.Base;
using Krin.Base.EngineWebDownload;
using Krin.Script;
using MigrationMode = Krin.Base.EngineWebDownload.DownloadSystemMigrator.MigrationMode;

namespace Krin.GameUp;

// The step after the descriptions: download settings, review mode, and what follows from them.
public partial class AssetsUpdator
{
    private const long NoReviewVersion = -1;

    /// <summary>This build is the one that the store is reviewing.</summary>
    public static bool s_IsReviewing;

    /// <summary>Review mode has been decided.</summary>
    public static bool isSetReview;

    public IEnumerator UpdateRes()
    {
        Log("UpdateRes");
        var description = UpdateConfig!;
        InitDownloadSystem(description);
        SetReviewMode(IsUnderReview(description));

        if (s_IsReviewing)
        {
            if (description.Text("reviewing_server_info_url") is { } url)
                yield return UpdateServerInfo(ServerFiles.AddressOf(url));
            if (!description.ContainsKey("reviewing_server_info_url") || !ServerInfo.Instance.IsValid())
            {
                RaiseError(ErrCode.EUpdateServerInfo, "Failed to update server info");
                yield break;
            }
            Log("update remote version res complete");
        }

        yield return PrepareHashCheck(description.Text("files_url"));
        Log("Updator:PrepareHashCheck");
        if (!s_IsReviewing)
            yield return UpdateApk(description, PersistentBundleFolder);
        if (!shouldInstallApk)
            yield return OnUpdateCompleted();
    }

    /// <summary>Chooses between the two downloaders. Only the text "true" switches a key on, not a boolean.</summary>
    public static void InitDownloadSystem(Dictionary<string, object?>? updatejson)
    {
        DownloadDebug.EnableLog = Preferences.GetInt("Download_EnableLog") == 1;
        var migration = new DownloadSystemMigrator.MigrationConfig();
        if (GameConfig.Instance.TryGetBool("ENABLE_ZORV_DEBUG_MODE"))
            (migration.Mode, migration.NewSystemRatio) = (MigrationMode.Progressive, 1);

        if (updatejson is not null)
        {
            if (updatejson.ContainsKey("Download_New"))
                migration.Mode = updatejson.IsOn("Download_New") ? MigrationMode.Progressive : MigrationMode.Legacy;
            if (float.TryParse(updatejson.Text("Download_NewSystemRatio"), out var ratio))
                migration.NewSystemRatio = ratio;
            if (updatejson.IsOn("Download_EngineWebRequest"))
                DownloadTaskFactory.SetBackend(DownloadTaskFactory.DownloadBackend.EngineWebRequest);
            if (updatejson.ContainsKey("Download_Test"))
                DownloadTester.Instance.ConfigFileUrl = updatejson.Text("Download_Test");
            EngineWebDownloadManager.Instance.Start();
        }
        DownloadSystemMigrator.Initialize(migration);
    }

    private static void SetReviewMode(bool isReviewing)
    {
        if (isReviewing)
            Log("***REVIEWING APP***");
        s_IsReviewing = AssetBundleManager.s_IsReviewing = isReviewing;
        isSetReview = true;
        onSetReviewFinish?.Invoke();
        onSetReviewFinishCsharp?.Invoke();
    }

    private bool IsUnderReview(Dictionary<string, object?> description)
    {
        var remote = description.Integer("reviewing_version") ?? NoReviewVersion;
        Log("remoteReviewingVersion:" + remote);
        var local = ApkUpdateConfig.Integer("reviewing_version") ?? NoReviewVersion;
        Log("localReviewingVersion:" + local);
        return local == GetRwVer() || (!usedLocalUpdateJson && local == remote && local != NoReviewVersion);
    }
}
