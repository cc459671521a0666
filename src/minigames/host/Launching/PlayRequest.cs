namespace Krin.Launching;

/// <summary>The game that the command line named, and the lines by which a run reports on it.</summary>
// The lines "playing" and "result" are the command line's own output, which scripts and tests read.
#pragma warning disable RS0030
public static class PlayRequest
{
    public static string? Game => Play.Instance.RequestedGame;
    public static int Level => Play.Instance.RequestedLevel;

    /// <summary>Whether the run ends soon after the named game's result, or the person plays on from its panel.</summary>
    public static bool EndsAtResult => Play.Instance.EndsAtResult;

    /// <summary>The requested card, or null with the run ended as bad usage and a line that says why.</summary>
    public static GameCard? Check(GameCatalog catalog)
    {
        if (Game is not { } folder)
            return null;
        if (catalog.Objection(folder, Level) is { } problem)
        {
            Console.Error.WriteLine(problem);
            Application.Quit(ExitCodes.BadUsage);
            return null;
        }
        return catalog.Find(folder);
    }

    /// <summary>Play of the seat's game begins: input replays and the seat's frames of play count from here.</summary>
    public static void Started(GameSeat seat)
    {
        Console.WriteLine($"playing {seat.Card?.Folder} {seat.Level}");
        seat.Frames?.Begin();
    }

    /// <summary>Says on the run's output that progress was not kept, and what to do, since the log may be on that disk too.</summary>
    public static void ProgressNotKept(string problem, string folder) =>
        Console.Error.WriteLine(
            $"Progress could not be kept: {problem} ('{Path.GetFullPath(folder)}'). {WriteFailure.Advice(problem)}"
        );

    public static void Ended(GameCard card, int level, bool won) =>
        Console.WriteLine($"result {card.Folder} {level} {(won ? "win" : "loss")}");
}
#pragma warning restore RS0030
