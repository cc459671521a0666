namespace ZovoDeruzir;

/// <summary>
/// The battle of a level: the lists of both sides, where a drop may land, and the result. A win comes when the last
/// wave is out and no enemy is left; a loss when an enemy reaches the defended line, or when the player has neither
/// a living unit nor an affordable card for five seconds.
/// </summary>
public sealed class ZovoDeruzirGameMgr : RuvMonoSingleton<ZovoDeruzirGameMgr>
{
    public const float DropSpacing = 2;
    public const float FailCountdownSeconds = 5;
    private const float CountdownStep = 0.01f;

    [NotSaved]
    public List<BaseUnit> forceList = [];

    [NotSaved]
    public List<BaseUnit> enemyList = [];

    [NotSaved]
    public List<BaseRoadBlock> blockList = [];

    [NotSaved]
    public Transform? unitParent;

    [NotSaved]
    public Transform? bulletGroup;

    [NotSaved]
    public float levelEnemyHpBonus = 1,
        levelEnemyATkBonus = 1;

    [NotSaved]
    public bool isProgressFinish,
        SpecialFail,
        isBattle,
        isTutProgress;

    /// <summary>Run at the end of each level's set-up, when something has been given to run.</summary>
    [NotSaved]
    public Action? settingPlayer;

    public void Init()
    {
        var centre = MessageCenter.Of(this)!;
        centre.RegisterListener(MessageType.StartBattle, StartBattle);
        if (bulletGroup == null)
        {
            var group = new SceneObject("bulletGroup");
            group.Transform.SetParent(Transform);
            bulletGroup = group.Transform;
        }
        (blockList, enemyList, forceList) = ([], [], []);
        var level = Game?.Mgr<ZovoDeruzirLevelMgr>()!;
        var parent = new SceneObject("UnitParent");
        parent.Transform.SetParent(level.curLevel?.Transform ?? Transform);
        unitParent = parent.Transform;
        var strength = this.Mgr<ConfigMgr>()!.levelEnemyConfigs![Game!.levelIndex - 1];
        (levelEnemyHpBonus, levelEnemyATkBonus) = (strength.hp, strength.attack);
        Game?.Mgr<UIMgr>()?.Init();
        centre.RegisterListener(MessageType.ForceDie, RemoveDieForce);
        centre.RegisterListener(MessageType.EnemyDie, RemoveDieEnemy);
        var camera = Game?.Mgr<CameraMgr>();
        camera?.cameraFollower?.isRunning = false;
        camera?.Init(this.Mgr<ConfigMgr>()!.GameSetting);
        (isProgressFinish, SpecialFail, isBattle, failReason) = (false, false, false, null);
        settingPlayer?.Invoke();
    }

    public float GetEnemyHp() => levelEnemyHpBonus;

    public float GetEnemyATK() => levelEnemyATkBonus;

    public float GetLevelItemMg() => Game?.Mgr<ZovoDeruzirLevelMgr>()?.config?.ItemMg ?? 0;

    public void SetEnemyList(List<BaseUnit> list) => enemyList = list;

    public void RemoveDieBlock(Message message)
    {
        if (
            message.Body is SceneObject dead
            && dead.GetComponent<BaseRoadBlock>() is { } block
            && blockList.Remove(block)
        )
            Log.Info("REMOVE" + block.Name);
    }

    /// <summary>Stops every living unit of both sides.</summary>
    public void PauseGame()
    {
        foreach (var unit in Living(forceList.Concat(enemyList)))
            unit.StopMove();
    }

    /// <summary>Holds the player's living units where they are.</summary>
    public void PauseMove()
    {
        foreach (var unit in Living(forceList))
            unit.PauseMove();
    }

    public void ResumeGame()
    {
        foreach (var unit in Living(forceList.Concat(enemyList)))
            unit.ResumeMove();
    }

    /// <summary>Shows every listed enemy in its enemy's look.</summary>
    public void ShowEnemy()
    {
        foreach (var enemy in enemyList.Where(enemy => enemy != null))
        {
            enemy.Owner.SetActive(true);
            enemy.ToEnemy();
        }
    }

    private static IEnumerable<BaseUnit> Living(IEnumerable<BaseUnit> units) =>
        units.Where(unit => unit != null && unit.Alive);

    public IEnumerable<IHittable> OpponentsOf(UnitType side) =>
        side == UnitType.Force ? enemyList : forceList.Cast<IHittable>().Concat(blockList);

    public void SyncForceUnitList(BaseUnit unit)
    {
        if (unit.type == UnitType.Force && !forceList.Contains(unit))
            forceList.Add(unit);
    }

    public void SyncEnemyUnitList(BaseUnit unit)
    {
        if (unit.type == UnitType.Enemy && !enemyList.Contains(unit))
            enemyList.Add(unit);
    }

    public void SyncBlockList(BaseRoadBlock block)
    {
        if (!blockList.Contains(block))
            blockList.Add(block);
    }

    public void RemoveDieForce(Message message)
    {
        if (message.Body is SceneObject dead)
        {
            if (dead.GetComponent<BaseUnit>() is { } unit && forceList.Remove(unit))
                Log.Info("REMOVE" + dead.Name);
            else if (dead.GetComponent<BaseRoadBlock>() is { } block && blockList.Remove(block))
                Log.Info("REMOVE" + block.Name);
        }
        CheckFailInSpecial();
    }

    public void RemoveDieEnemy(Message message)
    {
        if (message.Body is not BaseUnit dead || !enemyList.Contains(dead))
            return;
        if (Game?.levelIndex == 2)
            Game?.Mgr<UIMgr>()?.ShowEnergyTip();
        Log.Info("REMOVE" + dead.Name);
        enemyList.Remove(dead);
        if (enemyList.Count == 0 && Game?.Mgr<ZovoDeruzirEnemySpawnMgr>() is { SpawnDone: true })
            Win();
    }

