namespace ScaleMan;

// A frame of the runner: speed, the floor, the fan, the bridge, forward motion, water and gravity.
public sealed partial class PlayerController
{
    public const float BridgeGivesAfter = 1.5f;
    public const float StallLimit = 5;

    /// <summary>What the loss panel says when the runner stood stuck at a step for <see cref="StallLimit"/> seconds.</summary>
    public const string StuckLoss = "Your runner was stuck at a step for 5 seconds: grow bigger to climb it.";

    /// <summary>What the loss panel says when the runner fell off its lane.</summary>
    public const string FellLoss = "Your runner fell off the track.";

    /// <summary>What the loss panel says when the runner fell into a gap, which only a big runner strides over.</summary>
    public const string GapLoss = "Your runner fell into a gap: grow big to stride over it.";
    public const float FingerAfter = 2;
    public const float CrateFriction = 150;
    public const float CratePushRate = 0.1f;
    public const float CarShoveDistance = 1;
    public const float RunAnimationFrom = 10;

    /// <summary>The first level with spikes, where a runner that is not at its smallest is told that they slow it.</summary>
    public const int SpikesHintLevel = 3;

    /// <summary>
    /// The first level with a stair block, where a runner too small for it is told how big to grow as soon as it
    /// comes to the step, so that most of the five seconds are left to grow in.
    /// </summary>
    public const int StairHintLevel = 4;

    /// <summary>
    /// The first level with a car to shove, where a runner that leans on it too small to move it is told how big to
    /// grow: nothing else on the screen says that it takes nearly full size.
    /// </summary>
    public const int CarHintLevel = 6;

    public const int SpikesHint = 24710009;
    public const int StairHint = 24710010;
    public const int CarHint = 24710011;

    /// <summary>A hit counts as a bump when the thing hit faces the runner at least this squarely.</summary>
    public const float FacingAhead = 0.5f;

    private float bridgeTimer = float.NaN;
    private float stairSince;
    private float bricksSince;
    private float clock;
    private float frame;
    private bool failed;
    private bool spikesHinted;
    private bool stairHinted;
    private bool carHinted;

    /// <summary>Where along the lane the runner last stood on something.</summary>
    private float lastFooting;

    /// <summary>Why a fall from this point loses: at a gap, the way over it.</summary>
    private string FellAt(float footing) =>
        lane.obstacles.Any(piece =>
            piece.kind == ObstacleKind.Gap
            && footing >= piece.z - GapReach
            && footing <= piece.z + Lane.GapWidth + GapReach
        )
            ? GapLoss
            : FellLoss;

    /// <summary>How far before or past a gap a runner's last footing may be and its fall still be the gap's.</summary>
    private const float GapReach = 1;

    /// <summary>
    /// The guide volumes whose cards have held this run. A runner that shrinks under a card draws its body back out of
    /// the volume's near edge, and walking on meets that edge again; the card has had its say.
    /// </summary>
    private readonly HashSet<Zone> guidesMet = [];

    /// <summary>The speed forward in the last frame.</summary>
    public float RealSpeed { get; private set; }

    /// <summary>The runner's body in the world, which its moves go through.</summary>
    public RunnerBody? body;

    /// <summary>
    /// The longest stretch of a frame that the runner walks before it looks at the volumes it is in: a steady frame's.
    /// A slow machine's long frame is walked in several, so that even the smallest runner at its full speed is inside
    /// a fan, a guide or a pad for at least one look, as it is at sixty frames a second.
    /// </summary>
    public const float LongestStretch = 1f / 60;

    public void Step(float dt, bool running) => Step(dt, () => running);

    /// <summary>A frame of the runner; whether the level runs is asked again for each stretch, since a guide met on the way holds the run.</summary>
    public void Step(float dt, Func<bool> running)
    {
        var stretches = Math.Max(1, (int)MathF.Ceiling(dt / LongestStretch - StretchSlack));
        for (var i = 0; i < stretches; i++)
        {
            Walk(dt / stretches, running());
            body?.Notice();
        }
    }

    /// <summary>A frame a hair longer than a stretch, as a steady sixty frames a second gives, is still walked in one.</summary>
    private const float StretchSlack = 1e-3f;

    private void Walk(float dt, bool running)
    {
        clock += dt;
        lane.Roll(dt);
        lane.Turn(dt);
        TickSpeedPad(dt);
        body?.Place();
        _isGround = body?.OnGround() == true;
        if (_isGround)
        {
            (vy, lastFooting) = (0, z);
            if (body!.Ground is { } ground)
                StandOn(ground.Solid, ground.Tag);
            if (_isBridgeDrop && !_isBridge)
                (_isBridgeDrop, animation) = (false, PlayerAniTrigger.Run);
        }
        if (_isJump)
            (vy, _isJump) = (MathF.Sqrt(-2 * Gravity * _jumpHeight / (2 * _sliderValue + 1)), false);
        TickBridge(dt);
        var before = z;
        frame = dt;
        var forward = running && !HeldOnBridge() ? _moveSpeed * dt : 0;
        body?.Move(Rise(dt), forward);
        RealSpeed = dt > 0 ? (z - before) / dt : 0;
        if (running && !_isBridgeDrop)
            animation = RealSpeed >= RunAnimationFrom ? PlayerAniTrigger.Run : PlayerAniTrigger.Walk;
        if (running && y <= DeathPosY && !failed)
        {
            failed = true;
            animation = PlayerAniTrigger.Run;
            listener?.Failed(FellAt(lastFooting));
        }
    }

