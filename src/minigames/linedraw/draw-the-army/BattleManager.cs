/*
 * Runs the closing duel of a level as a chain of delayed steps. The first frame reads the level's
 * table and map and places the enemy; MoveToBattle then walks the unit along the path, and its
 * arrival starts Battle. Battle lets both sides strike, compares their ATK and goes on to Lost or
 * Won, which report the verdict to the GameManager. The steps share battleing, which CreatEnemy
 * clears, so each checks it again before it acts.
 */
using IxShadowTrick;
using xq.MiniGameBase;

namespace RuzoZoDuza;

/// <summary>Places the level's enemy, marches the upgraded unit to it, and lets the higher attack win the duel.</summary>
public sealed class BattleManager : GlimmetMonoSingleton<BattleManager>, IArmyPart
{
    private const float MarchSpeed = 7;
    private const int MarchResolution = 10;
    private const float DuelDelay = 0.1f;
    private const float CompareDelay = 1;
    private const float LossDelay = 1;
    private const float ConfettiDelay = 0.8f;
    private const float WinDelay = 1.5f;

    /// <summary>What the loss panel says of a duel lost on the numbers.</summary>
    public const string WeakerText = "The enemy's number was higher than your soldier's: pick up more on the way.";

    [NotSaved]
    public List<Transform> playerMovePath = [];

    [NotSaved]
    public PropName enemyName;

    [NotSaved]
    public Transform? enemyPos;

    [NotSaved]
    public Character? currentEnemy;

    [NotSaved]
    public bool isMelee;

    /// <summary>
    /// Set on arrival, after the short wait, and cleared when an enemy is placed anew.
    /// </summary>
    [NotSaved]
    public bool battleing;

    private ArmyLevel? army;

    /// <summary>
    /// Counts as over before the level is handed in, so MoveToBattle then does nothing, where Army
    /// would throw.
    /// </summary>
    private bool IsOver => army?.IsOver ?? true;

    private ArmyLevel Army => army ?? throw new InvalidOperationException("The battle has not been handed its level.");

    public void Join(ArmyLevel level) => army = level;

    /// <summary>Places the enemy anew; a duel that is under way finds itself over and does nothing more.</summary>
    public void CreatEnemy()
    {
        battleing = false;
        if (currentEnemy != null)
            currentEnemy.Owner.DestroyNow();
        var level = Army.Tables.levelConfigs;
        // Without a template or a position no new enemy is placed.
        if (Army.Prefabs.GetPrefab(enemyName.ToString()) is not { } template || enemyPos is null)
            return;
        var made = template.Instantiate(enemyPos.Position, Quaternion.Identity, Transform);
        // Hands the level to the enemy's parts; without it an AttackBase among them could spawn no
        // hit effect.
        Army.Join(made);
        currentEnemy = made.GetComponent<Enemy>();
        if (currentEnemy is null)
            return;
        currentEnemy.ATK = level.EnemyATK;
        currentEnemy.Transform.LocalScale = Vector3.One * level.EnemyScale;
    }

    public void MoveToBattle(Transform player)
    {
        if (IsOver)
            return;
        var points = playerMovePath.Where(point => point != null).Select(point => point.Position).ToList();
        var unit = player.GetComponent<Character>()!;
        unit.ChangeLookAt(Vector2.UnitX);
        unit.IsMove(true);
        unit.SetMoveState(0);
        // BySpeed makes MarchSpeed a speed rather than a duration: at 7, a path of 14 units takes
        // about 2 seconds.
        player
            .FollowPath(points, MarchSpeed, PathKind.Linear, MarchResolution)
            .BySpeed()
            .WithEase(Ease.Linear)
            .OnComplete(() => Arrived(player));
    }

    /// <summary>Each side strikes once; a second later the lower attack falls, the player's unit winning a tie.</summary>
    public void Battle(Transform player)
    {
        if (!battleing || player == null || currentEnemy == null)
            return;
        var unit = player.GetComponent<Character>()!;
        // Taken before the waits, so the verdict goes to the attempt in which the duel began.
        var attempt = Army.Entry.Context.Attempt;
        unit.Attack(currentEnemy);
        currentEnemy.Attack(unit);
        // Delay arms this object's one countdown and replaces a pending one, so the steps of the
        // duel must follow each other, never overlap.
        this.Delay(
            CompareDelay,
            () =>
            {
                // The enemy may have been replaced or the unit destroyed during the wait.
                if (!battleing || unit == null || currentEnemy == null)
                    return;
                MiniVibration.PlayPreset(MiniVibration.PresetType.Selection);
                if (unit.ATK < currentEnemy.ATK)
                    Lost(unit, currentEnemy, attempt);
                else
                    Won(unit, currentEnemy, attempt);
            },
            dontTriggerAfterGameOver: true
        );
    }

    /// <summary>
    /// Needs Join to have run, as Army throws otherwise. The kind of enemy and its place are set
    /// before CreatEnemy reads them; without a map the place is null and the path empty.
    /// </summary>
    protected override void OnFirstFrame()
    {
        var level = Army.Tables.levelConfigs;
        (isMelee, enemyName) = (level.IsMelee, level.EnemyName);
        var map = Army.Level.mapController;
        enemyPos = isMelee ? map?.MeleeEnemyPos : map?.RangedEnemyPos;
        playerMovePath = (isMelee ? map?.MeleePlayerPos : map?.RangedPlayerPos) ?? [];
        CreatEnemy();
    }

    private void Arrived(Transform player)
    {
        if (player == null)
            return;
        player.GetComponent<Character>()?.IsMove(false);
        this.Delay(
            DuelDelay,
            () =>
            {
                // Must come before the call, since Battle returns at once while this is false.
                battleing = true;
                Battle(player);
            },
            dontTriggerAfterGameOver: true
        );
    }

    /// <summary>
    /// The loss is reported 2 seconds after the strikes: CompareDelay 1 plus LossDelay 1.
    /// </summary>
    private void Lost(Character unit, Character enemy, Attempt attempt)
    {
        unit.Fail();
        enemy.Victory();
        this.Delay(
            LossDelay,
            () =>
            {
                if (battleing)
                    Army.Manager.GameOver(false, attempt, WeakerText);
            },
            dontTriggerAfterGameOver: true
        );
    }

    /// <summary>
    /// The win is reported 3.3 scaled seconds after the strikes: 1 to compare, 0.8 to the confetti
    /// and 1.5 more.
    /// </summary>
    private void Won(Character unit, Character enemy, Attempt attempt)
    {
        unit.Victory();
        enemy.Fail();
        this.Delay(
            ConfettiDelay,
            () =>
            {
                if (!battleing)
                    return;
                Army.Ui.ShowConfetti(true);
                // Arming the countdown from its own callback works because the handler clears its
                // start flag before it calls.
                this.Delay(
                    WinDelay,
                    () =>
                    {
                        if (battleing)
                            Army.Manager.GameOver(true, attempt);
                    }
                );
            },
            dontTriggerAfterGameOver: true
        );
    }
}
