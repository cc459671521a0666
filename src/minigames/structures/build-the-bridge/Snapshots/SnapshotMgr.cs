/*
 * Keeps the current bridge layout and a stack of earlier ones, and moves layouts between these and
 * the live grid and supports managers. An editing step pushes the old layout, then reads the live
 * state through Live; undo pops a layout and lays it through Apply. Where no usable layout is at
 * hand, MakeDefault resets both managers and records the result as current.
 */
namespace VoVudeRozire;

/// <summary>The current layout and the stack of earlier ones: undo, clear and the rebuild after a run.</summary>
public sealed class SnapshotMgr : RuvMonoSingleton<SnapshotMgr>
{
    private const int LastLevelKey = 48;

    [NotSaved]
    private SnapshotMap? map;

    [NotSaved]
    public Stack<SnapshotMap>? saveMapStack;

    public SnapshotMap? curMap
    {
        get => map;
        set
        {
            map = value;
            Log.Info("set curmap");
        }
    }

    /// <summary>Records the state after an editing step.</summary>
    public void Snapshot()
    {
        saveMapStack ??= new();
        // The old layout must be pushed before curMap is overwritten, or undo could not reach it.
        // After states A, B and C the stack holds A and B, with C current; PreStop then lays B and
        // drops C.
        if (curMap != null)
            saveMapStack.Push(curMap);
        curMap = Live();
        Game?.Mgr<SupportsMgr>()?.RecacMoney(0);
    }

    /// <summary>Undo: back to the previous layout.</summary>
    public void PreStop()
    {
        saveMapStack ??= new();
        if (saveMapStack.Count == 0)
            return;
        var previous = saveMapStack.Pop();
        Apply(previous);
        previous.levelGuid = GetLevelGuid();
        curMap = previous;
    }

    /// <summary>Down to the level's anchors, as a step that can be undone.</summary>
    public void ClearCurMap()
    {
        // Skipped only when both managers are at their default, so clearing an untouched level
        // adds no empty undo step.
        if (Game?.Mgr<GridMgr>() is { isDefault: true } && Game?.Mgr<SupportsMgr>() is { isDefault: true })
            return;
        saveMapStack ??= new();
        if (curMap != null)
            saveMapStack.Push(curMap);
        MakeDefault();
    }

    /// <summary>Rebuilds the live bridge from the current layout.</summary>
    public void SyncCurrentMap()
    {
        if (curMap is null)
            return;
        Apply(curMap);
        if (Game?.Mgr<GridMgr>() is not { } grid || grid.JudgePointNotSame())
            return;
        Log.Info("not same, maybe level has changed");
        saveMapStack ??= new();
        // Pushed before the reset, so that undo can still bring this layout back.
        saveMapStack.Push(curMap);
        MakeDefault();
    }

    public void LoadMapFromDisk(int levelIndex, string gameVersion)
    {
        Log.Info($"loading:{gameVersion}:{levelIndex}:zuri_snapshot_map");
        saveMapStack ??= new();
        MakeDefault();
    }

    public void LoadMapFroLevelMap(string json)
    {
        Log.Info(json);
        if (SnapshotMap.Parse(json) is { } parsed)
        {
            // Only the record changes here; the live bridge takes it on when SyncCurrentMap runs.
            curMap = parsed;
            return;
        }
        saveMapStack ??= new();
        MakeDefault();
    }

    /// <summary>No layout is kept between plays.</summary>
    public void SaveMapToDisk(int levelIndex, string gameVersion) { }

    public string? GetLevelGuid() => Game?.Mgr<ZuriLevelMgr>()?.curLevelPrefab?.GetComponent<ZuriLevel>()?.levelGuid;

    /// <summary>Forgets the stored settings and layouts of every level.</summary>
    public static void ClearPrefs(string gameVersion)
    {
        var key = gameVersion + ConfigMgr.PlayerDataKey;
        Log.Info("Delete " + key);
        Preferences.DeleteKey(key);
        // The bound is inclusive: indexes 0 to 48, so 49 keys.
        for (int n = 0; n <= LastLevelKey; n++)
        {
            var level = ConfigMgr.SnapshotKey(gameVersion, n);
            Log.Info("Delete " + level);
            Preferences.DeleteKey(level);
        }
    }

    private SnapshotMap Live()
    {
        var live = new SnapshotMap(Game?.Mgr<SupportsMgr>()!, Game?.Mgr<GridMgr>()!) { levelGuid = GetLevelGuid() };
        return live;
    }

    private void Apply(SnapshotMap layout)
    {
        // Points go first, because supports are recorded by the grid positions of their ends.
        this.Mgr<GridMgr>()?.SyncGridPointSnapShot(layout.savePoints);
        this.Mgr<SupportsMgr>()?.SyncConnectionSnapShot(layout.saveConnections);
    }

    private void MakeDefault()
    {
        Game?.Mgr<GridMgr>()?.SetAsDefault();
        Game?.Mgr<SupportsMgr>()?.SetAsDefault();
        curMap = Live();
    }
}
