namespace Krin.Testing.Games;

/// <summary>
/// Seeded random taps and drags anywhere below the launcher's bar, on the program that is running: each opening
/// begins on the same random draws, though a first one may play otherwise than the next (a guide shown once, a store
/// that the first play filled).
/// </summary>
public sealed class RandomGestures(PlayTest test, GameCard card, int level) : LauncherPlay(test)
{
    private const float OpenSeconds = 60;
    private const int SettleFrames = 120;
    private const int Gestures = 90;
    private const int FramesBetweenGestures = 20;
    private const int DragFrames = 8;

    private int Seed => card.Folder.Length * 131 + level;

    public override string What => $"{card.Folder} level {level}";

    public override bool OpensAlike => false;

    public override int Frames => Schedule.Count;

    /// <summary>The pointer's events of each frame from the opening.</summary>
    private IReadOnlyList<InputLine[]> Schedule => field ??= MakeSchedule();

    public override void Open()
    {
        Rng.Seed(Seed);
        Test.Seat.Open(card, level);
        Test.StepUntil(() => Test.Seat.HasStarted || Test.Seat.Verdict is not null, OpenSeconds, $"{What} opens");
    }

    public override void Feed(int frame)
    {
        if (frame < Schedule.Count)
            foreach (var line in Schedule[frame])
                (line with { Frame = Play.Instance.Frame + 1 }).Feed(Input.Feed);
    }

    private List<InputLine[]> MakeSchedule()
    {
        var random = new Random(Seed);
        var frames = Enumerable
            .Range(0, SettleFrames + Gestures * FramesBetweenGestures)
            .Select(_ => new List<InputLine>())
            .ToList();
        for (int gesture = 0; gesture < Gestures; gesture++)
        {
            int start = SettleFrames + gesture * FramesBetweenGestures;
            var from = Pointer.RandomPixel(random);
            frames[start].Add(new InputLine(0, InputAction.Down, from));
            if (random.Next(3) != 0)
            {
                frames[start + 1].Add(new InputLine(0, InputAction.Up, from));
                continue;
            }
            var to = Pointer.RandomPixel(random);
            for (int step = 1; step <= DragFrames; step++)
                frames[start + step]
                    .Add(new InputLine(0, InputAction.Move, Vector2.Lerp(from, to, step / (float)DragFrames)));
            frames[start + DragFrames + 1].Add(new InputLine(0, InputAction.Up, to));
        }
        return [.. frames.Select(lines => lines.ToArray())];
    }
}
