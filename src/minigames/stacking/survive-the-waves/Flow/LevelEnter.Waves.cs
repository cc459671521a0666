namespace LiveMoreLevel;

// Waves: the pool of a wave's enemies enters the field in growing mini-waves.
public sealed partial class LevelEnter
{
    private const float SpawnSpread = 2.5f;
    private const string WaveListError = "波次敌人数据配置错误";

    /// <summary>The sizes of the first to the eighth mini-wave of a wave.</summary>
    public static readonly int[] _miniWaveConfig = [1, 2, 4, 6, 8, 10, 12, 14];

    [NotSaved]
    public float _miniWaveTimer;

    [NotSaved]
    public int _miniWaveCount;

    [NotSaved]
    public float _miniWaveDelta = 2;

    private List<EnemyData> _enemyPool = [];

    public IReadOnlyList<EnemyData> EnemyPool => _enemyPool;

    /// <summary>
    /// The size of the next mini-wave. A wave larger than the sizes add up to goes on in mini-waves of the last size,
    /// where the count would otherwise run past the table.
    /// </summary>
    public static int MiniWaveSize(int count) => _miniWaveConfig[Math.Clamp(count, 0, _miniWaveConfig.Length - 1)];

    private void AdvanceMiniWaveClock(float dt)
    {
        _miniWaveTimer += dt;
        if (_miniWaveTimer <= _miniWaveDelta || _isReset)
            return;
        if (!IsInGuide)
            GeneratePartWave(_enemyPool, MiniWaveSize(_miniWaveCount));
        else if (_miniWaveCount == 0)
            GeneratePartWave(_enemyPool, MiniWaveSize(0));
    }

    /// <summary>Reached only in a frame that began its enemy step with no enemy on the field.</summary>
    private void OnFieldEmpty()
    {
        if (_isReset && IsInGuide)
            GeneratePartWave(_enemyPool, MiniWaveSize(_miniWaveCount));
        else if (_enemyPool.Count == 0 || _isReset)
        {
            Log.Info("Finish One Wave");
            FinishOneWave();
        }
        else
        {
            Log.Info("Generate next miniwave");
            GeneratePartWave(_enemyPool, MiniWaveSize(_miniWaveCount));
        }
    }

    /// <summary>Spawns n enemies of the pool: picked by a permutation that depends only on the pool's size.</summary>
    public void GeneratePartWave(List<EnemyData>? pool, int n)
    {
        if (pool is not { Count: > 0 })
            return;
        int size = pool.Count;
        if (n < size)
        {
            var picked = GenerateNoRepeatingNumbers(0, 0, size).Take(n).Select(i => pool[i]).ToList();
            foreach (var row in picked)
            {
                SpawnEnemy(row);
                pool.Remove(row);
            }
        }
        else
        {
            foreach (var row in pool)
                SpawnEnemy(row);
            pool.Clear();
        }
        (_miniWaveTimer, _isReset) = (0, false);
        _miniWaveCount += 1;
    }

    /// <summary>min, min + 1, ... in an order shuffled from the end by a generator seeded anew at every call.</summary>
    public static List<int> GenerateNoRepeatingNumbers(int seed, int min, int count)
    {
        var numbers = Enumerable.Range(min, count).ToList();
        var random = new RandomStream(seed);
        for (int i = count - 1; i >= 1; i--)
        {
            int j = random.Range(0, i + 1);
            (numbers[i], numbers[j]) = (numbers[j], numbers[i]);
        }
        return numbers;
    }

    /// <summary>The enemies of a wave's list, group by group; a malformed group leaves the whole wave empty.</summary>
    public List<EnemyData> GetEnemyData(string? text)
    {
        var enemies = new List<EnemyData>();
        if (string.IsNullOrEmpty(text))
            return enemies;
        foreach (var group in text.Split('|'))
        {
            var parts = group.Split(',');
            if (
                parts.Length != 2
                || !int.TryParse(parts[0], System.Globalization.CultureInfo.InvariantCulture, out int id)
                || !int.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out int count)
                || !allEnemyConfigs.TryGetValue(id, out var row)
            )
            {
                Log.Error(WaveListError);
                return [];
            }
            enemies.AddRange(Enumerable.Repeat(row, Math.Max(0, count)));
        }
        return enemies;
    }

    private void SpawnEnemy(EnemyData row)
    {
        if (enemyPrefab is null || enemyRoot is null)
            return;
        var at = enemyRoot.Position + Vector3.Right * Rng.Range(-SpawnSpread, SpawnSpread);
        var enemy = enemyPrefab.Instantiate(at, enemyRoot.Rotation, enemyRoot).RequireComponent<Enemy>();
        enemy.Init(this, row, bulletRoot);
        _enemies.Add(enemy);
    }
}
