namespace Krin.Testing.Games;

/// <summary>
/// A Restart under a verdict that is on its way starts afresh, and the verdict decides nothing. The level is played
/// by seeded random gestures, frame by frame, to its verdict; then it is played again by the same gestures and, a
/// little before the frame of that verdict, paused and restarted, as a person does from the pause panel. A verdict
/// that waits (on a routine, a tween, a timer) was by then on its way: the new attempt must go on playing, without a
/// verdict, for longer than the wait. A verdict given at once meets a Restart while the play that decides it still
/// goes on, which must not decide the new attempt either.
/// </summary>
public sealed class DelayedVerdict(PlayTest test, GameCard card)
{
    /// <summary>How many frames before the verdict the Restart comes: inside a short wait and inside a long one.</summary>
    public static readonly int[] FramesBeforeTheVerdict = [6, 45];

    /// <summary>How long the new attempt is watched after its Restart, beyond the frames that the verdict was away.</summary>
    private const float WatchedSeconds = 3;

    /// <summary>A new attempt that could end by itself within the watch tells nothing; the first play must last longer.</summary>
    private const float ShortestPlaySeconds = WatchedSeconds + 4;

    /// <summary>How many plays may come to their verdict before the Restart, each earlier than the one before.</summary>
    private const int MostPlays = 3;

    private const float OpenSeconds = 60;
    private const int SettleFrames = 120;
    private const int Gestures = 90;
    private const int FramesBetweenGestures = 20;
    private const int DragFrames = 8;

    /// <summary>How long a play is given for its verdict once the gestures are over.</summary>
    private const int IdleFrames = 30 * 60;

    private GameSeat Seat => test.Seat;

    /// <summary>
    /// Plays the level to its verdict and gives the frame of it, counted from the opening; null where the gestures
    /// bring none.
    /// </summary>
    private int? FrameOfTheVerdict(int level)
    {
        Open(level);
        var gestures = Schedule(level);
        for (int frame = 0; frame < gestures.Count + IdleFrames; frame++)
        {
            if (Seat.Verdict is not null)
                return frame;
            PlayFrame(gestures, frame);
        }
        return null;
    }

    /// <summary>
    /// Plays the level to its verdict, then again with a Restart shortly before the frame of it, for each of
    /// <see cref="FramesBeforeTheVerdict"/>, and wants each new attempt undecided. A first opening may play otherwise
    /// than the next (a guide shown once, a store that the first play filled): a play that comes to its verdict before
    /// the Restart takes that frame as the verdict's and is played again.
    /// </summary>
    /// <returns>Whether a verdict came that leaves the new attempt enough time to tell it apart.</returns>
    public bool RestartsUnderTheVerdict(int level)
    {
        // The second play is the one that the next ones repeat; where it brings no verdict, the first one's is tried.
        var first = FrameOfTheVerdict(level);
        if (first is null || (FrameOfTheVerdict(level) ?? first) is not { } verdict)
            return false;
        foreach (int before in FramesBeforeTheVerdict)
            for (int play = 0; TellsApart(verdict) && RestartsBefore(level, verdict, before) is { } earlier; play++)
            {
                Assert.True(
                    play < MostPlays,
                    $"{card.Folder} level {level} comes to its verdict at another frame each play"
                );
                verdict = earlier;
            }
        return TellsApart(verdict);
    }

    /// <summary>Whether a play lasted long enough for a new attempt not to end by itself while it is watched.</summary>
    private static bool TellsApart(int verdictFrame) => verdictFrame * EngineTest.FrameTime > ShortestPlaySeconds;

    /// <summary>Plays the level again to shortly before the verdict, restarts, and wants the new attempt undecided.</summary>
    /// <returns>The frame of a verdict that came before the Restart; null once the Restart was checked.</returns>
    private int? RestartsBefore(int level, int verdictFrame, int framesBefore)
    {
        Open(level);
        var gestures = Schedule(level);
        int restartAt = verdictFrame - framesBefore;
        int frame = 0;
        for (; frame < restartAt; frame++)
        {
            if (Seat.Verdict is not null)
                return frame;
            PlayFrame(gestures, frame);
        }
        // A finger down at the Restart is lifted, as a person's is when they reach for the pause button.
        new InputLine(Play.Instance.Frame + 1, InputAction.Up, Pointer.RandomPixel(new Random(level))).Feed(Input.Feed);
        Seat.Pause();
        test.Step();
        Seat.Restart();
        test.StepSeconds(framesBefore * EngineTest.FrameTime + WatchedSeconds);

        string where =
            $"{card.Folder} level {level}, restarted {framesBefore} frames before the verdict of frame {verdictFrame}";
        Assert.True(Seat.Verdict is null, $"{where}: a verdict, {Seat.Verdict}, decided the new attempt");
        Assert.True(
            Seat.State is not (xq.GAME_STATE.FINISH or xq.GAME_STATE.SUSPEND),
            $"{where}: the new attempt stands {Seat.State}"
        );
        return null;
    }

    /// <summary>Opens the level on the same random draws each time, so that the same gestures play the same game.</summary>
    private void Open(int level)
    {
        Rng.Seed(card.Folder.Length * 131 + level);
        Seat.Open(card, level);
        test.StepUntil(() => Seat.HasStarted || Seat.Verdict is not null, OpenSeconds, $"{card.Folder} {level} opens");
    }

    private void PlayFrame(IReadOnlyList<InputLine[]> gestures, int frame)
    {
        if (frame < gestures.Count)
            foreach (var line in gestures[frame])
                (line with { Frame = Play.Instance.Frame + 1 }).Feed(Input.Feed);
        test.Step();
    }

    /// <summary>The pointer's events of each frame from the opening: taps and drags anywhere below the launcher's bar.</summary>
    private IReadOnlyList<InputLine[]> Schedule(int level)
    {
        var random = new Random(card.Folder.Length * 131 + level);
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
