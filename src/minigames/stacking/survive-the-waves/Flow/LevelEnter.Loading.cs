using System.Text.Json;

namespace LiveMoreLevel;

// Loading: the five files, strictly one after another.
public sealed partial class LevelEnter
{
    public readonly Dictionary<int, LevelData> allLevelConfigs = [];
    public readonly Dictionary<int, EnemyData> allEnemyConfigs = [];
    public readonly Dictionary<int, PlayerData> allPlayerConfigs = [];
    public readonly Dictionary<string, WaveData> allWaveConfigs = [];
    public readonly Dictionary<int, SkillData> allSkillConfigs = [];

    /// <summary>The most enemies of one kind that a wave may ask for.</summary>
    public const int MostOfAKind = 1000;

    private HostLoader? _load;
    private Action? _loaded;

    /// <summary>
    /// One file of the chain: the line logged as it is asked for, where it is, and what reading it does. A read gives
    /// why the level cannot go on, or nothing when it can.
    /// </summary>
    private sealed record ConfigStep(string Log, string Path, string Failure, Func<string, string?> Read);

    public void SetLoadHandle(HostLoader loader) => _load = loader;

    /// <summary>Starts loading the level; <paramref name="callback"/> runs once the last file has been read.</summary>
    public void Init(int levelId, Action callback)
    {
        (_levelID, _loaded) = (levelId, callback);
        Request(0);
    }

    private ConfigStep[] Steps =>
        [
            new("LoadLevelConfig", ConfigFiles.LevelConfigPath, "Load Level Config Failed At Path", ReadLevels),
            new("LoadEnemyConfig", ConfigFiles.EnemyConfigPath, "Load Enemy Config Failed At Path", ReadEnemies),
            new("LoadPlayerCOnfig", ConfigFiles.PlayerConfigPath, "Load Player Config Failed At Path", ReadPlayers),
            new("LoadWaveConfig", ConfigFiles.WaveConfigPath, "Load Wave Config Failed At Path", ReadWaves),
            new("LoadSkillConfig", ConfigFiles.SkillConfigPath, "Load Skill Config Failed At Path", ReadSkills),
        ];

    private string? ReadLevels(string text)
    {
        ConfigFiles.Fill(
            allLevelConfigs,
            ConfigFiles.Read<LevelDataRoot>(text).levelConfig,
            r => ConfigText.Int(r.level)
        );
        if (!allLevelConfigs.TryGetValue(_levelID, out _levelData))
            return $"the level file has no row for level {_levelID}";
        GetAllowSkill(_levelData);
        return null;
    }

    private string? ReadEnemies(string text)
    {
        ConfigFiles.Fill(allEnemyConfigs, ConfigFiles.Read<EnemyDataRoot>(text).enemyConfig, r => ConfigText.Int(r.ID));
        return null;
    }

    private string? ReadPlayers(string text)
    {
        ConfigFiles.Fill(
            allPlayerConfigs,
            ConfigFiles.Read<PlayerDataRoot>(text).playerConfig,
            r => ConfigText.Int(r.ID)
        );
        return allPlayerConfigs.TryGetValue(ConfigText.Int(_levelData!.playerID), out _playerData)
            ? null
            : $"the player file has no row {_levelData.playerID}";
    }

    private string? ReadWaves(string text)
    {
        ConfigFiles.Fill(allWaveConfigs, ConfigFiles.Read<WaveDataRoot>(text).waveConfig, r => r.waveID);
        BuildWaves();
        if (_maxWave > _waves.Count)
            return $"level {_levelID} counts {_maxWave} waves and names {_waves.Count}";
        return _waves.SelectMany(GroupCounts).Any(count => count > MostOfAKind)
            ? $"a wave of level {_levelID} asks for more than {MostOfAKind} enemies of a kind"
            : null;
    }

    /// <summary>The counts of a wave's well-formed groups "id,count"; a malformed one is the wave's own affair.</summary>
    private static IEnumerable<int> GroupCounts(string waveList) =>
        waveList
            .Split('|')
            .Select(group => group.Split(','))
            .Select(parts =>
                parts.Length == 2
                && int.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out int count)
                    ? count
                    : 0
            );

    private string? ReadSkills(string text)
    {
        ConfigFiles.Fill(allSkillConfigs, ConfigFiles.Read<SkillDataRoot>(text).skillConfig, r => r.Id);
        return null;
    }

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
    }

    /// <summary>
    /// Asks for one file and reads it, then the next, and starts the level after the last. A file that does not
    /// come, or that cannot be read, stops the chain: the later files are not asked for, and the try ends as a loss
    /// that says why rather than loading for ever.
    /// </summary>
    private void Request(int index)
    {
        var steps = Steps;
        if (index == steps.Length)
        {
            _loaded?.Invoke();
            StartGame();
            return;
        }
        var step = steps[index];
        Log.Info(step.Log);
        _load?.Invoke(step.Path, asset => Read(step, asset, index));
    }

    private void Read(ConfigStep step, EngineObject? asset, int index)
    {
        if (!IsAlive)
            return;
        if (asset is not TextAsset text)
        {
            Log.Error(step.Failure + step.Path);
            Stop($"there is no file at '{step.Path}'");
            return;
        }
        string? failure;
        try
        {
            failure = step.Read(text.Text);
        }
        catch (Exception exception)
            when (exception is FormatException or ArgumentException or JsonException or OverflowException)
        {
            failure = $"'{step.Path}' cannot be read: {exception.Message}";
        }
        if (failure is null)
            Request(index + 1);
        else
            Stop(failure);
    }

    private void Stop(string reason)
    {
        _load = null;
        context?.GiveUp(reason);
    }
}
