namespace ZovoDeruzir;

/// <summary>
/// Sends a level's enemies in waves. Each wave gets an equal share of the level's enemy value and spends it on kinds
/// drawn from those the level allows, each costing its table value; the last may overspend. A wave comes out of one
/// spawn point, one enemy every 0.2 s, scattered round it, and the next follows five seconds after.
/// </summary>
public sealed class ZovoDeruzirEnemySpawnMgr : RuvMonoSingleton<ZovoDeruzirEnemySpawnMgr>
{
    public const float SpawnInterval = 0.2f;
    public const float WaveCoolDown = 5;
    private const float Scatter = 1.5f;

    // Enemies walk on past the defended line, so that they always cross its trigger.
    private const float BeyondLine = 2;

    /// <summary>The enemy templates, by the kind's name.</summary>
    public UDictionary<string, Template> enemyTemplates = [];

    [NotSaved]
    public float totalValue;

    [NotSaved]
    public int totalWave,
        currentWave;

    [NotSaved]
    public List<Vector3> currentGenPosList = [];

    [NotSaved]
    public List<SpawnType> currentSpawnTypeList = [];

    [NotSaved]
    public Vector3 currentPos;

    [NotSaved]
    public SpawnType currentSpawnType;

    [NotSaved]
    public GenType _genType;

    [NotSaved]
    public List<EnemyType> canGenType = [];

    [NotSaved]
    public Stack<EnemyType> currentWaveTypeStk = [];

    [NotSaved]
    private bool _spawnDone;

    [NotSaved]
    private Random random = new(1);

    /// <summary>Whether the level's last wave is out.</summary>
    public bool SpawnDone => _spawnDone;

    public void InitLevelInfo(float total, int wave, IReadOnlyList<Vector3> positions, IReadOnlyList<SpawnType> types)
    {
        StopAllRoutines();
        // A level that names no wave still sends its enemies, in one.
        (totalValue, totalWave) = (total, Math.Max(1, wave));
        (currentGenPosList, currentSpawnTypeList) = ([.. positions], [.. types]);
        (currentWave, _spawnDone) = (0, false);
        random = new Random(Game?.levelIndex ?? 1);
        _genType = SelectGenType(currentGenPosList.Count, totalWave);
        var flags = Game?.Mgr<ZovoDeruzirLevelMgr>()?.currentInitData?.EnemyTypeFlags ?? RandomEnemyTypeFlags.All;
        canGenType = ParseFlags(flags);
        GenWaveStack();
        StartRoutine(AsyncGenEnemy());
    }

    public void StopGen()
    {
        StopAllRoutines();
        Game?.Mgr<UIMgr>()?.HideSpawnTip();
    }

    /// <summary>Each wave its own spawn point while there are enough of them, else a point at random.</summary>
    public static GenType SelectGenType(int points, int waves) => points >= waves ? GenType.Sequential : GenType.Random;

    /// <summary>The allowed kinds in their drawing order; all three together start with the advancing kind.</summary>
    public static List<EnemyType> ParseFlags(RandomEnemyTypeFlags flags)
    {
        if ((flags & RandomEnemyTypeFlags.All) == RandomEnemyTypeFlags.All)
            return [EnemyType.Advance, EnemyType.Melee, EnemyType.Bomber];
        var kinds = new List<EnemyType>();
        if (flags.HasFlag(RandomEnemyTypeFlags.Melee))
            kinds.Add(EnemyType.Melee);
        if (flags.HasFlag(RandomEnemyTypeFlags.Advance))
            kinds.Add(EnemyType.Advance);
        if (flags.HasFlag(RandomEnemyTypeFlags.Bomber))
            kinds.Add(EnemyType.Bomber);
        return kinds;
    }

