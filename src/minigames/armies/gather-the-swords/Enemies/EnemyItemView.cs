/*
 * Keeps one enemy as a small state machine in which SwitchState sets the animator flags, the agent
 * and State together. The frame update only moves it from Idle to ChasePlayer and from there to
 * Attack; Attack is left through the delayed Strike, and HitFly when the push completes. EnemyMgr
 * makes the views, updates them and picks a GetBeatBy method by weapon type; each of these sets
 * curHP to 0 and enters Dead, which runs SetDead and then Clear. Clear takes the view off the bus
 * and off EnemyMgr's list and destroys its object, so the view is finished after it.
 */
using Krin.Engine.Navigation;

namespace WeaponStormEnter;

public enum EnemyState
{
    /// <summary>
    /// The value State starts with, so the constructor's switch to Idle is not dropped as a repeat.
    /// </summary>
    None,
    Idle,
    ChasePlayer,
    HitFly,
    Attack,
    Dead,
}

/// <summary>
/// One ordinary enemy: it stands until the hero comes near, chases it on the navigation mesh, and strikes when close;
/// beaten, it vanishes or falls as a rag doll, and drops the sword it held.
/// </summary>
public sealed class EnemyItemView
{
    public const float MAX_HP = 3.0f;
    public const float MOVE_SPEED = 2.0f;
    public const float CHECK_RADIUS = 8.0f;
    public const string BodyName = "man";
    public const string HipsName = "rig_Hips";
    public const string WeaponRootName = "EnemyWeaponRoot";
    public const string DownTag = "EnemyDown";
    private const float AttackRange = 0.5f;
    /// <summary>
    /// Wider than AttackRange, which leaves some slack for the delay: a hero who was at 0.4 and has
    /// moved to 0.7 is still struck, while one at 0.9 is chased again.
    /// </summary>
    private const float StrikeRange = 0.8f;
    private const float StrikeDelay = 0.2f;
    private const float BlastRange = 3;
    private const float HitFlyDistance = 2;
    private const float HitFlySeconds = 1.5f;
    private const float BloodSeconds = 0.5f;
    private const float BloodScale = 2;
    private const float DollLift = 2;

    /// <summary>How fast a rag doll is thrown from the hero: the push of its hips, spread over the kit figure's parts.</summary>
    private const float DollThrowSpeed = 6;

    /// <summary>How long a rag doll lies before it goes.</summary>
    private const float DollSeconds = 2;

    private static readonly Vector3 StandTurn = new(0, 135, 0);

    public SceneObject ItemGO;
    public EnemyState State;
    /// <summary>
    /// Goes from 3 straight to 0 when the enemy is beaten; EnemyMgr ignores a beating once it is 0,
    /// and PushAway reads it to choose the next state.
    /// </summary>
    public float curHP;
    public Animator? anim;
    public NavAgent? agent;
    public Transform? enemyWeaponRoot;
    public Transform? checkTF;
    public SceneObject? enemyUseWeapon;
    public SceneObject? mainBody;
    public SceneObject? splitBody;
    public Collider? weaponCollider;
    public HoldWeaponProxy? weaponProxy;

    /// <summary>
    /// Set only when a Ragdoll was found and thrown; Clear reads it to decide whether the body may
    /// lie for a while.
    /// </summary>
    private bool isDoll;
    private readonly StormGame game;

    public EnemyItemView(StormGame game, SceneObject itemGO)
    {
        this.game = game;
        ItemGO = itemGO;
        ItemGO.Tag = WeaponItemView.EnemyTag;
        ItemGO.Layer = Layers.Default;
        agent = ItemGO.GetComponent<NavAgent>();
        agent?.Enabled = false;
        weaponProxy = ItemGO.GetComponent<HoldWeaponProxy>();
        mainBody = ItemGO.Transform.Find(BodyName)?.Owner;
        anim = mainBody?.GetComponent<Animator>();
        mainBody?.SetActive(true);
        checkTF = TransformHelper.FindChildByRecursion(ItemGO.Transform, HipsName);
        curHP = MAX_HP;
        enemyWeaponRoot = TransformHelper.FindChildByRecursion(ItemGO.Transform, WeaponRootName);
        ItemGO.Transform.LocalEulerAngles = StandTurn;
        // An enemy without a HoldWeaponProxy counts as armed; one that has it is armed only if
        // IsHodeWeapon says so. Either way the sword is the first child of the weapon root, and
        // with no child there the enemy carries none.
        if ((weaponProxy is null || weaponProxy.IsHodeWeapon) && enemyWeaponRoot is { ChildCount: > 0 } holder)
        {
            enemyUseWeapon = holder.GetChild(0).Owner;
            enemyUseWeapon.SetActive(true);
            weaponCollider = enemyUseWeapon.Transform.Find(WeaponItemView.ColliderName)?.Owner.GetComponent<Collider>();
            // The sword's collider is off while the enemy holds it.
            weaponCollider?.Enabled = false;
        }
        SetDoll(false);
        SwitchState(EnemyState.Idle);
        game.Send.BaseRegisterMsg(SendType.Blast, OnBlast);
        game.Send.BaseRegisterMsg(SendType.EnemyWin, OnEnemyWin);
    }

