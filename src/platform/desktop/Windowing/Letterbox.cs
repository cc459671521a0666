using Krin.Engine;

namespace Krin.Desktop;

/// <summary>The largest area of the screen's shape in the middle of a window.</summary>
internal readonly struct Letterbox
{
    private readonly Vector2 window;

    public Letterbox(Vector2 window)
    {
        this.window = window;
        var size = Vector2.Max(
            Vector2.One,
            Vector2.Round(Screen.Size * Math.Min(window.X / Screen.Width, window.Y / Screen.Height))
        );
        Area = new Rect(Vector2.Truncate((window - size) / 2), size);
    }

    /// <summary>In the window's pixels, from the bottom left.</summary>
    public Rect Area { get; }

    /// <summary>From a place in the window, counted from its top left, to the screen.</summary>
    public Vector2 ToScreen(Vector2 point) =>
        (point with { Y = window.Y - point.Y } - Area.Min) * Screen.Size / Area.Size;
}
