/*
 * Fetches the update description and the file list as coroutines over one shared retry loop. Fetch
 * makes a request, yields until it is done, then either hands the text to onText and stops, or
 * calls onError and tries again. When the attempts run out it simply ends, so a caller learns of
 * total failure only by onText not having been called.
 */
using System.Collections;
using static Krin.Base.AssetBundleManager;

namespace Krin.Base;

/// <summary>The two requests that start-up makes of the server, each tried many times and tracked.</summary>
internal static class ServerFetch
{
    private const int AttemptsPerServer = 6;

    /// <summary>Asks the servers that the device's description names, each in turn.</summary>
    public static IEnumerator Description(UpdateInfo local, Action<string> onText)
    {
        var servers = local.Update_Urls ?? [];
        Log.Info(Address());
        return Fetch("update_config", Address, onText, MoveOn);

        // Evaluated afresh for each attempt, so the step that MoveOn makes in the shared DNS_IND
        // decides the next address. An index past the end of the list falls back to UpdateUrl.
        string Address() => servers.ElementAtOrDefault(DNS_IND) ?? local.UpdateUrl ?? servers[0];

        void MoveOn(int attempt, string error)
        {
            Log.Error($"Remote UpdateJson times-{attempt}: {Address()}{error}");
            Step($"ABM:remote_update_jsonFail-{attempt}", ">>5");
            // Wraps round: with three servers, index 2 is followed by (2 + 1) % 3 = 0. The check
            // avoids a remainder by zero.
            if (servers.Length > 0)
                DNS_IND = (DNS_IND + 1) % servers.Length;
        }
    }

    public static IEnumerator FileList(string url, Action<string> onText) =>
        Fetch("update_file", () => url, onText, (_, _) => Log.Error($"Download fileUrl list {url} failed!"));

    private static IEnumerator Fetch(
        string eventStem,
        Func<string> address,
        Action<string> onText,
        Action<int, string> onError
    )
    {
        for (var attempt = 0; attempt < AttemptsPerServer * URL_LENGTH; attempt++)
        {
            var url = address();
            TrackEvent(eventStem + "_start", new() { ["url"] = url, ["times"] = attempt });
            using var request = makeWWW(url, GetTimeout(attempt));
            yield return request;

            if (string.IsNullOrEmpty(request.error))
            {
                TrackEvent(eventStem + "_finish", new() { ["url"] = url, ["times"] = attempt });
                onText(request.text);
                yield break;
            }
            TrackEvent(
                eventStem + "_error",
                new()
                {
                    ["url"] = url,
                    ["times"] = attempt,
                    ["error"] = request.error,
                }
            );
            onError(attempt, request.error);
        }
    }
}
