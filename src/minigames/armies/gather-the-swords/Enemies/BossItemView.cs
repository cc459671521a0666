/*
 * Drives one boss through two channels: EnemyMgr calls m_Update on battle frames to steer it at
 * the hero, and bus messages bring it hits and the EnemyWin signal. The constructor hides the
 * object and subscribes; ShowBoss then queues the chase and the health bar, and waitTimer starts
 * to count because m_Update skips an inactive object. Timed steps run on the game's runner, and
 * isDead turns away frame updates, strikes and further hits. Clear has to be called to leave the
 * bus and to stop the steps held in pending.
 */
using Krin.Engine.Navigation;

namespace WeaponStormEnter;

/// <summary>
/// The boss of the last board part: shown once the part before it is cleared, it waits, then chases the hero on the
/// navigation mesh and kills it on contact; a hundred sword hits kill it, in a slow-motion close-up, and win the level.
/// </summary>
public sealed class BossItemView
{
    public const float WAIT_TIME = 3.0f;
    public const float MAX_HP = 100.0f;
    public const float MOVE_SPEED = 2.0f;
    public const string ModelName = "liemoren";
    /// <summary>
    /// Just under WAIT_TIME, so the agent is switched on at 2.9 seconds, before ChasePlayer gives
    /// it a first destination at 3.
    /// </summary>
    private const float ChaseDelay = 2.9f;
    private const float BarDelay = 3f;
    private const float AttackRange = 0.5f;
    private const float StrikeDelay = 0.2f;
    private const float BloodSeconds = 0.5f;
    private const float BloodScale = 2;
    private const float FocusSeconds = 0.8f;
    private const float SlowScale = 0.3f;
    private const float SlowIn = 0.1f;
    private const float SlowOut = 0.03f;
    private const float DeathSeconds = 1.2f;

    public SceneObject ItemGO;
    public NavAgent agent;
    public Animator? animator;
    public Transform? HPRootTF;
    public Transform? weaponRoot;
    public Collider? collider;
    public readonly List<Collider> colliderList = [];
    public float curHP;
    public bool isDead;
    public float waitTimer;
    public string lastAnimName = "";
    /// <summary>
    /// The newest scheduled strike, kept so that OnEnemyWin can stop it.
    /// </summary>
    public Routine? coRun;

    /// <summary>
    /// Routines started through the private Later, ended ones included, for Clear to stop; strikes
    /// go to coRun instead.
    /// </summary>
    private readonly List<Routine> pending = [];
    private readonly StormGame game;

    public BossItemView(StormGame game, SceneObject itemGO)
    {
        this.game = game;
        ItemGO = itemGO;
        ItemGO.SetActive(false);
        curHP = MAX_HP;
        agent = ItemGO.GetComponent<NavAgent>() ?? ItemGO.AddComponent<NavAgent>();
        agent.Enabled = false;
        animator = ItemGO.Transform.Find(ModelName)?.Owner.GetComponent<Animator>();
        HPRootTF = ItemGO.Transform.Find("HPPos");
        weaponRoot = TransformHelper.FindChildByRecursion(ItemGO.Transform, EnemyItemView.WeaponRootName);
        collider = ItemGO.GetComponent<Collider>();
        // Inactive children are asked for because the whole object has just been switched off
        // above.
        colliderList.AddRange(
            ItemGO.GetComponentsInChildren<Collider>(includeInactive: true).Where(other => other != collider)
        );
        // Keeps the boss's own collider from colliding with those of the parts beneath it.
        if (collider is not null)
            colliderList.ForEach(other => collider.Ignore(other));
        (waitTimer, isDead) = (0, false);
        game.Send.BaseRegisterMsg(SendType.BossAttacked, OnBossAttacked);
        game.Send.BaseRegisterMsg(SendType.EnemyWin, OnEnemyWin);
    }

    /// <summary>Brings the boss out. A boss that has died stays down: the last part's clearing asks again after its death.</summary>
    public void ShowBoss()
    {
        if (isDead)
            return;
        ItemGO.SetActive(true);
        Later(SetChasePlayer, ChaseDelay);
        Later(() => game.Send.BaseSendMsg(SendType.ShowBossHP, true), BarDelay);
    }

    public void SetChasePlayer()
    {
        if (isDead)
            return;
        (agent.Enabled, agent.Speed) = (true, MOVE_SPEED);
        SetAnim("Walk");
    }

    public void m_Update()
    {
        if (isDead || !ItemGO.IsAlive || !ItemGO.IsActiveInTree)
            return;
        // Counts only frames in which the boss is out, so time spent before ShowBoss does not
        // shorten the wait.
        waitTimer += Time.Delta;
        if (waitTimer >= WAIT_TIME)
            ChasePlayer();
    }

    public float GetBossBlood() => curHP / MAX_HP;

