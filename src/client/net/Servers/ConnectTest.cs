/*
 * Times repeated GET requests to two URLs and averages each set with its fastest and slowest
 * values cut off. OnCreate reads the settings and must run before SendRequest, which checks the
 * cool-down and then starts one Measure per URL without waiting for either. Measure runs the
 * PostFile workers, which fill a Series slot by slot, then lets TrimmedAverage sort it and sets
 * IsComplete. Callers poll the two Complete getters before they read times or averages.
 */
using System.Diagnostics;

namespace Krin.Script;

/// <summary>Measures, once in a cool-down period, how fast a host answers by its address and by its name.</summary>
[Patchable]
public class ConnectTest : Component
{
    private const string LastRunKey = "ConnectTest_lastTime";
    private const int DefaultCoolDownSeconds = 3 * 24 * 60 * 60;

    private int m_parallelismNum;
    private int m_totalNum;
    private int m_validNum;
    private int m_timeOut;
    private Series direct = null!;
    private Series indirect = null!;

    /// <summary>
    /// Indexes of the middle m_validNum entries of a sorted series: with 5 in total and 3 valid,
    /// 1..4, so that one is cut at each end.
    /// </summary>
    private Range Window => ((m_totalNum - m_validNum) / 2)..((m_totalNum + m_validNum) / 2);

    /// <summary>Destroys its object instead, when it is switched off or has run recently.</summary>
    public void SendRequest(string url1, string url2)
    {
        var lastRun = DateTime.TryParse(Preferences.GetString(LastRunKey), out var stored)
            ? stored
            : DateTime.UnixEpoch;
        var coolDown = Preferences.GetInt("ConnectTest_coolDown", DefaultCoolDownSeconds);
        if (Preferences.GetInt("ConnectTest_switch", 1) == 0 || (Time.Now - lastRun).TotalSeconds < coolDown)
        {
            Owner.Destroy();
            return;
        }
        Preferences.SetString(LastRunKey, $"{Time.Now:yyyy-MM-dd HH:mm:ss}");
        (direct, indirect) = (new Series(m_totalNum), new Series(m_totalNum));
        _ = Measure(direct, url1, "All directly complete , average cost :");
        _ = Measure(indirect, url2, "All indirectly complete , average cost : ");
    }

    public bool GetDirectlyConnectComplete() => direct.IsComplete;

    public bool GetIndirectlyConnectComplete() => indirect.IsComplete;

    public double[] GetDirectlyConnectTime() => [.. direct.Times];

    public double[] GetIndirectlyConnectTime() => [.. indirect.Times];

    public double[] GetValidDirectlyConnectTime() => direct.Times[Window];

    public double[] GetValidIndirectlyConnectTime() => indirect.Times[Window];

    public double GetDirectlyAverageConnectTime() => TrimmedAverage(direct);

    public double GetIndirectlyAverageConnectTime() => TrimmedAverage(indirect);

    protected override void OnCreate()
    {
        m_parallelismNum = Preferences.GetInt("ConnectTest_ParallelismNum", 1);
        m_totalNum = Math.Max(0, Preferences.GetInt("ConnectTest_totalNum", 5));
        // At least two results are left over for trimming, so a total of 5 allows at most 3.
        m_validNum = Math.Max(0, Math.Min(Preferences.GetInt("ConnectTest_validNum", 3), m_totalNum - 2));
        m_timeOut = Preferences.GetInt("ConnectTest_timeOut", 10_000);
        (direct, indirect) = (new Series(m_totalNum), new Series(m_totalNum));
    }

    /// <summary>The suffix defeats caches.</summary>
    private static string AppendTime(string path) =>
        $"{path}?t={Time.UtcNow.Ticks / TimeSpan.TicksPerMinute}{Rng.Range(0, 10_000_000)}";

    private async Task Measure(Series series, string url, string doneText)
    {
        using var client = new HttpClient { Timeout = TimeSpan.FromMilliseconds(m_timeOut) };
        await Task.WhenAll(
            Enumerable.Range(0, m_parallelismNum).Select(index => PostFile(client, series, index, AppendTime(url)))
        );
        var average = TrimmedAverage(series);
        // Set last: a caller on another thread that sees true also sees the sorted times, and
        // TrimmedAverage sorts no more.
        series.IsComplete = true;
        Log.Info(doneText + average);
    }

    private async Task PostFile(HttpClient client, Series series, int index, string url)
    {
        // Each worker owns the slots from index * probes on, so no lock is needed: 6 probes over 2
        // workers give 0 to 2 and 3 to 5.
        var probes = m_totalNum / m_parallelismNum;
        for (var probe = 0; probe < probes; probe++)
        {
            try
            {
                var watch = Stopwatch.StartNew();
                using var response = await client
                    .GetAsync(url, HttpCompletionOption.ResponseHeadersRead)
                    .ConfigureAwait(false);
                // Throws before the time is stored, so an error status leaves the slot at 0, just
                // like no reply.
                response.EnsureSuccessStatusCode();
                series.Times[probe + index * probes] = watch.Elapsed.TotalMilliseconds;
            }
            catch (Exception failure)
            {
                Log.Info($"{failure} url:{url}");
            }
        }
    }

    /// <summary>Sorts the times, once; a probe of the middle window that had no reply counts as a time-out.</summary>
    private double TrimmedAverage(Series series)
    {
        // Sorting again would move the time-outs written below: 0, 0, 40, 50, 60 becomes 0, 10000,
        // 40, 50, 60 with average 3363.3, but sorted anew its window would hold 40, 50, 60.
        if (!series.IsComplete)
            Array.Sort(series.Times);
        var sum = 0.0;
        foreach (ref var time in series.Times.AsSpan(Window))
            sum += time = time == 0 ? m_timeOut : time;
        return sum / m_validNum;
    }

    /// <summary>The milliseconds of one kind's probes; 0 for no reply.</summary>
    private sealed class Series(int count)
    {
        public readonly double[] Times = new double[count];
        public volatile bool IsComplete;
    }
}
