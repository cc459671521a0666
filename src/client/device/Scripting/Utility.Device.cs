namespace Krin.Script;

// Facts about the device, and the scripts' profiler samples.
public sealed partial class Utility
{
    public static Action<string>? OnBeginSample;
    public static Action? OnEndSample;

    private static readonly List<string> listProfilerString = [];

    public static bool IsInEditor() => false;

    public static string GetMacAddress() => "nomacaddress";

    public static int GetCPUCount() => Environment.ProcessorCount;

    public static string GetCPUType() => Machine.Current.Processor;

    /// <summary>In megabytes.</summary>
    public static int GetSystemMemory() => Machine.MemoryMegabytes;

    public static string GetDeviceModel() => Machine.Current.Model;

    public static string GetOperatingSystem() => Machine.Current.OperatingSystem;

    /// <summary>From 0 to 1, or -1 when it is unknown.</summary>
    public static double GetBatteryLevel() => Machine.BatteryLevel;

    public static double GetBatteryStatus() => (int)Machine.BatteryStatus;

    public static Vector2 GetTouchPosition() => Input.MousePosition;

    /// <summary>The Unix time in whole milliseconds.</summary>
    public static double GetNowMiliseconds() => new DateTimeOffset(Time.UtcNow).ToUnixTimeMilliseconds();

    public static bool IsSystemLanguage(string language) =>
        Application.Language == language || Application.Language.StartsWith(language + "-");

    public static bool IsObjNull(EngineObject? obj) => obj == null;

    public static Array CreateInstance(Type type, int size) => Array.CreateInstance(type, size);

    /// <summary>Registers the name of a sample and answers the number by which to begin it.</summary>
    public static int AppendProfilerString(string name)
    {
        listProfilerString.Add(name);
        return listProfilerString.Count - 1;
    }

    public static void BeginSample(int number) =>
        OnBeginSample?.Invoke(number < listProfilerString.Count ? listProfilerString[number] : "Unknown");

    public static void EndSample() => OnEndSample?.Invoke();

    public static void CallLowMemory() => Application.ReportLowMemory();
}
