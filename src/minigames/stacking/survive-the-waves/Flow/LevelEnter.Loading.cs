namespace LiveMoreLevel;

// Loading: the five files, strictly one after another.
public sealed partial class LevelEnter
{
    public readonly Dictionary<int, LevelData> allLevelConfigs = [];
    public readonly Dictionary<int, EnemyData> allEnemyConfigs = [];
    public readonly Dictionary<int, PlayerData> allPlayerConfigs = [];
    public readonly Dictionary<string, WaveData> allWaveConfigs = [];
    public readonly Dictionary<int, SkillData> allSkillConfigs = [];

    private HostLoader? _load;
    private Action? _loaded;

    public void SetLoadHandle(HostLoader loader) => _load = loader;

    /// <summary>Starts loading the level; <paramref name="callback"/> runs once the last file has been read.</summary>
    public void Init(int levelId, Action callback)
    {
        (_levelID, _loaded) = (levelId, callback);
        LoadLevelConfig();
    }

    private void LoadLevelConfig() =>
        Request(
            "LoadLevelConfig",
            ConfigFiles.LevelConfigPath,
            "Load Level Config Failed At Path",
            text =>
            {
                ConfigFiles.Fill(
                    allLevelConfigs,
                    ConfigFiles.Read<LevelDataRoot>(text).levelConfig,
                    r => ConfigText.Int(r.level)
                );
                if (!allLevelConfigs.TryGetValue(_levelID, out _levelData))
                    return Stop($"the level file has no row for level {_levelID}");
                GetAllowSkill(_levelData);
                LoadEnemyConfig();
                return true;
            }
        );

    private void LoadEnemyConfig() =>
        Request(
            "LoadEnemyConfig",
            ConfigFiles.EnemyConfigPath,
            "Load Enemy Config Failed At Path",
            text =>
            {
                ConfigFiles.Fill(
                    allEnemyConfigs,
                    ConfigFiles.Read<EnemyDataRoot>(text).enemyConfig,
                    r => ConfigText.Int(r.ID)
                );
                LoadPlayerConfig();
                return true;
            }
        );

    private void LoadPlayerConfig() =>
        Request(
            "LoadPlayerCOnfig",
            ConfigFiles.PlayerConfigPath,
            "Load Player Config Failed At Path",
            text =>
            {
                ConfigFiles.Fill(
                    allPlayerConfigs,
                    ConfigFiles.Read<PlayerDataRoot>(text).playerConfig,
                    r => ConfigText.Int(r.ID)
                );
                if (!allPlayerConfigs.TryGetValue(ConfigText.Int(_levelData!.playerID), out _playerData))
                    return Stop($"the player file has no row {_levelData.playerID}");
                LoadWaveConfig();
                return true;
            }
        );

    private void LoadWaveConfig() =>
        Request(
            "LoadWaveConfig",
            ConfigFiles.WaveConfigPath,
            "Load Wave Config Failed At Path",
            text =>
            {
                ConfigFiles.Fill(allWaveConfigs, ConfigFiles.Read<WaveDataRoot>(text).waveConfig, r => r.waveID);
                BuildWaves();
                LoadSkillConfig();
                return true;
            }
        );

    private void LoadSkillConfig() =>
        Request(
            "LoadSkillConfig",
            ConfigFiles.SkillConfigPath,
            "Load Skill Config Failed At Path",
            text =>
            {
                ConfigFiles.Fill(allSkillConfigs, ConfigFiles.Read<SkillDataRoot>(text).skillConfig, r => r.Id);
                _loaded?.Invoke();
                StartGame();
                return true;
            }
        );

    /// <summary>The level's waves, in the order of play; an id that the wave file lacks is passed over.</summary>
    private void BuildWaves()
    {
        _waves.Clear();
        if (_levelData is null)
        {
            Log.Error("Missing Level Data");
            return;
        }
        _maxWave = ConfigText.Int(_levelData.waveCount);
        foreach (var id in ConfigText.Items(_levelData.waveConfig))
            if (allWaveConfigs.TryGetValue(id, out var wave))
                _waves.Add(wave.enemyList);
        if (_maxWave > _waves.Count)
            Stop($"level {_levelID} counts {_maxWave} waves and names {_waves.Count}");
    }

    /// <summary>
    /// Asks for one file and reads it. A file that does not come, or that cannot be read, stops the chain: the later
    /// files are not asked for, and the try ends as a loss that says why rather than loading for ever.
    /// </summary>
    private void Request(string step, string path, string failure, Func<string, bool> read)
    {
        Log.Info(step);
        if (_load is null)
            return;
        _load(
            path,
            asset =>
            {
                if (!IsAlive)
                    return;
                if (asset is not TextAsset text)
                {
                    Log.Error(failure + path);
                    Stop($"there is no file at '{path}'");
                    return;
                }
                try
                {
                    read(text.Text);
                }
                catch (Exception exception)
                    when (exception
                            is FormatException
                                or ArgumentException
                                or System.Text.Json.JsonException
                                or OverflowException
                    )
                {
                    Stop($"'{path}' cannot be read: {exception.Message}");
                }
            }
        );
    }

    private bool Stop(string reason)
    {
        _load = null;
        GameEnter.Instance.GiveUp(reason);
        return false;
    }
}
