/*
 * Carries out the work behind each state of the level flow, mostly as routines that wait on
 * loading, the camera or a minimum time. OnTransition starts them, and the loading and transition
 * routines end by firing the trigger that moves the flow on. Drawing keeps the physics stepped by
 * hand and the supports, cars and balloons still; EnterRunning and RunStart release them. The
 * built-in or stored layout is loaded first, and EnterDrawing then builds the level and syncs the
 * map to it.
 */
namespace VoVudeRozire;

// The steps of the flow that take more than a frame.
public sealed partial class ProgressMgr
{
    /// <summary>
    /// Seconds between the end of the level's start animation and the moment cars and balloons may
    /// move.
    /// </summary>
    private const float RunStartDelay = 0.5f;
    /// <summary>
    /// A run that ends sooner than this is held until inGameTiemr reaches it, with the shorter
    /// limit for a reset.
    /// </summary>
    private const float ShortestResetRun = 0.25f;
    private const float ShortestRun = 0.5f;

    /// <summary>The number of the level that the entry opened.</summary>
    private int LevelNumber => Game?.levelIndex ?? 0;

    private IEnumerator LoadingStep()
    {
        yield return null;
        var levels = Game?.Mgr<ZuriLevelMgr>();
        int number = LevelNumber;
        levels?.LoadLevel(number);
        Game?.Mgr<ZuriUIMgr>()?.levelText?.Text = $"Level {number}";
        // LoadLevelMap reads the layout from the prefab, so it has to wait until the prefab is
        // there.
        while (levels?.curLevelPrefab == null)
            yield return null;
        LoadLevelMap();
        if (Game?.Mgr<ConfigMgr>() is { } config)
        {
            // Kept in the field as well as in the engine's quality settings, so the two agree.
            shadowDistance = config.gameConfig.shadowDistance;
            Graphics.Quality.ShadowDistance = shadowDistance;
        }
        Loaded();
    }

    /// <summary>The level's built-in layout, or its bare anchors.</summary>
    private void LoadLevelMap()
    {
        // Reads mapJson from the prefab, not from curLevel, because the level itself is only
        // generated on entering drawing.
        var snapshots = Game?.Mgr<SnapshotMgr>();
        var template = Game?.Mgr<ZuriLevelMgr>()?.curLevelPrefab?.GetComponent<ZuriLevel>();
        var config = Game?.Mgr<ConfigMgr>();
        if (string.IsNullOrEmpty(template?.mapJson))
            snapshots?.LoadMapFromDisk(LevelNumber, config?.gameVersion ?? "");
        else
            snapshots?.LoadMapFroLevelMap(template.mapJson);
    }

    /// <summary>
    /// Runs on each entry to drawing; first is true only when coming from the configuration step,
    /// not after a run or a reset.
    /// </summary>
    private void EnterDrawing(bool first)
    {
        var levels = Game?.Mgr<ZuriLevelMgr>();
        // Must come first: the background, the level index and the lesson below are all read from
        // the level made here.
        levels?.GenLevel(LevelNumber);
        var screen = Game?.Mgr<ZuriUIMgr>();
        screen?.InitFsm();
        levels?.curBg?.GetComponent<ZuriLevel_ThemeBg>()?.SetBg();
        Game?.Mgr<SnapshotMgr>()?.SyncCurrentMap();
        Game?.Mgr<SupportsMgr>()?.DeleteToDelete();
        StartRoutine(DrawingEntryStep(first));
        int level = levels?.curLevel?.levelIndex ?? 0;
        var config = Game?.Mgr<ConfigMgr>()?.gameConfig ?? new GameConfig();
        // The tool is available from the named level on: with ropeFromLevel 5, level 4 hides the
        // button and level 5 leaves it alone.
        if (level < config.ropeFromLevel)
            screen?.ropeBtn?.Owner.SetActive(false);
        if (level < config.steelFromLevel)
            screen?.steelBtn?.Owner.SetActive(false);
        BackToLesson();
    }

    private IEnumerator DrawingEntryStep(bool first)
    {
        var creator = Game?.Mgr<BarCreatorUIMgr>();
        creator?.OpenViews();
        creator?.bgImg?.Owner.SetActive(true);
        creator?.bgImg2?.Owner.SetActive(true);
        var level = Game?.Mgr<ZuriLevelMgr>()?.curLevel;
        // Cars and balloons stay still until RunStart allows them to move.
        foreach (var car in level?.cars ?? [])
            car.SetCanUpdate(false);
        foreach (var balloon in level?.ballons ?? [])
            balloon.SetCanUpdate(false);
        var supports = Supports();
        foreach (var rope in supports.OfType<Rope>())
            rope.SetCollideOn(true);
        level?.BeginLevel();
        var camera = Game?.Mgr<CameraMgr>();
        camera?.Sync2DSize();
        if (level?.cam2D is { } placement)
            camera?.Frame(placement.Position, level.config.baseFov);
        foreach (var support in supports)
        {
            support.SetRigidbodyDynamic(false);
            support.SetOutLine(true);
        }
        Game?.Mgr<ZuriUIMgr>()?.Init();
        // From here the 2D world no longer steps by itself, until EnterRunning turns that on
        // again.
        StepByHand();
        // Game start is announced once; later returns to drawing skip this and the lesson.
        if (first && Game is { } game)
        {
            game.running = true;
            game.onLuaStatePlaying?.Invoke();
        }
        if (first)
            yield return StartRoutine(GenTutorial());
    }

