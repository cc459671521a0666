using LiveMoreLevel;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>A wave file that reads but asks for enemies past all reason is refused as a loss that says why.</summary>
public sealed class DamagedConfigTests : WavesGame
{
    protected override EngineObject? Asset(string path) =>
        path == ConfigFiles.WaveConfigPath ? new TextAsset(Crowded()) : base.Asset(path);

    /// <summary>Every wave of the file asks for five million of the first enemy.</summary>
    private string Crowded()
    {
        var enemy = ConfigFiles.Read<EnemyDataRoot>(((TextAsset)base.Asset(ConfigFiles.EnemyConfigPath)!).Text);
        var waves = ConfigFiles.Read<WaveDataRoot>(((TextAsset)base.Asset(ConfigFiles.WaveConfigPath)!).Text);
        foreach (var wave in waves.waveConfig)
            wave.enemyList = $"{enemy.enemyConfig[0].ID},5000000";
        return ConfigFiles.Write(waves);
    }

    [Fact]
    public void A_wave_of_millions_is_refused_before_the_level_starts()
    {
        Begin(5);
        Step(2);
        Assert.Equal(false, Verdict);
        Assert.Contains(
            Logged,
            entry =>
                entry.Message.StartsWith(
                    "GameEnter cannot play level 5: a wave of level 5 asks for more than",
                    StringComparison.Ordinal
                )
        );
    }
}
