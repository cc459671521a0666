/*
 * Drives the hero's run frame by frame. OnFrame copies _pos to the Transform, deals with a pending
 * knock-out or a flight, then runs forward, settles the height, sinks the hero where there is no
 * floor, and steps the ending and the wall run. The forward and vertical steps go through Move,
 * which limits them and assigns pos; that setter looks up the ground and stores the floor and
 * borders that the next Move will use. Init prepares a level and leaves the game waiting, and the
 * first Move after it sets _gameStarted.
 */
namespace ZiDerOdeDare;

/// <summary>
/// The hero: runs by itself, follows the player's drags, keeps to the ground or falls, and settles every contact.
/// Its level is its power and the score of the run.
/// </summary>
public sealed partial class Hero : BaseUnit, ITriggerEnter
{
    public const float REDUCE_DURING = 0.4f;
    public const float ADD_DURING = 0.4f;
    public const float BossSpeed = 3;
    public const float GroundSpeed = 7;
    public const float AirSpeed = 9;
    private const float SinkSpeed = 10;
    private const float FallSpeed = 5;
    private const float RiseSpeed = 4;
    private const float WallRiseSpeed = 8;
    /// <summary>
    /// Sinking from height 0 at SinkSpeed 10 gets here after 0.3 s.
    /// </summary>
    private const float FallLimit = -3;
    /// <summary>
    /// From this Z on, OnFrame no longer sinks a hero that is off the floor.
    /// </summary>
    private const float NoSinkingBeyond = 135;
    /// <summary>
    /// Limits X on both sides where the ground has no border of its own.
    /// </summary>
    private const float SideLimit = 10;
    /// <summary>
    /// Slightly past StartPlace's Z of 3.5, so Move starts the running animation with the first
    /// steps.
    /// </summary>
    private const float FirstStep = 3.6f;
    private static readonly Vector3 StartPlace = new(0, 0, 3.5f);
    private static readonly Vector3 CameraTurn = new(20, 0, 0);

    /// <summary>What the loss panel says of a run that ended before the finish gate.</summary>
    public const string FallLoss = "You ran off the track and fell.";
    public const string MonsterLoss = "A red monster is stronger: each bump costs 10 levels, so steer around it.";
    public const string FinalMonsterLoss =
        "Some red monsters end the run at the first bump, whatever your level: steer clear of every red one.";
    public const string ObstacleLoss = "An obstacle took the last of your power.";
    public const string TrapThenMonsterLoss =
        "A trap took 10 levels, and the monster beside it was then stronger: keep clear of the traps too.";

    public Animator? animator;
    public List<SceneObject> sabers = [];
    public List<SceneObject> equips = [];
    public List<Material> materials = [];
    public List<Renderer> skinnedMeshRenderers = [];
    public Transform? effects;
    public SceneObject? lightningEffect1;
    public SceneObject? lightningEffect2;
    public SceneObject? lightningEffect3;
    public List<SceneObject> lightSaberHolo = [];
    public SceneObject? shadow;

    [NotSaved]
    public Transform? models;

    [NotSaved]
    public Transform? levelTxt;

    [NotSaved]
    public Crush? crush;

    /// <summary>
    /// The hero's place in the rules, which the Transform follows. Writing this field instead of
    /// pos skips the ground lookup and does not start the game.
    /// </summary>
    private Vector3 _pos = StartPlace;
    public Vector3 _moveTo;
    public Vector3 _rotateTo;
    private Vector3 _eulerAngles;
    public bool _onFloor = true;
    public bool hasBorder = true;
    public float leftBorder;
    public float rightBorder;
    public bool _gameStarted;
    public bool sliding;
    public bool isJumpDown = true;
    /// <summary>
    /// Seconds of knock-back left; while it is above zero RunForward moves the hero backwards.
    /// </summary>
    public float backTime;

    // Counts down from a trap's blow: a monster bumped meanwhile may have turned stronger only by that blow.
    private float _trapBlame;
    /// <summary>
    /// Seconds of rise left; the hero can fall only once this is used up.
    /// </summary>
    public float jumpTime;
    public float flyingCountDown;
    public float hitTime;
    public float _reduceLvDuring;
    public float _addLvDuring;
    /// <summary>
    /// Progress shared by the wall moves and the camera's turn back, so whatever starts such a move
    /// must set it to 0 first.
    /// </summary>
    public float t;
    public bool lightSaber;
    public bool lightning;
    public bool _enableShield;
    public int equipLevel;
    public int _oldMLevel;
    private bool _forceRunning;
    public bool _jumpingLeft;
    public bool _jumpingRight;
    public bool isOnLeftWall;
    public bool isOnRightWall;
    public float disRunOnWall;
    /// <summary>
    /// Zero means that no wall run is under way.
    /// </summary>
    public float disRunOnWallTarget;
    public bool flying;
    public Vector3 flyTo;
    public Vector3 scaleTo;
    public float flyDir;
    public int currentAnimator;

