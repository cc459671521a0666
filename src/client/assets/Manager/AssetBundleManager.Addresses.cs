using System.Collections.Concurrent;

namespace Krin.Base;

// The servers' addresses and the rotation over them.
public sealed partial class AssetBundleManager
{
    private const string VersionPlaceholder = "$file_ver";

    /// <summary>The address of the server's "files.txt".</summary>
    public static string? file_url;

    /// <summary>The base download address in use.</summary>
    public static string? resource_url;

    /// <summary>One base download address for each server.</summary>
    public static string[]? resource_urls;

    /// <summary>Set only by the scripts; its length is what <see cref="NEXT_DNS"/> counts to.</summary>
    public static List<object>? DNS_LIST;

    /// <summary>The index of the server in use.</summary>
    public static int DNS_IND;

    /// <summary>The number of servers.</summary>
    public static int URL_LENGTH = 2;

    /// <summary>The time-outs of successive attempts, in seconds.</summary>
    public static int[] time_list = [5, 10, 15, 20];

    /// <summary>Restarts by stored name. The download threads count here too.</summary>
    public static readonly ConcurrentDictionary<string, int> cacheRetryTimesDic = [];

    /// <summary>Moves a bundle on to the next server.</summary>
    public static void RetryTimes(string assetbundleName) =>
        cacheRetryTimesDic.AddOrUpdate(assetbundleName, 1, (_, restarts) => restarts + 1);

    /// <summary>The download address of a stored name; null when the server's list lacks it.</summary>
    public static string? GetResUrlOffset(string assetbundleName)
    {
        if (hashRemote?.Contains(assetbundleName) == false)
            return null;
        if (resource_urls is not { Length: > 0 } servers)
            return GetResUrl(assetbundleName);

        var restarts = cacheRetryTimesDic.GetValueOrDefault(assetbundleName);
        return AddressAt(servers[(DNS_IND + restarts) % servers.Length], assetbundleName);
    }

    public static string GetResUrl(string assetbundleName) => AddressAt(resource_url, assetbundleName);

    public static void NEXT_DNS()
    {
        if (DNS_LIST is not { Count: > 0 })
            return;

        DNS_IND = (DNS_IND + 1) % DNS_LIST.Count;
        resource_url = resource_urls?.ElementAtOrDefault(DNS_IND) ?? resource_url;
        Log.Info($"NEXT_DNS:{DNS_IND},resource_url:{resource_url}");
    }

    public static int GetTimeout(int i)
    {
        var timeout = time_list[i % time_list.Length];
        Log.Warning($"GetTimeout:{i} time_list.Length:{time_list.Length} timeout:{timeout}");
        return timeout;
    }

    /// <summary>With several update servers, bundles come from each of their hosts under the resource address's path.</summary>
    internal static void InitResUrls(string res_url, string[]? urls)
    {
        resource_urls = [resource_url = res_url];
        if (urls is not { Length: > 1 })
            return;

        URL_LENGTH = urls.Length;
        if (GetDNS(res_url) is { } ownHost && urls.Select(GetDNS).OfType<string>().ToArray() is { Length: > 0 } hosts)
            resource_urls = Array.ConvertAll(hosts, host => host + res_url[ownHost.Length..]);
        resource_url = resource_urls[DNS_IND % resource_urls.Length];
        Log.Info("resource_urls:" + ToJson(resource_urls));
    }

    /// <summary>The scheme and host of an address; null when no path follows them.</summary>
    internal static string? GetDNS(string url)
    {
        var afterScheme = Math.Min("https://".Length, url.Length);
        return url.IndexOf('/', afterScheme) is >= 0 and var end ? url[..end] : null;
    }

    private static string AddressAt(string? server, string stored) =>
        server?.Replace(VersionPlaceholder, hashRemote?.GetVer(stored) ?? "current") + stored;
}