    private IEnumerator RunTransitionStep()
    {
        Game?.Mgr<ZuriUIMgr>()?.fsm?.TryFire(ZuriUIMgr.RunTrigger);
        var creator = Game?.Mgr<BarCreatorUIMgr>();
        creator?.bgImg?.Owner.SetActive(false);
        creator?.bgImg2?.Owner.SetActive(false);
        creator?.CloseViews();
        var level = Game?.Mgr<ZuriLevelMgr>()?.curLevel;
        level?.water?.BeginRun();
        level?.mid?.Owner.SetActive(true);
        foreach (var support in Supports())
            support.SetOutLine(false);
        // The flow enters the run only after the camera has finished; without a camera manager it
        // does so at once.
        if (Game?.Mgr<CameraMgr>() is { } camera)
            yield return StartRoutine(camera.TranFrom2DTo3D());
        Fire(FlowTrigger.RunTranEnd);
    }

    private void EnterRunning()
    {
        // The return steps measure the run's length from this zero.
        inGameTiemr = 0;
        Game?.Mgr<SupportsMgr>()?.firstBroken = null;
        StepEveryStep();
        Game?.Mgr<Physic3DWorldMgr>()?.OnBeginRun();
        foreach (var support in Supports())
            support.SetRigidbodyDynamic(true);
        if (Game?.Mgr<GridMgr>() is { } grid)
            foreach (var (key, point) in grid.allPoints)
            {
                // An empty grid entry is logged and skipped, so the remaining points are still
                // prepared.
                if (point == null)
                {
                    Log.Error($"{key}");
                    continue;
                }
                point.Init2();
                point.Enabled = false;
            }
        StartRoutine(RunStart());
    }

    /// <summary>
    /// The supports are already dynamic while this waits, so the bridge carries its own weight
    /// before the cars set off.
    /// </summary>
    private IEnumerator RunStart()
    {
        var level = Game?.Mgr<ZuriLevelMgr>()?.curLevel;
        if (level == null)
            yield break;
        yield return StartRoutine(level.StartAnimation());
        yield return Wait.Seconds(RunStartDelay);
        foreach (var car in level.cars)
            car.SetCanUpdate(true);
        foreach (var balloon in level.ballons)
            balloon.SetCanUpdate(true);
    }

    private IEnumerator ReturnStep(bool reset)
    {
        float shortest = reset ? ShortestResetRun : ShortestRun;
        // A reset 0.1 s into a run waits about 0.15 s more; a run already past the limit goes
        // straight on.
        while (inGameTiemr < shortest)
        {
            inGameTiemr += Time.Delta;
            yield return null;
        }
        Game?.Mgr<ZuriUIMgr>()?.fsm?.TryFire(FlowTrigger.EndRun);
        if (Game?.Mgr<CameraMgr>() is { } camera)
            yield return StartRoutine(reset ? camera.TranFrom3DTo2DFast() : camera.TranFrom3DTo2D());
        // The layout is restored before DrawTranEnd fires, because entering drawing builds from
        // the current map.
        if (reset)
            RestoreLevelMap();
        Game?.Mgr<ZuriLevelMgr>()?.curLevel?.mid?.Owner.SetActive(false);
        Fire(DrawTranEnd);
    }

    /// <summary>Forgets the stored layout and the undo steps, and lays the level's own layout again.</summary>
    private void RestoreLevelMap()
    {
        var config = Game?.Mgr<ConfigMgr>();
        // Deleted before LoadLevelMap, which for a level without mapJson loads from disk by the
        // same version and level.
        Preferences.DeleteKey(ConfigMgr.SnapshotKey(config?.gameVersion ?? "", LevelNumber));
        LoadLevelMap();
        var snapshots = Game?.Mgr<SnapshotMgr>();
        // Undo steps belong to the discarded layout, so they go with it.
        snapshots?.saveMapStack?.Clear();
        snapshots?.SyncCurrentMap();
    }

    /// <summary>
    /// The way back from a failed run: like ReturnStep without a reset, it keeps the player's
    /// layout.
    /// </summary>
    private IEnumerator AfterFailureStep()
    {
        while (inGameTiemr < ShortestRun)
        {
            inGameTiemr += Time.Delta;
            yield return null;
        }
        Game?.Mgr<ZuriUIMgr>()?.fsm?.TryFire(FlowTrigger.EndRun);
        if (Game?.Mgr<CameraMgr>() is { } camera)
            yield return StartRoutine(camera.TranFrom3DTo2D());
        Game?.Mgr<ZuriLevelMgr>()?.curLevel?.mid?.Owner.SetActive(false);
        Fire(DrawTranEnd);
    }

    /// <summary>
    /// A new list without null entries on each call, so callers can loop over it even if
    /// connections changes meanwhile.
    /// </summary>
    private List<Supports> Supports() =>
        [.. this.Mgr<SupportsMgr>()?.connections.Values.Where(support => support != null) ?? []];
}
