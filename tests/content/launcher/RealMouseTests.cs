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
    private const float LogSeconds = 60;

    [Fact]
    public void RealMouseEventsPickTheGameWinItAndGoBack()
    {
        var way = LearnTheWay();
        using var program = new RealProgram();
        using var run = program.StartInWindow("--seed", "1");
        var window = new ProgramWindow(program.Display);

        AwaitLog(program, "The launcher shows its games.", 1);
        window.Play(way.ToLevel);
        AwaitLog(program, "The launcher opens fence-the-wolves level 1.", 1);
        AwaitLog(program, "fence-the-wolves is ready.", 1);
        window.Play(way.OnTheBoard);
        AwaitLog(program, "fence-the-wolves level 1 ends in a win.", 1);
        AwaitLog(program, "The launcher shows the result.", 1);
        window.Play(way.Back);
        AwaitLog(program, "fence-the-wolves is closed.", 1);
        AwaitLog(program, "The launcher shows its games.", 2);
    }

    /// <summary>Plays the way here, as a person would, and splits the recording where the program takes its time.</summary>
    private (InputLine[] ToLevel, InputLine[] OnTheBoard, InputLine[] Back) LearnTheWay()
    {
        var launcher = new LauncherPlayer(this);
        StartProgram();
        launcher.Open(Title, 1);
        int atLevel = Pointer.Lines.Count;
        StepUntil(() => Seat.HasStarted);
        new FencePlayer(Pointer).Win();
        int atResult = Pointer.Lines.Count;
        Assert.True(AwaitVerdict().Won);
        StepUntil(() => launcher.Shows("result"));
        launcher.Tap("toMenu");
        var lines = Pointer.Lines.ToArray();
        return (lines[..atLevel], lines[atLevel..atResult], lines[atResult..]);
    }

    private static void AwaitLog(RealProgram program, string line, int times)
    {
        var watch = Stopwatch.StartNew();
        while (CountInLog(program, line) < times)
        {
            Assert.True(
                watch.Elapsed.TotalSeconds < LogSeconds,
                $"The program's log never said '{line}' {times} time(s)."
            );
            Thread.Sleep(100);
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
