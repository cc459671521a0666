/*
 * A routine begun on the first frame reads the manager's least and greatest enemy levels and turns
 * them into a level step. It then either numbers the whole wall or, on a boss level, removes the
 * front enemies, waits a physics step, numbers the rest and shows the boss. Apart from that, the
 * frame check watches the last child and, once it is dead, hands over to the player's ending one
 * time. Child order matters throughout: it decides who is removed, which level each enemy gets and
 * whose death counts.
 */
namespace VazUza;

/// <summary>
/// The castle's wall of end enemies, whose levels rise from the table's least to its greatest; on every fourth level
/// the first fifteen give way to a boss chosen by the greatest. The last of them falling starts the ending.
/// </summary>
public sealed class EnemiesEndCon : Component
{
    public const int LevelSteps = 110;
    public const int BossEvery = 4;
    public const int MostEnemies = 55;
    public const int MadeWay = 15;
    public const float RiseSeconds = 1;
    private const float BackStep = 2;

    public Enemy? YellowEnemy1;
    public Enemy? RedEnemy2;
    public Enemy? RedBigEnemy3;
    public Enemy? Long;
    public SceneObject? paodaoNormal;
    public SceneObject? paodaoBoss;
    public SceneObject? normalGround;
    public SceneObject? bossGround;

    [NotSaved]
    public int disNumber;

    [NotSaved]
    public bool isFirst = true;

    /// <summary>Steps from the least level of end enemy i of a normal level.</summary>
    public static int NormalSteps(int i) =>
        i <= 29 ? i
        : i <= 44 ? 2 * i - 29
        : 5 * i - 161;

    /// <summary>Steps from the least level of end enemy i of a boss level, once the first fifteen have gone.</summary>
    public static int BossSteps(int i) =>
        i <= 14 ? i
        : i <= 29 ? 2 * i - 14
        : 5 * i - 101;

    /// <summary>
    /// Zero also counts as a boss level, and callers pass 0 when no manager is in scope.
    /// </summary>
    public static bool IsBossLevel(int levelId) => levelId % BossEvery == 0;

    /// <summary>The boss of a greatest level, and how much larger it stands; none below 100 or above 9999.</summary>
    public static (int Boss, float Scale)? BossFor(int max) =>
        max switch
        {
            < 100 or > 9999 => null,
            < 300 => (0, max >= 181 ? 1.5f : 1),
            < 500 => (1, 1.5f),
            < 800 => (2, max == 500 ? 1.7f : 2),
            _ => (3, max <= 2999 ? 2 : 1),
        };

    /// <summary>The colour of the dragon's skin at a greatest level, where it has one.</summary>
    public static Color? DragonColour(int max) =>
        max switch
        {
            <= 999 => Color.Green,
            <= 1199 => Color.Blue,
            <= 1499 => new Color(181 / 255f, 0, 1, 1),
            <= 1999 => new Color(1, 144 / 255f, 0, 1),
            <= 2999 => Color.Red,
            _ => null,
        };

    protected override void OnFirstFrame() => StartRoutine(BuildWall());

    protected override void OnFrame()
    {
        if (!isFirst || Transform.ChildCount == 0)
            return;
        // Only the last child is examined, so its death starts the ending even while earlier ones
        // still stand.
        if (Transform.GetChild(Transform.ChildCount - 1).Owner.GetComponent<Enemy>() is not { isDeath: true })
            return;
        isFirst = false;
        var warrior = this.InScope<GameManagerVazUza>()?.player;
        if (IsBossLevel(this.InScope<GameManagerVazUza>()?.levelId ?? 0))
        {
            warrior?.CineFinalAttackLen();
            return;
        }
        // On a normal level the ground is switched on and rises to height 0 within a second, while
        // the player is told at once, without waiting for it.
        if (normalGround is { } ground)
        {
            ground.SetActive(true);
            ground.Transform.MoveYTo(0, RiseSeconds);
        }
        warrior?.SucceessNormalGround();
    }

