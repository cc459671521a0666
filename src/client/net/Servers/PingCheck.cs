/*
 * Runs a loop, started by Active, that each second collects the reply time of the previous ping,
 * starts the next one and adds the time to the running figures. Measure waits for the network away
 * from the loop and touches no fields, so the loop updates the figures without a lock.
 */
using System.Collections;
using System.Net.NetworkInformation;

namespace Krin.Script;

/// <summary>Pings an address once a second, and each second counts the latest reply time, in milliseconds.</summary>
[Patchable]
public class PingCheck : Component
{
    private const float Failed = -1;

    public string? IPAddress;
    public float MaxPing;
    public float MinPing;
    public float AvgPing;
    public int countNum;
    public float delayTime;

    private Task<float>? ping;

    /// <summary>
    /// Dispose must come before another Active, as each call starts a loop of its own on the same
    /// figures.
    /// </summary>
    public void Active(string ip)
    {
        IPAddress = ip;
        StartRoutine(CheckPing());
    }

    public pingData GetPingData() =>
        new()
        {
            ip = IPAddress,
            maxPing = MaxPing,
            minPing = MinPing,
            avgPing = AvgPing,
            count = countNum,
        };

    public void Dispose()
    {
        StopAllRoutines();
        (ping, IPAddress, MaxPing, MinPing, AvgPing, countNum, delayTime) = (null, null, 0, 0, 0, 0, 0);
    }

    public IEnumerator CheckPing()
    {
        while (true)
        {
            if (ping is { IsCompleted: true })
                delayTime = ping.Result;
            // Replaces a ping that is still out after a second: its result is dropped, and
            // delayTime keeps the last finished value.
            ping = Measure(IPAddress ?? "");
            if (delayTime >= 0)
                Count(delayTime);
            yield return Wait.Seconds(1);
        }
    }

    private static async Task<float> Measure(string address)
    {
        try
        {
            using var sender = new Ping();
            var reply = await sender.SendPingAsync(address).ConfigureAwait(false);
            return reply.Status == IPStatus.Success ? reply.RoundtripTime : Failed;
        }
        catch (Exception error) when (error is PingException or ArgumentException or PlatformNotSupportedException)
        {
            // A faulted task would throw at ping.Result and end the loop, so these errors become a
            // negative time, which is not counted.
            return Failed;
        }
    }

    private void Count(float time)
    {
        MaxPing = MathF.Max(MaxPing, time);
        MinPing = MinPing == 0 ? time : MathF.Min(MinPing, time);
        countNum++;
        // Moves the mean without storing samples: an average of 40 over 3, then 60, gives 40 + 20
        // / 4 = 45.
        AvgPing += (time - AvgPing) / countNum;
    }

    public struct pingData
    {
        public string? ip;
        public float maxPing;
        public float minPing;
        public float avgPing;
        public int count;
    }
}
