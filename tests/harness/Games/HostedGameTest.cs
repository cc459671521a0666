using xq;

namespace Krin.Testing.Games;

/// <summary>
/// One game opened through its contract in the test's own process, with no package and no launcher: the test plays
/// the host, hands the game the assets that its content makes and keeps what the game reports. The launcher's table of
/// texts stands, so that the game's texts read in English. Disposing the test closes the game.
/// </summary>
public abstract class HostedGameTest<TEntry> : EngineTest
    where TEntry : MiniGameEntry<TEntry>, new()
{
    protected HostedGameTest() => LauncherTexts.Install();

    protected static TEntry Entry => MiniGameEntry<TEntry>.Instance;

    protected List<(string Message, object[]? Values)> Reports { get; } = [];

    protected IEnumerable<object[]?> Finishes =>
        Reports.Where(report => report.Message == "Finish").Select(report => report.Values);

    protected object[]? FinishValues => Finishes.LastOrDefault();

    /// <summary>The last "Finish": whether the game was won, or null while it is undecided.</summary>
    protected bool? Verdict => FinishValues?[0] as bool?;

    /// <summary>The asset that the game's content makes for a path, or null where it makes none.</summary>
    protected abstract EngineObject? Asset(string path);

    /// <summary>Answers inside the call; a test that wants slow loads holds answers back.</summary>
    protected virtual void Load(string path, Action<EngineObject?> loaded) => loaded(Asset(path));

    /// <summary>Whether the level stands, after which <see cref="Open"/> returns.</summary>
    protected virtual bool Stands => Entry.State() == GAME_STATE.PLAYING;

    /// <summary>Asks the game for the level, and returns while it loads.</summary>
    protected void Begin(int level) => Entry.Open(level, Load, (message, values) => Reports.Add((message, values)));

    /// <summary>Asks the game for the level, and steps until it stands.</summary>
    protected virtual void Open(int level)
    {
        Begin(level);
        StepUntil(() => Stands);
    }

    /// <summary>
    /// Opens the level, lets the player play it for a win or a loss and wants that verdict; then keeps its recording
    /// under artifacts/plays, and the built program, which replays it from the level's first frame of play, must come
    /// to the same result.
    /// </summary>
    /// <param name="player">Made once the level has been asked for.</param>
    /// <param name="why">What to say of the player's game when the verdict goes the other way.</param>
    protected void PlayAndReplay<TPlayer>(
        string game,
        int level,
        bool toWin,
        Func<TPlayer> player,
        Func<TPlayer, string> why
    )
        where TPlayer : DragPlayer
    {
        Begin(level);
        var playing = player();
        playing.Play(() => Verdict is not null);
        Assert.True(toWin == Verdict, why(playing));
        Replay.ShouldEndIn(playing.Save(game, level, toWin), game, level, toWin);
    }

    /// <summary>
    /// Opens the level with every frame's length drawn from the seed between 16 and 50 ms, as a person's machine gives
    /// them, lets the player play it for a win, and wants the win. Nothing is kept to replay: a replay runs at 1/60 s.
    /// </summary>
    protected void WinsWithUnevenFrames<TPlayer>(
        int level,
        Func<TPlayer> player,
        Func<TPlayer, string>? why = null,
        int seed = PlayTest.UnevenSeed
    )
        where TPlayer : DragPlayer
    {
        FrameLengths = FrameTimes.Uneven(seed);
        Begin(level);
        var playing = player();
        playing.Play(() => Verdict is not null);
        Assert.True(
            Verdict == true,
            $"level {level} is not won with frame times between {FrameTimes.ShortestUneven * 1000} and "
                + $"{FrameTimes.LongestUneven * 1000} ms drawn from seed {seed}: {why?.Invoke(playing)}"
        );
    }

    /// <summary>
    /// Wins the first level, then replays the win on a first run of the engine and, a little before its verdict,
    /// pauses and restarts it as the host's pause panel does: the new attempt must stand undecided, whatever the
    /// attempt before it had on its way.
    /// </summary>
    /// <param name="player">Made once the level has been asked for.</param>
    protected void RestartsUnderTheFirstWin<TPlayer>(string game, Func<TPlayer> player)
        where TPlayer : DragPlayer
    {
        const int FirstLevel = 1;
        Begin(FirstLevel);
        var playing = player();
        playing.Play(() => Verdict is not null);
        Assert.True(Verdict == true, $"{game} level {FirstLevel} is not won");
        new DelayedVerdict(this, new HostedReplay(this, game, FirstLevel, [.. playing.Lines])).RestartsUnderTheWin();
    }

    public override void Dispose()
    {
        Entry.Close();
        base.Dispose();
    }

    /// <summary>
    /// A recording replayed as the engine's replay feeds it, on a first run of the engine with the game opened through
    /// its contract: frames of play count from the one in which the level stands.
    /// </summary>
    private sealed class HostedReplay(
        HostedGameTest<TEntry> test,
        string game,
        int level,
        IReadOnlyList<InputLine> lines
    ) : IVerdictPlay
    {
        private int next;

        public string What => $"{game} level {level}, replaying its recording";

        public bool OpensAlike => true;

        public int Frames => lines.Count == 0 ? 0 : lines[^1].Frame;

        public bool? Won => test.Verdict;

        public GAME_STATE State => Entry.State();

        public void Open()
        {
            Entry.Close();
            test.Reports.Clear();
            test.RestartAfresh();
            test.Begin(level);
            test.StepUntil(() => Entry.State() == GAME_STATE.PLAYING, what: $"{What} stands");
            next = 0;
        }

        /// <remarks>The first frame stepped once the level stands is the first of play, which takes the lines of frame 1.</remarks>
        public void Feed(int frame)
        {
            for (; next < lines.Count && lines[next].Frame <= frame + 1; next++)
                lines[next].Feed(Input.Feed);
        }

        public void Pause() => Entry.Pause();

        /// <summary>As the launcher restarts: the game resumes, and is reset.</summary>
        public void Restart()
        {
            Entry.Resume();
            Entry.Reset();
        }
    }
}
