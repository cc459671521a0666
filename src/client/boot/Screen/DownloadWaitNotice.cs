using Krin.Base;
using Krin.Engine.UI;
using Krin.Script;

namespace Krin.GameUp;

/// <summary>
/// Shows in its object's label why a download keeps failing and when it is tried again, for as long as any download
/// waits, so that a player who waits on a screen without a progress of its own reads why nothing moves. A bundle
/// that no server can give again is told above all, as nothing more will move.
/// </summary>
public sealed class DownloadWaitNotice : Component
{
    /// <summary>The words for each download that waits, the latest told last.</summary>
    private readonly OrderedDictionary<string, string> waiting = [];
    private Label? label;
    private string? lost;

    /// <summary>The player's words for a wait: what could not be fetched, why, and when it is tried again.</summary>
    public static string Describe(string name, string reason, float seconds) =>
        string.Format(I18NManager.GetText("download_retry"), name, reason, seconds);

    protected override void OnCreate()
    {
        label = GetComponent<Label>();
        label?.Text = "";
    }

    protected override void OnEnable()
    {
        AssetBundleManager.OnRetryWaiting += Show;
        AssetBundleManager.OnRetryOver += Hide;
        AssetBundleManager.OnUnfetchable += ShowLost;
        AssetBundleManager.OnCacheUnwritable += ShowUnwritable;
    }

    protected override void OnDisable()
    {
        AssetBundleManager.OnRetryWaiting -= Show;
        AssetBundleManager.OnRetryOver -= Hide;
        AssetBundleManager.OnUnfetchable -= ShowLost;
        AssetBundleManager.OnCacheUnwritable -= ShowUnwritable;
    }

    /// <summary>The player's words for a bundle that cannot be loaded and that no server can give again.</summary>
    public static string DescribeLost(string name, string reason) =>
        string.Format(I18NManager.GetText("bundle_lost"), name, reason);

    /// <summary>The player's words for a data folder that cannot hold the game's files.</summary>
    public static string DescribeUnwritable(string folder, string reason) =>
        string.Format(I18NManager.GetText("data_folder_unwritable"), Path.GetFullPath(folder), reason);

    private void ShowUnwritable(string folder, string reason)
    {
        lost = DescribeUnwritable(folder, reason);
        ShowLatest();
    }

    private void ShowLost(string name, string reason)
    {
        lost = DescribeLost(name, reason);
        ShowLatest();
    }

    private void Show(string name, string reason, float seconds)
    {
        waiting.Remove(name);
        waiting.Add(name, Describe(name, reason, seconds));
        ShowLatest();
    }

    private void Hide(string name)
    {
        if (waiting.Remove(name))
            ShowLatest();
    }

    private void ShowLatest() =>
        label?.Text = lost ?? (waiting.Count > 0 ? waiting.GetAt(waiting.Count - 1).Value : "");
}
