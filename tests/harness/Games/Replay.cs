namespace Krin.Testing.Games;

/// <summary>Runs a recording through the built program, as ./run.sh --fast --seed 1 --game G --level N --input FILE does.</summary>
public static class Replay
{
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

    public static void ShouldEndIn(string recording, string game, int level, bool won) =>
        Assert.Equal($"result {game} {level} {(won ? "win" : "loss")}", Run(recording, game, level));
}
