namespace Krin.Engine;

/// <summary>The running program: its folders, its state and the machine under it.</summary>
public static class Application
{
    public const int MaxFrameRate = 60;

    public static event Action Quitting
    {
        add => State.Quitting += value;
        remove => State.Quitting -= value;
    }

    /// <summary>The system is short of memory: whatever can be let go should be.</summary>
    public static event Action LowMemory
    {
        add => State.LowMemory += value;
        remove => State.LowMemory -= value;
    }

    /// <summary>The name under which the application is installed.</summary>
    public static string Identifier => "com.krin.game";

    public static string Version => "1.0.0";

    /// <summary>As web servers are told it.</summary>
    public static string EngineVersion => "1.0";

    /// <summary>The folder that outlasts the run and may be written to.</summary>
    public static string PersistentFolder => EngineRuntime.Current.Options.DataFolder;

    /// <summary>The packaged, read-only folder.</summary>
    public static string StreamingFolder => EngineRuntime.Current.Options.PackageFolder;

    /// <inheritdoc cref="EngineOptions.IsRepeatable"/>
    public static bool IsRepeatable => EngineRuntime.Current.Options.IsRepeatable;

    public static bool IsHeadless => EngineRuntime.Current.Host is null;

    /// <summary>Set by the host; a change is reported to the components.</summary>
    public static bool IsPaused
    {
        get => State.IsPaused;
        set => State.SetPaused(value);
    }

    /// <inheritdoc cref="IsPaused"/>
    public static bool IsFocused
    {
        get => State.IsFocused;
        set => State.SetFocused(value);
    }

    /// <summary>Whether the objects are being taken down for good.</summary>
    public static bool IsQuitting => State.IsQuitting;

    /// <summary>The code that <see cref="Quit"/> asked for, once it has been called.</summary>
    public static int? ExitCode => State.ExitCode;

    /// <summary>Frames a second, up to <see cref="MaxFrameRate"/>; 0 or less asks for that most.</summary>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    /// <summary>The user's language as a tag such as "en-US".</summary>
    public static string Language
    {
        get => State.Language;
        set => State.Language = value;
    }

    /// <summary>The machine's memory as measured, unless the device has reported figures of its own.</summary>
    public static MemoryFigures Memory
    {
        get => State.ReportedMemory ?? MemoryFigures.Measure();
        set => State.ReportedMemory = value;
    }

    /// <summary>Whether <see cref="Memory"/> holds the device's own figures.</summary>
    public static bool IsMemoryReported => State.ReportedMemory is not null;

    private static AppState State => EngineRuntime.Current.App;

    public static void ReportLowMemory() => State.ReportLowMemory();

    /// <summary>Ends the program after this frame.</summary>
    public static void Quit(int exitCode = 0) => State.ExitCode ??= exitCode;
}