    public Vector3 pos
    {
        get => _pos;
        set
        {
            _pos = value;
            // Any assignment starts the game, which is why Init writes _pos instead.
            _gameStarted = true;
            var land = app.OverLand(value.X, value.Z);
            // Sliding outlasts a jump off the slide: it ends only over other ground with jumpTime
            // used up, and the running animation returns then.
            if (land.type == GroundType.Slide)
                sliding = true;
            else if (sliding && jumpTime <= 0)
            {
                sliding = false;
                PlayAnimator(1);
            }
            (_onFloor, hasBorder, leftBorder, rightBorder) = (
                land.overLand,
                land.hasBorder,
                land.leftBorder,
                land.rightBorder
            );
        }
    }

    public Vector3 eulerAngles
    {
        get => _eulerAngles;
        set => _eulerAngles = value;
    }

    public bool forceRunning
    {
        get => _forceRunning;
        set => _forceRunning = value;
    }

    /// <summary>The hero's strength against monsters: the saber and the lightning double it.</summary>
    public int Power => mLevel * (lightSaber || lightning ? 2 : 1);

    private Transform? MainCamera => app.mainCamera;

    private AudioManager? Audio => app.audioManager?.Owner.GetComponent<AudioManager>();

    private HitEffectManager? HitEffects => app.hitEffects?.Owner.GetComponent<HitEffectManager>();

    /// <summary>
    /// The children are found by name. One that is missing leaves its field null, and the ?. calls
    /// on it then do nothing.
    /// </summary>
    protected override void OnCreate()
    {
        models = Transform.Find("Models");
        levelTxt = Transform.Find("Level");
        crush = Transform.Find("Crush")?.Owner.GetComponent<Crush>();
    }

    /// <summary>
    /// Puts the hero at the start with level lv and without power-ups, shield or equipment. As
    /// _gameStarted ends up false, OnFrame does no running or falling until the first Move.
    /// </summary>
    public void Init(int lv)
    {
        animator?.SetBool("lightning", false);
        models?.LocalScale = Vector3.One;
        ShowEffect("PlayerRotate", false);
        ShowEffect("PlayerRotate1", false);
        (t, isJumpDown, cameraOriginPos) = (0, true, app.mainCameraDefaultPos);
        animator?.Speed = 1;
        ShowSabers(plain: true, saber: false);
        lightSaberHolo.ForEach(holo => holo.SetActive(false));
        PlayAnimator(0);
        scrollLvTxt = false;
        mLevel = lv;
        scrollLvTxt = true;
        RefreshEquips(init: true);
        levelTxt?.Owner.SetActive(true);
        HideReduceLevel();
        ClearRun();
        startPosition = MainCamera?.LocalPosition ?? Vector3.Zero;
        startEulerAngles = CameraTurn;
        MainCamera?.LocalEulerAngles = CameraTurn;
        DisableShield();
        (_moveTo, _rotateTo, _pos) = (Vector3.Zero, Vector3.Zero, StartPlace);
        eulerAngles = Vector3.Zero;
        models?.LocalEulerAngles = Vector3.Zero;
        Transform.Position = _pos;
        (_hitFromR, _gameStarted) = (true, false);
        app.playerInited = true;
        shadow?.SetActive(true);
    }

    // What a new level and a retry both clear.
    private void ClearRun()
    {
        (battleBoss, disRunOnWall, disRunOnWallTarget, backTime, _trapBlame) = (false, 0, 0, 0, 0);
        (lightSaber, lightning, isOnRightWall, forceRunning) = (false, false, false, false);
        (_jumpingLeft, _jumpingRight, isOnLeftWall) = (false, false, false);
        ShowLightning(false);
        (ending, endingBack) = (false, false);
        // A knock-out that was pending when the run ended must not strike the next one.
        (flyingCountDown, hitTime) = (0, 0);
    }

