using System.Diagnostics;
using System.Globalization;
using Krin.MiniGames.Gridescape.Tests.FenceTheWolves;

namespace Krin.Content.Launcher.Tests;

/// <summary>
/// The program in a window on an X server of its own, worked with real mouse events: pick the game in the launcher,
/// win its first level, see the result panel and go back to the games. The way is learnt in this process first.
/// </summary>
public sealed class RealMouseTests : PlayTest
{
    private const string Title = "Fence the Wolves";
    private const string Game = "fence-the-wolves";
    private const string Group = "Grid escape";

    /// <summary>How long the program may take over one step on a machine that is busy with much else.</summary>
    private const float AnswerSeconds = 240;

    private const int LogPollMilliseconds = 100;

    /// <summary>What the fence game logs for every press that it hears.</summary>
    private const string Press = "click";

    [Fact]
    public void RealMouseEventsPickTheGameWinItAndGoBack()
    {
        var way = LearnTheWay();
        using var program = new RealProgram();
        using var run = program.StartInWindow("--seed", "1");

        AwaitLog(program, "The launcher shows its games.", 1);
        var window = new ProgramWindow(program.Display);
        // Each step waits until the program has answered the last: on a busy machine a frame can take longer than the
        // pause between two taps, and the second would come while the first is still unheard.
        window.Play(way.ToGroup);
        AwaitLog(program, $"The launcher shows the games of {Group}.", 1);
        window.Play(way.ToCard);
        AwaitLog(program, $"The launcher shows the levels of {Game}.", 1);
        window.Play(way.ToLevel);
        AwaitLog(program, $"The launcher opens {Game} level 1.", 1);
        AwaitLog(program, $"{Game} is ready.", 1);
        for (int tap = 0; tap < way.OnTheBoard.Count; tap++)
        {
            window.Play(way.OnTheBoard[tap]);
            AwaitLog(program, Press, tap + 1);
        }
        AwaitLog(program, $"{Game} level 1 ends in a win.", 1);
        AwaitLog(program, "The launcher shows the result.", 1);
        AwaitLog(program, "The result's buttons take presses.", 1);
        window.Play(way.Back);
        AwaitLog(program, $"{Game} is closed.", 1);
        AwaitLog(program, "The launcher shows its games.", 2);
    }

    /// <summary>Plays the way here, as a person would, and splits the recording where the program answers.</summary>
    private (
        InputLine[] ToGroup,
        InputLine[] ToCard,
        InputLine[] ToLevel,
        List<InputLine[]> OnTheBoard,
        InputLine[] Back
    ) LearnTheWay()
    {
        var launcher = new LauncherPlayer(this);
        StartProgram();
        launcher.ShowGroup(Group);
        int atGroup = Pointer.Lines.Count;
        launcher.ShowLevels(Title);
        int atLevels = Pointer.Lines.Count;
        Pointer.Tap(Pointer.PixelOf(launcher.LevelKey(1)));
        int atLevel = Pointer.Lines.Count;
        StepUntil(() => Seat.HasStarted);
        new FencePlayer(Pointer).Win();
        int atResult = Pointer.Lines.Count;
        Assert.True(AwaitVerdict().Won);
        StepUntil(() => launcher.Shows("result"));
        launcher.Tap("toMenu");
        var lines = Pointer.Lines.ToArray();
        return (
            lines[..atGroup],
            lines[atGroup..atLevels],
            lines[atLevels..atLevel],
            Taps(lines[atLevel..atResult]),
            lines[atResult..]
        );
    }

    /// <summary>The lines cut where each press begins.</summary>
    private static List<InputLine[]> Taps(InputLine[] lines)
    {
        var taps = new List<InputLine[]>();
        int start = 0;
        for (int i = 1; i <= lines.Length; i++)
        {
            if (i == lines.Length || lines[i].Action == InputAction.Down)
            {
                taps.Add(lines[start..i]);
                start = i;
            }
        }
        return taps;
    }

    private static void AwaitLog(RealProgram program, string line, int times)
    {
        var watch = Stopwatch.StartNew();
        while (CountInLog(program, line) < times)
        {
            Assert.True(
                watch.Elapsed.TotalSeconds < AnswerSeconds,
                $"The program's log never said '{line}' {times} time(s):\n{LogTail(program)}"
            );
            Thread.Sleep(LogPollMilliseconds);
        }
    }

    private static int CountInLog(RealProgram program, string line) =>
        Directory.Exists(program.DataFolder)
            ? Directory
                .GetFiles(program.DataFolder, "*.log", SearchOption.AllDirectories)
                .Sum(file => ReadShared(file).Split('\n').Count(logged => logged.Contains(line)))
            : 0;

    private static string LogTail(RealProgram program) =>
        string.Join(
            '\n',
            Directory
                .GetFiles(program.DataFolder, "*.log", SearchOption.AllDirectories)
                .SelectMany(file => ReadShared(file).Split('\n'))
                .Where(logged =>
                    logged.Contains("launcher", StringComparison.OrdinalIgnoreCase) || logged.Contains("click")
                )
                .TakeLast(15)
        );

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>The program's window, and recorded pointer lines turned into xdotool's real events at its scale.</summary>
    private sealed class ProgramWindow
    {
        private const float SecondsPerFrame = 1 / 60f;

        // A busy machine runs the program slower than the recording; each event gets frames of its own even so.
        private const int LeastFrames = 6;

        private readonly VirtualDisplay display;
        private readonly string id;

        public ProgramWindow(VirtualDisplay display)
        {
            this.display = display;
            id = display.Do("search", "--sync", "--onlyvisible", "--name", "^Krin$")[0];
        }

        /// <summary>One run of xdotool for the lines, paced as they were recorded.</summary>
        public void Play(IReadOnlyList<InputLine> lines)
        {
            // Measured each time: the window fits itself to the screen once it is open.
            var geometry = display
                .Do("getwindowgeometry", "--shell", id)
                .Select(line => line.Split('='))
                .ToDictionary(pair => pair[0], pair => float.Parse(pair[1], CultureInfo.InvariantCulture));
            var size = new Vector2(geometry["WIDTH"], geometry["HEIGHT"]);
            float scale = MathF.Min(size.X / Screen.Width, size.Y / Screen.Height);
            var origin = (size - new Vector2(Screen.Width, Screen.Height) * scale) / 2;
            var steps = new List<string>();
            for (int i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                var at = origin + line.Pixel * scale;
                steps.AddRange(["mousemove", "--window", id, $"{(int)at.X}", $"{(int)at.Y}"]);
                if (line.Action == InputAction.Down)
                    steps.AddRange(["mousedown", "1"]);
                else if (line.Action == InputAction.Up)
                    steps.AddRange(["mouseup", "1"]);
                int frames = i + 1 < lines.Count ? lines[i + 1].Frame - line.Frame : 1;
                steps.AddRange([
                    "sleep",
                    (Math.Max(frames, LeastFrames) * SecondsPerFrame).ToString("0.000", CultureInfo.InvariantCulture),
                ]);
            }
            display.Do([.. steps]);
        }
    }
}