    public void SwitchState(EnemyState state)
    {
        // Entering the current state again does nothing, so a second switch to Dead cannot drop
        // the sword or count the defeat twice.
        if (state == State)
            return;
        switch (state)
        {
            case EnemyState.Idle:
                SetAnim("SearchPlayer", false);
                SetAnim("Attack", false);
                SetAnim("HitFly", false);
                break;
            case EnemyState.ChasePlayer:
                SetAnim("SearchPlayer", true);
                SetAnim("HitFly", false);
                SetAnim("Attack", false);
                if (agent is not null)
                    (agent.Enabled, agent.Speed) = (true, MOVE_SPEED);
                // Returns here because the shared ending below would switch the agent off again.
                State = state;
                return;
            case EnemyState.HitFly:
                SetAnim("SearchPlayer", false);
                SetAnim("HitFly", true);
                PushAway();
                break;
            case EnemyState.Attack:
                SetAnim("Attack", true);
                SetAnim("SearchPlayer", false);
                game.Later(Strike, StrikeDelay);
                break;
            case EnemyState.Dead:
                agent?.Enabled = false;
                // State is set before SetDead because Clear, called from there, tests for Dead
                // when it chooses how to destroy the figure.
                State = state;
                SetDead();
                return;
        }
        agent?.Enabled = false;
        State = state;
    }

    public void m_Update()
    {
        if (!ItemGO.IsAlive || !ItemGO.IsActiveInTree || Hero is not { } hero)
            return;
        // At most one change is made per frame. After a strike returns it to Idle, a hero still at
        // 0.4 is chased again on the next update and attacked on the one after, so attacks repeat
        // with no separate cooldown.
        float distance = Vector3.Distance(ItemGO.Transform.Position, hero.Position);
        if (State == EnemyState.Idle && distance < CHECK_RADIUS)
            SwitchState(EnemyState.ChasePlayer);
        else if (State == EnemyState.ChasePlayer)
        {
            agent?.SetDestination(hero.Position);
            if (distance < AttackRange)
                SwitchState(EnemyState.Attack);
        }
    }

    /// <summary>Switches the rag doll on, thrown away from the hero, or leaves the figure to its animator.</summary>
    public void SetDoll(bool active)
    {
        anim?.Enabled = !active;
        if (!active || ItemGO.GetComponentInChildren<Ragdoll>() is not { } ragdoll)
            return;
        isDoll = true;
        // The figure's own collider would stand in the way of the parts as they fall.
        ItemGO.GetComponent<Collider>()?.Enabled = false;
        var from = Hero?.Position ?? ItemGO.Transform.Position;
        // The fixed lift keeps this from being a zero vector. With the enemy 2 units from the hero
        // along X it is (2, 2, 0), thrown at about (4.2, 4.2, 0); with no hero, or one on the same
        // spot, the doll goes straight up at 6.
        var away = new Vector3(ItemGO.Transform.Position.X - from.X, DollLift, ItemGO.Transform.Position.Z - from.Z);
        ragdoll.GoLimp(Vector3.Normalize(away) * DollThrowSpeed);
    }

