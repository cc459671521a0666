/*
 * Checks that a write replaces a file whole or leaves it as it was, and that drafts left by dead
 * writers are cleared away. The tests plant files under the name a draft takes, built from the
 * path, the process and the thread, then call the writer or the cleanup and compare what is left
 * in the folder. The last test goes through a restart of the engine, where the preferences do the
 * cleanup themselves.
 */
namespace Krin.Engine.Tests;

public sealed class AtomicFileTests : EngineTest
{
    /// <summary>No process runs under this number: the highest a process can have is far below it.</summary>
    private const int GoneProcess = 99_999_999;

    private string Kept => Path.Combine(Application.PersistentFolder, "kept.json");

    /// <summary>
    /// Lists files and no folders, so the folder.json directory made below doesn't show up in the
    /// comparison.
    /// </summary>
    private string[] Beside(string path) =>
        [.. Directory.GetFiles(Path.GetDirectoryName(path)!).Select(file => Path.GetFileName(file)).Order()];

    private static string DraftOf(string path, int process, int thread) => $"{path}.{process}-{thread}.new";

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_and_no_draft()
    {
        AtomicFile.Write(Kept, "old");
        // The draft leads to a device that is always full, as a disk at its end would be.
        File.CreateSymbolicLink(DraftOf(Kept, Environment.ProcessId, Environment.CurrentManagedThreadId), "/dev/full");

        // The planted link bears the name this very process and thread will use, so the write runs
        // into it. 28 is ENOSPC, which tells a full disk from any other failure.
        var full = Assert.ThrowsAny<IOException>(() => AtomicFile.Write(Kept, new string('x', 100_000)));
        Assert.Equal(28, full.HResult);
        Assert.Equal("old", File.ReadAllText(Kept));
        Assert.Equal(["kept.json"], Beside(Kept));

        string folder = Path.Combine(Application.PersistentFolder, "folder.json");
        Directory.CreateDirectory(folder);
        // A file can't take the place of a folder, so this write fails by another road and must
        // clear its draft too.
        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(folder, "new"));
        Assert.Equal(["kept.json"], Beside(Kept));
    }

    [Fact]
    public void Drafts_that_a_kill_left_are_removed_and_those_of_a_running_writer_spared()
    {
        AtomicFile.Write(Kept, "kept");
        // A draft under this process's own number counts as left behind, although the process
        // still runs.
        string[] left = [DraftOf(Kept, GoneProcess, 1), DraftOf(Kept, Environment.ProcessId, 7)];
        // Pid 1 runs for as long as the machine does; the others are no drafts of this file.
        string[] spared = [DraftOf(Kept, 1, 3), Kept + ".damaged", Kept + ".x-1.new", Kept + "er.1-1.new"];
        foreach (string file in left.Concat(spared))
            File.WriteAllText(file, "{\"cut sh");

        Assert.Equal(2, AtomicFile.RemoveLeftDrafts(Kept));

        Assert.Equal([.. spared.Append(Kept).Select(file => Path.GetFileName(file)).Order()], Beside(Kept));
        Assert.Equal("kept", File.ReadAllText(Kept));
        Assert.Equal(0, AtomicFile.RemoveLeftDrafts(Path.Combine(Folder, "nowhere", "file.json")));
    }

    [Fact]
    public void The_preferences_remove_the_draft_that_a_kill_inside_their_save_left()
    {
        string file = Path.Combine(Application.PersistentFolder, "preferences.json");
        Preferences.SetInt("level", 4);
        Preferences.Save();
        // The draft is cut short and holds another level, so reading 4 after the restart shows
        // that the saved file was used.
        File.WriteAllText(DraftOf(file, GoneProcess, 1), "{\"level\": \"int:9");

        Restart();

        Assert.Equal(4, Preferences.GetInt("level"));
        Assert.Equal(["preferences.json"], Beside(file).Where(name => name.StartsWith("preferences")));
    }
}
