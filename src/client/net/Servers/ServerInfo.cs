/*
 * Keeps one list of entries for TCP servers and one for UDP. Both Add methods build an entry
 * through NewEntry, which has ParseAll split the "host:port" texts into two arrays; the TCP one
 * also parses a second, real address list. Adding appends without looking for an earlier entry
 * with the same serverid, so a refill needs Clear first.
 */
namespace Krin.Script;

/// <summary>The address book of game servers, which the start-up fills and the scripts read. Main thread only.</summary>
[Patchable]
public class ServerInfo : Base.Singleton<ServerInfo>
{
    public readonly List<IpPort> tcpServerInfo = [];
    public readonly List<IpPort> udpServerInfo = [];

    public void AddTcpIpPort(
        List<string> ipPortList,
        List<string> realIpPortList,
        int serverid,
        string servername,
        bool isnew,
        bool isrepaired,
        int regionID
    )
    {
        var entry = NewEntry(ipPortList, serverid, servername, isnew, isrepaired, regionID);
        (entry.realIpList, entry.realPortList) = ParseAll(realIpPortList);
        // Added last, because IpPort is a struct: the list stores a copy, and fields set on entry
        // afterwards would not reach it.
        tcpServerInfo.Add(entry);
    }

    public void AddUdpIpPort(
        List<string> ipPortList,
        int serverid,
        string servername,
        bool isnew,
        bool isrepaired,
        int regionID
    ) => udpServerInfo.Add(NewEntry(ipPortList, serverid, servername, isnew, isrepaired, regionID));

    public void Clear()
    {
        tcpServerInfo.Clear();
        udpServerInfo.Clear();
    }

    /// <summary>
    /// Counts entries, not addresses: a server whose texts all failed to parse still counts.
    /// </summary>
    public bool IsValid() => tcpServerInfo.Count + udpServerInfo.Count > 0;

    /// <summary>
    /// The array is new, but the host and port arrays inside its entries are shared with the list.
    /// </summary>
    public IpPort[] GetTcpServerInfo() => [.. tcpServerInfo];

    public IpPort[] GetUdpServerInfo() => [.. udpServerInfo];

    private static IpPort NewEntry(List<string> addresses, int id, string name, bool isNew, bool isRepaired, int region)
    {
        var (hosts, ports) = ParseAll(addresses);
        return new IpPort
        {
            ipList = hosts,
            portList = ports,
            serverid = id,
            servername = name,
            isnew = isNew,
            isrepaired = isRepaired,
            regionId = region,
        };
    }

    private static (string[] Hosts, int[] Ports) ParseAll(List<string> addresses)
    {
        var (hosts, ports) = (new List<string>(), new List<int>());
        foreach (var address in addresses.Where(address => !string.IsNullOrEmpty(address)))
        {
            // Needs exactly one colon, a host and a whole number: "a:80" passes, while "a", ":80",
            // "a:b" and an IPv6 address with its many colons are logged and left out of both
            // lists, which keeps the indexes paired.
            if (address.Split(':') is [{ Length: > 0 } host, var portText] && int.TryParse(portText, out var port))
            {
                hosts.Add(host);
                ports.Add(port);
            }
            else
            {
                Log.Info($"Invalid server address: {address}");
            }
        }
        return ([.. hosts], [.. ports]);
    }

    /// <summary>One server; each port belongs to the host at the same index.</summary>
    public struct IpPort
    {
        public string[] ipList;
        public int[] portList;

        /// <summary>Null in a UDP entry.</summary>
        public string[]? realIpList;
        public int[]? realPortList;
        public int serverid;
        public string servername;
        public bool isnew;
        public bool isrepaired;
        public int regionId;
    }
}
