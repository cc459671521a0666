using System.Runtime.InteropServices;

namespace Krin.Desktop;

/// <summary>
/// The mouse buttons that have a press waiting in the X queue. Raylib keeps only each button's latest state, and would lose
/// a tap that begins and ends within one frame.
/// </summary>
internal readonly unsafe struct WaitingPresses(int buttons)
{
    public const int Left = 1;
    public const int Middle = 2;
    public const int Right = 3;

    /// <summary>Looks through the queue and leaves it as it is.</summary>
    public static WaitingPresses Peek()
    {
        var buttons = 0;
        X11.Event unused;
        if (OperatingSystem.IsLinux() && X11.glXGetCurrentDisplay() is not 0 and var display)
            X11.XCheckIfEvent(display, &unused, &Note, &buttons);
        return new WaitingPresses(buttons);
    }

    public bool Has(int button) => (buttons >> button & 1) != 0;

    [UnmanagedCallersOnly]
    private static int Note(nint display, X11.Event* waiting, int* buttons)
    {
        if (waiting->Type == X11.Event.ButtonPress)
            *buttons |= 1 << waiting->Button;
        return 0;
    }
}