    /// <summary>
    /// Adds a step to the hero's place. The borders and _onFloor used for the limits come from the
    /// last ground lookup, so they belong to the place before this step.
    /// </summary>
    public void Move(float x, float y, float z)
    {
        (float left, float right) = hasBorder ? (leftBorder, rightBorder) : (-SideLimit, SideLimit);
        float newX = Maths.Clamp(_pos.X + x, left, right);
        float newY = _pos.Y + y;
        // Over a floor the hero cannot go below 0; a wall run is exempt.
        if (_onFloor && !forceRunning)
            newY = MathF.Max(0, newY);
        if (_pos.Z <= FirstStep && currentAnimator != 1)
            PlayAnimator(1);
        // Below the ground forward motion stops, so a falling hero cannot run on underneath the
        // track.
        float newZ = newY >= 0 ? _pos.Z + z : _pos.Z;
        pos = new(newX, newY, newZ);
        // Tested after pos is assigned, because the setter refreshes _onFloor and sets
        // _gameStarted, which FallOff must clear again.
        if (!forceRunning && !_onFloor && newY <= FallLimit)
            FallOff();
    }

    private void FallOff()
    {
        app.LossReason = FallLoss;
        HideLabels();
        (_gameStarted, app.controllable, app.playerInited) = (false, false, false);
        Audio?.Play("Fail");
        app.ui?.Hide("info");
        if (!app.winMark)
            Log.Info("失败 !forceRunning && !_onFloor && pos.y <= -3f");
        app.EndRun();
    }

    public void Rotate(float x, float y, float z) => eulerAngles = _rotateTo = eulerAngles + new Vector3(x, y, z);

    protected override void OnFrame()
    {
        RefreshLvTxt();
        // In flight FlyStep moves the Transform itself, and copying _pos would pull the hero back
        // down.
        if (!flying && app.playerInited && app.controllable)
            Transform.Position = _pos;
        models?.Rotation = Quaternion.Euler(eulerAngles);
        if (crush is { Owner.IsActive: true })
            AdvanceCrushEffect(Time.Delta);
        if (!_gameStarted)
            return;
        float dt = Time.Delta;
        CountHitTime(dt);
        RaiseLabels(dt);
        // CountDownKnockOut stands first so that it is called even in flight. If it returns true,
        // or the hero is flying, the rest of the run stands still for this frame.
        if (CountDownKnockOut(dt) || flying)
        {
            if (flying)
                FlyStep(dt);
            return;
        }
        RunForward(dt);
        if (!MoveVertically(dt))
            return;
        // Only a hero at or below ground height sinks here, so one that jumps over a gap is left
        // to MoveVertically.
        if (_pos.Y <= 0 && _pos.Z < NoSinkingBeyond && !_onFloor)
            Move(0, -SinkSpeed * dt, 0);
        if (ending)
            StepEnding(dt);
        StepWalls(dt);
    }

    private void RunForward(float dt)
    {
        // Height is compared with exactly 0, so a landing must set it to exactly 0 for GroundSpeed
        // to apply again.
        float speed =
            battleBoss ? BossSpeed
            : _pos.Y == 0 ? GroundSpeed
            : AirSpeed;
        _trapBlame = MathF.Max(0, _trapBlame - dt);
        if (backTime > 0)
        {
            // On the ground 0.3 s of knock-back at 7 a second sets the hero back about 2.1 units.
            Move(0, 0, -speed * dt);
            backTime -= dt;
            if (backTime <= 0)
                PlayAnimator(1);
        }
        else if (!fighting)
            Move(0, 0, speed * dt);
    }

    /// <summary>Rises or falls; false when the boss fight took the rest of the frame.</summary>
    private bool MoveVertically(float dt)
    {
        if (jumpTime > 0)
        {
            // The faster rise lasts only while the hero is still moving onto the wall: 0.25 s at 8
            // a second gives about 2 units.
            Move(0, (_jumpingLeft || _jumpingRight ? WallRiseSpeed : RiseSpeed) * dt, 0);
            jumpTime -= dt;
            if (jumpTime <= 0 && battleBoss)
                RiseEnded();
            return true;
        }
        // A wall run does its own drop in ReturnFromWall, and a hero at or below zero is left to
        // the sinking in OnFrame.
        if (_pos.Y <= 0 || forceRunning || fighting)
            return true;
        // A step that would reach or pass the ground is cut short: at height 0.05 with a step of
        // 0.08 the hero lands on 0, not on -0.03.
        if (_pos.Y - FallSpeed * dt > 0)
        {
            Move(0, -FallSpeed * dt, 0);
            return true;
        }
        Move(0, -_pos.Y, 0);
        _pos = _pos with { Y = 0 };
        // After Landed the frame ends, so no sinking, ending or wall step follows.
        if (battleBoss)
        {
            Landed();
            return false;
        }
        PlayAnimator(1);
        return true;
    }
}