    public void SetDead()
    {
        agent?.Enabled = false;
        if (enemyUseWeapon is { IsAlive: true } weapon)
        {
            // The sword is moved to the level before Clear destroys the figure, since as a child
            // it would be destroyed too; keeping the world pose leaves it where it was held.
            weapon.Transform.SetParent(game.LevelMgr.EnvTF, keepWorldPose: true);
            game.Send.BaseSendMsg(SendType.AddToWeaponList, weapon);
            enemyUseWeapon = null;
        }
        game.Send.BaseSendMsg(SendType.AddDefeatEnemy);
        game.SoundMgr?.PlaySound(SoundName.EnemyDown);
        var blood = game.PlayFxProxy.PlayFx("FX_Blood_red", ItemGO.Transform.Position, BloodSeconds);
        blood.Transform.LocalScale = new Vector3(BloodScale);
        Clear();
    }

    /// <summary>
    /// Leaves the bus and the manager's list and goes; a rag doll first lies where it fell for a while, since a
    /// figure destroyed at once would never be seen to fall.
    /// </summary>
    public void Clear()
    {
        game.Send.BaseUnregisterMsg(SendType.Blast, OnBlast);
        game.Send.BaseUnregisterMsg(SendType.EnemyWin, OnEnemyWin);
        // Shrinks the list that EnemyMgr walks, which is why its DropAll goes over a copy.
        game.EnemyMgr.ItemViewList.Remove(this);
        if (!ItemGO.IsAlive)
            return;
        // Only a dead rag doll lingers; a replay or level change removes a living enemy at once.
        if (isDoll && State == EnemyState.Dead)
            ItemGO.Destroy(DollSeconds);
        else
            ItemGO.DestroyNow();
    }

    public void GetBeatBySword()
    {
        mainBody?.SetActive(false);
        curHP = 0;
        SwitchState(EnemyState.Dead);
    }

    public void GetBeatByHammer() => GetBeatByDoll();

    public void GetBeatByIronRuler() => GetBeatByDoll();

    public void SetAnim(string name, bool value) => anim?.SetBool(name, value);

    public void SetTag(string tag) => ItemGO.Tag = tag;

    public void CheckPlayerShootRange() { }

    /// <summary>
    /// Null once the hero's object is gone; callers then either do nothing or use the enemy's own
    /// position.
    /// </summary>
    private Transform? Hero => game.PlayerMgr.itemView is { ItemGO.IsAlive: true } hero ? hero.Trans : null;

    private void GetBeatByDoll()
    {
        // The doll has to come first: entering Dead runs Clear at once, and without isDoll set the
        // figure would be destroyed before it could fall.
        SetDoll(true);
        curHP = 0;
        SwitchState(EnemyState.Dead);
    }

    private void PushAway()
    {
        var from = Hero?.Position ?? ItemGO.Transform.Position;
        var away = ItemGO.Transform.Position - from;
        // Zero is not normalised, so an enemy on the hero's spot stays put but still waits out the
        // 1.5 seconds. Otherwise the push is 2 units whatever the distance: from (0, 0, 1) with
        // the hero at the origin it ends at (0, 0, 3).
        away = away == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(away);
        ItemGO
            .Transform.MoveTo(ItemGO.Transform.Position + away * HitFlyDistance, HitFlySeconds)
            .OnComplete(() => SwitchState(curHP != 0 ? EnemyState.ChasePlayer : EnemyState.Dead));
    }

    private void Strike()
    {
        // The enemy may have been beaten, or the hero lost, during the delay since Attack began.
        if (!ItemGO.IsAlive || State == EnemyState.Dead || Hero is not { } hero)
            return;
        if (Vector3.Distance(ItemGO.Transform.Position, hero.Position) > StrikeRange)
        {
            SwitchState(EnemyState.ChasePlayer);
            return;
        }
        game.Send.BaseSendMsg(SendType.EnemyAttack);
        SwitchState(EnemyState.Idle);
    }

    private void OnBlast(object[] objs)
    {
        if (!ItemGO.IsAlive || State == EnemyState.Dead || Hero is not { } hero)
            return;
        // The blast is measured from the hero's position, not from anything carried in the
        // message, and exactly 3 units still counts.
        if (Vector3.Distance(ItemGO.Transform.Position, hero.Position) <= BlastRange)
            SwitchState(EnemyState.HitFly);
    }

    private void OnEnemyWin(object[] objs)
    {
        agent?.Enabled = false;
        SetAnim("SearchPlayer", false);
        SetAnim("Attack", false);
        SetAnim("HitFly", false);
    }
}
