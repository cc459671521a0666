using System.Collections.Immutable;

namespace VazUza;

/// <summary>
/// The warrior: carried forward by its parent, steered sideways by drags, it jumps, rides tubes and rails, fights by
/// level, pays at traps, uses the weapons it picks up and ends at the castle. Its state runs in the physics step;
/// each of those jobs is an object of its own, and the names that triggers, clips and other classes call stay here.
/// </summary>
public sealed class PlayerMove : Component
{
    public const float StartCameraSeconds = 0.3f;
    public const float WideFieldOfView = 65;
    public const float NormalFieldOfView = 60;
    public const float GameStartSeconds = 0.2f;
    public const float CooldownSeconds = 2;

    public Animator? ani;
    public Transform? cinemation;
    public Transform? BodysPart;
    public Label? text;
    public Transform? bodyHandRight;
    public Transform? feiFu;
    public SceneObject? feiFuAttackArea;
    public SceneObject? daoJianAttackArea;
    public CameraRig? cinemationStart;
    public CameraRig? cinemationPaoQiang;
    public CameraRig? cinemationFinalAttackShow;
    public CameraRig? cinemationDeath;
    public MeshRenderer? bodyRender;
    public Material? deathMat;
    public Material? LevelDownMat;
    public Transform? dao_left;
    public Transform? dao_right;
    public SceneObject? daoLineTail;
    public Template? AttackBossDian;
    public Transform? lastJianCi;

    public float onGroundSpeed;
    public float OnJumpSpeed = 15;
    public float startOnGroundSpeed = 11;
    public float maxOnGroundSpeed = 15;

    /// <summary>The state asked for; the warrior enters it at the next physics step.</summary>
    [NotSaved]
    public PlayerState state;

    /// <summary>The state the warrior is in.</summary>
    public PlayerState lastState => modes.CurrentKey;

    /// <summary>The warrior's states, each with what it does on entry and at every physics step.</summary>
    private readonly StateSwitch<PlayerState, Mode> modes;

    private sealed record Mode(Action Enter, Action Step);

    [NotSaved]
    public CurrentPlayerParentMove? playerParentMove;

    [NotSaved]
    public Body? rig;

    [NotSaved]
    public int i;

    [NotSaved]
    public Enemy? boss;

    [NotSaved]
    public bool isOver;

    public const float DragGain = WarriorSteering.DragGain;
    public const float SideLimit = WarriorSteering.SideLimit;
    public const float WallMargin = WarriorSteering.WallMargin;
    public const float WallRayLength = WarriorSteering.WallRayLength;
    public const float CameraShare = WarriorSteering.CameraShare;

    private bool isGround = true;
    private int level;
    private float timer;
    private readonly WarriorBlades blades;
    private readonly WarriorCameras cameras;
    private readonly WarriorSkin skin;
    private readonly WarriorSteering steering;
    private readonly WarriorRides rides;
    private readonly WarriorWeapons weapons;
    private readonly WarriorFights fights;
    private readonly WarriorFinale finale;

    public PlayerMove()
    {
        blades = new WarriorBlades(this);
        cameras = new WarriorCameras(this);
        skin = new WarriorSkin(this);
        steering = new WarriorSteering(this);
        rides = new WarriorRides(this);
        weapons = new WarriorWeapons(this);
        fights = new WarriorFights(this);
        finale = new WarriorFinale(this);
        modes = Modes();
    }

    /// <summary>What ended the warrior.</summary>
    public enum DeathKind
    {
        FailDown = 0,
        FireDeath = 1,
        EndEnemyDeath = 2,
    }

    public bool IsGround
    {
        get => isGround;
        set
        {
            isGround = value;
            if (value && state is not (PlayerState.Path or PlayerState.FinalAttackShow or PlayerState.Death))
            {
                state = PlayerState.Run;
                ani?.SetBool("isPathJump", false);
            }
        }
    }

    public float OnGroundSpeed
    {
        get => onGroundSpeed;
        set => onGroundSpeed = value;
    }

    /// <summary>Seconds left of the widened running camera.</summary>
    public float WideCameraSeconds => cameras.WideSeconds;

    public bool IsCoolingDown => fights.IsCoolingDown;

    /// <summary>Whether the warrior stands on the ground, set without the return to the run that landing brings.</summary>
    internal bool Grounded
    {
        get => isGround;
        set => isGround = value;
    }

    internal WarriorBlades Blades => blades;

    internal WarriorSkin Skin => skin;

    internal float MoverSpeed
    {
        set => playerParentMove?.speed = value;
    }

    /// <summary>Keeps the running camera wide for at least so many seconds.</summary>
    public void ChangeCineStart(float timer) => cameras.KeepWide(timer);

    /// <summary>The local x that a drag from one pointer x to another gives, before the limits.</summary>
    public static float DraggedX(float localX, float fromPixel, float toPixel) =>
        WarriorSteering.DraggedX(localX, fromPixel, toPixel);

    /// <summary>The limits of the steering at the warrior's place: the nearest walls, or the road's sides.</summary>
    public (float Left, float Right) SteeringLimits() => steering.Limits();

