namespace KobJuJiJuRen;

/// <summary>
/// Keeps labels that hang in the world apart on the screen. Labels are placed nearest first; each one that would be
/// drawn over a label already placed rises a step at a time until it is clear, or until it has risen as far as it may.
/// </summary>
public sealed class ScreenStack
{
    /// <summary>How far a label rises for each step, in its own heights.</summary>
    public const float StepShare = 1.1f;

    private const int Steps = 8;

    private readonly List<Rect> placed = [];

    private readonly List<Rect> keptClear = [];

    /// <summary>Forgets the labels placed in the frame before.</summary>
    /// <param name="clear">Where the screen shows something that no label may cover.</param>
    public void Begin(IEnumerable<Rect>? clear = null)
    {
        placed.Clear();
        keptClear.Clear();
        keptClear.AddRange(clear ?? []);
    }

    /// <param name="raiseTo">Moves the label up by so many steps from where it rests.</param>
    /// <param name="screenBox">Where the label is drawn now, or nothing when it is behind the camera.</param>
    public void Place(Action<int> raiseTo, Func<Rect?> screenBox) => Place(Steps, raiseTo, screenBox);

    /// <param name="places">How many places the label may take, the one it rests at first.</param>
    /// <param name="moveTo">Moves the label to one of its places.</param>
    /// <param name="screenBox">Where the label is drawn now, or nothing when it is behind the camera.</param>
    public void Place(int places, Action<int> moveTo, Func<Rect?> screenBox)
    {
        Rect? box = null;
        int? firstUncovering = null;
        bool clear = false;
        for (int place = 0; place < places && !clear; place++)
        {
            moveTo(place);
            box = screenBox();
            if (box is not { } shown)
                clear = true;
            else if (!Covers(keptClear, shown))
            {
                firstUncovering ??= place;
                clear = !Covers(placed, shown);
            }
        }
        // With no place clear of both, a label may lie over another rather than over what must be read; the last place
        // tried may be over either.
        if (!clear && firstUncovering is { } fallback)
        {
            moveTo(fallback);
            box = screenBox();
        }
        if (box is { } kept)
            placed.Add(kept);
    }

    /// <summary>Whether the box lies over something that no label may cover.</summary>
    public bool CoversKeptClear(Rect box) => Covers(keptClear, box);

    private static bool Covers(List<Rect> boxes, Rect shown) => boxes.Any(other => other.Overlaps(shown));
}
