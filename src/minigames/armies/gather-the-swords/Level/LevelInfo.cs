namespace WeaponStormEnter;

/// <summary>
/// One copy of the level in play: its board parts, the count of defeated enemies, the walls that sink as parts are
/// cleared, and the outcome once the level is over.
/// </summary>
public sealed class LevelInfo
{
    public const string BirthPath = "RoadRoot/Spawn/PlayerBirthPos";
    public const float ClearDelay = 0.5f;
    public const float ShowDelay = 1f;
    public const float BossDelay = 1f;

    public SceneObject ItemGO;
    public Transform Trans;
    public const string FellText = "The hero slid off the edge and fell.";
    public const string StruckText = "An enemy struck the hero down.";

    /// <summary>
    /// What the boss's blow says: how short of its hundred cuts the ring fell, since its health bar goes with the hero
    /// and a person who met it with too few swords would not know it.
    /// </summary>
    public static string BossStruckText(float hpLeft) =>
        $"The boss struck the hero down with {MathF.Ceiling(hpLeft)} of its {BossItemView.MAX_HP} cuts still to take: gather more swords, then circle it.";

    public bool IsSucceed = true;
    public bool IsOver;

    /// <summary>What the player is told of why the level was lost, once it is.</summary>
    public string? LossReason;
    public Transform PlayerBirthPos;
    public Transform RoadRoot;
    public Transform wallRoot;
    public readonly List<LevelPartView> itemViewList = [];
    public readonly Dictionary<int, LevelPartView> partViewDic = [];
    public int totalDefeatCount;
    public int totalCount;
    public int defeatCount;
    public Routine? waitCo1;
    public Routine? waitCo2;
    public Routine? waitCo3;

    private readonly StormGame game;

    public LevelInfo(StormGame game, SceneObject itemGO, Transform parentTF)
    {
        this.game = game;
        (ItemGO, Trans) = (itemGO, itemGO.Transform);
        Trans.SetParent(parentTF, keepWorldPose: false);
        PlayerBirthPos = Trans.Require(BirthPath);
        RoadRoot = Trans.Require("RoadRoot");
        wallRoot = Trans.Require("WallRoot");
        SetEnemyCount();
        SetWall();
        ItemGO.SetActive(true);
    }

    public int PartCount => itemViewList.Count;

    public void SetEnemyCount()
    {
        for (int index = 1; index < RoadRoot.ChildCount; index++)
        {
            var part = new LevelPartView(
                RoadRoot.GetChild(index).Owner,
                index,
                isBoss: index == RoadRoot.ChildCount - 1
            );
            itemViewList.Add(part);
            partViewDic[index] = part;
            totalCount += part.totalEnemyCount;
            if (index == 1)
                part.Show();
            else
                part.Hide();
        }
        totalDefeatCount = totalCount;
    }

    public void SetWall()
    {
        for (int k = 0; k < wallRoot.ChildCount; k++)
            if (wallRoot.GetChild(k).Owner.GetComponent<WallProxy>() is { } wall)
            {
                wall.WallIndex = k + 1;
                wall.Serve(game);
            }
    }

    /// <summary>Ends the level with its outcome, and lets go of the hold; a loss says why.</summary>
    public void SetSucceed(bool flag, string? lossReason = null)
    {
        game.Hold.Pressing = false;
        IsSucceed = flag;
        LossReason = flag ? null : lossReason;
        IsOver = true;
    }

    public void AddDefeatEnemy()
    {
        totalCount += 1;
        defeatCount += 1;
        game.Send.BaseSendMsg(
            SendType.EnemyCountChange,
            totalDefeatCount == 0 ? 1f : (float)totalCount / totalDefeatCount
        );
        if (!partViewDic.TryGetValue(game.BattleMgr.Part, out var part) || defeatCount < part.totalEnemyCount)
            return;
        defeatCount = 0;
        waitCo1 = game.Later(PartCleared, ClearDelay);
    }

    /// <summary>Only the boss is left of the last part: the last wall sinks and the boss comes.</summary>
    public void CheckBoss()
    {
        int current = game.BattleMgr.Part;
        if (current != PartCount || partViewDic[current].totalEnemyCount != defeatCount + 1)
            return;
        defeatCount = 0;
        game.Send.BaseSendMsg(SendType.WallDown, current);
        waitCo3 = game.Later(ShowBoss, BossDelay);
    }

    public void Clear()
    {
        ItemGO.DestroyNow();
        game.Stop(waitCo1);
        game.Stop(waitCo2);
        game.Stop(waitCo3);
    }

    private void PartCleared()
    {
        if (game.BattleMgr.Part != PartCount)
            game.Send.BaseSendMsg(SendType.WallDown, game.BattleMgr.Part);
        waitCo2 = game.Later(ShowNextPart, ShowDelay);
    }

    private void ShowNextPart()
    {
        if (!partViewDic.TryGetValue(game.BattleMgr.Part, out var part))
            return;
        part.Show();
        CheckBoss();
    }

    private void ShowBoss()
    {
        game.Send.BaseSendMsg(SendType.ShowBoss);
        game.BattleMgr.Part -= 1;
    }
}

/// <summary>One board part: the holders of its enemies, swords and boss, shown when the part comes into play.</summary>
public sealed class LevelPartView
{
    public SceneObject ItemGO;
    public Transform Trans;
    public int PartIndex;
    public bool IsBoss;
    public Transform Root;
    public Transform? enemyRoot;
    public Transform? armsRoot;
    public Transform? bossRoot;
    public int totalEnemyCount;

    public LevelPartView(SceneObject itemGO, int partIndex, bool isBoss)
    {
        (ItemGO, Trans, PartIndex, IsBoss) = (itemGO, itemGO.Transform, partIndex, isBoss);
        Root = Trans.GetChild(1);
        Root.Owner.SetActive(false);
        foreach (var holder in Root.Children)
        {
            if (holder.Name.Contains("enemy", StringComparison.Ordinal))
                enemyRoot = holder;
            else if (holder.Name.Contains("Boss", StringComparison.Ordinal))
                bossRoot = holder;
            else if (holder.Name.Contains("sword", StringComparison.Ordinal))
                armsRoot = holder;
        }
        totalEnemyCount = GetEnemyCount();
        ItemGO.SetActive(true);
    }

    public int GetEnemyCount() =>
        (enemyRoot?.Children.Count(child => child.Owner.IsActive) ?? 0) + (bossRoot?.ChildCount ?? 0);

    public void Show()
    {
        if (!Root.Owner.IsActive)
            Root.Owner.SetActive(true);
    }

    public void Hide()
    {
        if (Root.Owner.IsActive)
            Root.Owner.SetActive(false);
    }
}
