namespace ScaleMan;

/// <summary>
/// A lane's runner. It walks forward by itself; the slider value s sets its size, its speed, the step it climbs and
/// how each piece of the lane treats it.
/// </summary>
public sealed partial class PlayerController
{
    public const float Gravity = -9.8f;
    public const float SpeedMin = 2;
    public const float SpeedMax = 20;
    public const float SpeedDiCi = 3;
    public const float SpeedWaterSlow = 0.3f;
    public const float SpeedUpDur = 2;
    public const float SpeedUpFactor = 3;
    public const float ScaleMin = 0.1f;
    public const float ScaleMax = 5;
    public const float StepOffsetMin = 0.1f;
    public const float StepOffsetMax = 0.4f;
    public const float DeathPosY = -60;
    public const float FanHeight = 3;
    public const float FloatRise = 3;
    public const float WaterLevelAbove = 0.03f;

    /// <summary>Half the runner's depth and its height, for a size of one.</summary>
    public const float HalfDepth = 0.25f;
    public const float Height = 1;

    /// <summary>The thresholds of s at which the pieces of the lane change their minds.</summary>
    public const float SpikesFrom = 0.07f;
    public const float FloatsTo = 0.2f;
    public const float BridgeHoldsTo = 0.3f;
    public const float BreaksBricksFrom = 0.6f;
    public const float ShovesCarFrom = 0.8f;

    /// <summary>Below this s the body sinks into the runner by up to <see cref="BodySink"/>, so the tiniest runner hugs the floor.</summary>
    public const float SinksBelow = 0.016f;
    public const float BodySink = 0.38f;

    public readonly Lane lane;
    public float z;
    public float y;
    public float vy;

    public float _sliderValue;
    public float _moveSpeed = 10;
    public bool _isGround;
    public bool _isOnDiCi;
    public bool _water;
    public float _waterLevel = WaterLevelAbove;
    public float _speedUpTime;
    public bool _isJump;
    public float _jumpHeight = FanHeight;
    public bool _isDoor;
    public bool _isBridge;
    public bool _isBridgeDrop;
    public Obstacle? _tfBridge;

    /// <summary>The runner last entered the far side of a motor seesaw.</summary>
    public bool _seasowDir;
    public PlayerAniTrigger animation = PlayerAniTrigger.Idle1;

    /// <summary>Tells the lane's owner what happened: the box reached, a fall, a stall, a guide, a sound.</summary>
    public ILaneListener? listener;

    public PlayerController(Lane lane)
    {
        this.lane = lane;
        JoystickValueChange(0);
    }

    public float Size => Math.Clamp(ScaleMin + _sliderValue * (ScaleMax - ScaleMin), ScaleMin, ScaleMax);

    public float StepOffset => (StepOffsetMin + _sliderValue * (StepOffsetMax - StepOffsetMin)) * Size;

    public float Radius => HalfDepth * Size;

    /// <summary>The body's height within the runner.</summary>
    public float BodyLift => _sliderValue < SinksBelow ? -BodySink * (1 - _sliderValue) : 0;

    public void JoystickValueChange(float value)
    {
        _sliderValue = Math.Clamp(value, 0, 1);
        GenSpeed();
    }

    public void GenSpeed()
    {
        var s = _sliderValue;
        _moveSpeed = Math.Clamp(SpeedMin + (1 - s) * (SpeedMax - SpeedMin), SpeedMin, SpeedMax);
        if (_speedUpTime > 0)
            _moveSpeed *= SpeedUpFactor;
        if (_isOnDiCi)
        {
            if (s > SpikesFrom)
                _moveSpeed = SpeedDiCi;
        }
        else if (_water)
            _moveSpeed *= SpeedWaterSlow;
        else if (_isDoor)
            _moveSpeed = s + 1;
    }

    public void PlayPlayerAni(PlayerAniTrigger ani) => animation = ani;
}

/// <summary>What a lane's owner hears from its runner.</summary>
public interface ILaneListener
{
    void Succ();

    /// <summary>The runner is out of the race; the words say why, for the loss panel.</summary>
    void Failed(string why);
    void Guide(ObstacleKind card);
    void Sound(AudioType sound, bool play = true);
    void Finger(bool show);

    /// <summary>Shows a line of the language table for a while, without holding the run.</summary>
    void Hint(int textId);
    int LevelId { get; }
    bool IsPlayer { get; }
}