    /// <summary>
    /// The kinds that a wave's share buys, last drawn on top: kinds are drawn while any of the share is left, so the
    /// last may overspend it. Kinds that cost nothing, or that the table lacks, are never drawn, so that a wave
    /// always ends; with none left the wave is empty.
    /// </summary>
    public static Stack<EnemyType> GenWaveStack(
        float share,
        IReadOnlyList<EnemyType> allowed,
        Func<EnemyType, float> price,
        Random random
    )
    {
        var priced = allowed.Where(kind => price(kind) > 0).ToList();
        var wave = new Stack<EnemyType>();
        if (priced.Count == 0)
        {
            Log.Error("no enemy kind of this level has a value");
            return wave;
        }
        for (float left = share; left > 0; )
        {
            var kind = priced[random.Next(priced.Count)];
            wave.Push(kind);
            left -= price(kind);
        }
        return wave;
    }

    private void GenWaveStack() =>
        currentWaveTypeStk = GenWaveStack(
            totalValue / totalWave,
            canGenType,
            this.Mgr<ConfigMgr>()!.GetEnemyTypePrice,
            random
        );

    private IEnumerator AsyncGenEnemy()
    {
        currentWave++;
        SelectCurrentGenPos();
        while (currentWaveTypeStk.TryPop(out var kind))
        {
            Spawn(kind);
            yield return Wait.Seconds(SpawnInterval);
        }
        StartRoutine(CoolDown());
    }

    private IEnumerator CoolDown()
    {
        if (currentWave < totalWave)
        {
            yield return Wait.Seconds(WaveCoolDown);
            GenWaveStack();
            StartRoutine(AsyncGenEnemy());
            yield break;
        }
        _spawnDone = true;
        Game?.Mgr<ZovoDeruzirGameMgr>()?.CheckGame();
    }

    private void SelectCurrentGenPos()
    {
        if (currentGenPosList.Count == 0)
            return;
        int index = _genType == GenType.Sequential ? currentWave - 1 : random.Next(currentGenPosList.Count);
        currentPos = currentGenPosList[index];
        currentSpawnType = index < currentSpawnTypeList.Count ? currentSpawnTypeList[index] : SpawnType.Up;
        var ui = Game?.Mgr<UIMgr>();
        ui?.ShowUIs();
        bool firstSight = currentWave == 1 && Game?.Mgr<ZovoDeruzirLevelMgr>()?.currentLevelIndex == 1;
        ui?.ShowSpawnTip(currentSpawnType, firstSight);
    }

    private void Spawn(EnemyType kind)
    {
        var battle = Game?.Mgr<ZovoDeruzirGameMgr>()!;
        var level = Game?.Mgr<ZovoDeruzirLevelMgr>()!;
        if (
            !enemyTemplates.TryGetValue(kind.ToString(), out var template)
            || Game?.Mgr<ConfigMgr>()!.Enemy(kind) is not { } row
        )
        {
            Log.Error($"no enemy template for {kind}");
            return;
        }
        var place =
            currentPos
            + new Vector3(
                (float)(random.NextDouble() * 2 - 1) * Scatter,
                0,
                (float)(random.NextDouble() * 2 - 1) * Scatter
            );
        var made = template.Instantiate(battle.unitParent);
        made.Transform.Position = place;
        var enemy = made.GetComponent<BaseUnit>()!;
        enemy.enemyType = kind;
        enemy.InitEnemy(row, battle.levelEnemyHpBonus, level.GetLevelDropMg());
        enemy.startPos = place;
        enemy.SetAIDestination(Goal(level) - Vector3.UnitZ * BeyondLine);
        battle.SyncEnemyUnitList(enemy);
    }

    /// <summary>The ground under the level's end point, or the end point itself when no ground lies under it.</summary>
    private static Vector3 Goal(ZovoDeruzirLevelMgr level)
    {
        var end = level.curLevel?.EndPosTrans?.Position ?? Vector3.Zero;
        if (
            World3D.Raycast(
                new Ray(end + Vector3.UnitY, -Vector3.UnitY),
                out var hit,
                mask: LayerUtils.GetGroundLayerMask()
            )
        )
            return hit.Point;
        Log.Error("do not ray the ground!");
        return end;
    }
}
