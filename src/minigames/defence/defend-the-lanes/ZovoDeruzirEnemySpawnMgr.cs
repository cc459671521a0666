namespace ZovoDeruzir;

/// <summary>
/// Sends a level's enemies in waves: each wave gets an equal share of the level's enemy value and spends it on kinds
/// that the level allows, each costing its table price, one enemy every 0.2 s, scattered round one spawn point.
/// </summary>
public sealed class ZovoDeruzirEnemySpawnMgr : RuvMonoSingleton<ZovoDeruzirEnemySpawnMgr>
{
    public const float SpawnInterval = 0.2f;
    public const float WaveInterval = 6;
    public const float FirstWaveDelay = 2;
    private const float Scatter = 1.5f;

    // Enemies walk on past the defended line, so that they always cross its trigger.
    private const float BeyondLine = 2;

    /// <summary>The enemy templates, by the kind's name.</summary>
    public UDictionary<string, Template> enemyTemplates = [];

    [NotSaved]
    public bool spawnDone;

    [NotSaved]
    public int waveIndex;

    [NotSaved]
    private Random random = new(1);

    public void InitLevelInfo(int totalEnemy, int wave, Vector3[] positions, SpawnType[] types)
    {
        StopAllRoutines();
        (spawnDone, waveIndex) = (false, 0);
        random = new Random(RuvGame.Instance?.levelIndex ?? 1);
        StartRoutine(Waves(totalEnemy, Math.Max(1, wave), positions, types));
    }

    public void StopGen()
    {
        StopAllRoutines();
        RuvGame.GetMgr<UIMgr>()?.HideSpawnTip();
    }

    /// <summary>
    /// The kinds that a wave's share buys, in order. Kinds that cost nothing, or that the table lacks, are left out,
    /// so that a share is always spent.
    /// </summary>
    public static List<EnemyType> Buy(
        float share,
        IReadOnlyList<EnemyType> allowed,
        Func<EnemyType, float> price,
        Random random
    )
    {
        var priced = allowed.Where(kind => price(kind) > 0).ToList();
        var bought = new List<EnemyType>();
        while (priced.Count > 0)
        {
            var affordable = priced.Where(kind => price(kind) <= share).ToList();
            if (affordable.Count == 0)
                break;
            var kind = affordable[random.Next(affordable.Count)];
            bought.Add(kind);
            share -= price(kind);
        }
        if (priced.Count == 0)
            Log.Error("no enemy kind of this level has a price");
        return bought;
    }

    private IEnumerator Waves(int total, int waves, Vector3[] positions, SpawnType[] types)
    {
        var level = RuvGame.GetMgr<ZovoDeruzirLevelMgr>()!;
        var config = RuvGame.GetMgr<ConfigMgr>()!;
        var allowed = level.currentInitData?.enemyTypes ?? [];
        yield return Wait.Seconds(FirstWaveDelay);
        for (waveIndex = 0; waveIndex < waves && positions.Length > 0; waveIndex++)
        {
            int point = random.Next(positions.Length);
            RuvGame.GetMgr<UIMgr>()?.ShowSpawnTip(types[point]);
            foreach (var kind in Buy((float)total / waves, allowed, config.GetEnemyTypePrice, random))
            {
                Spawn(kind, positions[point], level);
                yield return Wait.Seconds(SpawnInterval);
            }
            if (waveIndex < waves - 1)
                yield return Wait.Seconds(WaveInterval);
        }
        spawnDone = true;
        RuvGame.GetMgr<UIMgr>()?.HideSpawnTip();
        RuvGame.GetMgr<ZovoDeruzirGameMgr>()?.CheckGame();
    }

    private void Spawn(EnemyType kind, Vector3 at, ZovoDeruzirLevelMgr level)
    {
        var battle = RuvGame.GetMgr<ZovoDeruzirGameMgr>()!;
        if (
            !enemyTemplates.TryGetValue(kind.ToString(), out var template)
            || RuvGame.GetMgr<ConfigMgr>()!.Enemy(kind) is not { } row
        )
        {
            Log.Error($"no enemy template for {kind}");
            return;
        }
        var place =
            at
            + new Vector3(
                (float)(random.NextDouble() * 2 - 1) * Scatter,
                0,
                (float)(random.NextDouble() * 2 - 1) * Scatter
            );
        var made = template.Instantiate(battle.unitParent);
        made.Transform.Position = place;
        var enemy = made.GetComponent<BaseUnit>()!;
        enemy.enemyType = kind;
        enemy.InitEnemy(row, battle.levelEnemyHpBonus, battle.levelEnemyATkBonus, level.GetLevelDropMg());
        var end = level.curLevel?.EndPosTrans?.Position ?? Vector3.Zero;
        enemy.destination = new Vector3(place.X, place.Y, end.Z - BeyondLine);
        battle.SyncEnemyUnitList(enemy);
    }
}
