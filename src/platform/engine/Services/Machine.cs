using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Krin.Engine;

public enum MachineKind
{
    Desktop = 0,
    IPhone = 8,
    Android = 11,
}

/// <summary>How the machine reaches a network.</summary>
public enum Reachability
{
    None,
    Carrier,
    LocalNetwork,
}

public enum BatteryStatus
{
    Unknown,
    Charging,
    Discharging,
    NotCharging,
    Full,
}

/// <summary>Facts about the machine that the program runs on.</summary>
public sealed record Machine
{
    private const string Battery = "/sys/class/power_supply/BAT0/";

    /// <summary>This machine as measured, unless the device has reported a description of its own.</summary>
    public static Machine Current
    {
        get => Holder.Instance.Machine;
        set => Holder.Instance.Machine = value;
    }

    /// <summary>From 0 to 1, or -1 where there is no battery to ask.</summary>
    public static float BatteryLevel =>
        int.TryParse(FirstLine(Battery + "capacity"), out int percent) ? percent / 100f : -1f;

    public static BatteryStatus BatteryStatus =>
        Enum.TryParse(FirstLine(Battery + "status")?.Replace(" ", ""), ignoreCase: true, out BatteryStatus status)
            ? status
            : BatteryStatus.Unknown;

    public static int MemoryMegabytes => (int)(Application.Memory.Total / (1024 * 1024));

    /// <summary>A desktop is never on a carrier's network.</summary>
    public static Reachability Reachability =>
        NetworkInterface.GetIsNetworkAvailable() ? Reachability.LocalNetwork : Reachability.None;

    public MachineKind Kind { get; init; }

    public string Model { get; init; } = FirstLine("/sys/class/dmi/id/product_name") ?? "Desktop";

    public string OperatingSystem { get; init; } = RuntimeInformation.OSDescription;

    public string Processor { get; init; } =
        FirstLine("/proc/cpuinfo", line => line.StartsWith("model name"))?.Split(':', 2)[^1].Trim()
        ?? RuntimeInformation.ProcessArchitecture.ToString();

    /// <summary>Reads no further than the line wanted: the processor's is near the top of a long file.</summary>
    private static string? FirstLine(string path, Func<string, bool>? isWanted = null)
    {
        try
        {
            foreach (string line in File.ReadLines(path))
            {
                if (isWanted?.Invoke(line) ?? true)
                    return line;
            }
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private sealed class Holder : EngineModule<Holder>
    {
        public Machine Machine { get; set; } = new();
    }
}
