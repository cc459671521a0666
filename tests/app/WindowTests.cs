using System.Buffers.Binary;

namespace Krin.App.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly RealProgram program = new();

    public void Dispose() => program.Dispose();

    [Fact]
    public void No_display_gives_one_plain_line() =>
        Assert.Contains(
            "--headless",
            Assert.Single(program.Run("--frames", "1").ShouldExitWith(ExitCodes.CannotStart).Errors)
        );

    [Fact]
    public void The_window_opens_and_its_last_frame_is_saved()
    {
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
}
