using System.Collections;
using Krin.Base;
using Krin.Script;

namespace Krin.GameUp;

// The list of game servers that a build under review plays on.
public partial class AssetsUpdator
{
    private const int TriesPerAddress = 6;

    /// <summary>Fills the server registry from the address; a failure leaves it empty.</summary>
    public IEnumerator UpdateServerInfo(string? url)
    {
        ServerInfo.Instance.Clear();
        if (string.IsNullOrEmpty(url))
        {
            LogError("UpdateServerInfo url is empty");
            yield break;
        }

        Dictionary<string, object?>? list = null;
        var tries = TriesPerAddress * URL_LENGTH;
        for (var index = 0; index < tries; index++)
        {
            CurrStatus = Status.UpdateServerInfo;
            using var request = UWRFromServerPure(url, GetTimeout(index));
            Log($"try get server_info remain:{tries},url:{url}!");
            Track("update_server_start", new() { ["url"] = url, ["times"] = loopTimes * 1000 + index });
            yield return request.Send();
            if (!request.Succeeded)
            {
                LogError($"Get server_info remain:{tries},url:{url}!error:{request.Error}");
                continue;
            }
            list = PlainJson.TryParseObject(ServerFiles.TextOf(request.Bytes));
            Log($"Get server_info finish:{tries},url:{url}!");
            Log($"serverInfo:{list?.Count ?? 0}");
            Track("update_server_finish", new() { ["url"] = url, ["times"] = loopTimes * 1000 + index });
            break;
        }

        if (list is null)
        {
            LogError($"Failed to parse server info [{url}]!");
            yield break;
        }
        foreach (var server in list.Objects("server_list"))
            RegisterServer(server);
        ProbeFirstAddresses(list);
        Log("UpdateServerInfo-Finish");
    }

    /// <summary>Asks again every second until the registry has a server.</summary>
    public IEnumerator WaitUpdateServerInfo(string? url)
    {
        LogWarning("ServerInfo, wait end, start to load serverinfo");
        while (!ServerInfo.Instance.IsValid())
        {
            yield return UpdateServerInfo(url);
            if (!ServerInfo.Instance.IsValid())
                yield return Wait.Seconds(1);
        }
        LogWarning("ServerInfo, wait end, load serverinfo end");
    }

    private static void RegisterServer(Dictionary<string, object?> server)
    {
        if (server.Integer("server_id") is not { } id || server.Texts("tcp_ip_port") is not { } tcp)
        {
            LogError("A server of the list has no server_id or no tcp_ip_port");
            return;
        }
        var name = server.Text("server_name") ?? "";
        var isNew = server.GetValueOrDefault("is_new") is true;
        var isRepaired = server.GetValueOrDefault("is_repaired") is true;
        var region = (int)(server.Integer("region_id") ?? 0);
        ServerInfo.Instance.AddTcpIpPort(tcp, server.Texts("real_ip") ?? tcp, (int)id, name, isNew, isRepaired, region);
        ServerInfo.Instance.AddUdpIpPort(server.Texts("udp_ip_port") ?? [], (int)id, name, isNew, isRepaired, region);
    }

    private void ProbeFirstAddresses(Dictionary<string, object?> list)
    {
        var targets = list.Objects("connect_test")
            .Where(target => target.ContainsKey("ip") && target.ContainsKey("domain"))
            .ToList();

        string? First(string key) => targets.SelectMany(target => target.Texts(key) ?? []).FirstOrDefault();

        if (First("ip") is { } address && First("domain") is { } domain)
            StartConnectTest(address, domain);
    }
}
