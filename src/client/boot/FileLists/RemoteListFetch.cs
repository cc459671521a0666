using Krin.Base;
using static Krin.GameUp.AssetsUpdator;

namespace Krin.GameUp;

/// <summary>Fetches the servers' full file list from all their hosts until one gives a list, and caches it.</summary>
internal sealed class RemoteListFetch(ListKeys keys, string folder, string listUrl, string preference)
{
    public const string ZippedList = "files2.bytes";
    public const string CachedList = "localfiles.txt";

    private const string FetchKey = "files";
    private const int FetchTimeout = 20;
    private const int MostZipFailures = 5;

    private string[] addresses = [];
    private int zipFailures;

    /// <summary>Gets the list. Cleared when the start-up goes on without it: a late list is only cached.</summary>
    public Action<hashCheck>? OnArrived { get; set; }

    public void Start(Dictionary<string, object?>? description)
    {
        Track("update_file_start", new() { ["start_id"] = "2" });
        Log("www-" + listUrl);
        if (description.Text("files_url") is null)
            LogError("files_url can not found");

        addresses = OnEveryHost(description.Text("files_url") ?? listUrl, description.UpdateAddresses());
        if (description.IsOn("use_file2_zip"))
            Fetch(addresses, TakeZip);
        else
            FetchText();
    }

    private static string[] OnEveryHost(string url, List<string> servers)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var list))
            return [url];
        return
        [
            .. servers
                .Select(server =>
                    Uri.TryCreate(server, UriKind.Absolute, out var address) ? address.Authority : list.Authority
                )
                .DefaultIfEmpty(list.Authority)
                .Select(host => $"{list.Scheme}://{host}{list.PathAndQuery}"),
        ];
    }

    private static void Fetch(string[] urls, Func<CCallbackResponse, bool> take)
    {
        var fetch = new RockHttp
        {
            timeout = FetchTimeout,
            onWaiting = (reason, seconds) =>
                AssetBundleManager.TellRetryWaiting(AssetBundleManager.FullListName, reason, seconds),
        };
        fetch.callback = _ => fetch.finish = take(fetch.Cache[FetchKey]!);
        fetch.SetUrls(FetchKey, urls);
        fetch.Start();
    }

    private void FetchText() =>
        Fetch(
            [.. addresses.Select(url => url.Replace(ZippedList, AssetBundleManager.FullListName))],
            response => Take(response.text, response.url, byChannel: false, "server_files2", "hashRemoteParseJson_2")
        );

    private bool TakeZip(CCallbackResponse response)
    {
        if (zipFailures > MostZipFailures)
        {
            FetchText();
            return true;
        }
        if (Take(Unzip(response.data), response.url, byChannel: true, "server_files2.bytes", "hashRemoteParseJson_3"))
            return true;
        zipFailures++;
        return false;
    }

    private string? Unzip(byte[] zip)
    {
        try
        {
            AtomicFile.Write(folder + ZippedList, zip);
            // The list of an earlier run must not pass for the content of this archive.
            File.Delete(folder + AssetBundleManager.FullListName);
            if (Script.ZipUnpacker.Unpack(zip, folder))
                return File.ReadAllText(folder + AssetBundleManager.FullListName);
            LogError($" 解压失败,路径= {folder}{ZippedList}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            LogError($" 解压报错 {failure}");
        }
        zipFailures++;
        return null;
    }

    private bool Take(string? text, string source, bool byChannel, string tag, string logText)
    {
        if (text is null || keys.Parse(text, byChannel) is not { } list)
        {
            LogError("hashRemote parse error");
            return false;
        }
        AssetBundleManager.EndRetries(AssetBundleManager.FullListName);
        Guard.Run(() => Cache(text));
        Track("update_file_finish", new() { ["finish_id"] = (int)ListSource.Server, ["url"] = source });
        if (OnArrived is not null)
        {
            keys.KeepText(text, tag, logText);
            OnArrived(list);
        }
        return true;
    }

    /// <summary>The address is withdrawn first, so that a kill in between cannot pair it with another version's list.</summary>
    private void Cache(string text)
    {
        Preferences.DeleteKey(preference);
        Preferences.Save();
        AtomicFile.Write(folder + CachedList, text);
        Preferences.SetString(preference, listUrl);
        Preferences.Save();
    }
}
