namespace Krin.Testing.Games;

/// <summary>Runs a recording through the built program, as ./run.sh --fast --seed 1 --game G --level N --input FILE does.</summary>
public static class Replay
{
    private const int FirstLevel = 1;

    /// <summary>Seeds how late each gesture comes, so that a late replay repeats.</summary>
    private const int LateSeed = 1;

    /// <returns>The program's "result" line.</returns>
    public static string Run(string recording, string game, int level)
    {
        using var program = new RealProgram();
        var result = program.Run(
            "--headless",
            "--fast",
            "--strict",
            "--seed",
            "1",
            "--game",
            game,
            "--level",
            $"{level}",
            "--input",
            recording
        );
        result.ShouldExitWith(ExitCodes.Normal);
        return Assert.Single(result.Output, line => line.StartsWith("result "));
    }

    /// <summary>Runs a recording made from the launcher, as ./run.sh --fast --seed 1 --input FILE does, and gives the client's log.</summary>
    public static string RunFromLauncher(string recording, int frames)
    {
        using var program = new RealProgram();
        program
            .Run("--headless", "--fast", "--strict", "--seed", "1", "--frames", $"{frames}", "--input", recording)
            .ShouldExitWith(ExitCodes.Normal);
        return string.Concat(
            Directory.GetFiles(program.DataFolder, "*.log", SearchOption.AllDirectories).Select(File.ReadAllText)
        );
    }

    /// <summary>
    /// Wants the recording to replay to its result; a win of the first level must also stand a player who is late
    /// with every gesture, since a first level forgives.
    /// </summary>
    public static void ShouldEndIn(string recording, string game, int level, bool won)
    {
        Assert.Equal(Result(game, level, won), Run(recording, game, level));
        if (won && level == FirstLevel)
            ShouldWinWhenLate(recording, game);
    }

    /// <summary>Replays the first level's winning recording with each gesture moved later, kept as GAME-1-late.input.</summary>
    public static void ShouldWinWhenLate(string recording, string game)
    {
        var lines = InputScript.Parse(File.ReadLines(recording));
        var late = LateGestures.Shift(lines, new Random(LateSeed));
        string path = Recording.Save(
            $"{game}-{FirstLevel}-late",
            $"{game} level {FirstLevel}, each gesture up to {LateGestures.MostFrames} frames late (seed {LateSeed})",
            late
        );
        Assert.True(
            Run(path, game, FirstLevel) == Result(game, FirstLevel, won: true),
            $"{game} level {FirstLevel} is lost when each gesture of its winning recording comes up to {LateGestures.MostFrames} frames late: replay {path}"
        );
    }

    private static string Result(string game, int level, bool won) => $"result {game} {level} {(won ? "win" : "loss")}";
}
