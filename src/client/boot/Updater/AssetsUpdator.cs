using System.Collections;
using Krin.Base;
using Krin.Sdk;

namespace Krin.GameUp;

/// <summary>
/// Runs the start-up in scene 0: the descriptions, the file lists, a newer application package, completion.
/// What it finds out is class-wide, and outlives the scene.
/// </summary>
public partial class AssetsUpdator : Component
{
    private const float SecondsBetweenLoads = 2;
    private const int StartUpFrameRate = 300;
    private const int MostQueuedLogEntries = 3000;

    public static Action? onSetReviewFinish;
    public static Action? onSetReviewFinishCsharp;
    public static UpdateProgress? OnProgress;

    /// <summary>Announces the version text that is shown beside the progress.</summary>
    public static Action<string>? StartDownloadApk;
    public static UpdateProgress? OnDownload;

    /// <summary>Tells whether the update needs a restart.</summary>
    public static Action<bool>? IsUpdateDll;
    public static ErrorCallback? OnError;
    public static UpdateCompleteCallback? OnCompleted;
    public static StatusChangedCallback? OnStatusChanged;

    /// <summary>The scripts, not the start-up, handle a newer application package.</summary>
    public static bool enableLuaApk;

    private static volatile bool ms_IsReady;
    private static bool first = true;

    public string? ChannelStr = "0";

    private float startTime;
    private float loopTimes;

    public static bool IsReady => ms_IsReady;

    /// <summary>Every write is announced, also one that changes nothing.</summary>
    public static Status CurrStatus
    {
        get;
        set
        {
            field = value;
            OnStatusChanged?.Invoke(value);
        }
    }

    private static string PersistentBundleFolder => BaseLoader.GetBasePersistentUrl().Replace("file://", "");

    public void RaiseError(ErrCode code, string message) => OnError?.Invoke(code, message);

    protected override void OnCreate()
    {
        ForwardTrackingToSdk();
        Track("assetsUpdator_Awake");
        LookUpStoredNames();
        if (GameConfig.Instance.TryGetBool("ENABLE_GOOGLE"))
            LoadChannelCfg.LoadConfig();

        TrackStep("assetsUpdator_CheckAgreePri_start", new() { ["step"] = "1" });
        TrackStep("assetsUpdator_CheckAgreePri_start", new() { ["step"] = "3" });
        Init();
        StartRoutine(ReqISOCode());
    }

    /// <summary>The main scene would close the log file, but a start-up that fails never gets there.</summary>
    protected override void OnAppQuit()
    {
        ListenToEngineLog(false);
        LogDebug.Instance.Destroy();
    }

    protected override void OnDestroy()
    {
        ms_IsReady = false;
        m_QueueToUnpack.CompleteAdding();
    }

    private void Init()
    {
        TrackStep("assetsUpdator_init_start");
        ListenToEngineLog(true);
        LogDebug.Instance.EnableLogFile = true;
        LogDebug.Instance.MAX_CACHED_COUNT = MostQueuedLogEntries;

        TrackStep("start_load_StreamingAssets_Bg");
        FindAllFontInScene();
        StartRoutine(loadStreamingAssetsBg());
        ReadBuildSwitches();
        ms_IsReady = false;
        Application.TargetFrameRate = StartUpFrameRate;
        Log(Application.Version);

        if (!first)
            return;
        first = false;
        TrackStep("Engine_Profiler_Attach_Begin");
        Script.Utility.OnBeginSample += _ => { };
        Script.Utility.OnEndSample += () => { };
        TrackStep("Engine_Profiler_Attach_End");
        StartRoutine(InitStart());
    }

    private void ReadBuildSwitches()
    {
        var build = GameConfig.Instance;
        ChannelStr = build.TryGetString("CHANNEL_ID");
        this.Print("ChannelStr", ChannelStr);
        enableLuaApk = build.TryGetBool("ENABLE_LUA_APK");
        Log("enbale lua apk:" + enableLuaApk);
        AssetBundleManager.s_IsEnableHttpsocket2Rewww = build.TryGetBool("ENABLE_HTTPSOCKET_2_REWWW");
        Log("enbale httpsocket2ReWWW:" + AssetBundleManager.s_IsEnableHttpsocket2Rewww);
    }

    private IEnumerator InitStart()
    {
        Log("AssetsUpdator Start");
        startTime = Time.RealElapsed;
        LogError(" InitStart = 开始了");
        ReportStart();
        StartRoutine(CheckUpdateFileTxt());

        while (UpdateConfig is null)
        {
            yield return Load();
            loopTimes++;
            if (UpdateConfig is not null)
                break;
            yield return Wait.Seconds(SecondsBetweenLoads);
            AssetBundleManager.NEXT_DNS();
        }

        yield return UpdateRes();
        Log("Starting update");
        StopAllRoutines();
    }

    private IEnumerator CheckUpdateFileTxt()
    {
        while (true)
        {
            AssetsSync.Instance.UpdateFileTxt(hashPersistent);
            yield return null;
        }
    }

    private static void ReportStart()
    {
        LogError("Zorv.ZorvSDK.Instance");
        var memory = Machine.MemoryMegabytes;
        TrackEvent(
            "asset_updator_start",
            new()
            {
                ["system_memory_size"] = memory,
                ["last_role_id"] = LastRoleId,
                ["last_svn_version"] = GameConfig.Instance.TryGetString("BRANCH_VERSION"),
            }
        );
        StartEvent("updateBegin", VersionStamp());
        ZorvSDK.Instance.ChannelSDKReport("sdk_page_game_start", "");
        ZorvSDK.Instance.SetSuperProperties($$"""{"system_memory_size":{{memory}}}""");
        LogError(" InitStart = 加载动态url域名配置");
    }

    /// <summary>Tells the SDK that the update is over, and lets the update screen load the main scene.</summary>
    public IEnumerator OnUpdateCompleted()
    {
        Log("OnUpdateCompleted:");
        Track(
            "asset_updator_end",
            new() { ["consume"] = $"{Time.RealElapsed - startTime}", ["loop_times"] = $"{loopTimes}" }
        );
        StartEvent("updateEnd", VersionStamp());
        OnCompleted?.Invoke();
        Log("Updator:CompleteCallback");
        ms_IsReady = true;
        yield return null;
    }
}
