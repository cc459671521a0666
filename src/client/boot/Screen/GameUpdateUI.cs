/*
 * Listens to the static events of the updater, the asset layer and the scripts, and turns them
 * into texts, a progress bar and prompts. OnCreate subscribes and sets what is visible at first,
 * OnFirstFrame shows the track, and OnDestroy unsubscribes. Status and progress go to the info
 * label, while waits and failures of loading go to the tips label. Progress and errors are also
 * passed to UpdateReports. The screen ends with OnUpdateComplete, which loads the main scene.
 */
using Krin.Base;
using Krin.Engine.UI;
using Krin.Script;
using Krin.Sdk;

namespace Krin.GameUp;

/// <summary>Shows the updater's status, progress and errors, and loads the main scene when it is done.</summary>
public partial class GameUpdateUI : Component
{
    private const int MainScene = 1;
    private const int Percent = 100;
    private const int BytesPerKilobyte = 1024;

    public Slider progressBar = null!;
    public LayoutRect progressBg = null!;
    public LayoutRect TipsProgressBg = null!;
    public Label info = null!;
    public Label tips = null!;
    public SceneObject reinstallMsgBox = null!;
    public Button btnDownload = null!;
    public SceneObject forceUpdateAppStore = null!;
    public RawImage rawImage = null!;
    public LayoutRect startUpCanvas = null!;

    private bool startUpdate;
    /// <summary>
    /// Stands in the progress texts until StartDownloadApk brings a version.
    /// </summary>
    private string newestVersion = "1.0.1";
    private bool needRebootApp;
    /// <summary>
    /// The sample left by the previous SizeAndSpeed call, from which the next one takes its
    /// differences. Both fields must be replaced together, or the speed would mix two moments.
    /// </summary>
    private float lastTime;
    private int lastBytes;

    private string RebootNotice => needRebootApp ? I18NManager.GetText("will_reboot") : "";

    /// <summary>
    /// Takes the address from the update description, under a key that VERSION_TYPE chooses:
    /// nonzero gives the first, zero the second. The keys must be spelled exactly as the
    /// description has them. If either configuration is missing, the error is logged, url stays
    /// null and the store page opens instead.
    /// </summary>
    public void downloadNewVersion()
    {
        var build = GameConfig.Instance;
        string? url = null;
        if (build.gameConfig is null)
            Log.Error("解析game_config.json失败");
        else if (AssetsUpdator.UpdateConfig is not { } description)
            Log.Error("解析update.json失败");
        else
            url = description.Text(
                build.TryGetString("VERSION_TYPE").ToInt() != 0 ? "downdload_url" : "downdload_url_china"
            );
        ZorvSDK.Instance.OpenUrl(url ?? BuildSettings.StorePage);
    }

    protected override void OnCreate()
    {
        Log.Warning("cost time,app start:" + Time.RealElapsed);
        // Must come before the loop below: it may activate the track, which the loop then hides
        // until OnFirstFrame. The other way round, the track could show from creation on.
        InitProgressUI(isInitTipsUI: false);
        RegisterEvent();
        foreach (var hidden in (SceneObject[])[reinstallMsgBox, tips.Owner, forceUpdateAppStore, progressBg.Owner])
            hidden.SetActive(false);
        info.Owner.SetActive(!IsIOS);
        btnDownload.Clicked.AddListener(downloadNewVersion);
        // The |= only ever switches the picture on; on other channels it keeps the state set in
        // the scene.
        rawImage.Enabled |= UpdateReports.Channel is 2118002 or 2118003;
    }

    protected override void OnFirstFrame()
    {
        ModifyTabletBg();
        // This second call brings back the track that OnCreate hid, unless IsProgressHidden holds,
        // and takes the canvas width anew.
        InitProgressUI(isInitTipsUI: false);
    }

    protected override void OnDestroy() => UnregisterEvent();

