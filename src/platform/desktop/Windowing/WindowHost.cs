using System.Diagnostics;
using System.Runtime.InteropServices;
using Krin.Engine;
using Krin.Engine.Rendering;
using Raylib_cs;

namespace Krin.Desktop;

/// <summary>A resizable window that shows the portrait screen between black bars, drawn at the window's own resolution.</summary>
public sealed unsafe class WindowHost : IHost
{
    /// <summary>How much of the monitor's height the window takes at most when it opens.</summary>
    private const float MonitorShare = 0.92f;
    private const int SmallestFraction = 5;

    private readonly WindowInput input;
    private readonly SmoothingGovernor smoothing;

    /// <summary>Opens the window and makes it the running engine's graphics device.</summary>
    /// <exception cref="StartUpException">There is nowhere to open it.</exception>
    public WindowHost(string title)
    {
        DisplayCheck.Require();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Screen.Width, Screen.Height, title);
        if (OperatingSystem.IsLinux())
            X11.XSetIOErrorHandler(&LoseDisplay);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(Screen.Width / SmallestFraction, Screen.Height / SmallestFraction);
        FitMonitor();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        input = new WindowInput();
        Graphics.Device = Device = new GlDevice();
        smoothing = new SmoothingGovernor(startsWithSamples: !Device.DrawsInSoftware);
    }

    /// <summary>
    /// Told, with the reason, when the connection to the display is lost, as when the desktop session ends: the window
    /// is gone, and the process ends as soon as the listeners return.
    /// </summary>
    public static event Action<string>? DisplayLost;

    /// <summary>When false, only screenshots and read-backs are drawn: for runs that nobody watches.</summary>
    public bool DrawsEveryFrame { get; set; } = true;

    internal GlDevice Device { get; }

    /// <summary>How many meshes and textures hold memory on the graphics card.</summary>
    public int HeldAssets => Device.AssetCount;

    public void PollEvents()
    {
        input.Poll();
        if (Raylib.WindowShouldClose())
            Application.Quit();

        // What happens on the desktop must not change a run that is to repeat.
        if (Application.IsRepeatable)
            return;
        Application.IsFocused = Raylib.IsWindowFocused();
        Application.IsPaused = Raylib.IsWindowMinimized();
    }

    public void Draw()
    {
        Device.FreeUnused();
        if (!DrawsEveryFrame || Raylib.IsWindowMinimized())
            return;
        var window = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var area = new Letterbox(window).Area;
        Screen.PixelScale = area.Height / Screen.Height;
        var started = Stopwatch.GetTimestamp();
        Device.Show(Graphics.DrawFrame((int)area.Width, (int)area.Height, smoothing.Multisamples), area, window);
        Raylib.SwapScreenBuffer();
        DrawTiming.Ended(DrawPart.Present);
        smoothing.Record(Stopwatch.GetElapsedTime(started));
    }

    public void SaveScreenshot(string path) => AtomicFile.Write(path, Graphics.Read().EncodePng());

    public void Dispose()
    {
        Device.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>The X library ends the process once this returns, which it must not be kept from doing.</summary>
    [UnmanagedCallersOnly]
    private static int LoseDisplay(nint display)
    {
        try
        {
            DisplayLost?.Invoke("The connection to the display was lost, and the window with it; the run ends.");
        }
        catch (Exception exception)
        {
            // An exception may not leave for the X library's frames.
            Log.Exception(exception);
        }
        return 0;
    }

    private static void FitMonitor()
    {
        var index = Raylib.GetCurrentMonitor();
        var monitor = new Vector2(Raylib.GetMonitorWidth(index), Raylib.GetMonitorHeight(index));
        if (monitor.Y <= 0)
            return;
        var size = Screen.Size * Math.Min(1, monitor.Y * MonitorShare / Screen.Height);
        var place = Raylib.GetMonitorPosition(index) + (monitor - size) / 2;
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)place.X, (int)place.Y);
    }
}