    protected override void OnCreate()
    {
        playerParentMove = Owner.GetComponentInParent<CurrentPlayerParentMove>();
        rig = GetComponent<Body>();
    }

    protected override void OnEnable()
    {
        IsGround = true;
        ani?.SetBool("isRunHand", true);
    }

    private StateSwitch<PlayerState, Mode> Modes()
    {
        Mode still = new(() => { }, () => { });
        var modes = new StateSwitch<PlayerState, Mode> { OnEnter = mode => mode.Enter() };
        modes
            .Add(PlayerState.Run, new(EnterRun, StepRun))
            .Add(PlayerState.Jump, new(EnterJump, StepJump))
            .Add(PlayerState.Path, new(() => { }, StepPath))
            .Add(PlayerState.HuaXing, still)
            .Add(PlayerState.SpecialAttack, new(() => { }, steering.Steer))
            .Add(PlayerState.FinalAttackShow, new(EnterFinalAttackShow, () => { }))
            .Add(PlayerState.Vectory, still)
            .Add(PlayerState.Death, new(() => ani?.SetBool("isRunHand", false), () => { }))
            .Place(PlayerState.Run);
        return modes;
    }

    protected override void OnFirstFrame()
    {
        blades.Measure();
        rig ??= GetComponent<Body>();
        cameras.Measure();
        blades.ShowEffects(false);
        state = PlayerState.Run;
        if (onGroundSpeed == 0)
            onGroundSpeed = startOnGroundSpeed;
        skin.Measure();
        MoverSpeed = onGroundSpeed;
        Level = 1;
        OnJumpSpeed = 15;
        steering.Measure();
    }

    protected override void OnPhysicsStep()
    {
        ani?.SetBool("isRunHand", ani.CurrentState.Name == "Run 1" || ani.GetBool("isHuaXing"));
        cameras.Step();
        timer += Time.Delta;
        if (timer > GameStartSeconds)
            ani?.SetBool("isGameStart", true);
        if (state != lastState)
            ChangeState();
        StepState();
        cameras.KeepPace();
        ani?.SetBool("isOnGround", isGround);
        fights.StepCooldown();
    }

    protected override void OnFrame() => steering.NotePress();

    /// <summary>Enters the state asked for; a dead warrior stays dead.</summary>
    private void ChangeState()
    {
        if (lastState == PlayerState.Jump)
            blades.ShowEffects(false);
        if (lastState == PlayerState.Death)
        {
            Log.Info("切回去");
            state = PlayerState.Death;
            ani?.SetBool("isRunHand", false);
            return;
        }
        modes.ChangeTo(state);
    }

    private void StepState() => modes.Current!.Step();

    private void EnterRun()
    {
        MoverSpeed = onGroundSpeed;
        blades.Running();
    }

    private void EnterJump()
    {
        blades.ShowEffects(true);
        MoverSpeed = OnJumpSpeed;
        blades.Jumping();
    }

    private void EnterFinalAttackShow()
    {
        blades.ShowEffects(true);
        blades.Jumping();
    }

    private void StepRun()
    {
        if (!isOver)
            steering.Steer();
        MoverSpeed = onGroundSpeed;
    }

    private void StepJump()
    {
        steering.Steer();
        EnterJump();
    }

    private void StepPath()
    {
        IsGround = true;
        steering.Ride();
    }

    internal void HideLabel() => text?.Transform.Parent?.Owner.SetActive(false);

    // Spring boards, launch tubes and glide rails.

    public const float JumpGuardSeconds = WarriorRides.JumpGuardSeconds;
    public const float JumpCameraSeconds = WarriorRides.JumpCameraSeconds;
    public const float RideSpeed = WarriorRides.RideSpeed;
    public const float LandingPush = WarriorRides.LandingPush;
    public const float LookAhead = WarriorRides.LookAhead;

    /// <summary>A spring board: the warrior jumps.</summary>
    public void OnColliderJiGuan(JiGuans jiGuan, float force, float jumpSpeed)
    {
        Tweens.Kill(Transform);
        if (jiGuan == JiGuans.tiaoBan)
            rides.Jump(force, jumpSpeed);
    }

    /// <summary>A launch tube or a glide rail: the warrior rides its route.</summary>
    public void OnColliderJiGuan(JiGuans jiGuan, Vector3[] path, Vector3[] pathAngle)
    {
        if (state == PlayerState.Death)
            return;
        Tweens.Kill(Transform);
        state = PlayerState.Path;
        if (jiGuan == JiGuans.HuaXing)
            rides.Glide(path);
        else if (jiGuan == JiGuans.paoQiang)
            rides.Launch(path, pathAngle);
    }

    /// <summary>Once a waypoint of a tube ride, the start included: a route of N points makes N + 1 calls.</summary>
    public void MoveOver(Vector3[] pathAngle, Transform thisTransform) => rides.MoveOver(pathAngle, thisTransform);

    // The weapons on the road: the big sword sweeps, the axe is held and then thrown.

    public const float SweepRadius = WarriorWeapons.SweepRadius;
    public const float SweepLength = WarriorWeapons.SweepLength;

