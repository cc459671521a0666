using System.Net;
using Krin.Base;
using Krin.Java;

namespace Krin.Script;

// Versions, the player's region, and host names. The lookups of host names block.
public sealed partial class Utility
{
    private static readonly string[] NationZipCodes = ["MO TW CN", "CA US", "MM HK ID KH MY PH SG TH VN"];

    /// <summary>Compares dotted numbers; when all shared parts are equal, the longer version is the higher.</summary>
    public static bool VersionIsHigher(string left, string right)
    {
        string[] leftParts = left.Split('.', StringSplitOptions.RemoveEmptyEntries);
        string[] rightParts = right.Split('.', StringSplitOptions.RemoveEmptyEntries);
        foreach ((int ours, int theirs) in leftParts.Select(int.Parse).Zip(rightParts.Select(int.Parse)))
        {
            if (ours != theirs)
                return ours > theirs;
        }
        return leftParts.Length > rightParts.Length;
    }

    /// <summary>The number, from 1, of the group that holds the device's country; 1 when none does.</summary>
    public static int GetRegion()
    {
        string country = Android().Ask(() => JavaRuntime.CurrentActivity.Call<string>("getCountryZipCode"), "CN")!;
        return Math.Max(Array.FindIndex(NationZipCodes, group => group.Contains(country)), 0) + 1;
    }

    /// <summary>The index of the address group to which the area host resolves on this network, or -1.</summary>
    public static int GetAreaScope()
    {
        string address = getIP(ChangeString(BuildSettings.ScrambledAreaHost, BuildSettings.AreaHostStep)!);
        return BuildSettings.AreaAddresses.ToList().FindIndex(group => group.Contains(address));
    }

    /// <summary>Swaps every <paramref name="skip"/>th character with its mirror image; doing so twice restores the text.</summary>
    public static string? ChangeString(string? str, int skip)
    {
        if (string.IsNullOrEmpty(str))
            return str;
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(skip);
        char[] characters = str.ToCharArray();
        for (int i = 0; i < characters.Length / 2; i += skip)
            (characters[i], characters[^(i + 1)]) = (characters[^(i + 1)], characters[i]);
        return new string(characters);
    }

    public static string getIP(string domain) =>
        Dns.GetHostAddresses(domain.Replace("http://", "").Replace("https://", ""))[0].ToString();

    /// <summary>The host's first address, or the empty text.</summary>
    public static string GetHostAddresses(string serverAddress)
    {
        try
        {
            return Dns.GetHostAddresses(serverAddress).FirstOrDefault()?.ToString() ?? "";
        }
        catch (Exception failure)
        {
            Log.Warning(failure.Message);
            return "";
        }
    }
}
