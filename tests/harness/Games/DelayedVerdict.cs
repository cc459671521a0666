namespace Krin.Testing.Games;

/// <summary>
/// A Restart under a verdict that is on its way starts afresh, and the verdict decides nothing. The level is played
/// frame by frame to its verdict, by seeded random gestures or by a recording; then it is played again by the same
/// input and, a little before the frame of that verdict, the finger is lifted and the game paused and restarted, as a
/// person does from the pause panel. A verdict that waits (on a routine, a tween, a timer) was by then on its way: the
/// new attempt, left alone, must go on playing from its start, without a verdict, for longer than the wait. A verdict
/// given at once meets a Restart while the play that decides it still goes on, which must not decide the new attempt
/// either.
/// </summary>
public sealed class DelayedVerdict(EngineTest test, IVerdictPlay play)
{
    /// <summary>How many frames before the verdict the Restart comes: inside a short wait and inside a long one.</summary>
    public static readonly int[] FramesBeforeTheVerdict = [6, 45];

    /// <summary>How long the new attempt is watched after its Restart, beyond the frames that the verdict was away.</summary>
    private const float WatchedSeconds = 3;

    /// <summary>
    /// A new attempt that could end by itself within the watch tells nothing; where the input is random, the first play
    /// must last longer. A recorded win is made by its input, which stops at the Restart.
    /// </summary>
    private const float ShortestRandomPlaySeconds = WatchedSeconds + 4;

    /// <summary>How many plays may come to their verdict before the Restart, each earlier than the one before.</summary>
    private const int MostPlays = 3;

    /// <summary>How long a play is given for its verdict once the input is over.</summary>
    private const int IdleFrames = 30 * 60;

    /// <summary>
    /// Plays the level to its verdict, then again with a Restart shortly before the frame of it, for each of
    /// <see cref="FramesBeforeTheVerdict"/>, and wants each new attempt undecided. A play that comes to its verdict
    /// before the Restart takes that frame as the verdict's and is played again.
    /// </summary>
    /// <returns>Whether a verdict came that leaves the new attempt enough time to tell it apart.</returns>
    public bool RestartsUnderTheVerdict() => RestartsUnderTheVerdict(expected: null);

    /// <summary>
    /// As <see cref="RestartsUnderTheVerdict()"/>, for a recording of a win: its replay must come to the win, so that
    /// the Restarts meet the win on its way.
    /// </summary>
    public void RestartsUnderTheWin() => RestartsUnderTheVerdict(expected: true);

    private bool RestartsUnderTheVerdict(bool? expected)
    {
        // Where openings differ, the second play is the one that the next ones repeat; where it brings no verdict, the
        // first one's is tried.
        var first = FrameOfTheVerdict();
        if (!play.OpensAlike && first is not null)
            first = FrameOfTheVerdict() ?? first;
        if (expected is { } won)
            Assert.True(
                first is not null && play.Won == won,
                $"{play.What} comes to {VerdictText} when it is played afresh"
            );
        if (first is not { } verdict)
            return false;
        foreach (int before in FramesBeforeTheVerdict)
            for (int plays = 0; TellsApart(verdict, before) && RestartsBefore(verdict, before) is { } earlier; plays++)
            {
                Assert.True(plays < MostPlays, $"{play.What} comes to its verdict at another frame each play");
                verdict = earlier;
            }
        return TellsApart(verdict, FramesBeforeTheVerdict[^1]);
    }

    /// <summary>Plays the level to its verdict and gives the frame of it, counted from the opening; null where none comes.</summary>
    private int? FrameOfTheVerdict()
    {
        play.Open();
        for (int frame = 0; frame < play.Frames + IdleFrames; frame++)
        {
            if (play.Won is not null)
                return frame;
            PlayFrame(frame);
        }
        return null;
    }

    /// <summary>
    /// Whether a Restart so long before the verdict comes after the opening, and, for random input, whether the play
    /// lasted long enough for a new attempt not to end by itself while it is watched.
    /// </summary>
    private bool TellsApart(int verdictFrame, int framesBefore) =>
        verdictFrame > framesBefore
        && (play.OpensAlike || verdictFrame * EngineTest.FrameTime > ShortestRandomPlaySeconds);

    /// <summary>Plays the level again to shortly before the verdict, restarts, and wants the new attempt undecided.</summary>
    /// <returns>The frame of a verdict that came before the Restart; null once the Restart was checked.</returns>
    private int? RestartsBefore(int verdictFrame, int framesBefore)
    {
        play.Open();
        int restartAt = verdictFrame - framesBefore;
        for (int frame = 0; frame < restartAt; frame++)
        {
            if (play.Won is not null)
                return frame;
            PlayFrame(frame);
        }
        RestartAsAPerson();
        test.StepSeconds(framesBefore * EngineTest.FrameTime + WatchedSeconds);

        string where = $"{play.What}, restarted {framesBefore} frames before the verdict of frame {verdictFrame}";
        Assert.True(play.Won is null, $"{where}: {VerdictText} decided the new attempt");
        Assert.True(
            play.State is not (xq.GAME_STATE.FINISH or xq.GAME_STATE.SUSPEND),
            $"{where}: the new attempt stands {play.State}"
        );
        return null;
    }

    /// <summary>
    /// A finger down is lifted where it is, as a person's is when they reach for the pause button; the game is paused for a frame
    /// and restarted from the pause panel.
    /// </summary>
    private void RestartAsAPerson()
    {
        new InputLine(Play.Instance.Frame + 1, InputAction.Up, InputLine.Flip(Input.MousePosition)).Feed(Input.Feed);
        play.Pause();
        test.Step();
        play.Restart();
    }

    private string VerdictText =>
        play.Won switch
        {
            true => "a win",
            false => "a loss",
            null => "no verdict",
        };

    private void PlayFrame(int frame)
    {
        play.Feed(frame);
        test.Step();
    }
}
