/*
 * Checks the program's dealings with a display: none at all, a working one, and one that
 * disappears during the run. The results are read from the exit code, the error line, the saved
 * picture and the log files.
 */
using System.Buffers.Binary;
using System.Text.RegularExpressions;

namespace Krin.App.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly RealProgram program = new();

    public void Dispose() => program.Dispose();

    /// <summary>
    /// Plain Run gives the program no display, and the single error line must point the user to
    /// --headless.
    /// </summary>
    [Fact]
    public void No_display_gives_one_plain_line() =>
        Assert.Contains(
            "--headless",
            Assert.Single(program.Run("--frames", "1").ShouldExitWith(ExitCodes.CannotStart).Errors)
        );

    [Fact]
    public void The_window_opens_and_its_last_frame_is_saved()
    {
        // A PNG starts with 8 bytes of signature, 4 of chunk length and 4 of chunk type; width and
        // height follow at byte 16 as big-endian integers.
        const int SizeInPngHeader = 16;
        string path = Path.Combine(program.Folder.Path, "shot.png");
        program
            .RunInWindow("--fast", "--strict", "--frames", "3", "--screenshot", path)
            .ShouldExitWith(ExitCodes.Normal);

        var size = File.ReadAllBytes(path).AsSpan(SizeInPngHeader);
        Assert.Equal(
            (720, 1280),
            (BinaryPrimitives.ReadInt32BigEndian(size), BinaryPrimitives.ReadInt32BigEndian(size[4..]))
        );
    }

    [Fact]
    public void A_display_that_goes_away_ends_the_run_with_the_reason()
    {
        using var run = program.StartInWindow("--scripts", program.Scripts("function Update() print 'frame' end"));
        // Waiting for a frame makes sure that the display is lost under a running window and not
        // during start-up.
        run.WaitForLine("frame");
        program.Display.End();

        var said = Assert.Single(run.WaitForExit().ShouldExitWith(ExitCodes.CannotStart).Errors);
        Assert.Contains("display", said);
        Assert.Contains(
            said,
            string.Concat(
                Directory.GetFiles(program.DataFolder, "*.log", SearchOption.AllDirectories).Select(File.ReadAllText)
            )
        );
    }

    [Fact]
    public void The_window_logs_its_frame_rate_every_few_seconds()
    {
        // A fast run takes each frame as a sixtieth of a second, so the meter reads sixty, give or take the frame
        // that ends each of its half-second periods.
        program.RunInWindow("--fast", "--frames", "660").ShouldExitWith(ExitCodes.Normal);

        var rates = Directory
            .GetFiles(program.DataFolder, "*.log", SearchOption.AllDirectories)
            .SelectMany(File.ReadLines)
            .Select(line => Regex.Match(line, @"Frames a second .*: (\d+) on average, (\d+) at the lowest, (\d+) at"))
            .Where(match => match.Success)
            .ToList();
        // 660 frames of a sixtieth each make 11 s, in which the rate is logged twice.
        Assert.Equal(2, rates.Count);
        // Group 0 is the whole match, so it is skipped. One frame more or less in a half-second
        // period of 30 gives 62 or 58.
        Assert.All(
            rates.SelectMany(match => match.Groups.Values.Skip(1)),
            rate => Assert.InRange(int.Parse(rate.Value), 58, 62)
        );
    }
}
