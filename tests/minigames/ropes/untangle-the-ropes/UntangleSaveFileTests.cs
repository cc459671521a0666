using VodiveVirovaMiniGame;

namespace Krin.MiniGames.Ropes.Tests;

public sealed class UntangleSaveFileTests : EngineTest
{
    private static string SettingsFile => VodiveVirovaMiniGame.Preferences.GetSaveFilePath<AudioSettingData>();

    [Fact]
    public void A_missing_settings_file_is_made_with_the_defaults_and_a_change_is_read_back()
    {
        var settings = FileManager.Open<AudioSettingData>();
        Assert.True(File.Exists(SettingsFile));
        Assert.EndsWith("(AudioSettingData).tessk", SettingsFile);
        settings.sfxSettings.volumn = 0.5f;
        Assert.True(FileManager.Save(settings));
        Assert.Equal(0.5f, FileManager.Open<AudioSettingData>().sfxSettings.volumn);
    }

    /// <summary>A file that is not a record gives the defaults, and the next save replaces it whole.</summary>
    [Fact]
    public void A_corrupt_settings_file_gives_the_defaults()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsFile)!);
        File.WriteAllText(SettingsFile, "{\"musicSettings\": [");
        var settings = FileManager.Open<AudioSettingData>();
        Assert.Equal(1, settings.musicSettings.volumn);
        Assert.False(settings.musicSettings.mute);
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains(SettingsFile));
        Assert.Equal(1, FileManager.Open<AudioSettingData>().musicSettings.volumn);
    }
}
