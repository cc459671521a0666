namespace ZovoDeruzir;

/// <summary>Turns a level number into a level: its row, its template placed, and its waves handed on.</summary>
public sealed class ZovoDeruzirLevelMgr : RuvMonoSingleton<ZovoDeruzirLevelMgr>
{
    /// <summary>The last level whose waves wait for its tutorial.</summary>
    public const int LastTutorialLevel = 3;

    /// <summary>The level templates, by the key that the level table's LevelIndex column gives.</summary>
    public UDictionary<int, Template> levels = [];

    /// <summary>What each level number starts with.</summary>
    public UDictionary<int, InitUnitDataSob> InitDataList = [];

    public Vector3 GenLevelPos_Offset;

    /// <summary>The path-finding grid that the enemies walk on, placed once and scanned afresh for each level.</summary>
    public Template? aStarPathGo;

    /// <summary>A new level's geometry settles before the grid takes it in.</summary>
    public const float RescanDelaySeconds = 0.2f;

    [NotSaved]
    public int currentLevelIndex;

    [NotSaved]
    public LevelConfig? config;

    [NotSaved]
    public InitUnitDataSob? currentInitData;

    [NotSaved]
    public ZovoDeruzirLevel? curLevel;

    [NotSaved]
    public SceneObject? CurrentAstarPath;

    /// <summary>Whether the tables know the level number, so that it can be built.</summary>
    public bool Knows(int index)
    {
        var tables = Game?.Mgr<ConfigMgr>();
        return index >= 1
            && index <= (tables?.LevelConfigs?.Length ?? 0)
            && index <= (tables?.levelEnemyConfigs?.Length ?? 0)
            && InitDataList.ContainsKey(index)
            && levels.ContainsKey(tables!.LevelConfigs![index - 1].LevelIndex);
    }

    public void GenLevel(int index)
    {
        currentLevelIndex = index;
        config = this.Mgr<ConfigMgr>()!.LevelConfigs![index - 1].Copy();
        currentInitData = InitDataList[index];
        if (curLevel != null)
            curLevel.Owner.DestroyNow();
        curLevel = null;
        if (!levels.TryGetValue(config.LevelIndex, out var template))
        {
            Log.Error(string.Format("not such level : {0}", index));
            return;
        }
        var made = template.Instantiate(Game!.Transform);
        made.Transform.Position = GenLevelPos_Offset;
        made.SetActive(true);
        curLevel = made.GetComponent<ZovoDeruzirLevel>();
        PreparePaths();
    }

    /// <summary>Takes the grid down with its level, until the next level brings it back.</summary>
    public void HidePaths() => CurrentAstarPath?.SetActive(false);

    private void PreparePaths()
    {
        if (aStarPathGo is null)
            return;
        CurrentAstarPath ??= aStarPathGo.Instantiate(Game!.Transform);
        CurrentAstarPath.SetActive(true);
        StartRoutine(RescanLater(CurrentAstarPath));
    }

    private static IEnumerator RescanLater(SceneObject paths)
    {
        yield return Wait.Seconds(RescanDelaySeconds);
        if (paths != null)
            paths.GetComponent<NavGrid>()?.Scan();
    }

    public void StartGame()
    {
        Game?.Mgr<ZovoDeruzirGameMgr>()!.Init();
        if (currentLevelIndex > LastTutorialLevel)
            ContinueSpawn();
    }

    public void ContinueSpawn()
    {
        var points = curLevel?.GenPosList.Where(point => point != null).ToList() ?? [];
        this.Mgr<ZovoDeruzirEnemySpawnMgr>()
            ?.InitLevelInfo(
                currentInitData!.totalEnemy,
                currentInitData.wave,
                [.. points.Select(point => point.Position)],
                [.. points.Select(point => point.Owner.GetComponent<SpawnHelp>()?.Type ?? SpawnType.Up)]
            );
    }

    public int GetCardRefreshEnergy() => currentInitData?.refreshCardEnergy ?? 0;

    public float GetLevelDropMg() => config?.dropCoin ?? 0;

    public void DestroyLevel()
    {
        if (curLevel != null)
            curLevel.Owner.DestroyNow();
        curLevel = null;
    }

    protected override void OnDestroy()
    {
        DestroyLevel();
        base.OnDestroy();
    }
}
