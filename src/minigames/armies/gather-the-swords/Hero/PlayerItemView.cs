/*
 * Drives a hero's walking, sword pickup, charge, blast and level end. The constructor binds the
 * scene object and hooks its trigger callbacks, which Clear unhooks. PlayerMove turns, steps
 * unless a wall blocks, then probes the ground. SkillTimer and AddSkillValue both fill the charge
 * that UseSkill spends, and they share the ready flag and the glow. Reaching the goal, Complete
 * and falling each record the result at once and post LevelOver a second later; those delays are
 * held in pending, so that CancelDelays can drop them.
 */
namespace WeaponStormEnter;

public enum PlayerState
{
    None,
    Idle,
    Move,
    UseSkill,
    Dead,
    Complete,
}

/// <summary>
/// One hero: walks where the hold input heads it, picks up the swords it touches while the finger is down, builds a
/// charge while it carries swords, and throws them all when the charge is full.
/// </summary>
public sealed class PlayerItemView
{
    /// <summary>
    /// Seconds that SkillTimer must gather before the skill is ready.
    /// </summary>
    public const float SHOOT_WEAPON_CD = 0.5f;
    public const float SHOOT_RANGE = 15.0f;
    public const float SKILL_VALUE_MAX = 20.0f;
    public const float MoveSpeed = 4.5f;
    public const string ModelName = "jidongqixia_Q";
    public const string WeaponTag = "Weapon";
    public const string GoalTag = "Goal";
    private const float TurnSeconds = 0.1f;
    private const float BoardProbeHeight = 1;
    private const float BoardProbeLength = 10;
    private const float WallRadius = 1;
    private const float WallReach = 1;
    /// <summary>
    /// Shorter than OverDelay, so after a fall the Dead state comes 0.1 s before LevelOver.
    /// </summary>
    private const float DeathDelay = 0.9f;
    private const float OverDelay = 1f;
    private const float BlastSeconds = 1f;
    private const float BlastTilt = -90;
    private static readonly Vector3 BlastLift = new(0, 0.5f, 0);

    public SceneObject ItemGO;
    public Transform Trans;
    /// <summary>
    /// Read here only to ignore contacts once it is Complete; state changes are asked for through
    /// PlayerMgr.
    /// </summary>
    public PlayerState State;
    public Transform? CameraFinalPos;
    public Transform? cameraStartPos;
    public bool IsCanUseSkill;
    public bool IsUsingSkill;
    public bool CanShootWeapon = true;
    public Animator? anim;
    public Body? rb;
    public TriggerProxy triggerProxy;
    public float shootWeaponTimer;
    public float skillValue;
    public Transform? fx_energy;
    /// <summary>
    /// The last trigger set. PlayAnim skips a repeat of it, so asking for "Stand" first does
    /// nothing.
    /// </summary>
    public string animName = "Stand";

    /// <summary>
    /// Reused by each wall check to spare an allocation; it holds 16 colliders at most.
    /// </summary>
    private readonly Collider[] nearby = new Collider[16];
    /// <summary>
    /// Handles of delayed actions, kept even after they have run, until CancelDelays empties the
    /// list.
    /// </summary>
    private readonly List<Routine> pending = [];
    private Tween? turning;
    private readonly StormGame game;

    public PlayerItemView(StormGame game, SceneObject itemGO)
    {
        this.game = game;
        (ItemGO, Trans) = (itemGO, itemGO.Transform);
        CameraFinalPos = Trans.Find("CameraFinalPos");
        cameraStartPos = Trans.Find("CameraStartPos");
        anim = Trans.Find(ModelName)?.Owner.GetComponent<Animator>();
        fx_energy = Trans.Find("FX_Energy storage");
        // Zero scale hides the charge effect until SetGlow enlarges it.
        fx_energy?.LocalScale = Vector3.Zero;
        rb = ItemGO.GetComponent<Body>();
        // Walking writes the position directly, so physics must not move the body; CheckInBoard
        // turns this off to let the hero drop.
        rb?.IsKinematic = true;
        triggerProxy = ItemGO.GetComponent<TriggerProxy>() ?? ItemGO.AddComponent<StayingTriggerProxy>();
        triggerProxy.triggerEnter += OnContact;
        triggerProxy.triggerStay += OnStay;
        (IsCanUseSkill, IsUsingSkill, CanShootWeapon, skillValue) = (false, false, true, 0);
        ItemGO.SetActive(true);
        ClearSkillTimer();
    }

