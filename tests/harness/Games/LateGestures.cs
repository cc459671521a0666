namespace Krin.Testing.Games;

/// <summary>
/// A recording played by a person who reacts a little late: every gesture (a press with its moves up to its release,
/// or a key) comes a random 0 to <see cref="MostFrames"/> frames after it came in the recording. Gestures keep their
/// order, and one never starts in the frame in which the one before it ended.
/// </summary>
public static class LateGestures
{
    /// <summary>A tenth of a second: how late a person may be on a first level that forgives.</summary>
    public const int MostFrames = 6;

    public static IReadOnlyList<InputLine> Shift(IReadOnlyList<InputLine> lines, Random random)
    {
        var shifted = new List<InputLine>(lines.Count);
        int lastFrame = -1;
        foreach (var gesture in Gestures(lines))
        {
            int start = gesture[0].Frame;
            int late = Math.Max(random.Next(MostFrames + 1), lastFrame + 1 - start);
            shifted.AddRange(gesture.Select(line => line with { Frame = line.Frame + late }));
            lastFrame = shifted[^1].Frame;
        }
        return shifted;
    }

    /// <summary>Cuts the lines into gestures: a press runs to its release; a line outside one is a gesture alone.</summary>
    public static List<List<InputLine>> Gestures(IEnumerable<InputLine> lines)
    {
        var gestures = new List<List<InputLine>>();
        List<InputLine>? pressed = null;
        foreach (var line in lines)
        {
            if (pressed is null)
            {
                gestures.Add([line]);
                if (line.Action == InputAction.Down)
                    pressed = gestures[^1];
                continue;
            }
            pressed.Add(line);
            if (line.Action == InputAction.Up)
                pressed = null;
        }
        return gestures;
    }
}
