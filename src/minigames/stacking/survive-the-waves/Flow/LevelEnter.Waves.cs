/*
 * Passes the level's mini-wave members on to one MiniWaves object, which holds the timer, count
 * and delta, so a write here changes that object's state directly; enemies alone go into the
 * level's own list.
 */
namespace LiveMoreLevel;

// Waves: the level's names over its mini-waves.
public sealed partial class LevelEnter
{
    /// <summary>The sizes of the first to the eighth mini-wave of a wave.</summary>
    public static readonly int[] _miniWaveConfig = MiniWaves.Sizes;

    private readonly MiniWaves miniWaves;

    public float _miniWaveTimer
    {
        get => miniWaves.Timer;
        set => miniWaves.Timer = value;
    }

    public int _miniWaveCount
    {
        get => miniWaves.Count;
        set => miniWaves.Count = value;
    }

    public float _miniWaveDelta
    {
        get => miniWaves.Delta;
        set => miniWaves.Delta = value;
    }

    public IReadOnlyList<EnemyData> EnemyPool => miniWaves.Pool;

    public static int MiniWaveSize(int count) => MiniWaves.SizeAt(count);

    public void GeneratePartWave(List<EnemyData>? pool, int n) => miniWaves.Generate(pool, n);

    public static List<int> GenerateNoRepeatingNumbers(int seed, int min, int count) =>
        MiniWaves.Permutation(seed, min, count);

    /// <summary>
    /// ReadEnemies must have filled allEnemyConfigs before this, or the parse gets an empty table.
    /// </summary>
    public List<EnemyData> GetEnemyData(string? text) => MiniWaves.Parse(text, allEnemyConfigs);

    /// <summary>
    /// GetNearestEnemy searches this list, and ResetLevel removes its living enemies from view.
    /// </summary>
    internal void AddEnemy(Enemy enemy) => _enemies.Add(enemy);
}