    /// <summary>
    /// Resets the timer and the glow only; the ready flag and skillValue stay as they are.
    /// </summary>
    public void ClearSkillTimer()
    {
        shootWeaponTimer = 0;
        SetGlow(0);
    }

    /// <summary>
    /// Must run once a frame, as it adds frame time. It writes the same ready flag and glow as
    /// AddSkillValue, so whichever ran last decides them.
    /// </summary>
    public void SkillTimer()
    {
        shootWeaponTimer += Time.Delta;
        if (shootWeaponTimer >= SHOOT_WEAPON_CD)
        {
            (IsCanUseSkill, shootWeaponTimer) = (true, SHOOT_WEAPON_CD);
        }
        else
            IsCanUseSkill = false;
        // Doubling maps the 0.5 s limit to full scale: 0.25 s shows half, and the cap above holds
        // it at 1.
        SetGlow(2 * shootWeaponTimer);
    }

    public void UseSkill()
    {
        game.Send.BaseSendMsg(SendType.CameraShack);
        IsUsingSkill = true;
        var blast = game.PlayFxProxy.PlayFx("FX_blast", Trans.Position + BlastLift, BlastSeconds);
        blast.Transform.Rotate(new Vector3(BlastTilt, 0, 0));
        game.Send.BaseSendMsg(SendType.Blast);
        // The bus calls its handlers before returning, so they still see the old charge, and any
        // charge they add is wiped by the reset that follows. IsUsingSkill remains set on return.
        game.Send.BaseSendMsg(SendType.WeaponBlast);
        (IsCanUseSkill, shootWeaponTimer, skillValue) = (false, 0, 0);
        SetGlow(0);
    }

    /// <summary>Turns to the hold's heading and walks on, unless a wall stands ahead; off the board, it falls.</summary>
    public void PlayerMove()
    {
        // Read before the new turn starts, so this frame's step follows the facing already reached
        // and not the target heading.
        var forward = Trans.Forward;
        // Each call starts a fresh turn, so the old one is ended first, or two would drive the
        // same rotation.
        turning?.Kill();
        turning = Trans.RotateTo(Quaternion.Euler(0, game.Hold.targetAngle, 0), TurnSeconds);
        if (!CheckWall())
            Trans.Position += forward * MoveSpeed * Time.Delta;
        // Comes after the step, so that the ground is probed where the hero now stands.
        CheckInBoard();
    }

    public void PlayAnim(string name)
    {
        if (anim is not { IsAlive: true } || name == animName)
            return;
        // Clears the former trigger, since one the animator has not yet used could still fire
        // after the new one.
        anim.ResetTrigger(animName);
        animName = name;
        anim.SetTrigger(name);
    }

    /// <summary>
    /// Takes the same steps as OnStay at the goal, but without any contact, so the two need to
    /// change together.
    /// </summary>
    public void Complete()
    {
        game.LevelMgr.curLevelInfo?.SetSucceed(true);
        game.Hold.Pressing = false;
        game.PlayerMgr.SwitchState(PlayerState.Complete);
        SendLater(SendType.LevelOver, OverDelay);
    }

    public void ShootEnemy(SceneObject target)
    {
        // Handlers run before the timer and CanShootWeapon change, so they see the values from
        // before the shot.
        game.Send.BaseSendMsg(SendType.ShootWeapon, target);
        shootWeaponTimer = 0;
        CanShootWeapon = false;
    }

    /// <summary>
    /// Holds the charge at 20 and shows it as a share: 10 plus 5 gives a glow of 0.75. Reaching 20
    /// makes the skill ready.
    /// </summary>
    public void AddSkillValue(float value)
    {
        skillValue = MathF.Min(skillValue + value, SKILL_VALUE_MAX);
        if (skillValue >= SKILL_VALUE_MAX)
            IsCanUseSkill = true;
        SetGlow(skillValue / SKILL_VALUE_MAX);
    }

