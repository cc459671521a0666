/*
 * Starts the real program with bad arguments, unusable files or a folder it cannot write in, and
 * checks the exit code together with what it prints. Faults in the arguments, including a
 * recording that cannot be replayed, must end with BadUsage, and a package or data folder that
 * stops the start with CannotStart. Nearly every case also demands exactly one line of errors, so
 * a stack trace or a second message fails it.
 */
namespace Krin.App.Tests;

public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so no case sees the files or data folder of
    /// another.
    /// </summary>
    private readonly RealProgram program = new();

    public void Dispose() => program.Dispose();

    [Fact]
    public void Help_lists_the_options()
    {
        // The lines are joined so that an option is found on whichever line it stands.
        string help = string.Join('\n', program.Run("--help").ShouldExitWith(ExitCodes.Normal).Output);
        Assert.Contains("--screenshot", help);
        Assert.Contains("--game", help);
    }

    /// <summary>
    /// The second value is a part of the error that shows the cause was named: "--level 2" alone
    /// must be answered by mentioning "--game", which it lacks. Arguments are split at spaces, so
    /// no single argument here can contain one.
    /// </summary>
    [Theory]
    [InlineData("--nonsense", "--nonsense")]
    [InlineData("--frames many", "--frames: 'many' is no whole number")]
    [InlineData("--game x --level two", "--level: 'two' is no whole number")]
    [InlineData("--seed 1.5", "--seed: '1.5' is no whole number")]
    [InlineData("--level 2", "--game")]
    [InlineData("--headless --screenshot a.png", "window")]
    [InlineData("--scripts no-such-folder", "no-such-folder")]
    [InlineData("--input no-such-file", "no-such-file")]
    public void Bad_usage_gives_one_plain_line(string arguments, string named) =>
        Assert.Contains(
            named,
            Assert.Single(program.Run(arguments.Split(' ')).ShouldExitWith(ExitCodes.BadUsage).Errors)
        );

    /// <summary>An endless line is refused before it fills the memory, and a line that reads as another is refused.</summary>
    [Theory]
    [InlineData("/dev/zero", "line 1 is longer")]
    [InlineData("1 down 1,5 2,5", "line 2 ")]
    [InlineData("1 key Escape,Enter", "line 2 ")]
    public void A_recording_that_cannot_be_replayed_gives_one_plain_line(string recording, string named)
    {
        string file = recording.StartsWith('/') ? recording : program.Folder.Write("play.input", $"# one\n{recording}");
        string error = Assert.Single(
            program.Run("--headless", "--input", file).ShouldExitWith(ExitCodes.BadUsage).Errors
        );
        Assert.Contains(named, error);
    }

    /// <summary>A recording of hundreds of megabytes ran the program out of memory while it was parsed.</summary>
    [Fact]
    public void A_recording_past_the_largest_size_is_refused_with_its_size()
    {
        string file = program.Folder.Write("huge.input", "");
        // Setting the length gives the file its size without writing 300 MB of content. The block
        // closes it before the program opens it. The shift by 20 counts in units of 1,048,576
        // bytes, the same that the expected message calls MB.
        using (var huge = File.OpenWrite(file))
            huge.SetLength(300L << 20);

        string error = Assert.Single(
            program.Run("--headless", "--input", file).ShouldExitWith(ExitCodes.BadUsage).Errors
        );
        Assert.Contains("--input: the file holds 300 MB, more than the 16 MB that a recording may hold.", error);
    }

    /// <summary>
    /// A well-formed option with an unknown value counts as bad usage, not as a failed start.
    /// </summary>
    [Fact]
    public void An_unknown_game_gives_one_plain_line_and_bad_usage() =>
        Assert.Contains(
            "'no-such-game'",
            Assert.Single(
                program.Run("--headless", "--fast", "--game", "no-such-game").ShouldExitWith(ExitCodes.BadUsage).Errors
            )
        );

    [Fact]
    public void A_damaged_package_gives_one_plain_line()
    {
        // The package folder holds this one file, whose text is no bundle. The option itself is
        // valid, so the exit code is CannotStart.
        string package = Path.GetDirectoryName(
            program.Folder.Write($"package/{BuiltInResources.BundleName}", "not a bundle")
        )!;
        Assert.Single(program.Run("--headless", "--package", package).ShouldExitWith(ExitCodes.CannotStart).Errors);
    }

    /// <summary>A script bundle that no server can give again ends the start, where it would wait for ever.</summary>
    [Theory]
    [InlineData("missing", "could not be read")]
    [InlineData("dangling", "could not be read")]
    [InlineData("linked to itself", "could not be read")]
    [InlineData("damaged", "damaged")]
    public void A_script_bundle_that_cannot_be_loaded_ends_the_start_with_its_name_and_why(string fault, string why)
    {
        // Works on a full copy of the repository's package, so that breaking a file leaves the
        // real one alone and the script bundle is the only thing wrong.
        string package = program.Folder.Sub("package");
        foreach (string file in Directory.GetFiles(Repository.Package, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Join(package, Path.GetRelativePath(Repository.Package, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        string scripts = Path.Join(package, "AssetBundles/Android/luascript.zip");
        // Read before the deletion, because the "damaged" case builds its file from these bytes.
        byte[] bytes = File.ReadAllBytes(scripts);
        // Deleted for every fault: "missing" needs no more, and a symbolic link cannot be created
        // where a file exists.
        File.Delete(scripts);
        // A dangling link and one that points to itself both exist as entries but cannot be
        // opened. The damaged file keeps its length and first half and has every bit of the second
        // half flipped: of 5 bytes, 2 stay and 3 are inverted.
        if (fault == "dangling")
            File.CreateSymbolicLink(scripts, "/nowhere/luascript.zip");
        else if (fault == "linked to itself")
            File.CreateSymbolicLink(scripts, "luascript.zip");
        else if (fault == "damaged")
            File.WriteAllBytes(
                scripts,
                [.. bytes[..(bytes.Length / 2)], .. bytes[(bytes.Length / 2)..].Select(b => (byte)~b)]
            );

        string error = Assert.Single(
            program.Run("--headless", "--package", package).ShouldExitWith(ExitCodes.CannotStart).Errors
        );
        // The message has to give the bundle's name, without the file's ending.
        Assert.Contains("'luascript'", error);
        Assert.Contains(why, error);
    }

    /// <summary>An empty data folder that nothing can be written in, as on a read-only disk, ends the start with why.</summary>
    [Fact]
    public void A_data_folder_that_cannot_be_written_ends_the_start_with_why()
    {
        // Declared outside the block, so that the checks run after the read-only guard is
        // disposed.
        ProcessResult result;
        using (new ReadOnlyFolder(program.DataFolder))
            result = program
                .Run("--headless", "--fast", "--game", "scrub-it-clean")
                .ShouldExitWith(ExitCodes.CannotStart);

        // Other error lines are allowed here; just one may begin this way.
        string error = Assert.Single(result.Errors, line => line.StartsWith("The start cannot go on"));
        Assert.Contains($"'{program.DataFolder}'", error);
        Assert.Contains("cannot be written to", error);
        // The start must stop before the program reports a game as playing.
        Assert.DoesNotContain(result.Output, line => line.StartsWith("playing"));
    }
}
