namespace Krin.Engine;

/// <summary>The portrait screen, whatever the size of the window that shows it. Its origin is bottom left.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;
    public const float Dpi = 320f;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The area that no notch covers, as the device reports it.</summary>
    public static Rect SafeArea
    {
        get => EngineRuntime.Current.App.SafeArea;
        set => EngineRuntime.Current.App.SafeArea = value;
    }

    /// <summary>How the device is held, as it reports it.</summary>
    public static ScreenOrientation Orientation
    {
        get => EngineRuntime.Current.App.Orientation;
        set => EngineRuntime.Current.App.Orientation = value;
    }

    /// <summary>Window pixels for each screen pixel, as the host reports it. For sharpness only, never for rules.</summary>
    public static float PixelScale
    {
        get => EngineRuntime.Current.App.PixelScale;
        set => EngineRuntime.Current.App.PixelScale = value;
    }
}

public enum ScreenOrientation
{
    Portrait,
    LandscapeLeft,
    LandscapeRight,
}