    public void Clear()
    {
        // Stops the turn before its transform is destroyed.
        turning?.Kill();
        if (ItemGO.IsAlive)
            ItemGO.DestroyNow();
        triggerProxy.triggerEnter -= OnContact;
        triggerProxy.triggerStay -= OnStay;
        // The sword ring is destroyed separately, and only if alive, since a fall may already have
        // removed it. Pending delays are left to CancelDelays.
        if (game.WeaponMgr.WeaponRoot is { IsAlive: true } ring)
            ring.DestroyNow();
    }

    private void OnContact(Collider other, Transform self)
    {
        if (State == PlayerState.Complete)
            return;
        if (other.Owner.Tag == WeaponTag && game.Hold.Pressing)
            game.Send.BaseSendMsg(SendType.AddToPlayer, other.Owner);
        // Entry runs the goal check too, in case the hero is already past the centre on first
        // touch.
        OnStay(other, self);
    }

    private void OnStay(Collider other, Transform self)
    {
        // The goal counts only once the hero is past its centre along Z: with the centre at 50,
        // 49.5 waits and 50.1 wins. That is why the check repeats while contact lasts, and the
        // Complete test stops it from winning again.
        if (State == PlayerState.Complete || other.Owner.Tag != GoalTag || Trans.Position.Z <= other.Bounds.Center.Z)
            return;
        game.LevelMgr.curLevelInfo?.SetSucceed(true);
        game.Hold.Pressing = false;
        game.PlayerMgr.SwitchState(PlayerState.Complete);
        SendLater(SendType.LevelOver, OverDelay);
    }

    /// <summary>Blocked by a wall just ahead, only while facing along the walls' way.</summary>
    private bool CheckWall()
    {
        if (Trans.Forward.Z <= 0)
            return false;
        int count = World3D.OverlapSphere(Trans.Position, WallRadius, nearby, 1 << Layers.Number(WallProxy.WallLayer));
        // Measures to the wall's centre, not its surface. A thick wall 1.5 ahead may touch the
        // sphere and not block yet; at 1 it does. A centre behind the hero gives a negative
        // distance and blocks too.
        for (int i = 0; i < count; i++)
            if (
                nearby[i].Owner.Tag == WallProxy.WallTag
                && nearby[i].Transform.Position.Z - Trans.Position.Z <= WallReach
            )
                return true;
        return false;
    }

    private void CheckInBoard()
    {
        // Starts 1 above the hero and runs 10 down, so it finds board as far as 9 below the hero's
        // position.
        var ray = new Ray(Trans.Position + new Vector3(0, BoardProbeHeight, 0), -Vector3.UnitY);
        if (World3D.Raycast(ray, out _, BoardProbeLength, 1 << Layers.Number(LevelMgr.BoardLayer)))
        {
            if (anim is not null)
            {
                // On the board the model is put back to its parent's height and depth; its
                // sideways offset is left alone.
                Util.SetPosY(anim.Transform, 0);
                Util.SetPosZ(anim.Transform, 0);
            }
            return;
        }
        // The hero may stay off the board for many frames, so a level already over, won or lost,
        // is not ended again. Without a level there is nothing to lose.
        if (game.LevelMgr.curLevelInfo is not { IsOver: false } level)
            return;
        if (game.WeaponMgr.WeaponRoot is { IsAlive: true } ring)
            ring.DestroyNow();
        SetGlow(0);
        level.SetSucceed(false, LevelInfo.FellText);
        rb?.IsKinematic = false;
        Later(() => game.PlayerMgr.SwitchState(PlayerState.Dead), DeathDelay);
        SendLater(SendType.LevelOver, OverDelay);
    }

    /// <summary>Drops the death and the level's end that this hero still has to come, as a replay does.</summary>
    public void CancelDelays()
    {
        pending.ForEach(game.Stop);
        pending.Clear();
    }

    private void SetGlow(float scale) => fx_energy?.LocalScale = new Vector3(scale);

    private void SendLater(SendType type, float seconds) => Later(() => game.Send.BaseSendMsg(type), seconds);

    private void Later(Action action, float seconds)
    {
        // No routine comes back when none could be started, and then there is nothing to cancel
        // later.
        if (game.Later(action, seconds) is { } routine)
            pending.Add(routine);
    }
}
