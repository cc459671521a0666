using Krin.Launching;
using VodiveVirovaMiniGame;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>The saved records live in the game's own store, each as the JSON text that its file held.</summary>
public sealed class UntangleSaveFileTests : EngineTest
{
    private const string GameFolder = "untangle-the-ropes";
    private static readonly string Key = VodiveVirovaMiniGame.Preferences.GetSaveKey<AudioSettingData>();

    private readonly GameStore store;

    public UntangleSaveFileTests()
    {
        store = new GameStore(GameFolder);
        FileManager.UseStore(store.Getter, store.Setter);
    }

    public override void Dispose()
    {
        FileManager.ForgetStore();
        base.Dispose();
    }

    private string Stored()
    {
        string text = "";
        store.Get(Key, value => text = value ?? "");
        return text;
    }

    [Fact]
    public void A_missing_record_is_stored_with_the_defaults_and_a_change_is_read_back()
    {
        var settings = FileManager.Open<AudioSettingData>();
        Assert.Contains("\"musicSettings\":{\"mute\":false,\"volumn\":1}", Stored());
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
        FileManager.UseStore((_, _) => { }, (key, _, answer) => writes.Add(key));
        Assert.Equal(1, FileManager.Open<AudioSettingData>().sfxSettings.volumn);
        Assert.Empty(writes);
    }

    [Fact]
    public void Without_a_store_a_record_keeps_its_defaults_and_nothing_is_written()
    {
        FileManager.ForgetStore();
        var settings = FileManager.Open<AudioSettingData>();
        Assert.False(FileManager.Save(settings));
        Assert.False(File.Exists(store.FilePath));
    }
}