    public void CheckGame()
    {
        if (!enemyList.Any(enemy => enemy != null && enemy.Alive))
            Win();
    }

    public void Win()
    {
        if (isProgressFinish)
            return;
        Game?.Mgr<ZovoDeruzirEnemySpawnMgr>()?.StopAllRoutines();
        isProgressFinish = true;
        foreach (var unit in forceList.Where(unit => unit != null && unit.Alive))
        {
            unit.StopMove();
            unit.SetWin();
        }
        foreach (var unit in enemyList.Where(unit => unit != null && unit.Alive))
        {
            unit.StopMove();
            unit.Owner.SetActive(false);
        }
        Game?.Mgr<UIMgr>()?.HideUIs();
        Sfx.Play(this, Sfx.Win);
        Game?.Mgr<ProgressMgr>()?.FireWinRun();
    }

    /// <summary>Why this level start was lost, once it is; the flow tells it with the loss.</summary>
    [NotSaved]
    public string? failReason;

    /// <summary>What the loss tells when an enemy reaches the defended line.</summary>
    public const string BrokeThroughText = "An enemy broke through to your line.";

    /// <summary>What the loss tells when nothing was left to fight with and no card could be paid for.</summary>
    public const string NothingLeftText = "No unit was left to fight, and no card could be paid for.";

    public void Fail() => Fail(null);

    /// <summary>Loses the level, telling the player why where the cause is known.</summary>
    public void Fail(string? reason)
    {
        if (isProgressFinish)
            return;
        isProgressFinish = true;
        failReason = reason;
        Game?.Mgr<ZovoDeruzirEnemySpawnMgr>()?.StopAllRoutines();
        Game?.Mgr<UIMgr>()?.HideUIs();
        foreach (var unit in forceList.Concat(enemyList).Where(unit => unit != null && unit.Alive))
        {
            unit.StopMove();
            unit.Owner.SetActive(false);
        }
        Game?.Mgr<VibrationMgr>()?.PlayPreset(HapticType.Failure);
        Game?.Mgr<CameraMgr>()?.cameraFollower?.isRunning = false;
        Sfx.Play(this, Sfx.Lose);
        Game?.Mgr<ProgressMgr>()?.FireFailRun();
    }

    public bool CheckForcesExist() => forceList.Any(unit => unit != null && unit.Alive);

    /// <summary>With nothing to fight with and nothing to buy, the level is lost after the countdown.</summary>
    /// <remarks>
    /// The cards are asked only once no unit stands: asking warns of every card dearer than the energy, and a unit
    /// that falls while others fight on must not flash that warning at a player who bought nothing.
    /// </remarks>
    public void CheckFailInSpecial()
    {
        if (CheckForcesExist() || Game?.Mgr<UIMgr>() is { } ui && ui.CheckAllCardEnergy())
            return;
        SpecialFail = true;
        StartRoutine(DelayFail());
    }

    public IEnumerator DelayFail()
    {
        var step = Wait.Seconds(CountdownStep);
        for (float left = FailCountdownSeconds; left > 0; left -= CountdownStep)
        {
            if (isProgressFinish)
                yield break;
            yield return step;
        }
        Fail(NothingLeftText);
    }

    /// <summary>Ends the lists of the level, its countdown and its shots, before the level is built again.</summary>
    public void ClearUnit()
    {
        StopAllRoutines();
        SpecialFail = false;
        forceList.Clear();
        enemyList.Clear();
        blockList.Clear();
        bulletGroup?.Owner.DestroyNow();
        bulletGroup = null;
    }

    public bool CheckSinglePositionCanDrop(Vector3 p)
    {
        bool crowded = forceList
            .Cast<Component>()
            .Concat(blockList)
            .Concat(enemyList)
            .Any(item => item != null && Vector3.Distance(item.Transform.Position, p) < DropSpacing);
        return !crowded && OnGround(p);
    }

    /// <param name="relocated">Zero when the point itself is free, else the free point found beside it.</param>
    public bool CheckPositionCanDrop(Vector3 p, out Vector3 relocated)
    {
        relocated = Vector3.Zero;
        if (CheckSinglePositionCanDrop(p))
            return true;
        return ReLocatePos(p, out relocated);
    }

    public bool ReLocatePos(Vector3 p, out Vector3 found)
    {
        foreach (
            var beside in new[]
            {
                p + Vector3.UnitX * 2,
                p - Vector3.UnitX * 2,
                p + Vector3.UnitZ * 2,
                p - Vector3.UnitZ * 2,
            }
        )
            if (CheckSinglePositionCanDrop(beside))
            {
                found = beside;
                return true;
            }
        found = Vector3.Zero;
        return false;
    }

    public void SetTutState() => isTutProgress = true;

    public void EndTutState() => isTutProgress = false;

    public void StartBattle(Message message)
    {
        if (isBattle)
            return;
        isBattle = true;
        foreach (var unit in forceList.Where(unit => unit != null))
            unit.SetBattleState();
        ShowEnemy();
        var camera = Game?.Mgr<CameraMgr>();
        // With no force unit there is nothing to follow, and the follower keeps its place.
        if (forceList.FirstOrDefault(unit => unit != null && unit.Alive) is { } first)
            camera?.cameraFollower?.SetTarget(first.Owner);
        camera?.BattleState();
    }

    private static bool OnGround(Vector3 p) =>
        World3D.Raycast(
            new Ray(new Vector3(p.X, p.Y + 2, p.Z - 1), -Vector3.UnitY),
            out _,
            mask: LayerUtils.GetGroundLayerMask()
        );
}