    /// <summary>
    /// The events are static and outlive this component, so a subscription added here needs its
    /// counterpart in UnregisterEvent. Without it the event would keep the destroyed screen in
    /// memory and go on calling it.
    /// </summary>
    private void RegisterEvent()
    {
        AssetsUpdator.OnCompleted += OnUpdateComplete;
        AssetsUpdator.OnError += OnUpdateError;
        AssetsUpdator.OnProgress += OnUpdateProgress;
        AssetsUpdator.OnStatusChanged += OnUpdatorStatusChanged;
        AssetsUpdator.IsUpdateDll += SetNeedsReboot;
        AssetsUpdator.onSetReviewFinishCsharp += OnSetReviewFinishCsharp;
        AssetsUpdator.StartDownloadApk += SetNewestVersion;
        AssetsUpdator.OnDownload += OnDownloadApkProgress;
        AssetBundleManager.OnRetryWaiting += OnRetryWaiting;
        AssetBundleManager.OnRetryOver += OnRetryOver;
        AssetBundleManager.OnUnfetchable += OnUnfetchable;
        AssetBundleManager.OnCacheUnwritable += OnCacheUnwritable;
        LuaManager.OnCannotStart += OnScriptsCannotStart;
    }

    private void UnregisterEvent()
    {
        AssetsUpdator.OnCompleted -= OnUpdateComplete;
        AssetsUpdator.OnError -= OnUpdateError;
        AssetsUpdator.OnProgress -= OnUpdateProgress;
        AssetsUpdator.OnStatusChanged -= OnUpdatorStatusChanged;
        AssetsUpdator.IsUpdateDll -= SetNeedsReboot;
        AssetsUpdator.onSetReviewFinishCsharp -= OnSetReviewFinishCsharp;
        AssetsUpdator.StartDownloadApk -= SetNewestVersion;
        AssetsUpdator.OnDownload -= OnDownloadApkProgress;
        AssetBundleManager.OnRetryWaiting -= OnRetryWaiting;
        AssetBundleManager.OnRetryOver -= OnRetryOver;
        AssetBundleManager.OnUnfetchable -= OnUnfetchable;
        AssetBundleManager.OnCacheUnwritable -= OnCacheUnwritable;
        LuaManager.OnCannotStart -= OnScriptsCannotStart;
    }

    /// <summary>The start waits on scripts that could not be started: the player reads why.</summary>
    private void OnScriptsCannotStart(string reason)
    {
        // The tips label is shared by the handlers below, so a later message replaces this one.
        // The text is set before the label is activated, so the old words are not shown.
        tips.Text = string.Format(I18NManager.GetText("scripts_cannot_start"), reason);
        tips.Owner.SetActive(true);
    }

    /// <summary>While a download keeps failing, the player reads why nothing moves.</summary>
    private void OnRetryWaiting(string bundle, string reason, float seconds)
    {
        tips.Text = DownloadWaitNotice.Describe(bundle, reason, seconds);
        tips.Owner.SetActive(true);
    }

    private void OnRetryOver(string bundle) => tips.Owner.SetActive(false);

    /// <summary>The start waits for a bundle that will never come: the player reads which, why and what to do.</summary>
    private void OnUnfetchable(string bundle, string reason)
    {
        tips.Text = DownloadWaitNotice.DescribeLost(bundle, reason);
        tips.Owner.SetActive(true);
    }

    /// <summary>Nothing can be loaded into a data folder that cannot be written: the player reads where and why.</summary>
    private void OnCacheUnwritable(string folder, string reason)
    {
        tips.Text = DownloadWaitNotice.DescribeUnwritable(folder, reason);
        tips.Owner.SetActive(true);
    }

    /// <summary>
    /// Affects only texts built afterwards, through RebootNotice; what is on the screen already
    /// stays as it is.
    /// </summary>
    private void SetNeedsReboot(bool isNeeded) => needRebootApp = isNeeded;

    private void SetNewestVersion(string version) => newestVersion = version;

    /// <summary>
    /// A status without words of its own leaves the label as it was, so the last message or
    /// progress remains readable.
    /// </summary>
    private void OnUpdatorStatusChanged(Status status) =>
        info.Text = status switch
        {
            Status.LoadingLocalVersionInfo => I18NManager.GetText("load_local_version"),
            Status.RequestingRemoteVersionInfo => I18NManager.GetText("req_remote_ver"),
            Status.UpdateServerInfo => I18NManager.GetText("update_server_info"),
            Status.RequestingPatchInfo => I18NManager.GetText("req_patch_info") + RebootNotice,
            Status.WaitingForExtraction => I18NManager.GetText("wait_extraction") + RebootNotice,
            _ => info.Text,
        };

