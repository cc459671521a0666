using System.Collections;
using Krin.Base;

/// <summary>
/// Fetches named resources, each from several addresses and by two kinds of request at once, and keeps
/// sending until every name has an answer that the callback accepts. While answers keep failing, the rounds come
/// further apart, up to half a minute.
/// </summary>
[Patchable]
public class RockHttp : IRunnableTask
{
    private const int RequestsPerRound = 8;
    private const float SecondsPerRound = 1;

    private static readonly EMHTTP_METHOD[] methodList =
    [
        EMHTTP_METHOD.EMHTTP_METHOD_HTTPWEB,
        EMHTTP_METHOD.EMHTTP_METHOD_WWW,
    ];

    /// <summary>Seconds for each request; negative for each kind's default.</summary>
    public int timeout = -1;

    /// <summary>Set it to give up. The callback clears it to refuse the answers and go on.</summary>
    public bool finish = true;

    public List<CCallbackResponse> sendlist = [];

    private readonly BackOff waits = new(firstSeconds: SecondsPerRound);
    private bool hasFailed;
    private string lastError = "";

    /// <summary>Told why the last answer failed and the seconds until the next round, while answers keep failing.</summary>
    public Action<string, float>? onWaiting;

    /// <summary>Called on the main thread with this fetcher when every name has an answer.</summary>
    public Action<object>? callback;

    /// <summary>The latest good answer of each name; null while there is none.</summary>
    public Dictionary<string, CCallbackResponse?> Cache { get; } = [];

    public void SetUrls(string key, string[] urls)
    {
        foreach (var url in urls)
        foreach (var method in methodList)
        {
            Queue(method, url, key, null);
            Cache[key] = null;
        }
    }

    public void Start()
    {
        finish = false;
        RunableTaskExecutor.instance.AddTask(this);
    }

    public void Send(CCallbackResponse response) =>
        CHttp.Instance.Request(response.cMethod, response.url, response, timeout);

    public bool CheckFinish()
    {
        if (Cache.ContainsValue(null))
            return false;
        finish = true;
        callback?.Invoke(this);
        if (finish)
            callback = null;
        return true;
    }

    public IEnumerator OnExcute()
    {
        while (!finish)
        {
            var round = sendlist[..Math.Min(RequestsPerRound, sendlist.Count)];
            sendlist.RemoveRange(0, round.Count);
            round.ForEach(Send);
            for (var next = Time.RealElapsed + NextWait(); Time.RealElapsed < next; )
                yield return null;
        }
        StringEx.print("", "Exist RockHttp");
    }

    /// <summary>A round after one in which answers failed waits longer than the one before.</summary>
    private float NextWait()
    {
        if (!hasFailed)
            return SecondsPerRound;
        hasFailed = false;
        var wait = waits.Fail();
        Log.Warning($"RockHttp: {string.Join(", ", Cache.Keys)} not fetched yet; trying again in {wait:0.#} s");
        onWaiting?.Invoke(lastError, wait);
        return wait;
    }

    private void Queue(EMHTTP_METHOD method, string url, object? key, Action<object>? onError) =>
        sendlist.Add(
            new CCallbackResponse
            {
                cMethod = method,
                url = url,
                param = key,
                callback = OnCompleted,
                err_callback = onError,
            }
        );

    private void OnCompleted(CCallbackResponse response, bool success)
    {
        if (success)
        {
            Cache[$"{response.param}"] = response;
            CheckFinish();
        }
        if (finish)
            return;
        StringEx.PrintError("", "RockHttp:error:", response.error, response.GetDesc());
        (hasFailed, lastError) = (true, $"{response.error}");
        Queue(response.cMethod, response.url, response.param, response.err_callback);
    }
}