    private IEnumerator BuildWall()
    {
        var manager = this.InScope<GameManagerVazUza>();
        if (manager is null || manager.MaxLevelEnemy == 0 || manager.MinLevelEnemy == 0)
        {
            Log.Info("跳出");
            // Waits a single step, not until the levels are set; they are read afterwards and used
            // as they then stand.
            yield return Wait.PhysicsStep;
        }
        Log.Info("jinru");
        int max = manager?.MaxLevelEnemy ?? 0;
        int min = manager?.MinLevelEnemy ?? 0;
        // Integer division: levels 10 to 230 give a step of 2, and a span under 110 gives 0,
        // leaving the numbered enemies at the least level.
        disNumber = (max - min) / LevelSteps;
        if (!IsBossLevel(manager?.levelId ?? 0))
        {
            BuildNormalWall(min, max);
            yield break;
        }
        MakeWayForBoss();
        // The removal comes first and the children are listed again after this step, so the
        // indices in BuildBossWall count only those left.
        yield return Wait.PhysicsStep;
        Log.Info($"{Transform.ChildCount}");
        BuildBossWall(min);
        ShowBoss(max);
    }

    private void BuildNormalWall(int min, int max)
    {
        bossGround?.SetActive(false);
        paodaoBoss?.SetActive(false);
        paodaoNormal?.SetActive(true);
        var enemies = EndEnemies();
        foreach (var (i, enemy) in enemies.Index().Take(MostEnemies))
            enemy.Level = min + NormalSteps(i) * disNumber;
        // Sets the greatest level exactly, whatever the division dropped. With levels 10 to 230
        // and 55 enemies, the last would otherwise get 10 + 109 * 2 = 228.
        if (enemies.Count > 0)
            enemies[^1].Level = max;
    }

    private void MakeWayForBoss()
    {
        bossGround?.SetActive(true);
        paodaoBoss?.SetActive(true);
        normalGround?.SetActive(false);
        paodaoNormal?.SetActive(false);
        var children = Transform.Children;
        // The places are copied before anything moves: child 30 takes the starting place of child
        // 15, which by then has itself moved to that of child 0.
        var places = children.Select(child => child.LocalPosition).ToArray();
        for (int i = MadeWay; i < Math.Min(children.Length, MostEnemies); i++)
            children[i].LocalPosition = places[i - MadeWay];
        foreach (var gone in children.Take(MadeWay))
            gone.Owner.DestroyNow();
    }

    private void BuildBossWall(int min)
    {
        foreach (var (i, enemy) in EndEnemies().Index().Take(MostEnemies - MadeWay))
        {
            enemy.Level = min + BossSteps(i) * disNumber;
            // From the third stretch of BossSteps on, each enemy stands further back along its own
            // facing: 2 units for enemy 30, 20 for enemy 39.
            if (i >= 30)
                enemy.Transform.LocalPosition -=
                    enemy.Transform.LocalRotation * Vector3.Forward * (BackStep * (i - 29));
        }
    }

    private void ShowBoss(int max)
    {
        if (BossFor(max) is not var (kind, scale))
            return;
        // The order must match the numbers that BossFor returns, 0 to 3.
        var boss = new[] { YellowEnemy1, RedEnemy2, RedBigEnemy3, Long }[kind];
        if (boss is null)
            return;
        boss.Owner.SetActive(true);
        boss.Level = max;
        boss.Transform.LocalScale *= scale;
        // The fourth boss starts at 800, so levels 800 to 2999 are raised and coloured, and higher
        // ones keep their own look and height.
        if (kind == 3 && max <= 2999)
            DressDragon(boss, max);
    }

    private static void DressDragon(Enemy dragon, int max)
    {
        const float Raise = 1.4f;
        dragon.Transform.LocalPosition += dragon.Transform.LocalRotation * Vector3.Up * Raise;
        if (max is >= 1500 and <= 1999)
            Log.Info("zhixing2");
        else if (max >= 2000)
            Log.Info("zhixing");
        if (DragonColour(max) is not { } colour)
            return;
        foreach (var skin in dragon.Owner.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true))
            skin.Material.Color = colour;
    }

    /// <summary>
    /// Children without an Enemy are left out, so an index here counts enemies and can differ from
    /// the child index.
    /// </summary>
    private List<Enemy> EndEnemies() =>
        [.. Transform.Children.Select(child => child.Owner.GetComponent<Enemy>()).OfType<Enemy>()];
}
