using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Krin.Desktop;

/// <summary>
/// The mouse buttons that have a press waiting in the X queue, and where in the window each first went down; the
/// buttons whose first waiting event is a lift, with where each came up; and where each came up after its first
/// waiting press. Raylib keeps only each button's latest state and the pointer's latest place: it would lose a tap
/// that begins and ends within one frame, put a press where the pointer had moved on to by the frame's end, and drag
/// a held button on to where the pointer went after its lift, or end a whole swipe of one frame there.
/// </summary>
internal readonly unsafe struct WaitingPresses
{
    public const int Left = 1;
    public const int Middle = 2;
    public const int Right = 3;

    private readonly Found found;

    private WaitingPresses(Found found) => this.found = found;

    /// <summary>Looks through the queue and leaves it as it is.</summary>
    public static WaitingPresses Peek()
    {
        var found = new Found();
        X11.Event unused;
        if (OperatingSystem.IsLinux() && X11.glXGetCurrentDisplay() is not 0 and var display)
            X11.XCheckIfEvent(display, &unused, &Note, &found);
        return new WaitingPresses(found);
    }

    public bool Has(int button) => (found.Buttons >> button & 1) != 0;

    /// <summary>Where the button's first waiting press went down, in the window's pixels from its top left.</summary>
    public Vector2? PlaceOf(int button) => Has(button) ? found.Places[button] : null;

    /// <summary>Where the button came up, when a lift of it waits before any press of it.</summary>
    public Vector2? LiftOf(int button) => (found.Lifts >> button & 1) != 0 ? found.LiftPlaces[button] : null;

    /// <summary>Where the button came up after its first waiting press, when that lift waits too.</summary>
    public Vector2? LiftAfterPressOf(int button) =>
        (found.PressLifts >> button & 1) != 0 ? found.PressLiftPlaces[button] : null;

    [UnmanagedCallersOnly]
    private static int Note(nint display, X11.Event* waiting, void* argument)
    {
        var found = (Found*)argument;
        if (
            waiting->Type is not (X11.Event.ButtonPress or X11.Event.ButtonRelease)
            || waiting->Button is < Left or > Right
        )
            return 0;
        int bit = 1 << waiting->Button;
        if (waiting->Type == X11.Event.ButtonRelease)
        {
            if ((found->Buttons & bit) == 0 && (found->Lifts & bit) == 0)
            {
                found->LiftPlaces[waiting->Button] = new Vector2(waiting->X, waiting->Y);
                found->Lifts |= bit;
            }
            else if ((found->Buttons & bit) != 0 && (found->PressLifts & bit) == 0)
            {
                found->PressLiftPlaces[waiting->Button] = new Vector2(waiting->X, waiting->Y);
                found->PressLifts |= bit;
            }
            return 0;
        }
        if ((found->Buttons & bit) == 0)
            found->Places[waiting->Button] = new Vector2(waiting->X, waiting->Y);
        found->Buttons |= bit;
        return 0;
    }

    private struct Found
    {
        public int Buttons;
        public Places Places;
        public int Lifts;
        public Places LiftPlaces;
        public int PressLifts;
        public Places PressLiftPlaces;
    }

    [InlineArray(Right + 1)]
    private struct Places
    {
        private Vector2 first;
    }
}
