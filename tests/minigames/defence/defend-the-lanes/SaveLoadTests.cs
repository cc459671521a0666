/*
 * Runs SaveLoadUtil against real files in a temporary folder. Saves are checked both as raw text
 * and through the loader, and a failure has to come back as false, not as an exception.
 */
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

/// <summary>The JSON store gives back what it kept, and answers false for a missing or broken file.</summary>
public sealed class SaveLoadTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts with an empty folder, which
    /// Dispose then removes.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("lanes-save").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_record_comes_back_as_it_was_kept_with_its_members_by_name()
    {
        string path = Path.Join(folder, "player.json");
        Assert.True(SaveLoadUtil<PlayerData>.SaveDataToLocal(path, new PlayerData(7, true)));

        // Pins the member's name and the compact form, with no space after the colon.
        Assert.Contains("\"energy\":7", File.ReadAllText(path));
        Assert.True(SaveLoadUtil<PlayerData>.LoadDataFromLocal(path, out var back));
        Assert.Equal(new PlayerData(7, true), back);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    public void A_missing_or_broken_file_answers_false_with_the_default(string? text)
    {
        // With null no file is written, so the existence check answers false too; the broken file
        // exists but still does not load.
        string path = Path.Join(folder, "player.json");
        if (text is not null)
            File.WriteAllText(path, text);

        Assert.Equal(text is not null, SaveLoadUtil<PlayerData>.CheckSaveFileExist(path));
        Assert.False(SaveLoadUtil<PlayerData>.LoadDataFromLocal(path, out var back));
        Assert.Equal(default, back);
    }

    [Fact]
    public void A_file_that_cannot_be_written_answers_false()
    {
        // The parent folder is never made, so the write itself has to fail.
        string path = Path.Join(folder, "no such folder", "player.json");
        Assert.False(SaveLoadUtil<PlayerData>.SaveDataToLocal(path, new PlayerData(1)));
    }
}
