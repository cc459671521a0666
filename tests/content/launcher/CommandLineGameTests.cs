/*
 * Runs the launcher program with a game and level named on its command line and checks its exit
 * code and the exact lines it prints, with a fresh RealProgram for each test case.
 */
namespace Krin.Content.Launcher.Tests;

public sealed class CommandLineGameTests : IDisposable
{
    private readonly RealProgram program = new();

    public void Dispose() => program.Dispose();

    /// <summary>
    /// Levels 0 and 11 lie just outside the valid range at either end.
    /// </summary>
    [Theory]
    [InlineData("no-such-game", "1", "fence-the-wolves")]
    [InlineData("fence-the-wolves", "11", "1 to 10")]
    [InlineData("fence-the-wolves", "0", "1 to 10")]
    public void AnUnknownGameOrLevelGivesOneLineNamingTheValidOnes(string game, string level, string named) =>
        Assert.Contains(
            named,
            Assert.Single(
                program
                    .Run("--headless", "--fast", "--game", game, "--level", level)
                    .ShouldExitWith(ExitCodes.BadUsage)
                    .Errors
            )
        );

    [Fact]
    public void ANamedGameSaysThatItPlaysOnceItsLevelStands()
    {
        // An empty recording feeds no input, so the 30 frames bring no result line and the output
        // is the one line alone.
        var recording = program.Folder.Write("nothing.input", "");
        var result = program.Run(
            "--headless",
            "--fast",
            "--game",
            "fence-the-wolves",
            "--level",
            "3",
            "--frames",
            "30",
            "--input",
            recording
        );
        Assert.Equal(["playing fence-the-wolves 3"], result.ShouldExitWith(ExitCodes.Normal).Output);
    }
}
