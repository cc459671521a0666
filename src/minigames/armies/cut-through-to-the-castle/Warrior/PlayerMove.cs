namespace VazUza;

/// <summary>
/// The warrior: carried forward by its parent, steered sideways by drags, it jumps, rides tubes and rails, fights by
/// level, pays at traps, uses the weapons it picks up and ends at the castle. Its state runs in the physics step.
/// </summary>
public sealed partial class PlayerMove : Component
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

    [NotSaved]
    public PlayerState state;

    [NotSaved]
    public PlayerState lastState;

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
    private float timer_Cd;
    private float timer;
    private float lastAttackTime = float.NegativeInfinity;
    private int n;
    private bool isCd;
    private bool isBaiChuiDeath;
    private readonly WarriorBlades blades;
    private readonly WarriorCameras cameras;
    private readonly WarriorSkin skin;
    private readonly WarriorSteering steering;
    private readonly WarriorRides rides;
    private readonly WarriorWeapons weapons;

    public PlayerMove()
    {
        blades = new WarriorBlades(this);
        cameras = new WarriorCameras(this);
        skin = new WarriorSkin(this);
        steering = new WarriorSteering(this);
        rides = new WarriorRides(this);
        weapons = new WarriorWeapons(this);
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

    public bool IsCoolingDown => isCd;

    /// <summary>Whether the warrior stands on the ground, set without the return to the run that landing brings.</summary>
    internal bool Grounded
    {
        get => isGround;
        set => isGround = value;
    }

    internal WarriorBlades Blades => blades;

    internal float MoverSpeed
    {
        set => playerParentMove?.speed = value;
    }

    private static GameManagerVazUza? Manager => GameManagerVazUza.instance;

    private static AudioManager? Audio => AudioManager.instance;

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
        StepCooldown();
    }

    private void ChangeState()
    {
        if (lastState == PlayerState.Jump)
            blades.ShowEffects(false);
        if (lastState == PlayerState.Death)
        {
            Log.Info("切回去");
            (state, lastState) = (PlayerState.Death, PlayerState.Death);
            ani?.SetBool("isRunHand", false);
            return;
        }
        lastState = state;
        switch (state)
        {
            case PlayerState.Run:
                MoverSpeed = onGroundSpeed;
                blades.Running();
                break;
            case PlayerState.Jump:
                blades.ShowEffects(true);
                MoverSpeed = OnJumpSpeed;
                blades.Jumping();
                break;
            case PlayerState.FinalAttackShow:
                blades.ShowEffects(true);
                blades.Jumping();
                break;
            case PlayerState.Death:
                ani?.SetBool("isRunHand", false);
                break;
        }
    }

    private void StepState()
    {
        switch (state)
        {
            case PlayerState.Run:
                if (!isOver)
                    steering.Steer();
                MoverSpeed = onGroundSpeed;
                break;
            case PlayerState.Jump:
                steering.Steer();
                blades.ShowEffects(true);
                MoverSpeed = OnJumpSpeed;
                blades.Jumping();
                break;
            case PlayerState.Path:
                IsGround = true;
                steering.Ride();
                break;
            case PlayerState.SpecialAttack:
                steering.Steer();
                break;
        }
    }

    private void StepCooldown()
    {
        if (!isCd)
            return;
        timer_Cd += Time.Delta;
        if (timer_Cd > CooldownSeconds)
            (timer_Cd, isCd) = (0, false);
    }

    private void HideLabel() => text?.Transform.Parent?.Owner.SetActive(false);
}
