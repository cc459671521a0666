using System.Collections.Immutable;

namespace LiveMoreLevel;

/// <summary>
/// A wave's enemies entering the field: the pool of the current wave, the clock between its mini-waves and how many
/// have entered. The level owns one and passes its frame to it.
/// </summary>
public sealed class MiniWaves(ILevelFlow flow, LevelGuide guide, Action finishWave, Action<EnemyData> spawn)
{
    private const string WaveListError = "波次敌人数据配置错误";

    /// <summary>The sizes of the first to the eighth mini-wave of a wave.</summary>
    public static readonly ImmutableArray<int> Sizes = [1, 2, 4, 6, 8, 10, 12, 14];

    public float Timer { get; set; }

    public int Count { get; set; }

    public float Delta { get; set; } = 2;

    private List<EnemyData> _enemyPool = [];

    /// <summary>The enemies of the current wave that have not entered yet.</summary>
    public List<EnemyData> EnemyPool => _enemyPool;

    /// <summary>
    /// The size of the next mini-wave. A wave larger than the sizes add up to goes on in mini-waves of the last size,
    /// where the count would otherwise run past the table.
    /// </summary>
    public static int MiniWaveSize(int count) => Sizes[Math.Clamp(count, 0, Sizes.Length - 1)];

    /// <summary>Takes the enemies of the wave that starts; none of them has entered yet.</summary>
    public void Start(List<EnemyData> pool) => (_enemyPool, Count) = (pool, 0);

    public void Advance(float dt)
    {
        Timer += dt;
        if (Timer <= Delta || flow.IsReset)
            return;
        if (!guide.IsInGuide)
            GeneratePartWave(EnemyPool, MiniWaveSize(Count));
        else if (Count == 0)
            GeneratePartWave(EnemyPool, MiniWaveSize(0));
    }

    /// <summary>Reached only in a frame that began its enemy step with no enemy on the field.</summary>
    public void OnFieldEmpty()
    {
        if (flow.IsReset && guide.IsInGuide)
            GeneratePartWave(EnemyPool, MiniWaveSize(Count));
        else if (EnemyPool.Count == 0 || flow.IsReset)
        {
            Log.Info("Finish One Wave");
            finishWave();
        }
        else
        {
            Log.Info("Generate next miniwave");
            GeneratePartWave(EnemyPool, MiniWaveSize(Count));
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
                spawn(row);
                pool.Remove(row);
            }
        }
        else
        {
            foreach (var row in pool)
                spawn(row);
            pool.Clear();
        }
        Timer = 0;
        flow.IsReset = false;
        Count += 1;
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
    public static List<EnemyData> Parse(string? text, IReadOnlyDictionary<int, EnemyData> configs)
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
                || !configs.TryGetValue(id, out var row)
            )
            {
                Log.Error(WaveListError);
                return [];
            }
            enemies.AddRange(Enumerable.Repeat(row, Math.Max(0, count)));
        }
        return enemies;
    }
}
