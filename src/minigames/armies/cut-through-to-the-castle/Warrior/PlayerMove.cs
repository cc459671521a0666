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

    private bool isGround = true;
    private int level;
    private Vector3 daoLeftlocalPos_Run;
    private Vector3 daoRightlocalPos_Run;
    private Vector3 daoLeftlocalEulerAngle_Run;
    private Vector3 daoRightlocalEulerAngle_Run;
    private float startCinimationStartLocalPosZ;
    private float timer_Cd;
    private float timer;
    private float timer_CinemationStartLenth;
    private bool isFirstCineEnd = true;
    private Vector3 cinemationStartLocalPos;
    private float lastJumpTime = float.NegativeInfinity;
    private float lastAttackTime = float.NegativeInfinity;
    private int n;
    private bool isCd;
    private float startAniSpeed = 1;
    private bool isFeiFuSpeedDid;
    private bool isFeiFuDoing;
    private bool isBaiChuiDeath;
    private Material? startMat;
    private readonly List<Material> keptPartMaterials = [];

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
    public float WideCameraSeconds => timer_CinemationStartLenth;

    public bool IsCoolingDown => isCd;

    public bool HoldsAxe => isFeiFuDoing;

    private float MoverSpeed
    {
        set => playerParentMove?.speed = value;
    }

    private static GameManagerVazUza? Manager => GameManagerVazUza.instance;

    private static AudioManager? Audio => AudioManager.instance;

    /// <summary>Keeps the running camera wide for at least so many seconds.</summary>
    public void ChangeCineStart(float timer)
    {
        if (timer_CinemationStartLenth < timer)
            timer_CinemationStartLenth = timer;
    }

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
        (daoLeftlocalPos_Run, daoLeftlocalEulerAngle_Run) = (
            dao_left?.LocalPosition ?? default,
            dao_left?.LocalEulerAngles ?? default
        );
        (daoRightlocalPos_Run, daoRightlocalEulerAngle_Run) = (
            dao_right?.LocalPosition ?? default,
            dao_right?.LocalEulerAngles ?? default
        );
        rig ??= GetComponent<Body>();
        startCinimationStartLocalPosZ = cinemationStart?.Transform.LocalPosition.Z ?? 0;
        ShowBladeEffects(false);
        state = PlayerState.Run;
        if (onGroundSpeed == 0)
            onGroundSpeed = startOnGroundSpeed;
        startMat = bodyRender?.SharedMaterial;
        MoverSpeed = onGroundSpeed;
        Level = 1;
        OnJumpSpeed = 15;
        cinemationStartLocalPos = cinemation?.LocalPosition ?? default;
    }

    protected override void OnPhysicsStep()
    {
        ani?.SetBool("isRunHand", ani.CurrentState.Name == "Run 1" || ani.GetBool("isHuaXing"));
        StepCameraWidth();
        timer += Time.Delta;
        if (timer > GameStartSeconds)
            ani?.SetBool("isGameStart", true);
        if (state != lastState)
            ChangeState();
        StepState();
        if (cinemationStart is { } running)
            running.Transform.LocalPosition = running.Transform.LocalPosition with
            {
                Z = startCinimationStartLocalPosZ + Transform.LocalPosition.Z,
            };
        ani?.SetBool("isOnGround", isGround);
        StepCooldown();
    }

    private void StepCameraWidth()
    {
        if (timer_CinemationStartLenth > 0)
        {
            timer_CinemationStartLenth -= Time.Delta;
            if (!isFirstCineEnd)
            {
                isFirstCineEnd = true;
                TweenFieldOfView(cinemationStart, WideFieldOfView, StartCameraSeconds);
            }
        }
        else if (isFirstCineEnd)
        {
            isFirstCineEnd = false;
            TweenFieldOfView(cinemationStart, NormalFieldOfView, StartCameraSeconds);
        }
    }

    private void ChangeState()
    {
        if (lastState == PlayerState.Jump)
            ShowBladeEffects(false);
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
                RunningBlades();
                break;
            case PlayerState.Jump:
                ShowBladeEffects(true);
                MoverSpeed = OnJumpSpeed;
                JumpBlades();
                break;
            case PlayerState.FinalAttackShow:
                ShowBladeEffects(true);
                JumpBlades();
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
                    MoveX();
                MoverSpeed = onGroundSpeed;
                break;
            case PlayerState.Jump:
                MoveX();
                ShowBladeEffects(true);
                MoverSpeed = OnJumpSpeed;
                JumpBlades();
                break;
            case PlayerState.Path:
                IsGround = true;
                lastPos = Input.MousePosition.AsVector3();
                FollowWithRunningCamera();
                break;
            case PlayerState.SpecialAttack:
                MoveX();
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

    private static void TweenFieldOfView(CameraRig? camera, float end, float seconds)
    {
        if (camera is null)
            return;
        Tweens.To(() => camera.FieldOfView, value => camera.FieldOfView = value, end, seconds).WithTarget(camera);
    }

    private void ShowBladeEffects(bool shown)
    {
        BladeEffect(dao_left)?.SetActive(shown);
        BladeEffect(dao_right)?.SetActive(shown);
    }

    private static SceneObject? BladeEffect(Transform? blade) =>
        blade is { ChildCount: > 0 } ? blade.GetChild(0).Owner : null;

    private void RunningBlades()
    {
        if (dao_left is { } left)
            (left.LocalPosition, left.LocalEulerAngles) = (daoLeftlocalPos_Run, daoLeftlocalEulerAngle_Run);
        if (dao_right is { } right)
            (right.LocalPosition, right.LocalEulerAngles) = (daoRightlocalPos_Run, daoRightlocalEulerAngle_Run);
    }

    private void JumpBlades()
    {
        BladePose.JumpLeft.ApplyTo(dao_left);
        BladePose.JumpRight.ApplyTo(dao_right);
    }

    private void ShowRig(CameraRig? camera, bool shown) => camera?.Owner.SetActive(shown);

    private void HideLabel() => text?.Transform.Parent?.Owner.SetActive(false);
}