    /// <summary>
    /// A total of exactly 100 is taken as a percentage rather than a byte count, so size and speed
    /// are left out. The reboot notice is added after ShowProgress, which overwrites the whole
    /// text.
    /// </summary>
    private void OnUpdateProgress(int current, int total)
    {
        ShowProgress(
            "download_patch",
            total == Percent ? newestVersion : newestVersion + SizeAndSpeed(current, total),
            current,
            total
        );
        if (needRebootApp)
            info.Text += "\n" + RebootNotice;

        // The flag is never cleared, so the beginning is reported once in the life of this screen.
        // It is checked before the end, so a first call that is already complete still reports the
        // beginning first.
        if (!startUpdate)
            UpdateReports.Begin();
        startUpdate = true;
        if (current == total)
            UpdateReports.End();
    }

    private void OnDownloadApkProgress(int current, int total) =>
        ShowProgress("download_apk", newestVersion, current, total);

    /// <summary>
    /// A total of zero or less gives an empty bar instead of a division by zero. The cast keeps the
    /// fraction: 30 of 120 gives 0.25, shown as 25, where whole numbers would give 0.
    /// </summary>
    private void ShowProgress(string textKey, string version, int current, int total)
    {
        progressBar.Value = total > 0 ? (float)current / total : 0;
        info.Text = string.Format(I18NManager.GetText(textKey), version, progressBar.Value * Percent);
    }

    private string SizeAndSpeed(int current, int total)
    {
        // The speed covers only the time since the previous call: 512000 more bytes after half a
        // second make 1000.0KB/s. No time passed gives 0, and so does a count that fell, as when
        // another download starts from zero.
        var seconds = Time.RealElapsed - lastTime;
        var speed = seconds > 0 ? Math.Max(0, current - lastBytes) / seconds / BytesPerKilobyte : 0;
        (lastTime, lastBytes) = (Time.RealElapsed, current);
        return $"({total / BytesPerKilobyte / BytesPerKilobyte:F2}M {speed:F1}KB/s)";
    }

    /// <summary>
    /// An outdated version gets a prompt of its own and only a warning in the log; other codes are
    /// shown in the info label and logged as errors. That text must be set before Attribute, which
    /// sends it on. Error is reported in all three cases.
    /// </summary>
    private void OnUpdateError(ErrCode code, string message)
    {
        if (code == ErrCode.EShowAppStoreUI)
        {
            ShowStorePrompt();
            Log.Warning($"The force version has expired : {code} - {message}");
        }
        else if (code == ErrCode.EReinstall)
        {
            reinstallMsgBox.SetActive(true);
            Log.Warning($"The version has expired : {code} - {message}");
        }
        else
        {
            info.Text = string.Format(I18NManager.GetText("update_error"), code);
            Log.Error($"OnUpdateError {code} - {message}");
            UpdateReports.Attribute(code, info.Text);
        }
        UpdateReports.Error(code, message);
    }

    /// <summary>
    /// The skip button is shown only if VersionIsHigher accepts the installed version against
    /// skip_install_version. If the description lacks that value, the button keeps its state from
    /// the scene.
    /// </summary>
    private void ShowStorePrompt()
    {
        forceUpdateAppStore.SetActive(true);
        if (AssetsUpdator.UpdateConfig.Text("skip_install_version") is { } oldestTolerated)
            forceUpdateAppStore
                .Transform.Find("btns/skip")
                ?.Owner.SetActive(Script.Utility.VersionIsHigher(Application.Version, oldestTolerated));
    }

    private void OnUpdateComplete()
    {
        // From here on the tips label and its own track take over. The label stays hidden during a
        // review on any device, and also wherever IsProgressHidden holds because the review state
        // is not yet known.
        InitProgressUI(isInitTipsUI: true);
        tips.Owner.SetActive(!AssetsUpdator.s_IsReviewing && !IsProgressHidden);
        tips.Text = I18NManager.GetText("load_configuration");
        Scenes.Load(MainScene);
    }
}