    public void SetAnim(string name)
    {
        // A repeated name is dropped, so ChasePlayer can ask for Attack on every frame in range
        // without restarting it. Once Victory is set, no later name replaces it.
        if (name == lastAnimName || lastAnimName == "Victory" || animator is not { IsAlive: true })
            return;
        // Drops the previous trigger in case the animator has not used it yet; otherwise a stale
        // Walk could still fire after Attack.
        if (lastAnimName.Length > 0)
            animator.ResetTrigger(lastAnimName);
        lastAnimName = name;
        animator.SetTrigger(name);
    }

    /// <summary>Leaves the bus, and drops what it still had to do, as a replay or a new level does.</summary>
    public void Clear()
    {
        colliderList.Clear();
        game.Send.BaseUnregisterMsg(SendType.BossAttacked, OnBossAttacked);
        game.Send.BaseUnregisterMsg(SendType.EnemyWin, OnEnemyWin);
        pending.ForEach(game.Stop);
        pending.Clear();
    }

    private void ChasePlayer()
    {
        if (game.PlayerMgr.itemView is not { ItemGO.IsAlive: true } hero || isDead)
            return;
        PlaceHealthBar();
        agent.SetDestination(hero.Trans.Position);
        // Range is tested when the strike is scheduled and not again when it lands 0.2 seconds
        // later, so a hero who steps away in between is still struck.
        if (Vector3.Distance(ItemGO.Transform.Position, hero.Trans.Position) >= AttackRange)
            return;
        SetAnim("Attack");
        coRun = game.Later(Strike, StrikeDelay);
    }

    private void PlaceHealthBar()
    {
        // Without a camera, an HPPos child or an open battle window, the bar stays where it was.
        if (
            game.LevelMgr.mainCamera is not { } camera
            || HPRootTF is null
            || game.WindowMgr.Window<BattleWindow>()?.HPRT is not { } bar
        )
            return;
        bar.AnchoredPosition = camera.WorldToScreenPoint(HPRootTF.Position).XY;
    }

    private void Strike()
    {
        if (isDead || curHP <= 0 || game.PlayerMgr.itemView is not { ItemGO.IsAlive: true })
            return;
        game.Send.BaseSendMsg(SendType.EnemyAttack, LevelInfo.BossStruckText(curHP));
        SetAnim("Walk");
        coRun = null;
    }

    private void OnEnemyWin(object[] objs)
    {
        game.Stop(coRun);
        agent.Enabled = false;
        game.Send.BaseSendMsg(SendType.ShowBossHP, false);
        SetAnim("Victory");
    }

    private void OnBossAttacked(object[] objs)
    {
        if (isDead)
            return;
        curHP -= 1;
        game.SoundMgr?.PlaySound(SoundName.BossHit);
        if (ItemGO.IsAlive)
        {
            var blood = game.PlayFxProxy.PlayFx("FX_Blood_violet", ItemGO.Transform.Position, BloodSeconds);
            blood.Transform.LocalScale = new Vector3(BloodScale);
        }
        // Sends the share of health left: after 25 hits, 75 / 100 = 0.75.
        game.Send.BaseSendMsg(SendType.BossHPChange, curHP / MAX_HP);
        // The last hit finishes the boss only while the hero lives, so a dead hero cannot win the
        // level.
        if (curHP <= 0 && ItemGO.IsAlive && game.PlayerMgr.itemView is { ItemGO.IsAlive: true })
            Die();
    }

    /// <summary>Wins the level at once; the close-up plays in slow motion, and the hero's win follows it.</summary>
    private void Die()
    {
        game.LevelMgr.curLevelInfo?.SetSucceed(true);
        // The focus and DeathSeconds both count game time, so slow motion stretches them: at scale
        // 0.3, 1.2 seconds last roughly 4 real ones. The camera starts to turn back at 0.8, before
        // the win is sent.
        game.Send.BaseSendMsg(SendType.CameraFocus, ItemGO.Transform.Position, FocusSeconds);
        Tweens.To(() => Time.Scale, value => Time.Scale = value, SlowScale, SlowIn).Unscaled();
        game.Send.BaseSendMsg(SendType.ChangePlayerState, PlayerState.Idle);
        // From here hits and strikes already on their way return at once, although the boss stays
        // on the bus until the delayed Clear.
        isDead = true;
        agent.Enabled = false;
        SetAnim("Death");
        game.SoundMgr?.PlaySound(SoundName.BossDown);
        game.Send.BaseSendMsg(SendType.ShowBossHP, false);
        // Normal speed is asked for before the win goes out, and Clear comes last because it also
        // stops whatever pending holds.
        Later(
            () =>
            {
                Tweens.To(() => Time.Scale, value => Time.Scale = value, 1, SlowOut).Unscaled();
                game.Send.BaseSendMsg(SendType.PlayerWin);
                game.Send.BaseSendMsg(SendType.AddDefeatEnemy);
                Clear();
            },
            DeathSeconds
        );
    }

    private void Later(Action action, float seconds)
    {
        if (game.Later(action, seconds) is { } routine)
            pending.Add(routine);
    }
}
