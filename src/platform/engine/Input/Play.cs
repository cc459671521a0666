namespace Krin.Engine;

/// <summary>Counts the frames of play, which begin once start-up is over, and replays recorded input on them.</summary>
public sealed class Play : EngineModule<Play>, IPlayFrames
{
    private readonly Queue<InputLine> replay = new();
    private int? beganInFrame;

    public Play() => On(FramePhase.Start, FeedDueInput);

    /// <summary>What the command line asked to open at once, if anything. The scripts act on it.</summary>
    public string? RequestedGame { get; set; }

    public int RequestedLevel { get; set; } = 1;

    /// <summary>
    /// Whether a run that names a game ends soon after its result: a replay, or a run without a window, which nobody
    /// can go on playing. A person in a window keeps the result panel and plays on.
    /// </summary>
    public bool EndsAtResult { get; set; }

    public bool HasBegun => beganInFrame is not null;

    /// <summary>The frames of play begun so far: 1 during the first.</summary>
    public int Frame => Time.Frame - beganInFrame ?? 0;

    /// <summary>Makes the next frame the first of play. Only the first call counts.</summary>
    public void Begin() => beganInFrame ??= Time.Frame;

    public void Replay(IEnumerable<InputLine> lines)
    {
        foreach (var line in lines)
            replay.Enqueue(line);
    }

    private void FeedDueInput()
    {
        while (HasBegun && replay.TryPeek(out var line) && line.Frame <= Frame)
            replay.Dequeue().Feed(Input.Feed);
    }
}