    /// <summary>A runner on a seesaw's plank sets its motor going, the faster and harder the bigger it is.</summary>
    private void StandOn(Solid ground, string tag)
    {
        if (tag is not (ConfigMgr.Tag1 or ConfigMgr.Tag13) || ground.owner is not { } plank)
            return;
        var s = _sliderValue;
        plank.motor =
            plank.kind == ObstacleKind.MotorSeesaw
                ? (_seasowDir ? -7.5f : 22.5f)
                : (135 * s + 15) * (plank.dir == SeesawDir.Right ? 1 : -1);
    }

    private void TickSpeedPad(float dt)
    {
        if (_speedUpTime <= 0)
        {
            GenSpeed();
            return;
        }
        _speedUpTime -= dt;
        if (_speedUpTime < 0)
            _speedUpTime = 0;
        GenSpeed();
    }

    /// <summary>A bridge gives way under a runner too big for it, some time after it stopped to stand on it.</summary>
    private bool HeldOnBridge()
    {
        if (!_isBridge)
            return false;
        if (_sliderValue > BridgeHoldsTo)
        {
            if (!_isBridgeDrop)
                (_isBridgeDrop, bridgeTimer) = (true, BridgeGivesAfter);
            animation = PlayerAniTrigger.Idle2;
            return true;
        }
        if (_isBridgeDrop)
            (_isBridgeDrop, animation) = (false, PlayerAniTrigger.Run);
        return false;
    }

    private void TickBridge(float dt)
    {
        if (float.IsNaN(bridgeTimer) || (bridgeTimer -= dt) > 0)
            return;
        bridgeTimer = float.NaN;
        if (_tfBridge?.body is { } body)
        {
            body.active = false;
            _tfBridge.done = true;
        }
    }

    /// <summary>The controller's report of a body that it ran into: a crate or a car, run into head on, may be moved.</summary>
    public void Hit(Solid solid, Vector3 normal, string tag)
    {
        switch (tag)
        {
            case ConfigMgr.Tag7 or ConfigMgr.Tag12 when normal.Z < -FacingAhead:
                Bump(solid, frame);
                break;
        }
    }

    /// <summary>Pushing against a body: a crate moves for a strong enough push, a car for a big enough runner.</summary>
    private void Bump(Solid solid, float dt)
    {
        if (solid.owner is not { } o)
            return;
        if (o.kind == ObstacleKind.Crate)
        {
            var force = 0.5f * (380 * _sliderValue + 40);
            if (force > CrateFriction)
                Push(o, (force - CrateFriction) * CratePushRate * dt);
        }
        else if (o is { kind: ObstacleKind.RollingCar, released: true })
            listener?.Sound(AudioType.Car);
        else if (o.kind is ObstacleKind.Car or ObstacleKind.RollingCar && _sliderValue >= ShovesCarFrom)
        {
            var s = _sliderValue;
            Push(o, ((s - 0.8f) * 0.15000004f * 5 + 0.45f) * s * dt);
        }
        else if (o.kind == ObstacleKind.Car && listener is { IsPlayer: true, LevelId: CarHintLevel } && !carHinted)
        {
            carHinted = true;
            listener.Hint(CarHint);
        }
    }

    private void Push(Obstacle o, float by)
    {
        var body = o.body!;
        (body.z0, body.z1, o.pushed) = (body.z0 + by, body.z1 + by, o.pushed + by);
        if (o.kind == ObstacleKind.Car && o.pushed >= CarShoveDistance)
            (body.active, o.done) = (false, true);
        // A crate pushed over its pit drops into it and fills it.
        if (o.kind == ObstacleKind.Crate && o.pushed >= 6)
        {
            (body.z0, body.z1, body.top, body.bottom, o.done) = (
                o.z + 6,
                o.z + 6 + Lane.CrateSize,
                0,
                -Lane.CrateSize,
                true
            );
        }
    }

    /// <summary>How far up the runner goes this frame: floating up to the water's level, or under gravity.</summary>
    private float Rise(float dt)
    {
        if (_water && _sliderValue <= FloatsTo)
        {
            if (y > _waterLevel)
                return 0;
            vy = 0;
            return MathF.Min(_waterLevel - y, FloatRise * dt);
        }
        vy += Gravity * dt;
        return vy * dt;
    }
}
