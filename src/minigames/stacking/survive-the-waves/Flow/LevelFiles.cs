using System.Text.Json;

namespace LiveMoreLevel;

/// <summary>
/// The level's five files, read strictly one after another: the tables they fill, this level's row and player row,
/// and its waves in the order of play. A file that does not come, or that cannot be read, stops the chain.
/// </summary>
public sealed class LevelFiles
{
    /// <summary>The most enemies of one kind that a wave may ask for.</summary>
    public const int MostOfAKind = 1000;

    private readonly List<string> _waves = [];
    private int levelId;
    private HostLoader? load;
    private Func<bool> isAlive = () => false;
    private Action<LevelData> levelRead = _ => { };
    private Action done = () => { };
    private Action<string> stop = _ => { };

    /// <summary>
    /// One file of the chain: the line logged as it is asked for, where it is, and what reading it does. A read gives
    /// why the level cannot go on, or nothing when it can.
    /// </summary>
    private sealed record ConfigStep(string Log, string Path, string Failure, Func<string, string?> Read);

    public Dictionary<int, LevelData> Levels { get; } = [];
    public Dictionary<int, EnemyData> Enemies { get; } = [];
    public Dictionary<int, PlayerData> Players { get; } = [];
    public Dictionary<string, WaveData> Waves { get; } = [];
    public Dictionary<int, SkillData> Skills { get; } = [];

    public LevelData? LevelRow { get; private set; }
    public PlayerData? PlayerRow { get; private set; }

    /// <summary>The level's enemy lists, one a wave, in the order of play.</summary>
    public IReadOnlyList<string> WaveLists => _waves;

    public int WaveCount { get; private set; }

    /// <summary>Where the files come from; a stopped chain forgets it, so that nothing more is asked for.</summary>
    public void SetLoader(HostLoader loader) => load = loader;

    /// <summary>
    /// Asks for the files of the level. <paramref name="levelRead"/> takes its row as soon as it is read,
    /// <paramref name="done"/> runs after the last file, and <paramref name="stop"/> takes why the chain stopped.
    /// Answers that come after <paramref name="isAlive"/> turns false are dropped.
    /// </summary>
    public void Read(int level, Func<bool> isAlive, Action<LevelData> levelRead, Action done, Action<string> stop)
    {
        (levelId, this.isAlive, this.levelRead, this.done, this.stop) = (level, isAlive, levelRead, done, stop);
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
        ConfigFiles.Fill(Levels, ConfigFiles.Read<LevelDataRoot>(text).levelConfig, r => ConfigText.Int(r.level));
        if (!Levels.TryGetValue(levelId, out var row))
            return $"the level file has no row for level {levelId}";
        LevelRow = row;
        levelRead(row);
        return null;
    }

    private string? ReadEnemies(string text)
    {
        ConfigFiles.Fill(Enemies, ConfigFiles.Read<EnemyDataRoot>(text).enemyConfig, r => ConfigText.Int(r.ID));
        return RowCheck.Enemies(Enemies.Values) is { } fault ? $"the enemy file's {fault}" : null;
    }

    private string? ReadPlayers(string text)
    {
        ConfigFiles.Fill(Players, ConfigFiles.Read<PlayerDataRoot>(text).playerConfig, r => ConfigText.Int(r.ID));
        if (!Players.TryGetValue(ConfigText.Int(LevelRow!.playerID), out var row))
            return $"the player file has no row {LevelRow.playerID}";
        PlayerRow = row;
        return RowCheck.Player(row) is { } fault ? $"the player file's {fault}" : null;
    }

    private string? ReadWaves(string text)
    {
        ConfigFiles.Fill(Waves, ConfigFiles.Read<WaveDataRoot>(text).waveConfig, r => r.waveID);
        BuildWaves();
        if (WaveCount > _waves.Count)
            return $"level {levelId} counts {WaveCount} _waves and names {_waves.Count}";
        return _waves.SelectMany(GroupCounts).Any(count => count > MostOfAKind)
            ? $"a wave of level {levelId} asks for more than {MostOfAKind} enemies of a kind"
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
        ConfigFiles.Fill(Skills, ConfigFiles.Read<SkillDataRoot>(text).skillConfig, r => r.Id);
        return null;
    }

    /// <summary>The level's waves, in the order of play; an id that the wave file lacks is passed over.</summary>
    private void BuildWaves()
    {
        _waves.Clear();
        if (LevelRow is null)
        {
            Log.Error("Missing Level Data");
            return;
        }
        WaveCount = ConfigText.Int(LevelRow.waveCount);
        foreach (var id in ConfigText.Items(LevelRow.waveConfig))
            if (Waves.TryGetValue(id, out var wave))
                _waves.Add(wave.enemyList);
    }

    /// <summary>
    /// Asks for one file and reads it, then the next, and ends after the last. A file that does not come, or that
    /// cannot be read, stops the chain: the later files are not asked for, and the try ends as a loss that says why
    /// rather than loading for ever.
    /// </summary>
    private void Request(int index)
    {
        var steps = Steps;
        if (index == steps.Length)
        {
            done();
            return;
        }
        var step = steps[index];
        Log.Info(step.Log);
        load?.Invoke(step.Path, asset => Take(step, asset, index));
    }

    private void Take(ConfigStep step, EngineObject? asset, int index)
    {
        if (!isAlive())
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
        load = null;
        stop(reason);
    }
}
