/*
 * Holds the run's changeable state, which Application exposes through the current EngineRuntime. A
 * pause or focus change is stored first and then told to the live components in class order, while
 * a repeated value is dropped. Quitting tells the components before the subscribers of the event.
 */
namespace Krin.Engine;

/// <summary>The state behind <see cref="Application"/> and <see cref="Screen"/>.</summary>
internal sealed class AppState
{
    public event Action? Quitting;
    public event Action? LowMemory;

    public bool IsPaused { get; private set; }
    public bool IsFocused { get; private set; } = true;
    public bool IsQuitting { get; private set; }
    public int? ExitCode { get; set; }
    public int TargetFrameRate { get; set; } = -1;
    public string Language { get; set; } = SystemLanguage();
    public MemoryFigures? ReportedMemory { get; set; }
    public Rect SafeArea { get; set; } = new(Vector2.Zero, Screen.Size);
    public ScreenOrientation Orientation { get; set; }
    public float PixelScale { get; set; } = 1f;

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Tell(component => component.ReportPause(paused));
        // Comes after the reports, so that preferences set by a component while pausing are
        // written too.
        PreferenceStore.Existing?.Save();
    }

    public void SetFocused(bool focused)
    {
        if (focused == IsFocused)
            return;
        IsFocused = focused;
        Tell(component => component.ReportFocus(focused));
    }

    public void ReportLowMemory() => LowMemory?.Invoke();

    public void ReportQuit()
    {
        IsQuitting = true;
        Tell(component => component.ReportQuit());
        Log.Guard(() => Quitting?.Invoke());
    }

    private static void Tell(Action<Component> report)
    {
        // Sorting reads the whole search before the first report, so a report may destroy
        // components without upsetting the loop; IsAlive then skips those.
        foreach (var component in Scenes.FindAll<Component>().OrderBy(component => component.Class.Order))
            if (component.IsAlive)
                report(component);
    }

    private static string SystemLanguage()
    {
        string? locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }
            .Select(Environment.GetEnvironmentVariable)
            .FirstOrDefault(value => !string.IsNullOrEmpty(value));
        // "de_DE.UTF-8" becomes "de-DE"; "C" is too short, so it gives "en-US".
        return locale?.Split('.', '@')[0] is { Length: >= 2 } tag and not "POSIX" ? tag.Replace('_', '-') : "en-US";
    }
}
