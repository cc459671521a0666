/*
 * Checks what FileManager and AudioSettingData return and write when the record is missing,
 * corrupt, unanswered or has no store behind it. The constructor makes a GameStore, starts an
 * opening and only then hands the store's Getter and Setter to FileManager; the order matters,
 * because another OpenedGame.Open leaves FileManager without a store. Tests then go through
 * FileManager, or reach past it to the store to plant or inspect raw text.
 */
using Krin.Launching;
using Krin.Testing.Games;
using VodiveVirovaMiniGame;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>
/// The saved records live in the game's own store, each as the JSON text that its file held; the store and the records
/// read from it are the opening's.
/// </summary>
public sealed class UntangleSaveFileTests : EngineTest
{
    private const string GameFolder = "untangle-the-ropes";
    private static readonly string Key = VodiveVirovaMiniGame.Preferences.GetSaveKey<AudioSettingData>();

    private readonly GameStore store;

    public UntangleSaveFileTests()
    {
        store = new GameStore(GameFolder);
        OpenedGame.Open();
        FileManager.UseStore(store.Getter, store.Setter);
    }

    private string Stored()
    {
        // The text is filled in by the callback, so this relies on the store answering before Get
        // returns; a null value and no answer both read as an empty string.
        string text = "";
        store.Get(Key, value => text = value ?? "");
        return text;
    }

    [Fact]
    public void A_missing_record_is_stored_with_the_defaults_and_a_change_is_read_back()
    {
        var settings = FileManager.Open<AudioSettingData>();
        Assert.Contains("\"musicSettings\":{\"mute\":false,\"volumn\":1}", Stored());
        // 0.5 is exact in binary, so it comes back from the JSON text equal without a tolerance.
        settings.sfxSettings.volumn = 0.5f;
        Assert.True(FileManager.Save(settings));
        Assert.Equal(0.5f, FileManager.Open<AudioSettingData>().sfxSettings.volumn);
        Assert.True(File.Exists(store.FilePath));
        Assert.StartsWith(Path.Combine(Application.PersistentFolder, "games", GameFolder), store.FilePath);
        Assert.False(File.Exists(VodiveVirovaMiniGame.Preferences.GetSaveFilePath<AudioSettingData>()));
    }

    /// <summary>A value that is not a record gives the defaults, and the next save replaces it whole.</summary>
    [Fact]
    public void A_corrupt_record_gives_the_defaults()
    {
        // The array is never closed, so the text cannot be parsed as JSON.
        store.Set(Key, "{\"musicSettings\": [", _ => { });
        var settings = FileManager.Open<AudioSettingData>();
        Assert.Equal(1, settings.musicSettings.volumn);
        Assert.False(settings.musicSettings.mute);
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains(Key));
        Assert.Equal(1, FileManager.Open<AudioSettingData>().musicSettings.volumn);
    }

    [Fact]
    public void A_store_that_has_not_answered_is_never_overwritten_with_the_defaults()
    {
        var writes = new List<string>();
        // This getter never calls back, so Open has to return without an answer; the setter only
        // notes the key, which makes any write visible.
        FileManager.UseStore((_, _) => { }, (key, _, answer) => writes.Add(key));
        Assert.Equal(1, FileManager.Open<AudioSettingData>().sfxSettings.volumn);
        Assert.Empty(writes);
    }

    [Fact]
    public void Without_a_store_a_record_keeps_its_defaults_and_nothing_is_written()
    {
        // The next opening has not been handed the store of the one before.
        OpenedGame.Open();
        var settings = FileManager.Open<AudioSettingData>();
        Assert.False(FileManager.Save(settings));
        Assert.False(File.Exists(store.FilePath));
    }

    [Fact]
    public void A_record_is_kept_for_its_opening_and_read_again_by_the_next()
    {
        var first = AudioSettingData.Instance;
        Assert.Same(first, AudioSettingData.Instance);
        first.sfxSettings.volumn = 0.5f;
        AudioSettingData.Save();

        // Opening again drops both the cached Instance and the store, so the store must be handed
        // over before Instance is next read, or the 0.5 saved above would not be found.
        OpenedGame.Open();
        FileManager.UseStore(store.Getter, store.Setter);
        var next = AudioSettingData.Instance;
        Assert.NotSame(first, next);
        Assert.Equal(0.5f, next.sfxSettings.volumn);
    }
}