    public bool HoldsAxe => weapons.HoldsAxe;

    public void OnTriggerItems(Items item, Transform itemTra) => weapons.PickUp(item, itemTra);

    /// <summary>The axe throw begins: the slowdown of holding it ends.</summary>
    public void FeiTimeStart() => weapons.ThrowStarts();

    public void FeiFuThrow() => weapons.Throw();

    // Levels against enemies and traps: the weaker fall and give their level, the stronger take ten levels or the life.

    public const int LevelLoss = 10;
    public const float DoubleHitSeconds = 0.03f;
    public const float KnockBackSeconds = 0.3f;
    public const float FlashSeconds = 0.2f;
    public const float DeathCameraSeconds = 2;
    public const float HammerSeconds = 0.5f;
    public const float HammerKnockBack = 2;
    public const float HammerSideX = 8;
    public const string BackHammer = "BaiChuiZhong";
    private const int LevelsPerSpeedStep = 100;
    private static readonly ImmutableArray<float> SpeedShares = [0, 0.2f, 0.4f, 0.6f, 0.8f];

    public int Level
    {
        get => level;
        set
        {
            level = value < 0 ? 1 : value;
            int step = level / LevelsPerSpeedStep;
            float share = step < SpeedShares.Length ? SpeedShares[step] : 1;
            onGroundSpeed = startOnGroundSpeed + (maxOnGroundSpeed - startOnGroundSpeed) * share;
            skin.ShowPartsOf(level);
            text?.Text = $"Lv<size=70>{level}</size>";
        }
    }

    /// <summary>The fight with an enemy that the attack area touched.</summary>
    public void AttackPuanDuan(Transform enemy) => fights.Fight(enemy);

    public void Death(DeathKind deathKind) => fights.Die(deathKind);

    /// <summary>A trap that the warrior ran into.</summary>
    public void OnTriggerXianJing(XianJings xianJing, Transform xianJingTra) => fights.Trap(xianJing, xianJingTra);

    /// <summary>Flashes the body for a moment, as a level is lost.</summary>
    public void LevelDownMatChange() => skin.Flash();

    // The finale at the castle, and the handlers that the warrior's clips call.

    public const float CentreSeconds = WarriorFinale.CentreSeconds;
    public const float FinaleFieldOfView = WarriorFinale.FinaleFieldOfView;
    public const float FinaleWideningSeconds = WarriorFinale.FinaleWideningSeconds;
    public const float TurnSeconds = WarriorFinale.TurnSeconds;
    public const float SuccessRunDelay = WarriorFinale.SuccessRunDelay;
    public const float SuccessRunTurnSeconds = WarriorFinale.SuccessRunTurnSeconds;
    public const float SuccessRunSpeed = WarriorFinale.SuccessRunSpeed;
    public const float BossSuccessDelay = WarriorFinale.BossSuccessDelay;

    /// <summary>The end trigger: the warrior runs at full speed down the middle into the end enemies.</summary>
    public void SuccessShow() => finale.Begin();

    public void CineFinalAttackLen() => finale.Widen();

    /// <summary>The gate ending: the last end enemy has fallen on a level without a boss.</summary>
    public void SucceessNormalGround() => finale.WinAtGate();

    /// <summary>The boss finish strikes: the boss falls, and the win follows a moment later.</summary>
    public void AttackBossEnd() => finale.StrikeBoss();

    /// <summary>The win after a boss.</summary>
    public void OnSuccessStart() => finale.WinAfterBoss();

    public void OnAttackStartDaoJian()
    {
        WarriorBlades.Effect(dao_right)?.SetActive(true);
        daoJianAttackArea?.SetActive(true);
        blades.Sword();
    }

    public void OnAttackStartDaoJianTail()
    {
        WarriorBlades.Effect(dao_right)?.SetActive(false);
        daoLineTail?.SetActive(true);
    }

    public void OnAttackDoingDaJian()
    {
        daoJianAttackArea?.SetActive(false);
        weapons.Sweep();
        state = PlayerState.Run;
    }

    public void OnAttackEndDaoJian()
    {
        IsGround = true;
        WarriorBlades.Effect(dao_right)?.SetActive(false);
        Log.Info("fanhui");
        blades.Running();
        daoLineTail?.SetActive(false);
    }

    public void OnAttackStartLeft() => WarriorBlades.StrikeWith(dao_left, dao_right);

    public void OnAttackStartRight() => WarriorBlades.StrikeWith(dao_right, dao_left);

    public void OnAttackEndLeft() => EndStrike();

    public void OnAttackEndRight() => EndStrike();

    public void OnAttackEnemy3Start() => blades.ShowEffects(true);

    public void OnAttackEnemy3End()
    {
        ani?.SetBool("AttackEnemy3", false);
        blades.ShowEffects(false);
    }

    public void OnAttackDoing() { }

    public void OnSuccessEnd() { }

    private void EndStrike()
    {
        ani?.SetTrigger("AttackEnd");
        blades.ShowEffects(false);
        blades.Running();
    }
}
